/*
 * Checks the level clock: its display, ticks, warning look, freeze, time up and the star award
 * after a clear. The constructor boots the main scene and swaps its popups for two recording ones,
 * whose Calls show when the clock or the level controller opened them. Time moves in one of two
 * ways: a test calls _Update by hand while play is stopped, or lets play run with OnResume and
 * steps the host. Mixing the two would advance the clock twice a frame. The award after OnClear
 * needs only host frames, without OnResume.
 */
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Game.Tests.Shell;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Puzzle;

public class ClockControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ClockController _clock;
    private readonly GameManager _game;
    private readonly RecordingPopup _timeUp;
    private readonly RecordingPopup _starMultiple;

    /// <summary>
    /// The order matters: the level is stored and the scene registered before Boot, and the game
    /// and its clock are taken from the booted scene.
    /// </summary>
    public ClockControllerTests()
    {
        // Ten levels cleared: the freeze booster is unlocked, so a refresh of the booster buttons shows on it.
        GameData.ForceUpdateLevel(9);
        MainScene.Register();
        _host.Boot(MainScene.BUILD_INDEX);
        AudioSystem.Init();
        _timeUp = ScreenBuilder.Build<RecordingPopup>(ClockController.TIME_UP_POPUP, ScreenBuilder.POPUP_ORDER);
        _starMultiple = ScreenBuilder.Build<RecordingPopup>("StarMultiple", ScreenBuilder.POPUP_ORDER);
        // This replaces the entire list, so time up and the level's end can open only these
        // recorders and not the scene's own popups.
        StateManager.I.popups = [_timeUp, _starMultiple];
        // The main scene's level controller and the clock of its HUD, on the fifth level. The frame loop
        // advances the clock only once a test lets play run (OnResume), so tests that advance the clock by
        // hand do it alone.
        _game = GameManager.I;
        _game.currentLevel = 4;
        _clock = _game.ClockController!;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private int Stars => StateManager.I.StateGame!.StarCount;

    private string Shown => _clock.TimeText.Value;

    private float OverlayAlpha => _clock.FreezeImage.Color.A;

    /// <summary>
    /// Counts the tick entries held by the audio system, so a test can compare the number before
    /// and after one _Update. Plays, in contrast, looks at what reached the audio device.
    /// </summary>
    private static int Ticking => AudioSystem.sfxs.Count(e => e.Name == ClockController.TICK_SOUND);

    private IEnumerable<RecordingAudioDevice.PlayRecord> Plays(string clip) => _host.AudioDevice.Plays.Where(p => p.ClipName == clip);

    /// <summary>
    /// Seconds are cut, not rounded: 65.7 shows 01:05. Minutes start again after an hour, so 3605
    /// shows 00:05, and NaN shows zero instead of failing.
    /// </summary>
    [Theory]
    [InlineData(65f, "01:05")]
    [InlineData(65.7f, "01:05")]
    [InlineData(9.5f, "00:09")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0.4f, "00:00")]
    [InlineData(0f, "00:00")]
    [InlineData(3599.5f, "59:59")]
    [InlineData(3605f, "00:05")] // hours are not shown
    [InlineData(-5f, "00:05")] // the award's last step overshoots: its absolute value shows
    [InlineData(-65f, "01:05")]
    [InlineData(float.NaN, "00:00")]
    public void The_display_shows_minutes_and_whole_seconds(float seconds, string expected)
    {
        Assert.Equal(expected, ClockController.Format(seconds));
        _clock.Init(seconds, seconds);
        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void Init_starts_unfrozen_with_the_given_times_and_refreshes_the_boosters()
    {
        _clock.Init(30f, 30f);
        _clock.StartFreeze();
        // The two times differ so that a swap of remaining and maximum time would show, and the
        // freeze is still on so that Init has to end it.
        _clock.Init(42.5f, 90f);

        Assert.Equal((42.5f, 90f, false, false), (_clock.RemainTime, _clock.MAXTime, _clock.IsFreeze, _clock.IsTimeUp));
        Assert.Equal("00:42", Shown);
        // Waits longer than the 0.3 seconds in which the overlay normally becomes opaque, so a
        // fade still running would be seen.
        _host.RunSeconds(0.5f);
        Assert.Equal(0f, OverlayAlpha); // the fade-in of the earlier freeze was stopped
        Assert.True(_clock.Freeze.Interactable, "Init refreshes the booster buttons, which gives the freeze button back");
        _clock._Reset();
        Assert.Equal("00:00", Shown);
    }

    [Fact]
    public void The_last_six_seconds_tick_as_the_display_turns_and_time_up_follows_at_zero()
    {
        _clock.Init(8f, 8f);
        var shownAtTicks = new List<string>();
        while (!_clock.IsTimeUp)
        {
            int before = Ticking;
            // Play was never resumed, so this call alone moves the clock, by one frame's time. A
            // tick is noted together with the display it came with.
            _clock._Update(_host.FrameSeconds);
            if (Ticking > before) shownAtTicks.Add(Shown);
            _host.Step();
        }
        _host.Step();

        // The tick comes when the shown second changes: 00:06 turning to 00:05 gives the first and
        // 00:00 the sixth.
        Assert.Equal(["00:05", "00:04", "00:03", "00:02", "00:01", "00:00"], shownAtTicks);
        Assert.All(Plays(ClockController.TICK_SOUND), p => Assert.Equal(1f, p.Volume));
        Assert.Equal(6, Plays(ClockController.TICK_SOUND).Count());
        Assert.Equal(0f, _clock.RemainTime);
    }

    [Fact]
    public void The_clock_wears_its_warning_look_in_its_last_ten_seconds_until_a_continue_or_the_clear()
    {
        _clock.Init(10.5f, 60f);
        // 10.5 - 0.4 leaves 10.1 seconds, just outside the warning; the next 0.2 takes it to 9.9,
        // just inside.
        _clock._Update(0.4f);
        Assert.False(_clock.IsWarning, "10.1 s left is not yet the last ten seconds");
        _clock._Update(0.2f);
        Assert.True(_clock.IsWarning);

        _clock.Init(60f, 60f);
        Assert.False(_clock.IsWarning, "a continue's fresh minute still wears the warning");

        _clock.Init(5f, 60f);
        _clock._Update(0.1f);
        Assert.True(_clock.IsWarning);
        _clock.OnClear();
        _host.Step();
        Assert.False(_clock.IsWarning, "the star award counts the time down in the warning look");
    }

    [Fact]
    public void A_frame_that_jumps_past_the_last_seconds_plays_no_tick_but_still_ends_the_level()
    {
        _clock.Init(7f, 7f);
        // One frame takes 7 seconds to -0.5. The remaining time must stop at 0, and the ticks that
        // were jumped over are not made up.
        _clock._Update(7.5f);
        _host.Step();

        Assert.True(_clock.IsTimeUp);
        Assert.Equal(0f, _clock.RemainTime);
        Assert.Empty(Plays(ClockController.TICK_SOUND));
    }

    [Fact]
    public void Time_up_clears_the_save_opens_the_popup_then_stops_play_once()
    {
        GameData.SaveGame("{\"remainTime\":1}");
        (bool Saved, bool Blocked)? atPopup = null;
        // The callback takes its values at the moment the popup enters, which shows the order of
        // the steps. While the variable is null, the popup has not opened.
        _timeUp.WhenEntered = () => atPopup = (GameData.HasSaveGame(), _game.DisableTouch);
        _clock.Init(1f, 1f);
        _game.OnResume();

        _host.RunSeconds(0.95f);
        Assert.Null(atPopup);
        // Three seconds past the end would open the popup or play the end sound again if time up
        // were handled on each frame; the single entries below rule that out.
        _host.RunSeconds(3f); // the frame loop stops advancing the clock at time up

        Assert.True(_clock.IsTimeUp);
        Assert.Equal((false, false), atPopup); // the save went first; play was stopped after the popup opened
        Assert.True(_game.DisableTouch);
        Assert.Equal(["enter:True"], _timeUp.Calls);
        Assert.Single(Plays("ClockEnd"));
        Assert.Equal("00:00", Shown);

        // A continue gives a fresh 60 seconds and takes back the time-up state.
        _game.OnContinue();
        Assert.False(_clock.IsTimeUp);
        Assert.Equal("01:00", Shown);
    }

    [Fact]
    public void A_freeze_holds_the_clock_for_ten_seconds_of_running_clock()
    {
        // Three seconds are far fewer than the freeze lasts, so a clock that kept running would
        // reach time up during the test.
        _clock.Init(3f, 3f);
        _game.OnResume();
        _clock.StartFreeze();
        Assert.False(_clock.Freeze.Interactable);
        _host.RunSeconds(0.3f);
        var bonus = Assert.Single(Plays(ClockController.FREEZE_SOUND));
        Assert.Equal(0.8f, bonus.Volume);
        Assert.Equal(1f, OverlayAlpha, 3);

        _game.OnPause();
        _host.RunSeconds(30f); // the freeze does not run out while play is paused
        _game.OnResume();
        // The 0.3 seconds run above already used up part of the freeze; rounding up counts them as
        // whole frames.
        int frozenFrames = (int)MathF.Ceiling(0.3f / _host.FrameSeconds);
        while (_clock.IsFreeze)
        {
            _host.Step();
            frozenFrames++;
            Assert.Equal((3f, "00:03"), (_clock.RemainTime, Shown));
        }
        // The 30 paused seconds are not in the count, so a freeze that ran on through the pause
        // would end too early and miss the range.
        Assert.InRange(frozenFrames * _host.FrameSeconds, 10f, 10.05f);
        Assert.False(_clock.IsTimeUp);
        Assert.True(_clock.Freeze.Interactable, "the end of the freeze refreshes the booster buttons");

        // The thawed clock runs for 0.35 seconds, from 3 to about 2.65, and the overlay has faded
        // out by then.
        _host.RunSeconds(0.35f);
        Assert.Equal(0f, OverlayAlpha, 3);
        Assert.Equal(2.65f, _clock.RemainTime, 1);
    }

    /// <summary>
    /// The stars are the remaining time divided by 30 and rounded up: 30 gives 1, 30.1 gives 2, 65
    /// gives 3, and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 1)]
    [InlineData(30f, 1)]
    [InlineData(30.1f, 2)]
    [InlineData(60f, 2)]
    [InlineData(65f, 3)]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 0)]
    public void A_clear_gives_a_star_for_every_full_or_started_30_seconds_left(float remaining, int stars)
    {
        _clock.Init(remaining, 90f);
        _clock.OnClear();
        // Long enough for the wait, the count-down, the landing of the stars and the handover to
        // the next popup.
        _host.RunSeconds(2.5f);

        Assert.Equal(stars, Stars);
        Assert.Equal((0f, "00:00"), (_clock.RemainTime, Shown));
        Assert.Equal(["enter:True"], _starMultiple.Calls); // the level controller took over
    }

    [Fact]
    public void The_award_waits_half_a_second_then_counts_ten_seconds_a_frame_and_hands_over_half_a_second_later()
    {
        _clock.Init(65f, 90f);
        // The freeze is started so that OnClear has one to cancel; its overlay has to be gone at
        // once, without a fade.
        _clock.StartFreeze();
        _clock.OnClear();
        Assert.False(_clock.IsFreeze);
        Assert.Equal(0f, OverlayAlpha);

        _host.RunSeconds(0.45f);
        Assert.Equal("01:05", Shown);
        var shown = new List<string>();
        while (Shown != "00:00")
        {
            _host.Step();
            shown.Add(Shown);
        }
        // One step a frame; the last goes below zero and shows its absolute value until the display settles.
        Assert.Equal(["00:55", "00:45", "00:35", "00:25", "00:15", "00:05", "00:05", "00:05", "00:00"], shown.SkipWhile(s => s == "01:05"));

        // Half a second to the level controller, which waits another half before the next screen; the
        // stars have landed by then.
        _host.RunSeconds(0.95f);
        Assert.Equal(3, Stars);
        Assert.Empty(_starMultiple.Calls);
        // The two half seconds add up to one, so 0.95 must still find no popup and 1.05 must find
        // it.
        _host.RunSeconds(0.1f);
        Assert.Equal(["enter:True"], _starMultiple.Calls);
    }

    [Fact]
    public void On_the_tutorial_the_award_starts_at_once()
    {
        // Level index 0 is the tutorial. No frame is stepped after OnClear, so the drop from 65 to
        // 55 happens inside the call itself, before a star has been added.
        _game.currentLevel = 0;
        _clock.Init(65f, 65f);
        _clock.OnClear();

        Assert.Equal("00:55", Shown);
        Assert.Equal(0, Stars);
    }
}
