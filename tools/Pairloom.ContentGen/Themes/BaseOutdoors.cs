/*
 * Builds the vehicle, outdoor and celebration models of the base catalogue, which BasePack.Kinds
 * appends last. The single iterator makes each Kind when it is asked for, as one chain of coloured
 * parts in that model's own frame. Flat silhouettes are cut with Slab, which is centred on its z
 * position, so a detail must be deeper than its background or moved forward to be seen. Pair
 * repeats a part across x only, and anything needed on both z sides is therefore written twice.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Base catalogue: travel, outdoors and celebrations.</summary>
internal static class BaseOutdoors
{
    public static IEnumerable<Kind> Kinds()
    {
        // Windows and stripe are boxes through the whole body, 0.47 deep against its 0.46, so each
        // stands out by 0.005 on both sides. Pair gives front and rear wheels, and the second call
        // does the other side.
        yield return new Kind("school_bus")
            .Part(RoundBox(1.0f, 0.44f, 0.46f, 0.07f), YELLOW, V(0, 0.26f, 0))
            .Part(Box(0.84f, 0.14f, 0.47f), SKY, V(-0.04f, 0.36f, 0))
            .Part(Box(1.01f, 0.04f, 0.47f), BLACK, V(0, 0.2f, 0))
            .Pair(Cyl(0.11f, 0.08f, 10), BLACK, V(0.3f, 0.05f, 0.22f), V(90, 0, 0))
            .Pair(Cyl(0.11f, 0.08f, 10), BLACK, V(0.3f, 0.05f, -0.22f), V(90, 0, 0));

        // Hull, sails and pennant carry no offsets: their outlines are drawn in the boat's
        // coordinates. The mast runs from 0.1, the deck, to 0.9, between the two sails.
        yield return new Kind("sailboat")
            .Part(Slab(Outline.Poly(-0.48f, 0.1f, 0.5f, 0.1f, 0.34f, -0.14f, -0.36f, -0.14f), 0.3f, 0.04f), RED)
            .Part(Cyl(0.02f, 0.8f, 6), BROWN, V(0.02f, 0.5f, 0))
            .Part(Slab(Outline.Poly(0.05f, 0.2f, 0.42f, 0.2f, 0.05f, 0.85f), 0.03f, 0f), WHITE)
            .Part(Slab(Outline.Poly(0.01f, 0.25f, 0.01f, 0.75f, -0.3f, 0.25f), 0.03f, 0f), YELLOW)
            .Part(Slab(Outline.Poly(0.03f, 0.92f, 0.2f, 0.87f, 0.03f, 0.82f), 0.02f, 0f), BLUE);

        // The fuselage ends at x = 0.475, the hub covers 0.46 to 0.50 and the propeller starts at
        // 0.50. The cockpit box is lower than the fuselage's crown but wider than it at that
        // height, so it shows as windows at the shoulders.
        yield return new Kind("airplane")
            .Part(Pill(0.12f, 0.95f, 10, 3), WHITE, rot: V(0, 0, 90))
            .Part(Bevel(0.26f, 0.04f, 1.0f, 0.015f), RED, V(0.05f, -0.02f, 0))
            .Part(Bevel(0.14f, 0.03f, 0.4f, 0.01f), RED, V(-0.4f, 0.02f, 0))
            .Part(Slab(Outline.Poly(-0.48f, 0f, -0.3f, 0f, -0.46f, 0.26f), 0.03f, 0f), RED, V(0, 0.05f, 0))
            .Part(Cyl(0.05f, 0.04f, 8), CHARCOAL, V(0.48f, 0, 0), V(0, 0, 90))
            .Part(Box(0.02f, 0.36f, 0.05f), CHARCOAL, V(0.51f, 0, 0))
            .Part(Box(0.16f, 0.06f, 0.25f), SKY, V(0.25f, 0.08f, 0));

        // The boiler starts at x = -0.14, exactly the front wall of the cab. The chimney widens
        // from 0.08 to 0.11 and starts at 0.4, below the boiler's top at 0.42.
        yield return new Kind("steam_train")
            .Part(Bevel(0.32f, 0.42f, 0.4f, 0.03f), RED, V(-0.3f, 0.32f, 0))
            .Part(Cyl(0.16f, 0.56f, 12), GREEN, V(0.14f, 0.26f, 0), V(0, 0, 90))
            .Part(Cone(0.08f, 0.2f, 8, 0.11f), CHARCOAL, V(0.3f, 0.5f, 0))
            .Part(Bevel(0.4f, 0.05f, 0.44f, 0.02f), CHARCOAL, V(-0.3f, 0.55f, 0))
            .Part(Box(0.95f, 0.06f, 0.34f), CHARCOAL, V(-0.02f, 0.08f, 0))
            .Pair(Cyl(0.1f, 0.06f, 10), YELLOW, V(0.25f, 0.04f, 0.2f), V(90, 0, 0))
            .Pair(Cyl(0.1f, 0.06f, 10), YELLOW, V(0.25f, 0.04f, -0.2f), V(90, 0, 0));

        // Red skirt, yellow girth and a red crown, so from above the balloon shows a red disc ringed in yellow.
        var envelope = Profile.Smooth(2, 0.44f, 0f, 0.4f, 0.22f, 0.22f, 0.38f, 0f, 0.42f);
        // Both slices hold the point at index 3, since the end of a range is exclusive, so yellow
        // girth and red crown meet without a gap. Changing the smoothing or the points may move
        // that colour border. The skirt's last point, 0.44 wide at 0.2 + 0.4 = 0.6, meets the
        // start of the girth.
        yield return new Kind("hot_air_balloon")
            .Part(Lathe(Profile.Smooth(2, 0.1f, 0f, 0.3f, 0.14f, 0.44f, 0.4f), 12), RED, V(0, 0.2f, 0))
            .Part(Lathe(envelope[..4], 12), YELLOW, V(0, 0.6f, 0))
            .Part(Lathe(envelope[3..], 12), RED, V(0, 0.6f, 0))
            .Part(Bevel(0.2f, 0.14f, 0.2f, 0.02f), BROWN, V(0, -0.02f, 0))
            .Around(Cyl(0.008f, 0.2f, 3), CHARCOAL, 4, 0.09f, 0.13f, startDegrees: 45f);

        // The disc is 0.22 deep, so its face is at z = 0.11, in front of the rays at 0.07. Eyes
        // and mouth are set at that face.
        yield return new Kind("sun_smile")
            .Part(Slab(Outline.Star(12, 0.55f, 0.4f), 0.14f, 0.03f), ORANGE)
            .Part(Cyl(0.36f, 0.22f, 16), YELLOW, rot: V(90, 0, 0))
            .Pair(Ball(0.04f, 6, 3), BLACK, V(0.12f, 0.08f, 0.11f))
            .Part(Slab(Outline.Arc(0.13f, 0.17f, 200f, 340f, 6), 0.02f, 0f), BLACK, V(0, 0.0f, 0.115f));

        // The fruits lie about 0.34 from the crown's centre at (0, 0.72, 0), inside its radius of
        // 0.36, so each stands out by about 0.03.
        yield return new Kind("round_tree")
            .Part(Cyl(0.08f, 0.5f, 8), BROWN, V(0, 0.25f, 0))
            .Part(Ball(0.36f), GREEN, V(0, 0.72f, 0))
            .PartAt(Ball(0.05f, 6, 3), RED, V(0.2f, 0.8f, 0.26f), V(-0.25f, 0.66f, 0.22f), V(0.05f, 0.95f, 0.24f));

        // The roof is a triangle 0.62 deep over walls of 0.52, which gives eaves of 0.05 at front
        // and back. The chimney starts at 0.55, below the roof surface there, so no gap shows
        // under it.
        yield return new Kind("cottage")
            .Part(Box(0.62f, 0.44f, 0.52f), CREAM, V(0, 0.22f, 0))
            .Part(Slab(Outline.Poly(-0.42f, 0f, 0.42f, 0f, 0f, 0.36f), 0.62f, 0.02f), RED, V(0, 0.44f, 0))
            .Part(Box(0.14f, 0.24f, 0.02f), BROWN, V(0.12f, 0.12f, 0.265f))
            .Part(Box(0.14f, 0.12f, 0.02f), SKY, V(-0.14f, 0.26f, 0.265f))
            .Part(Box(0.1f, 0.22f, 0.1f), BRICK, V(0.2f, 0.66f, -0.1f));

        // The bow is one polygon pinched to y = 0.03 and -0.03 at its middle, and the knob covers
        // the pinch.
        yield return new Kind("bell_gold")
            .Part(Lathe(Profile.Smooth(1, 0.42f, 0f, 0.38f, 0.08f, 0.3f, 0.24f, 0.26f, 0.48f, 0.18f, 0.6f, 0f, 0.64f), 12), GOLD)
            .Part(Ring(0.4f, 0.03f, 12, 3), BRONZE, V(0, 0.03f, 0))
            .Part(Ball(0.09f, 8, 4), BRONZE, V(0, -0.02f, 0))
            .Part(Ring(0.07f, 0.025f, 8, 3), BRONZE, V(0, 0.7f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Poly(0f, 0.03f, -0.2f, 0.13f, -0.22f, -0.1f, 0f, -0.03f, 0.22f, -0.1f, 0.2f, 0.13f), 0.05f, 0.01f), RED, V(0, 0.6f, 0.1f), V(-20, 0, 0))
            .Part(Knob(0.05f), RED, V(0, 0.6f, 0.11f));

        // The profile goes up the outside to the rim at 0.76 and back down to 0.44 on the axis,
        // which leaves a hollow bowl. Its stem starts at 0.12, just inside the base that ends at
        // 0.13.
        yield return new Kind("trophy_cup")
            .Part(Lathe(Profile.Pts(0f, 0.12f, 0.06f, 0.12f, 0.05f, 0.3f, 0.16f, 0.36f, 0.3f, 0.5f, 0.34f, 0.76f, 0.3f, 0.76f, 0.24f, 0.46f, 0f, 0.44f), 12), GOLD)
            .Pair(Ring(0.11f, 0.03f, 8, 4), GOLD, V(0.34f, 0.58f, 0), V(90, 0, 0))
            .Part(Bevel(0.36f, 0.14f, 0.36f, 0.02f), CHOCOLATE, V(0, 0.06f, 0))
            .Part(Slab(Outline.Star(5, 0.09f, 0.04f), 0.02f, 0f), RED, V(0, 0.58f, 0.31f), V(-8, 0, 0));

        // The ribbons cross near the medal, so they lie 0.02 apart in z to keep their faces off
        // one plane. They end at y = 0.05, behind the disc whose top is at 0.1.
        yield return new Kind("medal_gold")
            .Part(Cyl(0.3f, 0.06f, 16), GOLD, V(0, -0.2f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Star(5, 0.18f, 0.08f), 0.08f, 0.01f), BRONZE, V(0, -0.2f, 0))
            .Part(Slab(Outline.Poly(-0.22f, 0.5f, -0.08f, 0.5f, 0.06f, 0.05f, -0.06f, 0.05f), 0.03f, 0f), BLUE, V(0, 0, -0.02f))
            .Part(Slab(Outline.Poly(0.08f, 0.5f, 0.22f, 0.5f, 0.06f, 0.05f, -0.06f, 0.05f), 0.03f, 0f), RED, V(0, 0, -0.04f));

        // Taller than round, with a knot and a long curling string: a different outline from the apple's.
        yield return new Kind("balloon_red")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.14f, 0.04f, 0.27f, 0.3f, 0.26f, 0.62f, 0.13f, 0.8f, 0f, 0.82f)), RED, V(0, 0.3f, 0))
            .Part(Cone(0.06f, 0.07f, 6), CHERRY, V(0, 0.28f, 0))
            .Part(Slab(Outline.Stroke(0.02f, [.. Enumerable.Range(0, 10).Select(i => P(0.06f * MathF.Sin(i * 1.3f), 0.26f - 0.07f * i))]), 0.02f, 0f), CHARCOAL);

        // The dome is flattened along its own axis before it is turned to face forward, so it
        // stands 0.07 out from the petals' front at z = 0.025.
        yield return new Kind("daisy")
            .Part(Slab(Outline.Flower(8, 0.42f, 0.45f, 32), 0.05f, 0f), WHITE)
            .Part(Dome(0.14f, 10, 2), YELLOW, V(0, 0, 0.025f), V(90, 0, 0), V(1, 0.5f, 1))
            .Part(Cyl(0.025f, 0.45f, 6), LEAF, V(0, -0.6f, -0.02f))
            .Part(Slab(Outline.Leaf(0.28f, 0.1f, 5), 0.03f, 0f), GREEN, V(0.1f, -0.62f, -0.02f), V(0, 0, 35));

        // The arms lean outwards, and their lower ends fall at about x = 0.10 and -0.09, inside
        // the trunk's radius of 0.13.
        yield return new Kind("cactus_pot")
            .Part(Cone(0.22f, 0.3f, 12, 0.28f), TERRACOTTA, V(0, 0.15f, 0))
            .Part(Pill(0.13f, 0.66f, 10, 3), GREEN, V(0, 0.55f, 0))
            .Part(Pill(0.07f, 0.28f, 8, 2), GREEN, V(0.18f, 0.58f, 0), V(0, 0, -35))
            .Part(Pill(0.06f, 0.22f, 8, 2), GREEN, V(-0.16f, 0.68f, 0), V(0, 0, 40))
            .Part(Ball(0.06f, 6, 3), PINK, V(0, 0.9f, 0));

        // Top and bottom edges share the same x steps and stay 0.34 apart, so the cloth waves
        // without changing height. The star is 0.01 deeper than the cloth and shows on both sides.
        yield return new Kind("flag_red")
            .Part(Cyl(0.025f, 1.0f, 6), GREY)
            .Part(Ball(0.05f, 6, 3), GOLD, V(0, 0.52f, 0))
            .Part(Slab(Outline.Poly(0f, 0f, 0.2f, 0.05f, 0.4f, 0f, 0.55f, 0.02f, 0.55f, -0.32f, 0.4f, -0.34f, 0.2f, -0.29f, 0f, -0.34f), 0.03f, 0f), RED, V(0.02f, 0.46f, 0))
            .Part(Slab(Outline.Star(5, 0.09f, 0.04f), 0.04f, 0f), YELLOW, V(0.28f, 0.3f, 0));
    }
}
