using System.Text.Json;
using System.Text.Json.Nodes;
using Pairloom.Engine;

namespace Pairloom.Content;

/// <summary>
/// The object packs of special and egg levels, in the order level numbers pick them: entry 0 serves egg levels,
/// entries 1 to 4 the special-level sequence. Read from a small JSON asset under Resources that names each pack
/// and the template folder it is made of.
/// </summary>
/// <remarks>
/// The asset is <c>{ "packs": [ { "packName": "Eggs", "folder": "SpecialEggs" }, … ] }</c>. A pack whose entry cannot
/// be read keeps its place with no objects, so the packs after it are still found under the indices levels use.
/// </remarks>
public sealed partial class SpecialPack
{
    /// <summary>The asset the game's scene uses: <c>Resources/SpecialPack.json</c>.</summary>
    public const string ASSET_NAME = "SpecialPack";

    public List<Pack> Packs { get; } = new();

    /// <summary>The packs the asset names, each with its folder's templates; none (with an error logged) when the asset cannot be read.</summary>
    public static SpecialPack Load(string assetName = ASSET_NAME)
    {
        var result = new SpecialPack();
        var asset = Resources.Load<TextAsset>(assetName);
        if (asset == null) return result;

        JsonArray? entries;
        try
        {
            entries = (JsonNode.Parse(asset.Text) as JsonObject)?["packs"] as JsonArray;
        }
        catch (JsonException e)
        {
            Debug.LogError($"Special pack asset '{assetName}' is not JSON ({e.Message}); there are no special packs.");
            return result;
        }
        if (entries == null)
        {
            Debug.LogError($"Special pack asset '{assetName}' has no \"packs\" array; there are no special packs.");
            return result;
        }

        foreach (var entry in entries)
            result.Packs.Add(ReadPack(assetName, result.Packs.Count, entry));
        return result;
    }

    private static Pack ReadPack(string assetName, int index, JsonNode? entry)
    {
        string? name = Text(entry, "packName");
        string? folder = Text(entry, "folder");
        if (name == null || folder == null)
        {
            Debug.LogError($"Special pack {index} of '{assetName}' needs a \"packName\" and a \"folder\"; it stays empty.");
            return new Pack { packName = name ?? "" };
        }

        var pack = new Pack { packName = name, objectList = [.. Resources.LoadAll<ObjectTemplate>(folder)] };
        if (pack.objectList.Count == 0) Debug.LogError($"Special pack '{name}' has no object templates in Resources/{folder}.");
        return pack;
    }

    private static string? Text(JsonNode? entry, string key) =>
        entry is JsonObject o && o[key] is JsonValue v && v.TryGetValue(out string? text) && text.Length > 0 ? text : null;
}
