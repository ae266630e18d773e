namespace Pairloom.Window.Tests;

/// <summary>The game's own command line, in a real window: each screen it opens is captured and looked at.</summary>
[Collection(WindowCollection.NAME)]
public sealed class AppWindowTests
{
    private readonly XDisplay _display;

    public AppWindowTests(XDisplay display) => _display = display;

    private PngImage Capture(string name, params string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pairloom-window-tests", "app");
        var path = Path.Combine(folder, name + ".png");
        if (File.Exists(path)) File.Delete(path);
        var data = Path.Combine(folder, name + "-data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var run = DemoProcess.RunProgram(DemoProcess.AppPath, _display.Require(),
            [.. args, "--data-dir", data, "--screenshot", path]);
        Assert.True(File.Exists(path), $"No screenshot at {path}:\n{run.Errors}");
        return PngImage.Load(path);
    }

    private static int DistinctColours(PngImage image)
    {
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
        var shot = Capture("home", "--at-frame", "240", "--size", "450x800");
        Assert.Equal((450, 800), (shot.Width, shot.Height));
        Assert.True(DistinctColours(shot) > 50, "the home screen should show its backdrop and logo");
    }
}
