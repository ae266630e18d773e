namespace Pairloom.Engine.UI;

/// <summary>
/// A TrueType font under the assets folder. Only the path is known here; the renderer rasterises it.
/// The game's faces are Fredoka SemiBold (the default) and Bold.
/// </summary>
public sealed class Font
{
    private static readonly Dictionary<string, Font> Loaded = new(StringComparer.Ordinal);
    private readonly string _path;

    private Font(string path) => _path = path;

    /// <summary>Fredoka SemiBold, for body text.</summary>
    public static Font SemiBold { get; } = Load("Fonts/Fredoka_600SemiBold.ttf");

    /// <summary>Fredoka Bold, for titles and numbers.</summary>
    public static Font Bold { get; } = Load("Fonts/Fredoka_700Bold.ttf");

    /// <summary>The TTF file's full path (under the assets root of the moment, for a relative one).</summary>
    public string Path => AssetPath.Resolve(_path);

    /// <summary>The file name without extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(_path);

    /// <summary>The font at a path relative to the assets folder (the same object for the same path).</summary>
    public static Font Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var font)) Loaded[path] = font = new Font(path);
        return font;
    }

    public override string ToString() => Name;
}
