namespace Pairloom.Engine;

/// <summary>How important a log line is; the configured minimum drops everything below it.</summary>
public enum LogLevel
{
    /// <summary>Detail for developers (recorded haptic pulses, timings).</summary>
    Debug,

    /// <summary>Ordinary progress messages (<see cref="Debug.Log"/>).</summary>
    Info,

    /// <summary>Something went wrong but a safe default took over.</summary>
    Warning,

    /// <summary>A failure the player or operator should know about.</summary>
    Error,
}
