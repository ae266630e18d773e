/*
 * Drags chosen objects to the slots, against a wall or out of slot 1 on the eight-object tutorial
 * board, and checks slots, positions and sounds. The constructor presses play, so a test starts
 * with the layout in place. A drag only begins a movement: Settle lets it finish, while RunUntil
 * stops at a moment in between, such as the push back or the first match checkpoint. Teleport puts
 * objects where they count as strays, to test how they come back.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>What the slots, the drop target and the walls do with single objects, on the tutorial's fixed layout.</summary>
public class SlotTests : IDisposable
{
    private readonly Board _board = new(levelCounter: 0);

    public SlotTests() => _board.PressPlay();

    public void Dispose() => _board.Dispose();

    private static GameManager Game => Board.Game;

    /// <summary>
    /// Searches the live list in its order, so ElementAt throws once a pair has been matched and
    /// removed. A waiting object stays in the list, which lets Pair(0, 1) still name the partner
    /// after Pair(0, 0) went to slot 1.
    /// </summary>
    private static DragableObject Pair(int index, int which) => Board.Objects.Where(o => o.Index == index).ElementAt(which);

    [Fact]
    public void A_wrong_object_bounces_back_into_the_pile_and_both_slots_keep_their_state()
    {
        var waiting = Pair(0, 0);
        _board.DragToSlots(waiting);
        _board.Settle();
        Assert.Same(waiting, Game.DragableObjectSlot01);

        var wrong = Pair(1, 0);
        _board.DragToSlots(wrong);
        // isDroping turns true when the object is pushed back, so the slots are inspected at that
        // moment and again once all is still.
        Assert.True(_board.Host.RunUntil(() => wrong.isDroping, 60), "the wrong object never reached the slots");
        Assert.Same(waiting, Game.DragableObjectSlot01);
        Assert.Null(Game.DragableObjectSlot02);
        _board.Settle();
        _board.Host.RunSeconds(1f); // the waiting object's wobble

        Assert.Same(waiting, Game.DragableObjectSlot01);
        Assert.Null(Game.DragableObjectSlot02);
        Assert.True(Vector3.Distance(waiting.Transform.Position, Game.Slot1Position) < 0.05f, $"the waiting object moved to {waiting.Transform.Position}");
        Assert.Equal(waiting.OriginScale, waiting.Transform.LocalScale);
        Assert.True(wrong.Transform.Position.Z > -2f, $"the wrong object is still at the slots: {wrong.Transform.Position}");
        Assert.Equal(8, Board.Objects.Count);
        Assert.Contains(_board.Host.AudioDevice.Plays, p => p.ClipName == "icon_drop_1");
    }

    [Fact]
    public void A_matched_pair_meets_in_the_middle_at_half_as_big_again_when_the_board_counts_it()
    {
        var (first, second) = (Pair(0, 0), Pair(0, 1));
        _board.DragToSlots(first);
        _board.Settle();
        _board.DragToSlots(second);
        // The tutorial has four pairs, so a count of 3 marks the frame in which the match is
        // counted; position and scale are read there, before the animation goes on.
        Assert.True(_board.Host.RunUntil(() => Game.PairCount == 3, 120), "the match never reached its first checkpoint");

        foreach (var drag in new[] { first, second })
        {
            Assert.True(MathF.Abs(drag.Transform.Position.X) < 0.01f, $"{drag.Name} stopped at x = {drag.Transform.Position.X}, not in the middle");
            Assert.Equal(drag.OriginScale.X * 1.5f, drag.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void A_wrong_object_hops_all_the_way_onto_the_waiting_one_before_it_is_pushed_back()
    {
        var waiting = Pair(0, 0);
        _board.DragToSlots(waiting);
        _board.Settle();

        var wrong = Pair(1, 0);
        _board.DragToSlots(wrong);
        var plays = _board.Host.AudioDevice.Plays;
        Assert.True(_board.Host.RunUntil(() => plays.Any(p => p.ClipName == "icon_drop_1"), 120), "the hop never ended");
        // Read in the frame the drop sound starts, when the hop should have brought the object
        // about one unit above the waiting one.
        Assert.InRange(wrong.Transform.Position.Y - waiting.Transform.Position.Y, 0.9f, 1.1f);
    }

    [Fact]
    public void The_object_in_slot_1_can_be_taken_out_again_and_does_not_fall_back_in()
    {
        var first = Pair(0, 0);
        _board.DragToSlots(first);
        _board.Settle();

        var back = new Vector3(-3f, GameManager.DRAGABLE_HEIGHT, 6f);
        _board.Drag(Board.ScreenOf(first), Board.ScreenOf(back));
        Assert.Null(Game.DragableObjectSlot01);
        Assert.False(first.IsFlying, "an object taken out of slot 1 must never land there by contact");
        _board.Settle();
        Assert.True(first.Transform.Position.Z > 3f, $"it was let go in the pile, not at {first.Transform.Position}");
        Assert.False(first.MeshCollider.IsTrigger);

        // Its partner now finds slot 1 empty: it waits there alone, no match.
        var partner = Pair(0, 1);
        _board.DragToSlots(partner);
        _board.Settle();
        Assert.Same(partner, Game.DragableObjectSlot01);
        // Eight objects left shows that no match was made, although both halves of pair 0 have by
        // now been in slot 1.
        Assert.Equal(8, Board.Objects.Count);
    }

    [Fact]
    public void An_object_thrown_against_a_wall_stops_there()
    {
        var thrown = Pair(1, 1); // at (2, 0.5, 0)
        var from = Board.ScreenOf(thrown);
        // Let go while still swinging towards the right wall, short of it, so it is the throw that reaches it.
        var towardsWall = Board.ScreenOf(new Vector3(3.5f, GameManager.DRAGABLE_HEIGHT, 0f));
        _board.Drag(from, towardsWall, holdFrames: 0);
        Assert.True(thrown.IsFlying);

        float speedAtWall = float.NaN;
        for (int frame = 0; frame < 60 && float.IsNaN(speedAtWall); frame++)
        {
            _board.Host.Step();
            // The first frame after the flight gives the speed left by the wall. If the flight
            // never ends the value stays NaN, and as NaN < 1 is false, the check below fails then
            // too.
            if (!thrown.IsFlying) speedAtWall = MathF.Abs(thrown.Rig.Velocity.X);
        }
        Assert.True(speedAtWall < 1f, $"it left the wall at {speedAtWall} units a second (never touched it: {float.IsNaN(speedAtWall)})");
        _board.Settle();
        Assert.False(thrown.IsOut());
        // The release was aimed at x = 3.5, so resting past 4 means the throw carried the object
        // on and the wall did not send it back.
        Assert.True(thrown.Transform.Position.X > 4f, $"it bounced back to {thrown.Transform.Position}");
    }

    [Fact]
    public void Objects_that_left_the_play_area_come_back_after_the_next_match()
    {
        var fallen = Pair(2, 0);
        var beyond = Pair(3, 0);
        var onTheTray = Pair(3, 1); // under the hint button, where no press reaches it
        Teleport(fallen, new Vector3(0f, -30f, 0f));
        Teleport(beyond, new Vector3(Game.RightLimit() + 3f, 1f, 2f));
        Teleport(onTheTray, new Vector3(-3.4f, 0.6f, -5.4f));
        _board.Host.RunSeconds(1f);
        Assert.True(beyond.IsOut());

        _board.DragToSlots(Pair(0, 0));
        _board.Settle();
        Assert.True(beyond.IsOut(), "nothing beyond the limits is brought back before a match");
        // The object was put at z = -5.4, so lying past -2 means that filling slot 1 already took
        // it off the tray, whereas the one beyond the right limit waits for the match.
        Assert.True(onTheTray.Transform.Position.Z > -2f, "an object on the tray stays there when slot 1 fills");
        _board.DragToSlots(Pair(0, 1));
        _board.Settle();

        foreach (var drag in new[] { fallen, beyond, onTheTray })
        {
            var p = drag.Transform.Position;
            Assert.False(drag.IsOut(), $"{drag.Name} is still out at {p}");
            Assert.InRange(p.X, -5f, 5f);
            Assert.InRange(p.Z, -2f, Game.TopLimit() - 3f);
        }
        Assert.Equal(3, Game.PairCount);
    }

    [Fact]
    public void A_press_on_a_button_does_not_pick_the_object_under_it()
    {
        var button = (Pairloom.Engine.UI.RectTransform)Pairloom.Shell.StateManager.I.StateGame!.ButtonHint.Transform;
        var at = button.ScreenRect.Center;
        var under = Pair(0, 0);
        var ray = Board.Camera.ScreenPointToRay(new Vector3(at, 0f));
        // Follows the ray to the height 0.6. From a height of 10 with a direction of -0.8 in y,
        // the factor is (0.6 - 10) / -0.8 = 11.75, and 10 - 0.8 * 11.75 = 0.6. A level ray would
        // divide by zero.
        Teleport(under, ray.Origin + ray.Direction * ((0.6f - ray.Origin.Y) / ray.Direction.Y));
        _board.Settle();
        // Without this check the test would pass even if nothing lay under the button.
        Assert.True(Physics.Raycast(ray, out var hit, 20f, LayerMask.GetMask(GameData.DRAGABLE_LAYER_INDEX)) && hit.Collider.GameObject == under.GameObject,
            "the object does not lie under the button");

        _board.Host.Pointer.PointerDown(at.X, at.Y);
        _board.Host.Step();

        Assert.Null(Game.CurrentDragableObject);
        Assert.Null(Game.Target);
        _board.Host.Pointer.PointerUp(at.X, at.Y);
        _board.Host.Step();
    }

    [Fact]
    public void An_object_that_falls_through_the_floor_while_its_partner_waits_comes_back_at_once_to_be_matched()
    {
        var waiting = Pair(1, 0);
        var partner = Pair(1, 1);
        _board.DragToSlots(waiting);
        _board.Settle();
        Assert.Same(waiting, Game.DragableObjectSlot01);
        int objects = Game.DragableObjects.Count;

        Teleport(partner, new Vector3(0f, -30f, 0f));
        // One frame must be enough while the partner waits; an object beyond the side limits comes
        // back only with a match.
        _board.Host.Step();
        Assert.False(partner.IsOut(), $"the fallen object is still at {partner.Transform.Position}");
        _board.Settle();
        _board.DragToSlots(partner);
        _board.Settle();

        // The waiting object was still counted before the match, so both halves come off the
        // total.
        Assert.Equal(objects - 2, Game.DragableObjects.Count);
        Assert.Null(Game.DragableObjectSlot01);
    }

    [Fact]
    public void The_bot_takes_the_waiting_object_back_when_its_partner_is_off_the_window()
    {
        var waiting = Pair(1, 0);
        _board.DragToSlots(waiting);
        _board.Settle();
        Teleport(Pair(1, 1), new Vector3(0f, 1f, Game.TopLimit() + 2f)); // behind the top wall, off the window
        _board.Host.RunSeconds(0.5f);

        var move = Pairloom.App.Autoplay.PairChooser.NextMove(Game);

        Assert.NotNull(move);
        Assert.Same(waiting, move.Value.Drag);
        Assert.False(move.Value.ToSlots, "the waiting object should go back to the pile, so that another match brings the stray back");
    }

    private static void Teleport(DragableObject drag, Vector3 to)
    {
        // Clears the old speed, so the object does not carry on with it from the new place.
        drag.Rig.Velocity = Vector3.Zero;
        drag.Transform.Position = to;
    }
}
