using System.Numerics;
using Pairloom.Puzzle;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>
/// Plays a level the way a patient player would: with slot 1 empty it takes a pair it can see (or any object
/// on top); with an object waiting it takes that object's partner, or, when something lies over the partner,
/// that thing, which bounces off the slot and uncovers the partner.
/// </summary>
internal sealed class PairBot(Board board, Action<Board, Vector2> take)
{
    public int Moves { get; private set; }

    /// <summary>Moves until the board is empty; fails after <paramref name="maxMoves"/>.</summary>
    public void ClearLevel(int maxMoves = 300)
    {
        while (Board.Objects.Count > 0)
        {
            Assert.True(Moves < maxMoves, $"{Board.Objects.Count} objects still on the board after {Moves} moves");
            Move();
        }
        board.Settle();
    }

    public void Move()
    {
        take(board, Board.ScreenOf(NextObject()));
        Moves++;
        board.Settle();
    }

    private static DragableObject NextObject()
    {
        var objects = Board.Objects;
        var waiting = Board.Game.DragableObjectSlot01;
        if (waiting != null) return objects.First(o => o != waiting && o.Index == waiting.Index);
        var onTop = objects.Where(Board.IsOnTop).ToList();
        return onTop.FirstOrDefault(o => onTop.Any(p => p != o && p.Index == o.Index)) ?? onTop.FirstOrDefault() ?? objects[0];
    }
}
