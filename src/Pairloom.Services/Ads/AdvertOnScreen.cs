namespace Pairloom.Services.Ads;

/// <summary>
/// One advert the network has put on screen. The game draws it and reports what the player does with it
/// through <see cref="LocalAdNetwork.Click"/>, <see cref="LocalAdNetwork.FinishVideo"/> and
/// <see cref="LocalAdNetwork.Close"/>.
/// </summary>
public sealed class AdvertOnScreen
{
    internal AdvertOnScreen(AdUnit unit, string placement, double seconds)
    {
        Unit = unit;
        Placement = placement;
        Seconds = seconds;
    }

    /// <summary><see cref="AdUnit.Interstitial"/> or <see cref="AdUnit.RewardedVideo"/>.</summary>
    public AdUnit Unit { get; }

    public string Placement { get; }

    /// <summary>An interstitial's wait before its close button, or a video's length.</summary>
    public double Seconds { get; }

    /// <summary>A video has played to its end (its reward is earned).</summary>
    public bool Finished { get; internal set; }
}
