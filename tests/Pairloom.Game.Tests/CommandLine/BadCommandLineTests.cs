/*
 * Runs the program's entry point in-process with bad options, unusable data folders or no display,
 * and checks the exit code and what reaches standard error. Run swaps the console writers around
 * AppMain.Run and returns the code with both texts. Tests that change an environment variable put
 * the old value back in a finally block, since it belongs to the whole process. Folders and files
 * go under a scratch directory that Dispose deletes.
 */
using Pairloom.App.CommandLine;

namespace Pairloom.Game.Tests.CommandLine;

/// <summary>Every bad command line ends with one line naming what is wrong and exit code 2, never a stack trace.</summary>
public sealed class BadCommandLineTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("pairloom-cli-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    /// <summary>
    /// Captures both console streams during one call. Console.Out and Console.Error are shared by
    /// the process, so the previous writers are restored even when the call throws.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var (previousOut, previousError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        // Tuple elements are evaluated from left to right, so the program has finished before the
        // two writers are read. Putting the code last would return empty texts.
        try { return (AppMain.Run(args), output.ToString(), errors.ToString()); }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }
    }

    /// <summary>
    /// Text that is not a whole number is quoted after "takes a whole number", while a whole number
    /// outside the range gets "must be", even 99999999999, which does not fit an int. The range
    /// belongs to the command: --frames starts at 1 for a plain run but at 10 for bench. The
    /// command line is split at single spaces, so a value here cannot contain one.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames abc", "--frames takes a whole number from 1 to 100000000, not 'abc'.")]
    [InlineData("--headless --frames 99999999999", "--frames must be 1 to 100000000, not 99999999999.")]
    [InlineData("--headless --frames 0", "--frames must be 1 to 100000000, not 0.")]
    [InlineData("--at-frame abc", "--at-frame takes a whole number from 1 to 100000000, not 'abc'.")]
    [InlineData("--headless --seed abc", "--seed takes a whole number from -2147483648 to 2147483647, not 'abc'.")]
    [InlineData("--headless --seed 2147483648", "--seed must be -2147483648 to 2147483647, not 2147483648.")]
    [InlineData("demo --objects abc", "--objects takes a whole number from 1 to 1500, not 'abc'.")]
    [InlineData("autoplay --levels abc", "--levels takes a whole number from 1 to 1000, not 'abc'.")]
    [InlineData("autoplay --levels 2.5", "--levels takes a whole number from 1 to 1000, not '2.5'.")]
    [InlineData("bench --pairs abc", "--pairs takes a whole number from 1 to 750, not 'abc'.")]
    [InlineData("bench --frames 99999999999", "--frames must be 10 to 100000, not 99999999999.")]
    [InlineData("levels --to 2147483647", "--to must be 1 to 100000, not 2147483647.")]
    [InlineData("levels --from -4", "--from must be 1 to 100000, not -4.")]
    [InlineData("--size 12x", "--size must look like 540x960, not '12x'.")]
    public void A_bad_option_value_is_named_in_one_line_with_exit_code_two(string commandLine, string message)
    {
        var (code, output, errors) = Run(commandLine.Split(' '));

        Assert.Equal(2, code);
        // Just the first line is compared, and TrimEnd drops a carriage return left by the split.
        Assert.Equal(message, errors.Split('\n')[0].TrimEnd());
        // This is the prefix of a frame line in a .NET stack trace.
        Assert.DoesNotContain("   at ", errors);
        Assert.Equal("", output);
    }

    [Fact]
    public void An_unusable_data_folder_is_refused_and_no_other_folder_is_used()
    {
        string file = Path.Combine(_scratch, "not-a-folder");
        File.WriteAllText(file, "");
        // This path is never created by the test, so if it exists at the end, the program fell
        // back to the default data folder.
        string dataHome = Path.Combine(_scratch, "xdg");
        string? previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        try
        {
            // The first path is a file itself. The second lies beneath that file, so creating it
            // must fail. Both are tried with four commands, because each has to refuse the folder.
            foreach (var (dataDir, problem) in new[]
            {
                (file, $"--data-dir: '{file}' is a file, not a folder."),
                (Path.Combine(file, "inside"), $"--data-dir: the folder '{Path.Combine(file, "inside")}' cannot be created"),
            })
            {
                foreach (string[] args in new[]
                {
                    new[] { "--headless", "--frames", "1", "--data-dir", dataDir },
                    new[] { "autoplay", "--headless", "--data-dir", dataDir },
                    new[] { "demo", "--headless", "--frames", "1", "--data-dir", dataDir },
                    new[] { "prefs", "--set", "level=3", "--data-dir", dataDir },
                })
                {
                    var (code, _, errors) = Run(args);
                    Assert.True(code == 2, $"{string.Join(' ', args)} exited {code}: {errors}");
                    // The problem is matched as a prefix, which leaves the rest of the message
                    // free, such as a reason after "cannot be created".
                    Assert.StartsWith(problem, errors);
                }
            }
            Assert.False(Directory.Exists(dataHome), "the default data folder must not stand in for the one given");
        }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous); }
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_data_folder_and_the_files_the_game_writes_are_private_to_the_user()
    {
        // Neither "fresh" nor "data" exists yet, so the run has to create them, and the mode
        // checked below is the one it chose.
        string data = Path.Combine(_scratch, "fresh", "data");

        Assert.Equal(0, Run("--headless", "--frames", "5", "--data-dir", data).Code);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        var files = Directory.GetFiles(data, "*", SearchOption.AllDirectories);
        // Finding prefs.db also ensures that the check below does not pass over an empty list.
        Assert.Contains(files, f => f.EndsWith("prefs.db", StringComparison.Ordinal));
        // Masking out the owner's read and write bits leaves zero only when no other permission is
        // set. A file with mode 0644 would leave 0044 and fail.
        Assert.All(files, f => Assert.True((File.GetUnixFileMode(f) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite)) == 0,
            $"{f} is {File.GetUnixFileMode(f)}"));
    }

    [Fact]
    public void Without_a_display_the_window_is_not_opened_and_the_way_to_run_is_shown()
    {
        string? previous = Environment.GetEnvironmentVariable("DISPLAY");
        // Setting null removes the variable for this process.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            // Without --headless the run asks for a window, which is the path that needs a
            // display.
            var (code, _, errors) = Run("--frames", "1", "--data-dir", Path.Combine(_scratch, "data"));
            Assert.Equal(2, code);
            Assert.Contains("There is no display to open the window on (DISPLAY is not set).", errors);
            Assert.Contains("--headless", errors);
            Assert.Contains("Xvfb", errors);
        }
        finally { Environment.SetEnvironmentVariable("DISPLAY", previous); }
    }
}
