using System.Collections;
using Pairloom.Engine;
using Pairloom.Shell;
using Tolvane.Ads;

namespace Pairloom.App.Adverts;

/// <summary>
/// Puts one kind of advert on screen over the game for an operator to look at: an interstitial or a rewarded
/// video over the home screen as soon as the network has one, or the banner over a level in play.
/// </summary>
public sealed class AdvertPreview : Component
{
    public const string REASON = "Preview";

    /// <summary>Real seconds to wait for the network to find the advert.</summary>
    private const float WAIT_SECONDS = 30f;

    public AdvertKind Kind;

    /// <summary>End the run as soon as the advert is up (a headless run has nobody to look at it).</summary>
    public bool QuitWhenShown;

    /// <summary>Whether the advert made it onto the screen; null while still waiting.</summary>
    public bool? Shown { get; private set; }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var ads = AdsManager.I;
        // Asked for now rather than after the adapter's start-up delay: an operator is waiting.
        if (Kind == AdvertKind.Interstitial) ads.Adapter?.RequestInterstitialAds();
        float deadline = Time.UnscaledTime + WAIT_SECONDS;
        yield return Wait.Until(() => IsReady(ads) || Time.UnscaledTime > deadline);
        if (!IsReady(ads))
        {
            Shown = false;
            Application.Quit();
            yield break;
        }
        switch (Kind)
        {
            case AdvertKind.Interstitial:
                ads.ShowInterstitial(_ => { }, REASON, true, "LOADING...");
                break;
            case AdvertKind.Video:
                ads.ShowRewardVideo(_ => { }, REASON);
                break;
            case AdvertKind.Banner:
                // Straight into a level, as the play button does, so the banner sits over the board.
                StateManager.I.StateHome?.OnPlayClicked();
                break;
        }
        Shown = true;
        if (QuitWhenShown) Application.Quit();
    }

    private bool IsReady(AdsManager ads) => Kind switch
    {
        AdvertKind.Interstitial => ads.IsInterstitialAvailabie(),
        AdvertKind.Video => ads.IsRewardAvailable(),
        _ => ads.Adapter?.BannerLoadState == BaseAdsAdapter.AdsLoadState.Loaded,
    };
}
