namespace Pairloom.Services.Ads;

/// <summary>The kinds of advert the network serves.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}
