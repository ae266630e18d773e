namespace Pairloom.Engine.UI;

/// <summary>Where the game's assets live: <see cref="Resources.AssetsRoot"/>, the assets folder next to the binaries.</summary>
internal static class AssetPath
{
    /// <summary>An absolute path as is; a relative one under the assets folder.</summary>
    public static string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.Combine(Resources.AssetsRoot, path);
}
