using Pairloom.Engine;
using Pairloom.Services.Cloud;
using Pairloom.Services.Records;

namespace Pairloom.Services.Analytics;

/// <summary>
/// The cloud analytics service: a user id, a collection switch, the standard login event and events with
/// typed parameters. Like the SDK it works through the cloud application object: until that exists, or
/// while collection is off, events are dropped. Callable from any thread.
/// </summary>
public static class CloudAnalyticsService
{
    /// <summary>The service's standard login event.</summary>
    public const string EVENT_LOGIN = "login";

    private static volatile bool _collectionEnabled = true;
    private static volatile string? _userId;

    static CloudAnalyticsService() => EngineRuntime.Resetting += () =>
    {
        _collectionEnabled = true;
        _userId = null;
    };

    public static string? UserId => _userId;

    public static bool CollectionEnabled => _collectionEnabled;

    public static void SetUserId(string userId) => _userId = userId;

    public static void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    public static void LogEvent(string name)
    {
        if (Accepts(name))
            EventRecorder.Record(EventRecorder.CLOUD, name);
    }

    public static void LogEvent(string name, params CloudParameter[] parameters)
    {
        if (Accepts(name))
            EventRecorder.Record(EventRecorder.CLOUD, name, parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));
    }

    private static bool Accepts(string name)
    {
        if (CloudApp.Exists && _collectionEnabled)
            return true;
        Debug.LogDebug($"Cloud analytics dropped '{name}': {(CloudApp.Exists ? "collection is off" : "the cloud services are not ready")}.");
        return false;
    }
}
