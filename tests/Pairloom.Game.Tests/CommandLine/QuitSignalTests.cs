/*
 * Sends real signals with the system's kill program, first to the test process while it hosts a
 * board, then to a separately started game. The in-process case shows that the signal becomes a
 * quit request and that the running level is saved; the other shows the exit code and the log
 * line. Both wait with a deadline, because a signal is handled asynchronously.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.CommandLine;

/// <summary>SIGTERM and Ctrl+C end a run as closing the window does: the level in progress is saved, the exit is clean.</summary>
public sealed class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_quit_signal_mid_level_saves_the_level_and_ends_the_run(string signal)
    {
        using var board = new Board(levelCounter: 1);
        board.PressPlay();
        // With no save at this point, the data found at the end must have been written on
        // quitting.
        Assert.False(GameData.HasSaveGame());

        Assert.Equal(0, Kill(Environment.ProcessId, signal)); // this process: the host's handler must take it
        // The handler runs outside this thread, so the flag is polled for up to ten seconds
        // instead of being read once.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!board.Host.QuitRequested && DateTime.UtcNow < deadline)
            Thread.Sleep(10);

        Assert.True(board.Host.QuitRequested, "the signal should ask the host to quit");
        Assert.Equal(0, board.Host.Run()); // ends at once, telling the game it goes away
        Assert.Contains("dragableObjs", GameData.GetGameData());
    }

    [Fact]
    public void The_game_process_exits_cleanly_on_SIGTERM()
    {
        string data = Directory.CreateTempSubdirectory("pairloom-signal-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "pairloom.dll"), "--headless", "--data-dir", data })
                info.ArgumentList.Add(a);
            using var process = Process.Start(info)!;
            // Lines arrive on a reader thread, and the blocking collection lets the test wait for
            // the first one. TryTake removes that line, so the final search covers the ones after
            // it.
            var errors = new BlockingCollection<string>();
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Add(e.Data); };
            process.BeginErrorReadLine();
            try
            {
                // The host logs its start once its signal handlers are in place.
                Assert.True(errors.TryTake(out var first, TimeSpan.FromSeconds(60)), "the game never started");
                Assert.Contains("Pairloom", first);
                Assert.Equal(0, Kill(process.Id, "TERM"));
                Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not quit after the signal");
                // The wait with a timeout can return before the redirected output has been read to
                // its end. This second wait covers that, so the SIGTERM line is not missed below.
                process.WaitForExit();
            }
            finally
            {
                // Reached with the process still alive when an assertion above failed; without
                // this the game would outlive the test.
                if (!process.HasExited) process.Kill(entireProcessTree: true);
            }
            Assert.Equal(0, process.ExitCode);
            Assert.Contains(errors, l => l.Contains("Received SIGTERM", StringComparison.Ordinal));
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    /// <summary>
    /// Returns the exit code of the kill program, which is zero when the signal could be sent.
    /// </summary>
    private static int Kill(int pid, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
