namespace Tolvane.Ads;

/// <summary>Settings every adapter shares.</summary>
public class BaseAdapterConfig
{
    /// <summary>Seconds before the first banner request; the first interstitial request waits 2 s longer.</summary>
    public float AdsFirstDelayTime = 10f;
}
