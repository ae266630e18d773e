/*
 * Builds the school models as Kind objects from coloured primitives, yielded one by one as the
 * caller enumerates. Flat objects get their markings from slightly deeper layers, while jointed
 * ones rely on hand-computed end points. Continent serves the globe alone: it turns a direction
 * into an offset from the globe's centre, and the same direction goes to Facing so that the land
 * lies flat against the sphere.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class SchoolPack
{
    public const string THEME = "school";

    public static IEnumerable<Kind> Kinds()
    {
        // Land is centred 0.3 from the middle of a sea of radius 0.32. The larger blob is
        // flattened to 0.15 * 0.3 = 0.045, so it rises to 0.345, and the smaller to 0.333. Give
        // Continent and Facing the same direction, or a blob will tilt out of the surface.
        // Continent normalizes, so the direction may have any length but zero.
        yield return new Kind("desk_globe")
            .Part(Ball(0.32f, 12, 6), BLUE, V(0, 0.5f, 0))
            // Land as low rounded blobs pressed into the sea, not flat plates standing off the curve.
            .Part(Ball(0.15f, 8, 4), GREEN, V(0, 0.5f, 0) + Continent(V(0.2f, 0.2f, 1f)), Facing(V(0.2f, 0.2f, 1f)), V(1, 0.3f, 0.75f))
            .Part(Ball(0.11f, 8, 4), GREEN, V(0, 0.5f, 0) + Continent(V(-0.8f, -0.3f, 0.6f)), Facing(V(-0.8f, -0.3f, 0.6f)), V(1, 0.3f, 0.7f))
            // The meridian holds the globe at its poles by an axle.
            .Part(Slab(Outline.Stroke(0.03f, Outline.ArcPath(P(0f, 0f), 0.37f, -90f, 90f, 8)), 0.04f, 0f), GOLD, V(0, 0.5f, 0))
            .Part(Cyl(0.015f, 0.76f, 4), GOLD, V(0, 0.5f, 0))
            .Part(Cyl(0.03f, 0.16f, 5), GOLD, V(0, 0.08f, 0))
            .Part(Cyl(0.2f, 0.05f, 10), BROWN, V(0, 0.02f, 0));
        // The board is 0.07 deep in a 0.06 frame and the chalk marks are 0.075, so board and
        // writing show on both faces.
        yield return new Kind("chalkboard")
            .Part(Bevel(0.86f, 0.6f, 0.06f, 0.015f), WOOD)
            .Part(Box(0.76f, 0.5f, 0.07f), "#2F5E46")
            .Part(Slab(Outline.Stroke(0.03f, P(-0.25f, 0.05f), P(-0.15f, 0.15f), P(-0.05f, 0.05f)), 0.075f, 0f), WHITE)
            .Part(Slab(Outline.Cross(0.07f, 0.03f), 0.075f, 0f), WHITE, V(0.1f, 0.08f, 0))
            .Part(Box(0.1f, 0.03f, 0.04f), WHITE, V(0.2f, -0.3f, 0.05f));
        // The keys form a three by three grid with a step of 0.12. PartAt places the eight white
        // ones, and the ninth, at (0.12, -0.24), is separate because its colour differs.
        yield return new Kind("calculator")
            .Part(RoundBox(0.5f, 0.7f, 0.1f, 0.04f), SLATE)
            .Part(Box(0.38f, 0.14f, 0.02f), MINT, V(0, 0.2f, 0.05f))
            .PartAt(Box(0.08f, 0.07f, 0.03f), WHITE, V(-0.12f, 0f, 0.05f), V(0f, 0f, 0.05f), V(0.12f, 0f, 0.05f), V(-0.12f, -0.12f, 0.05f), V(0f, -0.12f, 0.05f), V(0.12f, -0.12f, 0.05f), V(-0.12f, -0.24f, 0.05f), V(0f, -0.24f, 0.05f))
            .Part(Box(0.08f, 0.07f, 0.03f), ORANGE, V(0.12f, -0.24f, 0.05f));
        // Each book's centre is the top of the one below plus half its own height: 0.07, then 0.14
        // + 0.06, then 0.26 + 0.06. The cream strip is 0.38 high to match the total, so a thicker
        // book means moving those above it and resizing the strip.
        yield return new Kind("book_stack")
            .Part(Bevel(0.7f, 0.14f, 0.5f, 0.015f), RED, V(0, 0.07f, 0))
            .Part(Bevel(0.62f, 0.12f, 0.46f, 0.015f), BLUE, V(0.02f, 0.2f, 0), V(0, 12, 0))
            .Part(Bevel(0.56f, 0.12f, 0.42f, 0.015f), YELLOW, V(-0.02f, 0.32f, 0), V(0, -8, 0))
            .Part(Box(0.02f, 0.38f, 0.2f), CREAM, V(0.35f, 0.19f, 0));
        // Turned by 45 degrees, the board has a corner on the x axis at 0.35 * 1.414 = 0.495. That
        // is why the cord can run straight along x and drop at 0.45.
        yield return new Kind("graduation_cap")
            .Part(Cyl(0.24f, 0.2f, 12), BLACK)
            .Part(Box(0.7f, 0.04f, 0.7f), BLACK, V(0, 0.12f, 0), V(0, 45, 0))
            .Part(Bead(0.04f), GOLD, V(0, 0.16f, 0))
            // The tassel's cord runs from the button to a corner and hangs down from it.
            .Part(Cyl(0.012f, 0.46f, 3), GOLD, V(0.23f, 0.15f, 0), V(0, 0, 90))
            .Part(Cyl(0.012f, 0.3f, 3), GOLD, V(0.45f, 0f, 0))
            .Part(Cone(0.04f, 0.1f, 6), GOLD, V(0.45f, -0.19f, 0));
        // The objective continues the tube's axis: its centre is 0.2 + 0.06 = 0.26 down the 35
        // degree lean from (0.08, 0.55), which gives (0.229, 0.337). Its tip stops at about y =
        // 0.288, clear of the stage top at 0.26.
        yield return new Kind("microscope")
            .Part(Bevel(0.44f, 0.06f, 0.32f, 0.02f), CHARCOAL, V(0, 0.03f, 0))
            .Part(Slab(Outline.Stroke(0.08f, P(-0.15f, 0.05f), P(-0.15f, 0.4f), P(0f, 0.55f)), 0.1f, 0.02f), WHITE)
            // The tube leans back over the arm, its objective pointing down at a stage that is fixed to the arm.
            .Part(Cyl(0.08f, 0.4f, 10), WHITE, V(0.08f, 0.55f, 0), V(0, 0, 35))
            .Part(Cyl(0.04f, 0.12f, 8), CHARCOAL, V(0.229f, 0.337f, 0), V(0, 0, 35))
            .Part(Box(0.44f, 0.02f, 0.22f), GREY, V(0.06f, 0.25f, 0));
        // The parts stack without gaps: bottle to 0.50, collar to 0.66, nozzle to 0.78. The label
        // is 0.01 larger than the bottle in width and depth, so it wraps round it.
        yield return new Kind("glue_bottle")
            .Part(RoundBox(0.36f, 0.5f, 0.22f, 0.08f), WHITE, V(0, 0.25f, 0))
            .Part(RoundBox(0.37f, 0.2f, 0.23f, 0.08f), BLUE, V(0, 0.24f, 0))
            .Part(Cone(0.1f, 0.16f, 8, 0.05f), ORANGE, V(0, 0.58f, 0))
            .Part(Cone(0.04f, 0.12f, 6), ORANGE, V(0, 0.72f, 0));
        // The zip's top is level with the case's 0.18 radius, and the ring's near edge meets the
        // zip's end at x = 0.3.
        yield return new Kind("pencil_case")
            .Part(Pill(0.18f, 0.9f, 10, 3), LIME, rot: V(0, 0, 90), scale: V(1, 1, 0.7f))
            .Part(Box(0.6f, 0.02f, 0.04f), CHARCOAL, V(0, 0.17f, 0))
            .Part(Ring(0.04f, 0.015f, 8, 3), SILVER, V(0.34f, 0.18f, 0), V(90, 0, 0))
            .Part(Cone(0.06f, 0.1f, 6), YELLOW, V(-0.48f, 0.1f, 0), V(0, 0, 90));
    }

    /// <summary>Where a blob of land sits on the globe: its middle a little under the sea, toward <paramref name="direction"/>.</summary>
    private static System.Numerics.Vector3 Continent(System.Numerics.Vector3 direction) => System.Numerics.Vector3.Normalize(direction) * 0.3f;
}
