/*
 * Runs the levels command through AppMain and checks the table, the JSON rows, remote
 * configuration and refusals. RemoteFile writes a configuration into the scratch folder, Run
 * collects output and errors in two writers, and JsonRows and Row turn the output into values that
 * can be compared. The writers accumulate over a test, so one that runs the command twice must
 * clear the output in between.
 */
using System.CommandLine;
using System.Text.Json;
using Pairloom.App.CommandLine;

namespace Pairloom.Game.Tests.CommandLine;

/// <summary><c>pairloom levels</c>: the start-up level table, its JSON shape, and bad input.</summary>
public sealed class LevelsCommandTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("pairloom-levels-").FullName;
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    /// <summary>
    /// Goes through AppMain.Run instead of the bare parser, so the exit code is the one the program
    /// itself would give. Output reaches the writers through the configuration, so the console is
    /// left alone.
    /// </summary>
    private int Run(params string[] args) =>
        AppMain.Run(["levels", .. args], new InvocationConfiguration { Output = _output, Error = _error });

    private string RemoteFile(string json)
    {
        string path = Path.Combine(_scratch, "remote.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// The elements are cloned because the document is disposed on return, and an element still
    /// tied to it would throw when read.
    /// </summary>
    private JsonElement[] JsonRows()
    {
        using var document = JsonDocument.Parse(_output.ToString());
        return document.RootElement.EnumerateArray().Select(e => e.Clone()).ToArray();
    }

    [Fact]
    public void Json_output_is_one_array_of_level_objects()
    {
        Assert.Equal(0, Run("--to", "12", "--json"));

        var rows = JsonRows();
        Assert.Equal(Enumerable.Range(1, 12), rows.Select(r => r.GetProperty("level").GetInt32()));
        Assert.Equal(["level", "pairs", "time", "butterflies", "pack", "tutorial"], rows[0].EnumerateObject().Select(p => p.Name));
        Assert.True(rows[0].GetProperty("tutorial").GetBoolean());
        // The tutorial key is written for level 1 and left out of the other rows, where it is
        // absent and not false.
        Assert.All(rows[1..], r => Assert.Equal(["level", "pairs", "time", "butterflies", "pack"], r.EnumerateObject().Select(p => p.Name)));
        // The parameters answer for level 1 as for any level; the game plays the tutorial's layout instead.
        Assert.Equal((600, 1.0, false, -1), Row(rows[0]));
        Assert.Equal((15, 360.0, false, -1), Row(rows[1]));
        Assert.Equal((42, 260.0, false, -1), Row(rows[10]));
        Assert.Equal("", _error.ToString());
    }

    [Fact]
    public void The_remote_file_is_applied_as_a_successful_fetch()
    {
        string remote = RemoteFile("""
            { "SpecialLevel": "5|5", "EggLevel": "10|10",
              "CustomLevel": { "butterfly": { "start_on_level": 5, "level_distant": 3 },
                               "level": { "count": [40, 50], "time": [300], "from50": { "count": [60, 70], "time": [400, 500] } } } }
            """);

        Assert.Equal(0, Run("--from", "5", "--to", "55", "--remote-config", remote, "--json"));

        var rows = JsonRows().ToDictionary(r => r.GetProperty("level").GetInt32());
        // Both ends of the range are included: 55 - 5 + 1 = 51.
        Assert.Equal(51, rows.Count);
        // The second count goes to level 5 and the first to level 10, which fits the level modulo
        // the list length (5 % 2 = 1, 10 % 2 = 0), while the single time serves both. Butterflies
        // start on level 5 and return every 3 levels, so level 5 has them and level 10 does not.
        // Level 55 falls under from50 and takes its second count and time, 70 and 500; it is 50
        // past the start, not a multiple of 3.
        Assert.Equal((50, 300.0, true, 3), Row(rows[5]));
        Assert.Equal((40, 300.0, false, 0), Row(rows[10]));
        Assert.Equal((70, 500.0, false, 4), Row(rows[55]));
    }

    /// <summary>
    /// The first definition has one bad entry among usable values, and the second is a string
    /// holding JSON that breaks off. In both cases the whole definition is dropped: even the valid
    /// butterfly settings of the first have no effect on the printed table.
    /// </summary>
    [Theory]
    [InlineData("""{ "CustomLevel": { "butterfly": { "start_on_level": 5, "level_distant": 3 }, "level": { "count": [40, "x"], "time": [300] } } }""", "'x' in the count list")]
    [InlineData("""{ "CustomLevel": "{ \"level\": " }""", "CustomLevel cannot be used: it is not valid JSON")]
    public void A_custom_level_definition_that_cannot_be_used_is_reported_and_the_defaults_printed(string json, string warning)
    {
        // This run without a remote file gives the baseline for the comparison at the end.
        Run("--to", "30", "--json");
        string defaults = _output.ToString();
        // Without clearing, the second run's text would be appended to the first and could not
        // equal the defaults.
        _output.GetStringBuilder().Clear();

        Assert.Equal(0, Run("--to", "30", "--json", "--remote-config", RemoteFile(json)));

        Assert.Contains(warning, _error.ToString());
        Assert.Equal(defaults, _output.ToString());
    }

    [Fact]
    public void The_table_has_a_header_and_aligned_columns()
    {
        Assert.Equal(0, Run("--from", "98", "--to", "101"));

        var lines = _output.ToString().TrimEnd().Split('\n');
        Assert.Equal("level  pairs  time  butterflies  pack", lines[0]);
        Assert.Equal("  100     90   370           no    -1", lines[3]);
        // One distinct length means that the header and the rows are equally wide.
        Assert.Single(lines.Select(l => l.Length).Distinct());
    }

    [Fact]
    public void The_table_shows_level_1_as_the_tutorial()
    {
        Assert.Equal(0, Run("--to", "2"));

        var lines = _output.ToString().TrimEnd().Split('\n');
        // The note column appears when level 1 is in the range; the header for levels 98 to 101
        // does not have it.
        Assert.Equal("level  pairs  time  butterflies  pack  note", lines[0]);
        Assert.EndsWith("  tutorial: a fixed layout, no clock", lines[1]);
        Assert.DoesNotContain("tutorial", lines[2]);
    }

    /// <summary>
    /// The cases are a range that runs backwards, a start below 1, a negative end and a remote file
    /// that does not exist.
    /// </summary>
    [Theory]
    [InlineData("--from", "5", "--to", "3")]
    [InlineData("--from", "0")]
    [InlineData("--to", "-2")]
    [InlineData("--remote-config", "no-such-file.json")]
    public void Bad_arguments_are_reported_with_exit_code_2(params string[] args)
    {
        Assert.Equal(ExitCodes.USAGE, Run(args));

        Assert.NotEqual("", _error.ToString().Trim());
        Assert.Equal("", _output.ToString());
    }

    [Fact]
    public void Remote_pair_counts_and_clock_times_are_held_to_what_a_level_can_play()
    {
        // Blocks "2" and "3" override the general lists for a single level, and level 4 falls back
        // to 15 pairs and 300 s. The count "50" is a string and is still read as 50.
        string remote = RemoteFile("""
            { "CustomLevel": { "level": { "count": [15], "time": [300],
                "2": { "count": [200000], "time": [-5] }, "3": { "count": ["50"], "time": [1000000000] } } } }
            """);

        Assert.Equal(0, Run("--to", "4", "--json", "--remote-config", remote));

        var rows = JsonRows();
        Assert.Equal((120, 360.0), (Row(rows[1]).Pairs, Row(rows[1]).Time)); // -5 s: level 2's default clock
        Assert.Equal((50, 3600.0), (Row(rows[2]).Pairs, Row(rows[2]).Time));
        Assert.Equal((15, 300.0), (Row(rows[3]).Pairs, Row(rows[3]).Time));
        string errors = _error.ToString();
        Assert.Contains("CustomLevel gives level 2 200000 pairs; held at 120", errors);
        Assert.Contains("CustomLevel gives level 2 -5 s; the default is used", errors);
        Assert.Contains("CustomLevel gives level 3 1000000000 s; held at 3600", errors);
        // Exactly three warnings are allowed, one for each value that was changed, so the quoted
        // "50" must be accepted silently.
        Assert.Equal(3, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void A_huge_custom_level_definition_writes_a_bounded_log()
    {
        // ~130 KB: 400 children of 100 counts each, one nested inside the next.
        string node = """{ "count": [60], "time": [300] }""";
        // Each pass wraps the previous node in a new one, from "from400" innermost (i = 0) to
        // "from1" outermost (i = 399), with counts running from 40 to 89.
        for (int i = 0; i < 400; i++)
            node = $$"""{ "count": [{{string.Join(",", Enumerable.Repeat(40 + i % 50, 100))}}], "time": [300], "from{{400 - i}}": {{node}} }""";
        string remote = RemoteFile($$"""{ "CustomLevel": { "level": {{node}} } }""");
        // The input alone is larger than the log limit checked below, so a log that repeated the
        // definition in full would fail.
        Assert.True(new FileInfo(remote).Length > 100_000);
        long logged = 0;
        // The addition is interlocked so that the total stays right if messages arrive on several
        // threads. The event is static, so the handler is removed in the finally block or it would
        // go on counting for later tests.
        void Count(Pairloom.Engine.LogEntry entry) => Interlocked.Add(ref logged, entry.Message.Length);
        Pairloom.Engine.Debug.MessageLogged += Count;
        try
        {
            Assert.Equal(0, Run("--to", "5", "--json", "--remote-config", remote));
        }
        finally { Pairloom.Engine.Debug.MessageLogged -= Count; }

        Assert.Equal(5, JsonRows().Length);
        Assert.True(logged < 100_000, $"{logged} characters logged");
    }

    /// <summary>
    /// Picks out the four values as a tuple, so that a row can be compared in one assertion.
    /// </summary>
    private static (int Pairs, double Time, bool Butterflies, int Pack) Row(JsonElement row) =>
        (row.GetProperty("pairs").GetInt32(), row.GetProperty("time").GetDouble(),
         row.GetProperty("butterflies").GetBoolean(), row.GetProperty("pack").GetInt32());
}
