/*
 * Builds eight weather models from coloured primitives, handed out one at a time by a lazy
 * iterator. Most are a single fluent chain, while the snowflake and tornado are filled by loops
 * that compute angles, sizes and colours from the index, and are yielded only once complete.
 * Positions are tuned so that neighbouring parts touch or overlap, so a changed size has to be
 * followed through the parts around it.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class WeatherPack
{
    public const string THEME = "weather";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("rain_cloud")
            // Round grey puffs with drops hanging from the belly (their tips sunk into it): unlike the storm's dark slab.
            .Part(Ball(0.2f, 8, 5), "#8FA3BA", V(0, 0.05f, 0), scale: V(2.4f, 0.7f, 1.2f))
            .Part(Ball(0.26f, 8, 5), "#B9C8D8", V(0.02f, 0.2f, 0))
            .Part(Ball(0.2f, 8, 5), "#B9C8D8", V(-0.26f, 0.12f, 0.02f))
            .Part(Ball(0.18f, 8, 5), "#B9C8D8", V(0.28f, 0.11f, -0.02f))
            .PartAt(Lathe(Profile.Drop(0.06f, 0.12f, 5), 6), BLUE, V(-0.24f, -0.16f, 0.1f), V(0f, -0.18f, 0.12f), V(0.24f, -0.16f, 0.1f));
        // Each band's inner radius is the next band's outer radius (0.42, then 0.32), so the
        // colours meet without gaps. The clouds sit at x 0.37, the middle of the whole span from
        // 0.22 to 0.52, and so cover the ends of the bands.
        yield return new Kind("rainbow")
            .Part(Slab(Outline.Arc(0.42f, 0.52f, 0f, 180f, 10), 0.1f, 0f), RED)
            .Part(Slab(Outline.Arc(0.32f, 0.42f, 0f, 180f, 10), 0.1f, 0f), YELLOW)
            .Part(Slab(Outline.Arc(0.22f, 0.32f, 0f, 180f, 10), 0.1f, 0f), BLUE)
            .Pair(Slab(Outline.Cloud(0.16f, 0.09f, 3, 0.18f, 16), 0.16f, 0f), WHITE, V(0.37f, 0.02f, 0));
        var snowflake = new Kind("snowflake");
        // Three full-length bars through the centre, at 0, 60 and 120 degrees, make all six arms.
        for (var i = 0; i < 3; i++) snowflake.Part(Bevel(0.08f, 1.0f, 0.06f, 0.02f), CYAN, rot: V(0, 0, 60 * i));
        for (var i = 0; i < 6; i++)
        {
            // The angle starts at a quarter turn so that tip 0 is straight up, at (0, 0.36), and
            // tip 1 is at 150 degrees, about (-0.31, 0.18). MathF works in radians here, while the
            // rotation passed to Part is in degrees.
            var a = MathF.PI / 2f + MathF.Tau * i / 6f;
            var tip = V(0.36f * MathF.Cos(a), 0.36f * MathF.Sin(a), 0);
            // The chevron is drawn with its point at the origin and facing up, so turning it by
            // the same 60 * i as its arm makes it point outwards at every tip.
            snowflake.Part(Slab(Outline.Stroke(0.05f, P(-0.1f, -0.08f), P(0f, 0f), P(0.1f, -0.08f)), 0.06f, 0f), CYAN, tip, V(0, 0, 60 * i));
        }

        yield return snowflake;
        // Rings widen from 0.08 at the bottom (i = 0) to 0.36 at the top (i = 4), 0.1 apart in
        // height. Even and odd rings alternate in both colour and sideways shift.
        var tornado = new Kind("tornado");
        // Each whorl rests on the one below, swaying a little from side to side.
        for (var i = 0; i < 5; i++) tornado.Part(Ring(0.08f + 0.07f * i, 0.065f, 10, 3), i % 2 == 0 ? GREY : SILVER, V(0.025f * (i % 2 == 0 ? 1 : -1), 0.1f * i, 0));
        yield return tornado;
        // The red column is 0.5 long and centred at y -0.1, so its lower end, at about -0.35,
        // sinks into the bulb at -0.38 and the two read as one.
        yield return new Kind("thermometer")
            .Part(Pill(0.07f, 0.9f, 8, 2), WHITE, V(0, 0.1f, 0))
            .Part(Knob(0.13f), RED, V(0, -0.38f, 0))
            .Part(Cyl(0.035f, 0.5f, 6), RED, V(0, -0.1f, 0.03f))
            .PartAt(Box(0.08f, 0.012f, 0.02f), CHARCOAL, V(0.07f, 0.1f, 0.03f), V(0.07f, 0.25f, 0.03f), V(0.07f, 0.4f, 0.03f));
        yield return new Kind("windsock")
            .Part(Cyl(0.025f, 0.9f, 5), GREY, V(-0.4f, 0.05f, 0))
            .Part(Cone(0.15f, 0.25f, 10, 0.13f), RED, V(-0.24f, 0.4f, 0), V(0, 0, 95))
            .Part(Cone(0.13f, 0.25f, 10, 0.11f), WHITE, V(0.01f, 0.38f, 0), V(0, 0, 95))
            .Part(Cone(0.11f, 0.25f, 10, 0.08f), RED, V(0.26f, 0.35f, 0), V(0, 0, 95));
        // The disc is turned 90 degrees to face the viewer along z. At 0.16 deep against the
        // star's 0.12, it stands slightly proud of the rays instead of sharing a surface with
        // them.
        yield return new Kind("sun_cloud")
            .Part(Slab(Outline.Star(10, 0.42f, 0.32f), 0.12f, 0.02f), ORANGE, V(0.15f, 0.15f, -0.05f))
            .Part(Cyl(0.27f, 0.16f, 12), YELLOW, V(0.15f, 0.15f, -0.05f), V(90, 0, 0))
            // Round puffs in front of the sun, not a flat white lozenge.
            .Part(Ball(0.2f, 8, 4), WHITE, V(-0.12f, -0.1f, 0.12f))
            .Part(Ball(0.15f, 8, 4), WHITE, V(-0.34f, -0.16f, 0.1f))
            .Part(Ball(0.15f, 8, 4), WHITE, V(0.1f, -0.17f, 0.12f))
            .Part(Ball(0.12f, 6, 4), WHITE, V(-0.2f, -0.22f, 0.22f), scale: V(2.2f, 0.8f, 1));
        // The bolt is scaled by 1.4 and then placed at y 0.02, so its top lands at 0.16, inside
        // the cloud, and its point at about -0.65, well below it.
        yield return new Kind("storm_cloud")
            .Part(Slab(Outline.Cloud(0.45f, 0.26f, 6), 0.26f, 0.07f), SLATE, V(0, 0.2f, 0))
            .Part(Slab(Outline.Poly(0.06f, 0.1f, -0.14f, -0.18f, 0f, -0.18f, -0.08f, -0.48f, 0.16f, -0.12f, 0.03f, -0.12f, 0.14f, 0.1f), 0.1f, 0.02f), YELLOW, V(0, 0.02f, 0.08f), scale: V(1.4f, 1.4f, 1));
    }
}
