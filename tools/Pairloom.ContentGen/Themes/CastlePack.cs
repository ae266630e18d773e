/*
 * Builds eight castle models from primitive shapes, one per yield, each finished before the caller
 * receives it. Parts are joined by letting them overlap or by placing one on another's face, so
 * offsets and sizes have to be changed together. Pair supplies the copy on the other side of X;
 * where a model also needs parts at front and back, a second call repeats the shape with the
 * opposite z.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class CastlePack
{
    public const string THEME = "castle";

    public static IEnumerable<Kind> Kinds()
    {
        // The parapet ends at 0.77, which is where the 0.12 merlons centred at 0.83 begin. The
        // pole starts at 0.76, inside the parapet, and the flag's straight edge lies on its axis
        // at x 0.
        yield return new Kind("castle_tower")
            .Part(Cyl(0.24f, 0.7f, 10), SILVER, V(0, 0.35f, 0))
            .Part(Cyl(0.3f, 0.1f, 10), GREY, V(0, 0.72f, 0))
            .Around(Box(0.12f, 0.12f, 0.12f), GREY, 6, 0.25f, 0.83f)
            .Part(Box(0.1f, 0.18f, 0.02f), CHARCOAL, V(0, 0.45f, 0.24f))
            .Part(Slab(Outline.Poly(0f, 0f, 0.16f, 0.06f, 0f, 0.12f), 0.02f, 0f), RED, V(0, 0.95f, 0))
            .Part(Cyl(0.015f, 0.32f, 4), CHARCOAL, V(0, 0.92f, 0));
        // The profile is a list of radius and height pairs; ending on radius 0 closes the crown at
        // 0.62.
        yield return new Kind("knight_helmet")
            .Part(Lathe(Profile.Smooth(2, 0.3f, 0f, 0.32f, 0.3f, 0.24f, 0.55f, 0f, 0.62f), 12), SILVER)
            .Part(Box(0.4f, 0.04f, 0.06f), CHARCOAL, V(0, 0.32f, 0.29f))
            .Part(Box(0.04f, 0.22f, 0.06f), CHARCOAL, V(0, 0.2f, 0.3f))
            .Part(Slab(Outline.Leaf(0.5f, 0.16f, 6), 0.06f, 0f), RED, V(0, 0.72f, -0.12f), V(0, 90, 60));
        // Each piece overlaps the next along Y: the blade starts at -0.1 inside the guard (-0.145
        // to -0.095), and the grip spans -0.34 to -0.14, ending inside the pommel.
        yield return new Kind("sword")
            .Part(Slab(Outline.Poly(-0.05f, 0f, 0.05f, 0f, 0.05f, 0.62f, 0f, 0.72f, -0.05f, 0.62f), 0.03f, 0.012f), SILVER, V(0, -0.1f, 0))
            .Part(Bevel(0.34f, 0.05f, 0.06f, 0.015f), GOLD, V(0, -0.12f, 0))
            .Part(Cyl(0.03f, 0.2f, 6), BROWN, V(0, -0.24f, 0))
            .Part(Knob(0.045f), GOLD, V(0, -0.36f, 0));
        // The star is 0.06 thick and centred at z 0.05, so it reaches 0.08 and stands 0.02 proud
        // of the shield's face at 0.06.
        yield return new Kind("crest_shield")
            .Part(Slab(Outline.SmoothClosed(2, -0.4f, 0.4f, 0f, 0.46f, 0.4f, 0.4f, 0.38f, 0f, 0.2f, -0.32f, 0f, -0.5f, -0.2f, -0.32f, -0.38f, 0f), 0.12f, 0.04f), RED)
            .Part(Slab(Outline.Star(5, 0.18f, 0.08f), 0.06f, 0.01f), GOLD, V(0, 0.02f, 0.05f))
            .Part(Ring(0.06f, 0.02f, 8, 3), GOLD, V(0, 0.45f, 0), V(90, 0, 0));
        // Cup and axle follow from the arm's tilt. Half its 0.6 length at 28 degrees is about
        // 0.265 across and 0.14 up, which puts the tip near (0.315, 0.44) and the low end near
        // (-0.215, 0.16). Changing the angle or length means moving both, and the boulder too.
        yield return new Kind("catapult")
            .Part(Bevel(0.7f, 0.08f, 0.36f, 0.02f), WOOD, V(0, 0.12f, 0))
            .Pair(Cyl(0.1f, 0.05f, 8), CHOCOLATE, V(0.26f, 0.1f, 0.2f), V(90, 0, 0))
            .Pair(Cyl(0.1f, 0.05f, 8), CHOCOLATE, V(0.26f, 0.1f, -0.2f), V(90, 0, 0))
            .Part(Bevel(0.6f, 0.05f, 0.06f, 0.015f), BROWN, V(0.05f, 0.3f, 0), V(0, 0, 28))
            .Part(Cyl(0.03f, 0.3f, 6), CHOCOLATE, V(-0.2f, 0.18f, 0), V(90, 0, 0))
            .Part(Dome(0.09f, 8, 2), BROWN, V(0.3f, 0.44f, 0), V(0, 0, 28))
            .Part(Knob(0.08f), GREY, V(0.3f, 0.5f, 0));
        // The ring is left unturned so it lies flat round the shaft, whose radius at height 0.2 is
        // 0.05, halfway between 0.04 and 0.06.
        yield return new Kind("wall_torch")
            .Part(Lathe(Profile.Pts(0.04f, 0f, 0.06f, 0.4f, 0.1f, 0.5f), 8), BROWN)
            .Part(Lathe(Profile.Drop(0.12f, 0.26f, 5), 8), ORANGE, V(0, 0.6f, 0))
            .Part(Lathe(Profile.Drop(0.06f, 0.14f, 4), 6), YELLOW, V(0, 0.58f, 0.06f))
            .Part(Ring(0.06f, 0.02f, 8, 3), GREY, V(0, 0.2f, 0));
        // The bottom middle point at -0.16 lies above the corners at -0.3, which cuts the
        // swallowtail. Knobs at x 0.31 cap a pole ending at 0.3.
        yield return new Kind("castle_banner")
            .Part(Cyl(0.02f, 0.6f, 5), GOLD, V(0, 0.42f, 0), V(0, 0, 90))
            .Part(Slab(Outline.Poly(-0.24f, 0.42f, 0.24f, 0.42f, 0.24f, -0.3f, 0f, -0.16f, -0.24f, -0.3f), 0.03f, 0f), BLUE)
            .Part(Slab(Outline.Regular(4, 0.12f), 0.05f, 0.01f), GOLD, V(0, 0.1f, 0))
            .Pair(Knob(0.04f), GOLD, V(0.31f, 0.42f, 0));
        // The seat's top at 0.37 is the base height of both the back and the cushion, while the
        // legs end at 0.27, sunk 0.04 into the seat.
        yield return new Kind("throne")
            .Part(Bevel(0.5f, 0.14f, 0.46f, 0.02f), GOLD, V(0, 0.3f, 0))
            .Part(Slab(Outline.Poly(-0.25f, 0f, 0.25f, 0f, 0.25f, 0.5f, 0.12f, 0.6f, 0f, 0.66f, -0.12f, 0.6f, -0.25f, 0.5f), 0.08f, 0.02f), GOLD, V(0, 0.37f, -0.2f))
            .Part(Box(0.44f, 0.04f, 0.4f), RED, V(0, 0.39f, 0.02f))
            .Pair(Box(0.06f, 0.3f, 0.06f), GOLD, V(0.2f, 0.12f, 0.18f))
            .Pair(Box(0.06f, 0.3f, 0.06f), GOLD, V(0.2f, 0.12f, -0.18f))
            .Part(Bead(0.05f), RED, V(0, 0.9f, -0.15f));
    }
}
