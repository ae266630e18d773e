namespace Pairloom.Services.Ads;

/// <summary>The screen edge a banner sits at.</summary>
public enum BannerEdge
{
    Top,
    Bottom,
}
