/*
 * Lists the game states to be pictured, each with what to store beforehand and a routine that
 * brings a fresh scene to that state. ScreensTour takes them in list order: it runs Prepare, loads
 * the scene, steps through the Setup routine, waits SettleSeconds and takes the picture, then runs
 * Teardown where there is one. Prepare must write its values before the load, because the new
 * scene starts from what is stored. The small private routines are building blocks, chained by
 * Then; the level-end and chest popups go through PopupStaging instead of being opened directly.
 */
using System.Collections;
using System.Globalization;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Pairloom.Screens;
using Pairloom.Shell;
using Tolvane.Ads;
using Tolvane.Analytics;

namespace Pairloom.App.Screens;

/// <summary>Every screen and popup of the game in a state that shows what it is for, in the order a player meets them.</summary>
public static class ScreenShots
{
    /// <summary>Level number 3 (stored counter 2): the clock runs, the star multiplier shows and the first pack is on its way.</summary>
    private const int PLAYING_LEVEL = 2;

    /// <summary>
    /// Handed to PopupStaging.Open by every Popup call, which puts it on the level's HUD before the
    /// popup loads; OpenChest returns before it is used.
    /// </summary>
    private const int STARS = 12;
    /// <summary>
    /// Upper limit, in unscaled seconds, for one WaitFor step.
    /// </summary>
    private const float ADVERT_WAIT_SECONDS = 30f;

    /// <summary>
    /// Order matters for Loading: it has no Prepare and shows whatever is stored when the tour
    /// starts, so it must come before the first entry whose Playing call writes the player's
    /// progress. Setup is a factory because an iterator can be run through only once; each call
    /// gives a new routine. OpenChest calls Playing first and then overwrites the level with 4, and
    /// the reverse order would leave it at 2.
    /// </summary>
    public static IReadOnlyList<ScreenShot> All() =>
    [
        new("Loading", "The loading scene on a first run: the logo, the loading bar and the welcome panel", null, () => Nothing())
        { Scene = LoadingScene.BUILD_INDEX, SettleSeconds = 0.45f },
        new("Home", "Home: coins, shop, settings, the two chests and play", Playing, () => Nothing()),
        new("Game", "A level in play: the poured pile, the clock, the boosters and the slots", Playing, () => Then(PopupStaging.InLevel(), Seconds(2f)))
        { SettleSeconds = 0.3f },
        new("Clear", "Level clear: the stars and the progress of the next object pack", Playing, () => Popup("Clear")),
        new("TimeUp", "Time up: a minute more for coins, coins for a video, or no thanks", Playing,
            () => Then(OfferFreeContinues(), WaitFor(() => AdsManager.I.IsRewardAvailable()), Popup("TimeUp"))) { SettleSeconds = 2.4f },
        new("Fail", "The level failed: restart or home", Playing, () => Popup("Fail")),
        new("StarMultiple", "The star multiplier, its marker sweeping over the bands", Playing, () => Popup("StarMultiple")) { SettleSeconds = 1.6f },
        new("OpenChest", "The level chest opened, with its reward", () => { Playing(); PlayerPrefs.SetInt("level", 4); }, () => Popup("OpenChest"))
        { SettleSeconds = 3f },
        new("NewPackProgress", "The new object pack's progress bar, full", Playing, () => Popup("NewPackProgress")) { SettleSeconds = 0.3f },
        new("NewPack", "The new pack unlocked: its objects turning on their own stage", Playing, () => Popup("NewPack")) { SettleSeconds = 2f },
        new("Pause", "Pause: resume, retry, home, the switches, rating and ranks", Playing, () => Then(PopupStaging.InLevel(), Pause())),
        new("Setting", "Settings: the switches, the feedback e-mail, rating and ranks", Playing, () => Open("Setting")),
        new("Rating", "The rating prompt after a cleared level", Playing, () => Then(PopupStaging.InLevel(), Open("Rating"))),
        new("Shop-gift", "The coin shop with the free gift ready and ten coin videos left", Playing, () => Open("Shop")),
        new("Shop-countdown", "The coin shop counting down to the next gift, the day's coin videos used up",
            () => { Playing(); GiftTakenAndVideosUsed(); }, () => Open("Shop")),
        new("StateAdbreak", "The ad break announcing an advert in the middle of a level", Playing,
            () => Then(PopupStaging.InLevel(), WaitFor(() => AdsManager.I.IsInterstitialAvailabie()), Open("StateAdbreak"))) { SettleSeconds = 0.8f },
        new("Leaderboard", "The leaderboard panel: the best score and the player's own", Playing, () => Leaderboard()),
        new("NoInternet", "The notice and the banner strip shown while the device has no network", Playing, () => NoInternet()),
        new("Advert-banner", "The banner advert at the bottom edge over a level", Playing,
            () => Then(PopupStaging.InLevel(), WaitFor(() => AdsManager.I.Adapter?.BannerLoadState == BaseAdsAdapter.AdsLoadState.Loaded), Banner())),
        new("Advert-interstitial", "An interstitial (a house advert) counting down to its close button", Playing,
            () => Then(WaitFor(() => AdsManager.I.IsInterstitialAvailabie()), Interstitial())) { SettleSeconds = 2f, Teardown = CloseAdvert },
        new("Advert-video", "A rewarded video with its progress ring", Playing,
            () => Then(WaitFor(() => AdsManager.I.IsRewardAvailable()), Video())) { SettleSeconds = 3f, Teardown = CloseAdvert },
    ];

