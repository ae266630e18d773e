using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using Pairloom.App.CommandLine;

namespace Pairloom.App.Catalogue;

/// <summary>
/// Draws every folder's contact sheet, each in a process of its own that runs this command for that one folder
/// (<see cref="SheetWindow"/>); prints the path of each sheet written.
/// </summary>
/// <remarks>
/// NOTE: opening a raylib window again in a process that closed one now and then crashes natively inside
/// InitWindow (about one run in three over 29 sheets, under Xvfb and Mesa). A process per sheet keeps such a
/// crash from taking the other sheets with it, and keeps raylib's own console lines off standard output.
/// </remarks>
public static class ContactSheets
{
    /// <summary>The hidden option that makes the command draw its sheets in its own window.</summary>
    public const string IN_PROCESS_OPTION = "--in-process";

    /// <summary>The option that draws each kind settled on a floor and seen from above, as a level shows it.</summary>
    public const string TOP_DOWN_OPTION = "--top-down";

    private const string WARNING_PREFIX = "warning: ";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    /// <summary>Where the sheet of folder <paramref name="name"/> goes: <c>&lt;folder&gt;/&lt;name&gt;.png</c>, as a full path.</summary>
    public static string SheetPath(string folder, string name, bool topDown = false) =>
        Path.GetFullPath(Path.Combine(folder, name + (topDown ? "-top.png" : ".png")));

    /// <summary>Draws each folder's sheet into <paramref name="folder"/>; the exit code (1 when any sheet is missing).</summary>
    /// <param name="assetsRoot">The folder that holds <c>Resources/</c> and the fonts; null for the default.</param>
    public static int Render(IReadOnlyList<TemplateFolder> folders, string folder, string? assetsRoot, bool topDown, TextWriter output, TextWriter error)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            error.WriteLine("Contact sheets are drawn in a real window, and DISPLAY is not set: run under an X display (Xvfb will do).");
            return ExitCodes.FAILURE;
        }
        int failed = folders.Count(templates => !RenderInChild(templates.Name, folder, assetsRoot, topDown, output, error));
        return failed == 0 ? ExitCodes.OK : ExitCodes.FAILURE;
    }

    private static bool RenderInChild(string name, string folder, string? assetsRoot, bool topDown, TextWriter output, TextWriter error)
    {
        string path = SheetPath(folder, name, topDown);
        var info = SelfStart();
        foreach (var argument in new[] { "catalogue", "--sheet", folder, "--folders", name, IN_PROCESS_OPTION })
            info.ArgumentList.Add(argument);
        if (topDown) info.ArgumentList.Add(TOP_DOWN_OPTION);
        if (assetsRoot != null)
        {
            info.ArgumentList.Add("--assets");
            info.ArgumentList.Add(assetsRoot);
        }

        Process process;
        try
        {
            process = Process.Start(info)!;
        }
        catch (Win32Exception e)
        {
            error.WriteLine($"{name}: the sheet process could not be started ({info.FileName}): {e.Message}");
            return false;
        }

        using (process)
        {
            var said = new ConcurrentQueue<string>();
            bool written = false;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data == path) written = true;
                else if (e.Data != null) said.Enqueue(e.Data);
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null) said.Enqueue(e.Data);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                error.WriteLine($"{name}: the sheet was not done within {Limit.TotalMinutes} minutes; its process was stopped.");
                return false;
            }
            process.WaitForExit(); // drains the output readers

            bool ok = process.ExitCode == ExitCodes.OK && written;
            if (!ok) error.WriteLine($"{name}: the sheet process failed (exit code {process.ExitCode}). It said:");
            // Audio and GL chatter is only worth showing when something went wrong; warnings always are.
            foreach (string line in said.Where(line => !ok || line.StartsWith(WARNING_PREFIX, StringComparison.Ordinal)))
                error.WriteLine(ok ? $"{name}: {line}" : "  " + line);
            if (ok) output.WriteLine(path);
            return ok;
        }
    }

    /// <summary>This program again: its own launcher when started through one, else the dotnet host with the app's assembly.</summary>
    private static ProcessStartInfo SelfStart()
    {
        string app = typeof(ContactSheets).Assembly.Location;
        string? running = Environment.ProcessPath;
        var info = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (running != null && Path.GetFileNameWithoutExtension(running) == Path.GetFileNameWithoutExtension(app))
        {
            info.FileName = running;
            return info;
        }
        info.FileName = running != null && Path.GetFileNameWithoutExtension(running) == "dotnet" ? running : "dotnet";
        info.ArgumentList.Add(app);
        return info;
    }
}
