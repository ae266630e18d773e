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

    /// <summary>Whether a rewarded video is loaded; never, without an adapter.</summary>
    public bool IsRewardAvailable() => false;

    /// <summary>
    /// Shows a rewarded video; <paramref name="callback"/> gets whether it was watched to its reward. With no
    /// video loaded nothing is shown and the callback is not called: callers offer videos only while
    /// <see cref="IsRewardAvailable"/> says so.
    /// </summary>
    public void ShowRewardVideo(Action<bool> callback, string reason) => Debug.Log($"Rewarded video '{reason}' not shown: no ad network.");

    /// <summary>Shows the banner again (no banner without an ad network).</summary>
    public void ShowBanner() { }

    /// <summary>Hides the banner (no banner without an ad network).</summary>
    public void HideBanner() { }
}
