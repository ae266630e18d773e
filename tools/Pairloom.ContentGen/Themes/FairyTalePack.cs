/*
 * Builds the models of the fairy tale theme out of simple coloured shapes. Kinds is an iterator: a
 * Kind is put together when the caller asks for the next one, and a second enumeration builds new
 * objects. Within a Kind, the chained calls add shapes with a colour, an offset and, where needed,
 * a turn in degrees and a scale. Nothing computes contact between shapes, so offsets and sizes are
 * tuned to each other and have to change together.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class FairyTalePack
{
    public const string THEME = "fairy tales";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("magic_wand")
            .Part(Cyl(0.03f, 0.7f, 6), CHARCOAL, V(0, -0.2f, 0))
            .Part(Cyl(0.032f, 0.1f, 6), WHITE, V(0, -0.5f, 0))
            .Part(Slab(Outline.Star(5, 0.3f, 0.13f), 0.1f, 0.03f), GOLD, V(0, 0.3f, 0));
        // The stand narrows to 0.18 at height 0.16, where the ball is already about 0.29 in
        // radius, so the ball swallows the stand's open top.
        yield return new Kind("crystal_ball")
            .Part(Ball(0.34f, 12, 6), LILAC, V(0, 0.34f, 0))
            .Part(Lathe(Profile.Pts(0.32f, 0f, 0.28f, 0.08f, 0.2f, 0.1f, 0.18f, 0.16f), 10), GOLD)
            .Part(Slab(Outline.Star(4, 0.08f, 0.03f), 0.03f, 0f), WHITE, V(0.12f, 0.46f, 0.28f));
        // The pages are thinner and shorter than the cover but shifted 0.03 along X, so they reach
        // 0.31 against the cover's 0.3 and show at that one edge.
        yield return new Kind("spell_book")
            .Part(RoundBox(0.6f, 0.18f, 0.74f, 0.03f), PURPLE)
            .Part(Box(0.56f, 0.15f, 0.7f), CREAM, V(0.03f, 0, 0))
            .Part(Slab(Outline.Crescent(0.14f, 0.1f, 8), 0.03f, 0f), GOLD, V(-0.02f, 0.09f, 0), V(90, 0, 0))
            .Part(Box(0.08f, 0.1f, 0.06f), GOLD, V(0.3f, 0, 0.1f));
        // Ring radii follow the cone's taper. The cone runs from -0.25 to 0.65, so at y = 0.18 its
        // radius is 0.2 * 0.47 / 0.9, about 0.104, and the ring there uses 0.1.
        yield return new Kind("unicorn_horn")
            .Part(Cone(0.2f, 0.9f, 10), WHITE, V(0, 0.2f, 0))
            .PartAt(Ring(0.15f, 0.03f, 10, 3), PINK, V(0, -0.05f, 0))
            .PartAt(Ring(0.1f, 0.025f, 10, 3), LILAC, V(0, 0.18f, 0))
            .PartAt(Ring(0.055f, 0.02f, 8, 3), CYAN, V(0, 0.4f, 0))
            .Part(Cyl(0.22f, 0.06f, 10), GOLD, V(0, -0.26f, 0));
        yield return new Kind("glass_slipper")
            .Part(Slab(Outline.SmoothClosed(2, -0.45f, 0.3f, -0.3f, 0.32f, -0.2f, 0.1f, 0.1f, 0.02f, 0.45f, 0f, 0.45f, -0.1f, 0.1f, -0.12f, -0.35f, -0.05f, -0.45f, 0.1f), 0.24f, 0.08f), "#C8F0FF")
            .Part(Cyl(0.03f, 0.24f, 6), "#C8F0FF", V(-0.38f, -0.1f, 0))
            .Part(Slab(Outline.Flower(5, 0.08f, 0.5f, 10), 0.03f, 0f), PINK, V(0.25f, 0.02f, 0.12f));
        yield return new Kind("magic_lamp")
            .Part(Ball(0.26f, 10, 5), GOLD, V(0, 0.2f, 0), scale: V(1.4f, 0.7f, 1))
            .Part(Cone(0.08f, 0.45f, 8, 0.035f), GOLD, V(0.45f, 0.28f, 0), V(0, 0, -70))
            .Part(Ring(0.12f, 0.035f, 10, 3), GOLD, V(-0.4f, 0.22f, 0), V(90, 0, 0))
            .Part(Lathe(Profile.Pts(0.2f, 0f, 0.1f, 0.06f, 0.12f, 0.1f), 10), BRONZE)
            .Part(Knob(0.06f), RED, V(0, 0.4f, 0));
        // The crown's spikes stand at radius 0.155, the middle of the 0.14 to 0.17 band. Their
        // centre height of 0.4 less half their 0.08 puts their feet on the band's top at 0.26 +
        // 0.1 = 0.36.
        yield return new Kind("frog_prince")
            .Part(Ball(0.36f, 10, 5), LIME, scale: V(1.1f, 0.75f, 1))
            .Pair(Knob(0.11f), LIME, V(0.15f, 0.25f, 0.14f))
            .Pair(Bead(0.05f), BLACK, V(0.16f, 0.28f, 0.23f))
            .Part(Lathe(Profile.Band(0.14f, 0.17f, 0f, 0.1f), 10), GOLD, V(0, 0.26f, 0))
            .Around(Cone(0.03f, 0.08f, 4), GOLD, 5, 0.155f, 0.4f)
            .Part(Ring(0.12f, 0.015f, 8, 3), RED, V(0, 0.02f, 0.342f), V(90, 0, 0), V(1, 1, 0.35f));
        yield return new Kind("mushroom_house")
            .Part(Lathe(Profile.Pts(0.26f, 0f, 0.24f, 0.4f), 10), CREAM)
            .Part(Dome(0.44f, 12, 3), MAGENTA, V(0, 0.38f, 0), scale: V(1, 0.8f, 1))
            .Part(Box(0.12f, 0.2f, 0.02f), BROWN, V(0, 0.1f, 0.25f))
            .Part(Cyl(0.05f, 0.02f, 8), SKY, V(0.13f, 0.26f, 0.215f), V(90, 30, 0))
            // Spots on the cap's surface (its height squashed as the cap is), so they show from above.
            .PartAt(Knob(0.07f), WHITE, [.. new[] { (70f, 0f), (35f, 40f), (30f, 150f), (40f, 250f), (25f, 320f) }.Select(s =>
            {
                // A radius of 0.43 sinks the knobs' centres just inside the 0.44 dome. The 0.38
                // lift and 0.8 squash below repeat the dome's own, so change them together.
                var on = OnSphere(0.43f, s.Item1, s.Item2);
                return V(0, 0.38f, 0) + on with { Y = on.Y * 0.8f };
            })]);
    }
}
