/*
 * Builds the robot and electronics models, each a Kind made of coloured primitives and yielded on
 * demand. Simple ones are a single chain, while the drone and the microchip are held in a local so
 * that loops can add their repeated parts before the yield. Limbs and aerials are joined by
 * coordinates alone: a tilted part's end is worked out by hand and the next part placed there, so
 * a change of angle or length has to be carried along the chain.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class RobotsPack
{
    public const string THEME = "robots";

    public static IEnumerable<Kind> Kinds()
    {
        // Eyes and mouth straddle the front face at z = 0.27, half sunk so that they cannot come
        // away from it. The aerial likewise starts inside the head, at 0.26 under a top of 0.27,
        // and ends within the red knob.
        yield return new Kind("robot_head")
            .Part(RoundBox(0.62f, 0.54f, 0.54f, 0.08f), SILVER)
            .Pair(Cyl(0.09f, 0.04f, 10), CYAN, V(0.14f, 0.06f, 0.27f), V(90, 0, 0))
            .Part(Box(0.3f, 0.06f, 0.02f), CHARCOAL, V(0, -0.14f, 0.275f))
            .Part(Cyl(0.02f, 0.2f, 4), GREY, V(0, 0.36f, 0))
            .Part(Knob(0.05f), RED, V(0, 0.48f, 0))
            .Pair(Cyl(0.06f, 0.08f, 8), GREY, V(0.33f, 0, 0), V(0, 0, 90));
        // The eye's position (0, 0.14, 0.3) and its facing (0, 0.42, 0.91) are the same direction,
        // so it looks straight out of the ball. Its base is 0.331 from the centre and the
        // flattened dome adds 0.0675, which leaves it about 0.02 proud of the 0.38 surface.
        yield return new Kind("ball_robot")
            // The belt runs along the ball's own equator vertices (same segment count), so it hugs it evenly.
            .Part(Ball(0.38f, 12, 6), WHITE)
            .Part(Ring(0.375f, 0.03f, 12, 3), ORANGE)
            .Part(Dome(0.2f, 10, 2), WHITE, V(0, 0.36f, 0))
            .Part(Cyl(0.07f, 0.04f, 8), CHARCOAL, V(0, 0.42f, 0.14f), V(70, 0, 0))
            .Part(Dome(0.15f, 10, 2), ORANGE, V(0, 0.14f, 0.3f), Facing(V(0, 0.42f, 0.91f)), V(1, 0.45f, 1));
        // The dark band's radius is 0.205 against 0.2, just enough to cover the casing instead of
        // sharing its surface.
        yield return new Kind("battery")
            .Part(Cyl(0.2f, 0.7f, 12), LIME)
            .Part(Cyl(0.205f, 0.24f, 12), CHARCOAL, V(0, -0.24f, 0))
            .Part(Cyl(0.07f, 0.06f, 8), SILVER, V(0, 0.38f, 0))
            .Part(Slab(Outline.Cross(0.08f, 0.03f), 0.02f, 0f), WHITE, V(0, 0.12f, 0.2f));
        // Each joint follows from the part before it. The lower arm, 0.44 long at 20 degrees, ends
        // near (0.155, 0.507), where the elbow knob sits, and the forearm starts from that knob.
        // The two claw strokes are mirror images, with every y negated.
        yield return new Kind("robot_arm")
            .Part(Cyl(0.22f, 0.1f, 12), YELLOW, V(0, 0.05f, 0))
            .Part(Bevel(0.1f, 0.44f, 0.1f, 0.02f), YELLOW, V(0.08f, 0.3f, 0), V(0, 0, -20))
            .Part(Knob(0.08f), CHARCOAL, V(0.16f, 0.52f, 0))
            .Part(Bevel(0.38f, 0.08f, 0.08f, 0.02f), YELLOW, V(0.34f, 0.56f, 0), V(0, 0, 12))
            .Part(Slab(Outline.Stroke(0.04f, P(0f, 0.02f), P(0.08f, 0.08f), P(0.16f, 0.1f), P(0.2f, 0.04f)), 0.05f, 0f), CHARCOAL, V(0.48f, 0.594f, 0))
            .Part(Slab(Outline.Stroke(0.04f, P(0f, -0.02f), P(0.08f, -0.08f), P(0.16f, -0.1f), P(0.2f, -0.04f)), 0.05f, 0f), CHARCOAL, V(0.48f, 0.594f, 0));
        // Heights stack from the legs up: legs to 0.18, body 0.18 to 0.58, neck 0.57 to 0.63, head
        // from 0.59. A change low down shifts all that is above.
        yield return new Kind("tall_robot")
            .Part(Bevel(0.36f, 0.4f, 0.26f, 0.04f), BLUE, V(0, 0.38f, 0))
            .Part(Cyl(0.06f, 0.06f, 8), GREY, V(0, 0.6f, 0))
            .Part(Bevel(0.26f, 0.2f, 0.22f, 0.03f), BLUE, V(0, 0.69f, 0))
            .Pair(Bead(0.04f), YELLOW, V(0.06f, 0.71f, 0.11f))
            .Pair(Box(0.1f, 0.2f, 0.12f), GREY, V(0.1f, 0.08f, 0))
            .Pair(Pill(0.05f, 0.34f, 6, 1), GREY, V(0.22f, 0.36f, 0))
            .Part(Cyl(0.06f, 0.02f, 8), RED, V(0, 0.42f, 0.135f), V(90, 0, 0));
        var drone = new Kind("drone")
            .Part(RoundBox(0.3f, 0.1f, 0.3f, 0.04f), CHARCOAL)
            .Part(Box(0.9f, 0.04f, 0.06f), GREY, rot: V(0, 45, 0))
            .Part(Box(0.9f, 0.04f, 0.06f), GREY, rot: V(0, -45, 0));
        // The corners match the crossed arms: half of 0.9 at 45 degrees is 0.318 along x and z, so
        // motors and rotors at 0.32 sit on the tips.
        foreach (var (x, z) in new[] { (0.32f, 0.32f), (-0.32f, 0.32f), (0.32f, -0.32f), (-0.32f, -0.32f) })
            drone.Part(Cyl(0.04f, 0.06f, 6), CHARCOAL, V(x, 0.03f, z)).Part(Cyl(0.14f, 0.015f, 10), RED, V(x, 0.06f, z));
        yield return drone.Part(Bead(0.04f), CYAN, V(0, -0.04f, 0.15f));
        var chip = new Kind("microchip")
            .Part(Bevel(0.56f, 0.08f, 0.56f, 0.02f), CHARCOAL)
            .Part(Box(0.2f, 0.02f, 0.2f), SILVER, V(0, 0.045f, 0));
        for (var i = 0; i < 4; i++)
        {
            // Gives -0.18, -0.06, 0.06 and 0.18, evenly spaced about the centre.
            var o = -0.18f + 0.12f * i;
            // A bar 0.72 long runs right through the 0.56 body and sticks out 0.08 at both ends,
            // so four bars make eight pins.
            chip.Part(Box(0.04f, 0.02f, 0.72f), GOLD, V(o, -0.03f, 0));
        }

        yield return chip;
        // The bead on the tail is at the tail's computed tip: 0.12 along a 40 degree lean from
        // (-0.34, 0.44) gives (-0.417, 0.532).
        yield return new Kind("robot_dog")
            .Part(RoundBox(0.6f, 0.24f, 0.28f, 0.06f), ORANGE, V(0, 0.3f, 0))
            .Part(RoundBox(0.24f, 0.22f, 0.24f, 0.05f), ORANGE, V(0.34f, 0.48f, 0))
            .PairZ(Bead(0.03f), CYAN, V(0.46f, 0.52f, 0.06f))
            .Pair(Box(0.05f, 0.22f, 0.05f), GREY, V(0.22f, 0.1f, 0.1f))
            .Pair(Box(0.05f, 0.22f, 0.05f), GREY, V(0.22f, 0.1f, -0.1f))
            .Part(Cyl(0.02f, 0.24f, 4), GREY, V(-0.34f, 0.44f, 0), V(0, 0, 40))
            .Part(Bead(0.04f), CYAN, V(-0.417f, 0.532f, 0));
    }
}
