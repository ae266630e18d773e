/*
 * Builds eight sweets as groups of coloured shapes, handing each one over as the caller enumerates
 * Kinds. The chocolate bar is the one model filled in by loops: its squares are added to a local
 * Kind, and the wrapper goes on in the same statement that yields it. Elsewhere layers meet at
 * matching heights and radii.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class SweetsPack
{
    public const string THEME = "sweets";

    public static IEnumerable<Kind> Kinds()
    {
        // The four points at x = 0.2 lie on one straight line; they cut the stem into rods of 0.25
        // so that the two colours can alternate along it.
        yield return new Kind("candy_cane")
            .Rods(0.07f, [RED, WHITE], P(0.2f, -0.55f), P(0.2f, -0.3f), P(0.2f, -0.05f), P(0.2f, 0.2f), P(0.14f, 0.38f), P(0f, 0.46f), P(-0.14f, 0.38f), P(-0.2f, 0.22f));
        yield return new Kind("gummy_bear")
            .Part(Ball(0.28f, 10, 5), GREEN, V(0, -0.12f, 0), scale: V(1, 1.1f, 0.8f))
            .Part(Ball(0.22f, 10, 5), GREEN, V(0, 0.3f, 0), scale: V(1, 0.95f, 0.85f))
            .Pair(Bead(0.08f), GREEN, V(0.16f, 0.47f, 0))
            .Pair(Bead(0.1f), GREEN, V(0.26f, -0.02f, 0.04f))
            .Pair(Bead(0.11f), GREEN, V(0.16f, -0.4f, 0.04f));
        yield return new Kind("macaron")
            .Part(Dome(0.36f, 14, 3), PINK, V(0, 0.06f, 0), scale: V(1, 0.45f, 1))
            .Part(Dome(0.36f, 14, 3), PINK, V(0, -0.06f, 0), V(180, 0, 0), V(1, 0.45f, 1))
            .Part(Cyl(0.33f, 0.12f, 14), CREAM);
        var bar = new Kind("chocolate_bar").Part(Box(0.56f, 0.06f, 0.96f), CHOCOLATE);
        // Squares of 0.24 by 0.2 sit at steps of 0.26 and 0.22, leaving grooves of 0.02. Their
        // undersides, at y = 0.02, are sunk 0.01 into the base.
        for (var x = 0; x < 2; x++)
        {
            for (var z = 0; z < 4; z++) bar.Part(Bevel(0.24f, 0.06f, 0.2f, 0.02f), "#7A4424", V(-0.13f + 0.26f * x, 0.05f, -0.33f + 0.22f * z));
        }

        // The wrapper spans z = 0.21 to 0.51, so it hides the last row of squares (0.23 to 0.43)
        // and starts where the row before ends.
        yield return bar.Part(Box(0.6f, 0.16f, 0.3f), RED, V(0, 0.03f, 0.36f));
        yield return new Kind("peppermint")
            .Part(Cyl(0.42f, 0.14f, 16), WHITE, rot: V(90, 0, 0))
            .Part(Slab(Outline.Sector(0.4f, 0f, 60f, 4), 0.15f, 0f), RED)
            .Part(Slab(Outline.Sector(0.4f, 120f, 180f, 4), 0.15f, 0f), RED)
            .Part(Slab(Outline.Sector(0.4f, 240f, 300f, 4), 0.15f, 0f), RED);
        yield return new Kind("jelly_beans")
            .Part(Pill(0.14f, 0.5f, 10, 3), MAGENTA, V(-0.2f, 0, 0), V(0, 0, 20))
            .Part(Pill(0.14f, 0.5f, 10, 3), LIME, V(0.12f, 0.05f, 0.1f), V(20, 30, -15))
            .Part(Pill(0.14f, 0.5f, 10, 3), ORANGE, V(0.05f, -0.18f, -0.18f), V(80, 0, 70));
        yield return new Kind("marshmallows")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.24f, 0f, 0.28f, 0.05f, 0.28f, 0.35f, 0.24f, 0.4f, 0f, 0.4f)), ROSE, V(-0.15f, -0.2f, 0))
            .Part(Lathe(Profile.Pts(0f, 0f, 0.24f, 0f, 0.28f, 0.05f, 0.28f, 0.35f, 0.24f, 0.4f, 0f, 0.4f)), WHITE, V(0.2f, -0.1f, 0), V(0, 0, -70));
        // The cones stack without a step: their ends meet at y = -0.15 and 0.15, and each top
        // radius (0.3, then 0.18) is the next one's bottom radius.
        yield return new Kind("candy_corn")
            .Part(Cone(0.4f, 0.3f, 12, 0.3f), YELLOW, V(0, -0.3f, 0), scale: V(1, 1, 0.6f))
            .Part(Cone(0.3f, 0.3f, 12, 0.18f), ORANGE, V(0, 0f, 0), scale: V(1, 1, 0.6f))
            .Part(Cone(0.18f, 0.36f, 12), WHITE, V(0, 0.33f, 0), scale: V(1, 1, 0.6f));
    }
}
