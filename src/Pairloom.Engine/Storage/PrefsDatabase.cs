using Microsoft.Data.Sqlite;

namespace Pairloom.Engine;

/// <summary>
/// The SQLite file behind <see cref="PlayerPrefs"/>: one table of key → value, where the value's SQLite
/// storage class (INTEGER or TEXT) is its kind. Every write is its own autocommit transaction, made durable
/// by WAL with synchronous=FULL before the call returns.
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    private const int SCHEMA_VERSION = 1;

    // Locks held by another process are waited for this long before the store gives up on the file.
    private const int BUSY_TIMEOUT_SECONDS = 1;

    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsertInt;
    private readonly SqliteCommand _upsertText;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;

    private PrefsDatabase(SqliteConnection connection)
    {
        _connection = connection;
        // The value column has no declared type, so SQLite keeps each value in the class it was bound with.
        _upsertInt = Prepare("INSERT INTO prefs(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value",
            ("$key", SqliteType.Text), ("$value", SqliteType.Integer));
        _upsertText = Prepare("INSERT INTO prefs(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value",
            ("$key", SqliteType.Text), ("$value", SqliteType.Text));
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", ("$key", SqliteType.Text));
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>
    /// Opens (or creates) the file, checks it and takes the write lock once to prove it is writable.
    /// Throws <see cref="InvalidDataException"/> when the integrity check fails,
    /// <see cref="ForeignSchemaException"/> for a sound database laid out by something else, and
    /// <see cref="SqliteException"/> for anything SQLite refuses (not a database, read-only, locked).
    /// </summary>
    public static PrefsDatabase Open(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            string check = Scalar(connection, "PRAGMA quick_check") as string ?? "no answer";
            if (check != "ok")
                throw new InvalidDataException($"integrity check failed: {LogLine.Cut(check.ReplaceLineEndings(" "), 200)}");
            if (ForeignLayout(connection) is string foreign)
                throw new ForeignSchemaException(foreign);
            using (var transaction = connection.BeginTransaction(deferred: false))
            {
                Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID", transaction);
                Execute(connection, $"PRAGMA user_version={SCHEMA_VERSION}", transaction);
                transaction.Commit();
            }
            return new PrefsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every entry of the file at <paramref name="path"/> without changing it (for a file that cannot
    /// be written).
    /// </summary>
    public static void ReadSnapshot(string path, IDictionary<string, object> into)
    {
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            ReadAll(connection, into);
        }
        catch (SqliteException)
        {
            // A WAL database in a folder that cannot take its shared-memory file only opens as immutable,
            // which ignores the WAL: changes not yet checkpointed are missing, the rest is still better
            // than an empty store.
            into.Clear();
            string immutable = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
            using var connection = new SqliteConnection(ConnectionString(immutable, SqliteOpenMode.ReadOnly));
            connection.Open();
            ReadAll(connection, into);
        }
    }

    /// <summary>True when SQLite reports the file itself as damaged or foreign.</summary>
    public static bool IsCorruption(SqliteException e) => e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB;

    /// <summary>True when another connection holds a lock that kept this one from its work.</summary>
    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED;

    /// <summary>
    /// Reads whatever rows of a damaged file can still be read into <paramref name="into"/>: forwards from
    /// the first key until a damaged page stops the scan, then backwards from the last, which reaches the
    /// rows beyond it. Never throws; returns how many values were found.
    /// </summary>
    public static int Salvage(string path, IDictionary<string, object> into)
    {
        foreach (string order in new[] { "ASC", "DESC" })
        {
            try
            {
                using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = $"SELECT key, typeof(value), value FROM prefs ORDER BY key {order}";
                using var reader = command.ExecuteReader();
                while (reader.Read())
                    ReadRow(reader, into, skipped: null);
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException)
            {
                // The scan stops at the damage; what was read before it is kept.
            }
        }
        // Rows the tree no longer leads to may still sit whole in their pages.
        try
        {
            PageSalvage.ReadRows(File.ReadAllBytes(path), into);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return into.Count;
    }

    /// <summary>Writes every value of <paramref name="values"/> in one transaction.</summary>
    public void WriteAll(IEnumerable<KeyValuePair<string, object>> values, bool replaceEverything = false, IEnumerable<string>? deletions = null)
    {
        using var transaction = _connection.BeginTransaction(deferred: false);
        foreach (var command in new[] { _upsertInt, _upsertText, _delete, _deleteAll })
            command.Transaction = transaction;
        try
        {
            if (replaceEverything)
                _deleteAll.ExecuteNonQuery();
            foreach (var key in deletions ?? [])
                Run(_delete, key);
            foreach (var (key, value) in values)
                Run(value is int ? _upsertInt : _upsertText, key, value);
            transaction.Commit();
        }
        finally
        {
            foreach (var command in new[] { _upsertInt, _upsertText, _delete, _deleteAll })
                command.Transaction = null;
        }
    }

    /// <summary>
    /// Copies every stored entry into <paramref name="into"/> (ints as int, strings as string); entries of
    /// another kind are named in <paramref name="skipped"/> with what they hold.
    /// </summary>
    public void ReadAll(IDictionary<string, object> into, IDictionary<string, string>? skipped = null) =>
        ReadAll(_connection, into, skipped);

    public void WriteInt(string key, int value) => Run(_upsertInt, key, value);

    public void WriteString(string key, string value) => Run(_upsertText, key, value);

    public void Delete(string key) => Run(_delete, key);

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    public void Dispose()
    {
        _upsertInt.Dispose();
        _upsertText.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // Without pooling, closing really releases the file, so a damaged one can be moved aside at once.
        Pooling = false,
        DefaultTimeout = BUSY_TIMEOUT_SECONDS,
    }.ToString();

    private static void ReadAll(SqliteConnection connection, IDictionary<string, object> into, IDictionary<string, string>? skipped = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, typeof(value), value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            ReadRow(reader, into, skipped);
    }

    // Values of other classes (or out-of-range integers) were not written by this store: absent.
    private static void ReadRow(SqliteDataReader reader, IDictionary<string, object> into, IDictionary<string, string>? skipped)
    {
        string key = reader.GetString(0);
        string kind = reader.GetString(1);
        switch (kind)
        {
            case "integer":
                long number = reader.GetInt64(2);
                if (number is >= int.MinValue and <= int.MaxValue)
                    into[key] = (int)number;
                else if (skipped is not null)
                    skipped[key] = $"the integer {number}, beyond 32 bits";
                break;
            case "text":
                into[key] = reader.GetString(2);
                break;
            default:
                if (skipped is not null)
                    skipped[key] = kind == "null" ? "null" : $"a {kind} value";
                break;
        }
    }

    // The layout this store writes: one table prefs(key, value), at this schema version or new (0).
    private static string? ForeignLayout(SqliteConnection connection)
    {
        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version") ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
        if (version > SCHEMA_VERSION)
            return $"its schema version is {version}, newer than this game's {SCHEMA_VERSION}";
        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }
        if (tables.Count == 0)
            return null;
        if (!tables.Contains("prefs"))
            return $"it holds other tables ({string.Join(", ", tables.Take(5))}) and no preferences";
        var columns = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                columns.Add(reader.GetString(0));
        }
        return columns.SequenceEqual(["key", "value"])
            ? null
            : $"its prefs table has the columns ({string.Join(", ", columns)}), not (key, value)";
    }

    private SqliteCommand Prepare(string sql, params (string Name, SqliteType Type)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, type) in parameters)
            command.Parameters.Add(name, type);
        command.Prepare();
        return command;
    }

    private static void Run(SqliteCommand command, string key, object? value = null)
    {
        command.Parameters[0].Value = key;
        if (value is not null)
            command.Parameters[1].Value = value;
        command.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
