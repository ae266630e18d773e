using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Services.GameServices;

namespace Tolvane.Analytics;

/// <summary>
/// The leaderboard of cleared levels. A player who signed in once is signed in silently at every start; one
/// who never did (or whose last attempt failed) is asked only when pressing a leaderboard button.
/// Sign-in results arrive on the plugin's worker thread and are moved to the main thread.
/// </summary>
public sealed class GameServicesMgr : SingletonMono<GameServicesMgr>
{
    /// <summary>The last sign-in attempt of <see cref="SignIn"/> succeeded.</summary>
    public static volatile bool isSignIn;

    static GameServicesMgr() => EngineRuntime.Resetting += () => isSignIn = false;

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        GameServicesPlatform.Initialize(debugLog: true);
        if (GameData.IsLoginedLB()) SignIn();
    }

    public static void SignIn()
    {
        var main = MainThreadDispatcher.I;
        GameServicesPlatform.Authenticate(success => main.Enqueue(() =>
        {
            isSignIn = success;
            if (success) GameData.LoginLB();
            else GameData.NotLoginLB();
        }));
    }

    /// <summary>The same sign-in, for a leaderboard button: it keeps <see cref="isSignIn"/> as it is.</summary>
    public static void SignIn01()
    {
        var main = MainThreadDispatcher.I;
        GameServicesPlatform.Authenticate(success => main.Enqueue(() =>
        {
            if (success) GameData.LoginLB();
            else GameData.NotLoginLB();
        }));
    }

    /// <summary>Reports a positive score; the plugin refuses it while the player is signed out, and the result is not needed.</summary>
    public static void AddScoreToLeaderboard(string leaderboardId, long score)
    {
        if (score <= 0) return;
        GameServicesPlatform.ReportScore(score, leaderboardId, null);
    }

    /// <summary>The leaderboard screen when signed in; otherwise a sign-in, after which the button is pressed again.</summary>
    public static void ShowLeaderboardsUI()
    {
        if (GameData.IsLoginedLB()) GameServicesPlatform.ShowLeaderboardUI();
        else SignIn01();
    }

    /// <summary>Reports <paramref name="totalLevel"/> (the new level count + 1) to the level leaderboard.</summary>
    public static void PostTotalLevel(long totalLevel) => AddScoreToLeaderboard(LeaderboardIds.leaderboard_level, totalLevel);
}
