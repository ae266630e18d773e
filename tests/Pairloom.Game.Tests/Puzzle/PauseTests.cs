/*
 * Steers a full headless board, presses Escape at chosen moments and reads the effect from the
 * popup's recorded calls, the saved game and the touch lock. The first test takes one level
 * through pouring, matching and idling in that order, as its last check counts on the earlier
 * presses having recorded nothing. The second strips popups from the shared state manager before
 * play and checks that the level runs on.
 */
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>The back key pauses a level (as the pause button does) only when nothing is being poured or matched.</summary>
public class PauseTests
{
    [Fact]
    public void Pause_is_refused_while_the_pile_pours_and_while_a_match_animates()
    {
        using var board = new Board(levelCounter: 1, "Pause");
        board.TapPlay();
        Assert.True(board.Host.RunUntil(() => Board.Game.IsSpawning, 120));
        PressBack(board);
        Assert.Empty(board.Popup("Pause").Calls);
        Assert.False(GameData.HasSaveGame());

        board.WaitForPile();
        var bot = new PairBot(board, (b, at) => b.DragToSlots(at));
        while (Board.Game.DragableObjectSlot01 == null) bot.Move();
        // Picked by the same rule as in PairBot, so the loop below works towards this very object
        // and shifts whatever lies over it.
        var partner = Board.Objects.First(o => o != Board.Game.DragableObjectSlot01 && o.Index == Board.Game.DragableObjectSlot01!.Index);
        while (!Board.IsOnTop(partner)) bot.Move();
        // Dragged here and not by the bot, because Move ends with Settle and would run past the
        // animation this test must catch.
        board.DragToSlots(partner);
        Assert.True(board.Host.RunUntil(() => GameManager.disablePause, 120), "the pair was never matched");
        PressBack(board);
        Assert.Empty(board.Popup("Pause").Calls);

        Assert.True(board.Host.RunUntil(() => !GameManager.disablePause, 120));
        PressBack(board);
        // The single entry also shows that neither refused press was kept for later.
        Assert.Equal(["enter:True"], board.Popup("Pause").Calls);
        Assert.True(Board.Game.DisableTouch);
        Assert.True(GameData.HasSaveGame(), "pausing saves the level");
    }

    [Fact]
    public void Without_their_popups_pause_changes_nothing_and_time_up_still_leads_on()
    {
        using var board = new Board(levelCounter: 1);
        var states = Pairloom.Shell.StateManager.I;
        // The game as it is without its pause, time-up and fail popups.
        states.popups = [.. states.popups.Where(p => p.GameObject.Name is not ("Pause" or "TimeUp" or "Fail"))];
        board.PressPlay();

        PressBack(board);
        board.Tap(((Pairloom.Engine.UI.RectTransform)states.StateGame!.TRButton!.Transform).ScreenRect.Center);
        board.Host.Step();
        Assert.False(Board.Game.DisableTouch, "a pause with no pause screen to resume from froze the level");
        Assert.True(states.StateGame.TRButton.ActiveSelf, "the pause button went away");

        board.Clock.RemainTime = 0.01f;
        board.Host.RunFrames(3);
        Assert.False(Board.Game.DisableTouch, "time up with no time-up or fail screen left the level frozen");
        // levelCounter 1 plays level 2, so a clock back at that level's time means the level began
        // again after the 0.01 s ran out.
        Assert.Equal(Pairloom.Content.LevelManager.GetTimeByLevel(2), board.Clock.RemainTime, 1);
        Assert.True(states.StateGame.TRButton.ActiveSelf);
        Assert.True(board.Host.RunUntil(() => !Board.Game.IsSpawning && Board.Objects.Count > 0, 60 * 30), "the level did not start again");
    }

    private static void PressBack(Board board)
    {
        board.Host.Pointer.PressKey(KeyCode.Escape);
        board.Host.Step();
    }
}
