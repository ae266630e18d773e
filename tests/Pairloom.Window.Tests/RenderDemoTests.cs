using System.Diagnostics;
using System.Globalization;

namespace Pairloom.Window.Tests;

/// <summary>The real window and renderer, drawing the render demo under X, read back from its screenshot.</summary>
[Collection(WindowCollection.NAME)]
public sealed class RenderDemoTests
{
    private static readonly object Gate = new();
    private static Shot? _shot;
    private readonly XDisplay _display;

    public RenderDemoTests(XDisplay display) => _display = display;

    /// <summary>One screenshot of the demo, taken once and shared by the tests that read it.</summary>
    private sealed record Shot(PngImage Image, DemoProcess Demo, string Path);

    private Shot TakeShot()
    {
        lock (Gate)
        {
            if (_shot != null) return _shot;
            // A folder that does not exist yet: the host must make it. The picture stays for people to look at.
            var folder = WindowTestFolder.For("render-demo");
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            var path = Path.Combine(folder, "shots", "demo.png");
            var demo = DemoProcess.Run(_display.Require(), "--screenshot", path, "--frame", "20");
            Assert.True(File.Exists(path), $"No screenshot at {path}:\n{demo.Errors}");
            return _shot = new Shot(PngImage.Load(path), demo, path);
        }
    }

    [WindowFact]
    public void The_screenshot_is_a_real_picture_of_the_whole_window()
    {
        var shot = TakeShot();
        var size = shot.Demo.Line("screen");
        Assert.Equal((int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture)), (shot.Image.Width, shot.Image.Height));

        var counts = new Dictionary<(byte, byte, byte), int>();
        for (int y = 0; y < shot.Image.Height; y += 2)
            for (int x = 0; x < shot.Image.Width; x += 2)
            {
                var c = shot.Image[x, y];
                counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        int total = counts.Values.Sum();
        Assert.True(counts.Count > 500, $"Only {counts.Count} distinct colours in {shot.Path}: not a lit 3D scene");
        Assert.True(counts.Values.Max() < total * 0.6, $"One colour covers {counts.Values.Max() * 100 / total}% of {shot.Path}");
    }

    [WindowFact]
    public void Markers_are_drawn_where_the_camera_maths_projects_them()
    {
        // Red sits at +X, -Z and blue at -X, +Z: a mirrored axis or a wrong matrix puts floor there instead.
        var shot = TakeShot();
        AssertColourAround(shot, "red", static c => c.R > 150 && c.R > c.G + 80 && c.R > c.B + 80);
        AssertColourAround(shot, "blue", static c => c.B > 150 && c.B > c.R + 60 && c.B > c.G + 40);
    }

    [WindowFact]
    public void A_see_through_mesh_blends_over_the_floor_while_opaque_ones_cover_it()
    {
        // The same green at half alpha and opaque: the opaque one hides the cream floor, the glass lets it through
        // (drawn unblended it would match the opaque one; drawn before the floor, the sky would show through it).
        var shot = TakeShot();
        var green = MarkerColour(shot, "green");
        var glass = MarkerColour(shot, "glass");
        Assert.True(green.G > green.R + 80 && green.G > green.B + 60, $"The opaque green marker reads {green} in {shot.Path}");
        Assert.True(glass.R > green.R + 50, $"The glass marker {glass} hides the floor like the opaque one {green} in {shot.Path}");
        Assert.True(glass.G > glass.R + 25, $"The glass marker {glass} lost its green tint in {shot.Path}");
        Assert.True(glass.R + 25 > glass.B, $"The glass marker {glass} shows the sky, not the floor, in {shot.Path}");
    }

    [WindowFact]
    public void The_camera_texture_shows_upright_in_its_corner()
    {
        var shot = TakeShot();
        var image = shot.Image;
        // The preview sits 16 px from the top-right corner, 180 px square, on a mint background.
        int left = image.Width - 196, top = 16;
        var corner = image[left + 4, top + 4];
        Assert.True(Near(corner, (216, 245, 227), 12), $"Expected the preview's mint background at its corner, got {corner}");

        // The camera looks down at a floating ring: upright, the ring fills the upper half and its shadow the lower.
        int upper = CountPurple(image, left, top, 180, 90), lower = CountPurple(image, left, top + 90, 180, 90);
        Assert.True(upper > 2000 && upper > lower * 2, $"Ring pixels: {upper} in the upper half, {lower} in the lower");
    }

