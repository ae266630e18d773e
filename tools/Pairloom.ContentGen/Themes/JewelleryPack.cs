/*
 * Builds eight pieces of jewellery as Kind objects, yielded one at a time as the caller
 * enumerates. Most are plain chains of parts at fixed positions, while the necklace, bracelet and
 * brooch place repeated beads by sine and cosine around a circle. Where a loop adds parts, the
 * Kind is held in a local and yielded only once its last part is on.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class JewelleryPack
{
    public const string THEME = "jewellery";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("diamond_ring")
            .Part(Ring(0.3f, 0.05f, 14, 4), GOLD, rot: V(90, 0, 0))
            .Part(Gem(0.16f, 0.08f, 0.09f, 0.16f, 8), CYAN, V(0, 0.45f, 0))
            .Pair(Cone(0.03f, 0.12f, 4), GOLD, V(0.07f, 0.36f, 0), V(0, 0, 30));
        var necklace = new Kind("pearl_necklace");
        for (var i = 0; i < 9; i++)
        {
            // Nine pearls run from 1.1 pi to 1.9 pi, that is 198 to 342 degrees in steps of 18,
            // along the bottom of a circle of radius 0.4 centred at (0, 0.2). The middle one, i =
            // 4, is at 270 degrees and lands on (0, -0.2). The divisor 8 is the pearl count less
            // one.
            var a = MathF.PI * (1.1f + 0.8f * i / 8f);
            necklace.Part(Bead(0.07f), WHITE, V(0.4f * MathF.Cos(a), 0.4f * MathF.Sin(a) + 0.2f, 0));
        }

        // The cord uses the pearls' centre and radius and covers -18 to 198 degrees, the rest of
        // the circle, so its ends meet the first and last pearl. Change the two arcs together.
        yield return necklace.Part(Slab(Outline.Heart(0.24f, 14), 0.06f, 0.02f), PINK, V(0, -0.32f, 0))
            .Part(Slab(Outline.Stroke(0.015f, Outline.ArcPath(P(0f, 0.2f), 0.4f, -18f, 198f, 8)), 0.015f, 0f), GOLD);
        var bracelet = new Kind("charm_bracelet").Part(Ring(0.34f, 0.03f, 14, 3), SILVER);
        // Angles are in radians, about 92 degrees apart. Radius 0.36 and height -0.06 put the
        // charms just outside and below the band, whose radius is 0.34.
        foreach (var (a, c) in new[] { (0f, RED), (1.6f, BLUE), (3.2f, GREEN), (4.8f, YELLOW) })
            bracelet.Part(Knob(0.07f), c, V(0.36f * MathF.Cos(a), -0.06f, 0.36f * MathF.Sin(a)));
        yield return bracelet.Part(Slab(Outline.Star(5, 0.1f, 0.045f), 0.03f, 0f), GOLD, V(0, -0.08f, -0.4f));
        // The outline runs left to right over the points, peaking at 0.42, then returns along the
        // lower edge at 0.04 to 0.06, which leaves a thin band under the peaks.
        yield return new Kind("tiara")
            .Part(Slab(Outline.Poly(-0.5f, 0f, -0.36f, 0.12f, -0.26f, 0.06f, -0.14f, 0.22f, 0f, 0.42f, 0.14f, 0.22f, 0.26f, 0.06f, 0.36f, 0.12f, 0.5f, 0f, 0.3f, 0.04f, 0f, 0.06f, -0.3f, 0.04f), 0.06f, 0.02f), SILVER)
            .Part(Gem(0.08f, 0.04f, 0.05f, 0.08f, 6), MAGENTA, V(0, 0.2f, 0.04f), V(90, 0, 0))
            .Pair(Bead(0.035f), CYAN, V(0.3f, 0.08f, 0.03f))
            .Pair(Bead(0.03f), CYAN, V(0.14f, 0.14f, 0.03f));
        // The red heart is thicker than the gold one, 0.14 against 0.12, so it shows on both faces
        // with a gold border.
        yield return new Kind("heart_pendant")
            .Part(Slab(Outline.Heart(0.6f, 18), 0.12f, 0.04f), GOLD)
            .Part(Slab(Outline.Heart(0.36f, 14), 0.14f, 0.03f), RED, V(0, 0.01f, 0))
            .Part(Ring(0.06f, 0.02f, 8, 3), GOLD, V(0, 0.28f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Stroke(0.015f, P(-0.3f, 0.6f), P(0f, 0.32f), P(0.3f, 0.6f)), 0.015f, 0f), GOLD);
        yield return new Kind("flower_brooch")
            .Part(Slab(Outline.Flower(5, 0.4f, 0.5f, 25), 0.08f, 0.03f), LILAC)
            .Part(Gem(0.13f, 0.06f, 0.07f, 0.08f, 8), AMBER, V(0, 0, 0.04f), V(90, 0, 0))
            .PartAt(Bead(0.04f), GOLD, [.. Enumerable.Range(0, 5).Select(i =>
            {
                // Angles start at 36 degrees and step by 72, giving 36, 108, 180, 252 and 324; i =
                // 2 lands on (-0.2, 0).
                var a = (36f + 72f * i) * MathF.PI / 180f;
                return V(0.2f * MathF.Cos(a), 0.2f * MathF.Sin(a), 0.045f);
            })]);
        // Layers step outwards along Z: the case ends at 0.05, the dial at 0.06 and the hands at
        // 0.075, so none is hidden by the one beneath.
        yield return new Kind("wristwatch")
            .Part(Cyl(0.22f, 0.1f, 14), GOLD, rot: V(90, 0, 0))
            .Part(Cyl(0.18f, 0.02f, 14), WHITE, V(0, 0, 0.05f), V(90, 0, 0))
            .PartAt(Box(0.2f, 0.36f, 0.04f), BROWN, V(0, 0.36f, -0.02f), V(0, -0.36f, -0.02f))
            .Part(Box(0.02f, 0.12f, 0.02f), BLACK, V(0, 0.05f, 0.065f))
            .Part(Box(0.09f, 0.02f, 0.02f), BLACK, V(0.04f, 0, 0.065f));
        yield return new Kind("drop_earrings")
            // The pair lies with the drops touching, each hung from its bead and hoop.
            .Part(Lathe(Profile.Drop(0.12f, 0.22f, 5), 6).Faceted(), GREEN, V(-0.105f, -0.1f, 0), V(180, 0, 0))
            .Part(Lathe(Profile.Drop(0.12f, 0.22f, 5), 6).Faceted(), GREEN, V(0.105f, -0.1f, 0), V(180, 0, 0))
            .Part(Ring(0.06f, 0.015f, 8, 3), GOLD, V(-0.105f, 0.13f, 0), V(90, 0, 0))
            .Part(Ring(0.06f, 0.015f, 8, 3), GOLD, V(0.105f, 0.13f, 0), V(90, 0, 30))
            .Part(Bead(0.035f), GOLD, V(-0.105f, 0.04f, 0))
            .Part(Bead(0.035f), GOLD, V(0.105f, 0.04f, 0));
    }
}
