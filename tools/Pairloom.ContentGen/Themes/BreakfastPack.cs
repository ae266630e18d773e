/*
 * Builds the breakfast models for the theme named in THEME, yielded lazily one by one. Food is
 * mostly layered: a wider base, then smaller or slightly thicker shapes sunk a little into it, so
 * the order of heights matters more than the order of calls. The pancakes and the waffle repeat a
 * part in a loop on a Kind held in a variable, then finish the chain in their yield.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class BreakfastPack
{
    public const string THEME = "breakfast";

    public static IEnumerable<Kind> Kinds()
    {
        // The white is 0.05 thick, with its top at 0.025; the yolk starts at 0.02, so its flat
        // base is hidden.
        yield return new Kind("fried_egg")
            .Part(Slab(Outline.Cloud(0.5f, 0.42f, 5, 0.12f, 20), 0.05f, 0.02f), WHITE, rot: V(90, 0, 0))
            .Part(Dome(0.18f, 12, 3), AMBER, V(0.05f, 0.02f, 0.03f), scale: V(1, 0.6f, 1));
        // The crumb has a smaller outline but is 0.12 thick against the crust's 0.1. It stands
        // 0.01 proud on both faces and leaves the crust showing as a border.
        yield return new Kind("toast_slice")
            .Part(Slab(Outline.SmoothClosed(2, -0.36f, -0.4f, 0.36f, -0.4f, 0.38f, 0.2f, 0.28f, 0.42f, 0f, 0.46f, -0.28f, 0.42f, -0.38f, 0.2f), 0.1f, 0.02f), CRUST)
            .Part(Slab(Outline.SmoothClosed(2, -0.3f, -0.34f, 0.3f, -0.34f, 0.32f, 0.18f, 0.24f, 0.36f, 0f, 0.4f, -0.24f, 0.36f, -0.32f, 0.18f), 0.12f, 0.01f), SAND)
            .Part(Box(0.2f, 0.2f, 0.04f), "#FFE27A", V(0.05f, -0.05f, 0.06f), V(0, 0, 15));
        var pancakes = new Kind("pancake_stack");
        // The step of 0.09 equals a pancake's thickness, so they touch without overlapping. Odd
        // ones shift by 0.015 to look hand-stacked. The top one ends at 0.27 + 0.045 = 0.315, and
        // the syrup below starts at 0.31; a different count needs new heights for syrup and
        // butter.
        for (var i = 0; i < 4; i++) pancakes.Part(Cyl(0.42f, 0.09f, 14), TAN, V(0.015f * (i % 2), 0.09f * i, 0));
        yield return pancakes
            .Part(Dome(0.32f, 12, 2), AMBER, V(0, 0.31f, 0), scale: V(1, 0.25f, 1))
            .Part(RoundBox(0.14f, 0.06f, 0.14f, 0.02f), LEMON, V(0, 0.37f, 0));
        // The milk's radius of 0.38 ends inside the bowl's wall, which spans about 0.358 to 0.4 at
        // height 0.25. The hoops reach from 0.25 to 0.29 and the milk's top is at 0.26, so they
        // appear to float.
        yield return new Kind("cereal_bowl")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.2f, 0f, 0.44f, 0.3f, 0.4f, 0.3f, 0.18f, 0.04f, 0f, 0.04f), 14), SKY)
            .Part(Cyl(0.38f, 0.02f, 14), WHITE, V(0, 0.25f, 0))
            .PartAt(Ring(0.04f, 0.02f, 6, 3), AMBER, V(0.1f, 0.27f, 0.1f), V(-0.15f, 0.27f, 0f), V(0.05f, 0.27f, -0.18f), V(0.2f, 0.27f, -0.05f), V(-0.05f, 0.27f, 0.2f))
            .Part(Pill(0.025f, 0.5f, 5, 1), SILVER, V(0.15f, 0.4f, 0), V(0, 0, -50));
        yield return new Kind("egg_cup")
            .Part(Lathe(Profile.Pts(0.18f, 0f, 0.06f, 0.1f, 0.07f, 0.2f, 0.2f, 0.3f, 0.18f, 0.4f), 12), RED)
            .Part(Lathe(Profile.Smooth(2, 0.16f, 0f, 0.17f, 0.16f, 0.08f, 0.3f, 0f, 0.33f), 12), CREAM, V(0, 0.38f, 0))
            .Part(Cyl(0.13f, 0.02f, 10), YELLOW, V(0, 0.56f, 0));
        // The slice is centred just under the rim at 0.6, so it seems to be pushed onto the glass.
        // The straw crosses that height too, which hides its lower end in the juice.
        yield return new Kind("orange_juice")
            .Part(Cone(0.2f, 0.6f, 12, 0.26f), "#FFC94A", V(0, 0.3f, 0))
            .Part(Slab(Outline.Sector(0.16f, 0f, 180f, 6), 0.03f, 0f), ORANGE, V(0.22f, 0.58f, 0), V(0, 0, -40))
            .Part(Cyl(0.012f, 0.4f, 4), MAGENTA, V(-0.08f, 0.64f, 0), V(0, 0, 15));
        var waffle = new Kind("waffle").Part(Bevel(0.8f, 0.1f, 0.8f, 0.03f), GOLD);
        // Runs over -1, 0 and 1 to put three ridges each way at -0.18, 0 and 0.18. They rise to
        // 0.075, 0.025 above the waffle.
        for (var i = -1; i <= 1; i++)
        {
            waffle.Part(Box(0.05f, 0.03f, 0.72f), AMBER, V(0.18f * i, 0.06f, 0));
            waffle.Part(Box(0.72f, 0.03f, 0.05f), AMBER, V(0, 0.06f, 0.18f * i));
        }

        yield return waffle.Part(Ball(0.12f, 8, 4), RED, V(0.05f, 0.1f, 0.05f), scale: V(1, 0.6f, 1));
        // The label fits because the wall is vertical between 0.05 and 0.46. Keep its heights in
        // that stretch and its 12 segments equal to the jar's.
        yield return new Kind("jam_jar")
            .Part(Lathe(Profile.Pts(0.22f, 0f, 0.26f, 0.05f, 0.26f, 0.46f, 0.2f, 0.52f), 12), CHERRY)
            .Part(Cyl(0.23f, 0.08f, 12), WHITE, V(0, 0.56f, 0))
            .Part(Cone(0.3f, 0.1f, 12, 0.22f), RED, V(0, 0.64f, 0))
            // A label wrapped round the jar on its own seams, not a flat card standing off the curve.
            .Part(Lathe(Profile.Pts(0.266f, 0.18f, 0.266f, 0.34f), 12), CREAM);
    }

    /// <summary>
    /// Colours are passed as hex strings, so a shade can be named here or written in place, as the
    /// butter's is.
    /// </summary>
    private const string CRUST = "#E39B45";
}
