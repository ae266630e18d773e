using Microsoft.Data.Sqlite;
using Pairloom.Engine;
using Pairloom.Services.Records;

namespace Pairloom.App.CommandLine;

/// <summary>
/// Opens the data folder's <c>analytics.db</c> read-only for the read-back commands, safe beside a running
/// game. Says on standard error what is wrong with the folder or the file.
/// </summary>
public static class ServicesDatabaseReader
{
    /// <summary>The data folder to read: <paramref name="dataDir"/>, or the player's default one.</summary>
    public static string? ResolveFolder(string? dataDir, TextWriter errors)
    {
        if (string.IsNullOrEmpty(dataDir)) return Application.PersistentDataPath;
        if (Directory.Exists(dataDir)) return dataDir;
        errors.WriteLine($"The data folder '{dataDir}' does not exist.");
        return null;
    }

    /// <summary>
    /// Runs <paramref name="read"/> on a read-only connection; a folder with no database yet gives
    /// <paramref name="read"/> null. Returns false (having said why) when the file cannot be read.
    /// </summary>
    public static bool TryRead(string folder, Action<SqliteConnection?> read, TextWriter errors)
    {
        string path = Path.Combine(folder, ServicesStore.FILE_NAME);
        if (!File.Exists(path))
        {
            read(null);
            return true;
        }
        try
        {
            using var connection = new SqliteConnection(ServicesStore.ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            read(HasTables(connection) ? connection : null);
            return true;
        }
        catch (SqliteException e)
        {
            errors.WriteLine($"'{path}' cannot be read: {e.Message}");
            return false;
        }
    }

    // A file the game has just created may not hold its tables yet.
    private static bool HasTables(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name IN ('events', 'leaderboards', 'profile')";
        return (long)command.ExecuteScalar()! == 3;
    }
}
