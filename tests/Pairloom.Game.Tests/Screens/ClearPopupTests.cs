using Pairloom.Engine;
using Pairloom.Game.Tests.Progress;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Screens;

/// <summary>The clear popup on the real scene: its ways on by the chests waiting at home, the pack bar, and the rating and advert rules by level.</summary>
public sealed class ClearPopupTests : IDisposable
{
    private readonly Board _board;

    public ClearPopupTests()
    {
        TimeFromEventHelper.Clock = new SettableClock(new DateTime(2026, 3, 10, 12, 0, 0));
        // Adverts load at once, so an interstitial asked for is on screen straight away.
        _board = Board.WithScenePopups(levelCounter: 5, () => Pairloom.Services.Ads.LocalAdNetwork.Settings = Ads.AdvertScene.Instant);
    }

    public void Dispose()
    {
        TimeFromEventHelper.Clock = TimeProvider.System;
        Pairloom.Services.Ads.LocalAdNetwork.Settings = Pairloom.Services.Ads.AdNetworkSettings.Default;
        _board.Dispose();
    }

    private static StateClear Clear => Board.ScenePopup<StateClear>();

    [Theory]
    [InlineData(4, 1, 0, false)] // four levels cleared: the first level chest is due
    [InlineData(3, 1, 0, true)]
    [InlineData(3, 1, 1000, false)] // the star chest is full
    [InlineData(3, 1, 999, true)]
    [InlineData(12, 3, 0, true)]
    [InlineData(14, 3, 0, false)]
    public void Next_shows_only_while_no_chest_waits_at_home(int cleared, int levelChest, int starChest, bool nextShown)
    {
        GameData.ForceUpdateLevel(cleared);
        PlayerPrefs.SetInt("LevelChestReward", levelChest);
        PlayerPrefs.SetInt("StarChestProgress", starChest);

        _board.OpenPopup("Clear");

        Assert.Equal(nextShown, Clear.ButtonNext.GameObject.ActiveInHierarchy);
        Assert.Equal(!nextShown, Clear.ChestReadyPart!.ActiveInHierarchy);
        Assert.Equal($"LEVEL {cleared}", Clear.TextLevel.Value);
    }

    [Fact]
    public void The_pack_bar_fills_from_the_last_level_to_this_one_and_the_buttons_wait_for_it()
    {
        PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, 2); // five levels to the next pack
        PlayerPrefs.SetInt(NewPackController.levelProgressUnlockPackKey, 3);

        StateManager.I.LoadPopup("Clear");
        _board.Host.Step();
        Assert.Equal("%40", Clear.ProgressText.Value);
        Assert.False(Clear._canvasGroup!.BlocksRaycasts);

