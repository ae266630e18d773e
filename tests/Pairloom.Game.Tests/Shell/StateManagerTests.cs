/*
 * Drives the screen and popup state machine on a headless host and checks which canvases are
 * enabled, which calls a popup received and whether the shield is up. The constructor boots the
 * main scene and hands the manager a set of recording popups; a test then makes requests, steps
 * frames and inspects the outcome. Openings, closings and switches take time to finish, so what is
 * true right after a request differs from what is true some tenths of a second later, and several
 * tests check both. xUnit constructs the class anew for each test, which gives it its own host and
 * popups.
 */
using System.Numerics;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Scenes;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

/// <summary>A popup that records what the state machine asks of it.</summary>
public sealed class RecordingPopup : GameState
{
    /// <summary>
    /// Entries are kept in arrival order with the animation flag, such as "enter:True". Tests
    /// compare whole lists, so an extra or missing call fails as well as a wrong one.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Runs at the end of OnEnter, which lets a test make a request from inside a popup's own
    /// entry.
    /// </summary>
    public Action? WhenEntered;

    public override void OnEnter(bool isAnim)
    {
        // Recorded ahead of the base call, so calls set off by the base or by WhenEntered are
        // listed after this one.
        Calls.Add($"enter:{isAnim}");
        base.OnEnter(isAnim);
        WhenEntered?.Invoke();
    }

    public override void OnExit(bool isAnim)
    {
        Calls.Add($"exit:{isAnim}");
        base.OnExit(isAnim);
    }

    /// <summary>
    /// The base is not called, so the back key leaves a record here and the popup stays open.
    /// </summary>
    public override void OnKeyBack() => Calls.Add("back");
}

