/*
 * Checks what the player meets around adverts in the main scene: the strip and notice while
 * offline, the strip's height, what counts as a tablet, and when a return to the app brings up an
 * interstitial. The scene tests boot an AdvertScene, run frames through its host and then read
 * NoInternetController, AdsManager and GameEventLog through their statics, so the scene must exist
 * first. The last two tests turn on GameEventLog.sessionFlag, which showing an advert clears and
 * leaving the app sets again.
 */
using Pairloom.Engine;
using Pairloom.Telemetry;
using Tolvane.Ads;

namespace Pairloom.Game.Tests.Ads;

/// <summary>The banner strip, the offline banners and notice, and the interstitial on coming back to the app.</summary>
public class ConnectivityTests
{
    private static NoInternetController Controller => NoInternetController.I;

    [Fact]
    public void Offline_with_the_notice_on_the_strip_shows_a_game_banner_and_the_notice_flashes_every_thirty_seconds()
    {
        using var scene = new AdvertScene(offline: true, remoteConfig: "{\"handleNoInternet\": true}");
        scene.Host.RunSeconds(0.5f);
        var controller = Controller;
        Assert.True(controller.IsBannerBackgroundShown);
        Assert.True(controller.BannerParent.ActiveSelf);
        Assert.Single(controller.Banners, b => b.ActiveSelf);
        Assert.False(controller.Top.GameObject.ActiveSelf);

        // The clock stands at 3.5 s after this run, 9.5 s after the next and 34 s after the last:
        // inside the first flash, between flashes, and inside the flash thirty seconds later.
        scene.Host.RunSeconds(3f);
        Assert.True(controller.Top.GameObject.ActiveSelf);
        Assert.Equal(1f, controller.Top.Alpha);
        scene.Host.RunSeconds(6f);
        Assert.Equal(0f, controller.Top.Alpha);
        scene.Host.RunSeconds(24.5f);
        Assert.Equal(1f, controller.Top.Alpha);
        Assert.False(AdsManager.I.IsInterstitialAvailabie(), "no advert loads while offline");
        Assert.False(AdsManager.I.IsRewardAvailable());
    }

    [Fact]
    public void Offline_with_the_notice_off_the_strip_is_empty_and_no_notice_ever_shows()
    {
        using var scene = new AdvertScene(offline: true);
        scene.Host.RunSeconds(0.5f);
        Assert.True(Controller.IsBannerBackgroundShown);
        Assert.False(Controller.BannerParent.ActiveSelf);
        // Eight runs of 5 s make 40 s, longer than one thirty-second notice period, so a notice
        // that was merely late would still be caught.
        for (int i = 0; i < 8; i++)
        {
            scene.Host.RunSeconds(5f);
            Assert.False(Controller.Top.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// 420 dpi is 2.625 times the 160 dpi baseline, so 157.5 is 60 units high and the tablet's
    /// 280.875 is 107.
    /// </summary>
    [Theory]
    [InlineData(420f, false, 157.5f)]
    [InlineData(420f, true, 280.875f)]
    public void The_strip_is_the_banners_height_at_the_screens_density(float dpi, bool tablet, float expected) =>
        Assert.Equal(expected, NoInternetController.StripHeight(dpi, tablet, 1920f, 1920f), 3);

    /// <summary>
    /// The diagonals are about 5.0, 9.7 and 111.7 inches. The last row is huge in inches yet no
    /// tablet, so the size in pixels must count too.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 440f, false)]
    [InlineData(2048f, 1536f, 264f, true)]
    [InlineData(790f, 790f, 10f, false)]
    public void A_tablet_is_a_large_screen_of_at_least_six_and_a_half_inches(float w, float h, float dpi, bool tablet) =>
        Assert.Equal(tablet, MediationAdapter.IsTablet(w, h, dpi));

    [Fact]
    public void Coming_back_to_the_app_shows_the_splash_interstitial_and_coming_back_from_it_shows_none()
    {
        using var scene = new AdvertScene();
        var analytics = RecordingAnalytic.Attach();
        scene.UntilInterstitialLoaded();
        Assert.True(GameEventLog.sessionFlag);

        scene.Host.SetBackground(true);
        scene.Host.SetBackground(false);
        Assert.True(AdsManager.I.LoadingOverlay!.IsShown);
        Assert.True(scene.Host.RunUntil(() => AdvertScene.Screen.Shown != null, 120));
        scene.Host.RunSeconds(5.1f);
        scene.Press(AdvertScene.Screen.InterstitialClose);
        scene.UntilQuiet(() => analytics.Events.Contains("ADS_INTERSTITIAL_COMPLETE"));
        Assert.Equal("SplashAd", analytics.Parameters[analytics.Events.IndexOf("ADS_INTERSTITIAL_COMPLETE")]["location"]);
        // A fresh advert has to be ready before the second return, or its absence there would
        // prove nothing.
        scene.UntilInterstitialLoaded();

        scene.Host.SetBackground(true);
        scene.Host.SetBackground(false);
        scene.Host.RunSeconds(1f);
        Assert.Null(AdvertScene.Screen.Shown);
        Assert.True(GameEventLog.sessionFlag, "the next return counts again");
    }

    [Fact]
    public void Leaving_during_a_rewarded_video_requests_no_advert_and_sets_the_session_flag()
    {
        using var scene = new AdvertScene();
        scene.UntilInterstitialLoaded();
        AdsManager.I.ShowRewardVideo(_ => { }, "FreeCoinShop");
        scene.UntilQuiet(() => AdsManager.I.IsRewardShowing());
        Assert.False(GameEventLog.sessionFlag);

        // Calling the handler directly tests the leaving step alone, with the video still on
        // screen and the flag still cleared by it.
        new GameObject("Splash").AddComponent<SplashAdCallback>().DidEnterBackground();

        Assert.True(GameEventLog.sessionFlag);
        Assert.False(AdsManager.I.LoadingOverlay!.IsShown);
        Assert.True(AdsManager.I.IsInterstitialAvailabie(), "the interstitial stays unused");
    }
}
