/*
 * Builds the bird models for the theme named in THEME, yielded lazily one by one. The direction a
 * bird faces decides how its parts are written: the owl, toucan, chick, hummingbird and peacock
 * face +Z, so eyes and wings are doubled with Pair across X, while the flamingo, swan and robin
 * are drawn in profile facing +X, and the robin doubles its eyes and wings with PairZ. The peacock
 * is finished in steps, because a loop places its tail spots.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class BirdsPack
{
    public const string THEME = "birds";

    public static IEnumerable<Kind> Kinds()
    {
        // The body's oval is 0.4 high on either side of its centre, so lifting it by 0.4 stands
        // the owl on y = 0. The eye discs are turned 75 degrees rather than 90 and so look
        // slightly upward; the beak's 150 degrees points it down and forward.
        yield return new Kind("owl")
            .Part(Lathe(Profile.Oval(0.3f, 0.4f, 6)), BROWN, V(0, 0.4f, 0))
            .Part(Ball(0.22f, 10, 5), TAN, V(0, 0.34f, 0.12f), scale: V(1, 1.2f, 0.8f))
            .Pair(Cyl(0.1f, 0.04f, 10), WHITE, V(0.12f, 0.56f, 0.24f), V(75, 0, 0))
            .Pair(Bead(0.05f), BLACK, V(0.12f, 0.56f, 0.27f))
            .Part(Cone(0.04f, 0.1f, 4), ORANGE, V(0, 0.48f, 0.3f), V(150, 0, 0))
            .Pair(Cone(0.06f, 0.16f, 4), BROWN, V(0.18f, 0.8f, 0), V(0, 0, -20));
        // Narrow from side to side, so it lies on its side and shows its profile: the huge bright beak and white throat.
        yield return new Kind("toucan")
            .Part(Lathe(Profile.Oval(0.2f, 0.34f, 6)), BLACK, V(0, 0.34f, 0), scale: V(0.75f, 1, 1))
            .Part(Ball(0.13f, 8, 4), WHITE, V(0, 0.52f, 0.11f), scale: V(0.8f, 1, 1))
            .Part(Cone(0.11f, 0.5f, 8), ORANGE, V(0, 0.6f, 0.38f), V(95, 0, 0), V(0.8f, 1, 1.4f))
            .Part(Cone(0.07f, 0.12f, 6), RED, V(0, 0.6f, 0.67f), V(95, 0, 0), V(0.8f, 1, 1.2f))
            .Pair(Bead(0.035f), SKY, V(0.08f, 0.62f, 0.08f));
        // The neck is a stroke in the XY plane whose last point, (0.28, 0.92), lies inside the
        // head knob at (0.3, 0.94), which hides the cut end. The beak's -110 degrees about Z
        // points it forward and a little down. One leg is upright, the other turned 50 degrees as
        // if lifted.
        yield return new Kind("flamingo")
            .Part(Ball(0.22f, 10, 5), PINK, V(0, 0.45f, 0), scale: V(1.4f, 0.8f, 0.8f))
            .Part(Slab(Outline.Stroke(0.06f, P(0.22f, 0.45f), P(0.3f, 0.6f), P(0.22f, 0.78f), P(0.28f, 0.92f)), 0.06f, 0f), PINK)
            .Part(Knob(0.08f), PINK, V(0.3f, 0.94f, 0))
            .Part(Cone(0.04f, 0.12f, 5), CHARCOAL, V(0.4f, 0.9f, 0), V(0, 0, -110))
            .Part(Cyl(0.015f, 0.42f, 4), CORAL, V(0, 0.2f, 0))
            .Part(Cyl(0.015f, 0.24f, 4), CORAL, V(0.06f, 0.3f, 0), V(0, 0, 50));
        // The eye beads sit 0.158 from the centre of the head, whose radius is 0.18. With their
        // own 0.03 they reach 0.188, so just the tips show. The shell's profile goes up the
        // outside and back down to an inner floor, leaving it open at the top.
        yield return new Kind("chick")
            .Part(Ball(0.28f, 10, 5), YELLOW, V(0, 0.26f, 0))
            .Part(Knob(0.18f), YELLOW, V(0, 0.6f, 0.04f))
            .Part(Cone(0.05f, 0.1f, 6), ORANGE, V(0, 0.58f, 0.24f), V(90, 0, 0))
            .Pair(Bead(0.03f), BLACK, V(0.08f, 0.64f, 0.17f))
            .Part(Lathe(Profile.Pts(0.3f, 0f, 0.26f, 0.2f, 0.24f, 0.2f, 0.22f, 0.05f, 0f, 0.05f), 8).Faceted(), CREAM, V(0, -0.02f, 0));
        // The neck starts at x = 0.25, well inside the body, which reaches 0.26 * 1.5 = 0.39.
        // There is no separate head: the beak's base overlaps the end of the neck stroke.
        yield return new Kind("swan")
            .Part(Ball(0.26f, 10, 5), WHITE, V(0, 0.22f, 0), scale: V(1.5f, 0.8f, 0.9f))
            .Part(Slab(Outline.Stroke(0.08f, P(0.25f, 0.2f), P(0.36f, 0.42f), P(0.3f, 0.62f), P(0.36f, 0.72f)), 0.08f, 0f), WHITE)
            .Part(Cone(0.04f, 0.14f, 5), ORANGE, V(0.46f, 0.72f, 0), V(0, 0, -100))
            .Part(Slab(Outline.Leaf(0.4f, 0.2f, 5), 0.1f, 0f), WHITE, V(-0.3f, 0.34f, 0), V(0, 0, 35));
        // Flattened side to side, so it lies on its side and shows the side view that names it: red breast, beak, tail.
        yield return new Kind("robin")
            .Part(Ball(0.28f, 10, 5), BROWN, scale: V(1.2f, 1f, 0.72f))
            .Part(Ball(0.2f, 8, 4), RED, V(0.15f, -0.04f, 0), scale: V(0.9f, 1.05f, 0.7f))
            .Part(Cone(0.05f, 0.14f, 5), AMBER, V(0.36f, 0.08f, 0), V(0, 0, -90))
            .PairZ(Bead(0.035f), BLACK, V(0.23f, 0.1f, 0.14f))
            .PairZ(Slab(Outline.Leaf(0.3f, 0.14f, 5), 0.05f, 0f), CHOCOLATE, V(-0.05f, 0.05f, 0.19f), V(0, 0, 15))
            .Part(Slab(Outline.Leaf(0.34f, 0.18f, 5), 0.06f, 0f), BROWN, V(-0.4f, 0.1f, 0), V(0, 0, 25));
        // The body leans 60 degrees forward and its front tip comes to about (0, 0.32, 0.21). The
        // beak's rear end, near (0, 0.31, 0.18), is therefore buried in it; tilting the body alone
        // would part them.
        yield return new Kind("hummingbird")
            .Part(Lathe(Profile.Oval(0.13f, 0.24f, 6)), TEAL, V(0, 0.2f, 0), V(60, 0, 0))
            .Part(Cyl(0.012f, 0.3f, 4), CHARCOAL, V(0, 0.36f, 0.32f), V(70, 0, 0))
            .Pair(Slab(Outline.Leaf(0.4f, 0.12f, 5), 0.02f, 0f), MINT, V(0.18f, 0.3f, -0.02f), V(0, 0, 30))
            .Part(Ball(0.08f, 8, 4), MAGENTA, V(0, 0.3f, 0.12f));
        // The fan spans 20 to 160 degrees round (0, 0.1), set back to z = -0.1 so that the body
        // added last stands in front of it.
        var peacock = new Kind("peacock")
            .Part(Slab(Outline.Sector(0.55f, 20f, 160f, 10), 0.04f, 0f), GREEN, V(0, 0.1f, -0.1f));
        for (var i = 0; i < 5; i++)
        {
            // Gives 30, 60, 90, 120 and 150 degrees in radians, which leaves a margin of 10
            // degrees to the fan's edges at either end.
            var a = (30f + 30f * i) * MathF.PI / 180f;
            // The spots circle the fan's own centre, hence the 0.1 added to y: i = 2 lands at (0,
            // 0.52). Their outer edge, 0.42 + 0.05 = 0.47, stays inside the fan's radius of 0.55,
            // and at z = -0.07 they stand out from its front face at -0.08. Blue falls on even i,
            // so both ends and the middle are blue.
            peacock.Part(Cyl(0.05f, 0.05f, 8), i % 2 == 0 ? BLUE : TEAL, V(0.42f * MathF.Cos(a), 0.1f + 0.42f * MathF.Sin(a), -0.07f), V(90, 0, 0));
        }

        yield return peacock.Part(Lathe(Profile.Oval(0.12f, 0.22f, 5)), BLUE, V(0, 0.18f, 0))
            .Part(Knob(0.07f), BLUE, V(0, 0.45f, 0.03f));
    }
}
