using System.Numerics;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Services.Cloud;

namespace Pairloom.Game.Tests.Content;

/// <summary>On a butterfly level a matched butterfly pair leaves the board as a live butterfly that flies its curve out and goes back to the pool.</summary>
public class ButterflyTests
{
    /// <summary>Every level from the second on has butterflies.</summary>
    internal static void ButterfliesEveryLevel() => File.WriteAllText(
        Path.Combine(Application.PersistentDataPath, CloudRemoteConfig.SOURCE_FILE_NAME),
        """{ "CustomLevel": "{\"butterfly\":{\"start_on_level\":2,\"level_distant\":1}}" }""");

    [Fact]
    public void A_matched_butterfly_pair_flies_from_the_match_point_along_its_curve_out_of_the_play_area_and_back_to_the_pool()
    {
        using var board = new Board(levelCounter: 1, beforeBoot: ButterfliesEveryLevel);
        board.PressPlay();
        Assert.Contains(Board.Objects, o => o.IsButterfly);

        // Match pairs as a player would until a butterfly pair is in the slots.
        var bot = new PairBot(board, (b, at) => b.DragToSlots(at));
        var manager = ButterflyManager.I;
        Butterfly? flying = null;
        for (int moves = 0; flying == null && moves < 200; moves++)
        {
            int pairIndex = -1;
            if (Board.Game.DragableObjectSlot01 is { IsButterfly: true } waiting) pairIndex = waiting.Index;
            bot.Move();
            flying = GameObject.FindObjectsOfType<Butterfly>().FirstOrDefault(b => b.IsFlying);
            if (flying != null) Assert.DoesNotContain(Board.Objects, o => o.Index == pairIndex);
        }
        Assert.NotNull(flying);
        Assert.Equal(1, manager.FlightsStarted);

        // Its curve was laid from where it took off: over the slots, a unit above the matched object.
        var slot = Board.Game.Slot1Position;
        Assert.True(Math.Abs(flying.startPos.X) < 0.01f && Math.Abs(flying.startPos.Z - slot.Z) < 0.6f, $"take-off at {flying.startPos}");
        Assert.Equal(flying.startPos, flying.path![0]);

        // The wings beat and it flies on towards the curve's last sample, high over the board and out of sight.
        float wing = flying.AnimLeftWing!.Angle;
        board.Host.RunSeconds(0.1f);
        Assert.NotEqual(wing, flying.AnimLeftWing.Angle);
        board.Host.RunUntil(() => Vector3.Distance(flying.Transform.Position, flying.path[^1]) < 0.05f, 6 * 60);
        Assert.True(Vector3.Distance(flying.Transform.Position, flying.path[^1]) < 0.05f, $"at {flying.Transform.Position}, the curve ends at {flying.path[^1]}");
        var seen = Board.Camera.WorldToViewportPoint(flying.Transform.Position);
        Assert.True(seen.X is < 0f or > 1f || seen.Y is < 0f or > 1f, $"still in view at {seen}");

        // Three seconds after the flight it is back in the pool, ready for the next pair.
        board.Host.RunSeconds(2.5f);
        Assert.True(flying.GameObject.ActiveSelf, "it lingers out of sight a while");
        board.Host.RunSeconds(1.5f);
        Assert.False(flying.GameObject.ActiveSelf);
        Assert.False(flying.IsFlying);
    }

    [Fact]
    public void Curves_are_chosen_by_variant_round_the_list_and_by_quadrant_at_the_origin()
    {
        using var board = new Board(levelCounter: 1);
        var paths = PathManager.I;
        Assert.Same(paths.pathButterfly[2], paths.GetPath(paths.pathButterfly, 7));
        Assert.Contains(paths.GetPath(Vector3.Zero), paths.pathTopsRight);
        Assert.Contains(paths.GetPath(new Vector3(-1f, 0f, -1f)), paths.pathBottomsLeft);

        Assert.False(ButterflyManager.I.PlayAnimationIfNeed("rubber_duck(Clone)", Vector3.Zero, 0, 1f));
        PathManager.HideList(paths.pathTopsRight);
        PathManager.HideList(paths.pathBottomsLeft);
        PathManager.HideList(paths.pathButterfly);
        ButterflyManager.I.SpawnButterfly("wings_purple_orange", new Vector3(1f, 2f, 1f));
        var launched = Assert.Single(GameObject.FindObjectsOfType<Butterfly>(), b => b.IsFlying);
        Assert.StartsWith("butterfly_orange", launched.GameObject.Name);
        Assert.All(paths.pathTopsRight.Concat(paths.pathButterfly), c => Assert.False(c.GameObject.ActiveSelf));
    }
}
