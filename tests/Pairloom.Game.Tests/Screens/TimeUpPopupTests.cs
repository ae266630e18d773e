/*
 * Runs a level out of time and follows the ways on from the popup: paying coins, going to the
 * shop, or giving up into the fail popup. RunOutOfTime is the common start; it sets the coins,
 * plays, forces time up and waits until the popup is on top. Daily limits read the test's own
 * clock, which moves only through Advance, while animations and the level clock follow the host.
 * The constructor installs that clock before the board, and Dispose restores the system one.
 */
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Game.Tests.Progress;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Screens;

/// <summary>Time up on the real scene: the layout offered, continuing for coins, the coin videos' daily allowance, and giving up into the fail popup.</summary>
public sealed class TimeUpPopupTests : IDisposable
{
    private readonly Board _board;
    private readonly SettableClock _clock = new(new DateTime(2026, 3, 10, 12, 0, 0));

    public TimeUpPopupTests()
    {
        TimeFromEventHelper.Clock = _clock;
        _board = Board.WithScenePopups(levelCounter: 5);
    }

    public void Dispose()
    {
        TimeFromEventHelper.Clock = TimeProvider.System;
        _board.Dispose();
    }

    private static StateTimeUp TimeUp => Board.ScenePopup<StateTimeUp>();

    /// <summary>Plays the level until its clock runs out, with <paramref name="stars"/> earned, and waits for the popup.</summary>
    private void RunOutOfTime(int coins, int stars = 0)
    {
        // Written before play starts, so the popup already finds this balance when it opens.
        PlayerPrefs.SetInt("diamond", coins);
        _board.PressPlay();
        // Set after PressPlay, once the level is running, so that starting it cannot overwrite the
        // stars.
        StateManager.I.StateGame!.StarCount = stars;
        // Ends the level's time directly, so a test need not play through the whole countdown.
        Board.Game.CheatTimeUp();
        _board.Host.RunSeconds(0.6f);
        Assert.Same(TimeUp, Board.TopPopup);
    }

    [Fact]
    public void Without_a_video_the_coin_layout_shows_with_the_price_and_the_stock_and_no_thanks_comes_after_two_seconds()
    {
        RemoteConfigMgr.optionLimitContinueVideo = 2; // free continues allowed, but no video is ready
        RemoteConfigMgr.coinToContinue = 120;
        RunOutOfTime(coins: 250);

        Assert.False(TimeUp.IsFreeLayout);
        Assert.True(TimeUp.CoinPart.ActiveInHierarchy);
        Assert.False(TimeUp.FreePart.ActiveInHierarchy);
        Assert.False(TimeUp.VideoReward.Interactable);
        // The price stands in several labels and all must follow the configured value, here 120.
        Assert.All(TimeUp.TextCoinToContinues, t => Assert.Equal("120", t.Value));
        Assert.Equal("250", TimeUp.CoinValue.Value);
        // The button is there from the start but takes no touches until its delay has passed.
        Assert.False(TimeUp.NoThanksCanvasgroup.BlocksRaycasts);

        _board.Host.RunSeconds(2.5f);
        Assert.True(TimeUp.NoThanksCanvasgroup.BlocksRaycasts);
        Assert.Equal(1f, TimeUp.NoThanksCanvasgroup.Alpha, 2);
    }

    [Fact]
    public void Short_of_coins_the_coin_button_opens_the_shop_over_the_time_up_popup_and_takes_nothing()
    {
        // The test with enough coins pays 100, from 250 down to 150, so 99 is a single coin short.
        RunOutOfTime(coins: 99);
        var asked = new List<string>();
        // Subscribed after the popup is up, so the list holds just what the coin button asks for.
        StateManager.I.PopupRequested += asked.Add;

        _board.Press(CoinButton());
        _board.Host.RunSeconds(0.5f);

        Assert.Equal(["Shop"], asked);
        Assert.Equal(99, GameData.GetGem());
        Assert.Same(StateManager.I.StateShop, Board.TopPopup);
        // The shop lies on top and the time-up popup stays beneath it, so the player can return to
        // the offer.
        Assert.Contains(TimeUp, StateManager.I.ShowingPopups);
    }

    [Fact]
    public void With_enough_coins_the_counter_runs_down_and_play_goes_on_with_a_minute()
    {
        var analytics = RecordingAnalytic.Attach();
        RunOutOfTime(coins: 250);

        _board.Press(CoinButton());
        _board.Host.Step();
        // The price is taken from the stock on the press, 250 - 100 = 150, while the label catches
        // up afterwards. The shield blocks touches meanwhile.
        Assert.Equal(150, GameData.GetGem());
        Assert.True(StateManager.I.IsShieldOn);
        _board.Host.RunSeconds(0.15f);
        int shown = int.Parse(TimeUp.CoinValue.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 151, 249); // counting down
        _board.Host.RunSeconds(1f);

        Assert.Equal("150", TimeUp.CoinValue.Value);
        Assert.Empty(StateManager.I.ShowingPopups);
        Assert.False(Board.Game.DisableTouch);
        // The level gets 60 s, and part of the run above may already have been played; hence a
        // range and not an exact value.
        Assert.InRange(_board.Clock.RemainTime, 58f, 60f);
        Assert.Contains("CoinContinue", analytics.Events);
        Assert.Contains(_board.Host.AudioDevice.Plays, p => p.ClipName == StateTimeUp.CONTINUE_SOUND);
    }

