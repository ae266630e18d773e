using System.Globalization;
using System.Net.Sockets;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. The native windowing library crashes the process when it finds
/// no display, so this looks for an X server where DISPLAY points first.
/// </summary>
/// <remarks>
/// NOTE: only a socket is opened, never an Xlib connection: an Xlib call of ours before the windowing
/// library's own set-up made it crash now and then.
/// </remarks>
internal static class DisplayCheck
{
    public const string HOW_TO_RUN =
        "Run it without a window with --headless, or under a virtual display: Xvfb :99 & then DISPLAY=:99 pairloom ...";

    private static readonly TimeSpan CONNECT_TIMEOUT = TimeSpan.FromSeconds(2);

    /// <summary>Null when a window can be opened, else what stands in the way.</summary>
    public static string? Problem()
    {
        // Only the X11 desktops need asking; Windows and macOS always have their window server.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "There is no display to open the window on (DISPLAY is not set).";
        return Reachable(display) ? null : $"The display '{display}' cannot be reached (no X server answers there).";
    }

    // DISPLAY is [host]:number[.screen]; no host (or "unix") means the local socket of that number.
    private static bool Reachable(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0)
            return true; // a form we do not know: leave it to the windowing library
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return true;
        try
        {
            if (host.Length == 0 || host == "unix")
                return ConnectsLocally(number);
            using var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
            return tcp.ConnectAsync(host.Trim('[', ']'), 6000 + number).Wait(CONNECT_TIMEOUT) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    private static bool ConnectsLocally(int number)
    {
        // The server listens on the socket file and, on Linux, on the abstract socket of the same name.
        foreach (string path in new[] { $"/tmp/.X11-unix/X{number}", $"\0/tmp/.X11-unix/X{number}" })
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(path));
                return true;
            }
            catch (SocketException)
            {
            }
        }
        return false;
    }
}
