using System.Text;
using System.Text.Json;
using Pairloom.Content;
using Pairloom.Engine;

namespace Pairloom.App.Catalogue;

/// <summary>
/// The catalogue in the order the game builds it at start-up for a player's stored progress: the ordinary
/// templates, the new pack kept apart, the butterflies and the special packs, as their kinds' names.
/// </summary>
public static class CatalogueOrder
{
    /// <summary>
    /// Builds the catalogue as the game does (including the first start's pack migration, which the game would store
    /// at its next start anyway) and prints it as one JSON object; warnings go to <paramref name="error"/>.
    /// </summary>
    public static int Print(string? assetsRoot, string? dataDir, TextWriter output, TextWriter error)
    {
        void Report(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning) error.WriteLine("warning: " + entry.Message);
        }

        using var host = new HeadlessHost(new HostOptions { DataDir = dataDir, LogToConsole = false, LogLevel = LogLevel.Warning });
        if (assetsRoot != null) Resources.AssetsRoot = assetsRoot;
        Debug.MessageLogged += Report;
        try
        {
            var loader = ObjectLoader.I;
            if (loader.Templates.Count == 0)
            {
                error.WriteLine($"No object templates in '{Path.Combine(Resources.AssetsRoot, "Resources", ObjectLoader.BASE_FOLDER)}': the assets folder is missing or incomplete.");
                return CommandLine.ExitCodes.FAILURE;
            }
            Write(loader, output);
            return CommandLine.ExitCodes.OK;
        }
        finally
        {
            Debug.MessageLogged -= Report;
        }
    }

    private static void Write(ObjectLoader loader, TextWriter output)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteNames(writer, "templates", loader.Templates);
            WriteNames(writer, "tempTemplates", loader.TempTemplates);
            WriteNames(writer, "butterflyTemplates", loader.ButterflyTemplates);
            writer.WriteStartArray("specialPacks");
            foreach (var pack in loader.SpecialPack.Packs)
            {
                writer.WriteStartObject();
                writer.WriteString("packName", pack.packName);
                WriteNames(writer, "objectList", pack.objectList);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        output.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static void WriteNames(Utf8JsonWriter writer, string name, IEnumerable<ObjectTemplate> templates)
    {
        writer.WriteStartArray(name);
        foreach (var template in templates) writer.WriteStringValue(template.Name);
        writer.WriteEndArray();
    }
}
