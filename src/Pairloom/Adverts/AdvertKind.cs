namespace Pairloom.App.Adverts;

/// <summary>The advert kinds an operator can look at.</summary>
public enum AdvertKind
{
    Interstitial,
    Video,
    Banner,
}
