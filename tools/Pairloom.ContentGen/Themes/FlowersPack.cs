/*
 * Builds the flower theme's models and yields them one by one. Blooms that share a plain stalk are
 * modelled with their base near y = 0 and passed through Stem, which hangs a stalk and leaf below
 * and returns the same Kind for yielding. The lotus, lavender, bluebell and vase do without Stem
 * and bring their own supports. Loops add the repeated florets and bells to a local Kind before it
 * is yielded.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class FlowersPack
{
    public const string THEME = "flowers";

    /// <summary>
    /// The stalk's centre is at half its length below zero, so its top stays at y = 0 whatever the
    /// length. The leaf scales with it: at 0.5 it sits at -0.3, at 0.3 at -0.18.
    /// </summary>
    private static Kind Stem(Kind kind, float length = 0.5f) => kind
        .Part(Cyl(0.025f, length, 6), LEAF, V(0, -length / 2f, 0))
        .Part(Slab(Outline.Leaf(0.3f, 0.12f, 5), 0.03f, 0f), GREEN, V(0.1f, -length * 0.6f, 0), V(0, 0, 40));

    public static IEnumerable<Kind> Kinds()
    {
        yield return Stem(new Kind("rose")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.2f, 0.06f, 0.26f, 0.22f, 0.2f, 0.32f, 0f, 0.28f), 8), RED)
            .Part(Ring(0.14f, 0.04f, 8, 3), CHERRY, V(0, 0.28f, 0))
            .Part(Ring(0.06f, 0.03f, 6, 3), CHERRY, V(0, 0.3f, 0)));
        // The inner petals are steeper, 60 degrees against 35, and closer in, which opens the
        // flower in two tiers. Starting the inner five at 30 degrees staggers them against the
        // outer six.
        yield return new Kind("lotus")
            .Around(Slab(Outline.Leaf(0.44f, 0.2f, 4), 0.04f, 0f), PINK, 6, 0.18f, 0.1f, V(0, 0, 35))
            .Around(Slab(Outline.Leaf(0.34f, 0.16f, 4), 0.04f, 0f), ROSE, 5, 0.1f, 0.18f, V(0, 0, 60), 30f)
            .Part(Cyl(0.5f, 0.03f, 10), GREEN, V(0, -0.02f, 0))
            .Part(Cyl(0.08f, 0.06f, 8), YELLOW, V(0, 0.2f, 0));
        yield return Stem(new Kind("poppy")
            .Part(Slab(Outline.Flower(4, 0.4f, 0.35f, 24), 0.06f, 0.015f), TOMATO, rot: V(90, 0, 0))
            .Part(Dome(0.12f, 10, 2), BLACK, V(0, 0.02f, 0), scale: V(1, 0.5f, 1)), 0.4f);
        yield return Stem(new Kind("daffodil")
            .Part(Slab(Outline.Star(6, 0.38f, 0.2f), 0.04f, 0.01f), LEMON, rot: V(90, 0, 0))
            .Part(Lathe(Profile.Pts(0.08f, 0f, 0.1f, 0.14f, 0.16f, 0.2f), 10), ORANGE, V(0, 0.02f, 0)), 0.45f);
        var lavender = new Kind("lavender").Part(Cyl(0.02f, 0.8f, 5), LEAF);
        // Florets climb from 0.1 to 0.5 in steps of 0.08. They are about 0.18 tall, so neighbours
        // overlap, and the last one stays attached although the stalk ends at 0.4. Parity
        // alternates both the colour and the side.
        for (var i = 0; i < 6; i++) lavender.Part(Ball(0.07f, 6, 3), i % 2 == 0 ? PURPLE : VIOLET, V(0.02f * (i % 2 == 0 ? 1 : -1), 0.1f + 0.08f * i, 0), scale: V(1, 1.3f, 1));
        yield return lavender.Part(Slab(Outline.Leaf(0.3f, 0.07f, 5), 0.03f, 0f), GREEN, V(0.08f, -0.25f, 0), V(0, 0, 60));
        // A bell is 0.16 tall and is placed by its mouth, so y + 0.16 must meet the stem. At x =
        // 0.17 that gives 0.308, against about 0.303 for the stem's line.
        var bluebell = new Kind("bluebell")
            .Part(Slab(Outline.Stroke(0.03f, P(0f, -0.5f), P(0f, 0.1f), P(0.15f, 0.3f), P(0.3f, 0.32f)), 0.03f, 0f), LEAF);
        // Each bell hangs with its top tucked under the arching stem.
        foreach (var (x, y) in new[] { (0.04f, -0.002f), (0.17f, 0.148f), (0.3f, 0.165f) })
            bluebell.Part(Lathe(Profile.Pts(0.09f, 0f, 0.06f, 0.06f, 0.06f, 0.14f, 0f, 0.16f), 6), BLUE, V(x, y, 0));
        yield return bluebell;
        yield return Stem(new Kind("cherry_blossom")
            .Part(Slab(Outline.Flower(5, 0.42f, 0.55f, 20), 0.05f, 0.015f), ROSE, rot: V(90, 0, 0))
            .Part(Cyl(0.08f, 0.06f, 8), MAGENTA)
            .Around(Bead(0.025f), YELLOW, 5, 0.1f, 0.04f), 0.3f);
        // The stalks' tilts aim them at their flowers. The first, 0.4 long at -12 degrees, starts
        // inside the neck near (0.01, 0.5) and ends near (0.09, 0.9), just under the yellow bloom
        // at (0.1, 0.92).
        yield return new Kind("flower_vase")
            .Part(Lathe(Profile.Smooth(2, 0.12f, 0f, 0.24f, 0.2f, 0.14f, 0.48f, 0.12f, 0.6f), 10), SKY)
            .Part(Cyl(0.02f, 0.4f, 4), LEAF, V(0.05f, 0.7f, 0), V(0, 0, -12))
            .Part(Cyl(0.02f, 0.36f, 4), LEAF, V(-0.05f, 0.68f, 0), V(0, 0, 14))
            .Part(Slab(Outline.Flower(5, 0.12f, 0.5f, 15), 0.04f, 0f), YELLOW, V(0.1f, 0.92f, 0))
            .Part(Slab(Outline.Flower(5, 0.12f, 0.5f, 15), 0.04f, 0f), PINK, V(-0.1f, 0.88f, 0))
            .Part(Knob(0.05f), ORANGE, V(0f, 0.96f, 0.02f));
    }
}
