using System.Diagnostics;

namespace Pairloom.Engine.Tests;

/// <summary>Runs this test assembly as a child process in one of the roles of <see cref="ChildProcessProgram"/>.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;

    private ChildProcess(Process process) => _process = process;

    public static ChildProcess Start(params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(ChildProcessProgram).Assembly.Location);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        return new ChildProcess(Process.Start(info) ?? throw new InvalidOperationException("the child process did not start"));
    }

    /// <summary>Reads the child's output until <paramref name="line"/>; fails if it exits or takes too long.</summary>
    public void WaitForLine(string line, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            var read = _process.StandardOutput.ReadLineAsync();
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !read.Wait(left))
                throw new TimeoutException($"the child did not print '{line}' within {timeout}");
            if (read.Result is null)
                throw new InvalidOperationException($"the child exited before printing '{line}'");
            if (read.Result == line)
                return;
        }
    }

    /// <summary>Ends the child at once (SIGKILL on Unix): no finalisers, no clean-up code runs.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    // The CLI tells its children where the dotnet host is; the test host normally runs inside it too.
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        string? current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
            return current;
        return "dotnet";
    }
}
