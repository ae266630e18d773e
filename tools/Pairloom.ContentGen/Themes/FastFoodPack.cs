/*
 * Builds the fast food theme's models, mostly as stacks and nests of coloured primitives. Kinds
 * yields them lazily in a fixed order. Models with repeated pieces, the fries and the popcorn, are
 * held in a local while a loop adds to them and are yielded afterwards; the rest are built in one
 * expression. Layer heights are written out by hand, so making one layer thicker means moving
 * those above it.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class FastFoodPack
{
    public const string THEME = "fast food";

    public static IEnumerable<Kind> Kinds()
    {
        // Layers meet by height: bun 0 to 0.1, patty to 0.2, cheese to 0.23, lettuce to 0.26. The
        // top bun starts at 0.255 and, squashed to 0.6, peaks at 0.495. The seeds sit lower, near
        // 0.48, because they are off its centre.
        yield return new Kind("burger")
            .Part(Cyl(0.4f, 0.1f, 12), TAN, V(0, 0.05f, 0))
            .Part(Cyl(0.42f, 0.1f, 12), CHOCOLATE, V(0, 0.15f, 0))
            .Part(Box(0.7f, 0.03f, 0.7f), YELLOW, V(0, 0.215f, 0), V(0, 20, 0))
            .Part(Slab(Outline.Cloud(0.44f, 0.44f, 8, 0.08f, 16), 0.03f, 0f), GREEN, V(0, 0.245f, 0), V(90, 0, 0))
            .Part(Dome(0.4f, 12, 3), TAN, V(0, 0.255f, 0), scale: V(1, 0.6f, 1))
            .PartAt(Bead(0.025f), CREAM, V(0.1f, 0.485f, 0.1f), V(-0.12f, 0.475f, 0.05f), V(0f, 0.485f, -0.14f));
        // Four segments make the carton square. The 45 degree turn brings its flat sides to face
        // the axes before the 0.6 scale thins it from front to back.
        var fries = new Kind("fries")
            .Part(Lathe(Profile.Pts(0.2f, 0f, 0.26f, 0.42f), 4).Faceted(), RED, V(0, 0.21f, 0), V(0, 45, 0), V(1, 1, 0.6f))
            .Part(Slab(Outline.Ellipse(0.09f, 0.06f, 8), 0.02f, 0f), YELLOW, V(0, 0.24f, 0.13f));
        // The tuples hold sideways position, top height and tilt. Subtracting 0.25, half a fry's
        // length, turns top into centre. The remainder keeps its sign in C#, so tilt 8 gives 2 and
        // z = 0.04, while -4 gives -1 and z = -0.02, spreading the fries both ways.
        foreach (var (x, h, t) in new[] { (-0.14f, 0.7f, 8f), (-0.06f, 0.78f, -4f), (0.02f, 0.74f, 6f), (0.1f, 0.8f, -8f), (0.17f, 0.66f, 10f), (-0.02f, 0.64f, 0f) })
            fries.Part(Box(0.06f, 0.5f, 0.06f), LEMON, V(x, h - 0.25f, 0.02f * ((int)t % 3)), V(0, 0, t));
        yield return fries;
        // The mustard's height of 0.15 is the sausage's centre, 0.06, plus its 0.09 radius, so the
        // line lies along the top.
        yield return new Kind("hot_dog")
            .Part(Pill(0.13f, 0.8f, 10, 2), TAN, V(0, 0, 0.05f), V(0, 0, 90), V(1, 1, 0.8f))
            .Part(Pill(0.13f, 0.8f, 10, 2), TAN, V(0, 0, -0.12f), V(0, 0, 90), V(1, 1, 0.8f))
            .Part(Pill(0.09f, 0.96f, 8, 2), CORAL, V(0, 0.06f, -0.04f), V(0, 0, 90))
            .Part(Slab(Outline.Stroke(0.03f, P(-0.35f, 0f), P(-0.2f, 0.04f), P(-0.05f, -0.03f), P(0.1f, 0.04f), P(0.25f, -0.03f), P(0.36f, 0.02f)), 0.03f, 0f), YELLOW, V(0, 0.15f, -0.04f), V(90, 0, 0));
        yield return new Kind("pizza_slice")
            .Part(Slab(Outline.Poly(0f, -0.5f, 0.32f, 0.36f, -0.32f, 0.36f), 0.06f, 0.015f), YELLOW, rot: V(90, 0, 0))
            .Part(Pill(0.05f, 0.72f, 8, 2), CRUST, V(0, 0.02f, -0.36f), V(0, 0, 90))
            .PartAt(Cyl(0.07f, 0.03f, 10), RED, V(0.08f, 0.04f, -0.15f), V(-0.1f, 0.04f, -0.2f), V(0f, 0.04f, 0.1f))
            .PartAt(Bead(0.03f), LEAF, V(-0.05f, 0.05f, -0.02f), V(0.13f, 0.05f, -0.05f));
        yield return new Kind("soda_cup")
            .Part(Cone(0.22f, 0.62f, 12, 0.28f), RED, V(0, 0.31f, 0))
            .Part(Cyl(0.29f, 0.05f, 12), WHITE, V(0, 0.64f, 0))
            .Part(Dome(0.26f, 12, 2), WHITE, V(0, 0.66f, 0), scale: V(1, 0.3f, 1))
            .Part(Cyl(0.02f, 0.36f, 4), YELLOW, V(0.05f, 0.86f, 0), V(0, 0, -12))
            .Part(Cyl(0.255f, 0.14f, 12), YELLOW, V(0, 0.34f, 0));
        // The shell is a half disc whose rim peaks at -0.2 + 0.46 = 0.26, so the fillings have to
        // rise past it to be seen.
        yield return new Kind("taco")
            .Part(Slab(Outline.Sector(0.46f, 0f, 180f, 10), 0.32f, 0.04f), GOLD, V(0, -0.2f, 0))
            .Part(Slab(Outline.Cloud(0.38f, 0.1f, 6, 0.2f, 14), 0.22f, 0f), GREEN, V(0, 0.2f, 0))
            .PartAt(Knob(0.05f), RED, V(-0.15f, 0.27f, 0.05f), V(0.1f, 0.27f, -0.05f), V(0.22f, 0.22f, 0.05f))
            .Part(Slab(Outline.Cloud(0.3f, 0.06f, 5, 0.2f, 12), 0.16f, 0f), CHOCOLATE, V(0, 0.15f, 0));
        var popcorn = new Kind("popcorn")
            .Part(Lathe(Profile.Pts(0.2f, 0f, 0.28f, 0.5f), 8).Faceted(), RED, V(0, 0.25f, 0))
            .Part(Lathe(Profile.Pts(0.205f, 0.1f, 0.245f, 0.32f), 8).Faceted(), WHITE, V(0, 0.2f, 0), scale: V(1.02f, 1, 1.02f));
        foreach (var p in new[] { V(0, 0.56f, 0), V(0.16f, 0.52f, 0.08f), V(-0.14f, 0.53f, 0.1f), V(0.05f, 0.55f, -0.16f), V(-0.1f, 0.62f, -0.06f), V(0.1f, 0.66f, 0.04f) })
            popcorn.Part(Ball(0.12f, 6, 3).Faceted(), CREAM, p);
        yield return popcorn;
        // Turning by -60 degrees points the leg along (0.87, 0.5). The bone's centre lies 0.7
        // along that line, so it starts at 0.6, just inside the meat's end at 0.62.
        yield return new Kind("chicken_leg")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.22f, 0.08f, 0.26f, 0.3f, 0.12f, 0.55f, 0.06f, 0.62f), 10), "#C2742F", rot: V(0, 0, -60))
            .Part(Cyl(0.045f, 0.2f, 6), CREAM, V(0.6f, 0.36f, 0), V(0, 0, -60))
            .PairZ(Knob(0.06f), CREAM, V(0.72f, 0.41f, 0.05f));
    }

    /// <summary>
    /// Colour of the pizza slice's rim.
    /// </summary>
    private const string CRUST = "#E39B45";
}
