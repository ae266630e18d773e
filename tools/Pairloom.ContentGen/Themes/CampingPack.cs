/*
 * Builds eight camping models, each a Kind put together from coloured primitive shapes with an
 * offset, a rotation in degrees and sometimes a scale. Kinds is an iterator, so a model is
 * assembled when the caller asks for the next one, and a second enumeration builds new objects.
 * Models share no state, but the numbers inside one depend on each other: many offsets are half of
 * another part's size, so resizing a part means moving its neighbours.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class CampingPack
{
    public const string THEME = "camping";

    public static IEnumerable<Kind> Kinds()
    {
        // The quarter turn about Y runs the 0.8 thickness along X, so the door sits at x 0.4, half
        // that depth.
        yield return new Kind("tent")
            .Part(Slab(Outline.Poly(-0.5f, 0f, 0.5f, 0f, 0f, 0.6f), 0.8f, 0.02f), ORANGE, rot: V(0, 90, 0))
            .Part(Slab(Outline.Poly(-0.16f, 0f, 0.16f, 0f, 0f, 0.32f), 0.02f, 0f), CHOCOLATE, V(0.4f, 0, 0), V(0, 90, 0))
            .PartAt(Cyl(0.02f, 0.2f, 4), BROWN, V(0.38f, 0.62f, 0), V(-0.38f, 0.62f, 0));
        // Logs lie at y 0.07, their own radius, so they touch the ground. Eight stones at radius
        // 0.36 stand about 0.28 apart and are 0.36 long (0.1 * 2 * 1.8), hence the overlap.
        yield return new Kind("campfire")
            .Part(Cyl(0.07f, 0.7f, 8), BROWN, V(0, 0.07f, 0), V(0, 30, 90))
            .Part(Cyl(0.07f, 0.7f, 8), CHOCOLATE, V(0, 0.07f, 0), V(0, -30, 90))
            .Part(Lathe(Profile.Drop(0.2f, 0.42f, 6), 8), ORANGE, V(0, 0.3f, 0))
            .Part(Lathe(Profile.Drop(0.11f, 0.24f, 5), 8), YELLOW, V(0, 0.26f, 0.12f))
            // Stones drawn out along the ring so neighbours touch and the logs' ends rest on them.
            .Around(Ball(0.1f, 6, 3).Faceted(), GREY, 8, 0.36f, 0.04f, scale: V(1, 0.8f, 1.8f));
        // Heights stack without gaps: base 0 to 0.1, glass 0.1 to 0.46, roof 0.46 to 0.6. The four
        // bars stand at radius 0.17, just outside the glass at 0.16.
        yield return new Kind("camping_lantern")
            .Part(Cyl(0.2f, 0.1f, 10), GREEN, V(0, 0.05f, 0))
            .Part(Cyl(0.16f, 0.36f, 10), LEMON, V(0, 0.28f, 0))
            .Part(Cone(0.22f, 0.14f, 10, 0.08f), GREEN, V(0, 0.53f, 0))
            .Part(Ring(0.12f, 0.02f, 10, 3), CHARCOAL, V(0, 0.68f, 0), V(90, 0, 0))
            .Around(Cyl(0.018f, 0.36f, 4), GREEN, 4, 0.17f, 0.28f);
        yield return new Kind("backpack")
            .Part(RoundBox(0.56f, 0.74f, 0.32f, 0.12f), RED, V(0, 0.37f, 0))
            .Part(RoundBox(0.4f, 0.3f, 0.12f, 0.05f), CHERRY, V(0, 0.22f, 0.18f))
            // The flap's edge band follows the pack's rounded corners instead of a square plate round it.
            .Part(Slab(Outline.RoundRect(0.58f, 0.34f, 0.13f, 3), 0.08f, 0f), TAN, V(0, 0.58f, 0), V(90, 0, 0))
            .Part(Ring(0.08f, 0.025f, 8, 3), CHARCOAL, V(0, 0.78f, 0), V(90, 0, 0));
        // The second needle half is the first with both signs flipped, a half turn, which keeps
        // the same winding.
        yield return new Kind("compass")
            .Part(Cyl(0.42f, 0.12f, 16), GOLD, rot: V(90, 0, 0))
            .Part(Cyl(0.36f, 0.02f, 16), WHITE, V(0, 0, 0.06f), V(90, 0, 0))
            .Part(Slab(Outline.Poly(0f, 0.3f, 0.06f, 0f, -0.06f, 0f), 0.03f, 0f), RED, V(0, 0, 0.075f))
            .Part(Slab(Outline.Poly(0f, -0.3f, -0.06f, 0f, 0.06f, 0f), 0.03f, 0f), NAVY, V(0, 0, 0.075f))
            .Part(Ring(0.06f, 0.025f, 8, 3), GOLD, V(0, 0.46f, 0), V(90, 0, 0));
        yield return new Kind("canteen")
            .Part(Cyl(0.34f, 0.2f, 14), "#6E8B3D", rot: V(90, 0, 0))
            .Part(Ring(0.34f, 0.03f, 14, 3), CHARCOAL, rot: V(90, 0, 0))
            .Part(Cyl(0.07f, 0.12f, 8), SILVER, V(0, 0.38f, 0))
            // The strap starts inside the rim on both sides and bows up over the cap.
            .Part(Slab(Outline.Stroke(0.04f, [.. Enumerable.Range(0, 11).Select(i =>
            {
                var t = i / 10f;
                // Sweeps from 10 to 170 degrees, so the strap runs from the right side over the
                // top to the left.
                var a = (10f + 160f * t) * MathF.PI / 180f;
                // The sine is 0 at both ends and 1 in the middle: r goes from 0.32, inside the
                // 0.34 rim, to 0.48 at i = 5. Half the 0.04 stroke leaves the strap's lower edge
                // at 0.46, above the cap's top at 0.44.
                var r = 0.32f + 0.16f * MathF.Sin(MathF.PI * t);
                return P(r * MathF.Cos(a), r * MathF.Sin(a));
            })]), 0.03f, 0f), BROWN, V(0, 0, -0.11f));
        // The spiral on the end face grows from radius 0.03 to 0.23; with half its 0.05 stroke it
        // reaches 0.255, still within the roll's 0.26.
        yield return new Kind("sleeping_bag")
            .Part(Cyl(0.26f, 0.8f, 12), BLUE, rot: V(0, 0, 90))
            .Part(Slab(Outline.Stroke(0.05f, [.. Enumerable.Range(0, 14).Select(i => P((0.03f + 0.2f * i / 13f) * MathF.Cos(i * 0.9f), (0.03f + 0.2f * i / 13f) * MathF.Sin(i * 0.9f)))]), 0.02f, 0f), SKY, V(0.4f, 0, 0), V(0, 90, 0))
            // Straps round the roll, on its own seams, rather than square plates.
            .Part(Cyl(0.27f, 0.06f, 12), CHARCOAL, V(-0.2f, 0, 0), V(0, 0, 90))
            .Part(Cyl(0.27f, 0.06f, 12), CHARCOAL, V(0.15f, 0, 0), V(0, 0, 90));
        // Lenses centred at z 0.22 reach 0.25, so they show 0.04 beyond barrels that end at 0.21.
        yield return new Kind("binoculars")
            .Pair(Cyl(0.14f, 0.42f, 12), CHARCOAL, V(0.16f, 0, 0), V(90, 0, 0))
            .Pair(Cyl(0.1f, 0.06f, 10), SKY, V(0.16f, 0, 0.22f), V(90, 0, 0))
            .Part(Box(0.14f, 0.1f, 0.2f), SLATE)
            .Part(Cyl(0.04f, 0.1f, 6), GREY, V(0, 0.06f, -0.02f));
    }
}
