using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// The textures sprites and particles are drawn with: the built-in shapes, rasterised once with smooth
/// edges, and texture files loaded on first use and kept.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int SIZE = 128;

    private readonly Dictionary<string, Texture2D?> _files = new();
    private readonly Texture2D _circle;
    private readonly Texture2D _star;
    private readonly Texture2D _softDot;

    public SpriteTextures()
    {
        _circle = Rasterise(static p => Coverage(p.Length() - 0.97f));
        _star = Rasterise(static p => Coverage(StarDistance(p, 0.98f, 0.46f) + 0.02f));
        _softDot = Rasterise(static p => MathF.Pow(Math.Clamp(1f - p.Length(), 0f, 1f), 1.8f));
    }

    /// <summary>The texture id for a sprite: its file if it loads, else its shape.</summary>
    public uint For(SpriteShape shape, string? path)
    {
        if (path != null && File(path) is Texture2D file) return file.Id;
        return shape switch
        {
            SpriteShape.Circle => _circle.Id,
            SpriteShape.Star => _star.Id,
            SpriteShape.SoftDot => _softDot.Id,
            _ => Rlgl.GetTextureIdDefault(),
        };
    }

    public void Dispose()
    {
        RL.UnloadTexture(_circle);
        RL.UnloadTexture(_star);
        RL.UnloadTexture(_softDot);
        foreach (var t in _files.Values)
            if (t is Texture2D loaded) RL.UnloadTexture(loaded);
        _files.Clear();
    }

    private Texture2D? File(string path)
    {
        if (_files.TryGetValue(path, out var known)) return known;
        var full = Path.IsPathRooted(path) ? path : Path.Combine(Resources.AssetsRoot, path);
        Texture2D? loaded = null;
        if (System.IO.File.Exists(full))
        {
            var texture = RL.LoadTexture(full);
            if (RL.IsTextureValid(texture))
            {
                RL.GenTextureMipmaps(&texture);
                RL.SetTextureFilter(texture, TextureFilter.Trilinear);
                loaded = texture;
            }
        }
        // Remember failures too, so a missing file is reported once and not looked for every frame.
        if (loaded == null) Debug.LogWarning($"Sprite texture '{path}' could not be loaded ({full}); drawing its shape instead.");
        _files[path] = loaded;
        return loaded;
    }

    /// <summary>A white texture whose alpha is <paramref name="alpha"/> of the point in −1…1 (y up).</summary>
    private static Texture2D Rasterise(Func<Vector2, float> alpha)
    {
        var image = RL.GenImageColor(SIZE, SIZE, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (byte*)image.Data;
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                var p = new Vector2((x + 0.5f) / SIZE * 2f - 1f, 1f - (y + 0.5f) / SIZE * 2f);
                pixels[(y * SIZE + x) * 4 + 3] = ColorBytes.ToByte(alpha(p));
            }
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.GenTextureMipmaps(&texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>Edge coverage from a signed distance in texture units (about one texel of blur).</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance * SIZE * 0.5f, 0f, 1f);

    /// <summary>Signed distance to a five-pointed star of outer radius <paramref name="r"/>, point up.</summary>
    private static float StarDistance(Vector2 p, float r, float innerRatio)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p.X = MathF.Abs(p.X);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= r;
        var ba = innerRatio * new Vector2(-k1.Y, k1.X) - new Vector2(0f, 1f);
        float h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }
}
