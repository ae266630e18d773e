using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairloom.Engine;

namespace Pairloom.Puzzle;

/// <summary>
/// Reads the stored in-progress level and decides whether it can be rebuilt. The text comes from disk and
/// may be damaged or edited: a document the board cannot be rebuilt from safely (not JSON, a key twice,
/// a number that is not finite or far outside the board, too many objects, a pair index seen an odd
/// number of times) is refused as a whole, so a restore never throws, hangs or leaves an unclearable board.
/// </summary>
public static class SavedLevelDocument
{
    /// <summary>Far above what a full level writes (about 250 characters an object).</summary>
    public const int MAX_CHARS = 1_000_000;

    /// <summary>Twice the largest pair count a level can pour.</summary>
    public const int MAX_OBJECTS = 1200;

    private const double MAX_COORDINATE = 100;
    private const double MAX_ANGLE = 3600;
    private const double MAX_SECONDS = 86_400;
    private const double MAX_COUNT = 1_000_000;

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 8 };

    // The range every number of the document must lie in, by key; other keys are not read.
    private static readonly Dictionary<string, (double Min, double Max)> TopRanges = new()
    {
        ["remainTime"] = (0, MAX_SECONDS),
        ["maxTime"] = (0, MAX_SECONDS),
        ["starCount"] = (0, MAX_COUNT),
        ["videoReviveCount"] = (0, MAX_COUNT),
    };

    private static readonly Dictionary<string, (double Min, double Max)> EntryRanges = new()
    {
        ["posx"] = (-MAX_COORDINATE, MAX_COORDINATE),
        ["posy"] = (-MAX_COORDINATE, MAX_COORDINATE),
        ["posz"] = (-MAX_COORDINATE, MAX_COORDINATE),
        ["rotx"] = (-MAX_ANGLE, MAX_ANGLE),
        ["roty"] = (-MAX_ANGLE, MAX_ANGLE),
        ["rotz"] = (-MAX_ANGLE, MAX_ANGLE),
        ["index"] = (0, MAX_COUNT),
        ["fromSpecificPackIndex"] = (-1, MAX_COUNT),
    };

    /// <summary>The document, or null with the reason it cannot be used.</summary>
    /// <param name="wholePairs">Refuse a pair index seen an odd number of times (a rebuild needs whole pairs; a pool warm-up does not).</param>
    public static JsonObject? Read(string text, out string reason, bool wholePairs = true)
    {
        reason = "";
        if (text.Length > MAX_CHARS)
        {
            reason = $"it is {text.Length.ToString(CultureInfo.InvariantCulture)} characters long (at most {MAX_CHARS.ToString(CultureInfo.InvariantCulture)})";
            return null;
        }
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(text, null, Strict);
        }
        catch (JsonException e)
        {
            reason = "it is not valid JSON: " + e.Message;
            return null;
        }
        if (node is not JsonObject document)
        {
            reason = "it is not a JSON object";
            return null;
        }
        reason = CheckNumbers(document, TopRanges, "") ?? CheckEntries(document, wholePairs) ?? "";
        return reason.Length == 0 ? document : null;
    }

    private static string? CheckEntries(JsonObject document, bool wholePairs)
    {
        var list = document["dragableObjs"];
        if (list == null) return null;
        if (list is not JsonArray entries) return "\"dragableObjs\" is not an array";
        if (entries.Count > MAX_OBJECTS)
            return $"it holds {entries.Count.ToString(CultureInfo.InvariantCulture)} objects (at most {MAX_OBJECTS.ToString(CultureInfo.InvariantCulture)})";
        var perPair = new Dictionary<long, int>();
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not JsonObject entry) return $"object {i.ToString(CultureInfo.InvariantCulture)} is not a JSON object";
            if (CheckNumbers(entry, EntryRanges, $"object {i.ToString(CultureInfo.InvariantCulture)}: ") is string bad) return bad;
            long pair = entry["index"] is JsonValue v && v.TryGetValue(out double d) ? (long)d : 0;
            perPair[pair] = perPair.GetValueOrDefault(pair) + 1;
        }
        foreach (var (pair, count) in perPair)
            if (wholePairs && count % 2 != 0)
                return $"pair {pair.ToString(CultureInfo.InvariantCulture)} has {count.ToString(CultureInfo.InvariantCulture)} objects";
        return null;
    }

    private static string? CheckNumbers(JsonObject o, Dictionary<string, (double Min, double Max)> ranges, string where)
    {
        foreach (var (key, (min, max)) in ranges)
        {
            // A missing or non-number value reads as 0, as a document from an older build may lack some keys.
            if (o[key] is not JsonValue value || value.GetValueKind() != JsonValueKind.Number) continue;
            if (!value.TryGetValue(out double d) || !double.IsFinite(d))
                return $"{where}\"{key}\" is not a finite number";
            if (d < min || d > max)
                return $"{where}\"{key}\" is {d.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
        }
        return null;
    }

    /// <summary>
    /// Keeps a refused document beside the player's data for whoever looks into it, so refusing it loses
    /// nothing; the file is named after the moment it was put aside.
    /// </summary>
    public static string? PutAside(string text)
    {
        try
        {
            string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string path = Path.Combine(Application.PersistentDataPath, $"gameData.rejected-{stamp}.json");
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The refused saved level could not be kept aside: {e.Message}");
            return null;
        }
    }
}
