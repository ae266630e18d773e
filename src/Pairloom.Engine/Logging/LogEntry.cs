namespace Pairloom.Engine;

/// <summary>One logged message as kept in <see cref="Debug.History"/>.</summary>
/// <param name="Level">The level it was logged at.</param>
/// <param name="Message">The message text (for an exception: its type and message).</param>
/// <param name="Time">When it was logged, local time with offset.</param>
/// <param name="Exception">The exception passed to <see cref="Debug.LogException"/>, otherwise null.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTimeOffset Time, Exception? Exception = null);
