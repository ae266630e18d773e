using System.Collections;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using Pairloom.Services.Ads;
using Pairloom.Shell;
using Tolvane.Ads;

namespace Pairloom.App.Autoplay;

// How the bot meets adverts, as a player would: it waits for an interstitial's close button and presses it,
// watches a rewarded video to its end before closing it, and never presses the advert itself. Adverts freeze
// game time, so every wait here is on real time or frames.
public sealed partial class AutoplayBot
{
    private const int PRESS_RETRY_FRAMES = 60;

    private int _interstitials;
    private int _videos;
    private AdvertOnScreen? _counted;

    private void ResetAdvertCounts()
    {
        _interstitials = 0;
        _videos = 0;
    }

    private AdvertScreen? _adverts;

    // Looked for once a scene holds it: a search of every object each frame would be most of an idle frame's work.
    private AdvertScreen? Adverts
    {
        get
        {
            if (_adverts == null || _adverts.IsDestroyed || !_adverts.GameObject.ActiveInHierarchy)
                _adverts = GameObject.FindFirstObjectOfType<AdvertScreen>();
            return _adverts;
        }
    }

    /// <summary>An ad break is counting down, the loading overlay is up or an advert is on screen.</summary>
    private bool AdvertUnderWay()
    {
        // Asked every frame while an advert is under way: a plain loop, which allocates nothing.
        var popups = StateManager.I.ShowingPopups;
        for (int i = 0; i < popups.Count; i++)
            if (popups[i].GameObject.Name == StateAdbreak.NAME) return true;
        var ads = AdsManager.I;
        if (ads.LoadingOverlay?.IsShown == true) return true;
        return ads.Adapter is { } adapter && (adapter.InterstitialShowing || adapter.Network?.Current != null || Adverts?.Shown != null);
    }

    private IEnumerator WaitWhileAdverts()
    {
        while (AdvertUnderWay()) yield return null;
    }

    private IEnumerator MeetAdverts()
    {
        while (true)
        {
            var screen = Adverts;
            var advert = screen?.Shown;
            if (screen == null || advert == null)
            {
                yield return null;
                continue;
            }
            if (advert.Unit == AdUnit.Interstitial)
            {
                while (screen.Shown == advert && !screen.CanClose) yield return null;
                if (screen.Shown == advert)
                {
                    if (Count(advert)) _interstitials++;
                    yield return Press(screen.InterstitialClose);
                }
            }
            else
            {
                while (screen.Shown == advert && !advert.Finished) yield return null;
                if (screen.Shown == advert)
                {
                    if (Count(advert)) _videos++;
                    yield return Press(screen.VideoClose);
                }
            }
            // The network takes the advert off at once; give the screen time to follow, else press again.
            for (int i = 0; i < PRESS_RETRY_FRAMES && screen.Shown == advert; i++) yield return null;
        }
    }

    private bool Count(AdvertOnScreen advert)
    {
        if (_counted == advert) return false;
        _counted = advert;
        return true;
    }

    private IEnumerator Press(Button button)
    {
        yield return Wait.Frames(2);
        var at = ((RectTransform)button.Transform).ScreenRect.Center;
        Pointer.PointerDown(at.X, at.Y);
        yield return null;
        Pointer.PointerUp(at.X, at.Y);
        yield return Wait.Frames(2);
    }
}
