/*
 * Tests the shop's two timed offers, the free gift and the daily coin videos, with
 * TimeFromEventHelper reading a clock that moves only through Advance. Running the host plays
 * frames and animations but leaves that clock still, so a test moves the time first and then steps
 * the host to let the open shop redraw. The clock is static and shared: the constructor replaces
 * it before building the board, and Dispose puts the system clock back.
 */
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Game.Tests.Progress;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Screens;

/// <summary>The coin shop on the real main scene, on a clock the test moves: the gift's countdown and the day's video allowance.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly SettableClock _clock = new(new DateTime(2026, 3, 10, 10, 0, 0));
    private readonly Board _board;

    public ShopTests()
    {
        // Installed before the board is built, so nothing the scene does while starting sees the
        // real time.
        TimeFromEventHelper.Clock = _clock;
        _board = new Board(levelCounter: 3);
    }

    public void Dispose()
    {
        _board.Dispose();
        // Without this, later tests would go on reading a clock that stands still.
        TimeFromEventHelper.Clock = TimeProvider.System;
    }

    private static StateShop Shop => StateManager.I.StateShop!;

    private void OpenShop()
    {
        _board.Tap(((RectTransform)PopupButtons.Find(StateManager.I.StateHome!.Transform, "ButtonShopTab").Transform).ScreenRect.Center);
        _board.Host.RunSeconds(0.6f);
        Assert.Contains(Shop, StateManager.I.ShowingPopups);
    }

    private void Press(Button button)
    {
        _board.Tap(((RectTransform)button.Transform).ScreenRect.Center);
        _board.Host.Step();
    }

    [Fact]
    public void The_gift_gives_ten_coins_that_count_up_then_counts_down_six_hours_to_the_next()
    {
        OpenShop();
        Assert.Equal(StateShop.GET_TEXT, Shop.FreeCoinTimeText.Value);
        // The balance is noted rather than assumed, so the checks hold for any starting amount.
        int coins = GameData.GetGem();

        Press(Shop.FreeReward);
        Assert.Equal(coins + GameData.FREE_COIN, GameData.GetGem());
        _clock.Advance(TimeSpan.FromSeconds(1));
        // Time for the coin label to count up and the fountain to end. The stock itself was raised
        // at the press, as the assert above shows.
        _board.Host.RunSeconds(2f);
        Assert.Equal((coins + GameData.FREE_COIN).ToString(), Shop.CoinValue.Value);
        Assert.False(StateManager.I.IsShieldOn, "the fountain lets touches through once it has counted");

        // One second has passed already, so adding 6 h less 2 s makes 5:59:59 since the gift and
        // leaves one second on the label.
        _clock.Advance(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(2)); // 5:59:59 after the gift
        _board.Host.Step();
        Assert.Equal("00:00:01", Shop.FreeCoinTimeText.Value);
        Assert.False(Shop.FreeReward.Interactable);

        _clock.Advance(TimeSpan.FromSeconds(1));
        _board.Host.Step();
        Assert.Equal(StateShop.GET_TEXT, Shop.FreeCoinTimeText.Value);
        Assert.True(Shop.FreeReward.Interactable);
    }

    [Fact]
    public void The_days_videos_used_up_show_the_time_to_midnight_until_the_next_day_gives_ten_back()
    {
        // Both values are needed: the count says ten videos were used, and the stored time says
        // they were used today.
        TimeFromEventHelper.OnEventExecute(StateShop.VIDEO_COIN_KEY); // 10:00, the tenth video of the day
        PlayerPrefs.SetInt(StateShop.VIDEO_COIN_COUNT, GameData.VIDEO_COIN_PER_DAY);
        OpenShop();

        Assert.Equal("0", Shop.VideoCoinCount.Value);
        Assert.False(Shop.VideoReward.Interactable);
        Assert.False(Shop.VideoImage.ActiveSelf);
        Assert.True(Shop.VideoTimeText.GameObject.ActiveSelf);
        // The countdown runs to 23:59:59, the last second of the day, so from 10:00 it shows
        // 13:59:59 and not 14 hours.
        Assert.Equal("13:59:59", Shop.VideoTimeText.Value);

        // 10:00 plus 14 hours is exactly 00:00 of the next day, the earliest moment at which the
        // allowance must be back.
        _clock.Advance(TimeSpan.FromHours(14)); // past midnight, with the shop still open
        _board.Host.RunFrames(2);
        Assert.Equal(GameData.VIDEO_COIN_PER_DAY.ToString(), Shop.VideoCoinCount.Value);
        Assert.True(Shop.VideoImage.ActiveSelf);
        Assert.False(Shop.VideoTimeText.GameObject.ActiveSelf);
    }
}
