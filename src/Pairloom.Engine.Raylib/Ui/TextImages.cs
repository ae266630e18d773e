using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib.Ui;

/// <summary>
/// Pictures of outlined texts, drawn once into a texture of their own and then shown as one quad a frame. An
/// outline is many copies of every glyph: a software GPU shades each copy's pixels again, every frame, though
/// most texts stay the same for seconds. A text gets its picture once it has looked the same for two frames in
/// a row, so a text that moves, grows or fades is drawn directly as it changes. The picture covers whole window
/// pixels and is shown at the same pixels, so it is the same picture the direct drawing makes; its colours are
/// kept premultiplied by alpha, which composes exactly as the copies blended one by one would.
/// </summary>
internal sealed class TextImages : IDisposable
{
    /// <summary>Frames a picture is kept after its text was last drawn (a text that is hidden or gone).</summary>
    private const int KEEP_FRAMES = 120;

    /// <summary>Pictures larger than this on a side are not made: such a text is drawn directly.</summary>
    private const int MAX_SIDE = 4096;

    private readonly List<Entry> _entries = new();
    private int _frame;

    /// <summary>What a text's picture shows: change any of it and the picture is made again.</summary>
    public readonly record struct Look(
        int LayoutVersion, uint FontTexture, Matrix4x4 Transform, Raylib_cs.Color Fill, Raylib_cs.Color Outline,
        float OutlineWidth, Raylib_cs.Color Shadow, Vector2 ShadowOffset);

    /// <summary>One text's picture and the look it was made of.</summary>
    public sealed class Entry
    {
        internal RenderTexture2D Target;
        internal bool HasTarget;
        internal Look Made;
        internal bool Ready;
        internal Look Previous;
        internal bool HasPrevious;
        internal int LastUsed;
        internal int X, Y;
        internal bool Tracked;
    }

    /// <summary>Call once a frame before the texts are drawn: forgets the pictures of texts no longer drawn.</summary>
    public void BeginFrame()
    {
        _frame++;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (_frame - e.LastUsed <= KEEP_FRAMES) continue;
            Release(e);
            e.Tracked = false;
            e.HasPrevious = false;
            _entries[i] = _entries[^1];
            _entries.RemoveAt(_entries.Count - 1);
        }
    }

    /// <summary>
    /// Whether the text of <paramref name="entry"/>, looking like <paramref name="look"/>, is shown by its picture
    /// this frame (false: draw it directly). When true and <paramref name="make"/> is set, the picture must first
    /// be made: <see cref="BeginMaking"/>, the text drawn, <see cref="EndMaking"/>.
    /// </summary>
    public bool Use(ref Entry? entry, in Look look, Rect bounds, out bool make)
    {
        entry ??= new Entry();
        if (!entry.Tracked)
        {
            entry.Tracked = true;
            _entries.Add(entry);
        }
        entry.LastUsed = _frame;
        make = false;
        if (entry.Ready && entry.Made == look) return true;
        bool steady = entry.HasPrevious && entry.Previous == look;
        entry.Previous = look;
        entry.HasPrevious = true;
        if (!steady) return false;

        int x0 = (int)MathF.Floor(bounds.XMin), y0 = (int)MathF.Floor(bounds.YMin);
        int width = (int)MathF.Ceiling(bounds.XMax) - x0, height = (int)MathF.Ceiling(bounds.YMax) - y0;
        if (width <= 0 || height <= 0 || width > MAX_SIDE || height > MAX_SIDE) return false;
        Make(entry, width, height);
        entry.X = x0;
        entry.Y = y0;
        entry.Made = look;
        make = true;
        return true;
    }

    /// <summary>
    /// Starts drawing into the picture; returns the transform to draw the text with (its own, shifted by whole
    /// pixels only, so every glyph covers the same parts of its pixels as on the screen).
    /// </summary>
    public static Matrix4x4 BeginMaking(Entry entry)
    {
        RL.BeginTextureMode(entry.Target);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        // Colours blended by their alpha, alphas added "over": the texture holds the text premultiplied.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        return entry.Made.Transform * Matrix4x4.CreateTranslation(-entry.X, -entry.Y, 0f);
    }

    public static void EndMaking(Entry entry)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        RL.EndTextureMode();
        entry.Ready = true;
    }

    /// <summary>Shows a picture at the window pixels it was made for.</summary>
    public static void Show(Entry entry)
    {
        var t = entry.Target.Texture;
        float x0 = entry.X, y0 = entry.Y, x1 = entry.X + t.Width, y1 = entry.Y + t.Height;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Normal3f(0f, 0f, 1f);
        // A render texture is stored bottom row first: the top of the quad samples its last row.
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        foreach (var e in _entries) Release(e);
        _entries.Clear();
    }

    private static void Make(Entry e, int width, int height)
    {
        if (e.HasTarget && e.Target.Texture.Width == width && e.Target.Texture.Height == height) return;
        Release(e);
        e.Target = RL.LoadRenderTexture(width, height);
        e.HasTarget = true;
    }

    private static void Release(Entry e)
    {
        if (e.HasTarget) RL.UnloadRenderTexture(e.Target);
        e.HasTarget = false;
        e.Ready = false;
    }
}
