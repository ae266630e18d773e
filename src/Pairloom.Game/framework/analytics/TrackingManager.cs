using Pairloom.Engine;
using Tolvane.Ads;

namespace Tolvane.Analytics;

/// <summary>
/// The one entry point for analytics events: every event goes to each general backend in list order;
/// limited events also go to the limited backends.
/// </summary>
public class TrackingManager : SingletonMono<TrackingManager>
{
    public readonly List<IAnalytic> Analytics = new();
    public readonly List<IAnalytic> LimitedAnalytics = new();

    public static Dictionary<string, bool> LimitedEventList { get; private set; } = new();

    public static void SetLimitedEventList(Dictionary<string, bool> input) => LimitedEventList = input;

    public void TrackEvent(string eventName) => TrackEvent(eventName, new Dictionary<string, object>());

    public void TrackEvent(string eventName, string Key, string value) =>
        TrackEvent(eventName, new Dictionary<string, object> { [Key] = value });

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        Debug.LogDebug($"Track {eventName} ({parameters.Count} parameters)");
        foreach (var backend in Analytics) backend.TrackEvent(eventName, parameters);
        if (LimitedEventList.ContainsKey(eventName)) TrackLimitedEvent(eventName, parameters);
    }

    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters)
    {
        foreach (var backend in LimitedAnalytics) backend.TrackEvent(eventName, parameters);
    }

    /// <summary>The attribution service's standard ad-view and ad-click events and their ad-type key.</summary>
    public const string AD_VIEW_EVENT = "ad_view";
    public const string AD_CLICK_EVENT = "ad_click";
    public const string AD_TYPE_KEY = "ad_type";

    public virtual void TrackAdsShow(AdsType adsType)
    {
        TrackEvent(adsType switch { AdsType.Banner => "ADS_BANNER_SHOW", AdsType.Interstitial => "ADS_INTERSTITIAL_SHOW", _ => "ADS_REWARD_SHOW" });
        TrackLimitedEvent(AD_VIEW_EVENT, new Dictionary<string, object> { [AD_TYPE_KEY] = adsType.ToString() });
    }

    public virtual void TrackAdsComplete(AdsType adsType, string reason) =>
        TrackEvent(adsType switch { AdsType.Banner => "ADS_BANNER_COMPLETE", AdsType.Interstitial => "ADS_INTERSTITIAL_COMPLETE", _ => "ADS_REWARD_COMPLETE" },
            "location", reason);

    public virtual void TrackAdsClick(AdsType adsType)
    {
        TrackEvent(adsType switch { AdsType.Banner => "ADS_BANNER_CLICK", AdsType.Interstitial => "ADS_INTERSTITIAL_CLICK", _ => "ADS_REWARD_CLICK" });
        TrackLimitedEvent(AD_CLICK_EVENT, new Dictionary<string, object> { [AD_TYPE_KEY] = adsType.ToString() });
    }
}
