using Pairloom.Engine;

namespace Pairloom.Scenes;

/// <summary>
/// A colour family of the style guide (art/STYLE.md): the top of its gradient, its face, and its shade
/// (a button's lip, a face's bottom band).
/// </summary>
public readonly record struct Tones(Color Light, Color Face, Color Shade)
{
    public static readonly Tones Primary = Family("#8BE66A", "#4CC23A", "#2F9A2A");
    public static readonly Tones Secondary = Family("#7DD0FF", "#3A9BF0", "#2472C8");
    public static readonly Tones Warning = Family("#FF9A86", "#F2544A", "#C23A3A");
    public static readonly Tones Attention = Family("#FFC46B", "#FF9127", "#D96A12");
    public static readonly Tones Gold = Family("#FFE680", "#FFC531", "#E0901A");
    public static readonly Tones Star = Family("#FFF38A", "#FFD23B", "#F2A31B");
    public static readonly Tones Special = Family("#C59BFF", "#9B5CF0", "#6B3BC4");
    public static readonly Tones Ice = Family("#E9FBFF", "#A8EBFF", "#5CC2F0");
    public static readonly Tones Wood = Family("#EBA866", "#C8773A", "#93501F");
    public static readonly Tones Disabled = Family("#D6D1E4", "#B7B0CC", "#8E87A6");
    public static readonly Tones Card = Family("#FFFFFF", "#FFF7EC", "#EEE8F8");

    /// <summary>Dusk: the dark pills that counters sit in.</summary>
    public static readonly Tones Dusk = Family("#5B4A86", "#46366E", "#2E2250");

    private static Tones Family(string light, string face, string shade) =>
        new(Color.FromHex(light), Color.FromHex(face), Color.FromHex(shade));
}
