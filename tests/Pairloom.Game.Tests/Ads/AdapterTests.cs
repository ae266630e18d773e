/*
 * Runs the advert adapter against the local ad network inside an AdvertScene. The tests cover
 * switching request routines on and off, choosing the banner's edge, showing and hiding a loaded
 * banner, and parsing the network's settings text. Network answers come from another thread, so
 * tests wait for them with helpers such as RunUntilAnswered and UntilQuiet rather than reading
 * state right after a request.
 */
using Pairloom.Services.Ads;
using Tolvane.Ads;

namespace Pairloom.Game.Tests.Ads;

/// <summary>The adapter's request routines and banner requests, and how the network is steered from the command line.</summary>
public class AdapterTests
{
    [Fact]
    public void Switching_interstitials_off_stops_their_requests_and_switching_them_on_waits_the_first_delay_again()
    {
        using var scene = new AdvertScene();
        scene.UntilInterstitialLoaded();
        var adapter = AdvertScene.Adapter;
        var network = AdvertScene.Network;
        // The second flag is the one for interstitials; the other two stay on so that only that
        // routine changes.
        adapter.StartAdsThread([true, false, true]);
        network.ShowInterstitial("used");
        // Showing and closing uses up the interstitial loaded earlier, so one that is available
        // later must come from a new request.
        network.Close(network.Current!);
        scene.Host.RunSeconds(20f);
        Assert.False(adapter.IsInterstitialAvailable(), "nothing asks for a new one while switched off");

        adapter.StartAdsThread([true, true, true]);
        // Had the routine resumed instead of starting afresh, the 20 seconds spent switched off
        // could already have used up its delay.
        scene.Host.RunSeconds(11.5f);
        Assert.False(adapter.IsInterstitialAvailable(), "a fresh routine waits its first delay");
        Assert.True(AdvertScene.RunUntilAnswered(scene.Host, () => adapter.IsInterstitialAvailable(), 60 * 3));
        Assert.False(adapter.IsAdsEnabled(AdsType.RewardedVideo), "the network fetches videos by itself");
    }

    [Theory]
    [InlineData(BannerPosition.TopLeft, BannerEdge.Top)]
    [InlineData(BannerPosition.Top, BannerEdge.Top)]
    [InlineData(BannerPosition.Center, BannerEdge.Bottom)]
    [InlineData(BannerPosition.BottomRight, BannerEdge.Bottom)]
    public void The_banner_is_asked_for_at_the_top_or_the_bottom_edge(BannerPosition position, BannerEdge edge)
    {
        // A fill of 0 leaves the network with no advert to give, so requests end in the Error
        // state awaited below.
        using var scene = new AdvertScene(AdvertScene.Instant with { Fill = 0 });
        // The request made at start fails (its answer comes from the network's thread), so a new one may go out.
        scene.UntilQuiet(() => AdvertScene.Adapter.BannerLoadState == BaseAdsAdapter.AdsLoadState.Error);
        AdvertScene.Adapter.SetBannerPosition(position);
        // The network knows only two edges: the top positions map to Top, and even Center goes to
        // Bottom.
        Assert.Equal(edge, AdvertScene.Network.BannerEdge);
    }

    [Fact]
    public void A_loaded_banner_is_drawn_over_its_strip_until_hidden()
    {
        using var scene = new AdvertScene();
        var analytics = RecordingAnalytic.Attach();
        // The banner is asked for as soon as its position is set, at start.
        Assert.True(AdvertScene.RunUntilAnswered(scene.Host, () => AdvertScene.Screen.IsBannerShown, 60), "no banner after its first request");
        Assert.Equal(BaseAdsAdapter.AdsLoadState.Loaded, AdvertScene.Adapter.BannerLoadState);
        var screen = AdvertScene.Screen;
        scene.Host.RunSeconds(0.5f); // the strip is sized once the start-up fetch is over
        // The strip on screen and the height the controller reports must agree, or the layout
        // would reserve the wrong space.
        Assert.Equal(NoInternetController.I.BannerHeight, screen.Banner.SizeDelta.Y);
        Assert.True(screen.Banner.SizeDelta.Y > 100f, "a desktop window at 96 dpi counts as a large screen");
        scene.Press(screen.BannerButton);
        // The click reaches analytics later than the press, so it is waited for.
        scene.UntilQuiet(() => analytics.Events.Contains("ADS_BANNER_CLICK"));

        AdsManager.I.HideBanner();
        scene.Host.Step();
        Assert.False(screen.IsBannerShown);
        // The banner and the background behind it are separate objects and must come and go
        // together.
        Assert.False(NoInternetController.I.IsBannerBackgroundShown);
        AdsManager.I.ShowBanner();
        scene.Host.Step();
        // One frame is enough here, with no wait for another network answer.
        Assert.True(screen.IsBannerShown);
        Assert.True(NoInternetController.I.IsBannerBackgroundShown);
    }

    [Theory]
    [InlineData("", true, "")]
    [InlineData("fill=0.5,fail=0.25,load=0,interstitial=3,video=7", true, "")]
    [InlineData("none", true, "")]
    [InlineData("fill=2", false, "between 0 and 1")]
    [InlineData("load=-1", false, "between 0 and 3600")]
    [InlineData("video=NaN", false, "not a number")]
    [InlineData("speed=3", false, "unknown key 'speed'")]
    [InlineData("fill", false, "not KEY=VALUE")]
    public void The_ads_option_reads_its_keys_and_refuses_bad_values(string text, bool ok, string message)
    {
        // The "NaN" row matters because .NET's double parsing accepts that text, so the option's
        // parser has to refuse it itself.
        Assert.Equal(ok, AdNetworkSettings.TryParse(text, out var settings, out var error));
        Assert.Contains(message, error);
        // Picks out the row that sets five keys. The settings are compared as a whole, so a value
        // stored under the wrong key fails too.
        if (text.StartsWith("fill=0.5"))
            Assert.Equal(new AdNetworkSettings { Fill = 0.5, Fail = 0.25, LoadSeconds = 0, InterstitialSeconds = 3, VideoSeconds = 7 }, settings);
        if (text == "none") Assert.True(settings.None);
    }
}
