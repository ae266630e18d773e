/*
 * Builds eight frozen treats, each a chain of coloured primitives added to one Kind and yielded
 * lazily as the caller enumerates. There is no computed placement here: the models hold together
 * because neighbouring parts are given overlapping positions. Moving or resizing one part
 * therefore usually means checking the parts it touches.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class IceCreamPack
{
    public const string THEME = "ice cream parlour";

    /// <summary>
    /// Shared by the cones of soft_serve and two_scoop_cone, so both change together. Colours are
    /// plain strings, which is why hex literals can stand beside the palette names.
    /// </summary>
    private const string WAFER = "#E8B563";

    public static IEnumerable<Kind> Kinds()
    {
        // The profile lists radius and height in pairs: a 0.18 foot narrows to a 0.05 stem, then
        // opens to a 0.3 bowl at height 0.36.
        yield return new Kind("sundae")
            .Part(Lathe(Profile.Pts(0.18f, 0f, 0.05f, 0.06f, 0.05f, 0.2f, 0.3f, 0.36f, 0.28f, 0.4f), 12), "#DDF4FF")
            .Part(Ball(0.2f, 10, 5), PINK, V(-0.08f, 0.46f, 0))
            .Part(Ball(0.2f, 10, 5), CREAM, V(0.12f, 0.48f, 0.04f))
            .Part(Dome(0.16f, 10, 2), WHITE, V(0.02f, 0.6f, 0), scale: V(1, 0.8f, 1))
            .Part(Knob(0.06f), CHERRY, V(0.02f, 0.75f, 0));
        // The white band is slightly wider (0.412 against 0.4) and thicker (0.18 against 0.16)
        // than the lolly, so it stands proud instead of sharing a surface with the red.
        yield return new Kind("ice_lolly")
            .Part(Slab(Outline.RoundRect(0.4f, 0.7f, 0.18f, 3), 0.16f, 0.05f), RED, V(0, 0.2f, 0))
            .Part(Slab(Outline.RoundRect(0.412f, 0.16f, 0.04f, 1), 0.18f, 0.03f), WHITE, V(0, 0.1f, 0))
            .Part(Bevel(0.1f, 0.36f, 0.04f, 0.015f), WOOD, V(0, -0.3f, 0));
        yield return new Kind("soft_serve")
            .Part(Cone(0.2f, 0.44f, 10), WAFER, V(0, -0.2f, 0), V(180, 0, 0))
            .Part(Ring(0.18f, 0.08f, 10, 4), WHITE, V(0, 0.06f, 0))
            .Part(Ring(0.12f, 0.07f, 10, 4), WHITE, V(0, 0.14f, 0))
            .Part(Cone(0.13f, 0.22f, 10), WHITE, V(0, 0.3f, 0))
            .Part(Slab(Outline.RoundRect(0.06f, 0.24f, 0.02f, 1), 0.03f, 0f), CHOCOLATE, V(0.1f, 0.2f, 0.05f), V(0, 0, -25));
        // The filling reaches y 0.1 while the biscuits start at 0.09, so they overlap by 0.01 and
        // leave no slit.
        yield return new Kind("ice_cream_sandwich")
            .Part(RoundBox(0.8f, 0.1f, 0.44f, 0.04f), CHOCOLATE, V(0, 0.14f, 0))
            .Part(RoundBox(0.8f, 0.1f, 0.44f, 0.04f), CHOCOLATE, V(0, -0.14f, 0))
            .Part(Box(0.78f, 0.2f, 0.42f), CREAM)
            .PartAt(Cyl(0.025f, 0.02f, 6), "#4A2812", V(-0.2f, 0.195f, 0.1f), V(0f, 0.195f, -0.1f), V(0.2f, 0.195f, 0.1f));
        yield return new Kind("banana_split")
            .Part(Slab(Outline.RoundRect(1.0f, 0.36f, 0.16f, 3), 0.12f, 0.03f), "#DDF4FF", rot: V(90, 0, 0))
            .PairZ(Pill(0.06f, 0.9f, 6, 1), YELLOW, V(0, 0.1f, 0.11f), V(0, 0, 90))
            .Part(Ball(0.14f, 8, 4), PINK, V(-0.25f, 0.18f, 0))
            .Part(Ball(0.14f, 8, 4), CHOCOLATE, V(0, 0.18f, 0))
            .Part(Ball(0.14f, 8, 4), MINT, V(0.25f, 0.18f, 0));
        // The profile runs up the outside to the rim at 0.3, then back down the inside to a floor
        // at 0.03, which makes the cup hollow with a real wall.
        yield return new Kind("cup_of_scoops")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.22f, 0f, 0.3f, 0.3f, 0.27f, 0.3f, 0.2f, 0.03f, 0f, 0.03f), 10), MAGENTA)
            .Part(Ball(0.2f, 10, 5), MINT, V(-0.08f, 0.36f, 0))
            .Part(Ball(0.18f, 10, 5), LEMON, V(0.12f, 0.4f, 0.05f))
            .Part(Bevel(0.05f, 0.3f, 0.02f, 0.01f), WOOD, V(0.05f, 0.55f, -0.1f), V(0, 0, -20));
        // The zigzag is 0.17 deep through a bar 0.16 deep, so one part shows on both faces.
        yield return new Kind("choc_ice_bar")
            .Part(RoundBox(0.36f, 0.62f, 0.16f, 0.07f), CHOCOLATE, V(0, 0.2f, 0))
            .Part(Slab(Outline.Stroke(0.03f, P(-0.14f, 0.1f), P(-0.05f, 0.16f), P(0.05f, 0.1f), P(0.14f, 0.16f)), 0.17f, 0f), "#8A5030", V(0, 0.22f, 0))
            .Part(Bevel(0.1f, 0.34f, 0.04f, 0.015f), WOOD, V(0, -0.28f, 0));
        // The cone is turned tip down with its rim at y 0. The scoops overlap by 0.07, and the
        // chips sit close to the mint scoop's surface, so they must move with it.
        yield return new Kind("two_scoop_cone")
            .Part(Cone(0.22f, 0.56f, 10), WAFER, V(0, -0.28f, 0), V(180, 0, 0))
            .Part(Ball(0.2f, 10, 5), CHOCOLATE, V(0, 0.06f, 0))
            .Part(Ball(0.19f, 10, 5), MINT, V(0, 0.38f, 0))
            .PartAt(Bead(0.025f), CHOCOLATE, V(0.1f, 0.5f, 0.12f), V(-0.12f, 0.42f, 0.12f));
    }
}
