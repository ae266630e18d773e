/*
 * Turns each SVG in the art folder into two PNGs, then draws all the successful ones on a contact
 * sheet. Run checks its folders and loads the fonts first; a problem there throws BakeException
 * and ends the run, while one in a single SVG is reported, counted and skipped. Loaded pictures
 * are kept until the sheet has used them and are then disposed. Old PNGs without a source are
 * deleted after the baking loop.
 */
using SkiaSharp;

namespace Pairloom.Tools.IconBaker;

/// <summary>One run of the baker over the repository's art folder.</summary>
public static class IconBake
{
    private const int ICON_1X = 128;
    private const int ICON_2X = 256;
    private const string SUFFIX_1X = "@1x.png";
    private const string SUFFIX_2X = "@2x.png";

    /// <summary>Bakes every SVG under <paramref name="root"/>/art/icons; returns the process exit code.</summary>
    public static int Run(string root)
    {
        var sourceDir = Path.Combine(root, "art", "icons");
        var outputDir = Path.Combine(root, "assets", "UI");
        if (!Directory.Exists(sourceDir))
            throw new BakeException($"no SVG folder at {sourceDir}");
        // GetFiles promises no order, so an ordinal sort keeps the sheet's layout the same on
        // every machine.
        var sources = Directory.GetFiles(sourceDir, "*.svg").Order(StringComparer.Ordinal).ToList();
        // Stopping here also protects the output: with no sources, RemoveStale would treat every
        // baked picture as stale.
        if (sources.Count == 0)
            throw new BakeException($"no SVG files in {sourceDir}");
        Directory.CreateDirectory(outputDir);

        using var fonts = FontSet.Load(Path.Combine(root, "assets", "Fonts"));
        var rasteriser = new SvgRasteriser(new TextOutliner(fonts));
        var icons = new List<(string Name, SKPicture Picture)>();
        var wide = new List<(string Name, SKPicture Picture)>();
        var failures = 0;

        foreach (var source in sources)
        {
            var name = Path.GetFileNameWithoutExtension(source);
            try
            {
                var picture = rasteriser.Load(source);
                // Half a unit of tolerance absorbs rounding in the parsed size. The result decides
                // both the scale and the section of the sheet.
                var isSquare = Math.Abs(picture.CullRect.Width - picture.CullRect.Height) < 0.5f;
                // A square icon with a 64-unit viewBox gets scale 4 for 256 pixels, and half of
                // that, 2, for 128. Wide art is baked at 1 and 0.5, so its viewBox sets its pixel
                // size.
                var scale2X = isSquare ? ICON_2X / picture.CullRect.Width : 1f;
                Bake(picture, scale2X / 2f, Path.Combine(outputDir, name + SUFFIX_1X));
                Bake(picture, scale2X, Path.Combine(outputDir, name + SUFFIX_2X));
                (isSquare ? icons : wide).Add((name, picture));
            }
            catch (BakeException e)
            {
                Console.Error.WriteLine($"iconbaker: {e.Message}");
                failures++;
            }
        }

        // The names come from all sources, including those that failed, so a broken SVG keeps its
        // previously baked pictures.
        RemoveStale(outputDir, sources.Select(Path.GetFileNameWithoutExtension).OfType<string>().ToHashSet());

        using (var sheet = new ContactSheet(fonts).Draw(icons, wide))
            SvgRasteriser.SavePng(sheet, Path.Combine(root, "art", "icons-sheet.png"));

        Console.WriteLine($"iconbaker: baked {icons.Count} icons and {wide.Count} wide pieces into {outputDir}");
        // Only now, because the sheet draws from these same pictures.
        foreach (var (_, picture) in icons.Concat(wide))
            picture.Dispose();
        // One failed source is enough for exit code 1, even though the others were baked and the
        // sheet was written.
        return failures == 0 ? 0 : 1;
    }

    private static void Bake(SKPicture picture, float scale, string path)
    {
        using var bitmap = SvgRasteriser.Render(picture, scale);
        SvgRasteriser.SavePng(bitmap, path);
    }

    // A renamed or deleted source must not leave its old pictures behind for the game to load.
    private static void RemoveStale(string outputDir, HashSet<string> names)
    {
        foreach (var file in Directory.GetFiles(outputDir, "*.png"))
        {
            var fileName = Path.GetFileName(file);
            var suffix = fileName.EndsWith(SUFFIX_1X, StringComparison.Ordinal) ? SUFFIX_1X
                : fileName.EndsWith(SUFFIX_2X, StringComparison.Ordinal) ? SUFFIX_2X
                : null;
            // PNGs with neither suffix are left alone. The name comparison is case-sensitive, so a
            // source renamed only in case counts as a different name.
            if (suffix != null && !names.Contains(fileName[..^suffix.Length]))
                File.Delete(file);
        }
    }
}
