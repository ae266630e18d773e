/*
 * Reads the committed template folders into memory once, in the constructor, for the test classes
 * that take it as a class fixture. Tests within such a class share the instance.
 */
using Pairloom.Engine;
using Pairloom.Tools.ContentGen;

namespace Pairloom.Tools.Tests.ContentGen;

/// <summary>The template folders as committed in the repository, read through the game's own loader.</summary>
public sealed class CommittedCatalogue
{
    /// <summary>
    /// Range takes a start and a count, giving Pack01 to Pack51. Pack00 is kept apart because its
    /// size limits differ.
    /// </summary>
    public static readonly string[] PackFolders = [.. Enumerable.Range(1, 51).Select(i => $"Pack{i:00}")];

    /// <summary>The folders of the special packs, eggs first, in the order levels pick them.</summary>
    public static readonly string[] SpecialFolders = ["SpecialEggs", "SpecialHoliday", "SpecialLanterns", "SpecialSweethearts", "SpecialHarvest"];

    /// <summary>
    /// Must stay below the two arrays it spreads: static fields are initialised in textual order,
    /// and spreading one that is still null would throw.
    /// </summary>
    public static readonly string[] AllFolders =
        ["Pack00", .. PackFolders, "A", "B", "C", "D", "Butterflies", "PackButterflies", "PackButterflyWings", "PackAllAnimators", .. SpecialFolders];

    public CommittedCatalogue()
    {
        Root = RepoRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("the tests run outside the repository");
        ResourcesDir = RepoRoot.ResourcesDir(Root);
        // A missing folder or unreadable template throws here, which fails all tests of the class
        // using the fixture.
        Folders = AllFolders.ToDictionary(f => f, f =>
            (IReadOnlyList<ObjectTemplate>)[.. Directory.GetFiles(Path.Combine(ResourcesDir, f), "*.json").Order(StringComparer.Ordinal)
                .Select(path => ObjectTemplate.FromJson(File.ReadAllText(path)))]);
    }

    public string Root { get; }

    public string ResourcesDir { get; }

    public IReadOnlyDictionary<string, IReadOnlyList<ObjectTemplate>> Folders { get; }

    public IEnumerable<(string Folder, ObjectTemplate Template)> All => Folders.SelectMany(f => f.Value.Select(t => (f.Key, t)));
}
