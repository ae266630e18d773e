/*
 * Records events, scores and crashes by running the game in this process, then reads them back
 * with the console commands and compares the text they print. Autoplay plays levels with a fixed
 * seed, while other tests use a bare HeadlessHost and record events by hand. Capture calls a
 * command with its own two writers, and Lines parses output that has one JSON object per line. The
 * host or the bot must have finished before a test reads, since everything passes through the data
 * folder.
 */
using System.Text.Json.Nodes;
using Pairloom.App.CommandLine;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Services.Records;

namespace Pairloom.Game.Tests.Commands;

/// <summary>The read-back commands over what a real run recorded: events, leaderboard, crashes.</summary>
public class ServiceCommandsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairloom-services-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Takes the command as a delegate, so the commands, whose parameters differ, share one way of
    /// capturing. A caller closes over its own arguments and passes on the two writers.
    /// </summary>
    private static (int Code, string Output, string Errors) Capture(Func<TextWriter, TextWriter, int> run)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = run(output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    private static List<JsonObject> Lines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();

    /// <summary>
    /// The bot's own report is thrown away: the tests judge the run by what it stored. Console.Out
    /// is shared by the process and is restored even if the assert fails.
    /// </summary>
    private void Autoplay(int levels)
    {
        var previous = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            Assert.Equal(0, AutoplayCommand.Run(new HostOptions { DataDir = _folder, Seed = 5, LogToConsole = false }, headless: true, levels, json: true));
        }
        finally { Console.SetOut(previous); }
    }

    [Fact]
    public void Three_autoplayed_levels_leave_the_catalogue_events_in_order_on_their_backends()
    {
        Autoplay(3);
        var (code, output, _) = Capture((o, e) => EventsCommand.Run(_folder, null, json: true, o, e));
        Assert.Equal(0, code);
        var events = Lines(output);

        // Sequence numbers must run 1, 2, 3 and so on over all backends together, so a lost or
        // reordered record shows up here.
        Assert.Equal(Enumerable.Range(1, events.Count), events.Select(e => (int)e["seq"]!));
        Assert.All(events, e => Assert.EndsWith("Z", (string)e["time"]!, StringComparison.Ordinal));
        Assert.DoesNotContain(events, e => (string)e["backend"]! == "attribution"); // no limited events, no adverts

        var cloud = events.Where(e => (string)e["backend"]! == "cloud").Select(e => (string)e["name"]!).ToList();
        var social = events.Where(e => (string)e["backend"]! == "social").Select(e => (string)e["name"]!).ToList();
        Assert.Equal("login", cloud[0]);
        Assert.Equal("activate_app", social[0]);
        // The first event differs between the two backends, login against activate_app, and is
        // skipped on both sides.
        Assert.Equal(social.Skip(1), cloud.Skip(1)); // every general event on both

        // Which of the two names is recorded may differ from run to run, so it is taken from the
        // result, checked, and then expected again at the start of each level.
        string play = cloud[1];
        Assert.Contains(play, new[] { "PlayWithInternet", "PlayWithoutInternet" });
        // The event names count levels from 0 but GetObjectCountByLevel from 1, so the first level
        // gives CompleteLeve0 together with GetObjectCountByLevel(1). StartTutorial comes in the
        // first level alone.
        string[] expected =
        [
            play, "StartTutorial", "CompleteLeve0", $"Level{LevelManager.GetObjectCountByLevel(1)}ObjectsComplete", "Clear",
            play, "CompleteLeve1", $"Level{LevelManager.GetObjectCountByLevel(2)}ObjectsComplete", "Clear",
            play, "CompleteLeve2", $"Level{LevelManager.GetObjectCountByLevel(3)}ObjectsComplete", "Clear",
        ];
        // The bot stops on the third level's clear popup: no fourth level starts.
        Assert.Equal(expected, cloud.Skip(1));

        var complete = events.First(e => ((string)e["name"]!).EndsWith("ObjectsComplete", StringComparison.Ordinal) && (string)e["backend"]! == "cloud");
        var parameters = complete["parameters"]!.AsObject();
        // Duration is stored as text and must parse with the invariant culture, whatever the
        // culture of the machine that wrote it.
        Assert.True(float.TryParse((string?)parameters["Duration"], System.Globalization.CultureInfo.InvariantCulture, out _));
        Assert.False(string.IsNullOrEmpty((string?)parameters["attribution_id"]));

        var (_, socialOnly, _) = Capture((o, e) => EventsCommand.Run(_folder, "social", json: true, o, e));
        Assert.Equal(social, Lines(socialOnly).Select(e => (string)e["name"]!));
        var (_, table, _) = Capture((o, e) => EventsCommand.Run(_folder, null, json: false, o, e));
        Assert.StartsWith("SEQ  TIME", table, StringComparison.Ordinal);
        // The table has one heading line and one line per event: 10 events would give 11 lines.
        Assert.Equal(events.Count + 1, table.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

        // Never signed in: the scores were refused, and the board is empty.
        var (_, board, _) = Capture((o, e) => LeaderboardCommand.Run(_folder, json: true, o, e));
        Assert.Equal("""{"signedIn":false,"leaderboards":[]}""", board.Trim());
    }

    [Fact]
    public void A_signed_in_player_has_the_best_cleared_level_on_the_board()
    {
        Directory.CreateDirectory(_folder);
        // The sign-in flag has to be stored before the bot plays, as scores sent without it are
        // refused, which the test above shows with its empty board.
        Assert.Equal(0, PrefsCommand.Run(_folder, null, ["isLoginLB=1"], false, TextWriter.Null, TextWriter.Null));
        Autoplay(2);
        var (code, board, _) = Capture((o, e) => LeaderboardCommand.Run(_folder, json: true, o, e));
        Assert.Equal(0, code);
        Assert.Equal("""{"signedIn":true,"leaderboards":[{"id":"LEADERBOARD0LEVELS","best":3}]}""", board.Trim());
    }

    [Fact]
    public void Typed_values_read_back_with_their_types()
    {
        using (var host = new HeadlessHost(new HostOptions { DataDir = _folder, LogToConsole = false }))
        {
            // The same number is recorded as a long, a double and a string. They must read back as
            // 3, 3.0 and "3", so the stored form has to keep the type and not just the digits.
            EventRecorder.Record(EventRecorder.CLOUD, "Typed", new Dictionary<string, object> { ["n"] = 3L, ["d"] = 3.0, ["s"] = "3" });
            EventRecorder.Record(EventRecorder.ATTRIBUTION, "Text", new Dictionary<string, string> { ["n"] = "3" });
        }
        // Read after the host is disposed, when its records have been written.
        var (_, output, _) = Capture((o, e) => EventsCommand.Run(_folder, null, json: true, o, e));
        var lines = Lines(output);
        Assert.Equal("""{"n":3,"d":3.0,"s":"3"}""", lines[0]["parameters"]!.ToJsonString());
        Assert.Equal("""{"n":"3"}""", lines[1]["parameters"]!.ToJsonString());
        // The exact list also shows that a bare host adds no events of its own, which is why
        // lines[0] and lines[1] are the two recorded above.
        Assert.Equal(["cloud", "attribution"], lines.Select(l => (string)l["backend"]!));
    }

    [Fact]
    public void A_missing_folder_is_a_usage_error_and_a_fresh_one_has_nothing_yet()
    {
        // The parent folder does not exist either at this point. It is created further down, where
        // an existing but empty folder must count as success with nothing to show.
        string missing = Path.Combine(_folder, "nope");
        foreach (Func<TextWriter, TextWriter, int> run in new Func<TextWriter, TextWriter, int>[]
        {
            (o, e) => EventsCommand.Run(missing, null, true, o, e),
            (o, e) => LeaderboardCommand.Run(missing, true, o, e),
            (o, e) => CrashesCommand.Run(missing, o, e),
        })
        {
            var (code, _, errors) = Capture(run);
            Assert.Equal(ExitCodes.USAGE, code);
            Assert.Contains("does not exist", errors, StringComparison.Ordinal);
        }

        Directory.CreateDirectory(_folder);
        var fresh = Capture((o, e) => EventsCommand.Run(_folder, null, true, o, e));
        Assert.Equal((0, ""), (fresh.Code, fresh.Output));
        Assert.Equal("No crash reports.", Capture((o, e) => CrashesCommand.Run(_folder, o, e)).Output.Trim());
    }

    [Fact]
    public void A_damaged_database_is_reported_not_thrown()
    {
        Directory.CreateDirectory(_folder);
        // Plain text has no SQLite header, so opening or querying the file fails. The command must
        // turn that into an exit code and a message.
        File.WriteAllText(Path.Combine(_folder, ServicesStore.FILE_NAME), "not a database at all, but long enough to be read as one");
        var (code, _, errors) = Capture((o, e) => EventsCommand.Run(_folder, null, true, o, e));
        Assert.Equal(ExitCodes.FAILURE, code);
        Assert.Contains("cannot be read", errors, StringComparison.Ordinal);

        // The game moves it aside and starts a new one, keeping the old file.
        using (new HeadlessHost(new HostOptions { DataDir = _folder, LogToConsole = false }))
            EventRecorder.Record(EventRecorder.SOCIAL, "After");
        // SQLite may keep -wal and -shm files beside a database, and these can be moved with it.
        // They are filtered out so that exactly one old database is counted.
        Assert.Single(Directory.GetFiles(_folder, ServicesStore.FILE_NAME + ".corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // The new event is at index 0, so the new database starts empty.
        Assert.Equal("After", (string)Lines(Capture((o, e) => EventsCommand.Run(_folder, null, true, o, e)).Output)[0]["name"]!);
    }
}
