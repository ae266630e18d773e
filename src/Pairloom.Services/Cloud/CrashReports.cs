using System.Globalization;
using System.Text;
using Pairloom.Engine;
using Pairloom.Services.Records;

namespace Pairloom.Services.Cloud;

/// <summary>
/// Crash reporting. Once installed, every exception the engine catches (a component's callback, a routine)
/// and every exception no one catches, on any thread, is written as a report into <c>crashes/</c> in the
/// data folder: the time, the version, where it was thrown, the exception with its stack, and the last log
/// lines. The next start logs that a report is waiting.
/// </summary>
public static class CrashReports
{
    public const string FOLDER = "crashes";
    public const string EXTENSION = ".txt";

    private const int LOG_LINES = 40;
    private const int REPORTS_PER_RUN = 20;
    private const int REPORTS_KEPT = 50;
    private const string SEEN_FILE = ".seen";

    private static readonly object _gate = new();
    private static readonly HashSet<string> _written = new(StringComparer.Ordinal);
    private static bool _installed;

    static CrashReports() => EngineRuntime.Resetting += () =>
    {
        lock (_gate)
            _written.Clear();
    };

    /// <summary>Starts reporting for the rest of the process (once; later calls only look for waiting reports).</summary>
    public static void Install()
    {
        lock (_gate)
        {
            if (!_installed)
            {
                _installed = true;
                CaughtExceptions.Raised += (e, where) => Write(e, where, fatal: false);
                AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
                TaskScheduler.UnobservedTaskException += (_, args) => Write(args.Exception, "an unobserved task", fatal: false);
            }
        }
        LogWaitingReport();
    }

    /// <summary>Writes one report; returns its path, or null when it is a repeat or cannot be written.</summary>
    public static string? Write(Exception exception, string where, bool fatal)
    {
        string signature = where + "|" + exception.GetType().FullName + "|" + exception.Message;
        lock (_gate)
        {
            if (!fatal && (_written.Count >= REPORTS_PER_RUN || !_written.Add(signature)))
                return null;
        }
        string folder = Path.Combine(Application.PersistentDataPath, FOLDER);
        var now = DateTime.UtcNow;
        try
        {
            Directory.CreateDirectory(folder);
            string path = UniquePath(folder, now);
            File.WriteAllText(path, Describe(exception, where, fatal, now));
            Prune(folder);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"A crash report cannot be written to '{folder}': {e.Message}");
            return null;
        }
    }

    /// <summary>The reports in <paramref name="dataFolder"/>, newest first.</summary>
    public static IReadOnlyList<FileInfo> List(string dataFolder)
    {
        var folder = new DirectoryInfo(Path.Combine(dataFolder, FOLDER));
        if (!folder.Exists)
            return [];
        return folder.GetFiles("crash-*" + EXTENSION).OrderByDescending(f => f.Name, StringComparer.Ordinal).ToList();
    }

    private static void OnUnhandled(object sender, UnhandledExceptionEventArgs args)
    {
        var exception = args.ExceptionObject as Exception ?? new Exception(Convert.ToString(args.ExceptionObject, CultureInfo.InvariantCulture));
        string where = "thread '" + (Thread.CurrentThread.Name ?? Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture)) + "'";
        string? path = Write(exception, where, fatal: true);
        Debug.LogError($"Fatal: an exception on {where} ended the game ({exception.GetType().Name}: {exception.Message}); report '{path}'.");
        if (!args.IsTerminating)
            return;
        // The events recorded so far are written out before the process goes; the preferences already are.
        try { ServicesStore.CloseDefault(); }
        catch (Exception) { }
        Environment.Exit(1);
    }

    private static string Describe(Exception exception, string where, bool fatal, DateTime now)
    {
        var text = new StringBuilder();
        text.Append("Pairloom crash report\n");
        text.Append("time: ").Append(now.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("version: ").Append(Application.Version).Append(" on ").Append(Application.Platform).Append('\n');
        text.Append("fatal: ").Append(fatal ? "yes" : "no, the game went on").Append('\n');
        text.Append("where: ").Append(where).Append('\n');
        text.Append("thread: ").Append(Thread.CurrentThread.Name ?? "").Append(" #").Append(Environment.CurrentManagedThreadId).Append('\n');
        text.Append("\nexception:\n").Append(exception).Append('\n');
        text.Append("\nlast log lines:\n");
        var history = Debug.History;
        foreach (var entry in history.Skip(Math.Max(0, history.Count - LOG_LINES)))
            text.Append(entry.Time.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)).Append(' ')
                .Append(entry.Level).Append(' ').Append(FirstLine(entry.Message)).Append('\n');
        return text.ToString();
    }

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return end < 0 ? message : message[..end] + " …";
    }

    private static string UniquePath(string folder, DateTime now)
    {
        string stem = "crash-" + now.ToString("yyyyMMdd'T'HHmmss'.'fff'Z'", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + EXTENSION);
        for (int n = 1; File.Exists(path); n++)
            path = Path.Combine(folder, $"{stem}-{n}{EXTENSION}");
        return path;
    }

    // Reports are diagnostics, like the log: the newest are kept and the oldest go.
    private static void Prune(string folder)
    {
        foreach (var old in List(Path.GetDirectoryName(folder)!).Skip(REPORTS_KEPT))
        {
            try { old.Delete(); }
            catch (IOException) { }
        }
    }

    private static void LogWaitingReport()
    {
        string data = Application.PersistentDataPath;
        var reports = List(data);
        if (reports.Count == 0)
            return;
        string seenPath = Path.Combine(data, FOLDER, SEEN_FILE);
        string newest = reports[0].Name;
        try
        {
            if (File.Exists(seenPath) && File.ReadAllText(seenPath).Trim() == newest)
                return;
            File.WriteAllText(seenPath, newest + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogDebug($"Crash reports: '{seenPath}' cannot be used ({e.Message}).");
        }
        Debug.LogWarning($"A crash report from an earlier run is waiting: '{reports[0].FullName}' (see 'pairloom crashes').");
    }
}
