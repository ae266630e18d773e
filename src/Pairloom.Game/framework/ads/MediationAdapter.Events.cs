/*
 * Turns the ad network's reports into load states, showing flags, answers to waiting callers and
 * analytics events. RegisterHandlers subscribes to the network, and OnMain queues the matching
 * handler for each report. Load reports move the load states that RequestBannerAds and
 * RequestInterstitialAds check before asking the network again. Close and show-failure reports
 * resume the game, pass the result to the pending callback and lower the showing flags. A rewarded
 * video's result is carried in mHaveRewarded: cleared on opening, set on the ended or rewarded
 * report, and read on closing.
 */
using Pairloom.Engine;
using Pairloom.Services.Ads;
using Pairloom.Telemetry;
using Tolvane.Analytics;

namespace Tolvane.Ads;

// The network's callbacks: each only hands its handler to the main-thread dispatcher, so every state change,
// caller callback and analytics event happens on the main thread, in the order the network raised them. The
// handlers are plain actions, not routines: news of a load costs the main thread nothing of its own.
public sealed partial class MediationAdapter
{
    /// <summary>
    /// Call once per network object: nothing here unsubscribes, so a second call would run each
    /// handler twice per report. Lambdas with an argument capture it, so a handler run later still
    /// sees the value of its own report.
    /// </summary>
    private void RegisterHandlers(LocalAdNetwork network)
    {
        network.RewardedVideoAdOpenedEvent += () => OnMain(RewardedVideoAdOpenedEvent);
        network.RewardedVideoAdClosedEvent += () => OnMain(RewardedVideoAdClosedEvent);
        network.RewardedVideoAvailabilityChangedEvent += available => OnMain(() => RewardedVideoAvailabilityChangedEvent(available));
        network.RewardedVideoAdStartedEvent += () => OnMain(RewardedVideoAdStartedEvent);
        network.RewardedVideoAdEndedEvent += () => OnMain(RewardedVideoAdEndedEvent);
        network.RewardedVideoAdRewardedEvent += placement => OnMain(() => RewardedVideoAdRewardedEvent(placement));
        network.RewardedVideoAdShowFailedEvent += error => OnMain(() => RewardedVideoAdShowFailedEvent(error));
        network.RewardedVideoAdClickedEvent += placement => OnMain(() => RewardedVideoAdClickedEvent(placement));
        network.InterstitialAdReadyEvent += () => OnMain(InterstitialAdLoadSuccessEvent);
        network.InterstitialAdLoadFailedEvent += error => OnMain(() => InterstitialAdLoadFailedEvent(error));
        network.InterstitialAdShowSucceededEvent += () => OnMain(InterstitialAdShowSucceededEvent);
        network.InterstitialAdShowFailedEvent += error => OnMain(() => InterstitialAdShowFailedEvent(error));
        network.InterstitialAdClickedEvent += () => OnMain(InterstitialAdClickedEvent);
        network.InterstitialAdOpenedEvent += () => OnMain(InterstitialAdOpenedEvent);
        network.InterstitialAdClosedEvent += () => OnMain(InterstitialAdClosedEvent);
        network.BannerAdLoadedEvent += () => OnMain(BannerAdLoadedEvent);
        network.BannerAdLoadFailedEvent += error => OnMain(() => BannerAdLoadFailedEvent(error));
        network.BannerAdClickedEvent += () => OnMain(BannerAdClickedEvent);
        network.BannerAdScreenPresentedEvent += () => OnMain(Nothing);
        network.BannerAdScreenDismissedEvent += () => OnMain(Nothing);
        network.BannerAdLeftApplicationEvent += () => OnMain(Nothing);
    }

    /// <summary>
    /// Needs _dispatcher to be set, which Init does before it registers the handlers.
    /// </summary>
    private void OnMain(Action handler) => _dispatcher!.Enqueue(handler);

    private void RewardedVideoAdOpenedEvent()
    {
        TrackingManager.I.TrackAdsShow(AdsType.RewardedVideo);
        mHaveRewarded = false;
        // Raised for a video too, because InterstitialShowing covers both kinds; it also keeps the
        // interstitial request routine polling until the video is gone.
        mInterstitialShowing = true;
        mRewardedVideoShowing = true;
    }

    private void RewardedVideoAdClosedEvent()
    {
        AdsManager.ResumeGame();
        if (mVideoRewardCallback != null)
        {
            // Loops over a copy, since a callback may call AddRewardCallback and changing the list
            // during the loop would throw.
            foreach (var callback in mVideoRewardCallback.ToArray()) callback(mHaveRewarded);
            if (mHaveRewarded) TrackingManager.I.TrackAdsComplete(AdsType.RewardedVideo, mRewardReason ?? "");
        }
        mVideoRewardCallback = null;
        mHaveRewarded = false;
        mInterstitialShowing = false;
        mRewardedVideoShowing = false;
        Debug.LogWarning("RewardedVideoAdClosedEvent");
    }

