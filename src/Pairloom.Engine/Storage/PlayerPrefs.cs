using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Pairloom.Engine;

/// <summary>
/// The key-value preference store: 32-bit integers and strings by key. A key holds one kind at a time;
/// setting the other kind replaces it, and reading it as the wrong kind gives the default (logged once).
/// </summary>
/// <remarks>
/// Reads come from memory. Every change is written through to <c>prefs.db</c> in the data folder and is
/// durable when the call returns, so nothing needs saving and a killed process loses nothing.
/// When the file cannot be written (locked by another program, read-only, a full disk) the changes are
/// kept in memory and written again with a growing pause between tries until the file takes them;
/// meanwhile <see cref="NotSavingReason"/> says why, so the game can tell the player. A damaged file is
/// moved aside (never deleted) and every value still readable in it carried into a fresh one; a sound
/// database laid out by something else is moved aside too.
/// Before the host opens the file, and after it closes it, the store is in memory only.
/// Safe to call from any thread.
/// </remarks>
public static class PlayerPrefs
{
    /// <summary>The file name the host opens in the data folder.</summary>
    public const string FILE_NAME = "prefs.db";

    // Tries at start, for a lock another program holds a little longer than the file's own 1 s wait.
    private static readonly TimeSpan[] OPEN_RETRY_PAUSES = [TimeSpan.FromMilliseconds(250), TimeSpan.FromMilliseconds(750)];
    private static readonly TimeSpan FIRST_RETRY = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LONGEST_RETRY = TimeSpan.FromSeconds(30);

    private static readonly object _gate = new();
    private static readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _wrongKindReported = new(StringComparer.Ordinal);
    private static bool _unsavedDeleteAll;
    private static PrefsDatabase? _database;
    private static string? _path;
    private static string? _notSavingReason;
    private static TimeSpan _retryPause = FIRST_RETRY;
    private static long _nextRetryAt;

    /// <summary>True while changes are being written to a database file.</summary>
    public static bool IsPersistent
    {
        get
        {
            lock (_gate)
                return _database is not null;
        }
    }

