/*
 * Builds eight jungle models, seven animals and a palm tree, from coloured primitives, and yields
 * them lazily. Pair mirrors a part across X and PairZ across Z, so eyes, ears and legs are given
 * for one side only. The monkey and crocodile are modelled upright facing +Z and end with a Turn
 * that lays them on their backs, face up. The crocodile's body comes from an outline held in a
 * static field; the other models are described wholly inside the iterator.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class JunglePack
{
    public const string THEME = "jungle";

    /// <summary>A crocodile seen from above, snout up (+Y), as one outline.</summary>
    private static readonly Vector2[] Crocodile = Outline.Mirrored(
        0f, 0.66f, 0.06f, 0.64f, 0.08f, 0.44f, 0.1f, 0.3f, 0.17f, 0.23f, 0.14f, 0.16f,
        0.18f, 0.13f, 0.31f, 0.17f, 0.35f, 0.04f, 0.21f, 0.03f, 0.22f, -0.08f, 0.2f, -0.15f,
        0.33f, -0.17f, 0.34f, -0.3f, 0.17f, -0.3f, 0.1f, -0.4f, 0.05f, -0.55f, 0f, -0.72f);

    /// <summary>
    /// Four-legged animals get their legs from two Pair calls, one at positive and one at negative
    /// Z, because a single Pair supplies only the left and right of one row.
    /// </summary>
    public static IEnumerable<Kind> Kinds()
    {
        // A flat face with big round ears, lying face up: a ball of a head reads as a brown blob from above.
        yield return new Kind("monkey")
            .Part(Ball(0.3f, 10, 5), BROWN, scale: V(1, 0.95f, 0.7f))
            .Pair(Cyl(0.14f, 0.1f, 10), BROWN, V(0.33f, 0.05f, 0), V(90, 0, 0))
            .Pair(Cyl(0.085f, 0.1f, 8), PEACH, V(0.34f, 0.05f, 0.02f), V(90, 0, 0))
            .Part(Ball(0.24f, 10, 4), PEACH, V(0, -0.05f, 0.1f), scale: V(1.05f, 0.95f, 0.5f))
            .Pair(Bead(0.05f), BLACK, V(0.09f, 0.05f, 0.21f))
            .Part(Ring(0.075f, 0.018f, 8, 3), CHOCOLATE, V(0, -0.13f, 0.21f), V(90, 0, 0), V(1, 1, 0.4f))
            .Turn(V(-90, 0, 0));
        // Depth along Z orders the face: the mane sits behind at -0.05, the head at 0.06, and the
        // muzzle, nose and eyes reach further forward. Without those steps the head ball would
        // swallow the features.
        yield return new Kind("lion")
            .Part(Slab(Outline.Flower(12, 0.46f, 0.18f, 24), 0.2f, 0.05f), ORANGE, V(0, 0, -0.05f))
            .Part(Ball(0.28f, 10, 5), AMBER, V(0, 0, 0.06f), scale: V(1, 1, 0.8f))
            .Part(Ball(0.1f, 8, 4), CREAM, V(0, -0.08f, 0.26f), scale: V(1.4f, 0.9f, 1))
            .Part(Bead(0.04f), CHOCOLATE, V(0, -0.04f, 0.32f))
            .Pair(Bead(0.035f), BLACK, V(0.1f, 0.08f, 0.26f));
        // The trunk is a strip along a curve with u going from 0 to 1. Its centre line runs from
        // (0, 0) to (0.1, -0.3) and its width shrinks from 0.1 to 0.06; with the part's offset it
        // hangs from (0.52, 0.4) down to (0.62, 0.1).
        yield return new Kind("elephant")
            .Part(Ball(0.3f, 10, 5), GREY, V(0, 0.3f, 0), scale: V(1.3f, 1, 1))
            .Part(Knob(0.2f), GREY, V(0.36f, 0.44f, 0))
            .Part(Slab(Outline.Taper(u => P(0.1f * u, -0.4f * u + 0.1f * u * u), u => 0.1f * (1f - 0.4f * u), 5), 0.1f, 0.02f), GREY, V(0.52f, 0.4f, 0))
            .PairZ(Cyl(0.17f, 0.03f, 10), SILVER, V(0.3f, 0.46f, 0.18f), V(80, -20, 0))
            .Pair(Cyl(0.08f, 0.24f, 6), GREY, V(0.2f, 0.06f, 0.14f))
            .Pair(Cyl(0.08f, 0.24f, 6), GREY, V(0.2f, 0.06f, -0.14f));
        // The neck leans 20 degrees towards +X, which brings its upper end to about (0.25, 0.98),
        // inside the head ball at (0.28, 1.0). Changing the tilt or length means moving the head,
        // and the horns above it.
        yield return new Kind("giraffe")
            .Part(Ball(0.22f, 10, 5), YELLOW, V(-0.1f, 0.4f, 0), scale: V(1.3f, 0.8f, 0.8f))
            .Part(Pill(0.07f, 0.6f, 8, 2), YELLOW, V(0.15f, 0.7f, 0), V(0, 0, -20))
            .Part(Ball(0.1f, 8, 4), YELLOW, V(0.28f, 1.0f, 0), scale: V(1.5f, 1, 1))
            .Pair(Cyl(0.035f, 0.34f, 5), YELLOW, V(0.1f, 0.15f, 0.08f))
            .Pair(Cyl(0.035f, 0.34f, 5), YELLOW, V(0.1f, 0.15f, -0.08f))
            .PartAt(Dome(0.05f, 8, 1), BROWN, V(-0.1f, 0.57f, 0), V(0.05f, 0.52f, 0.05f), V(-0.25f, 0.5f, 0.05f))
            .PairZ(Cyl(0.015f, 0.08f, 4), BROWN, V(0.28f, 1.1f, 0.04f));
        // The upper coil has a smaller radius, 0.18 against 0.28, and lies 0.1 higher, so the two
        // rings read as a stacked spiral.
        var snake = new Kind("coiled_snake")
            .Part(Ring(0.28f, 0.09f, 12, 5), LIME)
            .Part(Ring(0.18f, 0.08f, 10, 4), GREEN, V(0, 0.1f, 0));
        // The head rests on the top coil, eyes on its surface and the tongue out of its front.
        yield return snake.Part(Knob(0.11f), LIME, V(0, 0.2f, 0.14f), scale: V(1.2f, 0.8f, 1.3f))
            .Pair(Bead(0.025f), BLACK, V(0.06f, 0.26f, 0.22f))
            .Part(Slab(Outline.Poly(0f, 0f, 0.02f, 0.1f, 0f, 0.08f, -0.02f, 0.1f), 0.01f, 0f), RED, V(0, 0.18f, 0.27f), V(90, 0, 0));
        // The trunk leans 8 degrees, so its top ends near (-0.05, 0.69). The five leaves are
        // spread around the vertical axis at height 0.72, just above it.
        yield return new Kind("palm_tree")
            .Part(Lathe(Profile.Pts(0.08f, 0f, 0.06f, 0.7f), 8), WOOD, V(0.05f, 0, 0), V(0, 0, 8))
            .Around(Slab(Outline.Leaf(0.5f, 0.14f, 6, 0.7f), 0.03f, 0f), GREEN, 5, 0.22f, 0.72f, V(0, 0, -20))
            .PartAt(Knob(0.06f), CHOCOLATE, V(0.1f, 0.66f, 0.05f), V(0.02f, 0.66f, -0.05f));
        // The dark beads lie at x 0.57, which is the front face of the snout box (0.42 plus half
        // of 0.3), so they must follow any change to that box.
        yield return new Kind("hippo")
            .Part(Ball(0.32f, 10, 5), LILAC, V(0, 0.3f, 0), scale: V(1.3f, 0.9f, 1))
            .Part(RoundBox(0.3f, 0.24f, 0.32f, 0.1f), LILAC, V(0.42f, 0.34f, 0))
            .PairZ(Bead(0.03f), CHARCOAL, V(0.57f, 0.4f, 0.06f))
            .PairZ(Bead(0.04f), LILAC, V(0.36f, 0.48f, 0.1f))
            .Pair(Cyl(0.07f, 0.16f, 6), LILAC, V(0.22f, 0.06f, 0.14f))
            .Pair(Cyl(0.07f, 0.16f, 6), LILAC, V(0.22f, 0.06f, -0.14f));
        // Seen from above: a broad low body, a long snout, a tapering tail, legs splayed out, a ridged back, bulging eyes.
        // Its outline from above is what names a crocodile: long snout, four splayed legs, a tapering tail.
        yield return new Kind("crocodile")
            .Part(Slab(Crocodile, 0.16f, 0.035f), LEAF)
            .Pair(Bead(0.065f), YELLOW, V(0.1f, 0.22f, 0.07f))
            .PartAt(Bead(0.05f), FOREST, V(0, -0.02f, 0.075f), V(0, -0.16f, 0.075f), V(0, -0.32f, 0.07f))
            .Turn(V(-90, 90, 0));
    }
}
