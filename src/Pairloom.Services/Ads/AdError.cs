/*
 * Pairs a numeric code with a readable text; the ad network's failure callbacks pass these shared
 * instances, which compare by value as records do.
 */
namespace Pairloom.Services.Ads;

/// <summary>Why a load or a show did not happen.</summary>
public sealed record AdError(int Code, string Description)
{
    public static readonly AdError NoFill = new(509, "no advert available");
    public static readonly AdError ShowFailed = new(520, "the advert could not be shown");
    public static readonly AdError NotReady = new(521, "no advert is ready");
    public static readonly AdError NotInitialised = new(508, "the ad network is not initialised");
}
