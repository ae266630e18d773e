/*
 * Each test creates its own Board on the real scene with a chosen number of cleared levels, starts
 * play, and then reads the HUD through StateManager. Taps go through the board where input
 * matters, while OnMatch and the booster handlers are called directly where only their own effect
 * is wanted. Time advances only as the host is stepped, so checks on star flights, sounds and
 * pauses can name exact frames. GameManager's static flags are set by hand to reach states that
 * are brief in play.
 */
using System.Numerics;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Screens;

/// <summary>The in-game HUD on the real main scene: what it shows when a level starts, the stars it lands, and what its buttons refuse.</summary>
public class HudTests
{
    private static StateGame Hud => StateManager.I.StateGame!;

    /// <summary>
    /// Works on pairs only: index 0 is the locked look and index 1 the unlocked one, and 1 - look
    /// picks the other. Both are checked, so two looks showing at once also fails.
    /// </summary>
    private static bool Shows(GameObject[] looks, int look) => looks[look].ActiveSelf && !looks[1 - look].ActiveSelf;

    private static GameObject Badge(Text stock) => stock.Transform.Parent!.GameObject;

    private static void Press(Board board, Component button) => board.Tap(((RectTransform)button.Transform).ScreenRect.Center);

    /// <summary>The stars in flight: pooled stars under the screen, still active.</summary>
    private static int StarsInFlight()
    {
        int count = 0;
        for (int i = 0; i < Hud.Transform.ChildCount; i++)
        {
            var child = Hud.Transform.GetChild(i).GameObject;
            // The active flag tells a flying star from one resting in the pool. Any other active
            // direct child whose name starts with Star would be counted too.
            if (child.ActiveSelf && child.Name.StartsWith("Star", StringComparison.Ordinal)) count++;
        }
        return count;
    }

    [Fact]
    public void A_new_players_first_level_has_no_clock_bar_and_both_boosters_locked()
    {
        using var board = new Board(levelCounter: 0);
        board.PressPlay();

        Assert.Equal("LEVEL 1", Hud.TextLevel.Value);
        Assert.Equal(Hud.TransformTimeProgressAnchorMin + new Vector2(0f, 1f), Hud.TransformTimeProgress.AnchorMin); // one screen above
        // Screen Y grows upwards, so the bar is out of sight once its lower edge reaches the
        // screen height. This checks the laid-out result, not just the anchor.
        Assert.True(Hud.TransformTimeProgress.ScreenRect.YMin >= Screen.Height, "the clock bar should be off-screen");
        Assert.True(Shows(Hud.Hints, 0) && Shows(Hud.Freeze, 0), "both boosters should show their locked look");
        Assert.False(Hud.ButtonHint.Interactable || Hud.ButtonFreeze.Interactable);
        Assert.False(Badge(Hud.HintQuanlity).ActiveSelf || Badge(Hud.FreezeQuanlity).ActiveSelf);
        Assert.False(Hud.ComboBar!.GameObject.ActiveSelf, "the combo bar plays from the third level on");
        Assert.Equal(0, PlayerPrefs.GetInt("HintBoosterAnim"));
    }

    /// <summary>
    /// The hint is locked with 3 levels cleared and unlocked with 4, whatever the stock. The last
    /// row separates unlocking from stock: with no hints left the unlocked look stays, but the
    /// button is disabled and its badge hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5, false, false)]
    [InlineData(4, 5, 5, true, false)]
    [InlineData(9, 0, 2, true, true)]
    public void Boosters_unlock_with_the_levels_cleared_and_show_their_stock_while_it_lasts(int cleared, int hints, int freezes,
        bool hintUnlocked, bool freezeUnlocked)
    {
        using var board = new Board(levelCounter: cleared);
        // IncreaseHint adds to the stock, so the difference from the current stock sets it
        // exactly; the amount is negative when the target is lower.
        GameData.IncreaseHint(hints - GameData.GetHint());
        GameData.IncreaseFreeze(freezes - GameData.GetFreeze());
        board.TapPlay();
        board.Host.RunSeconds(1.2f);

        Assert.Equal($"LEVEL {cleared + 1}", Hud.TextLevel.Value);
        Assert.Equal(Hud.TransformTimeProgressAnchorMin, Hud.TransformTimeProgress.AnchorMin); // slid in from the top
        // The full level time is still showing 1.2 s after play, so the countdown has not begun by
        // then.
        Assert.Equal(ClockController.Format(LevelManager.GetTimeByLevel(cleared + 1)), Board.Game.ClockController!.TimeText.Value);
        Assert.Matches(@"^\d\d:\d\d$", Board.Game.ClockController.TimeText.Value);

        AssertBooster(Hud.Hints, Hud.ButtonHint, Hud.HintQuanlity, hintUnlocked, hints);
        AssertBooster(Hud.Freeze, Hud.ButtonFreeze, Hud.FreezeQuanlity, freezeUnlocked, freezes);
        Assert.Equal(hintUnlocked ? 1 : 0, PlayerPrefs.GetInt("HintBoosterAnim"));
        Assert.Equal(freezeUnlocked ? 1 : 0, PlayerPrefs.GetInt("FreezeBoosterAnim"));
    }

