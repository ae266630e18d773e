using Pairloom.Engine;
using Tolvane;

namespace Tolvane.Analytics;

/// <summary>
/// The leaderboard of cleared levels. The game-services sign-in and leaderboard are not connected yet, so
/// scores are only written to the log.
/// </summary>
public sealed class GameServicesMgr : SingletonMono<GameServicesMgr>
{
    /// <summary>Reports <paramref name="totalLevel"/> (the new level count + 1) to the leaderboard.</summary>
    public static void PostTotalLevel(long totalLevel) => Debug.Log($"Leaderboard score {totalLevel} not posted: no game services.");

    /// <summary>Shows the leaderboard screen of the game services (only logged: there are none yet).</summary>
    public static void ShowLeaderboardsUI() => Debug.Log("Leaderboard not shown: no game services.");
}
