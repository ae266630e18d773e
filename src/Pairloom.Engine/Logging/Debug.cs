using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Pairloom.Engine;

/// <summary>
/// The engine's log. Every message goes to the configured Serilog sinks (stderr, a daily file) and to an
/// in-memory ring of the last <see cref="HISTORY_CAPACITY"/> entries that tests and the operator read.
/// Callable from any thread; never throws, whatever it is given.
/// </summary>
/// <remarks>
/// Until a host calls <see cref="Configure"/> messages of level Info and above are kept in the history only.
/// </remarks>
public static class Debug
{
    /// <summary>How many entries <see cref="History"/> keeps; older ones are dropped first.</summary>
    public const int HISTORY_CAPACITY = 500;

    private const string OUTPUT_TEMPLATE = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}";

    // Messages are passed as a property of a fixed template so that braces in them are never parsed.
    private const string MESSAGE_TEMPLATE = "{Message:l}";

    private static readonly object _gate = new();
    private static readonly LogEntry[] _ring = new LogEntry[HISTORY_CAPACITY];
    private static int _ringStart;
    private static int _ringCount;
    private static Logger? _logger;
    private static volatile LogLevel _minimum = LogLevel.Info;

    // A MessageLogged handler that logs would otherwise raise the event again without end.
    [ThreadStatic] private static bool _dispatching;

    /// <summary>
    /// Raised after each message is recorded, on the thread that logged it. Messages logged by a handler
    /// are recorded but do not raise the event again; exceptions thrown by handlers are swallowed.
    /// </summary>
    public static event Action<LogEntry>? MessageLogged;

    /// <summary>The minimum level currently recorded.</summary>
    public static LogLevel MinimumLevel => _minimum;

    /// <summary>A snapshot of the most recent entries, oldest first.</summary>
    public static IReadOnlyList<LogEntry> History
    {
        get
        {
            lock (_gate)
            {
                var copy = new LogEntry[_ringCount];
                for (int i = 0; i < _ringCount; i++)
                    copy[i] = _ring[(_ringStart + i) % HISTORY_CAPACITY];
                return copy;
            }
        }
    }

    /// <summary>Forgets every entry in <see cref="History"/>; the sinks are not affected.</summary>
    public static void ClearHistory()
    {
        lock (_gate)
        {
            Array.Clear(_ring);
            _ringStart = 0;
            _ringCount = 0;
        }
    }

    /// <summary>Logs developer detail at <see cref="LogLevel.Debug"/>.</summary>
    public static void LogDebug(object? message) => Write(LogLevel.Debug, message, null);

    /// <summary>Logs a message at <see cref="LogLevel.Info"/>; null prints as "Null".</summary>
    public static void Log(object? message) => Write(LogLevel.Info, message, null);

    /// <summary>Logs a message at <see cref="LogLevel.Warning"/>.</summary>
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message, null);

    /// <summary>Logs a message at <see cref="LogLevel.Error"/>.</summary>
    public static void LogError(object? message) => Write(LogLevel.Error, message, null);

    /// <summary>Logs an exception at <see cref="LogLevel.Error"/>; the sinks get its stack trace.</summary>
    public static void LogException(Exception? exception)
    {
        if (exception is null)
        {
            Write(LogLevel.Error, "LogException called with null", null);
            return;
        }
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception);
    }

    /// <summary>
    /// Logs <c>string.Format(format, args)</c> at <see cref="LogLevel.Info"/> with invariant culture.
    /// A format that does not fit its arguments is logged as given, with a note.
    /// </summary>
    public static void LogFormat(string? format, params object?[]? args)
    {
        string text;
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, format ?? "", args ?? []);
        }
        catch (FormatException)
        {
            text = $"{format} (format did not match its {args?.Length ?? 0} argument(s))";
        }
        Write(LogLevel.Info, text, null);
    }

    /// <summary>
    /// Sets the sinks: stderr when <paramref name="console"/>, and a daily rolling file
    /// <c>pairloom-YYYYMMDD.log</c> in <paramref name="logFolder"/> (created if missing, seven files kept)
    /// when it is not null. A folder that cannot be created is reported and file logging stays off.
    /// </summary>
    internal static void Configure(string? logFolder, bool console, LogLevel minimum)
    {
        string? folderProblem = null;
        var configuration = new LoggerConfiguration().MinimumLevel.Verbose();
        if (console)
            configuration.WriteTo.Console(outputTemplate: OUTPUT_TEMPLATE, formatProvider: CultureInfo.InvariantCulture,
                standardErrorFromLevel: LogEventLevel.Verbose);
        if (logFolder is not null)
        {
            try
            {
                Directory.CreateDirectory(logFolder);
                configuration.WriteTo.File(Path.Combine(logFolder, "pairloom-.log"), outputTemplate: OUTPUT_TEMPLATE,
                    formatProvider: CultureInfo.InvariantCulture, rollingInterval: RollingInterval.Day,
                    retainedFileCountLimit: 7, shared: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                folderProblem = $"Log folder '{logFolder}' cannot be used ({e.Message}); logging to files is off.";
            }
        }

        Logger? previous;
        lock (_gate)
        {
            previous = _logger;
            _logger = configuration.CreateLogger();
            _minimum = minimum;
        }
        DisposeQuietly(previous);
        if (folderProblem is not null)
            LogError(folderProblem);
    }

    /// <summary>Flushes and closes the sinks; later messages reach the history only.</summary>
    internal static void Shutdown()
    {
        Logger? previous;
        lock (_gate)
        {
            previous = _logger;
            _logger = null;
        }
        DisposeQuietly(previous);
    }

    // Closing a file sink flushes it, which fails on a full disk; the log must never take the caller down.
    private static void DisposeQuietly(Logger? logger)
    {
        try
        {
            logger?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }

    private static void Write(LogLevel level, object? message, Exception? exception)
    {
        if (level < _minimum)
            return;
        var entry = new LogEntry(level, Describe(message), DateTimeOffset.Now, exception);
        lock (_gate)
        {
            int slot = (_ringStart + _ringCount) % HISTORY_CAPACITY;
            _ring[slot] = entry;
            if (_ringCount < HISTORY_CAPACITY)
                _ringCount++;
            else
                _ringStart = (_ringStart + 1) % HISTORY_CAPACITY;
            try
            {
                // Under the lock so that Configure never disposes a logger in the middle of a write.
                _logger?.Write(ToSerilog(level), exception, MESSAGE_TEMPLATE, entry.Message);
            }
            catch (Exception)
            {
                // A broken sink (closed stderr, full disk) must not take the caller down.
            }
        }
        Dispatch(entry);
    }

    private static void Dispatch(LogEntry entry)
    {
        var handlers = MessageLogged;
        if (handlers is null || _dispatching)
            return;
        _dispatching = true;
        try
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action<LogEntry>)handler)(entry);
                }
                catch (Exception)
                {
                    // A faulty listener must neither crash the caller nor silence the other listeners.
                }
            }
        }
        finally
        {
            _dispatching = false;
        }
    }

    private static string Describe(object? message)
    {
        if (message is null)
            return "Null";
        try
        {
            return message.ToString() ?? "Null";
        }
        catch (Exception e)
        {
            return $"<{message.GetType().Name}.ToString() threw {e.GetType().Name}>";
        }
    }

    private static LogEventLevel ToSerilog(LogLevel level) => level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}
