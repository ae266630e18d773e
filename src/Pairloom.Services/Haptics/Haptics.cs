using Pairloom.Engine;

namespace Pairloom.Services.Haptics;

/// <summary>
/// The haptics package. A desktop has no motor, so each pulse is remembered, in order, and written to the
/// log at debug level; tests and the operator read <see cref="Pulses"/>. Callable from any thread.
/// </summary>
public static class Haptics
{
    private static readonly object _gate = new();
    private static readonly List<HapticType> _pulses = [];

    // A new host is a new device: nothing has been felt on it yet.
    static Haptics() => EngineRuntime.Resetting += Clear;

    /// <summary>Gives one pulse of the given kind.</summary>
    public static void Play(HapticType type)
    {
        lock (_gate)
            _pulses.Add(type);
        Debug.LogDebug($"Haptic pulse: {type}");
    }

    /// <summary>A snapshot of every pulse given since start-up or the last <see cref="Clear"/>, oldest first.</summary>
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