    /// <summary>A player on the third level, past the tutorial, with no level saved.</summary>
    private static void Playing()
    {
        // Every shot that uses Playing writes all four keys again, so a level stored or progress
        // made during an earlier shot does not carry over in them.
        PlayerPrefs.DeleteKey("gameData");
        PlayerPrefs.SetInt("level", PLAYING_LEVEL);
        PlayerPrefs.SetInt("finishTut", 1);
        PlayerPrefs.SetInt("firstSplash", 0);
    }

    /// <summary>The gift taken two hours ago and all ten of today's coin videos watched.</summary>
    private static void GiftTakenAndVideosUsed()
    {
        // ToBinary packs the time and its UTC kind into one long, and the invariant culture keeps
        // its digits and sign the same on any machine. Two hours back, not now, puts the countdown
        // part of the way through.
        PlayerPrefs.SetString(StateShop.FREE_COIN_KEY, DateTime.UtcNow.AddHours(-2).ToBinary().ToString(CultureInfo.InvariantCulture));
        TimeFromEventHelper.OnEventExecute(StateShop.VIDEO_COIN_KEY);
        // Taken from the game's own daily limit, so the shop still shows the videos as used up if
        // that limit changes.
        PlayerPrefs.SetInt(StateShop.VIDEO_COIN_COUNT, GameData.VIDEO_COIN_PER_DAY);
    }

    /// <summary>A remote configuration that offers free continues by video (the built-in value offers none).</summary>
    private static IEnumerator OfferFreeContinues()
    {
        // The option is changed only after the configuration reports that it has finished.
        // Math.Max raises 0 to 1 but leaves a configured 3 at 3.
        yield return Wait.Until(() => RemoteConfigMgr.isFinish);
        RemoteConfigMgr.optionLimitContinueVideo = Math.Max(RemoteConfigMgr.optionLimitContinueVideo, 1);
    }

    private static IEnumerator Nothing()
    {
        // The yield break makes this an iterator that ends on its first step, so the tour goes
        // straight on to the settle time.
        yield break;
    }

    private static IEnumerator Then(params IEnumerator[] steps)
    {
        // Each step runs to its end before the next one starts. The arguments are all created up
        // front, but an iterator's body does not run until it is stepped; that is why Pause() can
        // stand after InLevel() and read StateGame only once the level is in play.
        foreach (var step in steps) yield return step;
    }

    private static IEnumerator Seconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    private static IEnumerator Popup(string name) => PopupStaging.Open(name, STARS, starChest: false);

    private static IEnumerator WaitFor(Func<bool> ready)
    {
        // The deadline is set when this step begins, not when the list is built: begun at 100 s,
        // it gives up just after 130 s. Unscaled time keeps the limit running while game time is
        // held. Running out of time is not an error; the routine simply ends and the next step
        // follows.
        float deadline = Time.UnscaledTime + ADVERT_WAIT_SECONDS;
        yield return Wait.Until(() => ready() || Time.UnscaledTime > deadline);
    }

    private static IEnumerator Pause()
    {
        // StateGame is taken to be non-null, so this has to follow PopupStaging.InLevel.
        StateManager.I.StateGame!.OnPauseClicked();
        yield return null;
    }

    private static IEnumerator Open(string name)
    {
        StateManager.I.LoadPopup(name);
        yield return null;
    }

    private static IEnumerator Leaderboard()
    {
        GameServicesMgr.ShowLeaderboardsUI();
        yield return null;
    }

    private static IEnumerator NoInternet()
    {
        // Both parts are raised by direct calls, so the picture does not depend on the machine
        // really being offline.
        NoInternetController.I.ShowNoInternetBanner();
        NoInternetController.I.ShowTop();
        yield return null;
    }

    private static IEnumerator Interstitial()
    {
        // The result callback is empty: the tour only needs the advert on screen, and CloseAdvert
        // takes it down after the picture.
        AdsManager.I.ShowInterstitial(_ => { }, "ScreensTour", true, "LOADING...");
        yield return null;
    }

    private static IEnumerator Video()
    {
        AdsManager.I.ShowRewardVideo(_ => { }, "ScreensTour");
        yield return null;
    }

    /// <summary>The advert on screen closed as its close button would, so the game's time runs again.</summary>
    private static void CloseAdvert()
    {
        // The tour calls this whether or not an advert came up, so a missing adapter, network or
        // current advert makes it do nothing.
        var network = AdsManager.I.Adapter?.Network;
        if (network?.Current is { } advert) network.Close(advert);
    }

    private static IEnumerator Banner()
    {
        AdsManager.I.ShowBanner();
        yield return null;
    }
}
