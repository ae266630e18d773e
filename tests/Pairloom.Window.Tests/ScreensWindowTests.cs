/*
 * Runs the screens command once at 360x640 into an emptied folder, then checks every PNG it left
 * there for size, variety of colour and a src entry in index.html.
 */
namespace Pairloom.Window.Tests;

/// <summary>`pairloom screens --screenshots`: a real picture of every screen and popup, and the page that shows them.</summary>
[Collection(WindowCollection.NAME)]
public sealed class ScreensWindowTests
{
    private readonly XDisplay _display;

    public ScreensWindowTests(XDisplay display) => _display = display;

    [WindowFact]
    public void Every_screen_and_popup_gets_a_real_picture_and_a_place_on_the_index_page()
    {
        var folder = WindowTestFolder.For("screens");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);

        using var run = DemoProcess.StartProgram(DemoProcess.AppPath, _display.Require(), "screens", "--screenshots", folder, "--size", "360x640");
        // RunProgram would give up after 120 s, so the test starts the program itself, allows ten
        // minutes and checks the exit code below.
        run.WaitForExit(TimeSpan.FromMinutes(10));

        Assert.True(run.ExitCode == 0, $"screens exited {run.ExitCode}:\n{run.Errors}");
        var pictures = Directory.GetFiles(folder, "*.png");
        string index = File.ReadAllText(Path.Combine(folder, "index.html"));
        // These two names also make an empty folder fail, which the loop below would let through.
        Assert.Contains(pictures, p => Path.GetFileName(p) == "Home.png");
        Assert.Contains(pictures, p => Path.GetFileName(p) == "Pause.png");
        foreach (var picture in pictures)
        {
            var image = PngImage.Load(picture);
            Assert.Equal((360, 640), (image.Width, image.Height));
            Assert.True(DistinctColours(image) > 60, $"{Path.GetFileName(picture)} should show a drawn screen, not a blank window");
            Assert.Contains($"src=\"{Path.GetFileName(picture)}\"", index);
        }
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        // Sampling every third row and column reads 120 * 214 = 25,680 pixels of a 360x640
        // picture, and a single flat colour would count as 1.
        for (int y = 0; y < image.Height; y += 3)
            for (int x = 0; x < image.Width; x += 3)
                seen.Add(image[x, y]);
        return seen.Count;
    }
}
