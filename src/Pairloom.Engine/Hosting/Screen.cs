namespace Pairloom.Engine;

/// <summary>The window's drawable size in pixels, its density and the area safe for UI.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;
    public static int Height { get; private set; } = 960;
    public static float Dpi { get; private set; } = 96f;

    /// <summary>A desktop window has no notch: the whole screen.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Bumped whenever the size changes, so size-dependent state can be rebuilt.</summary>
    public static int Version { get; private set; }

    internal static void Set(int width, int height, float dpi)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (width == Width && height == Height && dpi == Dpi) return;
        Width = width;
        Height = height;
        Dpi = dpi > 0 ? dpi : 96f;
        Version++;
    }
}
