using Microsoft.Data.Sqlite;

namespace Pairloom.Engine;

/// <summary>
/// The key-value preference store: 32-bit integers and strings by key. A key holds one kind at a time;
/// setting the other kind replaces it, and reading it as the wrong kind gives the default.
/// </summary>
/// <remarks>
/// Reads come from memory. Every change is written through to <c>prefs.db</c> in the data folder and is
/// durable when the call returns, so nothing needs saving and a killed process loses nothing.
/// When the file cannot be used (locked, read-only) the store logs an error and keeps this session's
/// changes in memory only; a damaged file is moved aside (never deleted) and a fresh one started.
/// Before the host opens the file, and after it closes it, the store is in memory only.
/// Safe to call from any thread.
/// </remarks>
public static class PlayerPrefs
{
    /// <summary>The file name the host opens in the data folder.</summary>
    public const string FILE_NAME = "prefs.db";

    private static readonly object _gate = new();
    private static readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private static PrefsDatabase? _database;

    /// <summary>True while changes are being written to a database file.</summary>
    public static bool IsPersistent
    {
        get
        {
            lock (_gate)
                return _database is not null;
        }
    }

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
    }

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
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
            WriteThrough(db => db.WriteInt(key, value), key);
            _values[key] = value;
        }
    }

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            WriteThrough(db => db.WriteString(key, value), key);
            _values[key] = value;
        }
    }

    /// <summary>Removes <paramref name="key"/> and its value, if any.</summary>
    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            WriteThrough(db => db.Delete(key), key);
            _values.Remove(key);
        }
    }

    /// <summary>Removes every key.</summary>
    public static void DeleteAll()
    {
        lock (_gate)
        {
            WriteThrough(db => db.DeleteAll(), "(all keys)");
            _values.Clear();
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
            _values.Clear();
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(databasePath));
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                _database = OpenOrReplaceDamaged(databasePath);
                _database.ReadAll(_values);
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                CloseDatabase();
                _values.Clear();
                Debug.LogError($"Preferences file '{databasePath}' cannot be used ({e.Message}); " +
                    "this session's changes are kept in memory only.");
                KeepWhatCanBeRead(databasePath);
            }
        }
    }

    /// <summary>Closes the file; the store is then empty and in memory only.</summary>
    internal static void Close()
    {
        lock (_gate)
        {
            CloseDatabase();
            _values.Clear();
        }
    }

    private static PrefsDatabase OpenOrReplaceDamaged(string path)
    {
        try
        {
            return PrefsDatabase.Open(path);
        }
        catch (Exception e) when (e is InvalidDataException || (e is SqliteException s && PrefsDatabase.IsCorruption(s)))
        {
            // The WAL and shared-memory files travel with the damaged file: SQLite finds them by name, so the
            // copy stays readable for recovery, and a stale WAL must never be replayed into the new file.
            string aside = FileAside.Move(path, "corrupt", "-wal", "-shm", "-journal");
            Debug.LogError($"Preferences file '{path}' is damaged ({e.Message}); it was moved to '{aside}' " +
                "and a new, empty one was started.");
            return PrefsDatabase.Open(path);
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

    // A write that fails mid-session (disk full, file taken away) leaves the store in memory only rather
    // than failing every later call; the change itself is still applied in memory by the caller.
    private static void WriteThrough(Action<PrefsDatabase> write, string key)
    {
        if (_database is null)
            return;
        try
        {
            write(_database);
        }
        catch (SqliteException e)
        {
            CloseDatabase();
            Debug.LogError($"Writing preference '{key}' failed ({e.Message}); " +
                "changes from now on are kept in memory only.");
        }
    }

    private static void CloseDatabase()
    {
        _database?.Dispose();
        _database = null;
    }
}
