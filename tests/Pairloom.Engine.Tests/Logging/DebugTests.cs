/*
 * Checks the static Debug logger by what it leaves behind: its in-memory history, its log file and
 * the calls to its listeners. Debug is shared by the whole process, so the constructor and Dispose
 * both reset it around each test, and a test that needs another setup calls Configure itself.
 * Tests of the file log into the scratch folder, call Shutdown, and then read back the single log
 * found there.
 */
namespace Pairloom.Engine.Tests.Logging;

public sealed class DebugTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public DebugTests()
    {
        Debug.Configure(null, console: false, LogLevel.Info);
        Debug.ClearHistory();
    }

    /// <summary>
    /// The logger is pointed away from the scratch folder before that folder is disposed.
    /// </summary>
    public void Dispose()
    {
        Debug.Configure(null, console: false, LogLevel.Info);
        Debug.ClearHistory();
        _folder.Dispose();
    }

    /// <summary>
    /// LogException counts as an error, so Error ends every expected list twice: with a minimum of
    /// Error, the first three calls leave nothing and two entries remain.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Debug, new[] { LogLevel.Debug, LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Error })]
    [InlineData(LogLevel.Info, new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Error })]
    [InlineData(LogLevel.Error, new[] { LogLevel.Error, LogLevel.Error })]
    public void History_records_each_level_at_or_above_the_minimum(LogLevel minimum, LogLevel[] recorded)
    {
        Debug.Configure(null, console: false, minimum);

        Debug.LogDebug("detail");
        Debug.Log("info");
        Debug.LogWarning("warning");
        Debug.LogError("error");
        Debug.LogException(new InvalidOperationException("boom"));

        Assert.Equal(recorded, Debug.History.Select(e => e.Level));
        var last = Debug.History[^1];
        Assert.Equal("InvalidOperationException: boom", last.Message);
        Assert.IsType<InvalidOperationException>(last.Exception);
    }

    [Fact]
    public void History_keeps_the_latest_entries_in_order()
    {
        // Logs 20 messages more than fit, numbered from 0. Messages 0 to 19 must drop out, which
        // leaves "message 20" as the oldest.
        for (int i = 0; i < Debug.HISTORY_CAPACITY + 20; i++)
            Debug.Log($"message {i}");

        var history = Debug.History;
        Assert.Equal(Debug.HISTORY_CAPACITY, history.Count);
        Assert.Equal("message 20", history[0].Message);
        Assert.Equal($"message {Debug.HISTORY_CAPACITY + 19}", history[^1].Message);
    }

    /// <summary>
    /// Pairs the expected text with a delegate, so that the logging happens inside the test, after
    /// the constructor has cleared the history.
    /// </summary>
    public static TheoryData<string, Action> AwkwardMessages => new()
    {
        { "Null", () => Debug.Log(null) },
        { "<Explosive.ToString() threw FormatException>", () => Debug.Log(new Explosive()) },
        { "{0} and {Name} (format did not match its 0 argument(s))", () => Debug.LogFormat("{0} and {Name}") },
        { "3 of 4", () => Debug.LogFormat("{0} of {1}", 3, 4) },
    };

    [Theory]
    [MemberData(nameof(AwkwardMessages))]
    public void Awkward_messages_are_logged_without_throwing(string expected, Action log)
    {
        log();

        Assert.Equal(expected, Assert.Single(Debug.History).Message);
    }

    [Fact]
    public void The_file_sink_writes_messages_as_given_and_exceptions_with_their_stack()
    {
        Debug.Configure(_folder.Path, console: false, LogLevel.Info);
        Debug.Log("the {Name} and {0} placeholders stay as written");
        // Thrown and caught rather than just constructed, because a .NET exception has no stack
        // trace until it is thrown. The last assertion looks for this method's name in that trace.
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            Debug.LogException(e);
        }
        Debug.Shutdown();

        string file = Assert.Single(Directory.GetFiles(_folder.Path, "pairloom-*.log"));
        string text = File.ReadAllText(file);
        Assert.Contains("[INF] the {Name} and {0} placeholders stay as written", text);
        Assert.Contains("[ERR] InvalidOperationException: boom", text);
        Assert.Contains(nameof(The_file_sink_writes_messages_as_given_and_exceptions_with_their_stack), text);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_created_is_reported_and_logging_goes_on()
    {
        // A plain file stands where the parent folder would have to be, so "logs" cannot be
        // created beneath it.
        File.WriteAllText(_folder.File("a-file"), "");

        Debug.Configure(_folder.File("a-file", "logs"), console: false, LogLevel.Info);
        Debug.Log("still here");

        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("a-file"));
        Assert.Equal("still here", Debug.History[^1].Message);
    }

    [Fact]
    public void Listeners_see_each_message_once_even_when_they_fail_or_log_themselves()
    {
        var seen = new List<string>();
        Action<LogEntry> failing = _ => throw new InvalidOperationException("listener bug");
        // Logs from inside its own callback. The echo must reach the history but not the
        // listeners, or each echo would cause another without end.
        Action<LogEntry> echoing = e =>
        {
            seen.Add(e.Message);
            Debug.Log($"echo of {e.Message}");
        };
        // The failing listener is added first, so the second one sees "hello" only if the logger
        // carries on after the throw.
        Debug.MessageLogged += failing;
        Debug.MessageLogged += echoing;
        try
        {
            Debug.LogWarning("hello");
        }
        finally
        {
            Debug.MessageLogged -= failing;
            Debug.MessageLogged -= echoing;
        }

        Assert.Equal(["hello"], seen);
        Assert.Equal(["hello", "echo of hello"], Debug.History.Select(e => e.Message));
    }

    [Fact]
    public void Logging_from_many_threads_keeps_the_history_whole()
    {
        Debug.Configure(_folder.Path, console: false, LogLevel.Info);
        const int THREADS = 8;
        const int EACH = 300;

        Parallel.For(0, THREADS, new ParallelOptions { MaxDegreeOfParallelism = THREADS }, t =>
        {
            for (int i = 0; i < EACH; i++)
            {
                Debug.Log($"thread {t} line {i}");
                // Takes snapshots of the history while other threads may still be writing to it.
                if (i % 50 == 0)
                    _ = Debug.History;
            }
        });
        Debug.Shutdown();

        var history = Debug.History;
        Assert.Equal(Debug.HISTORY_CAPACITY, history.Count);
        Assert.All(history, e => Assert.StartsWith("thread ", e.Message));
        string log = File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, "pairloom-*.log")));
        // 8 × 300 = 2400 messages, one to a line. A lost message or two run together on one line
        // would lower the count.
        Assert.Equal(THREADS * EACH, log.Split('\n').Count(line => line.Contains(" line ")));
    }

    private sealed class Explosive
    {
        public override string ToString() => throw new FormatException("no");
    }
}