    private static void AssertBooster(GameObject[] looks, Button button, Text stock, bool unlocked, int count)
    {
        Assert.True(Shows(looks, unlocked ? 1 : 0), $"expected the {(unlocked ? "unlocked" : "locked")} look");
        bool usable = unlocked && count > 0;
        Assert.Equal(usable, button.Interactable);
        Assert.Equal(usable, Badge(stock).ActiveSelf);
        if (usable) Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), stock.Value);
    }

    [Fact]
    public void Match_stars_fly_into_the_counter_and_count_only_when_they_land()
    {
        using var board = new Board(levelCounter: 3);
        board.PressPlay();
        var bot = new PairBot(board, (b, at) => b.DragToSlots(at));
        while (Board.Game.DragableObjectSlot01 == null) bot.Move();
        // The two objects of a pair share an Index, so the partner is the other object with the
        // Index held in slot 01. The bot keeps moving until nothing covers it.
        var partner = Board.Objects.First(o => o != Board.Game.DragableObjectSlot01 && o.Index == Board.Game.DragableObjectSlot01!.Index);
        while (!Board.IsOnTop(partner)) bot.Move();
        board.DragToSlots(partner);

        Assert.True(board.Host.RunUntil(() => StarsInFlight() > 0, 120), "no star left the slots");
        Assert.Equal((0, "0"), (Hud.StarCount, Hud.StarQuanlity.Value));
        var from = Hud.RectStart.Position;
        board.Host.RunSeconds(0.5f);
        var star = Enumerable.Range(0, Hud.Transform.ChildCount).Select(Hud.Transform.GetChild).First(t => t.GameObject.ActiveSelf && t.Name.StartsWith("Star"));
        // A flight lasts about a second, so 0.5 s is the middle of the curve. Its control point
        // lies 300 canvas units left of and below the start, scaled to screen units. The 20-unit
        // tolerance absorbs the frame or so between launch and detection.
        var halfway = StateGame.CalculateQuadraticBezierPoint(0.5f, from, from + new Vector3(-300f, -300f, 0f) * Hud.Canvas.ScaleFactor, Hud.RectTo.Position);
        Assert.True(Vector3.Distance(halfway, star.Position) < 20f, $"half-way the star is at {star.Position}, off its curve ({halfway})");

        board.Host.RunSeconds(0.6f);
        Assert.Equal(0, StarsInFlight());
        Assert.Equal((1, "1"), (Hud.StarCount, Hud.StarQuanlity.Value)); // combo index 2: one star
    }

    [Fact]
    public void A_match_at_combo_index_4_launches_three_stars_staggered_with_a_click_for_each_after_the_first()
    {
        using var board = new Board(levelCounter: 3);
        board.PressPlay();
        // The combo index starts at 1, so three increases bring it to 4.
        for (int i = 0; i < 3; i++) Hud.ComboBar!.IncreaseCombo();
        Assert.Equal(4, Hud.ComboBar!.ComboIndex);
        int start = Time.FrameCount;
        // Sounds from the start of the level are dropped, leaving only the clicks of this match to
        // count.
        board.Host.AudioDevice.ClearRecords();

        Hud.OnMatch();
        var inFlight = new List<int>();
        for (int frame = 0; frame < 20; frame++)
        {
            // The count is taken before the step, so entry n is the state after n frames. At 60
            // frames a second 0.125 s is 7.5 frames, which is why the second star first appears in
            // entry 8.
            inFlight.Add(StarsInFlight());
            board.Host.Step();
        }

        Assert.Equal(1, inFlight[0]);
        Assert.Equal([1, 2, 3], new[] { inFlight[7], inFlight[8], inFlight[16] }); // 0.125 s and 0.25 s later
        var clicks = board.Host.AudioDevice.Plays.Where(p => p.ClipName == StateGame.STAR_SOUND).Select(p => p.Frame - start).ToList();
        Assert.Equal(2, clicks.Count);
        Assert.InRange(clicks[0], 7, 9);
        Assert.InRange(clicks[1], 15, 17);
        board.Host.RunSeconds(1.2f);
        Assert.Equal(3, Hud.StarCount);
    }

    [Fact]
    public void A_match_after_the_level_is_torn_down_launches_no_star()
    {
        using var board = new Board(levelCounter: 3);
        board.PressPlay();
        GameManager.isStart = false;
        Hud.OnMatch();
        // The wait is longer than a flight, so a star launched late would show either in the air
        // or in the count.
        board.Host.RunSeconds(1.2f);
        Assert.Equal((0, 0), (StarsInFlight(), Hud.StarCount));
    }

    [Fact]
    public void Pause_is_refused_while_pouring_and_while_a_match_animates_and_otherwise_pauses_and_saves()
    {
        using var board = new Board(levelCounter: 3, "Pause");
        board.TapPlay();
        // The test waits until the pause icon has faded in while objects still pour; otherwise a
        // refused tap might only mean that the button was not ready.
        Assert.True(board.Host.RunUntil(() => Board.Game.IsSpawning && Hud.ImagePause.Alpha > 0.99f, 120));
        Press(board, Hud.TRButton!.Transform.GetChild(0));
        Assert.Empty(board.Popup("Pause").Calls);

        board.WaitForPile();
        GameManager.disablePause = true; // as from a recognised pair to its animation's first checkpoint
        Press(board, Hud.TRButton.Transform.GetChild(0));
        Assert.Empty(board.Popup("Pause").Calls);
        Assert.False(GameData.HasSaveGame());

        GameManager.disablePause = false;
        // The raised combo gives the bar something to drain, so an unchanged fill a second later
        // means it is paused.
        Hud.ComboBar!.IncreaseCombo();
        Press(board, Hud.TRButton.Transform.GetChild(0));
        Assert.Equal(["enter:True"], board.Popup("Pause").Calls);
        Assert.True(Board.Game.DisableTouch, "input and clock stop");
        Assert.True(GameData.HasSaveGame(), "pausing saves the level");
        Assert.False(Hud.TRButton.ActiveSelf, "the top-right group hides under a popup");
        float fill = Hud.ComboBar.ComboBackground.FillAmount;
        board.Host.RunSeconds(1f);
        Assert.Equal(fill, Hud.ComboBar.ComboBackground.FillAmount); // the combo bar's drain is paused
    }

    [Fact]
    public void The_boosters_take_one_from_their_stock_a_hint_matches_a_pair_and_a_second_freeze_is_refused()
    {
        using var board = new Board(levelCounter: 9);
        board.PressPlay();
        int pairs = Board.Game.PairCount;

        // The buttons' handlers are called directly: a tap would also reach whatever lies on the board under them.
        Hud.OnHintClicked();
        // The stock drops at once, from 5 to 4, while the match itself takes time and is waited
        // for below.
        Assert.Equal((4, "4"), (GameData.GetHint(), Hud.HintQuanlity.Value));
        Assert.True(board.Host.RunUntil(() => Board.Game.PairCount == pairs - 1, 180), "the hint matched no pair");

        Hud.OnFreezeTimeClicked();
        Assert.True(Board.Game.ClockController!.IsFreeze);
        Assert.Equal((4, "4", false), (GameData.GetFreeze(), Hud.FreezeQuanlity.Value, Hud.ButtonFreeze.Interactable));
        // The button is already disabled here, so calling the handler directly shows that the
        // handler itself refuses a second freeze and takes nothing from the stock.
        Hud.OnFreezeTimeClicked();
        Assert.Equal(4, GameData.GetFreeze());
    }
}
