namespace Pairloom.Engine.UI;

/// <summary>Where the game's assets live: the assets folder copied next to the binaries.</summary>
internal static class AssetPath
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>An absolute path as is; a relative one under the assets folder.</summary>
    public static string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.Combine(Root, path);
}
