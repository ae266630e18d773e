using System.Runtime.InteropServices;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. The native windowing library crashes the process when it finds
/// no display, so this asks the X server first, the same way the library will.
/// </summary>
internal static partial class DisplayCheck
{
    public const string HOW_TO_RUN =
        "Run it without a window with --headless, or under a virtual display: Xvfb :99 & then DISPLAY=:99 pairloom ...";

    /// <summary>Null when a window can be opened, else what stands in the way.</summary>
    public static string? Problem()
    {
        // Only the X11 desktops need asking; Windows and macOS always have their window server.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "There is no display to open the window on (DISPLAY is not set).";
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0)
                return $"The display '{display}' cannot be reached (no X server answers there).";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"The X11 client library (libX11) is missing, so no window can be opened ({e.Message}).";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
