using System.Numerics;
using Pairloom.Engine.UI;
using Raylib_cs;
using EngineColor = Pairloom.Engine.Color;
using Font = Raylib_cs.Font;
using Image = Pairloom.Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib.Ui;

/// <summary>
/// Draws the enabled canvases over the 3D scene, lowest sorting order first, each in hierarchy order:
/// shapes and sprites through the SDF shader, texts as glyph quads from the font atlases, raw images
/// from the camera textures, canvas-group alpha multiplied down the tree, masks as scissor rectangles.
/// A steady frame allocates nothing: layouts, textures and fonts are made once and kept.
/// </summary>
public sealed class UiRenderPass : IRenderPass
{
    private static readonly Vector2[] OutlineDirections = Directions(8);
    private static readonly Vector2[] ThickOutlineDirections = Directions(16);

    private readonly RaylibRenderer _renderer;
    private readonly UiTextures _textures = new();
    private readonly UiFonts _fonts = new();
    private readonly TextImages _textImages = new();
    private readonly List<Rect> _clips = new();
    private UiShader? _shader;
    private bool _shaderOn;
    private Matrix4x4 _toRaylib;
    private bool _disposed;

    /// <param name="renderer">The window's renderer, which owns the cameras' textures shown by raw images.</param>
    /// <param name="order">When the UI draws among the renderer's passes.</param>
    public UiRenderPass(RaylibRenderer renderer, int order = 100)
    {
        _renderer = renderer;
        Order = order;
    }

    public int Order { get; }

    public void Draw()
    {
        _shader ??= new UiShader();
        _textImages.BeginFrame();
        Canvas.RefreshAll();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // Screen pixels with y up to raylib's window pixels with y down.
        _toRaylib = new Matrix4x4(1f, 0f, 0f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, Screen.Height, 0f, 1f);

        var canvases = Canvas.Sorted;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRoot) DrawNode(canvases[i].RectTransform, 1f, isRoot: true);

