using Pairloom.Engine;
using Pairloom.Services;
using Pairloom.Services.Analytics;
using Tolvane.Ads;

namespace Tolvane.Analytics;

/// <summary>
/// The one entry point for analytics events. Every event goes to each general backend (social, then cloud)
/// carrying this installation's attribution identifier; limited backends (attribution) get only the
/// limited events and the advert views and clicks.
/// </summary>
public class TrackingManager : SingletonMono<TrackingManager>
{
    /// <summary>The attribution service's standard ad-view and ad-click events and their ad-type key.</summary>
    public const string AD_VIEW_EVENT = AttributionService.EVENT_AD_VIEW;
    public const string AD_CLICK_EVENT = AttributionService.EVENT_AD_CLICK;
    public const string AD_TYPE_KEY = AttributionService.PARAMETER_AD_TYPE;

    public readonly List<IAnalytic> Analytics = new();
    public readonly List<IAnalytic> LimitedAnalytics = new();

    /// <summary>Names of ordinary events also sent to the limited backends; only the keys matter.</summary>
    public static Dictionary<string, bool> LimitedEventList { get; private set; } = new();

    static TrackingManager() => EngineRuntime.Resetting += () => LimitedEventList = new();

    /// <summary>The attribution service's identifier of this installation, fixed at creation; null when it had none.</summary>
    public string? AttributionID { get; private set; }

    /// <summary>The attribution developer key: a build setting, never logged.</summary>
    public virtual string AttributionKey => BuildSettings.Current.AttributionKey;

    /// <summary>The app's store identifier: a build setting.</summary>
    public virtual string AttributionAppId => BuildSettings.Current.AttributionAppId;

    public static void SetLimitedEventList(Dictionary<string, bool> input) => LimitedEventList = input;

    protected override void Awake()
    {
        AttributionID = null;
        InitTracking();
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected virtual void InitTracking()
    {
        var attribution = new AttributionAnalytics();
        LimitedAnalytics.Add(attribution);
        attribution.Init([AttributionKey, AttributionAppId]);
        if (attribution.InitSuccess) AttributionID = attribution.UDID;

        var social = new SocialAnalytics();
        Analytics.Add(social);
        social.Init([]);

        var cloud = new CloudAnalytics();
        Analytics.Add(cloud);
        cloud.Init([]);
    }

    public void TrackEvent(string eventName) => TrackEvent(eventName, new Dictionary<string, object>());

    public void TrackEvent(string eventName, string Key, string value) =>
        TrackEvent(eventName, new Dictionary<string, object> { [Key] = value });

    /// <summary>A general event; the caller's map gets the attribution identifier added.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (LimitedEventList.ContainsKey(eventName)) TrackLimitedEvent(eventName, parameters);
        if (AttributionID != null) parameters[AttributionService.PARAMETER_ATTRIBUTION_ID] = AttributionID;
        Debug.LogDebug($"Track {eventName} ({parameters.Count} parameters)");
        foreach (var backend in Analytics) backend.TrackEvent(eventName, parameters);
    }

    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters)
    {
        foreach (var backend in LimitedAnalytics) backend.TrackEvent(eventName, parameters);
    }

    /// <summary>An advert of <paramref name="adsType"/> was shown.</summary>
    public virtual void TrackAdsShow(AdsType adsType)
    {
        if (ShowEvent(adsType) is not string name) return;
        TrackEvent(name);
        TrackLimitedEvent(AD_VIEW_EVENT, AdTypeParameter(adsType));
    }

    /// <summary>An advert closed normally (an interstitial) or with its reward earned (a rewarded video).</summary>
    public virtual void TrackAdsComplete(AdsType adsType, string reason)
    {
        if (CompleteEvent(adsType) is not string name) return;
        TrackEvent(name, new Dictionary<string, object> { ["location"] = reason });
    }

    public virtual void TrackAdsClick(AdsType adsType)
    {
        if (ClickEvent(adsType) is not string name) return;
        TrackEvent(name);
        TrackLimitedEvent(AD_CLICK_EVENT, AdTypeParameter(adsType));
    }

    protected override void OnApplicationPause(bool paused)
    {
        foreach (var backend in Analytics) backend.ApplicationOnPause(paused);
    }

    private static Dictionary<string, object> AdTypeParameter(AdsType adsType) =>
        new() { [AD_TYPE_KEY] = adsType.ToString() };

    private static string? ShowEvent(AdsType t) => t switch
    {
        AdsType.Banner => "ADS_BANNER_SHOW",
        AdsType.Interstitial => "ADS_INTERSTITIAL_SHOW",
        AdsType.RewardedVideo => "ADS_REWARD_SHOW",
        _ => null,
    };

    private static string? CompleteEvent(AdsType t) => t switch
    {
        AdsType.Banner => "ADS_BANNER_COMPLETE",
        AdsType.Interstitial => "ADS_INTERSTITIAL_COMPLETE",
        AdsType.RewardedVideo => "ADS_REWARD_COMPLETE",
        _ => null,
    };

    private static string? ClickEvent(AdsType t) => t switch
    {
        AdsType.Banner => "ADS_BANNER_CLICK",
        AdsType.Interstitial => "ADS_INTERSTITIAL_CLICK",
        AdsType.RewardedVideo => "ADS_REWARD_CLICK",
        _ => null,
    };
}
