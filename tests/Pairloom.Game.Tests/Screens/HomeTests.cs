/*
 * Boots the real main scene with a recording popup registered as the open-chest popup, so a claim
 * can be checked by the calls it receives. A typical test stores progress through GameData and
 * PlayerPrefs, enters the home state again so that it reads those values, taps a button at its
 * place on screen and runs the host's time forward. The screens and managers are reached through
 * statics that the boot fills, so nothing here can be used before the constructor has finished.
 */
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Game.Tests.Shell;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Pairloom.Screens;
using Pairloom.Shell;
using Tolvane.CloudService;

namespace Pairloom.Game.Tests.Screens;

/// <summary>The home screen on the real main scene: the chests by the player's progress, opening one, and the play flow.</summary>
public class HomeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingPopup _chest;

    public HomeTests()
    {
        RecordingPopup? chest = null;
        // A readonly field cannot be assigned inside a lambda, so the popup travels through a
        // local. The chest! below relies on Boot having run this callback before it returns.
        MainSceneBoot.Boot(_host, () =>
        {
            chest = ScreenBuilder.Build<RecordingPopup>("OpenChest", ScreenBuilder.POPUP_ORDER);
            StateManager.I.popups = [chest];
        });
        _chest = chest!;
    }

    public void Dispose() => _host.Dispose();

    private static StateHome Home => StateManager.I.StateHome!;

    /// <summary>Enters the home screen again, as every return home does, with the progress now stored.</summary>
    private void EnterHome(int cleared, int levelChest = 1, int stars = 0)
    {
        // All three values are stored before OnEnter, which draws from them. Arguments left out
        // put the level chest back to 1 and the stars to 0 instead of keeping what an earlier call
        // stored.
        GameData.ForceUpdateLevel(cleared);
        PlayerPrefs.SetInt("LevelChestReward", levelChest);
        PlayerPrefs.SetInt("StarChestProgress", stars);
        Home.OnEnter(false);
    }

    private void Press(Component button)
    {
        // The tap goes through the host's pointer at the centre of the button, so layout and
        // anything lying on top take part in the result. The component must sit on a RectTransform
        // or the cast throws.
        var at = ((RectTransform)button.Transform).ScreenRect.Center;
        _host.Tap(at.X, at.Y);
    }

    [Theory]
    [InlineData(0, 1, 0, "1/5", 0.2f, false, "0/1000", 0f, false)] // a new player
    [InlineData(3, 1, 999, "4/5", 0.8f, false, "999/1000", 0.999f, false)]
    [InlineData(4, 1, 1000, "5/5", 1f, true, "1000/1000", 1f, true)] // about to play the fifth level
    [InlineData(12, 3, 640, "3/5", 0.6f, false, "640/1000", 0.64f, false)]
    [InlineData(12, 1, 0, "5/5", 1f, true, "0/1000", 0f, false)] // the first chest never claimed: full, not "13/5"
    public void Each_chest_shows_its_count_and_bar_and_is_ready_only_when_due_or_full(int cleared, int levelChest, int stars,
        string levelText, float levelFill, bool levelReady, string starText, float starFill, bool starReady)
    {
        // The level count includes the level about to be played and starts anew with each chest of
        // five levels. With 12 cleared and chest 3 it is 12 + 1 - 2 * 5 = 3, shown as 3/5; with
        // chest 1 it would be 13 and is held at 5/5.
        EnterHome(cleared, levelChest, stars);

        Assert.Equal($"LEVEL {cleared + 1}", Home.TextLevel.Value);
        Assert.Equal((levelText, starText), (Home.TextLevelChestProgress.Value, Home.TextStarChestProgress.Value));
        Assert.Equal(levelFill, Home.ImageProgressLevel.FillAmount, 3);
        Assert.Equal(starFill, Home.ImageProgressStar.FillAmount, 3);
        AssertChest(Home.ButtonLevelChest, Home.LevelChestCompletePart, Home.LevelChestIncompletePart, Home.LevelChestImage, levelReady);
        AssertChest(Home.ButtonStarChest, Home.StarChestCompletePart, Home.StarChestInconpletePart, Home.StarChestImage, starReady);
    }

    private void AssertChest(Button button, GameObject complete, GameObject incomplete, RectTransform image, bool ready)
    {
        Assert.Equal(ready, button.Interactable);
        Assert.Equal((ready, !ready), (complete.ActiveSelf, incomplete.ActiveSelf));
        // The two waits below make one whole pulse, growing and shrinking, so the scale must come
        // back to this value. The star chest, checked second, therefore starts from the same phase
        // as the level chest did.
        float before = image.LocalScale.X;
        _host.RunSeconds(StateHome.CHEST_PULSE_SECONDS);
        Assert.Equal(ready ? StateHome.CHEST_PULSE_SCALE : 1f, image.LocalScale.X, 2); // a pulse grows to 1.07 in half a second...
        _host.RunSeconds(StateHome.CHEST_PULSE_SECONDS);
        Assert.Equal(before, image.LocalScale.X, 2); // ...and back
    }

    [Fact]
    public void Claiming_the_due_level_chest_opens_the_popup_first_then_moves_the_chest_on()
    {
        EnterHome(cleared: 4);
        bool? starChestAtEntry = null;
        // The flag is read at the moment the popup is entered, because a value set only afterwards
        // would look right by the time of the assertions. It stays null if the popup never enters,
        // and Assert.False fails on null.
        _chest.WhenEntered = () => starChestAtEntry = StateOpenChest.IsStarChest;
        Press(Home.ButtonLevelChest);

        Assert.Equal(["enter:True"], _chest.Calls);
        Assert.False(starChestAtEntry);
        // The claim moves the player from chest 1 to chest 2, so with 4 cleared the count becomes
        // 4 + 1 - 5 = 0.
        Assert.Equal(("0/5", 0f), (Home.TextLevelChestProgress.Value, Home.ImageProgressLevel.FillAmount));
        Assert.False(Home.ButtonLevelChest.Interactable);
        Assert.Equal(1f, Home.LevelChestImage.LocalScale.X); // the pulse stopped at rest
        Assert.False(Home.TRButton!.ActiveSelf, "the top-right group hides under a popup");
    }

    [Fact]
    public void Claiming_the_full_star_chest_empties_it()
    {
        EnterHome(cleared: 2, stars: 1000);
        Press(Home.ButtonStarChest);
        Assert.True(StateOpenChest.IsStarChest);
        Assert.Equal(["enter:True"], _chest.Calls);
        // Both the label and the stored progress are compared, so a claim that only redraws the
        // screen would fail.
        Assert.Equal(("0/1000", 0), (Home.TextStarChestProgress.Value, GameData.GetStarChestProgress()));
        Assert.False(Home.ButtonStarChest.Interactable);
    }

    [Fact]
    public void Play_switches_to_the_game_at_once_and_starts_the_level_half_a_second_later()
    {
        EnterHome(cleared: 2);
        Press(Home.GbuttonPlay!);
        Assert.True(StateManager.I.IsShieldOn);
        Assert.True(StateManager.I.StateGame!.Canvas.Enabled, "the in-game screen comes in at once");
        Assert.Equal("00:00", GameManager.I.ClockController!.TimeText.Value);
        Assert.False(GameManager.I.IsStarted);

        // The checks fall between the two delays: 0.45 s is past the shield's 0.3 s but short of
        // the start at 0.5 s, and the further 0.1 s crosses it.
        _host.RunSeconds(0.45f);
        Assert.Equal("Game", StateManager.I.CurrentStateName());
        Assert.False(StateManager.I.IsShieldOn, "the switch lets touches through after 0.3 s");
        Assert.False(GameManager.I.IsStarted);
        _host.RunSeconds(0.1f);
        Assert.True(GameManager.I.IsStarted, "the level starts half a second after play");
        Assert.True(GameManager.I.IsSpawning);
    }

    /// <summary>
    /// An override holds exactly three comma-separated fields: the user id, the number of levels
    /// cleared and a key. A wrong field count, another id, or a number that is malformed, negative
    /// or too large leaves the player at LEVEL 8, which is the 7 cleared levels plus one.
    /// </summary>
    [Theory]
    [InlineData("me", "me,120,move1", "LEVEL 121")]
    [InlineData("me", "me,0,move1", "LEVEL 1")]
    [InlineData("me", "me,120", "LEVEL 8")]
    [InlineData("me", "me,120,move1,extra", "LEVEL 8")]
    [InlineData("me", "someone,120,move1", "LEVEL 8")]
    [InlineData("me", "me,12x,move1", "LEVEL 8")]
    [InlineData("me", "me,-5,move1", "LEVEL 8")]
    [InlineData("me", "me,100000,move1", "LEVEL 8")]
    [InlineData("", ",120,move1", "LEVEL 8")] // not signed in yet: an empty id matches nobody
    public void A_remote_override_moves_this_player_to_a_level_once_per_key(string userId, string customData, string label)
    {
        // The real anonymous sign-in has ended first, so it cannot overwrite the id set here.
        Assert.True(_host.RunUntilReal(() => CloudAuth.userID.Length > 0), "the anonymous sign-in did not finish");
        CloudAuth.userID = userId;
        RemoteConfigMgr.customData = customData;
        // A saved game and level chest 2 are in place beforehand, so the test can see that an
        // override drops the save and puts the chest back to 1, while a refused one leaves both
        // alone.
        GameData.SaveGame("{\"remainTime\":5}");
        EnterHome(cleared: 7, levelChest: 2);
        bool applies = label != "LEVEL 8";

        Assert.Equal(label, Home.TextLevel.Value);
        Assert.Equal(applies ? 1 : 2, GameData.GetLevelChestRewardNext());
        Assert.Equal(!applies, GameData.HasSaveGame());
        if (!applies) return;

        // The key doubles as the name of a stored preference that marks the override as used. That
        // mark is why entering again with 130 cleared shows LEVEL 131 and not 121.
        Assert.Equal(1, PlayerPrefs.GetInt("move1"));
        EnterHome(cleared: 130);
        Assert.Equal("LEVEL 131", Home.TextLevel.Value); // the same key again changes nothing
    }

    [Fact]
    public void A_chest_reward_flies_its_coins_into_the_counter_behind_the_shield()
    {
        GameData.IncreaseGem(40);
        Home.UpdateCoinQuanlity();
        Home.DoAnimIncreaseGem(15);
        // The balance is raised as soon as the animation starts, while the label keeps the old 40
        // until the coins arrive. Code that needs the true amount during the flight must read
        // GameData, not the label.
        Assert.Equal(55, GameData.GetGem());
        Assert.True(StateManager.I.IsShieldOn);
        Assert.Equal("40", Home.CoinQuanlity.Value);
        _host.RunSeconds(1.3f);
        Assert.Equal("55", Home.CoinQuanlity.Value);
        Assert.False(StateManager.I.IsShieldOn);
    }

    [Fact]
    public void The_back_key_quits_from_home()
    {
        _host.Pointer.PressKey(KeyCode.Escape);
        _host.Step();
        Assert.True(Application.IsQuitRequested);
    }
}