        UseShader(false);
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count > 0) RL.EndScissorMode();
        _clips.Clear();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _shader?.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _textImages.Dispose();
    }

    private void DrawNode(RectTransform rt, float alpha, bool isRoot)
    {
        if (!rt.GameObject.ActiveSelf) return;
        if (!isRoot && rt.OwnCanvas is { IsActiveAndEnabled: false }) return;
        var group = rt.Group;
        if (group != null) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.002f) return;

        switch (rt.Graphic)
        {
            case Image image: DrawImage(image, rt, alpha); break;
            case Text text: DrawText(text, rt, alpha); break;
            case RawImage raw: DrawRawImage(raw, rt, alpha); break;
        }

        bool clipped = rt.Mask != null;
        if (clipped && !PushClip(rt.ScreenRect)) return;
        var children = rt.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) DrawNode(child, alpha, isRoot: false);
        if (clipped) PopClip();
    }

    // ---- images ----

    private void DrawImage(Image image, RectTransform rt, float alpha)
    {
        var rect = image.DrawRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var m = rt.LocalToScreenMatrix * _toRaylib;
        var scale = AxisScale(m);
        uint texture = Rlgl.GetTextureIdDefault();
        bool textured = false;
        if (image.Sprite != null)
        {
            if (_textures.Get(image.Sprite.Path) is not Texture2D t) return;
            texture = t.Id;
            textured = true;
        }
        float radius = image.Shape == ImageShape.Circle ? float.MaxValue : image.CornerRadius * MathF.Min(scale.X, scale.Y);
        var size = rect.Size * scale;
        var shape = new Vector4(size * 0.5f, radius, 1f);

        if (rt.Shadow is { } shadow) DrawShapeShadow(shadow, rect, m, scale, shape, textured, texture, alpha);

        var p = ShapeParams.Box(size) with
        {
            Shape = shape,
            Outline = ToVector(image.OutlineColor),
            OutlineWidth = image.OutlineWidth * MathF.Min(scale.X, scale.Y),
            Texture = new Vector2(textured ? 1f : 0f, 0f),
        };
        if (image.Gradient is { } g) p = p with { Top = ToVector(g.Top), Bottom = ToVector(g.Bottom) };
        if (image.Type == ImageType.Filled) p = WithFill(p, image, rect);
        if (rt.Shine is { IsPlaying: true } shine) p = WithShine(p, shine, size);
        DrawShape(p, m, rect, Tinted(image, alpha), texture);
    }

    private static ShapeParams WithFill(ShapeParams p, Image image, Rect rect)
    {
        if (image.FillMethod == FillMethod.Radial360)
        {
            if (image.FillAmount >= 1f) return p;
            return p with { Radial = new Vector4(1f, image.RadialStartAngle, image.FillAmount * MathF.Tau, image.FillClockwise ? 1f : -1f) };
        }
        var f = image.FillRect;
        // Quad coordinates run from the top-left: y flips.
        return p with
        {
            Clip = new Vector4((f.XMin - rect.XMin) / rect.Width, (rect.YMax - f.YMax) / rect.Height,
                (f.XMax - rect.XMin) / rect.Width, (rect.YMax - f.YMin) / rect.Height),
        };
    }

    private static ShapeParams WithShine(ShapeParams p, Shine shine, Vector2 size)
    {
        float a = shine.Angle * Mathf.Deg2Rad;
        // Across the band, in quad pixels with y down: a band leaning right at the top.
        var across = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float half = MathF.Max(shine.Width * size.X * 0.5f, 1f);
        float reach = MathF.Abs(size.X * 0.5f * across.X) + MathF.Abs(size.Y * 0.5f * across.Y) + half;
        float t = 0.5f - 0.5f * MathF.Cos(MathF.PI * shine.Progress); // eased in and out
        var c = shine.Color;
        return p with
        {
            Shine = new Vector4(1f, -reach + 2f * reach * t, half, c.A),
            ShineDirection = across,
            ShineColor = new Vector4(c.R, c.G, c.B, 1f),
        };
    }

    private void DrawShapeShadow(Shadow shadow, Rect rect, in Matrix4x4 m, Vector2 scale, Vector4 shape, bool textured, uint texture, float alpha)
    {
        var color = ToBytes(shadow.Color, alpha);
        if (color.A == 0) return;
        float blur = MathF.Max(shadow.Blur, 0f);
        var offset = shadow.Offset;
        if (textured)
        {
            // A sprite's shadow is its silhouette moved by the offset (unblurred).
            var silhouette = ShapeParams.Box(rect.Size * scale) with { Shape = shape, Texture = new Vector2(1f, 1f) };
            DrawShape(silhouette, m, new Rect(rect.X + offset.X, rect.Y + offset.Y, rect.Width, rect.Height), color, texture);
            return;
        }
        // The shape grown by the blur on every side, its edge softened over the blur width.
        var quad = new Rect(rect.X + offset.X - blur, rect.Y + offset.Y - blur, rect.Width + 2f * blur, rect.Height + 2f * blur);
        var p = ShapeParams.Box(quad.Size * scale) with { Shape = shape with { W = MathF.Max(1f, blur * MathF.Min(scale.X, scale.Y)) } };
        DrawShape(p, m, quad, color, Rlgl.GetTextureIdDefault());
    }

    private void DrawRawImage(RawImage raw, RectTransform rt, float alpha)
    {
        if (raw.Texture == null) return;
        var rect = rt.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var texture = _renderer.GetTexture(raw.Texture);
        var m = rt.LocalToScreenMatrix * _toRaylib;
        var scale = AxisScale(m);
        var size = rect.Size * scale;
        var uv = raw.UvRect;
        // Render textures are stored bottom row first: the top of the quad samples the top of the uv rectangle.
        var p = ShapeParams.Box(size) with
        {
            Shape = new Vector4(size * 0.5f, raw.CornerRadius * MathF.Min(scale.X, scale.Y), 1f),
            Texture = new Vector2(1f, 0f),
            TextureRect = new Vector4(uv.X, uv.YMax, uv.Width, -uv.Height),
        };
        if (rt.Shadow is { } shadow) DrawShapeShadow(shadow, rect, m, scale, p.Shape, textured: false, 0, alpha);
        DrawShape(p, m, rect, Tinted(raw, alpha), texture.Id);
    }

    private void DrawShape(in ShapeParams p, in Matrix4x4 m, Rect quad, Raylib_cs.Color color, uint texture)
    {
        if (color.A == 0) return;
        UseShader(true);
        _shader!.Apply(p);
        Quad(m, quad, color, texture, new Rect(0f, 0f, 1f, 1f));
    }

    // ---- texts ----

    private void DrawText(Text text, RectTransform rt, float alpha)
    {
        if (text.Value.Length == 0 || _fonts.Get(text.Font) is not Font font) return;
        if (text.RenderState is not TextLayout layout) text.RenderState = layout = new TextLayout();
        layout.Update(text, font, rt.Rect);
        UseShader(false);
        var m = rt.LocalToScreenMatrix * _toRaylib;
        var shadow = rt.Shadow;
        if (text.OutlineWidth > 0f && layout.Glyphs.Count > 0)
        {
            var look = new TextImages.Look(layout.Version, font.Texture.Id, m, Tinted(text, alpha), ToBytes(text.OutlineColor, alpha),
                text.OutlineWidth, ToBytes(shadow?.Color ?? default, alpha), shadow?.Offset ?? Vector2.Zero);
            if (_textImages.Use(ref layout.Image, look, TextBounds(layout, m, text.OutlineWidth, look.ShadowOffset), out bool make))
            {
                if (make) MakeTextImage(layout.Image!, text, layout, font, shadow, alpha);
                TextImages.Show(layout.Image!);
                return;
            }
        }
        DrawTextCopies(text, layout, font, m, shadow, alpha);
    }

    /// <summary>Draws a text's picture with the very copies <see cref="DrawTextCopies"/> puts on the screen.</summary>
    private void MakeTextImage(TextImages.Entry image, Text text, TextLayout layout, Font font, Shadow? shadow, float alpha)
    {
        // The window's clip would cut the picture in its own pixels; the picture is clipped where it is shown.
        if (_clips.Count > 0) RL.EndScissorMode();
        var shifted = TextImages.BeginMaking(image);
        DrawTextCopies(text, layout, font, shifted, shadow, alpha);
        TextImages.EndMaking(image);
        if (_clips.Count > 0) Scissor(_clips[^1]);
    }

    /// <summary>The window pixels a text's copies can touch: its glyphs grown by the outline and the shadow's offset.</summary>
    private static Rect TextBounds(TextLayout layout, in Matrix4x4 m, float outline, Vector2 shadowOffset)
    {
        var glyphs = layout.Glyphs;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < glyphs.Count; i++)
        {
            min = Vector2.Min(min, glyphs[i].Quad.Min);
            max = Vector2.Max(max, glyphs[i].Quad.Max);
        }
        float grow = outline + MathF.Max(MathF.Abs(shadowOffset.X), MathF.Abs(shadowOffset.Y)) + 1f;
        min -= new Vector2(grow);
        max += new Vector2(grow);
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - Vector2.One;
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + Vector2.One;
        return Rect.FromMinMax(lo, hi);
    }

    /// <summary>A text as its copies: the shadow, the outline around the glyphs, then the glyphs themselves.</summary>
    private static void DrawTextCopies(Text text, TextLayout layout, Font font, in Matrix4x4 m, Shadow? shadow, float alpha)
    {
        float w = text.OutlineWidth;
        // Thick outlines need more copies to keep their corners round.
        var directions = w * AxisScale(m).X > 3f ? ThickOutlineDirections : OutlineDirections;

        if (shadow != null)
        {
            // The shadow of the outlined shape, not of the bare glyphs, which the outline would hide.
            var offset = shadow.Offset;
            if (w <= 0f) Glyphs(layout, font, m, offset, ToBytes(shadow.Color, alpha));
            else
            {
                // The copies overlap: each gets the alpha that adds up to the shadow's where they all do.
                var color = ToBytes(shadow.Color, CopyAlpha(shadow.Color.A * alpha, directions.Length));
                foreach (var d in directions) Glyphs(layout, font, m, offset + d * w, color);
            }
        }
        if (w > 0f)
        {
            // An opaque outline is opaque however often copies overlap; a fading one is kept from darkening
            // where they do (a ring pixel lies under about a quarter of them).
            float a = text.OutlineColor.A * alpha;
            var color = ToBytes(text.OutlineColor with { A = 1f }, a >= 1f ? 1f : CopyAlpha(a, directions.Length / 4));
            foreach (var d in directions) Glyphs(layout, font, m, d * w, color);
        }
        Glyphs(layout, font, m, Vector2.Zero, Tinted(text, alpha));
    }

    /// <summary>The alpha of each of <paramref name="copies"/> overlapping copies that together make <paramref name="alpha"/>.</summary>
    private static float CopyAlpha(float alpha, int copies) => 1f - MathF.Pow(1f - Math.Clamp(alpha, 0f, 0.999f), 1f / copies);

    private static void Glyphs(TextLayout layout, Font font, in Matrix4x4 m, Vector2 offset, Raylib_cs.Color color)
    {
        if (color.A == 0) return;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var q = g.Quad;
            var s = g.Source;
            Quad(m, new Rect(q.X + offset.X, q.Y + offset.Y, q.Width, q.Height), color, font.Texture.Id,
                new Rect(s.X / tw, s.Y / th, s.Width / tw, s.Height / th));
        }
    }

    // ---- drawing primitives ----

    /// <summary>One quad of a local rectangle; <paramref name="uv"/> from its top-left corner (texture y runs down).</summary>
    private static void Quad(in Matrix4x4 m, Rect r, Raylib_cs.Color c, uint texture, Rect uv)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(m, r.XMin, r.YMax, uv.XMin, uv.YMin);
        Vertex(m, r.XMin, r.YMin, uv.XMin, uv.YMax);
        Vertex(m, r.XMax, r.YMin, uv.XMax, uv.YMax);
        Vertex(m, r.XMax, r.YMax, uv.XMax, uv.YMin);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in Matrix4x4 m, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void UseShader(bool on)
    {
        if (on == _shaderOn) return;
        _shaderOn = on;
        if (on) RL.BeginShaderMode(_shader!.Shader);
        else RL.EndShaderMode();
    }

    /// <summary>Clips to the overlap of <paramref name="screen"/> and the current clip; false when nothing is left.</summary>
    private bool PushClip(Rect screen)
    {
        var r = screen;
        if (_clips.Count > 0)
        {
            var top = _clips[^1];
            var min = Vector2.Max(r.Min, top.Min);
            var max = Vector2.Min(r.Max, top.Max);
            r = Rect.FromMinMax(min, Vector2.Max(min, max));
        }
        if (r.Width < 0.5f || r.Height < 0.5f) return false;
        _clips.Add(r);
        Scissor(r);
        return true;
    }

    private void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) Scissor(_clips[^1]);
        else RL.EndScissorMode();
    }

    private static void Scissor(Rect r)
    {
        int x = (int)MathF.Floor(r.XMin), right = (int)MathF.Ceiling(r.XMax);
        int top = (int)MathF.Floor(Screen.Height - r.YMax), bottom = (int)MathF.Ceiling(Screen.Height - r.YMin);
        RL.BeginScissorMode(x, top, right - x, bottom - top);
    }

    /// <summary>Screen pixels per local unit along the rectangle's own x and y axes.</summary>
    private static Vector2 AxisScale(in Matrix4x4 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    private static Raylib_cs.Color Tinted(Graphic g, float alpha) => ToBytes(g.Color * g.Tint, alpha);

    private static Raylib_cs.Color ToBytes(EngineColor c, float alpha) =>
        new(ColorBytes.ToByte(c.R), ColorBytes.ToByte(c.G), ColorBytes.ToByte(c.B), ColorBytes.ToByte(c.A * alpha));

    private static Vector4 ToVector(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private static Vector2[] Directions(int count)
    {
        var d = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return d;
    }
}
