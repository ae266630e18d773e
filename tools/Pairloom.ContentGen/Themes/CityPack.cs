/*
 * Builds eight street models and yields them one at a time. Seven are single chained expressions;
 * the skyscraper is held in a local because a loop adds its window bands. Details such as lamps,
 * panes and sign faces are made slightly larger or deeper than the body they sit on, because
 * surfaces in the same plane would flicker or hide each other.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class CityPack
{
    public const string THEME = "city streets";

    public static IEnumerable<Kind> Kinds()
    {
        // Kept in a variable so the loop can go on adding to it; Part changes the Kind in place,
        // which is why its result can be dropped there.
        var tower = new Kind("skyscraper").Part(Box(0.34f, 1.0f, 0.34f), SKY, V(0, 0.5f, 0));
        // Bands fall at y 0.15, 0.32, 0.49, 0.66 and 0.83. Being 0.35 wide on a 0.34 tower, they
        // stand out 0.005 on each side.
        for (var i = 0; i < 5; i++) tower.Part(Box(0.35f, 0.04f, 0.35f), NAVY, V(0, 0.15f + 0.17f * i, 0));
        // The mast is added before the yield because the caller takes over at that point. It spans
        // 1.0 to 1.2, starting on the roof.
        yield return tower.Part(Cyl(0.01f, 0.2f, 3), GREY, V(0, 1.1f, 0));
        // Lamps are centred on the housing's front face at z 0.1, so half of their 0.04 depth
        // shows. The post's top and the housing's bottom meet at 0.27.
        yield return new Kind("traffic_light")
            .Part(RoundBox(0.26f, 0.66f, 0.2f, 0.05f), CHARCOAL, V(0, 0.6f, 0))
            .Part(Cyl(0.07f, 0.04f, 10), RED, V(0, 0.8f, 0.1f), V(90, 0, 0))
            .Part(Cyl(0.07f, 0.04f, 10), AMBER, V(0, 0.6f, 0.1f), V(90, 0, 0))
            .Part(Cyl(0.07f, 0.04f, 10), GREEN, V(0, 0.4f, 0.1f), V(90, 0, 0))
            .Part(Cyl(0.04f, 0.3f, 6), GREY, V(0, 0.12f, 0));
        // Side outlets run from x 0.13 to 0.27, rooted inside the 0.18 barrel.
        yield return new Kind("fire_hydrant")
            // Yellow, so that beside the red post box and phone booth it is not one more red drum.
            .Part(Lathe(Profile.Pts(0.26f, 0f, 0.26f, 0.06f, 0.18f, 0.08f, 0.18f, 0.48f, 0.22f, 0.5f, 0.2f, 0.56f), 10), YELLOW)
            .Part(Dome(0.18f, 10, 2), YELLOW, V(0, 0.56f, 0))
            .Pair(Cyl(0.08f, 0.14f, 8), SILVER, V(0.2f, 0.34f, 0), V(0, 0, 90))
            .Part(Cyl(0.05f, 0.06f, 6), RED, V(0, 0.76f, 0));
        yield return new Kind("street_lamp")
            .Part(Cyl(0.035f, 0.9f, 6), CHARCOAL, V(0, 0.45f, 0))
            .Part(Cyl(0.12f, 0.06f, 8), CHARCOAL, V(0, 0.03f, 0))
            .Part(Cone(0.16f, 0.16f, 8, 0.06f), CHARCOAL, V(0, 1.02f, 0))
            .Part(Lathe(Profile.Pts(0.06f, 0.9f, 0.12f, 0.94f, 0.1f, 0.86f), 8), LEMON);
        // Each smaller octagon is also thicker (0.05, 0.055, 0.06), so it shows on both faces of
        // the one before. The 22.5 degree turn puts a flat edge on top, not a corner.
        yield return new Kind("stop_sign")
            .Part(Slab(Outline.Regular(8, 0.34f, 22.5f), 0.05f, 0.012f), RED, V(0, 0.56f, 0))
            .Part(Slab(Outline.Regular(8, 0.29f, 22.5f), 0.055f, 0f), WHITE, V(0, 0.56f, 0))
            .Part(Slab(Outline.Regular(8, 0.26f, 22.5f), 0.06f, 0f), RED, V(0, 0.56f, 0))
            .Part(Cyl(0.025f, 0.6f, 5), GREY, V(0, 0.1f, -0.03f));
        // The four planks share one shape: two for the seat at y 0.3 and two for the back at z
        // -0.14. Rear posts are 0.6 tall to carry the back, front legs 0.3.
        yield return new Kind("park_bench")
            .PartAt(Bevel(0.9f, 0.04f, 0.1f, 0.01f), WOOD, V(0, 0.3f, 0.1f), V(0, 0.3f, -0.03f), V(0, 0.55f, -0.14f), V(0, 0.45f, -0.14f))
            .Pair(Box(0.05f, 0.3f, 0.06f), CHARCOAL, V(0.38f, 0.15f, 0.1f))
            .Pair(Box(0.05f, 0.6f, 0.06f), CHARCOAL, V(0.38f, 0.3f, -0.12f))
            .Pair(Box(0.05f, 0.04f, 0.3f), CHARCOAL, V(0.38f, 0.265f, -0.01f));
        yield return new Kind("post_box")
            .Part(Cyl(0.24f, 0.7f, 12), RED, V(0, 0.35f, 0))
            .Part(Dome(0.26f, 12, 2), RED, V(0, 0.7f, 0), scale: V(1, 0.5f, 1))
            .Part(Box(0.2f, 0.04f, 0.06f), BLACK, V(0, 0.56f, 0.22f))
            .Part(Cyl(0.27f, 0.06f, 12), BLACK, V(0, 0.03f, 0));
        // Two crossed boxes glaze four sides: each is 0.41 along one axis and so breaks the 0.4
        // body by 0.005 on two opposite faces.
        yield return new Kind("phone_booth")
            .Part(Bevel(0.4f, 0.9f, 0.4f, 0.02f), RED, V(0, 0.45f, 0))
            .Part(Box(0.3f, 0.5f, 0.41f), "#CDEFFF", V(0, 0.45f, 0))
            .Part(Box(0.41f, 0.5f, 0.3f), "#CDEFFF", V(0, 0.45f, 0))
            .Part(Bevel(0.44f, 0.08f, 0.44f, 0.02f), RED, V(0, 0.93f, 0))
            .Part(Box(0.3f, 0.06f, 0.42f), WHITE, V(0, 0.8f, 0));
    }
}
