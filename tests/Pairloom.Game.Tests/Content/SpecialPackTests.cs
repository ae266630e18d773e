/*
 * Loads the special pack asset from a temporary assets folder that holds one small template
 * folder, Fruit. The constructor copies two shipped templates there and points Resources at it;
 * each test then writes its asset text and calls SpecialPack.Load. The tests look at the packs
 * returned and at the messages left in the Debug history.
 */
using Pairloom.Content;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Content;

/// <summary>The special pack asset read from an assets folder of our own, and what a broken one leaves.</summary>
public sealed class SpecialPackTests : IDisposable
{
    private static readonly string ShippedPack00 = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Pack00");
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// assets root is replaced.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly string _assets = Directory.CreateTempSubdirectory("pairloom-special-").FullName;

    public SpecialPackTests()
    {
        var fruit = Directory.CreateDirectory(Path.Combine(_assets, "Resources", "Fruit")).FullName;
        // The copies are made with banana first, while the load test expects apple_red first, so
        // load order is not copy order.
        foreach (var kind in new[] { "banana", "apple_red" })
            File.Copy(Path.Combine(ShippedPack00, kind + ".json"), Path.Combine(fruit, kind + ".json"));
        Resources.AssetsRoot = _assets;
        Debug.ClearHistory();
    }

    public void Dispose()
    {
        // The host ends before the folder it was reading from is deleted.
        _host.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private void WriteAsset(string text) => File.WriteAllText(Path.Combine(_assets, "Resources", SpecialPack.ASSET_NAME + ".json"), text);

    [Fact]
    public void Each_pack_takes_its_folders_templates_in_load_order()
    {
        WriteAsset("""{ "packs": [ { "packName": "Eggs", "folder": "Fruit" }, { "packName": "Other", "folder": "Fruit" } ] }""");

        var packs = SpecialPack.Load().Packs;

        Assert.Equal(["Eggs", "Other"], packs.Select(p => p.packName));
        Assert.Equal(["apple_red", "banana"], packs[0].objectList.Select(t => t.Name));
        // Two packs over one folder share the same template objects.
        Assert.Same(packs[0].objectList[0], packs[1].objectList[0]);
    }

    [Fact]
    public void A_pack_that_cannot_be_read_keeps_its_place_with_no_objects()
    {
        // The first entry has no folder, the second is a number and the third names a folder that
        // does not exist. Each leaves an empty pack and one error, so Fruit keeps index 3.
        WriteAsset("""{ "packs": [ { "packName": "Eggs" }, 5, { "packName": "Ghost", "folder": "Nowhere" }, { "packName": "Fruit", "folder": "Fruit" } ] }""");

        var packs = SpecialPack.Load().Packs;

        Assert.Equal(["Eggs", "", "Ghost", "Fruit"], packs.Select(p => p.packName));
        Assert.Equal([0, 0, 0, 2], packs.Select(p => p.objectList.Count));
        Assert.Equal(3, Debug.History.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Special pack", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"packs\": ")]
    [InlineData("{ \"packs\": {} }")]
    [InlineData("[]")]
    public void A_missing_or_broken_asset_gives_no_special_packs(string? text)
    {
        // Null stands for the case in which no asset file exists.
        if (text != null) WriteAsset(text);

        Assert.Empty(SpecialPack.Load().Packs);
        Assert.Contains(Debug.History, e => e.Level >= LogLevel.Warning);
    }
}
