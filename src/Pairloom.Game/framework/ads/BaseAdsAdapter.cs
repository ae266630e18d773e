using System.Collections;
using Pairloom.Engine;

namespace Tolvane.Ads;

/// <summary>
/// The network-independent part of an ad adapter: the enable flags, the pending callbacks and placement
/// reasons, the showing flags, and one request routine per kind of advert that keeps a banner and an
/// interstitial loaded. Its waits run in game time, so they stand still while an advert freezes the game.
/// </summary>
public abstract partial class BaseAdsAdapter : Component
{
    private const float RETRY_WAIT = 6f;
    private const float POLL_WAIT = 2f;

    /// <summary>Rewarded-video availability as the adapter learns it; the ads manager listens.</summary>
    public static Action<bool>? InternalEventOnRewardAdsChanged;

    protected bool mInited;
    protected BaseAdapterConfig? mConfig;
    protected BannerPosition mBannerPosition = BannerPosition.Bottom;
    protected readonly bool[] mAdsEnable = new bool[(int)AdsType.NUM];
    protected readonly Routine?[] mAdsThreadHolder = new Routine?[(int)AdsType.NUM];
    protected bool mBannerVisibility;
    protected List<Action<bool>>? mVideoRewardCallback;
    protected Action<bool>? mInterstitialEndCallback;
    protected string? mIntersReason;
    protected string? mRewardReason;
    protected bool mInterstitialShowing;
    protected bool mRewardedVideoShowing;

    static BaseAdsAdapter() => EngineRuntime.Resetting += () => InternalEventOnRewardAdsChanged = null;

    public bool MBannerVisibility { get => mBannerVisibility; set => mBannerVisibility = value; }

    public bool RewardedVideoShowing => mRewardedVideoShowing;

    /// <summary>An interstitial or a rewarded video is on screen.</summary>
    public bool InterstitialShowing => mInterstitialShowing;

    public bool IsAdsEnabled(AdsType type) => mAdsEnable[(int)type];

    public virtual void Init(List<object> parameters) => mInited = true;

    /// <summary>Starts the request routine of every kind switched on and stops that of every kind switched off.</summary>
    public virtual void StartAdsThread(bool[] status)
    {
        if (mConfig == null) return;
        for (int t = 0; t < (int)AdsType.NUM; t++)
        {
            if (status[t] == mAdsEnable[t]) continue;
            mAdsEnable[t] = status[t];
            if (status[t])
            {
                mAdsThreadHolder[t] = StartRoutine(CRAutoRequestThread((AdsType)t));
            }
            else if (mAdsThreadHolder[t] != null)
            {
                StopRoutine(mAdsThreadHolder[t]);
                mAdsThreadHolder[t] = null;
            }
        }
    }

    public virtual void SetBannerPosition(BannerPosition position) => mBannerPosition = position;
    public virtual void ShowAdsBanner() => mBannerVisibility = true;
    public virtual void HideAdsBanner() => mBannerVisibility = false;

    public virtual bool ShowAdsInterstitial(Action<bool> callback, string reason)
    {
        mInterstitialEndCallback = callback;
        mIntersReason = reason;
        return false;
    }

    public virtual bool ShowAdsReward(Action<bool> callback, string reason)
    {
        mRewardReason = reason;
        mVideoRewardCallback = [callback];
        return false;
    }

    public virtual bool IsInterstitialAvailable() => false;
    public virtual AdsLoadState InterstitialLoadState() => AdsLoadState.Idle;
    public virtual bool IsRewardedVideoAvailable() => false;
    public virtual AdsLoadState RewardedVideoLoadState() => AdsLoadState.Idle;
    public virtual void ResetRewardReason() => mRewardReason = "";
    public virtual void ResetIntersReason() => mIntersReason = "";
    public virtual void AdsRequestCallback(AdsType type, bool result) { }
    public virtual void RequestBannerAds() { }
    public virtual void RequestInterstitialAds() { }
    public virtual void RequestRewardAds() { }

    /// <summary>Runs after the earlier ones when the current rewarded video ends.</summary>
    public void AddRewardCallback(Action<bool> callback) => (mVideoRewardCallback ??= new()).Add(callback);

    /// <summary>Keeps one kind of advert requested for as long as it is enabled.</summary>
    public virtual IEnumerator CRAutoRequestThread(AdsType type)
    {
        // This loop polls for as long as the game runs: one wait, set again at each yield.
        var wait = new SecondsWait();
        if (type != AdsType.RewardedVideo)
            yield return wait.For(mConfig!.AdsFirstDelayTime + 2f * (int)type);
        while (mAdsEnable[(int)type])
        {
            bool slept = false;
            switch (type)
            {
                case AdsType.Banner:
                    RequestBannerAds();
                    yield return wait.For(RETRY_WAIT);
                    break;
                case AdsType.Interstitial:
                    while (mInterstitialShowing) { slept = true; yield return wait.For(POLL_WAIT); }
                    while (IsInterstitialAvailable()) { slept = true; yield return wait.For(POLL_WAIT); }
                    RequestInterstitialAds();
                    while (InterstitialLoadState() == AdsLoadState.Downloading) { slept = true; yield return wait.For(POLL_WAIT); }
                    if (InterstitialLoadState() == AdsLoadState.Error) { slept = true; yield return wait.For(RETRY_WAIT); }
                    break;
                case AdsType.RewardedVideo:
                    while (mRewardedVideoShowing) yield return wait.For(POLL_WAIT);
                    while (IsRewardedVideoAvailable()) yield return wait.For(POLL_WAIT);
                    RequestRewardAds();
                    while (RewardedVideoLoadState() == AdsLoadState.Downloading) yield return wait.For(POLL_WAIT);
                    if (RewardedVideoLoadState() == AdsLoadState.Error) yield return wait.For(RETRY_WAIT);
                    break;
                default:
                    Debug.LogError("Missing request function for ads type " + type);
                    break;
            }
            if (!slept) yield return wait.For(POLL_WAIT);
        }
    }
}
