using Pairloom.Engine;

namespace Pairloom.Game.Tests.Config;

/// <summary>Frame stepping for work that finishes on other threads and is handed back frame by frame.</summary>
internal static class HostSteps
{
    /// <summary>Steps frames, giving worker threads a moment between them, until the condition holds or the time is up.</summary>
    public static bool StepUntil(this HeadlessHost host, Func<bool> condition, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }
}
