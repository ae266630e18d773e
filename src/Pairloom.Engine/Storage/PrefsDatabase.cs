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
    /// Throws <see cref="InvalidDataException"/> when the integrity check fails and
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
                throw new InvalidDataException($"integrity check failed: {check}");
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

    /// <summary>Copies every stored entry into <paramref name="into"/> (ints as int, strings as string).</summary>
    public void ReadAll(IDictionary<string, object> into) => ReadAll(_connection, into);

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

    private static void ReadAll(SqliteConnection connection, IDictionary<string, object> into)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, typeof(value), value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            // Values of other classes (or out-of-range integers) were not written by this store: absent.
            switch (reader.GetString(1))
            {
                case "integer":
                    long number = reader.GetInt64(2);
                    if (number is >= int.MinValue and <= int.MaxValue)
                        into[key] = (int)number;
                    break;
                case "text":
                    into[key] = reader.GetString(2);
                    break;
            }
        }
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
