/*
 * Plays a level, sends it to the background or pauses it, goes home and plays again, then compares
 * the rebuilt board with the one left. Going home empties the object list, so what stands on the
 * board afterwards has to come from the saved game. Snapshot turns the board into text for that
 * comparison and must be taken while the pile is still. The last test covers moments at which no
 * save may be written.
 */
using System.Numerics;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>A level left for the background is saved, and the next play rebuilds it as it was.</summary>
public class SaveRestoreTests
{
    [Fact]
    public void A_level_saved_in_the_background_is_restored_by_the_next_play_with_slot_1_held()
    {
        using var board = new Board(levelCounter: 1);
        board.PressPlay();
        var bot = new PairBot(board, (b, at) => b.DragToSlots(at));
        // At least one pair matched, and an object waiting in slot 1.
        int poured = Board.Game.PairCount;
        while (Board.Game.PairCount == poured || Board.Game.DragableObjectSlot01 == null) bot.Move();
        var held = Board.Game.DragableObjectSlot01!;
        // Move has settled the pile and no frame is run between here and going to the background,
        // so these places are the saved ones.
        var saved = Snapshot();
        int pairs = Board.Game.PairCount;
        float remaining = board.Clock.RemainTime;

        board.Host.SetBackground(true);
        Assert.True(GameData.HasSaveGame(), "going to the background saves the level");
        board.Host.SetBackground(false);
        Assert.Equal(1, GameData.GetSessions()); // the return counts a session (and asks for an advert)

        Board.Game.OnGameToHome();
        Assert.Empty(Board.Objects);
        Board.Game.OnPlayClicked();

        Assert.Equal(saved, Snapshot());
        Assert.Equal(pairs, Board.Game.PairCount);
        Assert.Equal(remaining, board.Clock.RemainTime, 3);
        var back = Board.Game.DragableObjectSlot01;
        Assert.NotNull(back);
        // Compared by index and name, not by reference, because the board was emptied and filled
        // again.
        Assert.Equal((held.Index, held.Name), (back.Index, back.Name));
        board.Settle();
        Assert.True(Vector3.Distance(back.Transform.Position, Board.Game.Slot1Position) < 0.05f, $"the held object is at {back.Transform.Position}");
    }

    [Fact]
    public void The_pause_button_saves_a_frozen_level_which_restores_unfrozen_with_the_time_it_had()
    {
        // The popup is named here because without a pause screen the button changes nothing.
        using var board = new Board(levelCounter: 1, "Pause");
        board.PressPlay();
        board.Clock.StartFreeze();
        board.Host.RunSeconds(3f); // a still pile, so the places compared are the places saved
        float remaining = board.Clock.RemainTime;
        board.Tap(((Pairloom.Engine.UI.RectTransform)Pairloom.Shell.StateManager.I.StateGame!.ImagePause.Transform).ScreenRect.Center);
        Assert.True(GameData.HasSaveGame(), "the pause button saves the level");
        var saved = Snapshot();

        Board.Game.OnGameToHome();
        Board.Game.OnPlayClicked();
        Assert.Equal(saved, Snapshot());
        Assert.Equal(remaining, board.Clock.RemainTime, 3);
        Assert.False(board.Clock.IsFreeze, "a restored level is not frozen");
    }

    [Fact]
    public void A_pair_on_its_way_to_the_slots_is_not_saved_and_the_restored_board_keeps_whole_pairs()
    {
        using var board = new Board(levelCounter: 1);
        board.PressPlay();
        var first = Board.Objects[0];
        var second = Board.Objects.First(o => o != first && o.Index == first.Index);
        Board.Game.DropToTarget(first, false);
        Board.Game.DropToTarget(second, false); // recognised now; the pair's animation runs on
        // Read after the second drop, when the recognised pair has already left the list, so the
        // restored board must hold this many objects and none with the pair's index.
        int left = Board.Objects.Count;
        board.Host.SetBackground(true);
        board.Host.SetBackground(false);

        Board.Game.OnGameToHome();
        Board.Game.OnPlayClicked();
        Assert.Equal(left, Board.Objects.Count);
        Assert.DoesNotContain(Board.Objects, o => o.Index == first.Index);
        Assert.All(Board.Objects.GroupBy(o => o.Index), g => Assert.Equal(2, g.Count()));
    }

    public static TheoryData<string> UnsavableMoments => new() { "tutorial", "pouring", "time up" };

    [Theory]
    [MemberData(nameof(UnsavableMoments))]
    public void Going_to_the_background_saves_nothing_on_the_tutorial_while_pouring_or_after_time_up(string moment)
    {
        // Counter 0 selects the tutorial and 1 an ordinary level that can be saved, so in the
        // other two cases the moment alone prevents the save.
        using var board = new Board(levelCounter: moment == "tutorial" ? 0 : 1, "TimeUp");
        board.TapPlay();
        if (moment == "pouring") Assert.True(board.Host.RunUntil(() => Board.Game.IsSpawning && Board.Objects.Count > 0), "the pour never began");
        else board.WaitForPile();
        if (moment == "time up")
        {
            // A save is made first, so that its absence after time up proves a deletion and not
            // merely that nothing was written.
            board.Host.SetBackground(true);
            board.Host.SetBackground(false);
            Assert.True(GameData.HasSaveGame());
            Board.Game.CheatTimeUp();
            board.Host.RunFrames(2);
            Assert.False(GameData.HasSaveGame(), "time up deletes the saved level");
        }
        board.Host.SetBackground(true);
        Assert.False(GameData.HasSaveGame(), $"a level was saved {moment}");
    }

    /// <summary>Every object's pair, kind and place, in list order.</summary>
    private static string Snapshot() => string.Join(" ", Board.Objects.Select(o =>
    {
        var p = o.Transform.Position;
        // Two decimals hide tiny float differences, so 1.2341 and 1.2312 both read 1.23; the
        // invariant culture keeps the decimal point distinct from the separating commas.
        return FormattableString.Invariant($"{o.Index}:{o.Name}@{p.X:F2},{p.Y:F2},{p.Z:F2}");
    }));
}
