/*
 * Builds the seaside models for the theme named in THEME. Kinds yields them one at a time, most as
 * a single chain of shapes; the swim ring is held in a variable because a loop adds its bands
 * before it is yielded. Flat outlines are drawn in the XY plane and turned 90 degrees about X when
 * the object should lie on the ground, which sends outline y to +Z.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class BeachPack
{
    public const string THEME = "beach";

    public static IEnumerable<Kind> Kinds()
    {
        // The profile climbs the outer wall, crosses the rim and comes back down the inside, which
        // gives the bucket a real hollow. The sand disc's radius of 0.28 ends within the wall,
        // between about 0.276 and 0.307 at that height, so no gap shows round it.
        yield return new Kind("sand_bucket")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.24f, 0f, 0.32f, 0.5f, 0.29f, 0.5f, 0.21f, 0.04f, 0f, 0.04f), 12), CYAN)
            .Part(Ring(0.3f, 0.02f, 12, 3), YELLOW, V(0, 0.35f, 0), V(90, 0, 0), V(1, 1, 1.1f))
            .Part(Cyl(0.28f, 0.02f, 12), SAND, V(0, 0.42f, 0));
        // Levels are stacked by hand: the base ends at 0.3, the tower runs from 0.29 to 0.63, and
        // the battlements, centred at 0.67, rest on 0.63. Changing one height means shifting
        // everything above it.
        yield return new Kind("sandcastle")
            .Part(Cone(0.4f, 0.3f, 10, 0.32f), SAND, V(0, 0.15f, 0))
            .Part(Cyl(0.18f, 0.34f, 10), SAND, V(0, 0.46f, 0))
            .Around(Box(0.08f, 0.08f, 0.08f), TAN, 5, 0.16f, 0.67f)
            .Around(Cyl(0.08f, 0.22f, 6), TAN, 3, 0.3f, 0.4f, startDegrees: 30f)
            .Part(Slab(Outline.Poly(0f, 0f, 0.14f, 0.05f, 0f, 0.1f), 0.02f, 0f), RED, V(0, 0.78f, 0))
            .Part(Cyl(0.015f, 0.3f, 4), CHARCOAL, V(0, 0.74f, 0));
        yield return new Kind("sunglasses")
            .Pair(Slab(Outline.RoundRect(0.36f, 0.26f, 0.1f, 2), 0.05f, 0.015f), BLACK, V(0.22f, 0, 0))
            .Pair(Slab(Outline.Stroke(0.04f, Outline.ArcPath(P(0f, 0f), 0.2f, -10f, 200f, 8)), 0.05f, 0f), PINK, V(0.22f, -0.02f, 0.01f))
            .Part(Slab(Outline.Stroke(0.04f, P(-0.06f, 0f), P(0f, 0.03f), P(0.06f, 0f)), 0.04f, 0f), PINK, V(0, 0.06f, 0));
        // The strap's position is its midpoint: with the direction (0.17, -0.06, -0.27) it runs
        // from about (0, 0.08, 0.27) on the toe post to (0.17, 0.02, 0) at the sole's edge. Move
        // the post and both values must be worked out again.
        yield return new Kind("flip_flop")
            .Part(Slab(Outline.SmoothClosed(2, 0f, -0.5f, 0.14f, -0.42f, 0.16f, 0f, 0.2f, 0.34f, 0f, 0.5f, -0.2f, 0.34f, -0.16f, 0f, -0.14f, -0.42f), 0.06f, 0.02f), MAGENTA, rot: V(90, 0, 0))
            // Straps from a toe post down to the edges of the sole.
            .Pair(Cyl(0.025f, 0.34f, 5), YELLOW, V(0.085f, 0.05f, 0.135f), Facing(V(0.17f, -0.06f, -0.27f)))
            .Part(Cyl(0.02f, 0.08f, 5), YELLOW, V(0, 0.06f, 0.27f))
            .Part(Bead(0.04f), YELLOW, V(0, 0.09f, 0.27f));
        // The white stripe is 0.002 thicker than the board, enough to show on both faces.
        yield return new Kind("surfboard")
            .Part(Slab(Outline.Leaf(1.1f, 0.3f, 8, 0.6f), 0.05f, 0.02f), TEAL)
            .Part(Slab(Outline.Leaf(0.9f, 0.06f, 6), 0.052f, 0f), WHITE)
            .Part(Slab(Outline.Poly(0f, 0f, 0.1f, 0f, 0.02f, 0.1f), 0.02f, 0f), TEAL, V(-0.4f, 0, -0.04f), V(90, 0, 0));
        var ring = new Kind("swim_ring").Part(Ring(0.3f, 0.14f, 14, 6), RED);
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns, shifted by 0.4 radians so that the bands do not fall on the X and Z
            // axes.
            var a = MathF.Tau * i / 4f + 0.4f;
            // A band is centred on the tube's centre line and faces along its tangent, so it wraps
            // round the tube; radius 0.145 keeps it just outside the tube's 0.14. For i = 0 the
            // centre is (0.276, 0, 0.117) and the tangent (-0.389, 0, 0.921).
            ring.Part(Ring(0.145f, 0.02f, 8, 3), WHITE, V(0.3f * MathF.Cos(a), 0, 0.3f * MathF.Sin(a)), Facing(V(-MathF.Sin(a), 0, MathF.Cos(a))));
        }

        yield return ring;
        // Orange and white panels: from above a plain dome is an orange blob.
        yield return new Kind("beach_umbrella")
            .Gores(8, 0.52f, 0.72f, 0.18f, 0.03f, ORANGE, WHITE)
            .Part(Cyl(0.02f, 0.94f, 5), WOOD, V(0, 0.42f, 0))
            .Part(Knob(0.05f), YELLOW, V(0, 0.92f, 0))
            .Part(Dome(0.22f, 10, 2), SAND, V(0, -0.05f, 0), scale: V(1, 0.4f, 1));
        // The bottle is flattened to 0.6 in depth, bringing its front to 0.2 * 0.6 = 0.12, which
        // is where the star is placed. A new radius or scale needs a new z for the star.
        yield return new Kind("sun_cream")
            .Part(Lathe(Profile.Pts(0.18f, 0f, 0.2f, 0.04f, 0.2f, 0.5f, 0.12f, 0.6f), 12), YELLOW, scale: V(1, 1, 0.6f))
            .Part(Cyl(0.1f, 0.14f, 10), ORANGE, V(0, 0.67f, 0))
            .Part(Slab(Outline.Star(8, 0.1f, 0.07f), 0.02f, 0f), ORANGE, V(0, 0.3f, 0.12f));
    }
}
