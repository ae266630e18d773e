using Pairloom.Engine;

namespace Pairloom.Scenes;

/// <summary>The measures of the UI style guide (art/STYLE.md), in reference pixels, and its shared tints.</summary>
public static class UiStyle
{
    public const float PANEL_RADIUS = 48f;
    public const float PANEL_OUTLINE = 8f;
    public const float PANEL_SHADOW = 16f;
    public const float BUTTON_RADIUS = 36f;
    public const float ICON_BUTTON_RADIUS = 32f;
    public const float BUTTON_OUTLINE = 7f;
    public const float CHIP_OUTLINE = 6f;

    /// <summary>How far a button's lip shows below its face, and how far the face sinks when pressed.</summary>
    public const float LIP = 22f;

    /// <summary>Height of a face's bottom band and of a gloss strip.</summary>
    public const float BAND = 14f;

    public const float TEXT_SHADOW = 4f;
    public const float LINE_SPACING = 1.15f;

    public static readonly Color Gloss = Color.White.WithAlpha(0.35f);

    /// <summary>Multiplied into a held button's face.</summary>
    public static readonly Color PressedTint = Color.FromHex("#D9D9D9");
}