    [WindowFact]
    public void Keys_and_clicks_reach_the_game_and_escape_does_not_close_the_window()
    {
        var xdotool = XDisplay.FindOnPath("xdotool");
        if (xdotool == null)
        {
            Assert.False(XDisplay.Required, "xdotool is needed for the input test in CI (apt-get install xdotool)");
            return;
        }
        var display = _display.Require();
        using var demo = DemoProcess.Start(display, "--frame", "100000");
        var window = Run(xdotool, display, "search", "--sync", "--name", "Pairloom render demo").Split('\n')[0].Trim();
        Thread.Sleep(1500); // let it draw a few frames
        // Presses and releases in separate frames, as a person would.
        Run(xdotool, display, "mousemove", "--window", window, "100", "200");
        Thread.Sleep(200);
        Run(xdotool, display, "mousedown", "1");
        Thread.Sleep(150);
        Run(xdotool, display, "mouseup", "1");
        Thread.Sleep(150);
        Run(xdotool, display, "keydown", "Escape");
        Thread.Sleep(150);
        Run(xdotool, display, "keyup", "Escape");
        Thread.Sleep(1000);
        Assert.False(demo.HasExited, $"Escape closed the window:\n{demo.Errors}");

        // The demo quits on Return, as the game quits: the app hears it is going away, then the process ends.
        Run(xdotool, display, "keydown", "Return");
        Thread.Sleep(150);
        Run(xdotool, display, "keyup", "Return");
        demo.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.Equal(0, demo.ExitCode);
        var output = demo.Output;
        Assert.Contains("key escape", output);
        // 200 px from the top of a 960 px window is 760 px from the bottom.
        Assert.Contains(output, l => l.StartsWith("pointer down 100 760 ", StringComparison.Ordinal));
        Assert.Contains(output, l => l.StartsWith("pointer up 100 760 ", StringComparison.Ordinal));
        // Focused all along: the only pause is the one sent on the way out, after the input.
        Assert.Equal("paused", output.Single(l => l is "paused" or "resumed"));
        Assert.True(Array.IndexOf(output, "paused") > Array.IndexOf(output, "key escape"), string.Join('\n', output));
    }

    private static (byte R, byte G, byte B) MarkerColour(Shot shot, string marker)
    {
        var words = shot.Demo.Line($"marker {marker}");
        float sx = float.Parse(words[0], CultureInfo.InvariantCulture), sy = float.Parse(words[1], CultureInfo.InvariantCulture);
        return shot.Image[(int)sx, (int)(shot.Image.Height - sy)];
    }

    private static void AssertColourAround(Shot shot, string marker, Func<(byte R, byte G, byte B), bool> matches)
    {
        var words = shot.Demo.Line($"marker {marker}");
        float sx = float.Parse(words[0], CultureInfo.InvariantCulture), sy = float.Parse(words[1], CultureInfo.InvariantCulture);
        // Screen points count from the bottom edge; image rows from the top, pixel centres at +0.5.
        float rowY = shot.Image.Height - sy;
        int cx = (int)sx, cy = (int)rowY;
        int hits = 0;
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
                if (matches(shot.Image[cx + dx, cy + dy])) hits++;
        Assert.True(hits >= 20, $"The {marker} marker should be at pixel ({cx}, {cy}) of {shot.Path}; found {shot.Image[cx, cy]} ({hits}/25 matching)");

        // Not just near: the disc is centred on the projected point to within a pixel and a half.
        var (left, right) = Run(x => matches(shot.Image[x, cy]), cx);
        var (top, bottom) = Run(y => matches(shot.Image[cx, y]), cy);
        Assert.True(MathF.Abs((left + right + 1) * 0.5f - sx) <= 1.5f, $"{marker}: columns {left}–{right} are not centred on x = {sx}");
        Assert.True(MathF.Abs((top + bottom + 1) * 0.5f - rowY) <= 1.5f, $"{marker}: rows {top}–{bottom} are not centred on row {rowY}");
    }

    /// <summary>The extent of the run of matching pixels through <paramref name="from"/>.</summary>
    private static (int First, int Last) Run(Func<int, bool> matches, int from)
    {
        int first = from, last = from;
        while (matches(first - 1)) first--;
        while (matches(last + 1)) last++;
        return (first, last);
    }

    private static int CountPurple(PngImage image, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var c = image[x, y];
                if (c.B > 120 && c.R > 80 && c.G < c.R - 30 && c.G < c.B - 50) n++;
            }
        return n;
    }

    private static bool Near((byte R, byte G, byte B) c, (int R, int G, int B) e, int tolerance) =>
        Math.Abs(c.R - e.R) <= tolerance && Math.Abs(c.G - e.G) <= tolerance && Math.Abs(c.B - e.B) <= tolerance;

    private static string Run(string program, string display, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), $"{program} {string.Join(' ', args)} did not finish");
        Assert.True(p.ExitCode == 0, $"{program} {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
