using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pairloom.Tools.IconBaker;

/// <summary>Renders one SVG source to transparent bitmaps; a scale of 1 gives one pixel per viewBox unit.</summary>
public sealed class SvgRasteriser(TextOutliner outliner)
{
    /// <summary>Parses the SVG at <paramref name="svgPath"/>; throws <see cref="BakeException"/> when it is not a drawable SVG.</summary>
    public SKPicture Load(string svgPath)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(svgPath);
        }
        catch (XmlException e)
        {
            throw new BakeException($"{Path.GetFileName(svgPath)}: not well-formed XML ({e.Message})");
        }
        // The viewBox fixes the pixel size of both bakes; without it the renderer guesses one.
        if (document.Root?.Attribute("viewBox") == null)
            throw new BakeException($"{Path.GetFileName(svgPath)}: the root svg element needs a viewBox");
        outliner.Outline(document);

        using var stream = new MemoryStream();
        document.Save(stream);
        stream.Position = 0;

        var svg = new SKSvg();
        try
        {
            svg.Load(stream);
        }
        catch (Exception e) when (e is not BakeException)
        {
            throw new BakeException($"{Path.GetFileName(svgPath)}: the SVG could not be read ({e.Message})");
        }
        var picture = svg.Picture;
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new BakeException($"{Path.GetFileName(svgPath)}: the SVG has an empty viewBox");
        return picture;
    }

    /// <summary>Draws <paramref name="picture"/> scaled by <paramref name="scale"/> onto a fresh transparent bitmap.</summary>
    public static SKBitmap Render(SKPicture picture, float scale)
    {
        var width = (int)MathF.Round(picture.CullRect.Width * scale);
        var height = (int)MathF.Round(picture.CullRect.Height * scale);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>Writes <paramref name="bitmap"/> as a PNG.</summary>
    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
