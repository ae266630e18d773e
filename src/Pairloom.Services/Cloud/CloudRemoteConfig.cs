using System.Text.Json;
using Pairloom.Engine;

namespace Pairloom.Services.Cloud;

/// <summary>
/// The cloud service's remote configuration, served from a local JSON file holding one object from key to
/// value. Shaped like the SDK: set defaults, fetch, activate and typed reads; the three operations run on
/// worker threads and complete there, so callers move their continuations to the main thread themselves.
/// Activated values are kept in a file, so a later run whose fetch fails still reports them.
/// </summary>
public sealed class CloudRemoteConfig
{
    /// <summary>The source looked for in the data folder when no <see cref="SourcePath"/> is given.</summary>
    public const string SOURCE_FILE_NAME = "remote-config.json";

    /// <summary>Where the default instance keeps the values of its last activation, in the data folder.</summary>
    public const string ACTIVATED_FILE_NAME = "remote-config.activated.json";

    private static readonly object _instanceGate = new();
    private static CloudRemoteConfig? _defaultInstance;

    private readonly object _gate = new();
    private readonly object _storeGate = new();
    private readonly string? _sourcePath;
    private readonly string? _activatedPath;
    private Dictionary<string, JsonElement> _defaults = new();
    private Dictionary<string, JsonElement> _active;
    private Dictionary<string, JsonElement>? _fetched;
    private bool _fetchedActivated;
    private DateTime _fetchedAt;

    // Each host starts with its own data folder, so the default instance is made again after a reset.
    static CloudRemoteConfig() => EngineRuntime.Resetting += () =>
    {
        lock (_instanceGate)
            _defaultInstance = null;
    };

    /// <param name="sourcePath">The JSON file a fetch reads; null or a missing file makes every fetch fail.</param>
    /// <param name="activatedPath">Where activated values are kept and read back at creation; null keeps them in memory only.</param>
    public CloudRemoteConfig(string? sourcePath, string? activatedPath)
    {
        _sourcePath = sourcePath;
        _activatedPath = activatedPath;
        _active = activatedPath is null ? new() : LoadActivated(activatedPath);
    }

    /// <summary>
    /// The source file of the default instance (the app's <c>--remote-config</c>); null for
    /// <see cref="SOURCE_FILE_NAME"/> in the data folder. Read when the default instance is first used.
    /// </summary>
    public static string? SourcePath { get; set; }

    /// <summary>The instance the game uses: <see cref="SourcePath"/> as source, activated values kept in the data folder.</summary>
    public static CloudRemoteConfig DefaultInstance
    {
        get
        {
            lock (_instanceGate)
            {
                if (_defaultInstance is null)
                {
                    string data = Application.PersistentDataPath;
                    _defaultInstance = new CloudRemoteConfig(SourcePath ?? Path.Combine(data, SOURCE_FILE_NAME),
                        Path.Combine(data, ACTIVATED_FILE_NAME));
                }
                return _defaultInstance;
            }
        }
    }

