namespace Tolvane.Ads;

/// <summary>Where the banner is asked for; the top three mean the top edge, the rest the bottom.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
