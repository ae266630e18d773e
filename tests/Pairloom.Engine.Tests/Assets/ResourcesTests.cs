/*
 * Checks how Resources finds, orders, caches and reports assets, using real files in a scratch
 * folder. Resources and Debug keep static state, so the constructor resets both before each test
 * and Dispose resets Resources again before the folder is deleted. Tests lay out their files with
 * Write, and Tile stands in for an asset type with a loader of its own.
 */
namespace Pairloom.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    private readonly ScratchFolder _root = new();

    public ResourcesTests()
    {
        Resources.Reset();
        Resources.AssetsRoot = _root.Path;
        Debug.ClearHistory();
    }

    public void Dispose()
    {
        Resources.Reset();
        _root.Dispose();
    }

    [Fact]
    public void A_folder_loads_in_ordinal_file_name_order_with_only_the_loaders_extensions()
    {
        Write("Pack/b.json", "{\"b\":1}");
        Write("Pack/a.txt", "alpha");
        Write("Pack/B.json", "{}");
        Write("Pack/c.wav", "not text");
        Write("Pack/nested/d.txt", "one level only");

        var assets = Resources.LoadAll<TextAsset>("Pack");

        // Ordinal order compares character codes: B is 66, a is 97 and b is 98. The .wav file and
        // the nested folder's file are left out.
        Assert.Equal(["B", "a", "b"], assets.Select(a => a.Name));
        Assert.Equal("alpha", assets[1].Text);
    }

    [Fact]
    public void Loaded_assets_are_cached_until_unloaded()
    {
        Write("Sounds/Correct.txt", "first");
        var all = Resources.LoadAll<TextAsset>("Sounds");

        // The slashes around the path make no difference to the cache key, and a single load
        // shares the instance that the folder load created.
        Assert.Same(all, Resources.LoadAll<TextAsset>("/Sounds/"));
        Assert.Same(all[0], Resources.Load<TextAsset>("Sounds/Correct"));

        Write("Sounds/Correct.txt", "second");
        // The file on disk already says "second", so "first" can only come from the cache.
        Assert.Equal("first", Resources.Load<TextAsset>("Sounds/Correct")!.Text);
        Resources.UnloadAll();
        Assert.Equal("second", Resources.Load<TextAsset>("Sounds/Correct")!.Text);
    }

    [Fact]
    public void A_missing_folder_or_file_gives_nothing_and_a_warning()
    {
        Assert.Empty(Resources.LoadAll<TextAsset>("Pack99"));
        Assert.Null(Resources.Load<TextAsset>("Sounds/Missing"));

        var warnings = Debug.History.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        Assert.Contains(warnings, m => m.Contains("Pack99"));
        Assert.Contains(warnings, m => m.Contains("Sounds/Missing"));
    }

    [Fact]
    public void A_file_its_loader_rejects_is_reported_by_name_and_the_others_still_load()
    {
        Resources.RegisterLoader(["tile"], Tile.FromFile);
        Write("Tiles/1.tile", "red");
        // The empty text makes Tile.FromFile throw; the upper-case extension of the next file
        // checks that matching ignores case.
        Write("Tiles/2.tile", "");
        Write("Tiles/3.TILE", "blue");

        var tiles = Resources.LoadAll<Tile>("Tiles");

        Assert.Equal(["1", "3"], tiles.Select(t => t.Name));
        var error = Assert.Single(Debug.History, e => e.Level == LogLevel.Error);
        Assert.Contains(Path.Combine("Tiles", "2.tile"), error.Message);
        Assert.Contains("empty tile", error.Message);
    }

    [Fact]
    public void Asking_for_a_type_without_a_loader_is_a_programming_error()
    {
        // No Tile loader may be registered here, so this relies on Reset dropping the one another
        // test adds.
        var e = Assert.Throws<InvalidOperationException>(() => Resources.LoadAll<Tile>("Tiles"));
        Assert.Contains(nameof(Tile), e.Message);
    }

    private void Write(string relative, string text)
    {
        // AssetsRoot is the scratch folder itself, and assets are looked up in its Resources
        // subfolder.
        string path = _root.File("Resources", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private sealed record Tile(string Name, string Colour) : INamedAsset
    {
        public static Tile FromFile(string path)
        {
            string colour = File.ReadAllText(path);
            return colour.Length == 0
                ? throw new InvalidDataException("empty tile")
                : new Tile(Path.GetFileNameWithoutExtension(path), colour);
        }
    }
}
