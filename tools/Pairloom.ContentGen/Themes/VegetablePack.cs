/*
 * Builds eight low-poly vegetable models by stacking primitive shapes, each given a colour and,
 * where needed, a position, rotation and scale. Kinds is a lazy iterator, so a model is assembled
 * only when the caller asks for the next one, and enumerating again builds new Kind objects. Later
 * parts are placed by coordinates that match the sizes of earlier ones, so resizing a body usually
 * means moving its stem or leaves too.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class VegetablePack
{
    public const string THEME = "vegetables";

    public static IEnumerable<Kind> Kinds()
    {
        // Held in a local because the loop adds the florets before the yield: one at the top (y
        // 0.25) and four around it at y 0.15, each 0.2 off the axis. The loop ignores what Part
        // returns, so it relies on Part changing this Kind in place.
        var broccoli = new Kind("broccoli").Part(Cone(0.14f, 0.45f, 8, 0.1f), LIME, V(0, -0.15f, 0));
        foreach (var p in new[] { V(0, 0.25f, 0), V(0.2f, 0.15f, 0), V(-0.2f, 0.15f, 0), V(0, 0.15f, 0.2f), V(0, 0.15f, -0.2f) })
            broccoli.Part(Ball(0.17f, 8, 4).Faceted(), FOREST, p);
        yield return broccoli;
        yield return new Kind("eggplant")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.24f, 0.12f, 0.22f, 0.45f, 0.14f, 0.72f, 0f, 0.8f)), PURPLE)
            .Part(Cone(0.17f, 0.16f, 5, 0.05f), LEAF, V(0, 0.72f, 0))
            .Part(Cyl(0.04f, 0.16f, 6), LEAF, V(0, 0.86f, 0))
            .Turn(V(0, 0, -20));
        // The scale squashes the ball's height to 0.42 * 0.82 = 0.344, which is why the star of
        // leaves sits at y 0.34. Change either number and the leaves float or sink.
        yield return new Kind("tomato")
            .Part(Ball(0.42f, 12, 6), TOMATO, scale: V(1, 0.82f, 1))
            .Part(Slab(Outline.Star(6, 0.2f, 0.07f), 0.03f, 0f), LEAF, V(0, 0.34f, 0), V(90, 0, 0))
            .Part(Cyl(0.03f, 0.08f, 6), LEAF, V(0, 0.38f, 0));
        yield return new Kind("bell_pepper")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.24f, 0.02f, 0.34f, 0.2f, 0.36f, 0.5f, 0.3f, 0.62f, 0f, 0.6f), 8), YELLOW)
            .Part(Cyl(0.05f, 0.16f, 6), LEAF, V(0, 0.66f, 0), V(0, 0, 12));
        yield return new Kind("onion")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.3f, 0.12f, 0.34f, 0.3f, 0.12f, 0.56f, 0f, 0.66f)), "#C97BB0")
            .Part(Cone(0.05f, 0.16f, 6), TAN, V(0, 0.7f, 0))
            .PartAt(Cyl(0.01f, 0.08f, 3), CREAM, V(0, -0.02f, 0.02f), V(0.03f, -0.02f, -0.02f));
        yield return new Kind("garlic")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.3f, 0.08f, 0.32f, 0.24f, 0.14f, 0.44f, 0.04f, 0.6f, 0f, 0.62f), 8), CREAM)
            .PartAt(Ring(0.3f, 0.012f, 8, 3), WHITE, V(0, 0.16f, 0))
            .Part(Cyl(0.03f, 0.1f, 5), TAN, V(0, 0.66f, 0));
        yield return new Kind("pea_pod")
            .Part(Slab(Outline.Leaf(1.0f, 0.28f, 8, 0.6f), 0.14f, 0.05f), GREEN)
            .PartAt(Knob(0.085f), LIME, V(-0.24f, 0.02f, 0.06f), V(0f, 0.03f, 0.06f), V(0.24f, 0.02f, 0.06f))
            .Part(Cyl(0.02f, 0.12f, 4), LEAF, V(-0.54f, 0.04f, 0), V(0, 0, 60));
        // The bulb's profile starts at y -0.3, and the root cone is turned 180 degrees to point
        // down from there. The leaves at 110 and 75 degrees lean to either side of upright, and
        // their different z keeps the two thin slabs from lying in the same plane.
        yield return new Kind("radish")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.3f, 0.12f, -0.2f, 0.26f, 0f, 0.2f, 0.18f, 0f, 0.22f)), MAGENTA)
            .Part(Cone(0.02f, 0.2f, 4), WHITE, V(0, -0.38f, 0), V(180, 0, 0))
            .Part(Slab(Outline.Leaf(0.4f, 0.18f, 6), 0.03f, 0f), GREEN, V(-0.08f, 0.4f, 0), V(0, 0, 110))
            .Part(Slab(Outline.Leaf(0.44f, 0.18f, 6), 0.03f, 0f), LEAF, V(0.08f, 0.42f, 0.02f), V(0, 0, 75));
    }
}
