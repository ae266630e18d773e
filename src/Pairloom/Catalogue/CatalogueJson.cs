using System.Text;
using System.Text.Json;

namespace Pairloom.App.Catalogue;

/// <summary>The catalogue as one JSON object: each folder's name, mapped to its kinds' names in load order.</summary>
public static class CatalogueJson
{
    public static void Write(IEnumerable<TemplateFolder> folders, TextWriter output)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var folder in folders)
            {
                writer.WriteStartArray(folder.Name);
                foreach (var kind in folder.Kinds) writer.WriteStringValue(kind.Name);
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
        output.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
