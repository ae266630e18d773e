/*
 * Designs the autumn harvest objects from primitives placed by hand. Kinds yields them one at a
 * time: simple ones are a single chained expression, while those with repeated pieces are held in
 * a local, extended in a loop and yielded when complete. Coordinates matter only relative to each
 * other, because TemplateFinisher later centres each kind and scales it to its size. It also folds
 * unnamed parts of one colour together above six parts, so a kind with many pieces must keep to
 * six colours.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Special;

internal static class HarvestPack
{
    public const string THEME = "autumn harvest";

    public static IEnumerable<Kind> Kinds()
    {
        // The handle is a half ring standing upright, its feet at height 0.08 just under the rim,
        // where the wall is 0.42 wide. The fruit hides the open top. These are six parts, the most
        // a kind keeps without merging.
        yield return new Kind("harvest_basket")
            .Part(Lathe(Profile.Pts(0f, -0.3f, 0.3f, -0.3f, 0.42f, 0.08f, 0.44f, 0.1f), 12).Faceted(), WOOD)
            .Part(Ring(0.43f, 0.03f, 12, 3), BROWN, V(0, 0.09f, 0))
            .Part(Slab(Outline.Arc(0.36f, 0.41f, 0f, 180f, 10), 0.05f, 0f), BROWN, V(0, 0.08f, 0))
            .Part(Ball(0.15f, 8, 4), RED, V(-0.14f, 0.12f, 0.06f))
            .Part(Ball(0.15f, 8, 4), LIME, V(0.16f, 0.1f, -0.04f))
            .Part(Ball(0.13f, 8, 4), ORANGE, V(0.0f, 0.14f, -0.18f));
        // The caramel and the skin are two lathes that meet at the same point, (0.34, -0.14), with
        // the same segment count. Change that point in both or a gap opens.
        yield return new Kind("caramel_apple")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.3f, 0.22f, -0.32f, 0.34f, -0.14f), 10), AMBER)
            .Part(Lathe(Profile.Smooth(2, 0.34f, -0.14f, 0.34f, 0.04f, 0.22f, 0.2f, 0f, 0.16f), 10), RED)
            .PartAt(Bead(0.035f), TAN, V(0.2f, -0.2f, 0.22f), V(-0.26f, -0.18f, 0.14f), V(0.06f, -0.26f, -0.28f), V(0.28f, -0.2f, -0.1f))
            .Part(Cyl(0.025f, 0.46f, 5), WOOD, V(0, 0.36f, 0));
        // The filling is 0.08 high and centred at 0.03, so its top is at 0.07, exactly where the
        // cream starts.
        yield return new Kind("pumpkin_pie")
            .Part(Lathe(Profile.Pts(0f, -0.1f, 0.36f, -0.1f, 0.46f, 0.06f), 14), SAND)
            .Part(Ring(0.44f, 0.05f, 14, 4), TAN, V(0, 0.06f, 0))
            .Part(Cyl(0.4f, 0.08f, 14), ORANGE, V(0, 0.03f, 0))
            .Part(Lathe(Profile.Pts(0.1f, 0f, 0.1f, 0.04f, 0.06f, 0.1f, 0f, 0.16f), 8).Faceted(), WHITE, V(0, 0.07f, 0));
        // The second pole is turned 90° about Z to become the arms, which reach 0.42 to either
        // side; the straw cuffs at 0.36 sit near their ends.
        yield return new Kind("scarecrow")
            .Part(Cyl(0.03f, 1f, 5), WOOD, V(0, -0.05f, 0))
            .Part(Cyl(0.025f, 0.84f, 5), WOOD, V(0, 0.1f, 0), V(0, 0, 90))
            .Part(Box(0.36f, 0.32f, 0.16f), BLUE, V(0, 0.02f, 0))
            .Part(Ball(0.14f, 8, 4), SAND, V(0, 0.3f, 0))
            .Part(Cone(0.16f, 0.16f, 8, 0.08f), BROWN, V(0, 0.46f, 0))
            .Part(Cyl(0.24f, 0.02f, 10), BROWN, V(0, 0.39f, 0))
            .Pair(Cone(0.05f, 0.12f, 5), AMBER, V(0.36f, 0.08f, 0), V(0, 0, 90));
        // Part changes the kind it is called on and also returns it, so the loop below can ignore
        // the result.
        var sheaf = new Kind("wheat_sheaf")
            .Around(Cyl(0.015f, 0.92f, 4), GOLD, 7, 0.06f, -0.04f, V(0, 0, 6))
            .Part(Ring(0.09f, 0.03f, 10, 3), BROWN, V(0, -0.1f, 0));
        for (var i = 0; i < 5; i++)
        {
            // Spreads the five ears into a fan at -32, -16, 0, 16 and 32 degrees from upright.
            var a = (i - 2) * 16f;
            // The Z term alternates between -0.1 and 0.1, so neighbouring ears lean back and
            // forward in turn instead of running into each other. The length stays close to 1,
            // about 1.005.
            var d = V(MathF.Sin(a * MathF.PI / 180f), MathF.Cos(a * MathF.PI / 180f), (i % 2 - 0.5f) * 0.2f);
            // The same direction moves the ear out from the top of the sheaf and turns its long
            // axis that way, so each ear points away from the tie.
            sheaf.Part(Pill(0.045f, 0.24f, 6, 1), AMBER, V(0, 0.26f, 0) + d * 0.22f, Facing(d));
        }

        yield return sheaf;
        // The outline starts at the tip, runs down the right side and comes back up the left. The
        // vein is 0.05 thick against the leaf's 0.04, so it shows on both faces, and it runs on
        // below the leaf as the stalk.
        yield return new Kind("oak_leaf")
            .Part(Slab(Outline.SmoothClosed(2, 0f, 0.5f, 0.12f, 0.36f, 0.22f, 0.34f, 0.16f, 0.18f, 0.28f, 0.1f, 0.2f, -0.06f, 0.26f, -0.2f, 0.1f, -0.26f, 0.04f, -0.4f, -0.04f, -0.4f, -0.1f, -0.26f, -0.26f, -0.2f, -0.2f, -0.06f, -0.28f, 0.1f, -0.16f, 0.18f, -0.22f, 0.34f, -0.12f, 0.36f), 0.04f, 0.01f), ORANGE)
            .Part(Slab(Outline.Stroke(0.02f, P(0f, -0.5f), P(0f, 0.4f)), 0.05f, 0f), BROWN);
        // The sector is symmetric about straight up, 55° to each side. The amber wedge is slightly
        // thicker than the leaf so that it shows, and the stalk ends at 0, inside the sector's
        // point at -0.06.
        yield return new Kind("ginkgo_leaf")
            .Part(Slab(Outline.Sector(0.5f, 35f, 145f, 8), 0.04f, 0.01f), YELLOW, V(0, -0.06f, 0))
            .Part(Slab(Outline.Poly(0f, 0.3f, 0.04f, 0.46f, -0.04f, 0.46f), 0.05f, 0f), AMBER, V(0, -0.06f, 0))
            .Part(Cyl(0.02f, 0.44f, 4), LEMON, V(0, -0.22f, 0));
        // The nut and its pale base share the 0.7 depth scale; scaling only one would make the
        // round base stick out of the flattened nut.
        yield return new Kind("chestnut")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.3f, 0.34f, -0.28f, 0.38f, -0.02f, 0.22f, 0.26f, 0f, 0.34f), 12), CHOCOLATE, scale: V(1, 1, 0.7f))
            .Part(Cyl(0.3f, 0.04f, 12), TAN, V(0, -0.3f, 0), scale: V(1, 1, 0.7f))
            .Part(Cone(0.05f, 0.1f, 6), BROWN, V(0, 0.37f, 0));
        // A ring lies flat around Y until turned, so the 90° about X stands it up as the seam
        // between the halves.
        yield return new Kind("walnut")
            .Part(Ball(0.36f, 10, 6).Faceted(), TAN, scale: V(1, 1.15f, 0.95f))
            .Part(Ring(0.38f, 0.03f, 12, 3), BRONZE, rot: V(90, 0, 0), scale: V(1, 1.12f, 1))
            .Part(Cone(0.06f, 0.1f, 6), BRONZE, V(0, 0.44f, 0));
        // Body and shoulder meet at (0.26, 0.14). The handle ring is centred on that same point,
        // so half of it is buried in the jug.
        yield return new Kind("cider_jug")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.4f, 0.28f, -0.4f, 0.34f, -0.1f, 0.26f, 0.14f), 12), BROWN)
            .Part(Lathe(Profile.Smooth(2, 0.26f, 0.14f, 0.14f, 0.26f, 0.1f, 0.36f), 12), CREAM)
            .Part(Cyl(0.09f, 0.12f, 8), WOOD, V(0, 0.42f, 0))
            .Part(Ring(0.12f, 0.03f, 10, 3), CREAM, V(0.26f, 0.14f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Leaf(0.16f, 0.08f, 4), 0.03f, 0f), RED, V(0, -0.1f, 0.33f), V(0, 0, 30));
        var rake = new Kind("garden_rake")
            .Part(Cyl(0.025f, 0.9f, 6), WOOD, V(0, 0.1f, 0))
            .Part(Box(0.5f, 0.06f, 0.06f), SLATE, V(0, -0.36f, 0));
        // The tines run from -0.22 to 0.22, even about the middle of the 0.5 wide bar, and their
        // tops at -0.38 end inside it. Bar and tines share a colour, so the nine parts fold into
        // three.
        for (var i = 0; i < 6; i++) rake.Part(Cyl(0.014f, 0.16f, 4), SLATE, V(-0.22f + 0.088f * i, -0.46f, 0));
        yield return rake.Part(Slab(Outline.Leaf(0.2f, 0.1f, 4), 0.02f, 0f), RED, V(0.08f, -0.5f, 0.015f), V(0, 0, 40));
        var crate = new Kind("apple_crate")
            .Part(Box(0.8f, 0.08f, 0.5f), WOOD, V(0, -0.2f, 0))
            .Pair(Box(0.06f, 0.3f, 0.5f), WOOD, V(0.37f, -0.05f, 0))
            .Part(Box(0.8f, 0.08f, 0.04f), BROWN, V(0, -0.02f, 0.24f))
            .Part(Box(0.8f, 0.08f, 0.04f), BROWN, V(0, -0.02f, -0.24f));
        // The apples reach down to -0.17 while the floor board's top is at -0.16, so they sit
        // slightly in it instead of floating. In X they stay between the side boards.
        foreach (var (x, z) in new[] { (-0.2f, 0.1f), (0.02f, -0.1f), (0.2f, 0.1f), (-0.14f, -0.12f) })
            crate.Part(Ball(0.13f, 8, 4), RED, V(x, -0.04f, z));
        yield return crate;
        var whitePumpkin = new Kind("white_pumpkin");
        for (var i = 0; i < 5; i++)
        {
            var a = i * 72f * MathF.PI / 180f;
            // Five overlapping lobes on a circle of 0.16. A positive turn about Y carries +X
            // toward -Z, hence the minus: it points each lobe's X axis outward, so the 0.75 scale
            // thins it radially and the 1.1 widens it toward its neighbours.
            whitePumpkin.Part(Ball(0.26f, 8, 4), WHITE, V(0.16f * MathF.Cos(a), 0, 0.16f * MathF.Sin(a)), V(0, -i * 72f, 0), V(0.75f, 0.9f, 1.1f));
        }

        yield return whitePumpkin
            .Part(Cyl(0.05f, 0.16f, 6), FOREST, V(0.02f, 0.28f, 0), V(0, 0, -12))
            .Part(Slab(Outline.Leaf(0.24f, 0.1f, 4), 0.02f, 0f), LEAF, V(0.16f, 0.26f, 0), V(0, 0, 20));
        // The five bands share their end latitudes and must share rotation and scale too, or the
        // body breaks up. The scale stretches the length to 0.54 each way before the turn lays it
        // along X, and the stem at -0.58 bites into that end.
        yield return new Kind("striped_squash")
            .Part(Lathe(Profile.Zone(0.3f, -90f, -50f, 1), 10), CREAM, rot: V(0, 0, 90), scale: V(1, 1.8f, 1))
            .Part(Lathe(Profile.Zone(0.3f, -50f, -20f, 1), 10), LEAF, rot: V(0, 0, 90), scale: V(1, 1.8f, 1))
            .Part(Lathe(Profile.Zone(0.3f, -20f, 20f, 2), 10), CREAM, rot: V(0, 0, 90), scale: V(1, 1.8f, 1))
            .Part(Lathe(Profile.Zone(0.3f, 20f, 50f, 1), 10), LEAF, rot: V(0, 0, 90), scale: V(1, 1.8f, 1))
            .Part(Lathe(Profile.Zone(0.3f, 50f, 90f, 1), 10), CREAM, rot: V(0, 0, 90), scale: V(1, 1.8f, 1))
            .Part(Cyl(0.05f, 0.12f, 6), BROWN, V(-0.58f, 0, 0), V(0, 0, 90));
        yield return new Kind("butternut_squash")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.46f, 0.22f, -0.42f, 0.3f, -0.22f, 0.2f, 0f, 0.15f, 0.2f, 0.15f, 0.34f, 0f, 0.42f), 10), PEACH)
            .Part(Cyl(0.05f, 0.1f, 6), BROWN, V(0, 0.45f, 0))
            .Part(Cyl(0.08f, 0.02f, 8), SAND, V(0, -0.46f, 0));
        var gourd = new Kind("warty_gourd")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.4f, 0.3f, -0.34f, 0.34f, -0.1f, 0.16f, 0.14f, 0.12f, 0.32f, 0f, 0.38f), 10), LIME)
            .Part(Cyl(0.04f, 0.14f, 6), BROWN, V(0, 0.42f, 0), V(0, 0, 15));
        // The warts are spread over a sphere of 0.3 lowered by 0.12 to match the belly. Their
        // latitudes stop at 25° because the body narrows into its neck above that.
        foreach (var (lat, lon) in new[] { (-30f, 20f), (-10f, 110f), (-35f, 200f), (-5f, 290f), (20f, 60f), (25f, 230f) })
            gourd.Part(Bead(0.055f), GREEN, OnSphere(0.3f, lat, lon) + V(0, -0.12f, 0));
        yield return gourd;
        // The red cord sits at height 0.02, where the profile has its waist; moving the waist
        // means moving the ring.
        yield return new Kind("bottle_gourd")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.46f, 0.26f, -0.4f, 0.28f, -0.16f, 0.12f, 0.02f, 0.17f, 0.18f, 0.12f, 0.36f, 0f, 0.4f), 10), GOLD)
            .Part(Ring(0.11f, 0.025f, 10, 3), RED, V(0, 0.02f, 0))
            .Part(Cyl(0.03f, 0.12f, 5), BROWN, V(0, 0.44f, 0))
            .Part(Cone(0.04f, 0.16f, 6, 0.01f), RED, V(0.14f, -0.08f, 0.08f), V(0, 0, 10));
        var horn = new Kind("cornucopia");
        for (var i = 0; i < 5; i++)
        {
            // The five sections turn through 0 to 112 degrees, their centres moving from (-0.05,
            // -0.1) at the mouth to about (-0.25, 0.15) at the tail.
            var a = i * 28f * MathF.PI / 180f;
            // Each section narrows by the same 0.05 that the next one starts smaller by: 0.26 to
            // 0.21, then 0.21 to 0.16, down to 0.01. The two values must change together, and a
            // sixth section would need a smaller step.
            var r0 = 0.26f - i * 0.05f;
            horn.Part(Cone(r0, 0.2f, 10, r0 - 0.05f), WOOD, V(-0.05f - 0.22f * MathF.Sin(a), -0.1f + 0.18f * (1 - MathF.Cos(a)), 0), V(0, 0, 90 + i * 28f));
        }

        // The mouth faces +X at about 0.05, so the fruit is placed there, partly inside the horn.
        yield return horn
            .Part(Ball(0.14f, 8, 4), RED, V(0.12f, -0.06f, 0.08f))
            .Part(Ball(0.12f, 8, 4), ORANGE, V(0.2f, -0.14f, -0.1f))
            .PartAt(Bead(0.06f), PURPLE, V(0.3f, -0.02f, 0.06f), V(0.36f, -0.1f, 0.04f), V(0.3f, -0.16f, 0.12f), V(0.31f, -0.19f, -0.05f));
        var cranberries = new Kind("cranberry_bowl")
            .Part(Lathe(Profile.Pts(0f, -0.2f, 0.16f, -0.2f, 0.38f, 0.06f, 0.4f, 0.08f), 12), WHITE)
            .Part(Cyl(0.36f, 0.04f, 12), CHERRY, V(0, 0.04f, 0))
            .Part(Slab(Outline.Leaf(0.22f, 0.1f, 4), 0.02f, 0f), LEAF, V(0.2f, 0.14f, 0.1f), V(90, 0, 30));
        // Only the top layer of berries is modelled. The red disc under them stands in for the
        // rest, and the berries sink 0.03 into it.
        foreach (var (x, z) in new[] { (0f, 0f), (0.14f, 0.08f), (-0.14f, 0.1f), (0.06f, -0.16f), (-0.16f, -0.1f), (0.2f, -0.06f), (-0.04f, 0.2f) })
            cranberries.Part(Bead(0.07f), RED, V(x, 0.1f, z));
        yield return cranberries;
        // The star's front face is at 0.29, just outside the bottle's widest radius of 0.28, so it
        // shows as a label.
        yield return new Kind("maple_syrup")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.44f, 0.26f, -0.44f, 0.28f, 0.06f, 0.1f, 0.24f, 0.08f, 0.32f), 12), AMBER)
            .Part(Cyl(0.1f, 0.12f, 8), RED, V(0, 0.38f, 0))
            .Part(Ring(0.16f, 0.03f, 10, 3), AMBER, V(0.12f, 0.16f, 0), V(90, 0, 60))
            .Part(Slab(Outline.Star(5, 0.14f, 0.07f), 0.02f, 0f), RED, V(0, -0.14f, 0.28f));
        // The tassels hang around the last path point, (-0.36, -0.44), and have to move with it.
        yield return new Kind("wool_scarf")
            .Rods(0.07f, [TOMATO, AMBER], P(-0.4f, 0.3f), P(-0.1f, 0.36f), P(0.2f, 0.24f), P(0.3f, 0f), P(0.1f, -0.2f), P(-0.2f, -0.24f), P(-0.36f, -0.44f))
            .PartAt(Box(0.02f, 0.1f, 0.02f), CREAM, V(-0.41f, -0.51f, 0), V(-0.36f, -0.54f, 0), V(-0.3f, -0.52f, 0));
        // The patch is a dome flattened to 0.3 that faces almost the way it is offset from the
        // centre, so it lies along the skin.
        yield return new Kind("acorn_squash")
            .Part(Ball(0.38f, 10, 5).Faceted(), FOREST, scale: V(1, 0.9f, 1))
            .Part(Dome(0.14f, 8, 2), ORANGE, V(0.3f, -0.1f, 0.1f), Facing(V(1, -0.3f, 0.3f)), V(1, 0.3f, 1))
            .Part(Cyl(0.05f, 0.14f, 6), TAN, V(0, 0.38f, 0));
        var corn = new Kind("flint_corn")
            .Part(Pill(0.16f, 0.78f, 10, 2), CHERRY, V(0, 0.06f, 0));
        // Here lat is a height along the cob, not an angle; only lon is in degrees. With the two
        // husks this makes ten parts: gold folds first with three kernels, then purple and cream,
        // which leaves six, so the husks stay separate.
        foreach (var (lat, lon, colour) in new[] { (0.2f, 30f, PURPLE), (0f, 100f, GOLD), (-0.2f, 200f, PURPLE), (0.28f, 250f, GOLD), (-0.1f, 320f, CREAM), (0.1f, 160f, CREAM), (-0.28f, 60f, GOLD) })
            corn.Part(Bead(0.05f), colour, V(0.16f * MathF.Sin(lon * MathF.PI / 180f), 0.06f + lat, 0.16f * MathF.Cos(lon * MathF.PI / 180f)));
        yield return corn
            .Part(Slab(Outline.Leaf(0.6f, 0.16f, 5), 0.02f, 0f), SAND, V(0.12f, -0.3f, 0.06f), V(0, 0, 70))
            .Part(Slab(Outline.Leaf(0.6f, 0.16f, 5), 0.02f, 0f), SAND, V(-0.12f, -0.3f, -0.06f), V(0, 0, 110));
        // The stem's foot at 0.31 lies just inside the fruit, whose profile closes at 0.32.
        yield return new Kind("fig")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.36f, 0.26f, -0.32f, 0.3f, -0.1f, 0.14f, 0.16f, 0.06f, 0.3f, 0f, 0.32f), 10), VIOLET)
            .Part(Cyl(0.03f, 0.1f, 5), LEAF, V(0, 0.36f, 0))
            .Part(Slab(Outline.Flower(3, 0.3f, 0.4f, 15), 0.02f, 0f), GREEN, V(0.26f, 0.26f, 0), V(0, 0, -40));
    }
}