    private void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        Debug.LogWarning("RewardedVideoAvailabilityChangedEvent " + available);
        // The value is only passed on, not stored; IsRewardedVideoAvailable asks the network each
        // time.
        InternalEventOnRewardAdsChanged?.Invoke(available);
    }

    private static void RewardedVideoAdStartedEvent()
    {
    }

    private void RewardedVideoAdEndedEvent()
    {
        // Reaching the end is enough to earn the reward, with or without the rewarded report, but
        // it must be handled before the close for callers to get true.
        mHaveRewarded = true;
    }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        mHaveRewarded = true;
        Debug.LogWarning("RewardedVideoAdRewardedEvent");
    }

    private void RewardedVideoAdShowFailedEvent(AdError error)
    {
        Debug.LogWarning($"Rewarded video failed to show: {error.Description}");
        AdsManager.ResumeGame();
        var callbacks = mVideoRewardCallback;
        // Cleared before the callers are told, so a callback that starts another video keeps the
        // list it has just stored.
        mVideoRewardCallback = null;
        if (callbacks != null)
            foreach (var callback in callbacks.ToArray()) callback(false);
        mHaveRewarded = false;
        mInterstitialShowing = false;
        mRewardedVideoShowing = false;
    }

    private static void RewardedVideoAdClickedEvent(AdPlacement placement)
    {
        TrackingManager.I.TrackAdsClick(AdsType.RewardedVideo);
    }

    private void InterstitialAdLoadSuccessEvent()
    {
        mInterstitialLoadState = AdsLoadState.Loaded;
    }

    private void InterstitialAdLoadFailedEvent(AdError error)
    {
        Debug.Log($"Interstitial load failed: {error.Description}");
        // Unlike Downloading, Error lets the next RequestInterstitialAds through.
        mInterstitialLoadState = AdsLoadState.Error;
    }

    private static void InterstitialAdShowSucceededEvent()
    {
        TrackingManager.I.TrackAdsShow(AdsType.Interstitial);
    }

    private void InterstitialAdShowFailedEvent(AdError error)
    {
        Debug.LogWarning($"Interstitial failed to show: {error.Description}");
        var callback = mInterstitialEndCallback;
        mInterstitialEndCallback = null;
        callback?.Invoke(false);
        AdsManager.ResumeGame();
        mInterstitialShowing = false;
        // Set before the load starts, so RequestInterstitialAds returns early instead of asking a
        // second time while this load runs.
        mInterstitialLoadState = AdsLoadState.Downloading;
        _network?.LoadInterstitial();
    }

    private static void InterstitialAdClickedEvent()
    {
        TrackingManager.I.TrackAdsClick(AdsType.Interstitial);
    }

    private void InterstitialAdOpenedEvent()
    {
        mInterstitialShowing = true;
    }

    private void InterstitialAdClosedEvent()
    {
        // Taken first: the callback may well ask for the next advert.
        var callback = mInterstitialEndCallback;
        // Copied before the callback runs: if that shows another interstitial, mIntersReason is
        // overwritten and this completion would be tracked under the wrong placement.
        string reason = mIntersReason ?? "";
        mInterstitialEndCallback = null;
        if (callback != null)
        {
            callback(true);
            TrackingManager.I.TrackAdsComplete(AdsType.Interstitial, reason);
        }
        mInterstitialShowing = false;
        // The advert is used up, so Idle lets the request routine load the next one.
        mInterstitialLoadState = AdsLoadState.Idle;
        AdsManager.ResumeGame();
    }

    private void BannerAdLoadedEvent()
    {
        TrackingManager.I.TrackAdsShow(AdsType.Banner);
        mBannerLoadState = AdsLoadState.Loaded;
        // A banner asked for before it loaded raised no change event, because ShowAdsBanner raises
        // it only in the Loaded state. Calling it again after the state is set tells the listeners
        // now.
        if (mBannerVisibility) ShowAdsBanner();
        Debug.LogDebug("BannerAdLoadedEvent");
        Debug.LogDebug("Banner visibility " + mBannerVisibility);
    }

    private void BannerAdLoadFailedEvent(AdError error)
    {
        Debug.Log($"Banner load failed: {error.Description}");
        // Error lets RequestBannerAds through again; while banners are enabled, the base routine
        // calls it every 6 + 2 = 8 seconds of game time.
        mBannerLoadState = AdsLoadState.Error;
    }

    private static void BannerAdClickedEvent()
    {
        // Coming back from the advert's page counts as a new session.
        GameEventLog.sessionFlag = true;
        TrackingManager.I.TrackAdsClick(AdsType.Banner);
    }

    private static void Nothing()
    {
    }
}
