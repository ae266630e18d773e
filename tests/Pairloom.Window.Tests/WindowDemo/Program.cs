/*
 * Runs the demo in a window and prints figures for the window tests. The order matters: the scene
 * is registered before Boot, the preview pass needs the texture that building the scene creates,
 * and Report needs the live host. The data folder goes only after the host is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using Pairloom.Engine;
using Pairloom.Engine.Raylib;
using Pairloom.WindowDemo;

var options = DemoOptions.Parse(args);
// A data folder of its own, so a demo run never touches a player's preferences.
var dataDir = Path.Combine(Path.GetTempPath(), "pairloom-window-demo", Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
// Declared outside the using block because it is returned after the host is gone.
int exit;
using (var host = new WindowHost(new HostOptions
{
    Title = "Pairloom render demo",
    DataDir = dataDir,
    ScreenshotPath = options.Screenshot,
    ScreenshotFrame = options.Frame,
    ShowFps = options.ShowFps,
}))
{
    SceneManager.Register(0, "Render demo", _ => DemoScene.Build(options));
    host.Boot(0);
    // The view is 180 pixels square, which leaves 196 - 180 = 16 pixels to the right and bottom
    // edges.
    if (DemoScene.Preview is RenderTexture preview)
        host.RaylibRenderer.AddPass(new RenderTextureView(host.RaylibRenderer, preview, new Rect(Screen.Width - 196, Screen.Height - 196, 180, 180)));

    exit = options.MeasureFrames > 0 ? Measure(host, options.MeasureFrames) : host.Run();
    Report(host);
}
Directory.Delete(dataDir, recursive: true);
return exit;

static int Measure(WindowHost host, int frames)
{
    host.TargetFrameRate = 0;
    // Warm-up frames, left out of the figures so that first-time work does not distort them.
    for (int i = 0; i < 30; i++) host.RunFrame(1f / 60f);
    // Allocated before the byte counter is read, so the array itself is not counted.
    var times = new double[frames];
    long allocated = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
    {
        var start = clock.Elapsed.TotalMilliseconds;
        host.RunFrame(1f / 60f);
        times[i] = clock.Elapsed.TotalMilliseconds - start;
    }
    // Read before sorting and formatting, whose own allocations would otherwise be included; it
    // covers this thread only.
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    Array.Sort(times);
    // Both positions index the sorted times: 100 frames give 50 and 95, a single frame gives 0 and
    // 0. Callers must pass at least one frame.
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"frames {frames}: mean {times.Average():F2} ms, median {times[frames / 2]:F2} ms, p95 {times[(int)(frames * 0.95)]:F2} ms, " +
        $"allocated {allocated} bytes in all ({host.RaylibRenderer.LastDrawCalls} mesh draw calls, {host.RaylibRenderer.LastInstances} instances)"));
    return 0;
}

static void Report(WindowHost host)
{
    // The window tests read these to find the markers in the screenshot.
    var camera = Camera.Main!;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"screen {Screen.Width} {Screen.Height}"));
    foreach (var (name, point) in new[] { ("red", DemoScene.RedMarker), ("blue", DemoScene.BlueMarker), ("glass", DemoScene.GlassMarker), ("green", DemoScene.GreenMarker) })
    {
        var s = camera.WorldToScreenPoint(point);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"marker {name} {s.X:F1} {s.Y:F1}"));
    }
    int triangles = 0, meshes = 0;
    // Takes in floor, walls, markers and preview subject as well: with 60 objects that makes 70
    // meshes.
    foreach (var r in GameObject.FindObjectsOfType<MeshRenderer>())
    {
        triangles += r.Mesh?.TriangleCount ?? 0;
        meshes++;
    }
    Console.WriteLine($"meshes {meshes}, triangles {triangles}, frames {host.FramesRun}");
}
