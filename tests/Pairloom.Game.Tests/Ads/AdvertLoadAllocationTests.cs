using Pairloom.Engine;
using Pairloom.Services.Ads;

namespace Pairloom.Game.Tests.Ads;

/// <summary>
/// The game asks the network for adverts from its frames: asking leaves nothing for the garbage collector on
/// the asking thread, load after load, and every load still ends in its own callback.
/// </summary>
public class AdvertLoadAllocationTests
{
    [Fact]
    public void Asking_again_and_again_allocates_nothing_and_every_load_is_answered()
    {
        using var host = new HeadlessHost();
        using var network = new LocalAdNetwork(new AdNetworkSettings { LoadSeconds = 0.01, Fill = 0 }, seed: 1);
        using var interstitialFailed = new SemaphoreSlim(0);
        using var bannerFailed = new SemaphoreSlim(0);
        network.InterstitialAdLoadFailedEvent += _ => interstitialFailed.Release();
        network.BannerAdLoadFailedEvent += _ => bannerFailed.Release();
        network.Init("app-key", AdUnit.Interstitial, AdUnit.Banner);

        // The first of each kind runs the code for the first time.
        network.LoadInterstitial();
        network.LoadBanner(BannerEdge.Bottom);
        Assert.True(interstitialFailed.Wait(TimeSpan.FromSeconds(10)), "the first interstitial load was never answered");
        Assert.True(bannerFailed.Wait(TimeSpan.FromSeconds(10)), "the first banner load was never answered");

        for (int load = 0; load < 3; load++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            network.LoadInterstitial();
            network.LoadBanner(BannerEdge.Bottom);
            Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(interstitialFailed.Wait(TimeSpan.FromSeconds(10)), $"interstitial load {load + 2} was never answered");
            Assert.True(bannerFailed.Wait(TimeSpan.FromSeconds(10)), $"banner load {load + 2} was never answered");
        }
    }

    [Fact]
    public void A_load_still_under_way_when_the_network_goes_is_never_answered()
    {
        using var host = new HeadlessHost();
        var network = new LocalAdNetwork(new AdNetworkSettings { LoadSeconds = 0.2 }, seed: 1);
        int answers = 0;
        network.InterstitialAdReadyEvent += () => Interlocked.Increment(ref answers);
        network.Init("app-key", AdUnit.Interstitial);
        network.LoadInterstitial();
        network.Dispose();
        Thread.Sleep(600);
        Assert.Equal(0, Volatile.Read(ref answers));
        network.LoadInterstitial(); // a late request to a network that has gone does nothing, and does not throw
    }
}
