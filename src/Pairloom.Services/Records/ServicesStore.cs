using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Pairloom.Engine;

namespace Pairloom.Services.Records;

/// <summary>
/// <c>analytics.db</c> in the data folder: every event the analytics stand-ins are sent, and the local
/// leaderboard and player profile of the game services. Writes are queued and done by one background
/// thread, a transaction per batch, so a frame never waits on the disk; the queue is drained on quit, and a
/// crash loses at most the few writes still queued. Readers (the operator commands) open it read-only.
/// </summary>
public sealed class ServicesStore : IDisposable
{
    public const string FILE_NAME = "analytics.db";

    // Far more than a session raises between two batches; when full, the caller waits rather than lose data.
    private const int QUEUE_CAPACITY = 4096;
    private static readonly TimeSpan CLOSE_WAIT = TimeSpan.FromSeconds(5);

    private static readonly object _defaultGate = new();
    private static ServicesStore? _default;

    // A write, or a flush marker (no write) released once everything before it is committed.
    private sealed record Write(Action<SqliteConnection>? Apply, ManualResetEventSlim? Done = null);

    private readonly BlockingCollection<Write> _queue = new(QUEUE_CAPACITY);
    private readonly Thread _writer;
    private readonly string _path;
    private bool _warnedFull;

    // The store belongs to one host's data folder: written out when that host quits, remade for the next.
    static ServicesStore()
    {
        Application.Quitting += CloseDefault;
        EngineRuntime.Resetting += CloseDefault;
    }

    private ServicesStore(string path)
    {
        _path = path;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics.db writer" };
        _writer.Start();
    }

    /// <summary>The store of the current data folder, opened on first use.</summary>
    public static ServicesStore Default
    {
        get
        {
            lock (_defaultGate)
                return _default ??= new ServicesStore(Path.Combine(Application.PersistentDataPath, FILE_NAME));
        }
    }

    /// <summary>Writes what is queued and closes the current data folder's store, if one is open.</summary>
    public static void CloseDefault()
    {
        ServicesStore? store;
        lock (_defaultGate)
        {
            store = _default;
            _default = null;
        }
        store?.Dispose();
    }

