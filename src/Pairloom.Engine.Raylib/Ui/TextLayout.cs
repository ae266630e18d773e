using System.Numerics;
using Pairloom.Engine.UI;
using RaylibFont = Raylib_cs.Font;

namespace Pairloom.Engine.Raylib.Ui;

/// <summary>
/// Where each glyph of a <see cref="Text"/> goes in its rectangle (local reference pixels, y up) and where
/// it is in the font atlas: lines broken at newlines and, when wrapping, before the word that would pass
/// the right edge; aligned both ways; shrunk to fit for best fit. Rebuilt only when something it depends
/// on changes, so a steady text costs nothing to lay out.
/// </summary>
internal sealed unsafe class TextLayout
{
    /// <summary>One glyph: its quad in local space and its rectangle in the atlas (pixels).</summary>
    public readonly record struct Glyph(Rect Quad, Rect Source);

    private readonly List<Glyph> _glyphs = new();
    private readonly List<(int Start, int End, float Width)> _lines = new();
    private string? _text;
    private RaylibFont _font;
    private float _size, _minSize, _lineSpacing;
    private Rect _rect;
    private bool _wrap, _bestFit;
    private HorizontalAlignment _h;
    private VerticalAlignment _v;

    public IReadOnlyList<Glyph> Glyphs => _glyphs;

    /// <summary>The text's picture, once it has one (see <see cref="TextImages"/>).</summary>
    public TextImages.Entry? Image;

    /// <summary>The font size actually used (smaller than asked under best fit).</summary>
    public float Size { get; private set; }

    /// <summary>Counts the rebuilds: a picture made of the glyphs is out of date once this has changed.</summary>
    public int Version { get; private set; }

    public void Update(Text text, RaylibFont font, Rect rect)
    {
        if (string.Equals(_text, text.Value, StringComparison.Ordinal) && _font.Texture.Id == font.Texture.Id &&
            _size == text.FontSize && _minSize == text.MinFontSize && _lineSpacing == text.LineSpacing && _rect == rect &&
            _wrap == text.Wrap && _bestFit == text.BestFit && _h == text.HorizontalAlignment && _v == text.VerticalAlignment)
            return;
        _text = text.Value;
        _font = font;
        _size = text.FontSize;
        _minSize = text.MinFontSize;
        _lineSpacing = text.LineSpacing;
        _rect = rect;
        _wrap = text.Wrap;
        _bestFit = text.BestFit;
        _h = text.HorizontalAlignment;
        _v = text.VerticalAlignment;
        Build();
    }

    private void Build()
    {
        float size = MathF.Max(_size, 1f);
        if (_bestFit)
        {
            float min = MathF.Min(MathF.Max(_minSize, 1f), size);
            // Shrink in 4 % steps until the block fits the rectangle, but never below the minimum.
            while (size > min && !Fits(size)) size = MathF.Max(min, size * 0.96f);
        }
        BreakLines(size);
        Place(size);
        Size = size;
        Version++;
    }

    private bool Fits(float size)
    {
        BreakLines(size);
        if (_lines.Count * size * _lineSpacing > _rect.Height + 0.5f) return false;
        foreach (var line in _lines)
            if (line.Width > _rect.Width + 0.5f) return false;
        return true;
    }

    /// <summary>Splits the text into lines of at most the rectangle's width (when wrapping).</summary>
    private void BreakLines(float size)
    {
        _lines.Clear();
        var text = _text!;
        float scale = size / _font.BaseSize;
        float limit = _wrap ? _rect.Width : float.PositiveInfinity;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            WrapParagraph(text, start, end, scale, limit);
            start = end + 1;
        }
    }

    private void WrapParagraph(string text, int start, int end, float scale, float limit)
    {
        int lineStart = start;
        float width = 0f;
        int lastBreak = -1;
        float widthAtBreak = 0f;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            if (c == ' ')
            {
                lastBreak = i;
                widthAtBreak = width;
            }
            float advance = Advance(c) * scale;
            if (width + advance > limit && c != ' ' && i > lineStart)
            {
                if (lastBreak >= lineStart)
                {
                    // Break at the last space: the word moves down whole.
                    _lines.Add((lineStart, lastBreak, widthAtBreak));
                    lineStart = lastBreak + 1;
                    width = Measure(text, lineStart, i, scale);
                }
                else
                {
                    // A word longer than the line is cut where it reaches the edge.
                    _lines.Add((lineStart, i, width));
                    lineStart = i;
                    width = 0f;
                }
                lastBreak = -1;
            }
            width += advance;
        }
        _lines.Add((lineStart, end, TrimmedWidth(text, lineStart, end, width, scale)));
    }

    private void Place(float size)
    {
        _glyphs.Clear();
        var text = _text!;
        float scale = size / _font.BaseSize;
        float lineHeight = size * _lineSpacing;
        float block = _lines.Count * lineHeight;
        float top = _v switch
        {
            VerticalAlignment.Top => _rect.YMax,
            VerticalAlignment.Bottom => _rect.YMin + block,
            _ => _rect.Center.Y + block * 0.5f,
        };
        float pad = _font.GlyphPadding;
        // The font's em box (ascent to descent, one font size tall) sits in the middle of each line box.
        float boxTop = top - (lineHeight - size) * 0.5f;
        foreach (var (start, end, width) in _lines)
        {
            float x = _h switch
            {
                HorizontalAlignment.Left => _rect.XMin,
                HorizontalAlignment.Right => _rect.XMax - width,
                _ => _rect.Center.X - width * 0.5f,
            };
            for (int i = start; i < end; i++)
            {
                int index = Raylib_cs.Raylib.GetGlyphIndex(_font, text[i]);
                var info = _font.Glyphs[index];
                var rec = _font.Recs[index];
                if (text[i] != ' ' && rec.Width > 0f)
                {
                    float w = (rec.Width + 2f * pad) * scale;
                    float h = (rec.Height + 2f * pad) * scale;
                    float left = x + (info.OffsetX - pad) * scale;
                    float glyphTop = boxTop - (info.OffsetY - pad) * scale;
                    _glyphs.Add(new Glyph(new Rect(left, glyphTop - h, w, h),
                        new Rect(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad)));
                }
                x += AdvanceOf(info, rec) * scale;
            }
            boxTop -= lineHeight;
        }
    }

    private float Measure(string text, int start, int end, float scale)
    {
        float w = 0f;
        for (int i = start; i < end; i++) w += Advance(text[i]) * scale;
        return w;
    }

    /// <summary>A line's width without the spaces at its end, which alignment should not count.</summary>
    private float TrimmedWidth(string text, int start, int end, float width, float scale)
    {
        for (int i = end - 1; i >= start && text[i] == ' '; i--) width -= Advance(' ') * scale;
        return width;
    }

    private float Advance(char c)
    {
        int index = Raylib_cs.Raylib.GetGlyphIndex(_font, c);
        return AdvanceOf(_font.Glyphs[index], _font.Recs[index]);
    }

    private static float AdvanceOf(Raylib_cs.GlyphInfo info, Raylib_cs.Rectangle rec) => info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
}
