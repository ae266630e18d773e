namespace Pairloom.Window.Tests;

/// <summary>The loading scene, the first level's hand and a butterfly in flight, in the real window.</summary>
[Collection(WindowCollection.NAME)]
public sealed class LoadingLessonFlightWindowTests
{
    private readonly XDisplay _display;

    public LoadingLessonFlightWindowTests(XDisplay display) => _display = display;

    private static string Folder(string name)
    {
        var folder = WindowTestFolder.For("lessons", name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private PngImage Run(string folder, string shot, params string[] args)
    {
        var path = Path.Combine(folder, shot);
        var run = DemoProcess.RunProgram(DemoProcess.AppPath, _display.Require(), [.. args, "--data-dir", Path.Combine(folder, "data")]);
        Assert.True(File.Exists(path), $"No screenshot at {path}:\n{run.Errors}");
        return PngImage.Load(path);
    }

    private static int Count(PngImage image, int top, int bottom, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0;
        for (int y = top; y < bottom; y += 2)
            for (int x = 0; x < image.Width; x += 2)
                if (match(image[x, y])) n++;
        return n;
    }

    [WindowFact]
    public void The_game_opens_on_the_loading_scene_with_the_logo_the_bar_and_the_welcome_panel()
    {
        var folder = Folder("loading");
        var shot = Run(folder, "loading.png", "--at-frame", "8", "--screenshot", Path.Combine(folder, "loading.png"));
        // The logo's gold letters in the upper half, the green bar below the middle, the white welcome card at the bottom.
        Assert.True(Count(shot, 250, 420, p => p.R > 230 && p.G is > 150 and < 215 && p.B < 90) > 300, "no logo");
        Assert.True(Count(shot, 530, 590, p => p.G > 180 && p.R < 150 && p.B < 120) > 200, "no loading bar");
        Assert.True(Count(shot, 660, 890, p => p.R > 245 && p.G > 240 && p.B > 225) > 2000, "no welcome panel");
    }

    [WindowFact]
    public void The_first_level_shows_the_hand_over_the_board_with_the_instruction()
    {
        var folder = Folder("hand");
        var shot = Run(folder, "hand.png", "autoplay", "--seed", "3", "--screenshot-hand", Path.Combine(folder, "hand.png"));
        // The hand's skin tones between the objects and the slots.
        Assert.True(Count(shot, 500, 960, p => p.R > 235 && p.G is > 170 and < 235 && p.B is > 130 and < 210) > 150, "no hand");
        // The instruction card under the top band.
        Assert.True(Count(shot, 150, 215, p => p.R > 245 && p.G > 240 && p.B > 225) > 2000, "no instruction card");
    }

    [WindowFact]
    public void A_butterfly_level_shows_a_butterfly_in_flight()
    {
        var folder = Folder("butterfly");
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "remote-config.json"),
            """{ "CustomLevel": "{\"butterfly\":{\"start_on_level\":2,\"level_distant\":1}}" }""");
        DemoProcess.RunProgram(DemoProcess.AppPath, _display.Require(), "prefs", "--data-dir", data, "--set", "level=1");
        var shot = Run(folder, "butterfly.png", "autoplay", "--seed", "3", "--screenshot-butterfly", Path.Combine(folder, "butterfly.png"));
        // Wing colours (orange, yellow or purple) over the board: the flying one and the pile's.
        Assert.True(Count(shot, 130, 720, p => (p.R > 200 && p.B < 90 && p.G > 100) || (p.R > 120 && p.B > 200 && p.G < 140)) > 300, "no butterfly colours");
    }
}
