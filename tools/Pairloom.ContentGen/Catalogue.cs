using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Themes;

namespace Pairloom.Tools.ContentGen;

/// <summary>Every resource folder of object templates the game loads, in a fixed order.</summary>
internal static class Catalogue
{
    public static IReadOnlyList<CatalogueFolder> Folders() =>
    [
        new("Pack00", "base catalogue", [.. BasePack.Kinds()]),
    ];

    /// <summary>Sizes, centres and wraps a hull around every kind of every folder.</summary>
    public static IReadOnlyList<(string Folder, IReadOnlyList<ObjectTemplate> Templates)> Finish(IReadOnlyList<CatalogueFolder> folders) =>
        [.. folders.Select(f => (f.Name, (IReadOnlyList<ObjectTemplate>)[.. f.Kinds.Select(TemplateFinisher.Finish)]))];
}
