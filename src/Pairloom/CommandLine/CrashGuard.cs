using Pairloom.Engine;
using Pairloom.Scenes;
using Pairloom.Services.Cloud;

namespace Pairloom.App.CommandLine;

/// <summary>
/// Crash reporting around a run of the game: reports for every exception the engine catches, for an
/// uncaught one on any thread, and for one that ends the main loop, which also makes the exit code a failure.
/// </summary>
public static class CrashGuard
{
    /// <summary>Runs <paramref name="run"/>; an exception out of it is reported and gives the failure exit code.</summary>
    public static int Run(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception e)
        {
            string? report = CrashReports.Write(e, "the main loop", fatal: true);
            Debug.LogError($"Fatal: {e.GetType().Name}: {e.Message}; crash report '{report}'.");
            Console.Error.WriteLine($"Pairloom stopped on an error ({e.GetType().Name}: {e.Message}). Crash report: {report}");
            return ExitCodes.FAILURE;
        }
    }

    /// <summary>Once the host is up: reporting on, a waiting report from an earlier run logged, and a steered crash drill placed.</summary>
    public static void Start()
    {
        CrashReports.Install();
        // A drill is meant to hit the running game, so it starts with the main scene, past the loading one.
        if (SceneManager.ActiveScene.BuildIndex == MainScene.BUILD_INDEX) CrashDrillRunner.StartIfSteered();
        else SceneManager.SceneLoaded += StartDrillWithMainScene;
    }

    private static void StartDrillWithMainScene(Scene scene)
    {
        if (scene.BuildIndex != MainScene.BUILD_INDEX) return;
        SceneManager.SceneLoaded -= StartDrillWithMainScene;
        CrashDrillRunner.StartIfSteered();
    }
}