    /// <summary>
    /// With stars at stake the first press warns and a later one leaves; with none the first press
    /// leaves at once.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void No_thanks_warns_once_of_the_stars_at_stake_then_opens_the_fail_popup(int stars)
    {
        RunOutOfTime(coins: 0, stars);
        // The button accepts presses only after its two-second delay, so an earlier press would do
        // nothing.
        _board.Host.RunSeconds(2.5f);
        var noThanks = TimeUp.NoThanksCanvasgroup;

        _board.Press(noThanks);
        _board.Host.Step();
        if (stars > 0)
        {
            Assert.Equal("3", TimeUp.SadStarQuantity.Value);
            _board.Press(noThanks); // within 0.3 s: ignored
            // Outlasts the 0.3 s guard, so the next press counts. The popup still being on top
            // shows that the quick second press was dropped.
            _board.Host.RunSeconds(0.5f);
            Assert.Same(TimeUp, Board.TopPopup);
            Assert.True(TimeUp.SadStarparent.SizeDelta.Y > 0f);
            _board.Press(noThanks);
        }
        _board.Host.RunSeconds(0.6f);

        var fail = Board.ScenePopup<StateFail>();
        Assert.Same(fail, Board.TopPopup);
        // The label is one above the counter: counter 5 reads LEVEL 6.
        Assert.Equal("LEVEL 6", fail.TextLevel.Value);
    }

    [Fact]
    public void After_ten_coin_videos_today_the_button_shows_the_time_to_midnight_until_a_new_day()
    {
        PlayerPrefs.SetInt(StateTimeUp.VIDEO_COIN_COUNT, 10);
        // Stamps the last video at 12:00 on the test's clock; with the count of ten this makes
        // today's allowance used up.
        TimeFromEventHelper.OnEventExecute(StateTimeUp.VIDEO_COIN_KEY);
        _clock.Advance(TimeSpan.FromHours(1)); // 13:00: 10 h 59 min 59 s to the end of the day
        RunOutOfTime(coins: 0);

        Assert.True(TimeUp.InactivePart.ActiveInHierarchy);
        Assert.False(TimeUp.VideoReward.Interactable);
        // The day is counted to 23:59:59, so 13:00 leaves 10:59:59; the seconds are left out of
        // the check.
        Assert.StartsWith("10:59:", TimeUp.VideoTimeText.Value);
        Assert.False(TimeUp.VideoCoinCount.Transform.Parent!.GameObject.ActiveInHierarchy);

        // 13:00 plus 12 hours is 01:00 of the next day, so the open popup must switch to its
        // active part and offer ten again.
        _clock.Advance(TimeSpan.FromHours(12));
        _board.Host.Step();
        Assert.True(TimeUp.ActivePart.ActiveInHierarchy);
        Assert.Equal("10", TimeUp.VideoCoinCount.Value);
    }

    [Fact]
    public void Restart_from_the_fail_popup_pours_the_same_level_again()
    {
        RunOutOfTime(coins: 0);
        // Counted before the restart, as the pile is poured anew; the same level must give the
        // same number of pairs.
        int pairs = Board.Objects.Count / 2;
        // The time-up popup is closed by hand and the fail popup loaded directly, which skips the
        // no-thanks steps tested above.
        StateManager.I.ExitPopUp();
        StateManager.I.LoadPopup("Fail");
        _board.Host.RunSeconds(0.6f);

        _board.Press(FailButton("ButtonRestart"));
        _board.WaitForPile();

        Assert.Empty(StateManager.I.ShowingPopups);
        Assert.Equal(5, GameData.GetCurrentLevel());
        Assert.Equal(pairs, Board.Objects.Count / 2);
        // A time-up flag left standing would end the new round at once.
        Assert.False(_board.Clock.IsTimeUp);
    }

    /// <summary>
    /// Filtered by activity because the popup has more than one layout; Single throws unless
    /// exactly one active button has the name.
    /// </summary>
    private static Engine.UI.Button CoinButton() => Buttons(TimeUp).Single(b => b.GameObject.Name == "ButtonCoinContinue" && b.GameObject.ActiveInHierarchy);

    private static Engine.UI.Button FailButton(string name) => Buttons(Board.ScenePopup<StateFail>()).Single(b => b.GameObject.Name == name);

    /// <summary>
    /// Shared with the reward popup tests. It collects from the popup's whole subtree, and callers
    /// pick by object name with Single, so a missing or doubled name fails the test there.
    /// </summary>
    internal static List<Engine.UI.Button> Buttons(GameState popup)
    {
        var buttons = new List<Engine.UI.Button>();
        popup.GameObject.GetComponentsInChildren(buttons);
        return buttons;
    }
}
