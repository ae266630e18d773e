using System.Diagnostics;

namespace Pairloom.Engine;

/// <summary>
/// Opens URLs with the desktop's own handler: <c>xdg-open</c> on Linux and the BSDs, <c>open</c> on macOS,
/// the shell's URL association on Windows. The URL is always passed as a single argument, never through a
/// command line a shell would parse.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    public static readonly SystemUrlOpener Instance = new();

    private SystemUrlOpener()
    {
    }

    public bool Open(Uri url)
    {
        // Without a desktop opener the request is simply not taken; the caller logs that once.
        if (!OperatingSystem.IsWindows() && FindOnPath(Opener) is null)
            return false;
        using var process = Process.Start(CreateStartInfo(url));
        return process is not null;
    }

    private static string Opener => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static string? FindOnPath(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(Path.PathSeparator))
        {
            if (dir.Length == 0)
                continue;
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static ProcessStartInfo CreateStartInfo(Uri url)
    {
        // Windows has no argument-list opener; shell execution there only ever sees a URL that passed the
        // scheme check, so it cannot name a program or a file.
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
        info.ArgumentList.Add(url.AbsoluteUri);
        return info;
    }
}
