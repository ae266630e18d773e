/*
 * Describes the art-studio models as a lazy sequence of Kind recipes, chaining coloured shapes
 * that overlap slightly instead of being cut or joined. Holes, labels and pictures are made by
 * letting one shape stand a little proud of another. TemplateFinisher.Finish then rescales the
 * kind, centres it and folds same-coloured parts when there are more than MAX_PARTS.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class ArtPack
{
    public const string THEME = "art studio";

    public static IEnumerable<Kind> Kinds()
    {
        // The board lies flat with its top at y = 0.03, where the paint domes sit. The thumb hole
        // is not cut: a dark cylinder 0.07 tall passes through the 0.06 board and shows on both
        // sides.
        yield return new Kind("paint_palette")
            .Part(Slab(Outline.SmoothClosed(2, -0.5f, 0f, -0.3f, 0.34f, 0.1f, 0.38f, 0.46f, 0.2f, 0.5f, -0.1f, 0.2f, -0.2f, 0.1f, -0.08f, -0.1f, -0.3f, -0.4f, -0.26f), 0.06f, 0.015f), WOOD, rot: V(90, 0, 0))
            .PartAt(Dome(0.07f, 8, 2), RED, V(-0.28f, 0.03f, -0.12f))
            .PartAt(Dome(0.07f, 8, 2), YELLOW, V(-0.1f, 0.03f, -0.24f))
            .PartAt(Dome(0.07f, 8, 2), BLUE, V(0.2f, 0.03f, 0.15f))
            .PartAt(Dome(0.07f, 8, 2), GREEN, V(0.32f, 0.03f, -0.1f))
            .Part(Cyl(0.06f, 0.07f, 8), CHOCOLATE, V(0.06f, 0, 0.06f));
        // The label follows the flattened tube just outside it: 0.185 against 0.18 across, and
        // about 0.113 against 0.108 in depth.
        yield return new Kind("paint_tube")
            .Part(Lathe(Profile.Pts(0.18f, 0f, 0.18f, 0.5f, 0.08f, 0.62f), 10), WHITE, scale: V(1, 1, 0.6f))
            .Part(Box(0.38f, 0.06f, 0.04f), WHITE, V(0, -0.02f, 0))
            .Part(Cyl(0.07f, 0.12f, 8), BLACK, V(0, 0.68f, 0))
            .Part(Cyl(0.185f, 0.22f, 10), MAGENTA, V(0, 0.26f, 0), scale: V(1, 1, 0.61f));
        // The front legs lean inwards, their tops near x = -0.11 and 0.11, within the
        // cross-piece's reach of 0.14. Wood is the most frequent colour, so it is what the
        // finisher folds first.
        yield return new Kind("easel")
            .Part(Cyl(0.025f, 1.0f, 5), WOOD, V(-0.2f, 0.45f, 0.05f), V(0, 0, -10))
            .Part(Cyl(0.025f, 1.0f, 5), WOOD, V(0.2f, 0.45f, 0.05f), V(0, 0, 10))
            // The back leg leans forward to the cross-piece that joins the front legs at the top.
            .Strut(0.025f, WOOD, V(0, -0.03f, -0.32f), V(0, 0.9f, 0.04f), 5)
            .Part(Box(0.28f, 0.05f, 0.05f), WOOD, V(0, 0.9f, 0.05f))
            .Part(Box(0.6f, 0.46f, 0.03f), WHITE, V(0, 0.6f, 0.1f))
            .Part(Slab(Outline.Cloud(0.14f, 0.08f, 3, 0.2f, 12), 0.04f, 0f), SKY, V(-0.1f, 0.68f, 0.11f))
            .Part(Cyl(0.07f, 0.04f, 10), YELLOW, V(0.14f, 0.72f, 0.11f), V(90, 0, 0))
            .Part(Box(0.6f, 0.04f, 0.08f), WOOD, V(0, 0.35f, 0.11f));
        // The jar's profile climbs the outside, crosses the rim and comes down the inside, giving
        // the glass a thickness. Brush tips follow the tilt: the red handle ends near (-0.13,
        // 0.82), inside the tip centred at (-0.13, 0.86).
        yield return new Kind("brush_jar")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.22f, 0f, 0.22f, 0.42f, 0.19f, 0.42f, 0.19f, 0.04f, 0f, 0.04f), 12), "#CDEFFF")
            .Part(Cyl(0.19f, 0.2f, 12), SKY, V(0, 0.13f, 0))
            .Part(Cyl(0.025f, 0.7f, 5), RED, V(-0.06f, 0.48f, 0), V(0, 0, 12))
            .Part(Cyl(0.025f, 0.7f, 5), YELLOW, V(0.06f, 0.5f, 0.04f), V(0, 0, -10))
            .Part(Cone(0.04f, 0.1f, 6), CHARCOAL, V(-0.13f, 0.86f, 0), V(0, 0, 12))
            .Part(Cone(0.04f, 0.1f, 6), GREEN, V(0.13f, 0.88f, 0.04f), V(0, 0, -10));
        yield return new Kind("spray_can")
            .Part(Cyl(0.18f, 0.66f, 12), LIME, V(0, 0.33f, 0))
            .Part(Dome(0.18f, 12, 2), SILVER, V(0, 0.66f, 0), scale: V(1, 0.5f, 1))
            .Part(Cyl(0.05f, 0.08f, 6), WHITE, V(0, 0.78f, 0))
            .Part(Cyl(0.185f, 0.16f, 12), MAGENTA, V(0, 0.36f, 0));
        // The drip starts at the rim, falls 0.3 and narrows from 0.12 to 0.07 as u goes from 0 to
        // 1.
        yield return new Kind("paint_bucket")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.28f, 0f, 0.3f, 0.5f, 0.27f, 0.5f, 0.26f, 0.04f, 0f, 0.04f), 12), SILVER)
            .Part(Cyl(0.27f, 0.02f, 12), BLUE, V(0, 0.44f, 0))
            .Part(Slab(Outline.Taper(u => P(0f, -0.3f * u), u => 0.1f * (1f - 0.5f * u) + 0.02f, 5), 0.03f, 0f), BLUE, V(0.1f, 0.5f, 0.29f))
            .Part(Ring(0.3f, 0.012f, 12, 3), CHARCOAL, V(0, 0.5f, 0), V(80, 0, 0), V(1, 1, 1.3f));
        var wheel = new Kind("colour_wheel");
        var colours = new[] { RED, ORANGE, YELLOW, GREEN, BLUE, PURPLE };
        // Six sectors of 60 degrees close the circle. Six parts is also the finisher's limit, and
        // since no colour repeats, a seventh part in a new colour would make it throw.
        for (var i = 0; i < 6; i++) wheel.Part(Slab(Outline.Sector(0.46f, 60f * i, 60f * (i + 1), 4), 0.08f, 0f), colours[i]);
        yield return wheel;
        // Depths grow from frame 0.06 to sky 0.065 to hill and sun 0.07, so each layer shows in
        // front of the last.
        yield return new Kind("picture_frame")
            .Part(Bevel(0.7f, 0.56f, 0.06f, 0.02f), GOLD)
            .Part(Box(0.54f, 0.4f, 0.065f), SKY)
            .Part(Slab(Outline.Poly(-0.27f, -0.2f, -0.05f, 0.08f, 0.1f, -0.06f, 0.2f, 0.04f, 0.27f, -0.2f), 0.07f, 0f), GREEN)
            .Part(Cyl(0.05f, 0.07f, 8), YELLOW, V(0.15f, 0.1f, 0), V(90, 0, 0));
    }
}
