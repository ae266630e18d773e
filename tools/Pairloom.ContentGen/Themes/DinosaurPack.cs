/*
 * Builds eight prehistoric models from primitives and yields each when complete. Creatures seen
 * from the side run along X, with the head at positive x, while the triceratops faces along Z.
 * That decides the mirroring call: Pair copies across X and PairZ across Z. Limbs, necks and tails
 * are sunk into the body to hide their ends, so moving a body means moving what is rooted in it.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class DinosaurPack
{
    public const string THEME = "dinosaurs";

    public static IEnumerable<Kind> Kinds()
    {
        // Each spot's Facing direction follows its own offset from the egg's axis, so the dome
        // points outwards; moving a spot means changing both. The 0.4 scale flattens it against
        // the shell.
        yield return new Kind("dino_egg")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.3f, 0.1f, 0.32f, 0.4f, 0.16f, 0.72f, 0f, 0.78f)), CREAM)
            .Part(Dome(0.09f, 8, 2), LIME, V(0.28f, 0.35f, 0.08f), Facing(V(1, 0, 0.3f)), V(1, 0.4f, 1))
            .Part(Dome(0.07f, 8, 2), LIME, V(-0.12f, 0.55f, 0.22f), Facing(V(-0.5f, 0.4f, 1)), V(1, 0.4f, 1))
            .Part(Dome(0.08f, 8, 2), LIME, V(-0.2f, 0.2f, -0.22f), Facing(V(-0.7f, 0, -0.7f)), V(1, 0.4f, 1))
            .Part(Dome(0.06f, 8, 2), LIME, V(0.1f, 0.6f, -0.18f), Facing(V(0.3f, 0.4f, -1)), V(1, 0.4f, 1));
        // Held in a local so the loop can add the back plates before the legs are chained on.
        var plates = new Kind("stegosaurus")
            .Part(Ball(0.3f, 10, 5), GREEN, V(0, 0.32f, 0), scale: V(1.5f, 0.9f, 0.8f))
            .Part(Knob(0.1f), GREEN, V(0.5f, 0.24f, 0))
            .Part(Cone(0.12f, 0.5f, 8), GREEN, V(-0.6f, 0.3f, 0), V(0, 0, 80));
        // Plates stand at x -0.25, -0.08, 0.09 and 0.26. The distance from the middle index 1.5
        // lowers the outer two to y 0.52 against 0.54 for the inner two, following the curve of
        // the back and keeping their bases inside the body.
        for (var i = 0; i < 4; i++) plates.Part(Slab(Outline.Poly(-0.1f, 0f, 0.1f, 0f, 0f, 0.18f), 0.04f, 0f), ORANGE, V(-0.25f + 0.17f * i, 0.55f - 0.02f * MathF.Abs(i - 1.5f), 0));
        // Pair gives left and right in X, so the second call with negative z makes up the four
        // legs.
        yield return plates.Pair(Cyl(0.07f, 0.2f, 6), LEAF, V(0.22f, 0.08f, 0.12f)).Pair(Cyl(0.07f, 0.2f, 6), LEAF, V(0.22f, 0.08f, -0.12f));
        // The neck leans 40 degrees towards positive x. Half its 0.6 length is about 0.19 across
        // and 0.23 up, so its top lands near (0.57, 0.81), where the head is placed.
        yield return new Kind("long_neck")
            .Part(Ball(0.26f, 10, 5), TEAL, V(0, 0.3f, 0), scale: V(1.5f, 0.9f, 0.9f))
            .Part(Pill(0.08f, 0.6f, 8, 2), TEAL, V(0.38f, 0.58f, 0), V(0, 0, -40))
            .Part(Knob(0.1f), TEAL, V(0.58f, 0.82f, 0), scale: V(1.4f, 1, 1))
            .Part(Cone(0.1f, 0.5f, 8), TEAL, V(-0.55f, 0.26f, 0), V(0, 0, 80))
            .Pair(Cyl(0.06f, 0.22f, 6), TEAL, V(0.2f, 0.08f, 0.1f))
            .Pair(Cyl(0.06f, 0.22f, 6), TEAL, V(0.2f, 0.08f, -0.1f));
        // The frill at z -0.1 stands behind the head at z 0.1, leaving its petals as a border.
        yield return new Kind("triceratops")
            .Part(Slab(Outline.Flower(7, 0.42f, 0.2f, 22), 0.08f, 0.02f), ORANGE, V(0, 0.12f, -0.1f))
            .Part(Ball(0.24f, 10, 5), AMBER, V(0, 0, 0.1f), scale: V(1, 1, 1.3f))
            .Pair(Cone(0.05f, 0.3f, 6), CREAM, V(0.13f, 0.22f, 0.22f), V(60, 0, -20))
            .Part(Cone(0.05f, 0.16f, 6), CREAM, V(0, 0.08f, 0.42f), V(60, 0, 0))
            .Pair(Bead(0.035f), BLACK, V(0.14f, 0.1f, 0.3f));
        // Wings are drawn upright and laid flat by the turn about X, so the outline's y values
        // become depth. The crest is turned about Y to run along the body.
        yield return new Kind("pterodactyl")
            .Part(Slab(Outline.Poly(0f, 0.06f, 0.56f, 0.2f, 0.4f, -0.02f, 0.2f, -0.12f, 0f, -0.1f, -0.2f, -0.12f, -0.4f, -0.02f, -0.56f, 0.2f), 0.04f, 0.01f), PURPLE, V(0, 0, 0), V(90, 0, 0))
            .Part(Pill(0.07f, 0.5f, 8, 2), VIOLET, V(0, 0.02f, 0), V(90, 0, 0))
            .Part(Cone(0.05f, 0.3f, 6), VIOLET, V(0, 0.04f, 0.36f), V(90, 0, 0))
            .Part(Slab(Outline.Poly(0f, 0f, -0.22f, 0.05f, 0f, 0.1f), 0.02f, 0f), ORANGE, V(0, 0.08f, 0.22f), V(0, 90, 0));
        // One closed outline, mirrored about x 0: the dips at (0.1, 0.12) and (-0.1, 0.12)
        // separate the three toes, and the heel is at y -0.45.
        yield return new Kind("dino_footprint")
            .Part(Slab(Outline.SmoothClosed(2, 0f, -0.45f, 0.18f, -0.3f, 0.2f, 0f, 0.42f, 0.38f, 0.3f, 0.42f, 0.1f, 0.12f, 0.06f, 0.46f, -0.06f, 0.46f, -0.1f, 0.12f, -0.3f, 0.42f, -0.42f, 0.38f, -0.2f, 0f, -0.18f, -0.3f), 0.1f, 0.04f), BROWN, rot: V(90, 0, 0));
        // The white mouth strip ends at x 0.51 and the head at 0.48, so it shows 0.03 at the
        // snout. It is narrower than the head, which hides it at the sides.
        yield return new Kind("t_rex")
            .Part(Pill(0.18f, 0.6f, 10, 2), RED, V(0, 0.45f, 0), V(0, 0, -55))
            .Part(RoundBox(0.36f, 0.22f, 0.24f, 0.06f), RED, V(0.3f, 0.72f, 0))
            .Part(Box(0.26f, 0.02f, 0.2f), WHITE, V(0.38f, 0.66f, 0))
            .Part(Cone(0.12f, 0.5f, 8), RED, V(-0.4f, 0.24f, 0), V(0, 0, 70))
            .PairZ(Cyl(0.07f, 0.3f, 6), CHERRY, V(0f, 0.12f, 0.1f))
            .PairZ(Cyl(0.025f, 0.14f, 4), CHERRY, V(0.22f, 0.45f, 0.1f), V(0, 0, 60))
            .PairZ(Bead(0.03f), BLACK, V(0.34f, 0.8f, 0.11f));
        // The cone narrows by 0.32 over a height of 0.55, a slope about 30 degrees from upright,
        // and the lava stream's -30 tilt matches it. The stream sways with the sine and thins from
        // 0.1 at u = 0 to 0.04 at u = 1.
        yield return new Kind("volcano")
            .Part(Cone(0.5f, 0.55f, 10, 0.18f), BROWN, V(0, 0.27f, 0))
            .Part(Dome(0.18f, 10, 2), ORANGE, V(0, 0.54f, 0), scale: V(1, 0.5f, 1))
            .Part(Slab(Outline.Taper(u => P(0.05f * MathF.Sin(u * 5f), -0.3f * u), u => 0.1f * (1f - 0.6f * u), 5), 0.04f, 0f), ORANGE, V(0.12f, 0.52f, 0.2f), V(-30, 0, 0))
            .Part(Ball(0.14f, 8, 4), SILVER, V(0.05f, 0.74f, 0))
            .Part(Ball(0.1f, 8, 4), SILVER, V(-0.09f, 0.86f, 0));
    }
}
