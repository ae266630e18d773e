namespace Pairloom.Engine;

/// <summary>Puts every engine-wide static back to its starting state, for a new host.</summary>
public static class EngineRuntime
{
    public static void Reset()
    {
        SceneManager.Reset();
        Physics.Reset();
        PlayerLoop.Reset();
        RoutineScheduler.Reset();
        Time.Reset();
        Input.Reset();
    }
}
