/*
 * Forwards in-app events to the event recorder under the attribution channel, and supplies an
 * identifier for this installation. The first read of the identifier loads it from the persistent
 * data folder, or makes and saves a new one, then caches it in a static field under a lock. An
 * engine reset clears only that cache, so the next read goes back to the file.
 */
using Pairloom.Engine;
using Pairloom.Services.Records;

namespace Pairloom.Services.Analytics;

/// <summary>
/// The attribution analytics service: in-app events with a text map, its standard ad-view and ad-click
/// events, and the identifier of this installation, made once and kept in <c>attribution-id</c>.
/// </summary>
public static class AttributionService
{
    public const string FILE_NAME = "attribution-id";

    public const string EVENT_AD_VIEW = "ad_view";
    public const string EVENT_AD_CLICK = "ad_click";
    public const string PARAMETER_AD_TYPE = "ad_type";

    /// <summary>The parameter under which other services' events carry this installation's identifier.</summary>
    public const string PARAMETER_ATTRIBUTION_ID = "attribution_id";

    private static readonly object _gate = new();
    private static string? _installationId;

    static AttributionService() => EngineRuntime.Resetting += () =>
    {
        lock (_gate)
            _installationId = null;
    };

    /// <summary>This installation's identifier ("<c>millis-digits</c>"), made on first use.</summary>
    public static string InstallationId
    {
        get
        {
            lock (_gate)
                return _installationId ??= LoadOrCreate(Path.Combine(Application.PersistentDataPath, FILE_NAME));
        }
    }

    public static void TrackInAppEvent(string name, Dictionary<string, string> values) =>
        EventRecorder.Record(EventRecorder.ATTRIBUTION, name, values);

    private static string LoadOrCreate(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (IsWellFormed(stored))
                    return stored;
                Debug.LogWarning($"The attribution identifier in '{path}' is damaged; a new one is made.");
                File.Move(path, path + ".damaged", overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The attribution identifier cannot be read from '{path}' ({e.Message}).");
        }
        // Milliseconds, a dash, then 19 random digits, since both 10^18 and long.MaxValue have 19;
        // IsWellFormed accepts this shape on the next run.
        string id = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + "-" + Random.Shared.NextInt64(1_000_000_000_000_000_000, long.MaxValue);
        try
        {
            // Written beside the target and then renamed over it, so a run that stops midway
            // leaves no half-written identifier under the real name.
            File.WriteAllText(path + ".tmp", id + "\n");
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The attribution identifier cannot be kept in '{path}' ({e.Message}); it lasts for this run.");
        }
        return id;
    }

    private static bool IsWellFormed(string id)
    {
        // Only the first dash is removed before the digit check, so "12-34" passes while "-34",
        // "12-" and "1-2-3" fail.
        int dash = id.IndexOf('-');
        return dash > 0 && dash < id.Length - 1 && id.Remove(dash, 1).All(char.IsAsciiDigit);
    }
}
