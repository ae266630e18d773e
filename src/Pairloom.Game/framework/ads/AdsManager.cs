using Pairloom.Engine;
using Tolvane;

namespace Tolvane.Ads;

/// <summary>
/// The one way the game asks for adverts. The ad network is not connected yet: there is no adapter, so no
/// advert is ever available and every request completes at once with false, as it does before an adapter
/// exists.
/// </summary>
public sealed class AdsManager : SingletonMono<AdsManager>
{
    /// <summary>Registers the manager's record with the save registry; there is nothing to keep without an ad network.</summary>
    public void RegisterSaveData() { }

    /// <summary>Whether an interstitial is loaded; never, without an adapter.</summary>
    public bool IsInterstitialAvailabie() => false;

    /// <summary>Shows an interstitial if one is loaded; <paramref name="callback"/> gets true after it closes, false when none is shown.</summary>
    public void ShowInterstitial(Action<bool> callback, string reason, bool showLoading, string content)
    {
        Debug.Log($"Interstitial '{reason}' not shown: no ad network.");
        callback(false);
    }
}
