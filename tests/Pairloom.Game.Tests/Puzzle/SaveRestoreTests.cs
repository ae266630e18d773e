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
        Assert.Equal((held.Index, held.Name), (back.Index, back.Name));
        board.Settle();
        Assert.True(Vector3.Distance(back.Transform.Position, Board.Game.Slot1Position) < 0.05f, $"the held object is at {back.Transform.Position}");
    }

    /// <summary>Every object's pair, kind and place, in list order.</summary>
    private static string Snapshot() => string.Join(" ", Board.Objects.Select(o =>
    {
        var p = o.Transform.Position;
        return FormattableString.Invariant($"{o.Index}:{o.Name}@{p.X:F2},{p.Y:F2},{p.Z:F2}");
    }));
}
