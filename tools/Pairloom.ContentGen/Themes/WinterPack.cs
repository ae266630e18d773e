/*
 * Builds eight winter models from coloured primitives and yields them one by one, each as a single
 * fluent chain. The iterator is lazy and keeps no shared state, so each enumeration creates its
 * own Kind objects. Parts hold together only through their coordinates: joints are made by letting
 * shapes overlap slightly, and there is no check that they still meet after an edit.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class WinterPack
{
    public const string THEME = "winter";

    public static IEnumerable<Kind> Kinds()
    {
        // The two body balls overlap between y 0.48 and 0.6, and the scarf ring at 0.52 hides that
        // seam. The nose cone is turned 90 degrees about x so it points forward instead of up.
        yield return new Kind("snowman")
            .Part(Ball(0.3f, 10, 5), WHITE, V(0, 0.3f, 0))
            .Part(Ball(0.22f, 10, 5), WHITE, V(0, 0.7f, 0))
            .Part(Cone(0.04f, 0.18f, 6), ORANGE, V(0, 0.7f, 0.28f), V(90, 0, 0))
            .Pair(Bead(0.03f), BLACK, V(0.08f, 0.78f, 0.19f))
            .Part(Cyl(0.14f, 0.2f, 10), BLACK, V(0, 0.98f, 0))
            .Part(Ring(0.2f, 0.04f, 10, 3), RED, V(0, 0.52f, 0));
        yield return new Kind("mitten")
            .Part(Slab(Outline.SmoothClosed(2, -0.24f, -0.3f, 0.2f, -0.3f, 0.26f, 0.1f, 0.2f, 0.4f, 0f, 0.48f, -0.18f, 0.36f, -0.2f, 0.1f, -0.34f, 0.14f, -0.42f, 0.04f, -0.3f, -0.06f), 0.16f, 0.05f), RED)
            .Part(Bevel(0.52f, 0.16f, 0.2f, 0.04f), WHITE, V(-0.02f, -0.34f, 0))
            .Part(Slab(Outline.Regular(6, 0.08f), 0.18f, 0f), WHITE, V(0.02f, 0.12f, 0));
        // The sole's underside is at 0.16 - 0.08 = 0.08 and the blade is raised to 0.086, so it
        // bites just into the sole and leaves no gap.
        yield return new Kind("ice_skate")
            .Part(Bevel(0.26f, 0.46f, 0.22f, 0.05f), WHITE, V(-0.16f, 0.35f, 0))
            .Part(Bevel(0.52f, 0.16f, 0.22f, 0.05f), WHITE, V(0.02f, 0.16f, 0))
            .Part(Slab(Outline.Poly(-0.32f, 0f, 0.3f, 0f, 0.4f, 0.06f, 0.34f, -0.06f, -0.32f, -0.06f), 0.03f, 0f), SILVER, V(0, 0.086f, 0))
            .PartAt(Bead(0.025f), RED, V(-0.03f, 0.5f, 0), V(-0.03f, 0.4f, 0), V(-0.03f, 0.3f, 0));
        // The posts reuse the slats' three x positions and the runners' z of 0.2 and -0.2, and
        // reach from the runners at y 0 up to the slats at 0.12. The dark bar, 0.4 long and turned
        // along z, joins the runners' raised ends at (0.46, 0.2). Moving a runner means moving all
        // of these.
        yield return new Kind("sled")
            .PartAt(Slab(Outline.Stroke(0.04f, P(-0.45f, 0f), P(0.35f, 0f), P(0.48f, 0.08f), P(0.46f, 0.2f)), 0.04f, 0f), GREY, V(0, 0, 0.2f), V(0, 0, -0.2f))
            .PartAt(Bevel(0.18f, 0.04f, 0.48f, 0.01f), RED, V(-0.32f, 0.12f, 0), V(-0.1f, 0.12f, 0), V(0.12f, 0.12f, 0))
            .PartAt(Cyl(0.015f, 0.12f, 4), GREY, V(-0.32f, 0.06f, 0.2f), V(-0.1f, 0.06f, 0.2f), V(0.12f, 0.06f, 0.2f), V(-0.32f, 0.06f, -0.2f), V(-0.1f, 0.06f, -0.2f), V(0.12f, 0.06f, -0.2f))
            .Part(Cyl(0.015f, 0.4f, 4), CHARCOAL, V(0.46f, 0.2f, 0), V(90, 0, 0));
        yield return new Kind("snow_globe")
            .Part(Ball(0.32f, 12, 6), "#CFEFFF", V(0, 0.38f, 0))
            .Part(Lathe(Profile.Pts(0.36f, 0f, 0.3f, 0.16f, 0.22f, 0.16f), 12), RED)
            .Part(Ring(0.24f, 0.03f, 12, 3), GOLD, V(0, 0.15f, 0))
            .Part(Slab(Outline.Star(5, 0.09f, 0.04f), 0.03f, 0f), GOLD, V(0, 0.76f, 0));
        // The profile climbs the outside, crosses the rim and comes back down the inside, which
        // gives the mug a real wall and floor. At y 0.42 the inner wall is about 0.253 from the
        // axis, so the cocoa disc of 0.26 ends inside the wall and shows no gap at its edge.
        yield return new Kind("hot_cocoa")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.26f, 0f, 0.3f, 0.5f, 0.26f, 0.5f, 0.22f, 0.05f, 0f, 0.05f), 12), RED)
            .Part(Cyl(0.26f, 0.02f, 12), CHOCOLATE, V(0, 0.42f, 0))
            .Part(RoundBox(0.1f, 0.08f, 0.1f, 0.02f), WHITE, V(0.08f, 0.45f, 0.04f), V(0, 30, 0))
            .Part(RoundBox(0.1f, 0.08f, 0.1f, 0.02f), PINK, V(-0.08f, 0.46f, -0.05f), V(0, 10, 15))
            .Part(Ring(0.12f, 0.04f, 8, 4), RED, V(0.36f, 0.26f, 0), V(90, 0, 0));
        // The snow cap must be wider than the cone it covers: at its base, y 0.845, the green cone
        // is only about 0.083 in radius against the cap's 0.12, and the cap's tip at 0.975 just
        // clears the tree's at 0.97.
        yield return new Kind("snowy_pine")
            .Part(Cyl(0.06f, 0.2f, 6), BROWN, V(0, 0.1f, 0))
            .Part(Cone(0.4f, 0.4f, 8), FOREST, V(0, 0.36f, 0))
            .Part(Cone(0.3f, 0.34f, 8), FOREST, V(0, 0.6f, 0))
            .Part(Cone(0.2f, 0.3f, 8), FOREST, V(0, 0.82f, 0))
            .Part(Cone(0.12f, 0.13f, 8), WHITE, V(0, 0.91f, 0))
            .Part(Cone(0.32f, 0.1f, 8, 0.2f), WHITE, V(0, 0.48f, 0));
        // The muffs sit at x 0.34, the radius of the headband's arc, so they stay on its ends.
        // Change both together.
        yield return new Kind("earmuffs")
            .Part(Slab(Outline.Stroke(0.06f, Outline.ArcPath(P(0f, 0f), 0.34f, 0f, 180f, 10)), 0.08f, 0.02f), PURPLE)
            .Pair(Ball(0.17f, 10, 5), PINK, V(0.34f, -0.04f, 0), scale: V(0.7f, 1, 1));
    }
}
