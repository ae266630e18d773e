using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Pairloom.Tools.IconBaker;

/// <summary>
/// Turns every SVG text element into a path of Fredoka outlines, so labels and the logo render the same
/// everywhere. NOTE: the SVG renderer draws no text on this machine at all, with or without a registered
/// font, which is why text never reaches it. A text marked <c>data-solid="true"</c> also fills the
/// letters' counters (the holes of a, o, P): a thick outline drawn from it then leaves no pinholes.
/// </summary>
public sealed class TextOutliner(FontSet fonts)
{
    private const float DEFAULT_FONT_SIZE = 16f;

    private static readonly HashSet<string> _textOnlyAttributes =
    [
        "x", "y", "font-family", "font-size", "font-weight", "font-style", "text-anchor", "letter-spacing",
        "dominant-baseline", "data-solid",
    ];

    /// <summary>Replaces the text elements of <paramref name="document"/> in place; ids and paint attributes are kept.</summary>
    public void Outline(XDocument document)
    {
        var texts = document.Descendants().Where(e => e.Name.LocalName == "text").ToList();
        foreach (var text in texts)
            text.ReplaceWith(ToPath(text));
    }

    private XElement ToPath(XElement text)
    {
        var content = string.Concat(text.DescendantNodes().OfType<XText>().Select(t => t.Value)).Trim();
        var size = Number(text, "font-size", DEFAULT_FONT_SIZE);
        var spacing = Number(text, "letter-spacing", 0f);
        using var font = new SKFont(fonts.ForWeight(Attribute(text, "font-weight")), size);

        var glyphs = font.GetGlyphs(content);
        var advances = font.GetGlyphWidths(glyphs);
        var width = advances.Sum() + spacing * Math.Max(0, glyphs.Length - 1);
        var pen = Number(text, "x", 0f) - AnchorShift(Attribute(text, "text-anchor"), width);
        var baseline = Number(text, "y", 0f);
        var solid = Attribute(text, "data-solid") == "true";

        using var builder = new SKPathBuilder();
        for (var i = 0; i < glyphs.Length; i++)
        {
            using var glyph = font.GetGlyphPath(glyphs[i]);
            if (glyph != null)
            {
                using var shape = solid ? FillCounters(glyph) : new SKPath(glyph);
                builder.AddPath(shape, pen, baseline, SKPathAddMode.Append);
            }
            pen += advances[i] + spacing;
        }
        using var outline = builder.Detach();

        var path = new XElement(text.Name.Namespace + "path", new XAttribute("d", outline.ToSvgPathData()));
        foreach (var attribute in text.Attributes().Where(a => !_textOnlyAttributes.Contains(a.Name.LocalName)))
            path.SetAttributeValue(attribute.Name, attribute.Value);
        return path;
    }

    // Each contour filled on its own covers its inside whatever its direction, so the union of all of them
    // is the glyph with its counters closed.
    private static SKPath FillCounters(SKPath glyph)
    {
        using var union = new SKPath.OpBuilder();
        var data = glyph.ToSvgPathData();
        var start = data.IndexOf('M');
        while (start >= 0)
        {
            var next = data.IndexOf('M', start + 1);
            using var contour = SKPath.ParseSvgPathData(next < 0 ? data[start..] : data[start..next]);
            union.Add(contour, SKPathOp.Union);
            start = next;
        }
        var result = new SKPath();
        if (union.Resolve(result))
            return result;
        result.Dispose();
        return new SKPath(glyph);
    }

    private static float AnchorShift(string? anchor, float width) => anchor switch
    {
        "middle" => width / 2f,
        "end" => width,
        _ => 0f,
    };

    private static string? Attribute(XElement element, string name) =>
        element.Attributes().FirstOrDefault(a => a.Name.LocalName == name)?.Value;

    private static float Number(XElement element, string name, float fallback)
    {
        var raw = Attribute(element, name);
        if (raw == null)
            return fallback;
        raw = raw.Trim();
        if (raw.EndsWith("px", StringComparison.Ordinal))
            raw = raw[..^2];
        return float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }
}
