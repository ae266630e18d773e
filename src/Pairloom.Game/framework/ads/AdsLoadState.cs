namespace Tolvane.Ads;

public abstract partial class BaseAdsAdapter
{
    /// <summary>Where a kind of advert stands in its loading.</summary>
    public enum AdsLoadState
    {
        Idle = 0,
        Downloading = 1,
        Loaded = 2,
        Error = 3,
    }
}
