using System.Collections;
using System.Globalization;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.App.Screens;

/// <summary>Every screen and popup of the game in a state that shows what it is for, in the order a player meets them.</summary>
public static class ScreenShots
{
    /// <summary>Level number 3 (stored counter 2): the clock runs and the hint and freeze boosters are unlocked.</summary>
    private const int PLAYING_LEVEL = 2;

    public static IReadOnlyList<ScreenShot> All() =>
    [
        new("Loading", "The loading scene on a first run: the logo, the loading bar and the welcome panel", null, () => Nothing())
        { Scene = LoadingScene.BUILD_INDEX, SettleSeconds = 0.45f },
        new("Home", "Home: coins, shop, settings, the two chests and play", () => Stored(PLAYING_LEVEL), () => Nothing()),
        new("Game", "A level in play: the poured pile, the clock, boosters, the slots", () => Stored(PLAYING_LEVEL), InLevel)
        { SettleSeconds = 0.5f },
        new("Pause", "Pause: resume, retry, home, the switches, rating and ranks", () => Stored(PLAYING_LEVEL), () => Then(InLevel(), Pause())),
        new("Setting", "Settings: the switches, the feedback e-mail, rating and ranks", () => Stored(PLAYING_LEVEL), () => Popup("Setting")),
        new("Rating", "The rating prompt after a cleared level", () => Stored(PLAYING_LEVEL), () => Then(InLevel(), Popup("Rating"))),
        new("Shop-gift", "The coin shop with the free gift ready and ten coin videos left", () => Stored(PLAYING_LEVEL), () => Popup("Shop")),
        new("Shop-countdown", "The coin shop counting down to the next gift, the day's coin videos used up",
            () => { Stored(PLAYING_LEVEL); GiftTakenAndVideosUsed(); }, () => Popup("Shop")),
    ];

    /// <summary>The gift taken two hours ago and all ten of today's coin videos watched.</summary>
    private static void GiftTakenAndVideosUsed()
    {
        var twoHoursAgo = DateTime.UtcNow.AddHours(-2);
        PlayerPrefs.SetString(StateShop.FREE_COIN_KEY, twoHoursAgo.ToBinary().ToString(CultureInfo.InvariantCulture));
        TimeFromEventHelper.OnEventExecute(StateShop.VIDEO_COIN_KEY);
        PlayerPrefs.SetInt(StateShop.VIDEO_COIN_COUNT, GameData.VIDEO_COIN_PER_DAY);
    }

    /// <summary>The stored progress the scene is built from.</summary>
    private static void Stored(int level)
    {
        PlayerPrefs.DeleteKey("gameData");
        PlayerPrefs.SetInt("level", level);
        PlayerPrefs.SetInt("finishTut", 1);
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private static IEnumerator Then(IEnumerator first, IEnumerator second)
    {
        yield return first;
        yield return second;
    }

    /// <summary>Play pressed on the home screen, then the pile poured and settled.</summary>
    private static IEnumerator InLevel()
    {
        var states = StateManager.I;
        states.StateHome!.OnPlayClicked();
        yield return Wait.Until(() => GameManager.I.IsStarted && !GameManager.I.IsSpawning && GameManager.I.DragableObjects.Count > 0);
        yield return Wait.Seconds(2.5f);
    }

    private static IEnumerator Pause()
    {
        StateManager.I.StateGame!.OnPauseClicked();
        yield return null;
    }

    private static IEnumerator Popup(string name)
    {
        StateManager.I.LoadPopup(name);
        yield return null;
    }
}
