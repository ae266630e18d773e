namespace Pairloom.Window.Tests;

/// <summary>
/// An outlined text is drawn copy by copy on its first frame and from its kept picture once it has stayed the
/// same: both must put the same pixels on the screen.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class TextImageWindowTests
{
    // The demo's caption panel: screen rows 40 to 240 (a few rows of its edges left out).
    private const int PANEL_TOP = 42, PANEL_BOTTOM = 238;

    private readonly XDisplay _display;

    public TextImageWindowTests(XDisplay display) => _display = display;

    [WindowFact]
    public void A_kept_text_picture_shows_the_same_pixels_as_the_text_drawn_copy_by_copy()
    {
        var folder = WindowTestFolder.For("text-image");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var font = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", "Fredoka_700Bold.ttf");
        var direct = Shot(folder, font, frame: 1);
        var kept = Shot(folder, font, frame: 20);

        int white = 0, ink = 0, worst = 0;
        (int X, int Y) worstAt = default;
        for (int y = PANEL_TOP; y < PANEL_BOTTOM; y++)
            for (int x = 0; x < direct.Width; x++)
            {
                var a = direct[x, y];
                var b = kept[x, y];
                int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                if (d > worst) (worst, worstAt) = (d, (x, y));
                if (b.R > 235 && b.G > 235 && b.B > 235) white++;
                if (b.R < 90 && b.G < 80 && b.B < 120) ink++;
            }
        // Both pictures must show the caption: a blank or missing text would match itself.
        Assert.True(white > 2000, $"Only {white} white text pixels on the panel in {folder}");
        Assert.True(ink > 1000, $"Only {ink} outline pixels on the panel in {folder}");
        // Rounding of the kept premultiplied colours moves a channel by a few steps at most.
        Assert.True(worst <= 8, $"The kept picture differs by {worst} of 255 at {worstAt} from the direct drawing in {folder}");
    }

    private PngImage Shot(string folder, string font, int frame)
    {
        var path = Path.Combine(folder, $"caption-frame-{frame}.png");
        var demo = DemoProcess.Run(_display.Require(), "--text", font, "--objects", "0", "--screenshot", path, "--frame", frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(File.Exists(path), $"No screenshot at {path}:\n{demo.Errors}");
        return PngImage.Load(path);
    }
}
