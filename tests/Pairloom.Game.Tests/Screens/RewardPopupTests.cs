/*
 * Opens reward popups on a scene board that starts at level counter 5, presses their buttons and
 * checks stored progress, labels and the popup that follows. Inputs are written straight into
 * PlayerPrefs, StateGame or the popup's own fields, mostly before the popup opens, because it acts
 * on them on entry. The host is then run for as long as the animations take. The flows covered end
 * differently: the star popup and the new-pack preview lead to the clear popup, while the chest
 * closes with none left.
 */
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Screens;

/// <summary>The popups that hand out rewards on the real scene: the star multiplier, the chest, and the two new-pack popups.</summary>
public sealed class RewardPopupTests : IDisposable
{
    /// <summary>
    /// A fresh board per test case, since xUnit creates the class anew for each one; Dispose
    /// releases it afterwards.
    /// </summary>
    private readonly Board _board = Board.WithScenePopups(levelCounter: 5);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The noted p values fit p = (x + 310) / 620: -240 gives 70 / 620 = 0.113. On that scale 59
    /// gives 0.595 and still reads 5, while 62 gives 0.6 and reads 4, so the rows sit close to both
    /// sides of a band edge.
    /// </summary>
    [Theory]
    [InlineData(-267f, 2)]
    [InlineData(-240f, 2)] // p = 0.113
    [InlineData(-230f, 3)] // p = 0.129: past the first band
    [InlineData(-200f, 3)]
    [InlineData(-100f, 4)]
    [InlineData(0f, 5)]
    [InlineData(59f, 5)]
    [InlineData(62f, 4)]
    [InlineData(200f, 3)]
    [InlineData(267f, 2)]
    public void The_marker_reads_the_band_under_it(float x, int multiplier)
    {
        _board.OpenPopup("StarMultiple");
        var popup = Board.ScenePopup<StateStarMultiple>();
        // The running tween would move the marker off the position set next, so it is stopped
        // first.
        Tweens.Kill(StateStarMultiple.INDICATOR_ID);
        popup.Indicator.AnchoredPosition = new System.Numerics.Vector2(x, popup.Indicator.AnchoredPosition.Y);
        // The label follows the marker during a frame, so one step is needed before it is read.
        _board.Host.Step();

        Assert.Equal(multiplier, popup.MultipleIndex());
        Assert.Equal($"CLAIM x{multiplier}", popup.TextMultiple.Value);
        Assert.False(popup.ButtonMultiple.Interactable); // no video is ready
    }

    /// <summary>
    /// The first row is 100 + 12 = 112. The last would be 980 + 50 = 1030 and is cut to 1000, so
    /// stars above the limit are lost.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 100, 112)]
    [InlineData(0, 3, 100, 100)]
    [InlineData(50, 4, 980, 1000)] // the chest holds 1000 at the most
    public void A_plain_claim_adds_the_stars_to_the_chest_and_goes_on_to_the_clear_popup(int stars, int packs, int chest, int expected)
    {
        PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, packs); // the next pack is ten levels away
        PlayerPrefs.SetInt("StarChestProgress", chest);
        StateManager.I.StateGame!.StarCount = stars;
        _board.OpenPopup("StarMultiple");
        var popup = Board.ScenePopup<StateStarMultiple>();
        Assert.Equal(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.TextStarQuanlity.Value);

        _board.Press(TimeUpPopupTests.Buttons(popup).Single(b => b.GameObject.Name == "ButtonClaim"));
        _board.Host.RunSeconds(1f);

