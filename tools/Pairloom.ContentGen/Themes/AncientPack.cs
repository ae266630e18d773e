/*
 * Describes the ancient-world models as a lazy sequence of Kind recipes made from boxes,
 * cylinders, cones, lathes and slabs. Part returns the kind it extends, so most models are a
 * single chain, while the pyramid needs a loop and the amphora a shared profile.
 * TemplateFinisher.Finish rescales and centres a kind, so only proportions count.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class AncientPack
{
    public const string THEME = "ancient wonders";

    public static IEnumerable<Kind> Kinds()
    {
        var pyramid = new Kind("step_pyramid");
        // Widths run 0.9, 0.7, 0.5, 0.3. Centres rise by the step height of 0.14 from 0.07, so the
        // first step rests on y = 0 and no gap opens between steps.
        for (var i = 0; i < 4; i++) pyramid.Part(Box(0.9f - 0.2f * i, 0.14f, 0.9f - 0.2f * i), i % 2 == 0 ? SAND : TAN, V(0, 0.07f + 0.14f * i, 0));
        // The door spans z 0.445 to 0.465 across the bottom step's face at 0.45.
        yield return pyramid.Part(Box(0.12f, 0.1f, 0.02f), BROWN, V(0, 0.06f, 0.455f));
        yield return new Kind("greek_column")
            .Part(Cyl(0.16f, 0.8f, 10).Faceted(), WHITE, V(0, 0.46f, 0))
            .Part(Bevel(0.42f, 0.08f, 0.42f, 0.02f), CREAM, V(0, 0.04f, 0))
            .Part(Bevel(0.42f, 0.08f, 0.42f, 0.02f), CREAM, V(0, 0.9f, 0))
            .PairZ(Cyl(0.05f, 0.44f, 8), CREAM, V(0, 0.86f, 0.16f), V(0, 0, 90));
        // The painted band follows the jar's own curve, a hair outside it, instead of a hoop round its belly.
        var amphora = Profile.Smooth(2, 0f, 0f, 0.08f, 0.04f, 0.28f, 0.34f, 0.2f, 0.6f, 0.1f, 0.72f, 0.14f, 0.8f);
        // The band samples the jar's profile, so it follows a change to the curve. Its own profile
        // does not reach radius 0, which leaves it an open strip.
        yield return new Kind("amphora")
            .Part(Lathe(amphora, 10), TERRACOTTA)
            .Pair(Ring(0.1f, 0.025f, 8, 3), TERRACOTTA, V(0.16f, 0.66f, 0), V(90, 0, 0))
            .Part(Lathe([.. new[] { 0.3f, 0.36f, 0.42f }.Select(y => P(Profile.RadiusAt(amphora, y) + 0.006f, y))], 10), BLACK);
        yield return new Kind("papyrus_scroll")
            .Part(Box(0.7f, 0.5f, 0.02f), SAND)
            .PairZ(Cyl(0.07f, 0.64f, 8), TAN, V(0, 0.27f, 0.03f), V(0, 0, 90))
            .Part(Cyl(0.07f, 0.64f, 8), TAN, V(0, -0.27f, 0.03f), V(0, 0, 90))
            .Pair(Knob(0.05f), BROWN, V(0.36f, 0.27f, 0.03f))
            .PartAt(Box(0.4f, 0.02f, 0.022f), BROWN, V(0, 0.1f, 0), V(0, 0f, 0), V(0, -0.1f, 0));
        // The turn of 45 degrees brings the four-sided cones square with the base. The cap starts
        // at y = 0.9, where the shaft ends.
        yield return new Kind("obelisk")
            .Part(Cone(0.14f, 0.9f, 4, 0.09f).Faceted(), SAND, V(0, 0.45f, 0), V(0, 45, 0))
            .Part(Cone(0.13f, 0.14f, 4).Faceted(), GOLD, V(0, 0.97f, 0), V(0, 45, 0))
            .Part(Box(0.36f, 0.06f, 0.36f), TAN, V(0, 0.03f, 0));
        yield return new Kind("roman_helmet")
            .Part(Dome(0.32f, 12, 3), BRONZE, V(0, 0.1f, 0))
            .Part(Slab(Outline.Sector(0.3f, -10f, 190f, 8), 0.06f, 0.01f), RED, V(0, 0.36f, 0), V(0, 90, 0))
            .Part(Ring(0.32f, 0.03f, 12, 3), GOLD, V(0, 0.1f, 0))
            .PairZ(Box(0.04f, 0.28f, 0.14f), BRONZE, V(0, -0.04f, 0.26f), V(0, 90, 0));
        // The amber figure is 0.1 deep in a coin of 0.08, so one slab marks both faces.
        yield return new Kind("ancient_coin")
            .Part(Cyl(0.44f, 0.08f, 14), GOLD, rot: V(90, 0, 0))
            .Part(Ring(0.38f, 0.02f, 14, 3), AMBER, V(0, 0, 0.04f), V(90, 0, 0))
            .Part(Slab(Outline.SmoothClosed(2, -0.05f, 0.2f, 0.12f, 0.16f, 0.14f, -0.04f, 0.08f, -0.1f, 0.1f, -0.2f, -0.1f, -0.2f, -0.06f, 0f), 0.1f, 0.01f), AMBER);
        // Hub and spokes are 0.01 deeper than the wheel and show on both sides.
        yield return new Kind("stone_wheel")
            .Part(Cyl(0.44f, 0.16f, 12), GREY, rot: V(90, 0, 0))
            .Part(Cyl(0.1f, 0.17f, 8), CHARCOAL, rot: V(90, 0, 0))
            .PartAt(Box(0.04f, 0.6f, 0.17f), SLATE, V(0, 0, 0))
            .Part(Box(0.6f, 0.04f, 0.17f), SLATE);
    }
}
