using Pairloom.App.CommandLine;
using Pairloom.Engine;
using Pairloom.Engine.Raylib;
using Pairloom.Puzzle;

namespace Pairloom.App.Benchmarks;

/// <summary>
/// The same level in the real window, run as fast as it can go: once the whole pile has poured, the window's
/// own frame-time log records the given number of frames (each pass waiting for the GPU, so a software
/// renderer's work lands in the pass that caused it) while the pile lies in front of the camera.
/// </summary>
public static class WindowBenchmark
{
    public sealed record Figures(string Size, double FpsMedian, double FrameMsP95, double MeshMs, double UiMs, int DrawCalls, int Instances);

    /// <summary>The figures, or null (with the reason on standard error) when no window opens.</summary>
    public static Figures? Run(int pairs, int frames, int width, int height)
    {
        // A scratch data folder of its own, as the headless bench has: the bench never touches a player's progress.
        var scratch = Directory.CreateTempSubdirectory("pairloom-bench-");
        try { return Run(pairs, frames, new HostOptions { Width = width, Height = height, DataDir = scratch.FullName, LogToConsole = false }); }
        finally { scratch.Delete(recursive: true); }
    }

    private static Figures? Run(int pairs, int frames, HostOptions options)
    {
        var input = new ScriptedInput();
        using var host = HostFactory.Create(options, headless: false, input);
        if (host is not WindowHost window) return null;
        window.TargetFrameRate = 0;
        var log = window.RaylibRenderer.FrameTimes;
        log.FinishPasses = true;
        var level = new BenchLevel(host, input, pairs);
        level.Start();
        var watch = new GameObject("WindowBench").AddComponent<FullPileWatch>();
        watch.Level = level;
        watch.Log = log;
        watch.Frames = frames;
        window.Run();
        if (log.Count == 0)
        {
            Console.Error.WriteLine("The window closed before the pile had poured.");
            return null;
        }
        double median = log.MedianFrameMs;
        return new Figures($"{options.Width}x{options.Height}", 1000.0 / Math.Max(median, 1e-6), log.P95FrameMs, log.MeanMeshMs, log.MeanUiMs,
            window.RaylibRenderer.LastDrawCalls, window.RaylibRenderer.LastInstances);
    }

    /// <summary>Starts the log once every object has been shot and the chain has gone, and quits when it is full.</summary>
    private sealed class FullPileWatch : Component
    {
        public BenchLevel Level = null!;
        public FrameTimeLog Log = null!;
        public int Frames;

        protected override void Update()
        {
            var game = GameManager.I;
            if (!Log.Recording)
            {
                Log.Recording = game.IsStarted && !game.IsSpawning && Level.Total > 0 && Level.ShotCount == Level.Total;
                return;
            }
            if (Log.Count >= Frames) Application.Quit();
        }
    }
}