public class StateManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<string, RecordingPopup> _popups = new();

    public StateManagerTests()
    {
        MainSceneBoot.Boot(_host, () =>
        {
            // The names serve both as dictionary keys and as the arguments tests give to
            // LoadPopup.
            foreach (var name in new[] { "Pause", "StarMultiple", "Clear", "Shop" })
                _popups[name] = ScreenBuilder.Build<RecordingPopup>(name, ScreenBuilder.POPUP_ORDER);
            // The explicit type argument yields a true GameState array, not a RecordingPopup array
            // seen through array covariance.
            Manager.popups = _popups.Values.ToArray<GameState>();
        });
    }

    public void Dispose() => _host.Dispose();

    private static StateManager Manager => StateManager.I;

    private void RunSeconds(float s) => _host.RunSeconds(s);

    [Fact]
    public void The_main_scene_starts_on_home_with_every_other_screen_hidden()
    {
        Assert.Equal("Home", Manager.CurrentStateName());
        Assert.True(Manager.StateHome!.Canvas.Enabled);
        Assert.False(Manager.StateGame!.Canvas.Enabled);
        Assert.All(_popups.Values, p => Assert.False(p.Canvas.Enabled));
        Assert.False(Manager.IsShieldOn);
    }

    [Fact]
    public void Switching_to_game_enters_without_animation_and_ignores_a_switch_requested_meanwhile()
    {
        Manager.LoadState("Game");
        // No frame has run yet, so the shield must go up within the LoadState call itself.
        Assert.True(Manager.IsShieldOn);
        Assert.Equal(Vector3.One, Manager.StateGame!.moveablePanel.LocalScale); // entered without animation
        _host.RunFrames(5);
        Manager.LoadState("Home"); // still switching: ignored
        // Long enough for the switch to Game to end; had the request for Home been queued instead
        // of dropped, Home would show up in the checks below.
        RunSeconds(0.35f);
        Assert.Equal("Game", Manager.CurrentStateName());
        Assert.False(Manager.StateHome!.Canvas.Enabled);
        Assert.False(Manager.IsShieldOn);

        Manager.LoadState("Home");
        // The animated entry starts the panel at 0.9 of its size, and half a second later it has
        // grown to 1.
        Assert.Equal(0.9f, Manager.StateHome.moveablePanel.LocalScale.X, 3); // home is entered animated
        RunSeconds(0.5f);
        Assert.Equal("Home", Manager.CurrentStateName());
        Assert.Equal(1f, Manager.StateHome.moveablePanel.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Nowhere")]
    public void A_switch_to_the_current_or_an_unknown_screen_is_logged_and_ignored(string name)
    {
        // Home is already current after boot and Nowhere matches no screen; in both cases the
        // manager must not become busy, and the error must quote the name.
        Manager.LoadState(name);
        Assert.False(Manager.IsBusy);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains($"'{name}'"));
    }

    [Fact]
    public void The_back_key_on_home_quits_and_on_game_opens_the_pause_popup()
    {
        Manager.LoadState("Game");
        RunSeconds(0.4f);
        _host.Pointer.PressKey(KeyCode.Escape);
        // The key press takes effect only when a frame is stepped.
        _host.Step();
        Assert.Equal(new[] { "enter:True" }, _popups["Pause"].Calls);
        RunSeconds(0.5f); // the popup's opening holds full-screen switches until it is done

        Manager.ExitPopUp();
        // No frame runs between closing the popup and this request, so a popup that is still
        // closing must not hold up the switch.
        Manager.LoadState("Home");
        RunSeconds(0.5f);
        // Shows that the earlier Escape, pressed on Game, did not quit as well.
        Assert.False(_host.QuitRequested);
        Assert.Equal("Home", Manager.CurrentStateName());
        Assert.Empty(Manager.ShowingPopups);
        _host.Pointer.PressKey(KeyCode.Escape);
        _host.Step();
        Assert.True(_host.QuitRequested);
    }

    [Fact]
    public void With_a_popup_open_the_back_key_goes_to_the_top_popup_only()
    {
        Manager.LoadPopup("Shop");
        // Opened last, so Clear is the top popup and Shop lies beneath it.
        Manager.LoadPopup("Clear");
        RunSeconds(0.5f);
        _host.Pointer.PressKey(KeyCode.Escape);
        _host.Step();
        Assert.Contains("back", _popups["Clear"].Calls);
        Assert.DoesNotContain("back", _popups["Shop"].Calls);
        Assert.False(_host.QuitRequested);
    }

    [Fact]
    public void Opening_an_open_popup_again_changes_nothing()
    {
        Manager.LoadPopup("Shop");
        Manager.LoadPopup("Shop");
        // A repeated entry would add a second "enter:True", even if the popup were listed only
        // once.
        Assert.Equal(new[] { "enter:True" }, _popups["Shop"].Calls);
        Assert.Single(Manager.ShowingPopups);
    }

    [Fact]
    public void Two_closes_in_flight_act_on_the_same_popup_and_leave_the_one_opened_meanwhile()
    {
        Manager.LoadPopup("StarMultiple");
        RunSeconds(0.5f);
        // The clear popup closes whatever led to it from its own entry, right after that popup closed itself.
        _popups["Clear"].WhenEntered = () => Manager.ExitPopUp();
        // This close is still running when Clear opens, and Clear's entry asks for another. Both
        // must land on StarMultiple, hence its two exits, while Clear stays open although it is on
        // top by then.
        Manager.ExitPopUp();
        Manager.LoadPopup("Clear");
        RunSeconds(0.6f);

        Assert.Equal(new[] { "enter:True", "exit:True", "exit:True" }, _popups["StarMultiple"].Calls);
        Assert.Equal(new[] { _popups["Clear"] }, Manager.ShowingPopups);
        Assert.True(_popups["Clear"].Canvas.Enabled);
        Assert.False(_popups["StarMultiple"].Canvas.Enabled);
        Assert.False(Manager.IsShieldOn);
    }

    [Fact]
    public void Closing_all_hides_every_popup_and_empties_the_list()
    {
        Manager.LoadPopup("Shop");
        Manager.LoadPopup("Clear");
        RunSeconds(0.5f);
        Manager.ExitPopUpAll();
        Assert.False(_popups["Shop"].Canvas.Enabled); // the lower ones at once
        // The top popup needs this time to close, unlike the lower one checked above.
        RunSeconds(0.5f);
        Assert.Empty(Manager.ShowingPopups);
        Assert.False(_popups["Clear"].Canvas.Enabled);
        Assert.False(Manager.IsShieldOn);
    }

    [Fact]
    public void Closing_with_nothing_open_only_warns()
    {
        Manager.ExitPopUp();
        Manager.ExitPopUpAll();
        // The messages are compared whole because the second text is the tail of the first; a
        // substring search could let one warning satisfy both checks.
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message == "C_ExitPopUp NO CURRENT POP-UP");
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message == "NO CURRENT POP-UP");
        Assert.False(Manager.IsShieldOn);
    }

    [Fact]
    public void The_general_timer_must_exceed_its_threshold_and_stops_under_time_scale_zero()
    {
        RemoteConfigMgr.timeBetween2IntersGeneral = 0.5f;
        _host.FrameSeconds = 0.0625f; // exact in binary, so eight frames make exactly 0.5 s
        Manager.ResetInterGeneralTimerCounter();
        _host.RunFrames(8);
        Assert.Equal(0.5f, Manager.IntersGeneralTimeCounter);
        // The counter equals the threshold here, which is not enough: it has to be greater.
        Assert.False(Manager.CanShowInterGeneral());

        Time.TimeScale = 0f;
        // At normal speed these ten frames would add 0.625 s and pass the threshold.
        _host.RunFrames(10);
        Assert.False(Manager.CanShowInterGeneral());

        Time.TimeScale = 1f;
        // One more frame brings the counter to 0.5625 s, just over 0.5. This also shows that the
        // pause kept the count instead of clearing it.
        _host.Step();
        Assert.True(Manager.CanShowInterGeneral());
        Manager.ResetInterGeneralTimerCounter();
        Assert.False(Manager.CanShowInterGeneral());
    }
}
