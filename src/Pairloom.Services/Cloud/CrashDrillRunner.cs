using System.Collections;
using Pairloom.Engine;

namespace Pairloom.Services.Cloud;

/// <summary>
/// Throws one deliberate exception a second into the run, from where <c>--services crash=…</c> says, so
/// operators and tests can see crash reports work end to end.
/// </summary>
public sealed class CrashDrillRunner : Component
{
    private const float DELAY_SECONDS = 1f;

    public CrashDrill Drill { get; set; }

    private float _elapsed;
    private bool _thrown;

    /// <summary>Puts a drill in the run when the steering asks for one.</summary>
    public static void StartIfSteered()
    {
        var drill = ServiceSteering.Current.Crash;
        if (drill == CrashDrill.None)
            return;
        var holder = new GameObject("CrashDrill");
        GameObject.DontDestroyOnLoad(holder);
        holder.AddComponent<CrashDrillRunner>().Drill = drill;
    }

    protected override void Start()
    {
        if (Drill == CrashDrill.Routine)
            StartRoutine(C_ThrowLater());
    }

    protected override void Update()
    {
        if (_thrown || Drill == CrashDrill.Routine)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < DELAY_SECONDS)
            return;
        _thrown = true;
        switch (Drill)
        {
            case CrashDrill.Frame:
                throw new CrashDrillException("a frame");
            case CrashDrill.Worker:
                // Waited for, so a short run cannot end before the uncaught exception ends the process.
                var worker = new Thread(() => throw new CrashDrillException("a worker thread")) { Name = "crash drill", IsBackground = true };
                worker.Start();
                worker.Join();
                break;
            case CrashDrill.Main:
                PlayerLoop.EndOfFrame += ThrowOutOfTheFrame;
                break;
        }
    }

    private static void ThrowOutOfTheFrame()
    {
        PlayerLoop.EndOfFrame -= ThrowOutOfTheFrame;
        throw new CrashDrillException("the main loop");
    }

    private IEnumerator C_ThrowLater()
    {
        yield return Wait.Realtime(DELAY_SECONDS);
        throw new CrashDrillException("a routine");
    }
}

/// <summary>The deliberate exception of a crash drill.</summary>
public sealed class CrashDrillException(string where) : Exception($"Crash drill: thrown from {where}.");
