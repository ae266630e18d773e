/*
 * Builds the toy, game and ball models of the base catalogue from coloured primitive shapes. Kinds
 * is a lazy iterator: a model is put together when the caller asks for the next one, and
 * enumerating again builds new Kind objects. Each chain starts from a Kind and adds meshes with a
 * colour, a position and, where needed, a rotation in degrees and a scale. Y is up, and parts are
 * placed by hand to overlap or stand slightly proud of one another, so resizing one usually means
 * moving its neighbours. The football is the one model that reads shared state, the Icosahedron
 * directions.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Base catalogue: toys, games and balls.</summary>
internal static class BaseToys
{
    // Unit directions to the twelve corners of an icosahedron: where a football's black patches sit.
    private static readonly Vector3[] Icosahedron = [.. new[]
    {
        V(0, 1, 1.618f), V(0, -1, 1.618f), V(0, 1, -1.618f), V(0, -1, -1.618f),
        V(1, 1.618f, 0), V(-1, 1.618f, 0), V(1, -1.618f, 0), V(-1, -1.618f, 0),
        V(1.618f, 0, 1), V(-1.618f, 0, 1), V(1.618f, 0, -1), V(-1.618f, 0, -1),
    }.Select(Vector3.Normalize)];

    public static IEnumerable<Kind> Kinds()
    {
        // The beak cone is turned 90 degrees about X to point along +Z, and the tail cone -60
        // degrees to point back and up. The eye is offset (0.1, 0.08, 0.17) from the head's
        // centre, a distance of 0.213 against the head's radius of 0.22, so about half of it
        // shows.
        yield return new Kind("rubber_duck")
            .Part(Ball(0.36f), YELLOW, scale: V(1, 0.8f, 1.2f))
            .Part(Ball(0.22f), YELLOW, V(0, 0.38f, 0.2f))
            .Part(Cone(0.09f, 0.2f, 8), ORANGE, V(0, 0.34f, 0.46f), V(90, 0, 0), V(1.3f, 1, 0.6f))
            .Pair(Ball(0.04f, 6, 3), BLACK, V(0.1f, 0.46f, 0.37f))
            .Part(Cone(0.12f, 0.22f, 8), YELLOW, V(0, 0.16f, -0.44f), V(-60, 0, 0));

        // The tan inner ear is smaller than the brown ear but sits 0.08 further forward: it
        // reaches z = 0.16 where the ear ends at 0.14, and that difference is what makes it
        // visible.
        yield return new Kind("teddy_head")
            .Part(Ball(0.4f), BROWN)
            .Pair(Knob(0.14f), BROWN, V(0.3f, 0.3f, 0))
            .Pair(Bead(0.08f), TAN, V(0.31f, 0.31f, 0.08f))
            .Part(Knob(0.17f), TAN, V(0, -0.08f, 0.32f), scale: V(1.2f, 0.9f, 0.8f))
            .Part(Ball(0.06f, 6, 3), BLACK, V(0, -0.02f, 0.46f))
            .Pair(Ball(0.045f, 6, 3), BLACK, V(0.14f, 0.13f, 0.35f));

        // Two Pair calls make four wheels, one for z = 0.22 and one for z = -0.22. A wheel spans
        // 0.18 to 0.26 in depth and the body's side is at 0.23, so it sticks out by 0.03.
        yield return new Kind("toy_car")
            .Part(Bevel(0.9f, 0.26f, 0.46f, 0.06f), RED, V(0, 0.12f, 0))
            .Part(Bevel(0.48f, 0.22f, 0.4f, 0.06f), SKY, V(-0.06f, 0.34f, 0))
            .Pair(Cyl(0.12f, 0.08f, 10), BLACK, V(0.28f, 0, 0.22f), V(90, 0, 0))
            .Pair(Cyl(0.12f, 0.08f, 10), BLACK, V(0.28f, 0, -0.22f), V(90, 0, 0))
            .Pair(Ball(0.04f, 6, 3), YELLOW, V(0.44f, 0.15f, 0.15f));

        // A slim body whose nose is a band of the same lathe, so the red tip fits the white hull exactly.
        yield return new Kind("rocket")
            .Part(Lathe(Profile.Pts(0.1f, 0f, 0.15f, 0.05f, 0.16f, 0.15f, 0.16f, 0.6f), 12), WHITE)
            .Part(Lathe(Profile.Pts(0.16f, 0.6f, 0.14f, 0.7f, 0.09f, 0.8f, 0f, 0.88f), 12), RED)
            .Part(Cyl(0.065f, 0.04f, 10), SKY, V(0, 0.42f, 0.155f), V(90, 0, 0))
            .Part(Cyl(0.09f, 0.06f, 10), CHARCOAL, V(0, -0.02f, 0))
            .Part(Cone(0.08f, 0.2f, 8), ORANGE, V(0, -0.14f, 0), V(180, 0, 0))
            .Around(Slab(Outline.Poly(0f, -0.04f, 0.17f, -0.12f, 0.17f, 0.04f, 0f, 0.3f), 0.04f, 0.01f), RED, 3, 0.14f, 0.08f, startDegrees: 90f);

        // Both lathes contain the point (0.42, 0.4), so the colours meet at the widest edge
        // without a gap. Change it in both profiles together.
        yield return new Kind("spinning_top")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.12f, 0.1f, 0.42f, 0.32f, 0.42f, 0.4f)), MAGENTA)
            .Part(Lathe(Profile.Pts(0.42f, 0.4f, 0.3f, 0.5f, 0.08f, 0.54f)), YELLOW)
            .Part(Cyl(0.05f, 0.3f, 8), CYAN, V(0, 0.66f, 0));

        // The lime half is the blue one mirrored about height 0.2 (height h becomes 0.4 - h) and
        // listed in reverse, so both profiles climb from bottom to top. They join at radius 0.08
        // and need the same 16 segments to match there.
        yield return new Kind("yoyo")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.36f, 0f, 0.42f, 0.06f, 0.4f, 0.16f, 0.08f, 0.18f, 0.08f, 0.2f), 16), BLUE)
            .Part(Lathe(Profile.Pts(0.08f, 0.2f, 0.08f, 0.22f, 0.4f, 0.24f, 0.42f, 0.34f, 0.36f, 0.4f, 0f, 0.4f), 16), LIME)
            .Part(Cyl(0.015f, 0.5f, 4), WHITE, V(0, 0.46f, 0.06f), V(-30, 0, 0));

        // Pips sit on three faces: one on top, two on +Z and three on +X. The 0.4 scale flattens a
        // dome along its own axis before Facing turns it. The top pip starts at 0.34, under the
        // face at 0.35, and rises 0.08 * 0.4 = 0.032, so it stands 0.022 proud with its rim
        // hidden.
        yield return new Kind("dice_white")
            .Part(RoundBox(0.7f, 0.7f, 0.7f, 0.1f), WHITE)
            .Part(Dome(0.08f, 8, 2), BLACK, V(0, 0.34f, 0), scale: V(1, 0.4f, 1))
            .Part(Dome(0.075f, 8, 2), RED, V(0.15f, 0.15f, 0.34f), Facing(Vector3.UnitZ), V(1, 0.4f, 1))
            .Part(Dome(0.075f, 8, 2), RED, V(-0.15f, -0.15f, 0.34f), Facing(Vector3.UnitZ), V(1, 0.4f, 1))
            .Part(Dome(0.07f, 8, 2), BLACK, V(0.34f, 0.17f, 0.17f), Facing(Vector3.UnitX), V(1, 0.4f, 1))
            .Part(Dome(0.07f, 8, 2), BLACK, V(0.34f, 0, 0), Facing(Vector3.UnitX), V(1, 0.4f, 1))
            .Part(Dome(0.07f, 8, 2), BLACK, V(0.34f, -0.17f, -0.17f), Facing(Vector3.UnitX), V(1, 0.4f, 1));

        // The studs span heights 0.16 to 0.26 and the brick's top is at 0.17, so they are sunk by
        // 0.01 and leave no gap.
        yield return new Kind("toy_brick")
            .Part(Bevel(0.64f, 0.34f, 0.64f, 0.02f), GREEN)
            .PartAt(Cyl(0.09f, 0.1f, 10), GREEN, V(0.16f, 0.21f, 0.16f), V(-0.16f, 0.21f, 0.16f), V(0.16f, 0.21f, -0.16f), V(-0.16f, 0.21f, -0.16f));

        // The magenta panels are 0.06 thick against the cyan sail's 0.05, so they stand out by
        // 0.005 on both faces instead of sharing a plane with it.
        yield return new Kind("kite")
            .Part(Slab(Outline.Poly(0f, 0.6f, -0.36f, 0.12f, 0f, -0.45f, 0.36f, 0.12f), 0.05f, 0.015f), CYAN)
            .Part(Slab(Outline.Poly(0f, 0.6f, -0.36f, 0.12f, 0f, 0.12f), 0.06f, 0f), MAGENTA)
            .Part(Slab(Outline.Poly(0f, -0.45f, 0.36f, 0.12f, 0f, 0.12f), 0.06f, 0f), MAGENTA)
            .Part(Slab(Outline.Stroke(0.025f, P(0f, -0.45f), P(0.08f, -0.6f), P(-0.04f, -0.75f), P(0.06f, -0.92f)), 0.02f, 0f), BLACK)
            .Part(Slab(Outline.Regular(4, 0.07f), 0.03f, 0f), YELLOW, V(0.05f, -0.68f, 0));

        // Five zones of 36 degrees cover the ball from -90 to 90. Neighbours share their boundary
        // angle and the radius 0.45, which keeps the surface closed.
        yield return new Kind("striped_ball")
            .Part(Lathe(Profile.Zone(0.45f, -90f, -54f, 2)), BLUE)
            .Part(Lathe(Profile.Zone(0.45f, -54f, -18f, 2)), WHITE)
            .Part(Lathe(Profile.Zone(0.45f, -18f, 18f, 2)), RED)
            .Part(Lathe(Profile.Zone(0.45f, 18f, 54f, 2)), WHITE)
            .Part(Lathe(Profile.Zone(0.45f, 54f, 90f, 2)), BLUE);

        // Low pentagonal caps sunk so their rims stay under the skin: patches, not slabs.
        var football = new Kind("football").Part(Ball(0.45f, 12, 7), WHITE);
        // Five segments make the dome a pentagon. Its rim lies at sqrt(0.412² + 0.14²) = 0.435
        // from the centre, inside the 0.45 ball, while its top reaches 0.412 + 0.14 * 0.32 =
        // 0.457. The result of Part is dropped here, so the loop relies on Part changing the
        // football itself.
        foreach (var d in Icosahedron) football.Part(Dome(0.14f, 5, 2), BLACK, d * 0.412f, Facing(d), V(1, 0.32f, 1));
        // The yield must follow the loop, or the caller would receive a ball without patches.
        yield return football;

        // Each seam runs along a line of the ball's own vertices (same segment count, same angles), so it stands
        // evenly proud instead of sinking into facets here and floating over them there; a browner orange than the fruit.
        yield return new Kind("basketball")
            .Part(Ball(0.45f, 12, 6), TERRACOTTA)
            .Part(Ring(0.44f, 0.024f, 12, 3), BLACK)
            .Part(Ring(0.44f, 0.024f, 12, 3), BLACK, rot: V(90, 0, 0))
            .Part(Ring(0.44f, 0.024f, 12, 3), BLACK, rot: V(0, 0, 90));

        // The two rings form the figure 8. The upper one's centre line reaches down to -0.005 and
        // the lower one's up to 0.005, so they cross slightly and read as one digit.
        yield return new Kind("eight_ball")
            .Part(Ball(0.45f), BLACK)
            .Part(Cyl(0.2f, 0.04f, 14), WHITE, V(0, 0, 0.44f), V(90, 0, 0))
            .Part(Ring(0.05f, 0.018f, 8, 3), BLACK, V(0, 0.045f, 0.465f), V(90, 0, 0))
            .Part(Ring(0.055f, 0.018f, 8, 3), BLACK, V(0, -0.05f, 0.465f), V(90, 0, 0));

        // The ribbons are boxes passing right through the gift, 0.02 larger than it in height and
        // length, so they show 0.01 proud on the faces they cross.
        yield return new Kind("gift_box")
            .Part(RoundBox(0.8f, 0.66f, 0.8f, 0.05f), MAGENTA)
            .Part(Box(0.16f, 0.68f, 0.82f), YELLOW)
            .Part(Box(0.82f, 0.68f, 0.16f), YELLOW)
            .Pair(Ring(0.12f, 0.04f, 10, 4), YELLOW, V(0.11f, 0.4f, 0), V(90, 0, 30));
    }
}
