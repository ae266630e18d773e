/*
 * Builds eight toy models from coloured shapes, each yielded as the caller enumerates Kinds.
 * Simple toys are one chain of parts; the marbles and the abacus are collected in a local Kind by
 * loops and yielded after the last part is in. Parts are positioned by absolute coordinates, so
 * stacked or joined pieces depend on one another's sizes, and moving one usually means shifting
 * its neighbours too.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class ToysPack
{
    public const string THEME = "toys";

    public static IEnumerable<Kind> Kinds()
    {
        // Ring heights rise by 0.115, 0.11 and 0.105, shrinking along with the rings' thickness.
        // The first ring is centred 0.08 above the base's top, which is itself at y = 0.08.
        yield return new Kind("stacking_rings")
            .Part(Cyl(0.34f, 0.08f, 12), WOOD, V(0, 0.04f, 0))
            .Part(Cyl(0.04f, 0.75f, 5), WOOD, V(0, 0.4f, 0))
            .Part(Ring(0.22f, 0.08f, 10, 4), RED, V(0, 0.16f, 0))
            .Part(Ring(0.18f, 0.075f, 10, 4), ORANGE, V(0, 0.275f, 0))
            .Part(Ring(0.14f, 0.07f, 10, 4), YELLOW, V(0, 0.385f, 0))
            .Part(Ring(0.1f, 0.065f, 10, 4), GREEN, V(0, 0.49f, 0));
        yield return new Kind("baby_rattle")
            // The band runs along the ball's own vertex line (same segment counts), so it hugs it evenly.
            .Part(Ball(0.26f, 12, 6), PINK, V(0, 0.3f, 0))
            .Part(Ring(0.26f, 0.04f, 12, 4), YELLOW, V(0, 0.3f, 0), V(90, 0, 0))
            .Part(Pill(0.06f, 0.5f, 8, 2), SKY, V(0, -0.15f, 0))
            .Part(Ring(0.12f, 0.04f, 10, 4), SKY, V(0, -0.48f, 0), V(90, 0, 0));
        // The coils are 0.055 apart and the head's lowest point is 0.79 - 0.16 = 0.63, below the
        // top coil's centre at 0.655, so the head rests in the spring without a gap.
        yield return new Kind("jack_in_box")
            .Part(Bevel(0.5f, 0.5f, 0.5f, 0.03f), BLUE, V(0, 0.25f, 0))
            .Part(Box(0.52f, 0.04f, 0.52f), YELLOW, V(0, 0.5f, 0))
            .PartAt(Ring(0.1f, 0.03f, 8, 3), SILVER, V(0, 0.545f, 0), V(0, 0.6f, 0), V(0, 0.655f, 0))
            .Part(Ball(0.16f, 10, 5), PEACH, V(0, 0.79f, 0))
            .Part(Bead(0.04f), RED, V(0, 0.78f, 0.16f))
            .Part(Cone(0.13f, 0.22f, 8), RED, V(0, 0.98f, 0), V(0, 0, 15));
        // The diagonal blades stand a little in front of the square ones, so where they overlap nothing flickers.
        yield return new Kind("pinwheel")
            .Part(Slab(Outline.Poly(0f, 0f, 0.42f, 0f, 0f, 0.42f), 0.025f, 0f), RED)
            .Part(Slab(Outline.Poly(0f, 0f, 0f, 0.42f, -0.42f, 0f), 0.025f, 0f), YELLOW, V(0, 0, 0.03f), V(0, 0, 45))
            .Part(Slab(Outline.Poly(0f, 0f, -0.42f, 0f, 0f, -0.42f), 0.025f, 0f), BLUE)
            .Part(Slab(Outline.Poly(0f, 0f, 0f, -0.42f, 0.42f, 0f), 0.025f, 0f), GREEN, V(0, 0, 0.03f), V(0, 0, 45))
            .Part(Knob(0.05f), WHITE, V(0, 0, 0.05f))
            .Part(Cyl(0.025f, 0.6f, 5), WOOD, V(0, -0.3f, -0.035f));
        // Each marble is three bands of one lathe (the middle one another colour), turned its own way: the band fits exactly.
        var marbles = new Kind("marbles");
        (Vector3 At, Vector3 Turn, string Glass, string Swirl)[] glass =
            [(V(-0.19f, 0, 0), V(60, 0, 20), CYAN, BLUE), (V(0.19f, 0, 0), V(30, 0, 70), "#FF6FA8", MAGENTA), (V(0, 0, 0.32f), V(90, 40, 0), LIME, GREEN)];
        foreach (var (at, turn, body, swirl) in glass)
        {
            // The bands meet at -20° and 20°. They stay flush only while neighbours share these
            // angles, the radius 0.2, the 9 sides and the same position and turn.
            marbles.Part(Lathe(Profile.Zone(0.2f, -90f, -20f, 2), 9), body, at, turn)
                .Part(Lathe(Profile.Zone(0.2f, -20f, 20f, 1), 9), swirl, at, turn)
                .Part(Lathe(Profile.Zone(0.2f, 20f, 90f, 2), 9), body, at, turn);
        }

        yield return marbles;
        // The rockers are arcs around y = 1.02 with outer radius 1, so their lowest point, at
        // 270°, is y = 0.02. At x = 0.2 a rocker covers roughly y = 0.04 to 0.12, and the legs end
        // at 0.1, inside it. Legs and rockers also share z = 0.09 and -0.09.
        yield return new Kind("rocking_horse")
            .Part(Pill(0.14f, 0.62f, 8, 2), WOOD, V(0, 0.45f, 0), V(0, 0, 90))
            .Part(Pill(0.1f, 0.42f, 6, 2), WOOD, V(0.32f, 0.62f, 0), V(0, 0, -40))
            .PairZ(Cone(0.04f, 0.1f, 5), WOOD, V(0.4f, 0.84f, 0.05f), V(0, 0, -20))
            .Part(Slab(Outline.Leaf(0.38f, 0.09f, 5), 0.06f, 0f), CHOCOLATE, V(0.26f, 0.68f, 0), V(0, 0, 50))
            .Part(Slab(Outline.Leaf(0.34f, 0.1f, 5), 0.05f, 0f), CHOCOLATE, V(-0.375f, 0.352f, 0), V(0, 0, 60))
            .Pair(Cyl(0.035f, 0.3f, 5), WOOD, V(0.2f, 0.25f, 0.09f))
            .Pair(Cyl(0.035f, 0.3f, 5), WOOD, V(0.2f, 0.25f, -0.09f))
            .Part(Slab(Outline.Arc(0.92f, 1f, 245f, 295f, 6), 0.05f, 0f), RED, V(0, 1.02f, 0.09f))
            .Part(Slab(Outline.Arc(0.92f, 1f, 245f, 295f, 6), 0.05f, 0f), RED, V(0, 1.02f, -0.09f));
        // The pieces stack upwards: legs from 0 to 0.3, tunic from 0.3 to 0.6, then the head from
        // 0.58 and the hat from 0.77, each overlapping the one below. The belt needs the tunic's
        // 10 sides, since it is only 0.006 wider and the tunic's corners would otherwise break
        // through its flats.
        yield return new Kind("toy_soldier")
            .Pair(Cyl(0.06f, 0.3f, 6), NAVY, V(0.07f, 0.15f, 0))
            .Part(Cyl(0.15f, 0.3f, 10), RED, V(0, 0.45f, 0))
            .Part(Cyl(0.156f, 0.05f, 10), WHITE, V(0, 0.34f, 0))
            .Part(Bead(0.025f), GOLD, V(0, 0.48f, 0.145f))
            .Part(Ball(0.12f, 8, 4), PEACH, V(0, 0.7f, 0))
            .Part(Cyl(0.12f, 0.26f, 10), BLACK, V(0, 0.9f, 0))
            .Pair(Pill(0.045f, 0.3f, 6, 1), RED, V(0.19f, 0.47f, 0));
        var abacus = new Kind("abacus")
            .Pair(Bevel(0.06f, 0.8f, 0.12f, 0.015f), WOOD, V(0.42f, 0, 0))
            .Part(Bevel(0.9f, 0.06f, 0.12f, 0.015f), WOOD, V(0, -0.4f, 0));
        var colours = new[] { RED, YELLOW, BLUE };
        // Rows sit at y = 0.25, 0 and -0.25, and each takes its colour by index, so a further row
        // needs another entry in colours as well.
        for (var row = 0; row < 3; row++)
        {
            var y = 0.25f - 0.25f * row;
            // The wire is 0.84 long, so it ends at x = 0.42, in the middle of the post, and not at
            // its surface.
            abacus.Part(Cyl(0.012f, 0.84f, 4), SILVER, V(0, y, 0), V(0, 0, 90));
            // Beads 0.09 thick stand 0.1 apart, leaving gaps of 0.01. Each row starts 0.15 further
            // right: row 0 has beads at -0.3, -0.2 and -0.1, row 2 at 0, 0.1 and 0.2, still well
            // short of the post's inner side at 0.39.
            for (var b = 0; b < 3; b++) abacus.Part(Cyl(0.075f, 0.09f, 6), colours[row], V(-0.3f + 0.1f * b + 0.15f * row, y, 0), V(0, 0, 90));
        }

        yield return abacus;
    }
}
