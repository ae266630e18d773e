/*
 * Boots the main scene on a headless host and tests signing in, reporting scores and the
 * leaderboard panel. Two flags matter: GameData.IsLoginedLB is stored and decides whether a start
 * tries the silent sign-in, while GameServicesMgr.isSignIn tells that this silent sign-in
 * succeeded. Sign-in finishes outside the frame loop, so tests wait with RunUntilReal before they
 * check its result.
 */
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Screens;
using Pairloom.Services.GameServices;
using Pairloom.Shell;
using Pairloom.Telemetry;
using Tolvane.Analytics;

namespace Pairloom.Game.Tests.Services;

/// <summary>The game services on the real main scene: sign-in, scores and the leaderboard panel from the home screen.</summary>
public class LeaderboardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Boot(bool signedInBefore = false)
    {
        // The flag must be stored before booting, because the silent sign-in is decided during the
        // start.
        if (signedInBefore) GameData.LoginLB();
        MainSceneBoot.Boot(_host);
    }

    /// <summary>
    /// The panel is inactive while closed, so inactive objects have to be searched too.
    /// </summary>
    private static LeaderboardPanel Panel => GameObject.FindFirstObjectOfType<LeaderboardPanel>(includeInactive: true)!;

    private void Tap(Button button)
    {
        var at = ((RectTransform)button.Transform).ScreenRect.Center;
        _host.Tap(at.X, at.Y);
    }

    private void TapLeaderboard()
    {
        var home = StateManager.I.StateHome!;
        Tap(home.TransformLeaderboard.GameObject.GetComponentInChildren<Button>()!);
    }

    [Fact]
    public void The_button_while_signed_out_signs_in_first_and_the_next_press_opens_the_panel()
    {
        Boot();
        Assert.False(GameData.IsLoginedLB());

        TapLeaderboard();
        Assert.True(_host.RunUntilReal(GameData.IsLoginedLB), "the press did not sign in");
        // The first press is used up by signing in; the panel waits for another.
        Assert.False(Panel.IsOpen);
        Assert.False(GameServicesMgr.isSignIn); // only the silent sign-in sets it

        // Taken before the panel opens, to show later that closing it did not count as a new
        // session.
        int sessions = GameData.GetSessions();
        TapLeaderboard();
        Assert.True(Panel.IsOpen);
        // Opening the panel lowers the flag, so the return from it is skipped by the session
        // count; closing raises it again.
        Assert.False(GameEventLog.sessionFlag);

        // The back key closes the panel and does not reach the home screen (which would quit).
        _host.Pointer.PressKey(KeyCode.Escape);
        _host.Step();
        Assert.False(Panel.IsOpen);
        Assert.False(_host.QuitRequested);
        // Coming back from the platform screen is not a new session; the next return is.
        Assert.Equal(sessions, GameData.GetSessions());
        Assert.True(GameEventLog.sessionFlag);
    }

    [Fact]
    public void The_panel_shows_the_best_score_and_closes_by_its_button()
    {
        Boot(signedInBefore: true);
        Assert.True(_host.RunUntilReal(() => GameServicesMgr.isSignIn), "the silent sign-in did not finish");
        GameServicesMgr.PostTotalLevel(0); // nothing to report
        GameServicesMgr.PostTotalLevel(12);
        GameServicesMgr.PostTotalLevel(9); // lower: the best stays
        // Of 0, 12 and 9 a single entry with 12 remains: zero is not sent and a lower score does
        // not replace the best.
        Assert.Equal([new LeaderboardScore(LeaderboardIds.leaderboard_level, 12)], GameServicesPlatform.Leaderboards());

        TapLeaderboard();
        Assert.True(Panel.IsOpen);
        Assert.Equal("12", Panel.TextBest.Value);
        Assert.Equal("12", Panel.TextOwn.Value);
        Assert.Contains("signed in", Panel.TextPlayer.Value, StringComparison.Ordinal);

        Tap(Panel.ButtonClose);
        Assert.False(Panel.IsOpen);
        // The panel lies over the home screen without changing the state, so closing it leaves the
        // player at home.
        Assert.Same(StateManager.I.StateHome, StateManager.I.CurrentState);
    }

    [Fact]
    public void Scores_of_a_signed_out_player_are_refused()
    {
        Boot();
        GameServicesMgr.PostTotalLevel(5);
        // The score is dropped, not queued: the board has no entry for it.
        Assert.Empty(GameServicesPlatform.Leaderboards());
    }

    [Fact]
    public void A_failed_silent_sign_in_clears_the_flag_so_the_next_start_does_not_try()
    {
        // The steering has to cover both the boot and the wait, because the sign-in starts in one
        // and fails in the other.
        using (new SteeredServices("signin=fail"))
        {
            Boot(signedInBefore: true);
            Assert.True(_host.RunUntilReal(() => !GameData.IsLoginedLB()), "the failed sign-in was not stored");
        }
        Assert.False(GameServicesMgr.isSignIn);
        Assert.False(GameServicesPlatform.LocalUser.Authenticated);
    }
}
