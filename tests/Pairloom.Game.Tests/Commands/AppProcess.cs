using System.Diagnostics;

namespace Pairloom.Game.Tests.Commands;

/// <summary>The game's own program, built beside the tests, run as a separate process (for what only a process can show: exit codes, kills).</summary>
internal sealed class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringWriter _errors = new();

    private AppProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_errors) _errors.WriteLine(e.Data); };
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public static AppProcess Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "pairloom.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        return new AppProcess(Process.Start(info)!);
    }

    public string Errors
    {
        get { lock (_errors) return _errors.ToString(); }
    }

    /// <summary>Waits for the end (at most a minute) and gives the exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not end:\n" + Errors);
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Ends the process at once, as a crash or a power cut would: nothing of it runs on the way out.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
