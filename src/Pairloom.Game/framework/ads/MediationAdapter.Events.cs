using System.Collections;
using Pairloom.Engine;
using Pairloom.Services.Ads;
using Pairloom.Telemetry;
using Tolvane.Analytics;

namespace Tolvane.Ads;

// The network's callbacks: each only hands a routine to the main-thread dispatcher, so every state change,
// caller callback and analytics event happens on the main thread, in the order the network raised them.
public sealed partial class MediationAdapter
{
    private void RegisterHandlers(LocalAdNetwork network)
    {
        network.RewardedVideoAdOpenedEvent += () => OnMain(RewardedVideoAdOpenedEvent());
        network.RewardedVideoAdClosedEvent += () => OnMain(RewardedVideoAdClosedEvent());
        network.RewardedVideoAvailabilityChangedEvent += available => OnMain(RewardedVideoAvailabilityChangedEvent(available));
        network.RewardedVideoAdStartedEvent += () => OnMain(RewardedVideoAdStartedEvent());
        network.RewardedVideoAdEndedEvent += () => OnMain(RewardedVideoAdEndedEvent());
        network.RewardedVideoAdRewardedEvent += placement => OnMain(RewardedVideoAdRewardedEvent(placement));
        network.RewardedVideoAdShowFailedEvent += error => OnMain(RewardedVideoAdShowFailedEvent(error));
        network.RewardedVideoAdClickedEvent += placement => OnMain(RewardedVideoAdClickedEvent(placement));
        network.InterstitialAdReadyEvent += () => OnMain(InterstitialAdLoadSuccessEvent());
        network.InterstitialAdLoadFailedEvent += error => OnMain(InterstitialAdLoadFailedEvent(error));
        network.InterstitialAdShowSucceededEvent += () => OnMain(InterstitialAdShowSucceededEvent());
        network.InterstitialAdShowFailedEvent += error => OnMain(InterstitialAdShowFailedEvent(error));
        network.InterstitialAdClickedEvent += () => OnMain(InterstitialAdClickedEvent());
        network.InterstitialAdOpenedEvent += () => OnMain(InterstitialAdOpenedEvent());
        network.InterstitialAdClosedEvent += () => OnMain(InterstitialAdClosedEvent());
        network.BannerAdLoadedEvent += () => OnMain(BannerAdLoadedEvent());
        network.BannerAdLoadFailedEvent += error => OnMain(BannerAdLoadFailedEvent(error));
        network.BannerAdClickedEvent += () => OnMain(BannerAdClickedEvent());
        network.BannerAdScreenPresentedEvent += () => OnMain(Nothing());
        network.BannerAdScreenDismissedEvent += () => OnMain(Nothing());
        network.BannerAdLeftApplicationEvent += () => OnMain(Nothing());
    }

    private void OnMain(IEnumerator routine) => _dispatcher!.Enqueue(routine);

    private IEnumerator RewardedVideoAdOpenedEvent()
    {
        TrackingManager.I.TrackAdsShow(AdsType.RewardedVideo);
        mHaveRewarded = false;
        mInterstitialShowing = true;
        mRewardedVideoShowing = true;
        yield return null;
    }

    private IEnumerator RewardedVideoAdClosedEvent()
    {
        AdsManager.ResumeGame();
        if (mVideoRewardCallback != null)
        {
            foreach (var callback in mVideoRewardCallback.ToArray()) callback(mHaveRewarded);
            if (mHaveRewarded) TrackingManager.I.TrackAdsComplete(AdsType.RewardedVideo, mRewardReason ?? "");
        }
        mVideoRewardCallback = null;
        mHaveRewarded = false;
        mInterstitialShowing = false;
        mRewardedVideoShowing = false;
        Debug.LogWarning("RewardedVideoAdClosedEvent");
        yield return null;
    }

    private IEnumerator RewardedVideoAvailabilityChangedEvent(bool available)
    {
        Debug.LogWarning("RewardedVideoAvailabilityChangedEvent " + available);
        InternalEventOnRewardAdsChanged?.Invoke(available);
        yield return null;
    }

