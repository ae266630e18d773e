/*
 * Plays hints and slot drops on a real board and checks the states they can leave behind: input
 * freed under a pause, a rejected object that must stay usable, and a save without objects. Each
 * test opens its own Board and steps its host between actions, because lifts, drops and matches
 * take frames to finish.
 */
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>The hint's lift against what can happen meanwhile, and a level saved in the last match's moment.</summary>
public class HintTests
{
    /// <summary>
    /// Looks among the objects on the board at the moment of the call, so objects already matched
    /// away no longer count. ElementAt throws if the pair has too few left.
    /// </summary>
    private static DragableObject Pair(int index, int which) => Board.Objects.Where(o => o.Index == index).ElementAt(which);

    [Fact]
    public void A_pause_pressed_while_a_hint_lifts_its_pair_keeps_the_level_paused()
    {
        using var board = new Board(levelCounter: 1, "Pause");
        board.PressPlay();
        Board.Game.OnHint();
        board.Host.Step();
        Assert.True(Board.Game.DisableTouch, "input runs on during the lift");

        board.Host.Pointer.PressKey(KeyCode.Escape);
        board.Host.Step();
        Assert.Equal(["enter:True"], board.Popup("Pause").Calls);
        // Long enough for the hint's lift to end while the popup is open, the moment at which it
        // could wrongly free the input.
        board.Host.RunSeconds(1f);

        Assert.True(Board.Game.DisableTouch, "the hint's end set input free under the pause popup");
        Board.Game.OnResume();
        Assert.False(Board.Game.DisableTouch);
    }

    [Fact]
    public void An_object_a_hint_lifted_and_the_slots_then_rejected_can_be_hinted_again()
    {
        using var board = new Board(levelCounter: 0);
        board.PressPlay();
        var (waiting, rejected) = (Pair(0, 0), Pair(1, 0));
        board.DragToSlots(waiting);
        board.Settle();
        rejected.PrepareDropToTarget(); // lifted as a hint lifts it, then sent to a slot that holds another pair
        board.Host.RunSeconds(0.4f);
        Board.Game.DropToTarget(rejected, true);
        board.Settle();
        // Completes pair 0 and so empties the slots, leaving the rejected object's partner to take
        // the first slot alone.
        board.DragToSlots(Pair(0, 1));
        board.Settle();
        var partner = Pair(1, 1);
        board.DragToSlots(partner);
        board.Settle();
        Assert.Same(partner, Board.Game.DragableObjectSlot01);

        // With the partner waiting in slot 1, the hint has to fetch the rejected object, and both
        // must then leave the board.
        Board.Game.OnHint();
        board.Settle();

        Assert.DoesNotContain(rejected, Board.Objects);
        Assert.DoesNotContain(partner, Board.Objects);
        Assert.DoesNotContain(Debug.History, e => e.Message == "Something wrong with HINT function");
    }

    [Fact]
    public void A_level_saved_after_its_last_pair_was_recognised_restores_as_cleared()
    {
        using var board = new Board(levelCounter: 1);
        // Must be set before play is pressed, since it makes the level a single pair whose match
        // is also the last.
        RemoteConfigMgr.customLevel = """{ "level": { "count": [1], "time": [300] } }""";
        board.PressPlay();
        Board.Game.DropToTarget(Pair(0, 0), true); // as a hint drops a pair: the board's own way into the slots
        board.Settle();
        Board.Game.DropToTarget(Pair(0, 1), true);
        Assert.True(board.Host.RunUntil(() => Board.Objects.Count == 0, 120), "the last pair was never recognised");
        Assert.Equal(1, Board.Game.PairCount); // not yet counted: the match has not reached its checkpoint

        // Going to the background saves the level in the gap between the objects leaving the board
        // and the pair being counted, so the save holds no objects although PairCount is still 1.
        board.Host.SetBackground(true);
        Assert.True(GameData.HasSaveGame());
        Board.Game.OnGameToHome();
        Board.Game.OnPlayClicked();

        // No match is left to trigger the clear, so the restore itself must complete the level,
        // raise the counter from 1 to 2 and drop the save.
        Assert.True(Board.Game.IsComplete, "a restored board without pairs is not cleared");
        Assert.Equal(2, GameData.GetCurrentLevel());
        Assert.False(GameData.HasSaveGame());
    }
}
