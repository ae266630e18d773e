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
    // The HUD is not built yet: its seams write these trace lines when called.
    private const string UPDATE_BOOSTER_UI = "StateGame.UpdateBoosterUI (seam)";
    private const string ADD_STAR_ON_CLEAR = "StateGame.AddStarOnClear (seam)";
    private const string TIME_UP_ENTERED = "TimeUp popup entered";
    private const string STAR_MULTIPLE_ENTERED = "StarMultiple popup entered";

    private readonly HeadlessHost _host = new();
    private readonly ClockController _clock;
    private readonly RecordingPopup _timeUp;
    private readonly RecordingPopup _starMultiple;

    /// <summary>What the clock called on the level controller and the HUD, and the popup's entry, in order.</summary>
    private readonly List<string> _calls = new();

    public ClockControllerTests()
    {
        MainScene.Register();
        _host.Boot(MainScene.BUILD_INDEX);
        AudioSystem.Init();
        _timeUp = ScreenBuilder.Build<RecordingPopup>(ClockController.TIME_UP_POPUP, ScreenBuilder.POPUP_ORDER);
        _timeUp.WhenEntered = () => _calls.Add($"{TIME_UP_ENTERED} (save {(GameData.HasSaveGame() ? "kept" : "cleared")}, {ClockEnds} ClockEnd)");
        // The level controller opens it half a second after the clock hands over (the level counter is 2 or more).
        _starMultiple = ScreenBuilder.Build<RecordingPopup>("StarMultiple", ScreenBuilder.POPUP_ORDER);
        _starMultiple.WhenEntered = () => _calls.Add(STAR_MULTIPLE_ENTERED);
        StateManager.I.popups = [_timeUp, _starMultiple];
        Debug.MessageLogged += RecordCall;

        var hud = Canvas.Create("Hud").RectTransform;
        _clock = new GameObject("Clock").AddComponent<ClockController>();
        _clock.TimeText = Ui.Text(Ui.Rect("Time", hud, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 100)), "", 64, Color.White);
        _clock.FreezeImage = Ui.Image(Ui.Stretch("FreezeOverlay", hud), Color.White);
        _clock.Freeze = Ui.Rect("ButtonFreeze", hud, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        _host.Step();
        _calls.Clear();
    }

    public void Dispose()
    {
        Debug.MessageLogged -= RecordCall;
        _host.Dispose();
    }

    private void RecordCall(LogEntry entry)
    {
        if (entry.Message.EndsWith("(seam)", StringComparison.Ordinal)) _calls.Add(entry.Message);
    }

    private int Stars => _calls.Count(c => c == ADD_STAR_ON_CLEAR);

    private string Shown => _clock.TimeText.Value;

    private static int ClockEnds => AudioSystem.sfxs.Count(s => s.Name == "ClockEnd");

    // The level controller adds its own sound at time up: count the clock's ticks alone.
    private static int Ticks => AudioSystem.sfxs.Count(s => s.Name == ClockController.TICK_SOUND);

    private float OverlayAlpha => _clock.FreezeImage.Color.A;

    private IEnumerable<RecordingAudioDevice.PlayRecord> Plays(string clip) => _host.AudioDevice.Plays.Where(p => p.ClipName == clip);

    /// <summary>One frame of play as the level controller runs it: the clock advances by the frame time.</summary>
    private void PlayFrame()
    {
        _clock._Update(_host.FrameSeconds);
        _host.Step();
    }

    private void PlaySeconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / _host.FrameSeconds); i++) PlayFrame();
    }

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
        _clock.Init(42.5f, 90f);

        Assert.Equal((42.5f, 90f, false, false), (_clock.RemainTime, _clock.MAXTime, _clock.IsFreeze, _clock.IsTimeUp));
        Assert.Equal("00:42", Shown);
        _host.RunSeconds(0.5f);
        Assert.Equal(0f, OverlayAlpha); // the fade-in of the earlier freeze was stopped
        Assert.Equal(2, _calls.Count(c => c == UPDATE_BOOSTER_UI));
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
            int before = Ticks;
            _clock._Update(_host.FrameSeconds);
            if (Ticks > before) shownAtTicks.Add(Shown);
            _host.Step();
        }
        _host.Step();

        Assert.Equal(["00:05", "00:04", "00:03", "00:02", "00:01", "00:00"], shownAtTicks);
        Assert.All(Plays(ClockController.TICK_SOUND), p => Assert.Equal(1f, p.Volume));
        Assert.Equal(6, Plays(ClockController.TICK_SOUND).Count());
        Assert.Equal(0f, _clock.RemainTime);
    }

    [Fact]
    public void A_frame_that_jumps_past_the_last_seconds_plays_no_tick_but_still_ends_the_level()
    {
        _clock.Init(7f, 7f);
        _clock._Update(7.5f);
        _host.Step();

        Assert.True(_clock.IsTimeUp);
        Assert.Equal(0f, _clock.RemainTime);
        Assert.Empty(Plays(ClockController.TICK_SOUND));
    }

    [Fact]
    public void Time_up_clears_the_save_opens_the_popup_then_stops_play_once()
    {
        GameData.SaveGame("{}");
        _clock.Init(1f, 1f);
        _calls.Clear();
        while (!_clock.IsTimeUp)
        {
            Assert.Empty(_calls); // nothing before the frame that reaches zero
            PlayFrame();
        }
        _host.RunSeconds(1f); // the level controller no longer advances the clock

        Assert.Equal([$"{TIME_UP_ENTERED} (save cleared, 0 ClockEnd)"], _calls);
        Assert.Single(Plays("ClockEnd"));
        Assert.True(GameManager.I.DisableTouch);
        Assert.Equal(["enter:True"], _timeUp.Calls);
        Assert.Equal("00:00", Shown);

        _clock.Init(60f, 60f); // a continue
        Assert.False(_clock.IsTimeUp);
        Assert.Equal("01:00", Shown);
    }

    [Fact]
    public void A_freeze_holds_the_clock_for_ten_seconds_of_running_clock()
    {
        _clock.Init(3f, 3f);
        _clock.StartFreeze();
        Assert.False(_clock.Freeze.Interactable);
        _host.Step();
        var bonus = Assert.Single(Plays(ClockController.FREEZE_SOUND));
        Assert.Equal(0.8f, bonus.Volume);
        _host.RunSeconds(0.3f);
        Assert.Equal(1f, OverlayAlpha, 3);

        _host.RunSeconds(30f); // play stopped (a pause, an advert): the freeze does not run out meanwhile
        int frozenFrames = 0;
        while (_clock.IsFreeze)
        {
            PlayFrame();
            frozenFrames++;
            Assert.Equal((3f, "00:03"), (_clock.RemainTime, Shown));
        }
        Assert.InRange(frozenFrames * _host.FrameSeconds, 10f, 10.05f);
        Assert.False(_clock.IsTimeUp);
        Assert.Contains(UPDATE_BOOSTER_UI, _calls);
        _host.RunSeconds(0.35f);
        Assert.Equal(0f, OverlayAlpha, 3);

        PlaySeconds(1f);
        Assert.Equal(2f, _clock.RemainTime, 2);
    }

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
        GameManager.I.currentLevel = 4;
        _clock.Init(remaining, 90f);
        _clock.OnClear();
        _host.RunSeconds(2f);

        Assert.Equal(stars, Stars);
        Assert.Equal((0f, "00:00"), (_clock.RemainTime, Shown));
        Assert.Equal(STAR_MULTIPLE_ENTERED, _calls[^1]);
    }

    [Fact]
    public void The_award_waits_half_a_second_then_counts_ten_seconds_a_frame_and_hands_over_half_a_second_later()
    {
        GameManager.I.currentLevel = 4;
        _clock.Init(65f, 90f);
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
        Assert.Equal(3, Stars);

        // Half a second to the hand-over, and the level controller's own half second to the next screen.
        _host.RunSeconds(0.95f);
        Assert.DoesNotContain(STAR_MULTIPLE_ENTERED, _calls);
        _host.RunSeconds(0.1f);
        Assert.Single(_calls, c => c == STAR_MULTIPLE_ENTERED);
    }

    [Fact]
    public void On_the_tutorial_the_award_starts_at_once()
    {
        GameManager.I.currentLevel = 0;
        _clock.Init(65f, 65f);
        _clock.OnClear();

        Assert.Equal("00:55", Shown);
        Assert.Equal(0, Stars);
    }
}