    /// <summary>Replaces the defaults: key to a number, boolean or string. Completes on a worker thread.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        var copy = defaults.ToDictionary(d => d.Key, d => d.Value);
        return Task.Run(() =>
        {
            var elements = copy.ToDictionary(d => d.Key, d => JsonSerializer.SerializeToElement(d.Value, d.Value.GetType()));
            lock (_gate)
                _defaults = elements;
        });
    }

    /// <summary>
    /// Reads the source, unless the last successful fetch is younger than <paramref name="cacheExpiration"/>.
    /// The task completes on a worker thread; it faults with a <see cref="RemoteConfigFetchException"/> when
    /// the source is missing or unreadable (logged with the file, and the line for bad JSON), and is cancelled
    /// through <paramref name="cancellation"/>. Fetched values take effect only when activated.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration, CancellationToken cancellation = default) => Task.Run(() =>
    {
        lock (_gate)
        {
            if (_fetched is not null && DateTime.UtcNow - _fetchedAt < cacheExpiration)
                return;
        }
        var values = ReadSource();
        cancellation.ThrowIfCancellationRequested();
        lock (_gate)
        {
            _fetched = values;
            _fetchedActivated = false;
            _fetchedAt = DateTime.UtcNow;
        }
    }, cancellation);

    /// <summary>
    /// Makes the last fetched values the ones <see cref="GetValue"/> reports, and keeps them on disk. The switch
    /// happens at the call, so reads right after it see the new values; the task completes on a worker
    /// thread once they are stored, with true when there was something new to activate.
    /// </summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null || _fetchedActivated)
                return Task.Run(() => false);
            _active = _fetched;
            _fetchedActivated = true;
        }
        return Task.Run(() =>
        {
            StoreActivated();
            return true;
        });
    }

    /// <summary>The key's activated value, else its default; callable from any thread.</summary>
    public RemoteConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            JsonElement? remote = _active.TryGetValue(key, out var r) ? r : null;
            JsonElement? fallback = _defaults.TryGetValue(key, out var d) ? d : null;
            return new RemoteConfigValue(key, remote, fallback);
        }
    }

    private Dictionary<string, JsonElement> ReadSource()
    {
        if (_sourcePath is null || !File.Exists(_sourcePath))
        {
            string why = _sourcePath is null ? "no source is set" : $"'{_sourcePath}' does not exist";
            Debug.Log($"Remote configuration: nothing to fetch, {why}.");
            throw new RemoteConfigFetchException(why);
        }
        string text;
        try
        {
            text = File.ReadAllText(_sourcePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Failure($"Remote configuration file '{_sourcePath}' cannot be read: {e.Message}");
        }
        if (TryParseObject(text, out var values, out string problem))
            return values;
        throw Failure($"Remote configuration file '{_sourcePath}' {problem}");
    }

    private static RemoteConfigFetchException Failure(string message)
    {
        Debug.LogWarning(message + ". The fetch failed; the current values stand.");
        return new RemoteConfigFetchException(message);
    }

    private static Dictionary<string, JsonElement> LoadActivated(string path)
    {
        if (!File.Exists(path))
            return new();
        try
        {
            if (TryParseObject(File.ReadAllText(path), out var values, out string problem))
                return values;
            Debug.LogWarning($"Remote configuration values kept in '{path}' are ignored: the file {problem}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Remote configuration values kept in '{path}' cannot be read: {e.Message}.");
        }
        return new();
    }

    private static bool TryParseObject(string text, out Dictionary<string, JsonElement> values, out string problem)
    {
        values = new();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"must hold one JSON object from key to value, not {document.RootElement.ValueKind.ToString().ToLowerInvariant()}";
                return false;
            }
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = member.Value.Clone();
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = $"is not valid JSON ({Where(e)}): {Reason(e)}";
            return false;
        }
    }

    private static string Where(JsonException e) =>
        e.LineNumber is long line ? $"line {line + 1}, position {e.BytePositionInLine + 1}" : "at an unknown place";

    // The reader's message ends with its own zero-based "LineNumber: … | BytePositionInLine: …".
    private static string Reason(JsonException e)
    {
        int cut = e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut >= 0 ? e.Message[..cut] : e.Message).TrimEnd('.', ' ');
    }

    private void StoreActivated()
    {
        if (_activatedPath is null)
            return;
        // One writer at a time, each writing the newest values, so a slow earlier write never wins.
        lock (_storeGate)
        {
            Dictionary<string, JsonElement> values;
            lock (_gate)
                values = _active;
            string temporary = _activatedPath + ".tmp";
            try
            {
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    {
                        writer.WriteStartObject();
                        foreach (var (key, value) in values)
                        {
                            writer.WritePropertyName(key);
                            // As received: a value the writer would refuse to re-encode (a lone surrogate
                            // escape) is still valid JSON, and the kept copy must say what the source said.
                            writer.WriteRawValue(value.GetRawText(), skipInputValidation: true);
                        }
                        writer.WriteEndObject();
                    }
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, _activatedPath, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
            {
                Debug.LogWarning($"Remote configuration: activated values cannot be kept in '{_activatedPath}': {e.Message}.");
                try { File.Delete(temporary); }
                catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            }
        }
    }
}
