using Pairloom.Engine;
using Pairloom.Services.Cloud;

namespace Tolvane.CloudService;

/// <summary>
/// Readiness of the cloud services that other parts wait for. One dependency check runs at a time; every
/// callback waiting for it runs, in the order added, when a check reports the dependencies available. A
/// failed check leaves them waiting for the next call, which starts a new check.
/// </summary>
public static class CloudServices
{
    private static readonly object _gate = new();

    /// <summary>The cloud application object, set once a check succeeded.</summary>
    public static volatile CloudApp? sInstance;

    public static volatile bool sIsInitializing;

    /// <summary>Callbacks waiting for readiness.</summary>
    public static Action? EventOnInitSuccess;

    static CloudServices() => EngineRuntime.Resetting += () =>
    {
        lock (_gate)
        {
            sInstance = null;
            sIsInitializing = false;
            EventOnInitSuccess = null;
        }
    };

    public static bool HasInstance => sInstance != null;

    /// <summary>Runs <paramref name="callback"/> once the cloud services are ready: at once if they are.</summary>
    public static void ChecAndTryInit(Action callback)
    {
        bool runNow = false, startCheck = false;
        lock (_gate)
        {
            if (sInstance != null) runNow = true;
            else
            {
                EventOnInitSuccess += callback;
                if (!sIsInitializing) sIsInitializing = startCheck = true;
            }
        }
        if (runNow) callback();
        else if (startCheck)
        {
            int run = EngineRuntime.Generation;
            CloudApp.CheckAndFixDependenciesAsync().ContinueWith(t => OnChecked(t.Result, run), TaskScheduler.Default);
        }
    }

    // Runs on the check's worker thread.
    private static void OnChecked(DependencyStatus status, int run)
    {
        Action? ready = null;
        lock (_gate)
        {
            if (run != EngineRuntime.Generation) return; // a check of an earlier run of the engine
            if (status == DependencyStatus.Available)
            {
                sInstance = CloudApp.DefaultInstance;
                ready = EventOnInitSuccess;
                EventOnInitSuccess = null;
            }
            sIsInitializing = false;
        }
        if (status != DependencyStatus.Available)
        {
            Debug.LogError($"Could not resolve all cloud service dependencies: {status}");
            return;
        }
        if (ready == null) return;
        foreach (var waiting in ready.GetInvocationList())
        {
            try { ((Action)waiting)(); }
            catch (Exception e) { Debug.LogError($"A cloud readiness callback failed: {e}"); }
        }
    }
}
