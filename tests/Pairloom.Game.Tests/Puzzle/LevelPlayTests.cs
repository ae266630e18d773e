using System.Numerics;
using Pairloom.Content;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>Whole levels played on the real scene with the pointer, from the play button to the last pair.</summary>
public class LevelPlayTests
{
    [Fact]
    public void A_fresh_player_clears_the_tutorial_layout_by_dragging_without_a_clock()
    {
        using var board = new Board(levelCounter: 0);
        board.PressPlay();

        // Four pairs on the fixed places, pair i on places 2i and 2i + 1; nothing was poured.
        Assert.Equal(8, Board.Objects.Count);
        var layout = TutorialManager.Layout;
        foreach (var drag in Board.Objects)
        {
            int place = Board.Objects.Where(o => o.Index == drag.Index).ToList().IndexOf(drag) + 2 * drag.Index;
            var p = drag.Transform.Position;
            Assert.True(MathF.Abs(p.X - layout[place].X) < 0.3f && MathF.Abs(p.Z - layout[place].Z) < 0.3f, $"pair {drag.Index} lies at {p}, not {layout[place]}");
        }
        Assert.True(TutorialManager.I.IsStartTutorial);

        var bot = new PairBot(board, (b, at) => b.DragToSlots(at));
        bot.Move();
        Assert.Equal(1, TutorialManager.I.GetTutorialIndex());
        bot.Move();
        Assert.Equal(2, TutorialManager.I.GetTutorialIndex());
        Assert.Equal(3, Board.Game.PairCount);
        Assert.Equal(("00:00", 0f), (board.Clock.TimeText.Value, board.Clock.RemainTime)); // play reset the display; the clock neither started nor ran
        bot.ClearLevel(maxMoves: 20);

        Assert.True(Board.Game.IsComplete);
        Assert.True(Board.Game.DisableTouch);
        Assert.Equal(1, GameData.GetCurrentLevel());
        Assert.Equal(LevelManager.GetObjectCountByLevel(1) / 2, GameData.GetCurrentStartIndex());

        // A star a match; the last one is still flying when the clear screen comes, and the chest gets it too.
        Assert.True(board.Host.RunUntil(() => board.Popup("Clear").Calls.Count > 0, 600), "the clear popup never opened");
        Assert.Equal(4, GameData.GetStarChestProgress());
    }

    [Fact]
    public void A_level_is_poured_into_the_play_area_and_cleared_by_taps()
    {
        using var board = new Board(levelCounter: 1);
        Assert.True(Pairloom.Config.RemoteConfigMgr.enableTapObject);
        board.PressPlay();

        int pairs = LevelManager.GetObjectCountByLevel(2);
        Assert.Equal(2 * pairs, Board.Objects.Count);
        Assert.Equal(pairs, Board.Game.PairCount);
        Assert.False(Board.Game.PileParent.ActiveSelf);
        Assert.All(Board.Objects, o => Assert.False(o.IsOut(), $"{o.Name} was poured out of the play area at {o.Transform.Position}"));
        Assert.Equal(LevelManager.GetTimeByLevel(2), board.Clock.MAXTime);

        new PairBot(board, (b, at) => b.Tap(at)).ClearLevel();

        Assert.True(Board.Game.IsComplete);
        Assert.Equal(2, GameData.GetCurrentLevel());
        Assert.Equal(pairs / 2, GameData.GetCurrentStartIndex());
        Assert.True(board.Clock.RemainTime < LevelManager.GetTimeByLevel(2), "the clock ran while the level was played");
    }

    [Fact]
    public void The_same_seed_pours_and_plays_the_same_level_on_any_number_of_physics_threads()
    {
        string once = PlayRecorded(physicsThreads: 1);
        Assert.Equal(once, PlayRecorded(physicsThreads: 1));
        Assert.Equal(once, PlayRecorded(physicsThreads: 4));
        Assert.Equal(once, PlayRecorded(physicsThreads: 4));
    }

    /// <summary>A level poured and partly played from seed 1: every object's pair and place, and the pairs left.</summary>
    private static string PlayRecorded(int physicsThreads)
    {
        ExtensionMethods.SeedShuffle(1);
        using var board = new Board(levelCounter: 3, waitForFetch: false);
        Engine.Physics.ThreadCount = physicsThreads;
        board.PressPlay();
        var bot = new PairBot(board, (b, at) => b.DragToSlots(at));
        for (int i = 0; i < 6; i++) bot.Move();
        var places = Board.Objects.Select(o =>
        {
            var p = o.Transform.Position;
            return FormattableString.Invariant($"{o.Index}:{o.Name}@{p.X:F3},{p.Y:F3},{p.Z:F3}");
        });
        return $"{Board.Game.PairCount} pairs; " + string.Join(" ", places);
    }
}

/// <summary>Where a poured pile comes to rest.</summary>
public class PourTests
{
    [Fact]
    public void A_poured_pile_rests_behind_the_rail_leaving_the_tray_nearly_clear()
    {
        // A rare high shot can still clear the rail (a few pours in ten put one to three objects on the tray);
        // without the rail a third of the pile landed there. Seeded pours started on the first frame repeat
        // exactly, so the figure is the same on every run.
        int poured = 0;
        var onTray = new List<string>();
        for (int seed = 1; seed <= 8; seed++)
        {
            ExtensionMethods.SeedShuffle(seed);
            using var board = new Board(levelCounter: 4, waitForFetch: false);
            board.PressPlay();
            board.Host.RunSeconds(3f);
            poured += Board.Objects.Count;
            onTray.AddRange(Board.Objects.Where(o => o.Transform.Position.Z < Pairloom.Scenes.BoardLayout.RAIL_Z)
                .Select(o => $"seed {seed}: {o.Name} at {o.Transform.Position}"));
        }
        Assert.True(onTray.Count <= poured / 20, $"{onTray.Count} of {poured} objects landed on the tray: " + string.Join(", ", onTray));
    }
}
