/*
 * Names the colours as compile-time "#RRGGBB" strings, the form in which a colour travels through
 * the design code: `Kind.Part` takes it as a plain string and stores it unchanged in a
 * `PartDesign`, with no check on the way.
 */
namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>The bright casual palette every kind draws from.</summary>
internal static class Palette
{
    /// <summary>
    /// Two hex digits per channel, red first: E8, 39, 3A is red 232, green 57, blue 58.
    /// </summary>
    public const string RED = "#E8393A";
    public const string CHERRY = "#C8102E";
    public const string TOMATO = "#FF5B3A";
    public const string CORAL = "#FF7F66";
    public const string ORANGE = "#FF8A1F";
    public const string AMBER = "#FFB020";
    public const string YELLOW = "#FFD93B";
    public const string LEMON = "#F4EA4F";
    public const string LIME = "#9BDC3A";
    public const string GREEN = "#3CC35A";
    public const string LEAF = "#2E9E48";
    public const string FOREST = "#1F7A3A";
    public const string MINT = "#5FE3B5";
    public const string TEAL = "#19B5AE";
    public const string CYAN = "#3CCBF4";
    public const string SKY = "#62AEFF";
    public const string BLUE = "#3A6BFF";
    public const string NAVY = "#2A3F9E";
    public const string INDIGO = "#5B4BE0";
    public const string PURPLE = "#9B4DE0";
    public const string VIOLET = "#C060F0";
    public const string LILAC = "#C9A6FF";
    public const string MAGENTA = "#E84BC8";
    public const string PINK = "#FF7AB8";
    public const string ROSE = "#FFB3D0";
    public const string PEACH = "#FFC59A";
    public const string CREAM = "#FFF1C9";
    /// <summary>
    /// From here to BLACK the neutrals lean cool, with blue the highest channel in each; this one
    /// stops short of full white at 247, 248, 250.
    /// </summary>
    public const string WHITE = "#F7F8FA";
    public const string SILVER = "#C5CED8";
    public const string GREY = "#8D97A5";
    public const string SLATE = "#56606E";
    public const string CHARCOAL = "#363B47";
    /// <summary>
    /// Not zero in any channel: 35, 38, 46.
    /// </summary>
    public const string BLACK = "#23262E";
    /// <summary>
    /// From here on the tones are warm, with red above green above blue.
    /// </summary>
    public const string BROWN = "#9A5B2E";
    public const string CHOCOLATE = "#6B3A1E";
    public const string WOOD = "#C7894A";
    public const string TAN = "#DDB27A";
    public const string SAND = "#F0D49A";
    public const string GOLD = "#F2C230";
    public const string BRONZE = "#C98A3A";
    public const string BRICK = "#C8553D";
    public const string TERRACOTTA = "#D9733F";
}
