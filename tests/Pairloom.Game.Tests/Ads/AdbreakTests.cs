/*
 * Plays a real level with a bot until the in-play ad break opens, then follows it to its end.
 * PlayUntilAdbreak prepares the board, waits for a loaded interstitial and wraps the break's
 * completion callback in a counter. One test lets the interstitial play after the bar fills, the
 * other takes it away first. In both, the completion must run exactly once and touch input must be
 * enabled again.
 */
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Screens;
using Pairloom.Services.Ads;
using Pairloom.Shell;
using Tolvane.Ads;

namespace Pairloom.Game.Tests.Ads;

/// <summary>The in-play ad break on a real level: its bar, the interstitial after it, and input coming back exactly once.</summary>
public class AdbreakTests
{
    /// <summary>Plays level 3 (21 pairs, three minutes) with short interstitial spacing until the ad break opens.</summary>
    private static Board PlayUntilAdbreak(out StateAdbreak popup, out Func<int> completions)
    {
        // The caller owns the returned board and must dispose of it.
        var board = new Board(2, () => LocalAdNetwork.Settings = AdvertScene.Instant, true, "Pause");
        RemoteConfigMgr.timeBetween2IntersGameplay = 3;
        RemoteConfigMgr.timeBetween2IntersGeneral = 3;
        board.PressPlay();
        // An interstitial has to be ready before the first move, so that the moves are not used up
        // while none can be shown.
        Assert.True(AdvertScene.RunUntilAnswered(board.Host, () => AdsManager.I.IsInterstitialAvailabie(), 60 * 20), "no interstitial was loaded");
        bool opened = false;
        // Subscribed before the first move, so the request cannot be missed; |= keeps the flag set
        // when other popups are requested afterwards.
        StateManager.I.PopupRequested += name => opened |= name == StateAdbreak.NAME;
        var bot = new PairBot(board, (b, at) => b.DragToSlots(at));
        while (!opened)
        {
            // Turns a break that never comes into a failure instead of an endless loop.
            Assert.True(bot.Moves < 40, "no ad break was offered");
            bot.Move();
        }
        popup = (StateAdbreak)StateManager.I.FindPopupByName(StateAdbreak.NAME)!;
        // Kept in a local because the new callback must call the old one; reading the static field
        // inside it would call itself without end.
        var original = StateAdbreak.callback!;
        int runs = 0;
        StateAdbreak.callback = () =>
        {
            runs++;
            original();
        };
        // A function rather than a number, so tests read the live count. The lambdas use the local
        // runs because C# does not let them capture an out parameter.
        completions = () => runs;
        return board;
    }

    [Fact]
    public void The_bar_fills_the_popup_closes_the_interstitial_plays_and_input_comes_back_once_after_it()
    {
        using var board = PlayUntilAdbreak(out var popup, out var completions);
        var host = board.Host;
        Assert.True(Board.Game.DisableTouch, "input is blocked from the moment the break is offered");
        Assert.True(Pairloom.Progress.GameData.HasSaveGame(), "the level is saved before the advert");
        Assert.True(host.RunUntil(() => popup.Fill.FillAmount > 0.5f, 120));
        // With the bar half full the interstitial must not have started yet.
        Assert.Null(AdvertScene.Screen.Shown);

        Assert.True(host.RunUntil(() => AdvertScene.Screen.Shown != null, 120), "no interstitial after the bar");
        Assert.Equal(1f, popup.Fill.FillAmount);
        Assert.Equal(0f, Time.TimeScale);
        // Taken while time is stopped, so any later difference means that the level clock ran
        // behind the advert.
        float clock = board.Clock.RemainTime;
        host.Pointer.PressKey(KeyCode.Escape);
        host.RunSeconds(3f);
        Assert.Empty(board.Popup("Pause").Calls); // the back key belongs to the advert, which cannot close yet
        Assert.NotNull(AdvertScene.Screen.Shown);
        Assert.Equal(clock, board.Clock.RemainTime);
        Assert.Equal(0, completions());
        Assert.True(Board.Game.DisableTouch);

        // With the 3 seconds above, the advert has been up for about 5.2 seconds when its close
        // button is pressed.
        host.RunSeconds(2.2f);
        AdvertScene.Press(host, AdvertScene.Screen.InterstitialClose);
        Assert.True(AdvertScene.RunUntilAnswered(host, () => completions() > 0, 300));
        // Leaves time for a second, unwanted completion to show up before the count is checked.
        host.RunSeconds(2f);

        Assert.Equal(1, completions());
        Assert.False(Board.Game.DisableTouch);
        Assert.Equal(1f, Time.TimeScale);
        Assert.DoesNotContain(StateManager.I.ShowingPopups, p => p == popup);
        Assert.True(board.Clock.RemainTime < clock, "the clock runs again");
    }

    [Fact]
    public void When_the_advert_is_gone_as_the_bar_fills_the_player_gets_input_back_at_once()
    {
        using var board = PlayUntilAdbreak(out var popup, out var completions);
        var host = board.Host;
        // Someone else takes the loaded advert while the bar fills, and no new one is asked for.
        AdvertScene.Adapter.StartAdsThread([true, false, true]);
        var network = AdvertScene.Network;
        // Going to the network directly uses up the advert without the ads manager showing it.
        network.ShowInterstitial("elsewhere");
        network.Close(network.Current!);
        Assert.False(AdsManager.I.IsInterstitialAvailabie());

        // With no advert left to close, the end of the bar itself has to lead to the completion;
        // otherwise input would stay blocked.
        Assert.True(host.RunUntil(() => completions() > 0, 180), "the completion action never ran");
        host.RunSeconds(1f);

        Assert.Equal(1, completions());
        Assert.False(Board.Game.DisableTouch);
        Assert.Null(AdvertScene.Screen.Shown);
        Assert.DoesNotContain(StateManager.I.ShowingPopups, p => p == popup);
    }
}
