using Raylib_cs;
using EngineFont = Pairloom.Engine.UI.Font;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib.Ui;

/// <summary>
/// TTF fonts rasterised once at a large size into a mipmapped atlas with trilinear filtering, so text
/// drawn scaled down stays smooth. The atlas gets a wide padding between glyphs: the smaller mip levels
/// would otherwise bleed neighbours into each other.
/// </summary>
internal sealed unsafe class UiFonts : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at.</summary>
    public const int BASE_SIZE = 128;

    private const int PADDING = 10;

    private readonly Dictionary<EngineFont, Font?> _fonts = new();
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>The atlas for a font; null (reported once) when its file cannot be loaded.</summary>
    public Font? Get(EngineFont font)
    {
        if (_fonts.TryGetValue(font, out var known)) return known;
        var loaded = Load(font.Path);
        if (loaded == null) Debug.LogError($"Font '{font.Name}' could not be loaded from {font.Path}; its texts are not drawn.");
        _fonts[font] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values)
            if (f is Font loaded) RL.UnloadFont(loaded);
        _fonts.Clear();
    }

    private static Font? Load(string path)
    {
        if (!File.Exists(path)) return null;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
            glyphs = RL.LoadFontData(bytes, data.Length, BASE_SIZE, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BASE_SIZE, PADDING, 0);
        var font = new Font
        {
            BaseSize = BASE_SIZE,
            GlyphCount = Codepoints.Length,
            GlyphPadding = PADDING,
            Glyphs = glyphs,
            Recs = recs,
            Texture = RL.LoadTextureFromImage(atlas),
        };
        RL.UnloadImage(atlas);
        RL.GenTextureMipmaps(&font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 and the punctuation the game's texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2212]);
        return list.ToArray();
    }
}
