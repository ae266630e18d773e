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
        var partner = Board.Objects.First(o => o != Board.Game.DragableObjectSlot01 && o.Index == Board.Game.DragableObjectSlot01!.Index);
        while (!Board.IsOnTop(partner)) bot.Move();
        board.DragToSlots(partner);
        Assert.True(board.Host.RunUntil(() => GameManager.disablePause, 120), "the pair was never matched");
        PressBack(board);
        Assert.Empty(board.Popup("Pause").Calls);

        Assert.True(board.Host.RunUntil(() => !GameManager.disablePause, 120));
        PressBack(board);
        Assert.Equal(["enter:True"], board.Popup("Pause").Calls);
        Assert.True(Board.Game.DisableTouch);
        Assert.True(GameData.HasSaveGame(), "pausing saves the level");
    }

    private static void PressBack(Board board)
    {
        board.Host.Pointer.PressKey(KeyCode.Escape);
        board.Host.Step();
    }
}
