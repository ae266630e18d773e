/*
 * Builds the fruit theme's models, whole and cut, and yields them in order on demand. Whole fruits
 * are mostly a rounded body with a stalk and leaf pressed into the top, while the cut ones layer
 * discs so that skin, flesh and core show on one face. The kiwi's seeds and the grapes come from
 * loops that add to a local Kind before it is yielded.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class FruitPack
{
    public const string THEME = "fruit";

    public static IEnumerable<Kind> Kinds()
    {
        // Five leaves lean outwards at 70 degrees round the top, and a single upright one fills
        // the gap in the middle.
        yield return new Kind("pineapple")
            .Part(Lathe(Profile.Oval(0.3f, 0.4f, 6), 8).Faceted(), AMBER)
            .Around(Slab(Outline.Leaf(0.36f, 0.1f, 5), 0.03f, 0f), LEAF, 5, 0.04f, 0.52f, V(0, 0, 70))
            .Part(Slab(Outline.Leaf(0.4f, 0.1f, 5), 0.03f, 0f), GREEN, V(0, 0.58f, 0), V(0, 0, 90));
        yield return new Kind("pear")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.3f, 0.05f, 0.36f, 0.25f, 0.22f, 0.5f, 0.14f, 0.7f, 0f, 0.78f)), LIME)
            .Part(Cyl(0.025f, 0.18f, 6), BROWN, V(0.02f, 0.84f, 0), V(0, 0, -15))
            .Part(Slab(Outline.Leaf(0.26f, 0.12f, 6), 0.025f, 0f), LEAF, V(-0.1f, 0.84f, 0), V(0, 0, -30));
        // The second tip is the mirror image of the first across X, so one cone pointing along +X
        // serves both ends.
        yield return new Kind("lemon")
            .Part(Lathe(Profile.Oval(0.3f, 0.42f, 7, 0.35f)), LEMON, rot: V(0, 0, 90))
            .Pair(Cone(0.07f, 0.1f, 8), LEMON, V(0.44f, 0, 0), V(0, 0, -90))
            .Part(Slab(Outline.Leaf(0.28f, 0.12f, 6), 0.025f, 0f), GREEN, V(0.36f, 0.14f, 0), V(0, 0, 40));
        // The ring's scale is given in its own axes, before the turn. A quarter turn round X swaps
        // Y and Z, so the ring's (0.92, 0.9, 1) matches the ball's (0.92, 1, 0.9).
        yield return new Kind("plum")
            // As the peach's crease, on the ball's own vertex line and squashed with the ball.
            .Part(Ball(0.42f, 12, 6), "#7B3FB8", scale: V(0.92f, 1, 0.9f))
            .Part(Ring(0.41f, 0.022f, 12, 3), PURPLE, rot: V(90, 0, 0), scale: V(0.92f, 0.9f, 1))
            .Part(Cyl(0.02f, 0.14f, 5), BROWN, V(0, 0.46f, 0));
        yield return new Kind("peach")
            // The crease runs along a line of the ball's vertices (same segment counts), so it hugs the skin evenly.
            .Part(Ball(0.42f, 12, 6), "#FFA07A")
            .Part(Ring(0.41f, 0.028f, 12, 3), CORAL, rot: V(90, 0, 0))
            .Part(Slab(Outline.Leaf(0.34f, 0.16f, 6), 0.03f, 0f), LEAF, V(0.12f, 0.46f, 0.05f), V(0, 0, 20))
            .Part(Cyl(0.02f, 0.1f, 5), BROWN, V(0, 0.44f, 0));
        // The inner discs are slightly thicker, 0.16, 0.18 and then 0.19, so each smaller one
        // stands proud of the last and their faces never share a plane.
        var kiwi = new Kind("kiwi_half")
            .Part(Cyl(0.42f, 0.16f, 16), BROWN, rot: V(90, 0, 0))
            .Part(Cyl(0.38f, 0.18f, 16), LIME, rot: V(90, 0, 0))
            .Part(Cyl(0.12f, 0.19f, 10), CREAM, rot: V(90, 0, 0));
        for (var i = 0; i < 7; i++)
        {
            // Seeds are spaced evenly on a 0.22 circle, between the core's 0.12 and the flesh's
            // 0.38. Their z of 0.09 is the flesh's front face, so they are half sunk.
            var a = MathF.Tau * i / 7f;
            kiwi.Part(Bead(0.03f), BLACK, V(0.22f * MathF.Cos(a), 0.22f * MathF.Sin(a), 0.09f));
        }

        yield return kiwi;
        yield return new Kind("coconut_half")
            .Part(Dome(0.45f, 14, 3), CHOCOLATE, rot: V(180, 0, 0))
            .Part(Cyl(0.4f, 0.05f, 14), WHITE, V(0, 0.01f, 0))
            .Part(Cyl(0.3f, 0.02f, 12), CREAM, V(0, 0.04f, 0))
            .Part(Cyl(0.015f, 0.5f, 4), MAGENTA, V(0.1f, 0.25f, 0), V(0, 0, -20));
        // Multiplying the positions by 0.85 tightens the bunch without changing its layout. The
        // middle pair, 0.26 apart, ends up 0.22 apart, less than the 0.3 at which two 0.15 grapes
        // would merely touch.
        var grapes = new Kind("grapes");
        // Packed close enough that every grape presses on a neighbour.
        foreach (var p in new[] { V(-0.26f, 0.3f, 0), V(0, 0.32f, 0.05f), V(0.26f, 0.3f, 0), V(-0.13f, 0.06f, 0.06f), V(0.13f, 0.06f, 0.06f), V(0, -0.18f, 0.04f), V(0f, 0.12f, -0.18f) })
            grapes.Part(Knob(0.15f), PURPLE, p * 0.85f);
        yield return grapes
            .Part(Cyl(0.025f, 0.2f, 5), BROWN, V(0, 0.5f, 0))
            .Part(Slab(Outline.Leaf(0.3f, 0.14f, 6), 0.025f, 0f), GREEN, V(0.12f, 0.52f, 0), V(0, 0, 20));
    }
}
