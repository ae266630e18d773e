using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pairloom.Window.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY if set, else a private Xvfb on a free display
/// number, started once for the run and stopped at its end.
/// </summary>
public sealed partial class XDisplay : IDisposable
{
    private const int SIGTERM = 15;
    private const int FIRST_DISPLAY = 90;
    private const int LAST_DISPLAY = 160;
    private Process? _xvfb;

    public XDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            Problem = "DISPLAY is not set and Xvfb is not installed (apt-get install xvfb xauth libgl1-mesa-dri).";
            return;
        }
        for (int n = FIRST_DISPLAY; n <= LAST_DISPLAY && Name == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            if (TryStart(xvfb, n)) Name = $":{n}";
        }
        Problem = Name == null ? $"Xvfb did not start on any display from :{FIRST_DISPLAY} to :{LAST_DISPLAY}." : null;
    }

    /// <summary>The display to give child processes (":93"); null when none could be had.</summary>
    public string? Name { get; }

    /// <summary>Why there is no display, when there is none.</summary>
    public string? Problem { get; }

    /// <summary>Whether the window tests can run here at all, before any display is started.</summary>
    public static bool Possible =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("Xvfb") != null;

    /// <summary>The window tests must run in CI: there a missing display is a failure, not a skip.</summary>
    public static bool Required => Environment.GetEnvironmentVariable("CI") == "true";

    /// <summary>Fails the calling test when there is no display.</summary>
    public string Require() => Name ?? throw new InvalidOperationException($"No X display for the window tests: {Problem}");

    public static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':'))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (_xvfb == null) return;
        try
        {
            // Asked politely, Xvfb removes its lock file and socket; killed, it leaves them behind.
            if (!_xvfb.HasExited) Kill(_xvfb.Id, SIGTERM);
            if (!_xvfb.WaitForExit(5000)) _xvfb.Kill();
        }
        catch (InvalidOperationException)
        {
            // It already went away.
        }
        _xvfb.Dispose();
        _xvfb = null;
    }

    private bool TryStart(string xvfb, int display)
    {
        var info = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { $":{display}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
        var process = Process.Start(info)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{display}";
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            if (File.Exists(socket))
            {
                _xvfb = process;
                return true;
            }
            Thread.Sleep(50);
        }
        // Lost a race for the number, or the server failed: clean up and let the caller try the next one.
        if (!process.HasExited) Kill(process.Id, SIGTERM);
        if (!process.WaitForExit(5000)) process.Kill();
        process.Dispose();
        return false;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
