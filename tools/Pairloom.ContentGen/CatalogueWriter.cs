using System.Text;
using Pairloom.Engine;

namespace Pairloom.Tools.ContentGen;

/// <summary>Writes finished templates as resource folders, one JSON file per kind.</summary>
internal static class CatalogueWriter
{
    /// <summary>
    /// Writes every folder under <paramref name="resourcesDir"/> and deletes the JSON files in those folders that no
    /// kind produces any more; other files and folders are left alone. Returns the number of files deleted.
    /// </summary>
    public static int Write(string resourcesDir, IReadOnlyList<(string Folder, IReadOnlyList<ObjectTemplate> Templates)> folders)
    {
        var deleted = 0;
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        foreach (var (folder, templates) in folders)
        {
            var dir = Path.Combine(resourcesDir, folder);
            Directory.CreateDirectory(dir);
            var wanted = new HashSet<string>(StringComparer.Ordinal);
            foreach (var template in templates)
            {
                var file = FileName(template);
                wanted.Add(file);
                File.WriteAllText(Path.Combine(dir, file), template.ToJson(), utf8);
            }

            foreach (var stale in Directory.GetFiles(dir, "*.json").Where(f => !wanted.Contains(Path.GetFileName(f))))
            {
                File.Delete(stale);
                deleted++;
            }
        }

        return deleted;
    }

    public static string FileName(ObjectTemplate template) => template.Name + ".json";
}
