using Microsoft.Data.Sqlite;
using Pairloom.Engine;
using Pairloom.Services.Records;

namespace Pairloom.Game.Tests;

/// <summary>What the analytics stand-ins wrote to analytics.db in the current data folder, read back the way the events command does.</summary>
internal static class RecordedEvents
{
    public sealed record Event(string Backend, string Name, string Parameters);

    /// <summary>Every event recorded so far, oldest first, after the writer has caught up.</summary>
    public static List<Event> All()
    {
        Assert.True(ServicesStore.Default.Flush(TimeSpan.FromSeconds(10)), "the analytics writer did not catch up");
        var events = new List<Event>();
        string path = Path.Combine(Application.PersistentDataPath, ServicesStore.FILE_NAME);
        if (!File.Exists(path)) return events;
        using var connection = new SqliteConnection(ServicesStore.ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT backend, name, parameters FROM events ORDER BY seq";
        using var reader = query.ExecuteReader();
        while (reader.Read()) events.Add(new Event(reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        return events;
    }

    /// <summary>The names one backend received, oldest first.</summary>
    public static List<string> Names(string backend) => All().Where(e => e.Backend == backend).Select(e => e.Name).ToList();
}