        Assert.Equal(expected, GameData.GetStarChestProgress());
        Assert.Equal(4, GameData.GetStarMultipleCount());
        // One level of progress is far from the ten needed, so no pack popup comes between and the
        // clear popup is the single one showing.
        Assert.Equal(1, NewPackController.GetLevelProgressUnlockPack());
        Assert.Same(Board.ScenePopup<StateClear>(), Assert.Single(StateManager.I.ShowingPopups));
        Assert.False(Tweens.IsTweening(StateStarMultiple.INDICATOR_ID));
    }

    /// <summary>
    /// Case 1 pays one hint and one freeze, case 2 two hints, case 3 two freezes. The chest kind
    /// does not change the boosters; it decides the sprite and the analytics event.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(2, 2, 0, false)]
    [InlineData(3, 0, 2, false)]
    public void Each_chest_reward_adds_its_boosters_and_sends_its_coins_home(int caseIndex, int hints, int freezes, bool starChest)
    {
        var analytics = RecordingAnalytic.Attach();
        // Both stocks start at zero, so the totals read after the claim are exactly what the chest
        // paid.
        PlayerPrefs.SetInt("hint", 0);
        PlayerPrefs.SetInt("freeze", 0);
        // Set before opening, because the popup picks its chest sprite by it.
        StateOpenChest.IsStarChest = starChest;
        _board.OpenPopup("OpenChest");
        _board.Host.RunSeconds(0.3f); // the chest opens 0.65 s after the popup
        var chest = Board.ScenePopup<StateOpenChest>();
        Assert.InRange(chest.coinReward, StateOpenChest.MIN_COINS, StateOpenChest.MAX_COINS);
        Assert.Equal(chest.StarChestOpen != null && starChest ? chest.StarChestOpen : chest.LevelChestOpen, chest.ImageChest.Sprite);
        // The claim reads this field when the button is pressed, which is why overwriting it after
        // entry decides the payout.
        chest.caseIndex = caseIndex; // the case drawn on entry, chosen here

        _board.Press(TimeUpPopupTests.Buttons(chest).Single(b => b.GameObject.Name == "ButtonClaim"));
        // Long enough for the coins to reach the home counter, the popup to close and the touch
        // shield to lift, which the asserts below rely on.
        _board.Host.RunSeconds(2f);

        Assert.Equal((hints, freezes), (GameData.GetHint(), GameData.GetFreeze()));
        Assert.Equal(chest.coinReward, GameData.GetGem());
        Assert.Equal(chest.coinReward.ToString(System.Globalization.CultureInfo.InvariantCulture), StateManager.I.StateHome!.CoinQuanlity.Value);
        Assert.Equal([starChest ? "ClaimStarChest" : "ClaimLevelChest"], analytics.Events);
        Assert.Empty(StateManager.I.ShowingPopups);
        Assert.False(StateManager.I.IsShieldOn);
    }

    [Fact]
    public void The_reward_rows_and_width_follow_the_case_drawn()
    {
        var chest = Board.ScenePopup<StateOpenChest>();
        var widths = new HashSet<float>();
        // Each opening draws a case anew and the asserts adapt to whichever came up, so a single
        // run need not meet all three.
        for (int i = 0; i < 12; i++)
        {
            _board.OpenPopup("OpenChest");
            var (hints, freezes) = StateOpenChest.Boosters(chest.caseIndex);
            // The text's parent is the whole reward row, and a row with an amount of zero is
            // hidden.
            Assert.Equal(hints > 0, chest.TextHintQuanlity.Transform.Parent!.GameObject.ActiveInHierarchy);
            Assert.Equal(freezes > 0, chest.TextFreezeQuanlity.Transform.Parent!.GameObject.ActiveInHierarchy);
            float width = ((Engine.UI.RectTransform)chest.CanvasGroupReward.Transform).SizeDelta.X;
            // Case 1 is the one with both rows and needs the wide panel; a single row takes 570.
            Assert.Equal(chest.caseIndex == 1 ? 790f : 570f, width);
            widths.Add(width);
            // The popup has to be closed and given time to go before the next pass opens it again.
            StateManager.I.ExitPopUp();
            _board.Host.RunSeconds(0.5f);
        }
    }

    [Fact]
    public void The_progress_popup_unlocks_the_pack_and_hands_over_to_its_preview_which_leads_to_the_clear_popup()
    {
        PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, 2); // five levels for the third pack
        PlayerPrefs.SetInt(NewPackController.levelProgressUnlockPackKey, 5);
        var progress = Board.ScenePopup<StateNewPackProgress>();
        var pack = Board.ScenePopup<StateNewPack>();

        StateManager.I.LoadPopup("NewPackProgress");
        _board.Host.Step();
        // The bar starts from the level before: 4 of 5 is 80 percent. It then fills to 5 of 5.
        Assert.Equal("%80", progress.ProgressText.Value);
        // The unlock and the reset of the level count are stored on the first step, before the bar
        // has filled, so they do not depend on the animation ending.
        Assert.Equal(3, NewPackController.GetTotalPackUnlocked());
        Assert.Equal(0, NewPackController.GetLevelProgressUnlockPack());
        Assert.Equal("Pack03", NewPackController.packNames[2]);
        Assert.Equal(8, Pairloom.Content.ObjectLoader.I.TempTemplates.Count);

        _board.Host.RunSeconds(2.1f);
        Assert.Equal("%100", progress.ProgressText.Value);
        _board.Host.RunSeconds(0.8f);
        Assert.Same(pack, Board.TopPopup);
        Assert.Equal(8, pack.ShowingObjects.Count);
        Assert.True(pack.CameraPreview.ActiveSelf);
        // Copied, because closing the popup empties ShowingObjects and the objects are still
        // needed for the pool check at the end.
        var shown = pack.ShowingObjects.ToList();
        Assert.All(shown, o => Assert.Contains(pack.NewObjectsParent, slot => o.Transform.Parent == slot.Transform));
        float before = pack.angle.Y;
        _board.Host.RunSeconds(1f);
        // The preview turns by about 50 degrees a second; the range leaves room for frame steps.
        Assert.InRange(pack.angle.Y - before, 45f, 55f);

        _board.Press(TimeUpPopupTests.Buttons(pack).Single(b => b.GameObject.Name == "ButtonOK"));
        _board.Host.RunSeconds(1f);
        var clear = Board.ScenePopup<StateClear>();
        Assert.Same(clear, Assert.Single(StateManager.I.ShowingPopups));
        Assert.False(clear.NewPackPart.ActiveInHierarchy);
        Assert.Empty(pack.ShowingObjects);
        Assert.All(shown, o => Assert.False(o.ActiveSelf)); // back in the pool
        Assert.False(pack.CameraPreview.ActiveSelf);
    }
}
