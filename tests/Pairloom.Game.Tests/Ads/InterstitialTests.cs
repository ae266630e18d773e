/*
 * Drives AdsManager.ShowInterstitial on the booted scene and checks each way a request can end:
 * nothing loaded, shown and closed, refused by the network, or no network at all. A shown advert
 * passes through the loading overlay, then a freeze of game time and sound, then the close, whose
 * callback comes back from the network's thread and is handled during a later frame. Tests
 * therefore load an advert first, show it, step frames, and wait with UntilQuiet before they read
 * the results. The results go into a list, not a flag, so that a callback made twice is seen.
 */
using Pairloom.Engine;
using Pairloom.Puzzle;
using Pairloom.Services.Ads;
using Pairloom.Shell;
using Pairloom.Telemetry;
using Tolvane.Ads;
using Tolvane.Analytics;

namespace Pairloom.Game.Tests.Ads;

/// <summary>Interstitials through the ads manager on the real scene: the overlay, the freeze, the pacing timers and the one callback.</summary>
public class InterstitialTests
{
    [Fact]
    public void With_nothing_loaded_the_callback_gets_false_once_without_an_overlay_and_the_game_keeps_running()
    {
        using var scene = new AdvertScene(AdvertScene.Instant with { Fill = 0 });
        scene.Host.RunSeconds(14f); // past the first request, which finds no advert
        var results = new List<bool>();
        // After 14 s of play this timer is well above zero, so a wrongful reset would make it
        // smaller than the value kept here.
        float before = StateManager.I.IntersGeneralTimeCounter;

        AdvertScene.Ads.ShowInterstitial(results.Add, "WinNext", true, "LOADING...");
        // The list is read with no frame in between: a request that can't be met must answer
        // inside the call itself.
        Assert.Equal([false], results);
        Assert.False(AdvertScene.Ads.LoadingOverlay!.IsShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(StateManager.I.IntersGeneralTimeCounter >= before, "an advert not shown leaves the pacing timers alone");

        // Longer than the 0.75 s overlay, so an advert or second callback that was only delayed
        // would have turned up by now.
        scene.Host.RunSeconds(2f);
        Assert.Equal([false], results);
        Assert.Null(AdvertScene.Screen.Shown);
    }

    [Fact]
    public void The_overlay_shows_for_three_quarters_of_a_second_then_the_advert_freezes_the_game_until_its_close_button()
    {
        using var scene = new AdvertScene();
        var analytics = RecordingAnalytic.Attach();
        scene.UntilInterstitialLoaded();
        scene.Host.RunSeconds(1f);
        var results = new List<bool>();
        float generalTimer = StateManager.I.IntersGeneralTimeCounter;
        // The first advert is requested only after 12 s of game time, so the timer has passed 10.
        // Starting from there makes the later zero a real reset.
        Assert.True(generalTimer > 10f);

        AdvertScene.Ads.ShowInterstitial(results.Add, "PauseClose", true, "LOADING...");
        var overlay = AdvertScene.Ads.LoadingOverlay!;
        Assert.True(overlay.IsShown);
        Assert.Equal("LOADING...", overlay.Label.Value);
        // 0.7 s falls just short of the 0.75 s overlay and the next 0.1 s brings it to 0.8 s, so
        // the two runs bracket the moment when the advert opens and the game freezes.
        scene.Host.RunSeconds(0.7f);
        Assert.True(overlay.IsShown, "the overlay stays 0.75 s");
        Assert.Equal(1f, Time.TimeScale);
        scene.Host.RunSeconds(0.1f);
        Assert.False(overlay.IsShown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, StateManager.I.IntersGeneralTimeCounter);
        Assert.Equal(0f, GameManager.I.IntersTimeCounter);
        Assert.True(AudioListener.Pause);
        Assert.False(GameEventLog.sessionFlag, "returning from an advert is no new session");

        scene.Host.Step();
        var screen = AdvertScene.Screen;
        Assert.Equal(AdUnit.Interstitial, screen.Shown?.Unit);
        Assert.False(screen.InterstitialClose.GameObject.ActiveSelf, "the close button waits for the countdown");
        Assert.Equal("5", screen.InterstitialCountdown.Value);
        // Back is pressed while the countdown still runs and must not close the advert; 4 s later
        // it is still there.
        scene.PressBack();
        scene.Host.RunSeconds(4f);
        Assert.NotNull(screen.Shown);
        Assert.Equal(0f, StateManager.I.IntersGeneralTimeCounter); // game time stood still
        Assert.Empty(results);

        scene.Press(screen.InterstitialCard);
        // 4 s and 1.1 s pass the five-second countdown. It has to run on unscaled time, because
        // the time scale is 0 throughout.
        scene.Host.RunSeconds(1.1f);
        Assert.True(screen.CanClose);
        scene.Press(screen.InterstitialClose);
        scene.UntilQuiet(() => results.Count > 0);
        // The extra second gives a repeated callback time to arrive before the list is compared
        // with a single true.
        scene.Host.RunSeconds(1f);

        Assert.Equal([true], results);
        Assert.Null(screen.Shown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.Equal(["ADS_INTERSTITIAL_SHOW", "ADS_INTERSTITIAL_CLICK", "ADS_INTERSTITIAL_COMPLETE"],
            analytics.Events.Where(e => e.StartsWith("ADS_INTERSTITIAL")));
        int complete = analytics.Events.IndexOf("ADS_INTERSTITIAL_COMPLETE");
        Assert.Equal("PauseClose", analytics.Parameters[complete]["location"]);
    }

    [Fact]
    public void A_show_the_network_refuses_gives_false_once_unfreezes_the_game_and_a_new_advert_is_loaded()
    {
        // With Fail = 1 the advert still loads, as the next line requires; it is the show that the
        // network turns down.
        using var scene = new AdvertScene(AdvertScene.Instant with { Fail = 1 });
        scene.UntilInterstitialLoaded();
        var results = new List<bool>();

        // The third argument is false, so there is no overlay and the freeze is already in place
        // when the call returns. The refusal must then undo it.
        AdvertScene.Ads.ShowInterstitial(results.Add, "LoseRestart", false, "LOADING...");
        Assert.Equal(0f, Time.TimeScale);
        scene.UntilQuiet(() => results.Count > 0);
        scene.Host.RunSeconds(1f);

        Assert.Equal([false], results);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(AdvertScene.Screen.Shown);
        Assert.True(AdvertScene.RunUntilAnswered(scene.Host, () => AdvertScene.Ads.IsInterstitialAvailabie(), 120), "the adapter asks for another advert straight after a failed show");
    }

    [Fact]
    public void Callbacks_raised_on_the_network_thread_are_handled_on_the_main_thread_in_the_order_raised()
    {
        using var scene = new AdvertScene();
        int main = Environment.CurrentManagedThreadId;
        // The network's thread fills this list while the test's thread reads it, hence the lock at
        // each use. The handled list has none, since its entries must come from the main thread
        // alone.
        var raisedOn = new List<int>();
        var handled = new List<(string Name, int Thread)>();
        var network = AdvertScene.Network;
        network.InterstitialAdOpenedEvent += () => { lock (raisedOn) raisedOn.Add(Environment.CurrentManagedThreadId); };
        network.InterstitialAdClickedEvent += () => { lock (raisedOn) raisedOn.Add(Environment.CurrentManagedThreadId); };
        TrackingManager.I.Analytics.Add(new ThreadRecordingAnalytic(handled));
        scene.UntilInterstitialLoaded();

        AdvertScene.Ads.ShowInterstitial(_ => handled.Add(("callback", Environment.CurrentManagedThreadId)), "WinHome", false, "");
        scene.Host.Step();
        var screen = AdvertScene.Screen;
        // Three clicks and the close in one frame: the network raises them back to back on its thread.
        for (int i = 0; i < 3; i++) network.Click(screen.Shown!);
        // These 5.1 s of frames run between the last click and the close, so the close is raised
        // in a later frame than the clicks.
        scene.Host.RunSeconds(5.1f);
        network.Close(screen.Shown!);
        scene.UntilQuiet(() => handled.Any(h => h.Name == "callback"));

        lock (raisedOn) Assert.All(raisedOn, t => Assert.Equal(network.CallbackThreadId, t));
        Assert.NotEqual(main, network.CallbackThreadId);
        Assert.All(handled, h => Assert.Equal(main, h.Thread));
        // The wait above ends as soon as the callback is seen between two frames, so the COMPLETE
        // event, which follows the callback, must be recorded within that same frame.
        Assert.Equal(["ADS_INTERSTITIAL_SHOW", "ADS_INTERSTITIAL_CLICK", "ADS_INTERSTITIAL_CLICK", "ADS_INTERSTITIAL_CLICK", "callback", "ADS_INTERSTITIAL_COMPLETE"],
            handled.Select(h => h.Name).Where(n => n.StartsWith("ADS_INTERSTITIAL") || n == "callback"));
    }

    [Fact]
    public void Without_an_ad_network_every_request_completes_at_once_and_nothing_is_drawn()
    {
        using var scene = new AdvertScene(AdNetworkSettings.Default with { None = true });
        scene.Host.RunSeconds(14f);
        var results = new List<bool>();
        var videoResults = new List<bool>();

        // The scene's own Adapter and Network helpers expect an adapter, so this test asks the
        // manager directly.
        Assert.Null(AdvertScene.Ads.Adapter);
        AdvertScene.Ads.ShowInterstitial(results.Add, "SplashAd", true, "LOADING...");
        AdvertScene.Ads.ShowRewardVideo(videoResults.Add, "FreeCoinShop");
        AdvertScene.Ads.ShowBanner();
        scene.Host.RunSeconds(1f);

        Assert.Equal([false], results);
        // The two kinds differ here: an interstitial that can't be shown reports false, while a
        // video that can't be shown never calls back.
        Assert.Empty(videoResults);
        Assert.False(AdvertScene.Ads.IsRewardAvailable());
        Assert.False(AdvertScene.Ads.IsRewardShowing());
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AdvertScene.Screen.IsBannerShown);
    }

    /// <summary>
    /// Notes the name of each tracked event with the thread that delivered it, in the same list the
    /// test's callback writes to, so that their order can be compared.
    /// </summary>
    private sealed class ThreadRecordingAnalytic(List<(string Name, int Thread)> events) : IAnalytic
    {
        public bool InitSuccess { get; set; } = true;
        public void Init(List<string> args) { }
        public void TrackEvent(string eventName) => events.Add((eventName, Environment.CurrentManagedThreadId));
        /// <summary>
        /// Drops the parameters and forwards to the overload above, so an event is recorded once
        /// whichever overload is called.
        /// </summary>
        public void TrackEvent(string eventName, Dictionary<string, object> parameters) => TrackEvent(eventName);
        public void ApplicationOnPause(bool Paused) { }
    }
}
