using Pairloom.Engine;
using Pairloom.Services.Ads;
using Pairloom.Telemetry;

namespace Tolvane.Ads;

/// <summary>
/// The adapter to the ad network: it initialises the network, loads and shows the three kinds of advert
/// through it, and turns the network's callbacks, which arrive on a worker thread, into state changes,
/// caller callbacks and analytics events on the main thread (see the partial file of handlers).
/// </summary>
public sealed partial class MediationAdapter : BaseAdsAdapter
{
    private const float TABLET_MIN_PIXELS = 800f;
    private const float TABLET_MIN_INCHES = 6.5f;

    private AdsLoadState mBannerLoadState = AdsLoadState.Idle;
    private AdsLoadState mInterstitialLoadState = AdsLoadState.Idle;
    private bool mHaveRewarded;
    private LocalAdNetwork? _network;
    private MainThreadDispatcher? _dispatcher;

    public MediationAdapterConfig? Config { get; private set; }

    /// <summary>The network the adverts come from; the advert screen draws what it has on screen.</summary>
    public LocalAdNetwork? Network => _network;

    public AdsLoadState BannerLoadState => mBannerLoadState;
    public AdsLoadState InterstitialAdsLoadState => mInterstitialLoadState;

    public override void Init(List<object> parameters)
    {
        Debug.Log("Ad network plugin " + LocalAdNetwork.PluginVersion);
        Config = (MediationAdapterConfig)parameters[0];
        mConfig = Config;
        _dispatcher = MainThreadDispatcher.I;
        // Seeded from the shared generator without drawing from it: a seeded run's pile is the same with or without adverts.
        var state = Rng.State;
        _network = new LocalAdNetwork(LocalAdNetwork.Settings, (int)(state.S0 ^ state.S1 ^ state.S2 ^ state.S3));
        // Handlers first: the network starts fetching a video as it initialises, and may report it at once.
        RegisterHandlers(_network);
        _network.Init(Config.Android.AppId, AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner);
        _network.ShouldTrackNetworkState(true);
        mInited = true;
    }

    public override void StartAdsThread(bool[] status)
    {
        base.StartAdsThread(status);
        // The network fetches rewarded videos by itself; the routine for them ends after its first pass.
        mAdsEnable[(int)AdsType.RewardedVideo] = false;
    }

    public override bool IsInterstitialAvailable() => _network?.IsInterstitialReady() ?? false;
    public override bool IsRewardedVideoAvailable() => _network?.IsRewardedVideoAvailable() ?? false;

    public override void SetBannerPosition(BannerPosition position)
    {
        mBannerPosition = position;
        RequestBannerAds();
    }

    public override void ShowAdsBanner()
    {
        mBannerVisibility = true;
        _network?.DisplayBanner();
        if (AdsManager.EventOnBannerAdsChanged != null && mBannerLoadState == AdsLoadState.Loaded) AdsManager.EventOnBannerAdsChanged(true);
    }

    public override void HideAdsBanner()
    {
        mBannerVisibility = false;
        _network?.HideBanner();
        AdsManager.EventOnBannerAdsChanged?.Invoke(false);
    }

    public override bool ShowAdsInterstitial(Action<bool> callback, string reason)
    {
        if (!IsInterstitialAvailable())
        {
            AdsManager.ResumeGame();
            return false;
        }
        mInterstitialEndCallback = callback;
        mIntersReason = reason;
        _network!.ShowInterstitial(reason);
        GameEventLog.sessionFlag = false;
        return true;
    }

    public override bool ShowAdsReward(Action<bool> callback, string reason)
    {
        if (!IsRewardedVideoAvailable()) return false;
        mRewardReason = reason;
        mVideoRewardCallback = [callback];
        _network!.ShowRewardedVideo(reason);
        GameEventLog.sessionFlag = false;
        return true;
    }

    public override void RequestBannerAds()
    {
        if (mBannerLoadState is not (AdsLoadState.Idle or AdsLoadState.Error)) return;
        var edge = mBannerPosition is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight ? BannerEdge.Top : BannerEdge.Bottom;
        _network?.LoadBanner(edge);
        mBannerLoadState = AdsLoadState.Downloading;
    }

    public override void RequestInterstitialAds()
    {
        if (IsInterstitialAvailable() || mInterstitialLoadState == AdsLoadState.Downloading) return;
        mInterstitialLoadState = AdsLoadState.Downloading;
        _network?.LoadInterstitial();
    }

    protected override void OnApplicationPause(bool paused) => _network?.OnApplicationPause(paused);

    protected override void OnDestroy() => _network?.Dispose();

    /// <summary>A screen whose longer side has 800 pixels or more and whose diagonal is at least 6.5 inches.</summary>
    public static bool IsTablet() => IsTablet(Screen.Width, Screen.Height, Screen.Dpi);

    public static bool IsTablet(float width, float height, float dpi)
    {
        if (MathF.Max(width, height) < TABLET_MIN_PIXELS) return false;
        float w = width / dpi, h = height / dpi;
        return MathF.Sqrt(w * w + h * h) >= TABLET_MIN_INCHES;
    }
}
