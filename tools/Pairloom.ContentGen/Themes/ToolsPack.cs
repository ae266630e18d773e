/*
 * Builds eight hand tools out of coloured shapes and yields them one after another during
 * enumeration. Flat metal parts are outlines cut from thin slabs, and handles and bodies are solid
 * primitives that overlap them so the joints leave no gap. The saw's outline is the only one
 * computed, in a list filled before its model is created.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class ToolsPack
{
    public const string THEME = "tools";

    public static IEnumerable<Kind> Kinds()
    {
        // A flat list of x, y pairs, so it must keep an even count. The first two points are the
        // blade's back edge, from (-0.1, 0.12) to (0.62, 0.04).
        var teeth = new List<float> { -0.1f, 0.12f, 0.62f, 0.04f };
        // Walks back along the cutting edge from x = 0.6 to -0.1, with odd points 0.04 lower as
        // tooth tips; i = 1 gives (0.53, -0.14). Stopping at an even i ends the outline at (-0.1,
        // -0.1), straight below its first point.
        for (var i = 0; i <= 10; i++) teeth.AddRange([0.6f - 0.07f * i, i % 2 == 0 ? -0.1f : -0.14f]);
        yield return new Kind("hand_saw")
            .Part(Slab(Outline.Poly([.. teeth]), 0.02f, 0f), SILVER, V(0.05f, 0, 0))
            .Part(Slab(Outline.RoundRect(0.28f, 0.3f, 0.08f, 2), 0.07f, 0.02f), RED, V(-0.18f, 0.04f, 0));
        yield return new Kind("tape_measure")
            .Part(RoundBox(0.56f, 0.56f, 0.24f, 0.12f), YELLOW)
            .Part(Cyl(0.14f, 0.26f, 12), CHARCOAL, rot: V(90, 0, 0))
            .Part(Box(0.34f, 0.02f, 0.12f), LEMON, V(0.4f, -0.2f, 0))
            .Part(Box(0.02f, 0.06f, 0.12f), SILVER, V(0.575f, -0.18f, 0));
        yield return new Kind("paint_roller")
            .Part(Cyl(0.12f, 0.5f, 12), SKY, V(0, 0.4f, 0), V(0, 0, 90))
            .Part(Slab(Outline.Stroke(0.03f, P(0.2f, 0.4f), P(0.32f, 0.4f), P(0.32f, 0.2f), P(0f, 0.1f), P(0f, -0.14f)), 0.03f, 0f), SILVER)
            .Part(Pill(0.05f, 0.4f, 8, 2), RED, V(0, -0.3f, 0));
        yield return new Kind("spirit_level")
            .Part(Bevel(1.0f, 0.16f, 0.1f, 0.02f), YELLOW)
            .Part(Box(0.2f, 0.08f, 0.11f), CHARCOAL)
            .Part(Pill(0.03f, 0.16f, 6, 1), LIME, V(0, 0, 0.04f), V(0, 0, 90))
            .Pair(Box(0.06f, 0.17f, 0.11f), BLACK, V(0.48f, 0, 0));
        // Motor body, chuck and bit share the axis y = 0.3. The chuck spans x = 0.3 to 0.42 and
        // the bit starts at 0.4, so it is held 0.02 inside.
        yield return new Kind("power_drill")
            .Part(Pill(0.12f, 0.62f, 10, 2), ORANGE, V(0, 0.3f, 0), V(0, 0, 90))
            .Part(Bevel(0.16f, 0.4f, 0.14f, 0.03f), CHARCOAL, V(-0.08f, 0.04f, 0), V(0, 0, 12))
            .Part(Bevel(0.26f, 0.1f, 0.2f, 0.02f), ORANGE, V(-0.1f, -0.18f, 0))
            .Part(Cone(0.08f, 0.12f, 8, 0.04f), GREY, V(0.36f, 0.3f, 0), V(0, 0, -90))
            .Part(Cyl(0.015f, 0.2f, 4), SILVER, V(0.5f, 0.3f, 0), V(0, 0, 90));
        yield return new Kind("trowel")
            .Part(Slab(Outline.Poly(0f, 0.62f, 0.2f, 0.2f, 0.18f, 0f, -0.18f, 0f, -0.2f, 0.2f), 0.02f, 0f), SILVER)
            .Part(Cyl(0.015f, 0.12f, 4), GREY, V(0, -0.06f, 0))
            .Part(Pill(0.055f, 0.34f, 8, 2), GREEN, V(0, -0.28f, 0));
        // Head and cutting edge are drawn in the same coordinates and both shifted up by 0.2; move
        // them together or the edge leaves the head.
        yield return new Kind("axe")
            .Part(Cyl(0.045f, 0.95f, 8), WOOD)
            .Part(Slab(Outline.Poly(-0.08f, 0.12f, 0.16f, 0.06f, 0.4f, -0.1f, 0.44f, 0.22f, 0.4f, 0.54f, 0.16f, 0.38f, -0.08f, 0.32f), 0.08f, 0.02f), GREY, V(0, 0.2f, 0))
            .Part(Slab(Outline.Poly(0.38f, -0.12f, 0.46f, 0.22f, 0.38f, 0.56f, 0.43f, 0.56f, 0.5f, 0.22f, 0.43f, -0.12f), 0.05f, 0f), SILVER, V(0, 0.2f, 0));
        yield return new Kind("toolbox")
            .Part(Bevel(0.8f, 0.4f, 0.4f, 0.03f), RED, V(0, 0.2f, 0))
            .Part(Box(0.82f, 0.05f, 0.42f), CHERRY, V(0, 0.3f, 0))
            .Part(Slab(Outline.Stroke(0.05f, P(-0.18f, 0f), P(-0.18f, 0.14f), P(0.18f, 0.14f), P(0.18f, 0f)), 0.05f, 0f), CHARCOAL, V(0, 0.4f, 0))
            .Part(Box(0.1f, 0.08f, 0.02f), SILVER, V(0, 0.3f, 0.21f));
    }
}
