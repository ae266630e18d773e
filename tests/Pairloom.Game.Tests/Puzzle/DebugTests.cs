/*
 * Plays the level at counter 1 to its end with a tapping bot, then writes the move and frame
 * counts and the log messages starting with SELF, each cut to 1500 characters.
 */
using Pairloom.Engine;
using Pairloom.Puzzle;
using Xunit.Abstractions;
namespace Pairloom.Game.Tests.Puzzle;
public class DebugTests(ITestOutputHelper output)
{
    [Fact]
    public void Debug1()
    {
        using var board = new Board(levelCounter: 1);
        board.PressPlay();
        var bot = new PairBot(board, (b, at) => b.Tap(at));
        bot.ClearLevel();
        output.WriteLine($"moves {bot.Moves} frames {board.Host.FramesRun}");
        foreach (var e in Debug.History.Where(e => e.Message.StartsWith("SELF"))) output.WriteLine(e.Message[..Math.Min(1500, e.Message.Length)]);
    }
}
