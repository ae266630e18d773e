/*
 * Drives a ComboBar on a headless host, with its background and label built by hand, and checks
 * its index, label and fill over simulated time. A match raises the index, refills the bar and
 * starts a drain whose length depends on the new index; a drain that runs out puts the combo back
 * to X1. The tests call the bar directly and then let the host run frames, since fill and label
 * scale only move while time passes. Pausing and resuming go through static calls on ComboBar.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Puzzle;
using Pairloom.Scenes;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>
/// xUnit builds a new instance for each test case, so each starts on its own host with a bar at X1
/// and disposes of that host afterwards.
/// </summary>
public class ComboBarTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ComboBar _bar;

    public ComboBarTests()
    {
        var hud = Canvas.Create("Hud").RectTransform;
        var root = Ui.Rect("ComboBar", hud, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 60));
        _bar = root.GameObject.AddComponent<ComboBar>();
        _bar.ComboBackground = Ui.Image(Ui.Stretch("Fill", root), Color.White);
        _bar.ComboBackground.Type = ImageType.Filled;
        _bar.ComboText = Ui.Text(Ui.Rect("Label", root, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120, 60)), "X1", 40, Color.White);
        // The reset comes after the background and label are assigned, and the step then gives the
        // new component a frame before a test touches it.
        _bar.ResetCombo();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private float Fill => _bar.ComboBackground.FillAmount;
    private string Label => _bar.ComboText.Value;

    /// <summary>Matches in quick succession: each one before the bar has drained.</summary>
    private void QuickMatches(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _bar.IncreaseCombo();
            // Half a second outlasts the 0.1 s refill but not the shortest drain of 3.5 s, so the
            // combo never lapses between matches. Three calls take the index from 1 to 4.
            _host.RunSeconds(0.5f);
        }
    }

    /// <summary>
    /// The drain loses 1 s a step down to 6 s at index 5, then 0.5 s a step down to 3.5 s at index
    /// 10, where it stays. Index 0 also gets 3.5 s, not the long drain of a new combo.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 9f)]
    [InlineData(3, 8f)]
    [InlineData(4, 7f)]
    [InlineData(5, 6f)]
    [InlineData(6, 5.5f)]
    [InlineData(7, 5f)]
    [InlineData(8, 4.5f)]
    [InlineData(9, 4f)]
    [InlineData(10, 3.5f)]
    [InlineData(40, 3.5f)]
    [InlineData(0, 3.5f)]
    public void The_drain_shortens_as_the_combo_grows(int index, float seconds) =>
        Assert.Equal(seconds, ComboBar.GetComboDuration(index));

    [Theory]
    [InlineData(1, 2)] // the first match after a reset: X2, one star
    [InlineData(2, 3)] // the next quick match: X3, two stars
    [InlineData(9, 10)]
    [InlineData(12, 13)] // the index has no upper limit
    public void Each_quick_match_raises_the_index_and_the_bar_drains_after_the_delay_and_its_drain_time(int matches, int index)
    {
        QuickMatches(matches - 1);
        _bar.IncreaseCombo();
        // For 2 matches the index is 3, so the bar is empty after 0.1 + 8 = 8.1 s. The first check
        // falls at 8.05 s, when about 0.05 / 8 = 0.006 of the fill is left.
        float drained = 0.1f + ComboBar.GetComboDuration(index); // the refill, then the drain
        _host.RunSeconds(drained - 0.05f);
        Assert.Equal((index, "X" + index), (_bar.ComboIndex, Label));
        Assert.InRange(Fill, 0.001f, 0.05f);

        _host.RunSeconds(0.1f);
        Assert.Equal((1, "X1", 0f), (_bar.ComboIndex, Label, Fill));

        _bar.IncreaseCombo(); // a match after the drain starts a combo again
        Assert.Equal(2, _bar.ComboIndex);
    }

    [Fact]
    public void A_match_pops_the_label_refills_the_bar_in_a_tenth_then_drains_linearly()
    {
        _bar.IncreaseCombo();
        // No frame has run since the match, so the label must jump to its larger scale within the
        // call itself.
        Assert.Equal(new Vector3(1.3f), _bar.ComboText.Transform.LocalScale);
        _host.RunSeconds(0.1f);
        Assert.Equal(Vector3.One, _bar.ComboText.Transform.LocalScale);
        Assert.Equal(1f, Fill, 2);

        _host.RunSeconds(4.5f); // half of X2's 9 s drain
        Assert.Equal(0.5f, Fill, 2);
    }

    [Fact]
    public void A_pause_holds_the_drain_until_the_pause_screen_resumes_it_at_once()
    {
        _bar.IncreaseCombo();
        // Of these 2 s the refill takes 0.1 s and the drain 1.9 s, which leaves 7.1 s of X2's 9 s.
        // The 7 s after the resume therefore still fall short of the end.
        _host.RunSeconds(2f);
        ComboBar.PauseComboBar();
        float held = Fill;
        // Far longer than the whole 9 s drain, so a drain still running would have reset the
        // index.
        _host.RunSeconds(30f);
        Assert.Equal((held, 2), (Fill, _bar.ComboIndex));

        ComboBar.ResumeCombo();
        _host.RunSeconds(7f);
        Assert.Equal(2, _bar.ComboIndex);
        _host.RunSeconds(0.2f); // 9.1 s of running drain in all
        Assert.Equal(1, _bar.ComboIndex);
    }

    [Fact]
    public void A_continue_resumes_the_drain_three_seconds_of_real_time_later()
    {
        _bar.IncreaseCombo();
        _host.RunSeconds(2f);
        ComboBar.PauseComboBar();
        float held = Fill;
        ComboBar.ResumeComboBarWithDelay();
        _host.RunSeconds(2.9f);
        Assert.Equal(held, Fill);
        _host.RunSeconds(0.2f);
        Assert.True(Fill < held, "the drain runs again once the 3 s have passed");

        ComboBar.PauseComboBar();
        held = Fill;
        Time.TimeScale = 0f; // an advert halts game time, not the wait before the resume
        ComboBar.ResumeComboBarWithDelay();
        // The fill cannot move while the time scale is 0, even once the delay is over. The scale
        // is therefore restored and one frame stepped before the fill is compared.
        _host.RunSeconds(3.1f);
        Time.TimeScale = 1f;
        _host.Step();
        Assert.True(Fill < held, "the delay ran on real time");
    }

    [Fact]
    public void Resuming_at_once_cancels_a_pending_delayed_resume()
    {
        _bar.IncreaseCombo();
        _host.RunSeconds(1f);
        ComboBar.PauseComboBar();
        ComboBar.ResumeComboBarWithDelay();
        ComboBar.ResumeCombo();
        ComboBar.PauseComboBar(); // paused again before the 3 s are up
        float held = Fill;
        // Outlasts the 3 s delay: a delayed resume that survived ResumeCombo would fire in this
        // span, end the second pause and lower the fill.
        _host.RunSeconds(4f);
        Assert.Equal(held, Fill);
    }

    [Fact]
    public void The_drain_runs_on_game_time()
    {
        _bar.IncreaseCombo();
        _host.RunSeconds(1f);
        float held = Fill;
        Time.TimeScale = 0f;
        _host.RunSeconds(20f);
        Assert.Equal((held, 2), (Fill, _bar.ComboIndex));
    }

    [Fact]
    public void On_the_last_match_the_bar_empties_and_the_label_counts_down_while_the_index_stays()
    {
        // Leaves the bar at X4 and still mostly full, so both the label and the fill have a
        // visible way to go when the level completes.
        QuickMatches(3);
        _bar.OnLevelComplete();
        _host.RunSeconds(0.25f);
        Assert.Equal("X4", Label);
        Assert.True(Fill > 0.5f);

        _host.RunSeconds(0.4f);
        Assert.Equal(("X1", 0f, 4), (Label, Fill, _bar.ComboIndex));
        // Longer than X4's 7 s drain, so a drain still alive would have run out and set the index
        // to 1.
        _host.RunSeconds(10f); // the killed drain never resets the index
        Assert.Equal(4, _bar.ComboIndex);
    }
}
