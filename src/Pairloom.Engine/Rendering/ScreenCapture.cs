namespace Pairloom.Engine;

/// <summary>
/// Asks the renderer for a picture of the screen as drawn at the end of this frame (UI included). A host
/// that draws nothing never takes it: <see cref="Pending"/> stays set and nothing is written.
/// </summary>
public static class ScreenCapture
{
    private static string? _pending;
    private static int _taken;

    static ScreenCapture() => EngineRuntime.Resetting += () =>
    {
        _pending = null;
        _taken = 0;
    };

    /// <summary>The PNG path asked for and not yet written.</summary>
    public static string? Pending => _pending;

    /// <summary>How many pictures the renderer has written since the host started.</summary>
    public static int Taken => _taken;

    /// <summary>Writes a PNG of this frame to <paramref name="path"/> once it has been drawn.</summary>
    public static void CaptureScreenshot(string path) => _pending = path;

    /// <summary>For the renderer: the path to write this frame, taken off the request.</summary>
    public static string? TakePending()
    {
        var path = _pending;
        _pending = null;
        return path;
    }

    /// <summary>For the renderer: a picture was written.</summary>
    public static void MarkTaken() => Interlocked.Increment(ref _taken);
}
