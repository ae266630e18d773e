using System.Text;
using System.Text.Json;

namespace Pairloom.Tools.ContentGen.Special;

/// <summary>
/// The packs of special and egg levels, in the order level numbers pick them (the eggs first), each in a folder of
/// its own, and the small asset that tells the game which folder each pack loads from.
/// </summary>
internal static class SpecialPacks
{
    /// <summary>The asset the game reads the list from, directly under Resources.</summary>
    public const string ASSET_FILE = "SpecialPack.json";

    /// <summary>Each special pack's name and folder, eggs first.</summary>
    public static IReadOnlyList<(string PackName, CatalogueFolder Folder)> Packs() =>
    [
        ("Eggs", new("SpecialEggs", EggPack.THEME, [.. EggPack.Kinds()])),
        ("Holiday", new("SpecialHoliday", HolidayPack.THEME, [.. HolidayPack.Kinds()])),
        ("Lanterns", new("SpecialLanterns", LanternPack.THEME, [.. LanternPack.Kinds()])),
        ("Sweethearts", new("SpecialSweethearts", SweetheartPack.THEME, [.. SweetheartPack.Kinds()])),
        ("Harvest", new("SpecialHarvest", HarvestPack.THEME, [.. HarvestPack.Kinds()])),
    ];

    public static IEnumerable<CatalogueFolder> Folders() => Packs().Select(p => p.Folder);

    /// <summary>The list as the game reads it; the same list always gives the same text.</summary>
    public static string AssetJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("packs");
            foreach (var (name, folder) in Packs())
            {
                writer.WriteStartObject();
                writer.WriteString("packName", name);
                writer.WriteString("folder", folder.Name);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    public static void WriteAsset(string resourcesDir) =>
        File.WriteAllText(Path.Combine(resourcesDir, ASSET_FILE), AssetJson(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
}
