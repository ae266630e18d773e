using System.Diagnostics;
using System.Globalization;
using Pairloom.Engine;
using Debug = Pairloom.Engine.Debug;

namespace Pairloom.Shell;

/// <summary>
/// Measures the start-up a player waits through: from the launch of the process to the first frame on which
/// the home screen takes a press (shown and no transition running). Logged once; kept for the tools.
/// </summary>
public sealed class StartupClock : Component
{
    private DateTime _launched;

    /// <summary>Seconds from launch to an interactive home screen in this run; null until then.</summary>
    public static double? HomeInteractiveSeconds { get; private set; }

    static StartupClock() => EngineRuntime.Resetting += () => HomeInteractiveSeconds = null;

    protected override void Awake()
    {
        using var process = Process.GetCurrentProcess();
        _launched = process.StartTime;
    }

    protected override void LateUpdate()
    {
        if (HomeInteractiveSeconds != null || !StateManager.Exists) return;
        var states = StateManager.I;
        if (!states.IsReady || states.StateHome == null || states.CurrentStateName() != states.StateHome.GameObject.Name || states.IsBusy) return;
        HomeInteractiveSeconds = (DateTime.Now - _launched).TotalSeconds;
        Debug.Log("Start-up: the home screen is interactive "
            + HomeInteractiveSeconds.Value.ToString("F2", CultureInfo.InvariantCulture) + " s after launch.");
        Enabled = false;
    }
}
