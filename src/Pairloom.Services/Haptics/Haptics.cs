using Pairloom.Engine;

namespace Pairloom.Services.Haptics;

/// <summary>
/// The haptics package. A desktop has no motor, so each pulse is remembered, in order, and written to the
/// log at debug level; tests and the operator read <see cref="Pulses"/>. Callable from any thread.
/// </summary>
public static class Haptics
{
    /// <summary>Pulses kept; older ones are forgotten, so a long session keeps flat memory.</summary>
    public const int MAX_RECORDED = 10_000;

    private static readonly object _gate = new();
    private static readonly List<HapticType> _pulses = [];

    // A new host is a new device: nothing has been felt on it yet.
    static Haptics() => EngineRuntime.Resetting += Clear;

    /// <summary>Gives one pulse of the given kind.</summary>
    public static void Play(HapticType type)
    {
        lock (_gate)
        {
            if (_pulses.Count == MAX_RECORDED) _pulses.RemoveRange(0, MAX_RECORDED / 2);
            _pulses.Add(type);
        }
        if (Debug.MinimumLevel <= LogLevel.Debug) Debug.LogDebug($"Haptic pulse: {type}");
    }

    /// <summary>A snapshot of the pulses given since start-up or the last <see cref="Clear"/> (the latest <see cref="MAX_RECORDED"/> at most), oldest first.</summary>
    public static IReadOnlyList<HapticType> Pulses
    {
        get
        {
            lock (_gate)
                return _pulses.ToArray();
        }
    }

    /// <summary>Forgets the recorded pulses.</summary>
    public static void Clear()
    {
        lock (_gate)
            _pulses.Clear();
    }
}
