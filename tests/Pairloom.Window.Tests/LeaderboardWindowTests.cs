using System.Diagnostics;

namespace Pairloom.Window.Tests;

/// <summary>The leaderboard panel in the real window, opened by a click on the home screen's leaderboard button.</summary>
[Collection(WindowCollection.NAME)]
public sealed class LeaderboardWindowTests
{
    private readonly XDisplay _display;

    public LeaderboardWindowTests(XDisplay display) => _display = display;

    [WindowFact]
    public void A_click_on_the_leaderboard_button_opens_the_panel_over_the_home_screen()
    {
        var xdotool = XDisplay.FindOnPath("xdotool");
        if (xdotool == null)
        {
            Assert.False(XDisplay.Required, "xdotool is needed for the leaderboard test in CI (apt-get install xdotool)");
            return;
        }
        var display = _display.Require();
        var folder = WindowTestFolder.For("leaderboard");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var data = Path.Combine(folder, "data");
        var path = Path.Combine(folder, "leaderboard.png");
        // Signed in on an earlier run, so the first press opens the panel.
        DemoProcess.RunProgram(DemoProcess.AppPath, display, "prefs", "--data-dir", data, "--set", "isLoginLB=1").Dispose();

        using var game = DemoProcess.StartProgram(DemoProcess.AppPath, display, "--data-dir", data, "--screenshot", path, "--at-frame", "600");
        var window = Run(xdotool, display, "search", "--sync", "--name", "Pairloom").Split('\n')[0].Trim();
        // The home screen slides in first, and a busy machine draws slowly: press until the game says it opened the panel.
        for (int attempt = 0; attempt < 12 && !game.Errors.Contains("leaderboard screen requested", StringComparison.Ordinal); attempt++)
        {
            Thread.Sleep(800);
            // The button sits at the middle of the left edge, 330 reference pixels below the centre (half that here).
            Run(xdotool, display, "mousemove", "--window", window, "28", "645");
            Thread.Sleep(200);
            Run(xdotool, display, "mousedown", "1");
            Thread.Sleep(300); // held over several frames, as a finger would be
            Run(xdotool, display, "mouseup", "1");
        }
        game.WaitForExit(TimeSpan.FromSeconds(120));
        Assert.Equal(0, game.ExitCode);

        var shot = PngImage.Load(path);
        // The home screen's sky is dimmed behind the panel (undimmed, its green is over 180 up there).
        Assert.True(Count(shot, 0, 130, 40, 40, c => c.G < 140) > 1500, "the screens behind the panel are not dimmed");
        // The card's cream face fills the middle; the close button's blue sits in its lower part.
        Assert.True(Count(shot, 60, 240, 420, 100, c => c.R > 230 && c.G > 225 && c.B > 205) > 20000, "no panel card in the middle of the window");
        Assert.True(Count(shot, 180, 640, 180, 50, c => c.B > 200 && c.R < 140) > 3000, "no blue close button on the card");
    }

    private static int Count(PngImage image, int left, int top, int width, int height, Func<(byte R, byte G, byte B), bool> matches)
    {
        int hits = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
                if (matches(image[x, y])) hits++;
        return hits;
    }

    private static string Run(string program, string display, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), $"{program} {string.Join(' ', args)} did not finish");
        return output;
    }
}
