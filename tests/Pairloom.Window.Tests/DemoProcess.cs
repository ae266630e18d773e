/*
 * Launches a built program through dotnet on a given X display and gathers its output and error
 * lines while a test waits for it, queries it or kills it. StartProgram checks the file and starts
 * the process, and the constructor then begins the asynchronous reads. RunProgram adds a wait of
 * up to 120 s and requires exit code 0. Output, Errors and Line see just what has arrived so far,
 * so call WaitForExit first when the full text matters.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Pairloom.Window.Tests;

/// <summary>The render demo running in a window on the test display; its standard output is collected line by line.</summary>
public sealed class DemoProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// The read handlers run on other threads while the test reads, hence concurrent queues;
    /// ToArray then takes a snapshot in arrival order.
    /// </summary>
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    private DemoProcess(Process process)
    {
        _process = process;
        // A null Data marks the end of the stream, not an empty line.
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) _output.Enqueue(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) _errors.Enqueue(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string DemoPath =>
        typeof(DemoProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "WindowDemoPath").Value!;

    public string[] Output => _output.ToArray();
    public string Errors => string.Join('\n', _errors);
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;

    /// <summary>The game itself, built beside the tests.</summary>
    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "pairloom.dll");

    public static DemoProcess Start(string display, params string[] args) => StartProgram(DemoPath, display, args);

    public static DemoProcess StartProgram(string program, string display, params string[] args)
    {
        Assert.True(File.Exists(program), $"The program was not built at {program}");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        // Environment starts out with this process's own variables, so just DISPLAY differs for
        // the child.
        info.Environment["DISPLAY"] = display;
        return new DemoProcess(Process.Start(info)!);
    }

    /// <summary>Runs the demo to its end and fails the test if it does not finish cleanly in time.</summary>
    public static DemoProcess Run(string display, params string[] args) => RunProgram(DemoPath, display, args);

    public static DemoProcess RunProgram(string program, string display, params string[] args)
    {
        var demo = StartProgram(program, display, args);
        demo.WaitForExit(TimeSpan.FromSeconds(120));
        Assert.True(demo.ExitCode == 0, $"The demo exited with {demo.ExitCode}:\n{demo.Errors}");
        return demo;
    }

    public void WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The demo did not finish within {timeout.TotalSeconds} s:\n{Errors}");
        }
        // The timed overload can return before the last redirected lines have been handled.
        _process.WaitForExit(); // drains the output readers
    }

    /// <summary>The first output line starting with <paramref name="prefix"/>, split into its words after the prefix.</summary>
    public string[] Line(string prefix)
    {
        // The added space keeps "screen" from matching "screens ...". A line "marker red 12 30"
        // with prefix "marker red" gives "12" and "30".
        var line = Output.FirstOrDefault(l => l.StartsWith(prefix + " ", StringComparison.Ordinal));
        Assert.True(line != null, $"The demo printed no '{prefix}' line. Output:\n{string.Join('\n', Output)}\n{Errors}");
        return line![(prefix.Length + 1)..].Split(' ');
    }

    public void Dispose()
    {
        // Disposing a program that is still running ends it along with its child processes.
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