    private static IEnumerator RewardedVideoAdStartedEvent()
    {
        yield return null;
    }

    private IEnumerator RewardedVideoAdEndedEvent()
    {
        mHaveRewarded = true;
        yield return null;
    }

    private IEnumerator RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        mHaveRewarded = true;
        Debug.LogWarning("RewardedVideoAdRewardedEvent");
        yield return null;
    }

    private IEnumerator RewardedVideoAdShowFailedEvent(AdError error)
    {
        Debug.LogWarning($"Rewarded video failed to show: {error.Description}");
        AdsManager.ResumeGame();
        var callbacks = mVideoRewardCallback;
        mVideoRewardCallback = null;
        if (callbacks != null)
            foreach (var callback in callbacks.ToArray()) callback(false);
        mHaveRewarded = false;
        mInterstitialShowing = false;
        mRewardedVideoShowing = false;
        yield return null;
    }

    private static IEnumerator RewardedVideoAdClickedEvent(AdPlacement placement)
    {
        TrackingManager.I.TrackAdsClick(AdsType.RewardedVideo);
        yield return null;
    }

    private IEnumerator InterstitialAdLoadSuccessEvent()
    {
        mInterstitialLoadState = AdsLoadState.Loaded;
        yield return null;
    }

    private IEnumerator InterstitialAdLoadFailedEvent(AdError error)
    {
        Debug.Log($"Interstitial load failed: {error.Description}");
        mInterstitialLoadState = AdsLoadState.Error;
        yield return null;
    }

    private static IEnumerator InterstitialAdShowSucceededEvent()
    {
        TrackingManager.I.TrackAdsShow(AdsType.Interstitial);
        yield return null;
    }

    private IEnumerator InterstitialAdShowFailedEvent(AdError error)
    {
        Debug.LogWarning($"Interstitial failed to show: {error.Description}");
        var callback = mInterstitialEndCallback;
        mInterstitialEndCallback = null;
        callback?.Invoke(false);
        AdsManager.ResumeGame();
        mInterstitialShowing = false;
        mInterstitialLoadState = AdsLoadState.Downloading;
        _network?.LoadInterstitial();
        yield return null;
    }

    private static IEnumerator InterstitialAdClickedEvent()
    {
        TrackingManager.I.TrackAdsClick(AdsType.Interstitial);
        yield return null;
    }

    private IEnumerator InterstitialAdOpenedEvent()
    {
        mInterstitialShowing = true;
        yield return null;
    }

    private IEnumerator InterstitialAdClosedEvent()
    {
        // Taken first: the callback may well ask for the next advert.
        var callback = mInterstitialEndCallback;
        string reason = mIntersReason ?? "";
        mInterstitialEndCallback = null;
        if (callback != null)
        {
            callback(true);
            TrackingManager.I.TrackAdsComplete(AdsType.Interstitial, reason);
        }
        mInterstitialShowing = false;
        mInterstitialLoadState = AdsLoadState.Idle;
        AdsManager.ResumeGame();
        yield return null;
    }

    private IEnumerator BannerAdLoadedEvent()
    {
        TrackingManager.I.TrackAdsShow(AdsType.Banner);
        mBannerLoadState = AdsLoadState.Loaded;
        if (mBannerVisibility) ShowAdsBanner();
        Debug.LogDebug("BannerAdLoadedEvent");
        Debug.LogDebug("Banner visibility " + mBannerVisibility);
        yield return null;
    }

    private IEnumerator BannerAdLoadFailedEvent(AdError error)
    {
        Debug.Log($"Banner load failed: {error.Description}");
        mBannerLoadState = AdsLoadState.Error;
        yield return null;
    }

    private static IEnumerator BannerAdClickedEvent()
    {
        // Coming back from the advert's page counts as a new session.
        GameEventLog.sessionFlag = true;
        TrackingManager.I.TrackAdsClick(AdsType.Banner);
        yield return null;
    }

    private static IEnumerator Nothing()
    {
        yield return null;
    }
}
