/*
 * Checks the special packs from two sides: the JSON that SpecialPacks.AssetJson() builds in
 * memory, and the resource folders on disk, reached through the shared catalogue fixture. One test
 * ties the committed file to that JSON, so the test of names and folders can parse the generated
 * text alone and still speak for the file.
 */
using System.Text.Json;
using Pairloom.Tools.ContentGen.Special;

namespace Pairloom.Tools.Tests.ContentGen;

public class SpecialPackContentTests(CommittedCatalogue catalogue) : IClassFixture<CommittedCatalogue>
{
    /// <summary>A special level pours at most as many pairs as its pack has kinds; fewer than this would make it a short level.</summary>
    private const int MIN_KINDS = 24;

    [Fact]
    public void The_committed_pack_list_is_what_the_generator_writes()
    {
        var committed = File.ReadAllText(Path.Combine(catalogue.ResourcesDir, SpecialPacks.ASSET_FILE));

        // Compares the whole text, so a change in whitespace or line endings fails as well as a
        // change of content.
        Assert.True(committed == SpecialPacks.AssetJson(), $"{SpecialPacks.ASSET_FILE} differs from the generator's output; run the content generator and commit it");
    }

    [Fact]
    public void The_list_names_five_packs_eggs_first_each_with_its_own_folder()
    {
        using var asset = JsonDocument.Parse(SpecialPacks.AssetJson());
        var packs = asset.RootElement.GetProperty("packs").EnumerateArray()
            .Select(p => (Name: p.GetProperty("packName").GetString()!, Folder: p.GetProperty("folder").GetString()!)).ToList();

        // Compares the two as sequences: the folders must match SpecialFolders in order as well as
        // in content.
        Assert.Equal(CommittedCatalogue.SpecialFolders, packs.Select(p => p.Folder));
        Assert.Equal("Eggs", packs[0].Name);
        Assert.Equal(packs.Count, packs.Select(p => p.Name).Distinct().Count());
    }

    [Fact]
    public void Every_special_pack_has_enough_kinds_for_a_full_level()
    {
        Assert.All(CommittedCatalogue.SpecialFolders, f =>
            Assert.True(catalogue.Folders[f].Count >= MIN_KINDS, $"{f} holds {catalogue.Folders[f].Count} kinds, fewer than {MIN_KINDS}"));
    }
}
