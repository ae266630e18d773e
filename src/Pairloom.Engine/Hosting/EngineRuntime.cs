namespace Pairloom.Engine;

/// <summary>Puts every engine-wide static back to its starting state, for a new host.</summary>
public static class EngineRuntime
{
    /// <summary>
    /// Raised at the end of every reset. Code above the engine that keeps process-wide state (singletons,
    /// registries) subscribes once and clears it here. Never cleared itself.
    /// </summary>
    public static event Action? Resetting;

    public static void Reset()
    {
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
