/*
 * Starts real game processes on a private data folder, makes them fail or kills them, and checks
 * what is left on disk. Crashes lists the reports through the crashes command, while Names reads
 * the event names straight from the SQLite database, also while a game is still running. Both
 * depend on the folder that the process was given, so a test starts the game first and then reads.
 */
using Microsoft.Data.Sqlite;
using Pairloom.App.CommandLine;
using Pairloom.Services.Records;

namespace Pairloom.Game.Tests.Commands;

/// <summary>Crash reports and the analytics records of real game processes that fail or are killed.</summary>
public class CrashReportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairloom-crash-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string Crashes()
    {
        var output = new StringWriter();
        Assert.Equal(0, CrashesCommand.Run(_folder, output, TextWriter.Null));
        return output.ToString();
    }

    /// <summary>
    /// The first two drills throw where the game catches the exception, so the run goes on and
    /// exits with 0. The worker and main-loop drills are fatal and exit with 1.
    /// </summary>
    [Theory]
    [InlineData("routine", 0, "caught", "Routine on 'CrashDrill'")]
    [InlineData("frame", 0, "caught", "CrashDrillRunner.Update")]
    [InlineData("worker", 1, "fatal", "thread 'crash drill'")]
    [InlineData("main", 1, "fatal", "the main loop")]
    public void An_exception_is_reported_and_a_fatal_one_fails_the_run(string drill, int exitCode, string kind, string where)
    {
        using var game = AppProcess.Start("--headless", "--frames", "400", "--data-dir", _folder, "--services", "crash=" + drill);
        Assert.Equal(exitCode, game.WaitForExit());

        string listing = Crashes().Trim();
        // Exactly one line also means that one exception leaves one report, not several.
        var line = Assert.Single(listing.Split('\n'));
        Assert.Contains($"  {kind}  {where}", line, StringComparison.Ordinal);
        Assert.Contains("CrashDrillException", line, StringComparison.Ordinal);
        // A listing line begins with the path of the report, followed by two spaces and the kind.
        // Cutting at the first double space gives the path, so a change to that layout breaks this
        // read.
        string report = File.ReadAllText(line[..line.IndexOf("  ", StringComparison.Ordinal)]);
        Assert.Contains("version: ", report, StringComparison.Ordinal);
        Assert.Contains("   at Pairloom.Services.Cloud.CrashDrillRunner", report, StringComparison.Ordinal); // the stack
        Assert.Contains("last log lines:", report, StringComparison.Ordinal);
        // Searches from the heading onwards, so that a match higher up in the report does not
        // count as a log line.
        Assert.Contains("Pairloom ", report[report.IndexOf("last log lines:", StringComparison.Ordinal)..], StringComparison.Ordinal);

        // Even the fatal runs wrote what the services were sent before the crash.
        Assert.Contains(Names(), n => n == "login");

        // The next start says a report is waiting.
        using var next = AppProcess.Start("--headless", "--frames", "5", "--data-dir", _folder);
        Assert.Equal(0, next.WaitForExit());
        Assert.Contains("A crash report from an earlier run is waiting", next.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_killed_game_keeps_the_events_it_sent_before_the_kill()
    {
        // No frame count is passed, unlike in the drill runs, because the process has to last
        // until Kill.
        using var game = AppProcess.Start("--headless", "--data-dir", _folder);
        // Playing nothing, the game sends its start-up events; they must be on disk while it still runs.
        Assert.True(SpinWait.SpinUntil(() => Names().Contains("login"), TimeSpan.FromSeconds(30)), "no events reached the disk:\n" + game.Errors);
        // The read-back command works beside the running game.
        var output = new StringWriter();
        Assert.Equal(0, EventsCommand.Run(_folder, "cloud", json: true, output, TextWriter.Null));
        Assert.Contains("\"name\":\"login\"", output.ToString(), StringComparison.Ordinal);
        game.Kill();
        // Order sorts by name, so this checks which events were kept and that none is doubled, not
        // the order in which they were sent.
        Assert.Equal(["activate_app", "login"], Names().Order());
    }

    /// <summary>
    /// Returns an empty list while the file or its tables do not exist yet. The kill test polls
    /// this during start-up, and an exception would end the wait at once instead of trying again.
    /// </summary>
    private List<string> Names()
    {
        string path = Path.Combine(_folder, ServicesStore.FILE_NAME);
        if (!File.Exists(path)) return [];
        try
        {
            // Opened read-only, so polling cannot create the database or change it under the
            // running game.
            using var connection = new SqliteConnection(ServicesStore.ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            using var query = connection.CreateCommand();
            query.CommandText = "SELECT name FROM events ORDER BY seq";
            using var reader = query.ExecuteReader();
            var names = new List<string>();
            while (reader.Read()) names.Add(reader.GetString(0));
            return names;
        }
        catch (SqliteException)
        {
            return []; // the game has not made its tables yet
        }
    }
}
