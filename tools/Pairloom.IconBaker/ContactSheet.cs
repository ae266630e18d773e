/*
 * Lays out pictures on one bitmap from top to bottom: a title, a grid of labelled icons, rows of
 * small copies, then the wide pieces centred one below another. Draw first computes the full
 * height, because the bitmap is allocated before anything is painted, and then moves a running y
 * down through the same sections. The drawing helpers are given positions in sheet pixels and do
 * the scaling themselves. The caller keeps ownership of the pictures and fonts, and receives a
 * bitmap it must dispose.
 */
using SkiaSharp;

namespace Pairloom.Tools.IconBaker;

/// <summary>
/// One picture of the whole set on the game's background: every icon at its 1x size with its name, every
/// icon again at the size a HUD shows it, and the wide art. It is what a reviewer looks at.
/// </summary>
public sealed class ContactSheet(FontSet fonts)
{
    private const int COLUMNS = 5;
    private const int CELL_WIDTH = 212;
    private const int CELL_HEIGHT = 196;
    private const int ICON_SIZE = 128;
    private const int SMALL_SIZE = 48;
    private const int SMALL_GAP = 16;
    private const int MARGIN = 40;
    private const int TITLE_HEIGHT = 90;
    private const int SECTION_GAP = 36;
    /// <summary>
    /// Upper limit for wide art; a piece too broad for the sheet is shrunk further by WidthFit.
    /// </summary>
    private const float WIDE_SCALE = 0.9f;
    private const float LABEL_SIZE = 21f;
    private const float TITLE_SIZE = 44f;

    private static readonly SKColor _backgroundTop = SKColor.Parse("#62C6F7");
    private static readonly SKColor _backgroundBottom = SKColor.Parse("#7A66E8");
    private static readonly SKColor _ink = SKColor.Parse("#3A2A5C");

    /// <summary>Draws the sheet; <paramref name="icons"/> and <paramref name="wide"/> are in the order they appear.</summary>
    public SKBitmap Draw(IReadOnlyList<(string Name, SKPicture Picture)> icons, IReadOnlyList<(string Name, SKPicture Picture)> wide)
    {
        // Two margins and five columns: 80 + 1060 = 1140 pixels, whatever the number of icons.
        var width = MARGIN * 2 + COLUMNS * CELL_WIDTH;
        // Integer division rounded up: 11 icons give (11 + 4) / 5 = 3 rows, and no icons give 0.
        var gridRows = (icons.Count + COLUMNS - 1) / COLUMNS;
        // The last small icon in a row needs no gap after it, so one gap is added before dividing:
        // (1060 + 16) / 64 gives 16 per row.
        var smallPerRow = (width - 2 * MARGIN + SMALL_GAP) / (SMALL_SIZE + SMALL_GAP);
        var smallRows = (icons.Count + smallPerRow - 1) / smallPerRow;
        // Rounded up to whole pixels so that y stays an integer and no piece runs into the next.
        var wideHeights = wide.Select(w => (int)MathF.Ceiling(w.Picture.CullRect.Height * WidthFit(w.Picture, width))).ToList();

        // Must mirror the steps by which y grows below. A section added or resized in only one of
        // the two places is cut off at the bottom or leaves an empty strip.
        var height = TITLE_HEIGHT + gridRows * CELL_HEIGHT + SECTION_GAP
            + smallRows * (SMALL_SIZE + SMALL_GAP) + SECTION_GAP
            + wideHeights.Sum() + wide.Count * SECTION_GAP + MARGIN;

        var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        PaintBackground(canvas, width, height);
        DrawLabel(canvas, "Pairloom UI art", width / 2f, MARGIN + TITLE_SIZE * 0.8f, TITLE_SIZE);

        var y = TITLE_HEIGHT;
        for (var i = 0; i < icons.Count; i++)
        {
            var cellX = MARGIN + i % COLUMNS * CELL_WIDTH;
            var cellY = y + i / COLUMNS * CELL_HEIGHT;
            DrawFitted(canvas, icons[i].Picture, cellX + (CELL_WIDTH - ICON_SIZE) / 2f, cellY, ICON_SIZE);
            // The baseline lies 128 + 21 + 8 = 157 pixels below the cell's top, which leaves 39 of
            // the cell's 196 for descenders and space before the next row.
            DrawLabel(canvas, icons[i].Name, cellX + CELL_WIDTH / 2f, cellY + ICON_SIZE + LABEL_SIZE + 8, LABEL_SIZE);
        }
        y += gridRows * CELL_HEIGHT + SECTION_GAP;

        for (var i = 0; i < icons.Count; i++)
        {
            var x = MARGIN + i % smallPerRow * (SMALL_SIZE + SMALL_GAP);
            DrawFitted(canvas, icons[i].Picture, x, y + i / smallPerRow * (SMALL_SIZE + SMALL_GAP), SMALL_SIZE);
        }
        y += smallRows * (SMALL_SIZE + SMALL_GAP) + SECTION_GAP;

        for (var i = 0; i < wide.Count; i++)
        {
            var scale = WidthFit(wide[i].Picture, width);
            var left = (width - wide[i].Picture.CullRect.Width * scale) / 2f;
            DrawScaled(canvas, wide[i].Picture, left, y, scale);
            y += wideHeights[i] + SECTION_GAP;
        }
        return sheet;
    }

    /// <summary>
    /// For a picture 1000 units wide the margins would allow 1.06, so the 0.9 limit wins; at 2000
    /// units it is 1060 / 2000 = 0.53. Used for both the height sum and the drawing, so the two
    /// agree.
    /// </summary>
    private static float WidthFit(SKPicture picture, int sheetWidth) =>
        MathF.Min(WIDE_SCALE, (sheetWidth - 2f * MARGIN) / picture.CullRect.Width);

    private static void PaintBackground(SKCanvas canvas, int width, int height)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, height), [_backgroundTop, _backgroundBottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, width, height, paint);
    }

    private static void DrawFitted(SKCanvas canvas, SKPicture picture, float x, float y, float size)
    {
        // Dividing by the longer side keeps the aspect and fits the picture in the square. It is
        // placed from the top left, so a shorter side is not centred.
        var scale = size / MathF.Max(picture.CullRect.Width, picture.CullRect.Height);
        DrawScaled(canvas, picture, x, y, scale);
    }

    private static void DrawScaled(SKCanvas canvas, SKPicture picture, float x, float y, float scale)
    {
        // Translate comes before Scale so that x and y stay in sheet pixels. Save and Restore keep
        // the transform from carrying over to the next drawing.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>
    /// Converts the text to a path so that one shape serves both the outline and the fill, centred
    /// by its measured width.
    /// </summary>
    private void DrawLabel(SKCanvas canvas, string text, float centreX, float baseline, float size)
    {
        using var font = new SKFont(fonts.SemiBold, size);
        var width = font.MeasureText(text);
        using var path = font.GetTextPath(text, new SKPoint(centreX - width / 2f, baseline));
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.28f,
            StrokeJoin = SKStrokeJoin.Round,
            Color = _ink,
        };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The stroke is centred on the letter edge, so the white fill must come second to cover
        // its inner half. At size 21 the stroke is 5.88 wide and about 2.9 remains visible outside
        // the letter.
        canvas.DrawPath(path, outline);
        canvas.DrawPath(path, fill);
    }
}
