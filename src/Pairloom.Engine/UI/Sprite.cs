using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// A picture for an <see cref="Image"/>: a PNG file under the assets folder. Only its header is read here;
/// the renderer loads the pixels. A name without extension picks the sharpest variant baked for it
/// ("name@2x.png", then "name@1x.png", then "name.png"); the @2x variant counts two pixels per reference pixel.
/// </summary>
public sealed class Sprite : INamedAsset
{
    private static readonly Dictionary<string, Sprite> Loaded = new(StringComparer.Ordinal);

    private Sprite(string path, string name, int width, int height, float pixelsPerUnit)
    {
        Path = path;
        Name = name;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The PNG file's full path.</summary>
    public string Path { get; }

    /// <summary>The file name without scale suffix and extension.</summary>
    public string Name { get; }

    /// <summary>Pixel width of the file.</summary>
    public int Width { get; }

    /// <summary>Pixel height of the file.</summary>
    public int Height { get; }

    /// <summary>File pixels per reference pixel.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The size it is meant to be shown at, in reference pixels.</summary>
    public Vector2 NativeSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Loads (once) the sprite at a path relative to the assets folder; null, with a logged error, when it cannot be read.</summary>
    public static Sprite? Load(string path)
    {
        // Keyed by the file found, so a different assets root never hands back another root's sprite.
        var file = Locate(path);
        if (Loaded.TryGetValue(file, out var known)) return known;
        if (!TryRead(file, out var sprite, out var error))
        {
            Debug.LogError($"Sprite '{path}' cannot be loaded from {file}: {error}.");
            return null;
        }
        Loaded[file] = sprite;
        return sprite;
    }

    /// <summary>The resource loader's way in: a PNG file's full path; throws with the reason when it cannot be read.</summary>
    internal static Sprite FromFile(string file) =>
        TryRead(file, out var sprite, out var error) ? sprite : throw new InvalidDataException(error);

    private static bool TryRead(string file, out Sprite sprite, out string error)
    {
        sprite = null!;
        if (!PngHeader.TryRead(file, out var w, out var h, out error)) return false;
        var name = System.IO.Path.GetFileNameWithoutExtension(file);
        int at = name.LastIndexOf('@');
        if (at > 0) name = name[..at];
        float ppu = file.EndsWith("@2x.png", StringComparison.OrdinalIgnoreCase) ? 2f : 1f;
        sprite = new Sprite(file, name, w, h, ppu);
        return true;
    }

    private static string Locate(string path)
    {
        var full = AssetPath.Resolve(path);
        if (System.IO.Path.HasExtension(full)) return full;
        foreach (var suffix in (ReadOnlySpan<string>)["@2x.png", "@1x.png"])
            if (File.Exists(full + suffix)) return full + suffix;
        return full + ".png";
    }
}