    /// <summary>
    /// Why changes are not reaching the file right now (they are kept in memory and tried again), or null
    /// while they are. Also null before the host opens the store.
    /// </summary>
    public static string? NotSavingReason
    {
        get
        {
            lock (_gate)
                return _notSavingReason;
        }
    }

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var value))
                return defaultValue;
            if (value is int number)
                return number;
            ReportWrongKind(key, "text", "an integer");
            return defaultValue;
        }
    }

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var value))
                return defaultValue;
            if (value is string text)
                return text;
            ReportWrongKind(key, "an integer", "text");
            return defaultValue;
        }
    }

    /// <summary>The value under <paramref name="key"/> as stored (an int or a string), or null: for listings that show every kind.</summary>
    public static object? GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>True when <paramref name="key"/> holds a value of either kind.</summary>
    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value.</summary>
    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            WriteThrough(db => db.WriteInt(key, value), key);
        }
    }

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            _values[key] = value;
            WriteThrough(db => db.WriteString(key, value), key);
        }
    }

    /// <summary>Removes <paramref name="key"/> and its value, if any.</summary>
    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // Memory holds every stored key (and a delete not yet written stays pending): a key it does not hold
            // is in no file, and some screens clear a key every frame it is not set.
            if (!_values.Remove(key)) return;
            WriteThrough(db => db.Delete(key), key);
        }
    }

    /// <summary>Removes every key.</summary>
    public static void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            if (_database is null && _path is not null)
            {
                _unsaved.Clear();
                _unsavedDeleteAll = true;
            }
            WriteThrough(db => db.DeleteAll(), null);
        }
    }

    /// <summary>Does nothing: every change is already on disk when its call returns.</summary>
    public static void Save()
    {
    }

    /// <summary>Every key, in ordinal order (for the operator's listing).</summary>
    public static IReadOnlyList<string> Keys()
    {
        lock (_gate)
        {
            var keys = _values.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            return keys;
        }
    }

    /// <summary>
    /// Loads the store from <paramref name="databasePath"/> (created if missing) and writes every later
    /// change to it. Problems with the file are logged and never thrown.
    /// </summary>
    internal static void Open(string databasePath)
    {
        lock (_gate)
        {
            CloseDatabase();
            ForgetSession();
            _path = databasePath;
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(databasePath));
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                _database = OpenWaitingForLocks(databasePath);
                var skipped = new Dictionary<string, string>(StringComparer.Ordinal);
                _database.ReadAll(_values, skipped);
                foreach (var (key, what) in skipped)
                    Debug.LogWarning($"Preference '{key}' holds {what}, which is neither an integer nor text; it reads as its default.");
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException or ForeignSchemaException)
            {
                CloseDatabase();
                _values.Clear();
                NotSaving($"Preferences file '{databasePath}' cannot be written ({e.Message})");
                KeepWhatCanBeRead(databasePath);
            }
        }
    }

    /// <summary>Closes the file; the store is then empty and in memory only.</summary>
    internal static void Close()
    {
        lock (_gate)
        {
            if (_unsaved.Count > 0 || _unsavedDeleteAll)
                TryToSaveAgain();
            if (_notSavingReason is not null)
                Debug.LogError($"Closing the preferences with changes that never reached the file: {_notSavingReason}.");
            CloseDatabase();
            ForgetSession();
        }
    }

    /// <summary>
    /// While the file is not taking changes, tries again once the pause since the last try has passed (the
    /// host calls this every frame; it costs nothing while all is well).
    /// </summary>
    internal static void RetryIfDue()
    {
        if (Volatile.Read(ref _notSavingReason) is null)
            return;
        lock (_gate)
        {
            if (_notSavingReason is not null && _path is not null && Stopwatch.GetTimestamp() >= _nextRetryAt)
                TryToSaveAgain();
        }
    }

    private static void ForgetSession()
    {
        _values.Clear();
        _unsaved.Clear();
        _unsavedDeleteAll = false;
        _wrongKindReported.Clear();
        _notSavingReason = null;
        _path = null;
        _retryPause = FIRST_RETRY;
    }

    private static PrefsDatabase OpenWaitingForLocks(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return OpenOrReplaceUnusable(path);
            }
            catch (SqliteException e) when (PrefsDatabase.IsBusy(e) && attempt < OPEN_RETRY_PAUSES.Length)
            {
                Thread.Sleep(OPEN_RETRY_PAUSES[attempt]);
            }
        }
    }

    private static PrefsDatabase OpenOrReplaceUnusable(string path)
    {
        try
        {
            return PrefsDatabase.Open(path);
        }
        catch (ForeignSchemaException e)
        {
            string aside = FileAside.Move(path, "foreign", "-wal", "-shm", "-journal");
            Debug.LogError($"Preferences file '{path}' is not this game's ({e.Message}); it was moved to '{aside}' " +
                "and a new one was started.");
            return PrefsDatabase.Open(path);
        }
        catch (Exception e) when (e is InvalidDataException || (e is SqliteException s && PrefsDatabase.IsCorruption(s)))
        {
            // The WAL and shared-memory files travel with the damaged file: SQLite finds them by name, so the
            // copy stays readable for recovery, and a stale WAL must never be replayed into the new file.
            string aside = FileAside.Move(path, "corrupt", "-wal", "-shm", "-journal");
            var salvaged = new Dictionary<string, object>(StringComparer.Ordinal);
            PrefsDatabase.Salvage(aside, salvaged);
            var database = PrefsDatabase.Open(path);
            if (salvaged.Count > 0)
                database.WriteAll(salvaged);
            Debug.LogError($"Preferences file '{path}' is damaged ({e.Message}); it was moved to '{aside}' and a new one " +
                $"was started with the {salvaged.Count} value(s) that could still be read from it.");
            return database;
        }
    }

    private static void KeepWhatCanBeRead(string path)
    {
        try
        {
            if (File.Exists(path))
                PrefsDatabase.ReadSnapshot(path, _values);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            Debug.LogWarning($"Preferences file '{path}' cannot be read either ({e.Message}); starting empty.");
        }
    }

    // A write that fails (a lock held elsewhere, a full disk, the file made read-only) keeps the change in
    // memory, marks it unsaved and leaves the retrying to RetryIfDue; later changes join the unsaved ones
    // rather than each failing on its own.
    private static void WriteThrough(Action<PrefsDatabase> write, string? key)
    {
        if (_path is null)
            return;
        if (_database is not null)
        {
            try
            {
                write(_database);
                return;
            }
            catch (SqliteException e)
            {
                CloseDatabase();
                NotSaving($"Writing preference '{key ?? "(all keys)"}' failed ({e.Message})");
            }
        }
        if (key is not null)
            _unsaved.Add(key);
    }

    private static void TryToSaveAgain()
    {
        try
        {
            _database ??= PrefsDatabase.Open(_path!);
            var deletions = _unsaved.Where(k => !_values.ContainsKey(k)).ToList();
            var changes = _unsavedDeleteAll ? _values.ToList() : _unsaved.Where(_values.ContainsKey).Select(k => KeyValuePair.Create(k, _values[k])).ToList();
            _database.WriteAll(changes, replaceEverything: _unsavedDeleteAll, deletions);
            int count = changes.Count + deletions.Count;
            _unsaved.Clear();
            _unsavedDeleteAll = false;
            _notSavingReason = null;
            _retryPause = FIRST_RETRY;
            Debug.Log($"Preferences are saved again ({count} change(s) that were waiting are in the file).");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException or ForeignSchemaException)
        {
            CloseDatabase();
            var wait = _retryPause;
            _nextRetryAt = Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency);
            _retryPause = TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, LONGEST_RETRY.Ticks));
            Debug.LogDebug($"Preferences still cannot be saved ({e.Message}); next try in {wait.TotalSeconds:0} s.");
        }
    }

    private static void NotSaving(string reason)
    {
        bool first = _notSavingReason is null;
        _notSavingReason = reason;
        _nextRetryAt = Stopwatch.GetTimestamp() + (long)(_retryPause.TotalSeconds * Stopwatch.Frequency);
        if (first)
            Debug.LogError($"{reason}; changes are kept in memory and tried again until the file takes them.");
    }

    // Reading a key as the kind it does not hold is a caller's or an editor's mistake; say so once a run.
    private static void ReportWrongKind(string key, string holds, string asked)
    {
        if (_wrongKindReported.Add(key))
            Debug.LogWarning($"Preference '{key}' holds {holds} but was read as {asked}; the default is used.");
    }

    private static void CloseDatabase()
    {
        _database?.Dispose();
        _database = null;
    }
}