    /// <summary>Queues one recorded event; <paramref name="parametersJson"/> is a JSON object.</summary>
    public void AddEvent(string backend, string name, string parametersJson, DateTime timeUtc)
    {
        string time = timeUtc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        Enqueue(connection =>
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO events(time, backend, name, parameters) VALUES ($time, $backend, $name, $parameters)";
            insert.Parameters.AddWithValue("$time", time);
            insert.Parameters.AddWithValue("$backend", backend);
            insert.Parameters.AddWithValue("$name", name);
            insert.Parameters.AddWithValue("$parameters", parametersJson);
            insert.ExecuteNonQuery();
        });
    }

    /// <summary>Queues a score: the leaderboard keeps the higher of it and its best.</summary>
    public void AddScore(string leaderboardId, long score)
    {
        Enqueue(connection =>
        {
            using var upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO leaderboards(id, best) VALUES ($id, $score) " +
                "ON CONFLICT(id) DO UPDATE SET best = max(best, excluded.best)";
            upsert.Parameters.AddWithValue("$id", leaderboardId);
            upsert.Parameters.AddWithValue("$score", score);
            upsert.ExecuteNonQuery();
        });
    }

    /// <summary>Queues one value of the local player profile.</summary>
    public void SetProfile(string key, string value)
    {
        Enqueue(connection =>
        {
            using var upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO profile(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
            upsert.Parameters.AddWithValue("$key", key);
            upsert.Parameters.AddWithValue("$value", value);
            upsert.ExecuteNonQuery();
        });
    }

    /// <summary>Waits until everything queued before the call is on disk (false when that takes over <paramref name="timeout"/>).</summary>
    public bool Flush(TimeSpan timeout)
    {
        using var done = new ManualResetEventSlim();
        if (!Enqueue(new Write(null, done)))
            return true;
        return done.Wait(timeout);
    }

    public void Dispose()
    {
        if (_queue.IsAddingCompleted)
            return;
        _queue.CompleteAdding();
        if (!_writer.Join(CLOSE_WAIT))
            Debug.LogWarning($"'{_path}': the last analytics records were still being written at exit.");
    }

    private bool Enqueue(Action<SqliteConnection> apply) => Enqueue(new Write(apply));

    private bool Enqueue(Write write)
    {
        try
        {
            if (_queue.TryAdd(write))
                return true;
            if (!_warnedFull)
            {
                _warnedFull = true;
                Debug.LogWarning($"'{_path}' is written slower than records arrive; waiting for room rather than dropping any.");
            }
            _queue.Add(write);
            return true;
        }
        catch (InvalidOperationException)
        {
            Debug.LogDebug("A service record arrived after its data folder was closed; dropped.");
            return false;
        }
    }

    private void WriteLoop()
    {
        SqliteConnection? connection = Open();
        var batch = new List<Write>();
        foreach (var first in _queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < 512 && _queue.TryTake(out var more))
                batch.Add(more);
            if (connection is not null)
                WriteBatch(connection, batch);
            else
                DropBatch(batch);
            batch.Clear();
        }
        connection?.Dispose();
    }

    private void WriteBatch(SqliteConnection connection, List<Write> batch)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var write in batch)
                write.Apply?.Invoke(connection);
            transaction.Commit();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            Debug.LogError($"'{_path}': {batch.Count} service records could not be written ({e.Message}).");
        }
        ReleaseMarkers(batch);
    }

    // With no database the records are lost (that was said when opening failed); flushes must still end.
    private static void DropBatch(List<Write> batch) => ReleaseMarkers(batch);

    private static void ReleaseMarkers(List<Write> batch)
    {
        foreach (var write in batch)
        {
            try { write.Done?.Set(); }
            catch (ObjectDisposedException) { } // its flush gave up waiting
        }
    }

    private SqliteConnection? Open()
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var connection = new SqliteConnection(ConnectionString(_path, SqliteOpenMode.ReadWriteCreate));
            try
            {
                connection.Open();
                Execute(connection, "PRAGMA journal_mode=WAL");
                Execute(connection, "PRAGMA synchronous=NORMAL");
                Execute(connection, "CREATE TABLE IF NOT EXISTS events (seq INTEGER PRIMARY KEY AUTOINCREMENT, time TEXT NOT NULL, " +
                    "backend TEXT NOT NULL, name TEXT NOT NULL, parameters TEXT NOT NULL)");
                Execute(connection, "CREATE TABLE IF NOT EXISTS leaderboards (id TEXT PRIMARY KEY NOT NULL, best INTEGER NOT NULL)");
                Execute(connection, "CREATE TABLE IF NOT EXISTS profile (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
                return connection;
            }
            catch (SqliteException e) when (attempt == 0 && e.SqliteErrorCode is 11 or 26 && File.Exists(_path))
            {
                // Damaged: kept aside for a look, never deleted, and a fresh file takes its place.
                connection.Dispose();
                SqliteConnection.ClearAllPools();
                string aside = MoveAside(_path);
                Debug.LogError($"'{_path}' is damaged ({e.Message}); moved it to '{aside}' and started a new one.");
            }
            catch (SqliteException e)
            {
                connection.Dispose();
                Debug.LogError($"'{_path}' cannot be opened ({e.Message}); service records of this run are not kept.");
                return null;
            }
        }
        return null;
    }

    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        File.Move(path, aside);
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }

    /// <summary>The connection string for <paramref name="path"/>; read-back commands pass <see cref="SqliteOpenMode.ReadOnly"/>.</summary>
    public static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
        DefaultTimeout = 2,
    }.ToString();

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
