/*
 * Drives the pause popup by taps on a board that runs a level, then checks the showing popups, the
 * input lock, the saved game and the switch sprites. PausedLevel builds the board and leaves it
 * paused; Press then taps a named button in the popup and steps the host once. Effects that take
 * longer than a step are awaited with RunSeconds or WaitForPile before the asserts. State is
 * reached through statics such as StateManager.I, GameData and Board.Game, so a Board must exist
 * before any of them is read.
 */
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Screens;

/// <summary>The pause popup over a real level: resuming, leaving for home and coming back, and its switches.</summary>
public class PausePopupTests
{
    /// <summary>
    /// Looked up anew at each access, so it follows the current scene; it is usable only once a
    /// board has been built.
    /// </summary>
    private static StatePause Pause => (StatePause)StateManager.I.FindPopupByName("Pause")!;

    private static void Press(Board board, string button)
    {
        board.Tap(((RectTransform)PopupButtons.Find(Pause.Transform, button).Transform).ScreenRect.Center);
        board.Host.Step();
    }

    private static Board PausedLevel()
    {
        var board = new Board(levelCounter: 3);
        board.PressPlay();
        board.Tap(((RectTransform)PopupButtons.Find(StateManager.I.StateGame!.Transform, "ButtonPause").Transform).ScreenRect.Center);
        // The popup needs this run to open; the two asserts below make it a checked precondition
        // of the tests that call this method.
        board.Host.RunSeconds(0.6f);
        Assert.Contains(Pause, StateManager.I.ShowingPopups);
        Assert.True(Board.Game.DisableTouch, "the pause stops input");
        return board;
    }

    [Fact]
    public void Resume_before_an_interstitial_is_due_gives_input_and_the_combo_bar_back_at_once()
    {
        using var board = PausedLevel();
        Assert.False(StateManager.I.CanShowInterGeneral());

        Press(board, "ButtonResume");
        board.Host.RunSeconds(0.6f);

        Assert.Empty(StateManager.I.ShowingPopups);
        Assert.False(Board.Game.DisableTouch);
        Assert.False(Tweens.IsTweening(ComboBar.ComboBarDelayTweenID), "the combo bar runs again at once, not after a delay");
    }

    [Fact]
    public void Back_on_the_pause_popup_goes_home_and_play_restores_the_paused_level()
    {
        using var board = PausedLevel();
        // Sorted, because the check after the restore is that the same kinds come back in the same
        // numbers, not in the same order.
        var kinds = Board.Objects.Select(o => o.Index).Order().ToArray();

        board.Host.Pointer.PressKey(KeyCode.Escape);
        board.Host.RunSeconds(1f);

        Assert.Equal("Home", StateManager.I.CurrentStateName());
        Assert.Empty(Board.Objects);
        Assert.True(GameData.HasSaveGame(), "the level saved by the pause stays saved");

        board.PressPlay();
        Assert.Equal(kinds, Board.Objects.Select(o => o.Index).Order().ToArray());
    }

    [Fact]
    public void Restart_pours_the_same_level_again_and_drops_its_saved_progress()
    {
        using var board = PausedLevel();
        Press(board, "ButtonRestart");
        board.WaitForPile();

        Assert.Empty(StateManager.I.ShowingPopups);
        Assert.Equal(3, Board.Game.currentLevel);
        Assert.False(GameData.HasSaveGame());
    }

    [Fact]
    public void The_switches_show_their_stored_state_and_flip_it()
    {
        using var board = new Board(levelCounter: 3);
        // Stored before the popup opens. Vibration is left on, so the two presses below cover both
        // directions: sound goes from off to on, vibration from on to off.
        GameData.SetIsSound(false);
        board.PressPlay();
        board.Tap(((RectTransform)PopupButtons.Find(StateManager.I.StateGame!.Transform, "ButtonPause").Transform).ScreenRect.Center);
        board.Host.RunSeconds(0.6f);
        Assert.Same(Pause.SoundOff, Pause.Sound.Sprite);
        Assert.Same(Pause.VibrateOn, Pause.Vibrate.Sprite);

        Press(board, "ButtonSound");
        Press(board, "ButtonVibrate");

        Assert.True(GameData.GetIsSound());
        Assert.False(GameData.GetIsVibrate());
        Assert.Same(Pause.SoundOn, Pause.Sound.Sprite);
        Assert.Same(Pause.VibrateOff, Pause.Vibrate.Sprite);
        // Swapping the sprite must also resize the image to the new sprite.
        Assert.Equal(Pause.SoundOn!.NativeSize, Pause.Sound.RectTransform.SizeDelta);
    }
}
