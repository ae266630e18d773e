/*
 * Calls OnClear directly on a freshly started level and checks the saved level and start index,
 * the analytics events and the leaderboard score. Sign-in and the recording analytics must be in
 * place before the clear, or there would be nothing to read back.
 */
using Pairloom.Content;
using Pairloom.Progress;
using Pairloom.Services.GameServices;
using Tolvane.Analytics;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>What clearing a level does to the player's progress and what it reports.</summary>
public class LevelClearTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    [InlineData(25, false)]
    [InlineData(30, true)]
    [InlineData(35, false)]
    public void A_clear_advances_the_level_and_the_start_index_and_reports_it(int counter, bool numberedEvent)
    {
        using var board = new Board(counter);
        GameServicesMgr.SignIn();
        Assert.True(board.Host.RunUntilReal(() => GameServicesMgr.isSignIn), "the game services sign-in did not finish");
        var analytics = RecordingAnalytic.Attach();
        GameData.IncreaseStartIndex(40);
        board.PressPlay();
        int pairs = LevelManager.GetObjectCountByLevel(counter + 1);
        board.Clock.RemainTime = 42.5f;
        // Drops what starting the level reported, so that only the clear's own events are
        // compared, in order.
        analytics.Events.Clear();
        analytics.Parameters.Clear();

        Board.Game.OnClear();

        Assert.True(Board.Game.DisableTouch);
        Assert.Equal(counter + 1, GameData.GetCurrentLevel());
        // The start index moves on by half the pairs, rounded down: 7 pairs would take it from 40
        // to 43.
        Assert.Equal(40 + pairs / 2, GameData.GetCurrentStartIndex());
        string level = $"Level{pairs}ObjectsComplete";
        string[] expected = numberedEvent ? [$"CompleteLeve{counter}", level, "Clear"] : [level, "Clear"];
        Assert.Equal(expected, analytics.Events);
        Assert.Equal("42.5", analytics.Parameters[analytics.Events.IndexOf(level)]["Duration"]);
        // The score is one above the new counter: clearing at counter 20 saves 21 and posts 22.
        Assert.Equal(new LeaderboardScore(LeaderboardIds.leaderboard_level, counter + 2), Assert.Single(GameServicesPlatform.Leaderboards()));
    }
}
