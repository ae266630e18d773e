using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Services.Ads;
using Tolvane.Ads;

namespace Pairloom.Game.Tests.Ads;

/// <summary>The real main scene with the local ad network set up for a test, and the steps a player takes on its adverts.</summary>
internal sealed class AdvertScene : IDisposable
{
    /// <summary>Adverts that load at once, so a test waits only for the adapter's own request schedule.</summary>
    public static readonly AdNetworkSettings Instant = new() { LoadSeconds = 0 };

    private readonly string? _folder;

    /// <param name="remoteConfig">The remote configuration's values (JSON) for this run, or null for the defaults.</param>
    public AdvertScene(AdNetworkSettings? ads = null, bool offline = false, string? remoteConfig = null)
    {
        if (offline || remoteConfig != null)
        {
            _folder = Path.Combine(Path.GetTempPath(), "pairloom-ads-" + Guid.NewGuid().ToString("N")[..12]);
            Directory.CreateDirectory(_folder);
            if (remoteConfig != null) File.WriteAllText(Path.Combine(_folder, "remote-config.json"), remoteConfig);
            Host = new HeadlessHost(new HostOptions { DataDir = _folder, Seed = 1, LogToConsole = false, Offline = offline });
        }
        else
        {
            Host = new HeadlessHost();
        }
        LocalAdNetwork.Settings = ads ?? Instant;
        MainSceneBoot.Boot(Host);
    }

    public HeadlessHost Host { get; }

    public static AdsManager Ads => AdsManager.I;

    public static MediationAdapter Adapter => Ads.Adapter!;

    public static LocalAdNetwork Network => Adapter.Network!;

    public static AdvertScreen Screen => GameObject.FindFirstObjectOfType<AdvertScreen>()!;

    /// <summary>The adapter asks for its first interstitial 12 s of game time after start.</summary>
    public void UntilInterstitialLoaded() =>
        Assert.True(RunUntilAnswered(Host, () => Ads.IsInterstitialAvailabie(), 60 * 20), "no interstitial was loaded");

    public void UntilVideoAvailable() =>
        Assert.True(RunUntilAnswered(Host, () => Ads.IsRewardAvailable(), 60 * 5), "no rewarded video became available");

    /// <summary>Runs frames until the network's callbacks, raised on its worker thread, have been handled.</summary>
    public void UntilQuiet(Func<bool> condition) => Assert.True(RunUntilAnswered(Host, condition, 600), "the advert's callbacks never arrived");

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds. The network answers from its own thread in real time,
    /// which a busy machine can stretch over many fast headless frames: past <paramref name="maxFrames"/> the
    /// frames go on, slowed to real time, for up to ten seconds more.
    /// </summary>
    public static bool RunUntilAnswered(HeadlessHost host, Func<bool> condition, int maxFrames)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= maxFrames)
            {
                if (DateTime.UtcNow > deadline) return false;
                Thread.Sleep(1);
            }
            host.Step();
        }
        return true;
    }

    public void Press(Button button) => Press(Host, button);

    /// <summary>Taps the middle of <paramref name="button"/>, as a player's finger would.</summary>
    public static void Press(HeadlessHost host, Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, $"{button.Name} is not on screen");
        var at = ((RectTransform)button.Transform).ScreenRect.Center;
        host.Tap(at.X, at.Y);
        host.Step();
    }

    public void PressBack()
    {
        Host.Pointer.PressKey(KeyCode.Escape);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_folder != null && Directory.Exists(_folder))
        {
            try { Directory.Delete(_folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
