using SkiaSharp;

namespace Pairloom.Tools.IconBaker;

/// <summary>The game's two Fredoka weights, loaded from assets/Fonts.</summary>
public sealed class FontSet : IDisposable
{
    private const int BOLD_WEIGHT = 700;

    private FontSet(SKTypeface semiBold, SKTypeface bold)
    {
        SemiBold = semiBold;
        Bold = bold;
    }

    /// <summary>Fredoka SemiBold (weight 600), for body text.</summary>
    public SKTypeface SemiBold { get; }

    /// <summary>Fredoka Bold (weight 700), for titles, buttons and art.</summary>
    public SKTypeface Bold { get; }

    /// <summary>Loads both weights; throws <see cref="BakeException"/> naming the file that is missing or unreadable.</summary>
    public static FontSet Load(string fontsDir)
    {
        return new FontSet(LoadFace(fontsDir, "Fredoka_600SemiBold.ttf"), LoadFace(fontsDir, "Fredoka_700Bold.ttf"));
    }

    /// <summary>The weight an SVG font-weight value asks for: bold (700 and up, or "bold") or semi-bold.</summary>
    public SKTypeface ForWeight(string? fontWeight)
    {
        if (fontWeight == null)
            return Bold;
        if (fontWeight.Trim().Equals("bold", StringComparison.OrdinalIgnoreCase))
            return Bold;
        return int.TryParse(fontWeight, out var weight) && weight < BOLD_WEIGHT ? SemiBold : Bold;
    }

    public void Dispose()
    {
        SemiBold.Dispose();
        Bold.Dispose();
    }

    private static SKTypeface LoadFace(string fontsDir, string fileName)
    {
        var path = Path.Combine(fontsDir, fileName);
        if (!File.Exists(path))
            throw new BakeException($"font not found: {path}");
        return SKTypeface.FromFile(path) ?? throw new BakeException($"font could not be read: {path}");
    }
}
