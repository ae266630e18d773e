/*
 * Presses the booster buttons on the real main scene and compares the events the recorder
 * collected. Board boots the scene and pours the level; each test then clears the recorder, so
 * only the press itself is measured.
 */
using Pairloom.Engine;
using Pairloom.Puzzle;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>What the boosters report: every hint, every freeze, and the milestones of the player's lifetime freeze count.</summary>
public class BoosterAnalyticsTests
{
    /// <summary>
    /// The lifetime count goes up before the milestone is tested: 2 stored becomes 3 and sends
    /// UseFreeze_3, ahead of the plain UseFreeze. Seven, from 6 stored, sends no milestone.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "UseFreeze" })]
    [InlineData(2, new[] { "UseFreeze_3", "UseFreeze" })] // the third freeze of a lifetime
    [InlineData(6, new[] { "UseFreeze" })]
    [InlineData(9, new[] { "UseFreeze_10", "UseFreeze" })]
    public void A_freeze_counts_itself_and_reports_the_counted_milestones(int usedBefore, string[] events)
    {
        using var board = new Board(12);
        var analytics = RecordingAnalytic.Attach();
        board.PressPlay();
        PlayerPrefs.SetInt(GameManager.USE_FREEZE_COUNT_KEY, usedBefore);
        analytics.Events.Clear();

        board.Press(Pairloom.Shell.StateManager.I.StateGame!.ButtonFreeze);

        Assert.Equal(events, analytics.Events);
        Assert.Equal(usedBefore + 1, PlayerPrefs.GetInt(GameManager.USE_FREEZE_COUNT_KEY));
        Assert.True(board.Clock.IsFreeze);
    }

    [Fact]
    public void A_hint_is_reported()
    {
        using var board = new Board(12);
        var analytics = RecordingAnalytic.Attach();
        board.PressPlay();
        analytics.Events.Clear();

        board.Press(Pairloom.Shell.StateManager.I.StateGame!.ButtonHint);

        Assert.Equal(["UseHint"], analytics.Events);
    }
}
