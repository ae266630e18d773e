/*
 * Starts the real program for each test, has it save a PNG of its window, and judges that picture
 * by its size, its number of distinct colours or the colour of pixels at known spots. Capture runs
 * the program and loads the picture; CaptureAdvert wraps it with the arguments for one kind of
 * advert. Pixels are addressed from the top-left corner, and the fixed coordinates and colour
 * thresholds depend on the window size, so a change of size means revisiting them.
 */
namespace Pairloom.Window.Tests;

/// <summary>The game's own command line, in a real window: each screen it opens is captured and looked at.</summary>
[Collection(WindowCollection.NAME)]
public sealed class AppWindowTests
{
    private readonly XDisplay _display;

    public AppWindowTests(XDisplay display) => _display = display;

    private PngImage Capture(string name, params string[] args)
    {
        var folder = WindowTestFolder.For("app");
        var path = Path.Combine(folder, name + ".png");
        // A picture left by an earlier run has to go first, or a run that saved nothing would
        // still pass the check below.
        if (File.Exists(path)) File.Delete(path);
        // Each capture name has its own data folder, removed beforehand so that no saved state
        // carries over from an earlier run.
        var data = Path.Combine(folder, name + "-data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var run = DemoProcess.RunProgram(DemoProcess.AppPath, _display.Require(),
            [.. args, "--data-dir", data, "--screenshot", path]);
        Assert.True(File.Exists(path), $"No screenshot at {path}:\n{run.Errors}");
        return PngImage.Load(path);
    }

    private static int DistinctColours(PngImage image)
    {
        // Looks at each third pixel both ways, 180 × 320 = 57,600 samples for a 540 × 960 picture.
        // The thresholds in the tests go with this step: a coarser one can find fewer colours.
        var seen = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y += 3)
            for (int x = 0; x < image.Width; x += 3)
                seen.Add(image[x, y]);
        return seen.Count;
    }

    [WindowFact]
    public void The_pile_demo_shows_a_lit_pile_at_the_default_window_size()
    {
        var shot = Capture("demo", "demo", "--at-frame", "150");
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(DistinctColours(shot) > 800, "the pile demo should be a lit, colourful scene");
    }

    [WindowFact]
    public void The_gallery_draws_every_widget()
    {
        var shot = Capture("gallery", "gallery", "--at-frame", "45");
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(DistinctColours(shot) > 400, "the gallery should show panels, icons and text");
    }

    [WindowFact]
    public void The_bot_plays_a_level_in_the_window()
    {
        var shot = Capture("autoplay", "autoplay", "--levels", "2", "--at-frame", "900", "--seed", "3");
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(DistinctColours(shot) > 800, "a level mid-play should show the lit pile, the slots and the HUD");
    }

    [WindowFact]
    public void The_game_opens_on_its_home_screen()
    {
        // Sets --size, so the picture must be 450 × 800, not the 540 × 960 expected of the demo,
        // gallery and autoplay captures.
        var shot = Capture("home", "--at-frame", "240", "--size", "450x800");
        Assert.Equal((450, 800), (shot.Width, shot.Height));
        Assert.True(DistinctColours(shot) > 50, "the home screen should show its backdrop and logo");
    }

    /// <summary>
    /// The cap on blue is what keeps out white, (255, 255, 255), which passes the red and green
    /// limits.
    /// </summary>
    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 220 && c.G > 150 && c.B < 150;

    /// <summary>An advert kind on screen, from the local network with adverts that load at once.</summary>
    private PngImage CaptureAdvert(string kind) =>
        Capture("advert-" + kind, "adverts", "--show", kind, "--ads", "load=0", "--at-frame", "240", "--seed", "2");

    [WindowFact]
    public void An_interstitial_covers_the_game_with_the_house_advert_and_its_turning_objects()
    {
        var shot = CaptureAdvert("interstitial");
        Assert.True(IsGold(shot[70, 195]), "the card's AD badge should be at its top-left corner");
        // A point 20 pixels from the left edge and half-way down a 960-pixel window, beside the
        // card rather than on it.
        var page = shot[20, 480];
        Assert.True(page.B > page.G && page.R < 140, $"the page around the card should be the dusk backdrop, not the game: {page}");
        var seen = new HashSet<(byte, byte, byte)>();
        // Samples only a box in the middle of the card, 170 × 90 points, so colours elsewhere in
        // the window cannot make up the count.
        for (int y = 380; y < 560; y += 2)
            for (int x = 100; x < 440; x += 2)
                seen.Add(shot[x, y]);
        Assert.True(seen.Count > 150, $"the showcase should show lit catalogue objects ({seen.Count} colours)");
    }

    [WindowFact]
    public void A_rewarded_video_shows_its_progress_ring()
    {
        var shot = CaptureAdvert("video");
        int gold = 0;
        // The box holds 66 × 66 = 4356 pixels, so 40 gold ones show that the ring has begun to
        // fill without fixing how far it has got at this frame.
        for (int y = 30; y < 96; y++)
            for (int x = 20; x < 86; x++)
                if (IsGold(shot[x, y])) gold++;
        Assert.True(gold > 40, $"the ring at the top-left should have filled part of the way ({gold} gold pixels)");
        Assert.True(IsGold(shot[70, 195]), "the card's AD badge");
    }

    [WindowFact]
    public void The_banner_sits_in_its_strip_below_the_board()
    {
        var shot = CaptureAdvert("banner");
        Assert.True(IsGold(shot[100, shot.Height - 10]), "the banner should be along the bottom edge");
        // Climbs column 100 from the bottom row to the first pixel that is not gold, which gives
        // the height of the strip. The height test stops the climb inside the picture if the whole
        // column is gold.
        int strip = 0;
        while (strip < shot.Height && IsGold(shot[100, shot.Height - 1 - strip])) strip++;
        Assert.InRange(strip, 50, 80); // 60 dp at 96 dpi on a large screen: 107 dp, 64 px
    }
}
