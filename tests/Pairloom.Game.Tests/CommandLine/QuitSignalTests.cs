using System.Collections.Concurrent;
using System.Diagnostics;
using Pairloom.App.CommandLine;

namespace Pairloom.Game.Tests.CommandLine;

/// <summary>SIGTERM and Ctrl+C end a run as closing the window does: the level in progress is saved, the exit is clean.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("pairloom-signal-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_quit_signal_mid_level_saves_the_level_and_exits_cleanly(string signal)
    {
        string data = Path.Combine(_scratch, "data");
        // A long level, so the signal surely lands while the bot is playing it and not between levels.
        string remote = Path.Combine(_scratch, "remote.json");
        File.WriteAllText(remote, """{ "CustomLevel": { "level": { "count": [120], "time": [3600] } } }""");

        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "pairloom.dll"), "autoplay", "--headless", "--levels", "3",
            "--json", "--seed", "3", "--data-dir", data, "--remote-config", remote })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var lines = new BlockingCollection<string>();
        var errors = new ConcurrentQueue<string>();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(lines.TryTake(out var tutorial, TimeSpan.FromSeconds(60)), "the tutorial level never ended");
            Assert.Contains("\"level\":1", tutorial);
            Thread.Sleep(TimeSpan.FromSeconds(4)); // well into the 120-pair pour and the bot's play, which takes ~15 s
            Assert.Equal(0, Kill(process.Id, signal));
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not quit after the signal");
            process.WaitForExit();
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }

        string log = string.Join('\n', errors);
        Assert.Contains($"Received SIG{signal}", log);
        Assert.DoesNotContain("Unhandled", log);
        Assert.Equal(ExitCodes.FAILURE, process.ExitCode); // the bot reports that it played 1 level of 3, no crash
        Assert.Empty(lines); // level 2 was cut short, not played to its end

        var stored = new StringWriter();
        Assert.Equal(0, PrefsCommand.Run(data, "gameData", [], json: false, stored, new StringWriter()));
        Assert.Contains("dragableObjs", stored.ToString());
    }

    private static int Kill(int pid, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
