using System.Text.Json;
using Pairloom.Engine;

namespace Pairloom.Services;

/// <summary>
/// The services' build settings: the attribution developer key and store app id, and the leaderboard id.
/// They live in one file beside the game (<c>assets/ServiceSettings.json</c>), never in code; the shipped
/// values are placeholders to be replaced by a release build. The key is a secret: it is never logged.
/// </summary>
public sealed record BuildSettings
{
    public const string FILE_NAME = "ServiceSettings.json";

    public string AttributionKey { get; init; } = "";
    public string AttributionAppId { get; init; } = "";
    public string LeaderboardLevel { get; init; } = "";

    private static readonly object _gate = new();
    private static BuildSettings? _current;

    /// <summary>The settings of the assets folder, read once; a missing or bad file is reported and gives empty values.</summary>
    public static BuildSettings Current
    {
        get
        {
            lock (_gate)
                return _current ??= Load(Path.Combine(Resources.AssetsRoot, FILE_NAME));
        }
    }

    public static BuildSettings Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file must hold one JSON object");
            return new BuildSettings
            {
                AttributionKey = Text(root, "attributionKey"),
                AttributionAppId = Text(root, "attributionAppId"),
                LeaderboardLevel = Text(root, "leaderboardLevel"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The message names the file and the problem, never a value.
            Debug.LogWarning($"Service settings '{path}' cannot be used ({e.GetType().Name}); the services start without them.");
            return new BuildSettings();
        }
    }

    private static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}
