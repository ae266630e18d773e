using Pairloom.Engine;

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
}
