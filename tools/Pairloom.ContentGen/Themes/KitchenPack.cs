/*
 * Builds eight kitchen utensils and appliances as Kind objects, yielded one by one as the caller
 * enumerates. Round items come from a profile spun about Y, flat ones from slabs and boxes, and
 * joints are made by letting parts run into each other. The whisk is kept in a local because a
 * loop adds its wires before it is yielded.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class KitchenPack
{
    public const string THEME = "kitchen";

    public static IEnumerable<Kind> Kinds()
    {
        // The roller ends at x 0.31, where the handles begin; they end at 0.51, inside the knobs
        // centred at 0.53.
        yield return new Kind("rolling_pin")
            .Part(Cyl(0.15f, 0.62f, 12), WOOD, rot: V(0, 0, 90))
            .Pair(Cyl(0.05f, 0.2f, 6), BROWN, V(0.41f, 0, 0), V(0, 0, 90))
            .Pair(Knob(0.07f), RED, V(0.53f, 0, 0));
        // Four loops at 0, 45, 90 and 135 degrees are enough, since a full ring shows on both
        // sides of the axis. The scale acts before the turn, so stretching local Z by 2.1 makes
        // the upright loops taller, not wider.
        var whisk = new Kind("whisk")
            .Part(Pill(0.07f, 0.45f, 8, 2), RED, V(0, -0.32f, 0))
            .Part(Cyl(0.06f, 0.06f, 8), SILVER, V(0, -0.08f, 0));
        // Wires thick enough to see at play size: hair-thin loops vanish from above.
        for (var i = 0; i < 4; i++) whisk.Part(Ring(0.15f, 0.024f, 12, 3), SILVER, V(0, 0.22f, 0), V(90, 45f * i, 0), V(1, 1, 2.1f));
        yield return whisk;
        // The slots are dark boxes 0.04 deep through a blade 0.03 deep, so they show on both faces
        // without any hole being cut.
        yield return new Kind("spatula")
            .Part(Slab(Outline.RoundRect(0.34f, 0.4f, 0.08f, 2), 0.03f, 0f), ORANGE, V(0, 0.4f, 0))
            .PartAt(Box(0.04f, 0.22f, 0.04f), CHARCOAL, V(-0.08f, 0.42f, 0), V(0, 0.42f, 0), V(0.08f, 0.42f, 0))
            .Part(Cyl(0.04f, 0.62f, 8), CHARCOAL, V(0, -0.1f, 0));
        // The profile climbs the outside to 0.34, steps in to radius 0.27 and goes down to a floor
        // at 0.03, making an open pan with walls 0.03 thick.
        yield return new Kind("saucepan")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.3f, 0f, 0.3f, 0.34f, 0.27f, 0.34f, 0.27f, 0.03f, 0f, 0.03f), 14), SILVER)
            .Part(Bevel(0.46f, 0.05f, 0.08f, 0.015f), BLACK, V(0.5f, 0.3f, 0), V(0, 0, 12))
            .Part(Ring(0.3f, 0.02f, 14, 3), GREY, V(0, 0.34f, 0));
        yield return new Kind("kettle")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.34f, 0.02f, 0.36f, 0.22f, 0.22f, 0.48f, 0f, 0.5f)), RED)
            .Part(Ring(0.2f, 0.035f, 12, 4), CHARCOAL, V(0, 0.48f, 0), V(90, 0, 0))
            .Part(Cone(0.07f, 0.3f, 8, 0.04f), RED, V(0.38f, 0.28f, 0), V(0, 0, -55))
            .Part(Knob(0.05f), CHARCOAL, V(0, 0.52f, 0));
        // The body's top is at y 0.46 and the toast spans 0.4 to 0.6, so the slices rise out of it
        // without slots.
        yield return new Kind("toaster")
            .Part(RoundBox(0.7f, 0.46f, 0.4f, 0.1f), TEAL, V(0, 0.23f, 0))
            .Part(Box(0.4f, 0.2f, 0.05f), TAN, V(-0.05f, 0.5f, 0.08f))
            .Part(Box(0.4f, 0.2f, 0.05f), TAN, V(-0.05f, 0.5f, -0.08f))
            .Part(Box(0.06f, 0.04f, 0.1f), CHARCOAL, V(0.36f, 0.32f, 0));
        yield return new Kind("salt_shaker")
            .Part(Lathe(Profile.Pts(0.2f, 0f, 0.24f, 0.05f, 0.22f, 0.4f, 0.18f, 0.48f)), WHITE)
            .Part(Dome(0.19f, 12, 3), SILVER, V(0, 0.48f, 0))
            .PartAt(Bead(0.025f), CHARCOAL, V(0, 0.67f, 0), V(0.08f, 0.64f, 0), V(-0.08f, 0.64f, 0));
        yield return new Kind("pepper_mill")
            .Part(Lathe(Profile.Smooth(1, 0.16f, 0f, 0.2f, 0.06f, 0.14f, 0.32f, 0.14f, 0.5f, 0.2f, 0.62f, 0.12f, 0.78f), 10), CHOCOLATE)
            .Part(Cyl(0.03f, 0.1f, 5), SILVER, V(0, 0.82f, 0))
            .Part(Knob(0.06f), SILVER, V(0, 0.89f, 0));
    }
}