        _board.Host.RunSeconds(0.8f);
        Assert.NotEqual("%60", Clear.ProgressText.Value);
        _board.Host.RunSeconds(0.6f);
        Assert.Equal("%60", Clear.ProgressText.Value);
        Assert.Equal(0.6f, Clear.ProgressImage.FillAmount, 3);
        Assert.True(Clear._canvasGroup.BlocksRaycasts);
        Assert.True(Clear.HasPackToUnlockPart.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1_000_000, "%100")] // progress far past the need: the bar is full, no more
    [InlineData(-3, "%0")]
    public void A_pack_progress_that_cannot_be_right_keeps_the_bar_within_its_ends(int progress, string shown)
    {
        PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, 2);
        PlayerPrefs.SetInt(NewPackController.levelProgressUnlockPackKey, progress);

        _board.OpenPopup("Clear");
        _board.Host.RunSeconds(1.5f);

        Assert.Equal(shown, Clear.ProgressText.Value);
        Assert.InRange(Clear.ProgressImage.FillAmount, 0f, 1f);
        Assert.True(Clear._canvasGroup!.BlocksRaycasts);
    }

    [Fact]
    public void A_level_chest_number_beyond_reach_never_counts_as_due()
    {
        GameData.ForceUpdateLevel(12);
        PlayerPrefs.SetInt("LevelChestReward", int.MaxValue); // five times it would wrap below zero

        _board.OpenPopup("Clear");

        Assert.True(Clear.ButtonNext.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void With_every_pack_unlocked_the_popup_says_so_and_the_buttons_work_at_once()
    {
        PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, NewPackController.packNames.Count);

        _board.OpenPopup("Clear");

        Assert.False(Clear.HasPackToUnlockPart.ActiveInHierarchy);
        Assert.True(Clear.NoPackToUnlockPart.ActiveInHierarchy);
        Assert.True(Clear._canvasGroup!.BlocksRaycasts);
    }

    [Theory]
    [InlineData(1, true)] // the second level: the rating prompt is due
    [InlineData(5, false)]
    public void Next_after_the_second_level_asks_for_a_rating_once_a_day_and_the_next_level_starts(int cleared, bool prompted)
    {
        _board.PressPlay();
        Board.Game.currentLevel = cleared;
        GameData.ForceUpdateLevel(cleared + 1);
        PlayerPrefs.SetInt("LevelChestReward", 100); // no chest waiting: next shows
        _board.OpenPopup("Clear");

        _board.Press(Clear.ButtonNext);
        _board.Host.RunSeconds(1f);

        Assert.Equal(prompted, PlayerPrefs.HasKey(StateClear.RATING_KEY));
        if (prompted)
        {
            // The rating prompt comes first; closing it starts the next level.
            var rating = Assert.Single(StateManager.I.ShowingPopups);
            Assert.IsType<StateRating>(rating);
            _board.Press(PopupButtons.Find(rating.Transform, "ButtonClose"));
            _board.Host.RunSeconds(1f);
        }
        Assert.Empty(StateManager.I.ShowingPopups);
        Assert.Equal(cleared + 1, Board.Game.CurrentLevel); // the next level is being poured
        Assert.Equal("Game", StateManager.I.CurrentStateName());
    }

    [Theory]
    [InlineData(0, "next", false)] // the tutorial never shows one
    [InlineData(1, "next", true)]
    [InlineData(1, "home", false)]
    [InlineData(2, "home", true)]
    public void An_interstitial_is_asked_for_only_past_the_first_levels(int cleared, string button, bool asked)
    {
        _board.PressPlay();
        Board.Game.currentLevel = cleared;
        PlayerPrefs.SetInt(Pairloom.Screens.RatingCotroller.RATE_KEY, 1); // no rating prompt in the way
        PlayerPrefs.SetInt("LevelChestReward", 100); // no chest waiting: next shows
        _board.OpenPopup("Clear");
        _board.Host.RunSeconds(31f); // past the general advert timer
        Assert.True(Ads.AdvertScene.RunUntilAnswered(_board.Host, () => Tolvane.Ads.AdsManager.I.IsInterstitialAvailabie(), 60 * 20), "no interstitial loaded");

        _board.Press(button == "next" ? Clear.ButtonNext : FindButton("ButtonHome"));
        _board.Host.RunSeconds(1.2f); // past the loading panel

        // The local ad network fills every request: an interstitial asked for is on screen; close it as a player would.
        var adverts = GameObject.FindFirstObjectOfType<Tolvane.Ads.AdvertScreen>()!;
        Assert.Equal(asked, adverts.Shown != null);
        if (asked)
        {
            Assert.True(Ads.AdvertScene.RunUntilAnswered(_board.Host, () => adverts.CanClose, 60 * 60));
            _board.Press(adverts.InterstitialClose);
        }
        Assert.True(Ads.AdvertScene.RunUntilAnswered(_board.Host, () => StateManager.I.ShowingPopups.Count == 0, 120), "the popup stayed");
        _board.Host.RunSeconds(0.5f);
        Assert.Empty(StateManager.I.ShowingPopups);
        Assert.Equal(button == "next" ? "Game" : "Home", StateManager.I.CurrentStateName());
    }

    private static Engine.UI.Button FindButton(string name)
    {
        var buttons = new List<Engine.UI.Button>();
        Clear.GameObject.GetComponentsInChildren(buttons);
        return buttons.Single(b => b.GameObject.Name == name);
    }
}
