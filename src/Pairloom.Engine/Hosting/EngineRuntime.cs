namespace Pairloom.Engine;

/// <summary>Puts every engine-wide static back to its starting state, for a new host.</summary>
public static class EngineRuntime
{
    /// <summary>
    /// Raised at the end of every reset. Code above the engine that keeps process-wide state (singletons,
    /// registries) subscribes once and clears it here. Never cleared itself.
    /// </summary>
    public static event Action? Resetting;

    private static int _generation;

    /// <summary>
    /// Counts resets: work that completes on another thread compares the value it started with, so a late
    /// completion of an earlier host's run never lands in the next one.
    /// </summary>
    public static int Generation => Volatile.Read(ref _generation);

    public static void Reset()
    {
        Interlocked.Increment(ref _generation);
        SceneManager.Reset();
        Physics.Reset();
        PlayerLoop.Reset();
        RoutineScheduler.Reset();
        Time.Reset();
        Input.Reset();
        Application.Reset();
        Resources.Reset();
        Tweening.Tweens.Reset();
        RenderSettings.Reset();
        UI.UiRuntime.Reset();
        Audio.Reset();
        Resetting?.Invoke();
    }
}
