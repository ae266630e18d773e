/*
 * Holds the fixed colours and sizes that gallery widgets are drawn with, all built once when the
 * type is first used. Colours that belong together travel as one Tones value, so a widget takes a
 * single argument and picks its parts: RadialTimer, for example, fills its dial from Light down to
 * Face and takes its well from the Shade of Card. Nothing here changes at run time.
 */
using Pairloom.Engine;

namespace Pairloom.App.Gallery;

/// <summary>The palette and measures of the UI style guide (art/STYLE.md), in reference pixels.</summary>
internal static class GalleryStyle
{
    /// <summary>A colour family: the top of its gradient, its face, and its shade (lip, bottom band).</summary>
    public readonly record struct Tones(Color Light, Color Face, Color Shade);

    public static readonly Tones Primary = Family("#8BE66A", "#4CC23A", "#2F9A2A");
    public static readonly Tones Secondary = Family("#7DD0FF", "#3A9BF0", "#2472C8");
    public static readonly Tones Warning = Family("#FF9A86", "#F2544A", "#C23A3A");
    public static readonly Tones Attention = Family("#FFC46B", "#FF9127", "#D96A12");
    public static readonly Tones Gold = Family("#FFE680", "#FFC531", "#E0901A");
    public static readonly Tones Special = Family("#C59BFF", "#9B5CF0", "#6B3BC4");
    public static readonly Tones Disabled = Family("#D6D1E4", "#B7B0CC", "#8E87A6");
    public static readonly Tones Card = Family("#FFFFFF", "#FFF7EC", "#EEE8F8");

    public static readonly Color BackgroundTop = Color.FromHex("#62C6F7");
    public static readonly Color BackgroundBottom = Color.FromHex("#7A66E8");
    public static readonly Color Ink = Color.FromHex("#3A2A5C");
    /// <summary>
    /// Static fields are initialised in textual order, so Ink must stay above this line; moved
    /// below it, InkShadow would be derived from a default Color.
    /// </summary>
    public static readonly Color InkShadow = Ink.WithAlpha(0.3f);
    public static readonly Color Gloss = Color.White.WithAlpha(0.35f);
    public static readonly Color PressedTint = Color.FromHex("#D9D9D9");

    public const float PANEL_RADIUS = 48f;
    public const float PANEL_OUTLINE = 8f;
    public const float PANEL_SHADOW = 16f;
    public const float BUTTON_RADIUS = 36f;
    public const float ICON_BUTTON_RADIUS = 32f;
    public const float BUTTON_OUTLINE = 7f;
    public const float CHIP_OUTLINE = 6f;
    public const float LIP = 22f;
    public const float BAND = 14f;
    public const float TEXT_SHADOW = 4f;
    public const float LINE_SPACING = 1.15f;

    /// <summary>
    /// The arguments go light, face, shade; swapping two still compiles and only shows as a wrong
    /// gradient or lip.
    /// </summary>
    private static Tones Family(string light, string face, string shade) =>
        new(Color.FromHex(light), Color.FromHex(face), Color.FromHex(shade));
}
