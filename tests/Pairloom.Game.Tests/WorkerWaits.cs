using System.Diagnostics;
using Pairloom.Engine;

namespace Pairloom.Game.Tests;

/// <summary>
/// Waits for what a service completes on a worker thread. Headless frames take no fixed real time, so a
/// frame budget can run out before a busy machine schedules the worker: these waits count real seconds.
/// </summary>
internal static class WorkerWaits
{
    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it still does not after <paramref name="seconds"/>.</summary>
    public static bool RunUntilReal(this HeadlessHost host, Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds || host.QuitRequested) return condition();
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }
}
