using Pairloom.Engine;

namespace Pairloom.App.Catalogue;

/// <summary>One resource folder's object templates, in the order the game loads them.</summary>
public sealed record TemplateFolder(string Name, IReadOnlyList<ObjectTemplate> Kinds)
{
    /// <summary>
    /// Every folder directly under <c>Resources/</c> of <see cref="Resources.AssetsRoot"/> that holds at least one
    /// object template, in ordinal order of name; empty when there is no such folder.
    /// </summary>
    public static IReadOnlyList<TemplateFolder> LoadAll()
    {
        string resources = Path.Combine(Resources.AssetsRoot, "Resources");
        if (!Directory.Exists(resources)) return [];
        return Directory.GetDirectories(resources)
            .Select(path => Path.GetFileName(path))
            .Order(StringComparer.Ordinal)
            .Select(name => new TemplateFolder(name, Resources.LoadAll<ObjectTemplate>(name)))
            .Where(folder => folder.Kinds.Count > 0)
            .ToList();
    }
}
