using System.Diagnostics;
using System.Numerics;
using Pairloom.App.Autoplay;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;

namespace Pairloom.App.Benchmarks;

/// <summary>
/// The frame cost of a real level of N pairs, played from the home screen's play button by the bot: the pour
/// (first object shot to last), the settling until every poured body sleeps, the asleep pile, frames in which
/// the bot holds an object it drags (between its press and its release), and frames while it plays by taps. Through the pour, the settling and the
/// asleep phase a bare Jitter2 world replays the same bodies step for step in the same process, so the ratios
/// compare like with like. A smaller level is played first and thrown away, so the figures are of warm code.
/// </summary>
public static class LevelBenchmark
{
    private const int WARM_UP_PAIRS = 20;
    private const int MAX_SETTLING_FRAMES = 60 * 60;
    private const int MAX_POUR_FRAMES = 60 * 60;

    public sealed record Report(int Pairs, int Bodies, int PhysicsThreads, FrameSamples Pour, FrameSamples PourPerStep, FrameSamples BarePourPerStep,
        FrameSamples Settling, bool SettlingEnded, FrameSamples Asleep, FrameSamples AsleepPerStep, FrameSamples BareAsleepPerStep,
        FrameSamples Holding, FrameSamples Taps, double LongestFrameBeforePourMs);

    /// <summary>
    /// Plays the warm-up level, then the measured one, in headless hosts of their own, stepping physics on
    /// <paramref name="physicsThreads"/> threads (the host's default when null).
    /// </summary>
    public static Report Run(int pairs, int frames, int? physicsThreads = null)
    {
        Measure(Math.Min(pairs, WARM_UP_PAIRS), Math.Min(frames, 60), physicsThreads);
        return Measure(pairs, frames, physicsThreads);
    }

    private static Report Measure(int pairs, int frames, int? physicsThreads)
    {
        using var host = new HeadlessHost();
        if (physicsThreads is int threads) Physics.ThreadCount = threads;
        var level = new BenchLevel(host, host.Pointer, pairs);
        var run = new Samples(frames);
        level.Start();
        var game = GameManager.I;

        // Home screen, the press of play and the chain's swing out: nothing is poured yet, but the level's
        // objects are taken from the pool (and made, where it was not warm) in these frames.
        double longestBeforePour = 0;
        for (int i = 0; !(game.IsStarted && level.ShotCount > 0); i++)
        {
            if (i == 60 * 60) throw new InvalidOperationException("the level never began to pour");
            longestBeforePour = Math.Max(longestBeforePour, run.Frame(host, out _, out _));
        }
        using var bare = new BareReplay();
        level.AddStatics(bare);
        level.MirrorSpawns(bare);

        while (level.ShotCount < level.Total && run.Pour.Count < MAX_POUR_FRAMES)
            run.Interleaved(host, bare, level, run.Pour, run.PourPerStep, run.BarePourPerStep);
        int bodies = level.Total;
        bool settled = false;
        while (!settled && run.Settling.Count < MAX_SETTLING_FRAMES)
        {
            run.Interleaved(host, bare, level, run.Settling, null, null);
            settled = level.PileAsleep;
        }
        // The replay settles in its own time; the asleep phase compares two sleeping piles.
        for (int i = 0; i < MAX_SETTLING_FRAMES && !bare.AllAsleep; i++) bare.Step(1);
        // A one-off, not the asleep pile's work: the run's first adverts answered, and handed over in two frames.
        BenchLevel.WaitForAdvertLoads(TimeSpan.FromSeconds(10));
        host.RunFrames(2);
        while (!run.Asleep.IsFull)
            run.Interleaved(host, bare, level, run.Asleep, run.AsleepPerStep, run.BareAsleepPerStep);

        // Now the bot plays: first by dragging (the frames it holds an object), then by tapping.
        level.ReleaseBot();
        while (!run.Holding.IsFull && !host.QuitRequested && game.DragableObjects.Count > 2)
        {
            // Holding: the object was already in hand before the frame and still is after it (the press and the
            // release are actions of their own).
            var heldBefore = game.CurrentDragableObject;
            double ms = run.Frame(host, out long bytes, out _);
            if (heldBefore != null && game.CurrentDragableObject == heldBefore) run.Holding.Add(ms, bytes);
        }
        RemoteConfigMgr.enableTapObject = true;
        while (!run.Taps.IsFull && !host.QuitRequested && game.DragableObjects.Count > 0)
        {
            double ms = run.Frame(host, out long bytes, out _);
            run.Taps.Add(ms, bytes);
        }
        return new Report(pairs, bodies, Physics.ThreadCount, run.Pour, run.PourPerStep, run.BarePourPerStep, run.Settling, settled,
            run.Asleep, run.AsleepPerStep, run.BareAsleepPerStep, run.Holding, run.Taps, longestBeforePour);
    }

    /// <summary>The samples of one measured level and the frame loop that fills them.</summary>
    private sealed class Samples(int frames)
    {
        private double _pendingMs;

        public FrameSamples Pour { get; } = new(MAX_POUR_FRAMES);
        public FrameSamples PourPerStep { get; } = new(MAX_POUR_FRAMES);
        public FrameSamples BarePourPerStep { get; } = new(MAX_POUR_FRAMES);
        public FrameSamples Settling { get; } = new(MAX_SETTLING_FRAMES);
        public FrameSamples Asleep { get; } = new(frames);
        public FrameSamples AsleepPerStep { get; } = new(frames);
        public FrameSamples BareAsleepPerStep { get; } = new(frames);
        public FrameSamples Holding { get; } = new(frames);
        public FrameSamples Taps { get; } = new(frames);

        /// <summary>One game frame: its milliseconds, the bytes it allocated, the physics steps it ran.</summary>
        public double Frame(HeadlessHost host, out long bytes, out int steps)
        {
            long stepsBefore = Time.FixedStepCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            steps = (int)(Time.FixedStepCount - stepsBefore);
            return ms;
        }

        /// <summary>
        /// A game frame, then the same number of steps in the replay. A frame without a step is added to the cost
        /// of the next step, so the game's cost per step carries all of its frame work.
        /// </summary>
        public void Interleaved(HeadlessHost host, BareReplay bare, BenchLevel level, FrameSamples perFrame,
            FrameSamples? perStep, FrameSamples? barePerStep)
        {
            double ms = Frame(host, out long bytes, out int steps);
            perFrame.Add(ms, bytes);
            level.MirrorSpawns(bare);
            long start = Stopwatch.GetTimestamp();
            bare.Step(steps);
            double bareMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _pendingMs += ms;
            if (steps == 0) return;
            perStep?.Add(_pendingMs / steps);
            barePerStep?.Add(bareMs / steps);
            _pendingMs = 0;
        }
    }
}
