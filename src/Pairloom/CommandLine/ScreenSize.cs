/*
 * Turns a WxH text from the command line into a window size, refusing malformed text before sides
 * out of range; callers must test the returned bool, since a refusal leaves size at 0x0 and puts
 * the reason in error.
 */
using System.Globalization;

namespace Pairloom.App.CommandLine;

/// <summary>A window size given as "WxH" on the command line.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public const int MIN = 120;
    public const int MAX = 8192;

    public static bool TryParse(string? text, out ScreenSize size, out string error)
    {
        size = default;
        error = "";
        var parts = (text ?? "").ToLowerInvariant().Split('x');
        // NumberStyles.None admits digits alone, so "540X960" passes once lowercased, while "540 x
        // 960", "-540x960" and a null text (one empty part) are refused.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            error = $"--size must look like 540x960, not '{text}'.";
            return false;
        }
        if (w < MIN || h < MIN || w > MAX || h > MAX)
        {
            error = $"--size {w}x{h} is out of range: each side must be {MIN} to {MAX} pixels.";
            return false;
        }
        size = new ScreenSize(w, h);
        return true;
    }
}
