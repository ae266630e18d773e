namespace Tolvane.Ads;

/// <summary>The kinds of advert; arrays of per-kind state are indexed by these values.</summary>
public enum AdsType
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    NUM = 3,
}
