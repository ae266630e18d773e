using System.Collections;
using Pairloom.Engine;

namespace Pairloom.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call it receives into a shared log.</summary>
internal class Probe : Component
{
    public List<string> Log = null!;
    public string Id = "p";
    public Action<Probe>? OnUpdate;

    protected internal override void Awake() => Log.Add($"{Id}.Awake");
    protected internal override void OnEnable() => Log.Add($"{Id}.OnEnable");
    protected internal override void Start() => Log.Add($"{Id}.Start");
    protected internal override void Update()
    {
        Log.Add($"{Id}.Update");
        OnUpdate?.Invoke(this);
    }
    protected internal override void FixedUpdate() => Log.Add($"{Id}.FixedUpdate");
    protected internal override void LateUpdate() => Log.Add($"{Id}.LateUpdate");
    protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");
    protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Log.Add($"{Id}.Pause({paused})");
}

/// <summary>Runs routines handed to it and records their steps.</summary>
internal sealed class RoutineRunner : Component
{
    public readonly List<string> Steps = new();

    public IEnumerator Record(string name, params object?[] yields)
    {
        Steps.Add($"{name}:start@{Time.FrameCount}");
        foreach (var y in yields)
        {
            yield return y;
            Steps.Add($"{name}:resume@{Time.FrameCount}");
        }
        Steps.Add($"{name}:end@{Time.FrameCount}");
    }
}

/// <summary>Adds a new probe without Awake/OnEnable log noise from the test's own set-up.</summary>
internal static class ProbeExtensions
{
    public static Probe AddProbe(this GameObject go, List<string> log, string id)
    {
        // Awake runs inside AddComponent, before fields can be set: give the log through a static first.
        ProbeSetup.Pending = (log, id);
        return go.AddComponent<SetupProbe>();
    }
}

internal static class ProbeSetup
{
    public static (List<string> Log, string Id) Pending;
}

internal sealed class SetupProbe : Probe
{
    public SetupProbe()
    {
        Log = ProbeSetup.Pending.Log;
        Id = ProbeSetup.Pending.Id;
    }
}
