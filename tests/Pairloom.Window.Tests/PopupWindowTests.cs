namespace Pairloom.Window.Tests;

/// <summary>Each popup of a level's end and of the chests in the real window, over a level of a player six levels in.</summary>
[Collection(WindowCollection.NAME)]
public sealed class PopupWindowTests
{
    private readonly XDisplay _display;

    public PopupWindowTests(XDisplay display) => _display = display;

    [WindowTheory]
    [InlineData("Clear", 300)]
    [InlineData("TimeUp", 300)]
    [InlineData("Fail", 300)]
    [InlineData("StarMultiple", 300)]
    [InlineData("OpenChest", 200)]
    [InlineData("NewPackProgress", 400)]
    [InlineData("NewPack", 300)]
    public void Each_popup_shows_its_card_over_the_dimmed_game(string popup, int frame)
    {
        var folder = WindowTestFolder.For("popups");
        var data = Path.Combine(folder, popup + "-data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var path = Path.Combine(folder, popup + ".png");
        if (File.Exists(path)) File.Delete(path);
        string display = _display.Require();
        DemoProcess.RunProgram(DemoProcess.AppPath, display, "prefs", "--data-dir", data, "--set", "level=6", "--set", "diamond=250");

        var run = DemoProcess.RunProgram(DemoProcess.AppPath, display, "popup", popup, "--data-dir", data, "--screenshot", path, "--at-frame",
            frame.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(File.Exists(path), $"No screenshot at {path}:\n{run.Errors}");
        var shot = PngImage.Load(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // The card: a tall run of its warm white down the middle of the screen.
        int card = 0;
        for (int y = shot.Height / 4; y < shot.Height * 3 / 4; y++)
        {
            var (r, g, b) = shot[shot.Width / 2, y];
            if (r > 240 && g > 232 && b > 215) card++;
        }
        Assert.True(card > 60, $"{popup}: no popup card in the middle of the screen ({card} card rows)");
        // The game's corners are dimmed behind it: the sky at the top left is no longer bright.
        var (r0, g0, b0) = shot[4, 4];
        Assert.True(r0 + g0 + b0 < 450, $"{popup}: the game behind the popup is not dimmed ({r0}, {g0}, {b0})");
    }
}
