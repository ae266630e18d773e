using System.Globalization;
using Pairloom.Engine;
using Pairloom.Services.Analytics;
using Tolvane.CloudService;

namespace Tolvane.Analytics;

/// <summary>
/// The cloud analytics backend. It starts once the cloud services are ready (on whatever thread that
/// happens); events before that are dropped, as the cloud service cannot take them.
/// </summary>
public sealed class CloudAnalytics : IAnalytic
{
    private volatile bool _initSuccess;

    public bool InitSuccess { get => _initSuccess; set => _initSuccess = value; }

    /// <summary>The device's identifier, the analytics user id.</summary>
    public string mUDID = "";

    public void Init(List<string> args)
    {
        mUDID = Application.DeviceUniqueIdentifier;
        string userId = mUDID;
        CloudServices.ChecAndTryInit(() =>
        {
            CloudAnalyticsService.SetUserId(userId);
            CloudAnalyticsService.SetAnalyticsCollectionEnabled(true);
            CloudAnalyticsService.LogEvent(CloudAnalyticsService.EVENT_LOGIN);
            InitSuccess = true;
        });
    }

    public void TrackEvent(string eventName)
    {
        if (!CloudServices.HasInstance) return;
        CloudAnalyticsService.LogEvent(eventName);
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (!CloudServices.HasInstance) return;
        var converted = new CloudParameter[parameters.Count];
        int i = 0;
        foreach (var pair in parameters) converted[i++] = ParseParameter(pair);
        CloudAnalyticsService.LogEvent(eventName, converted);
    }

    public void ApplicationOnPause(bool Paused) { }

    /// <summary>One pair as the cloud service's typed parameter: text, a 64-bit integer or a double; anything else as its text.</summary>
    public static CloudParameter ParseParameter(KeyValuePair<string, object> pair) => pair.Value switch
    {
        string s => new CloudParameter(pair.Key, s),
        int n => new CloudParameter(pair.Key, n),
        long n => new CloudParameter(pair.Key, n),
        float f => new CloudParameter(pair.Key, f),
        double d => new CloudParameter(pair.Key, d),
        decimal m => new CloudParameter(pair.Key, (double)m),
        _ => new CloudParameter(pair.Key, Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? ""),
    };
}
