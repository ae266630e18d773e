/*
 * Builds the household, hat and tool models of the base catalogue as a lazy sequence of Kind
 * objects, which BasePack.Kinds joins to the other groups. Each model is one chain of shape,
 * colour, position and rotation, with solids given about their own centre and moved into place.
 * Neighbouring parts overlap slightly or differ a little in radius or depth, which keeps joints
 * closed and stops two faces from sharing a plane. The key and wrench take their silhouettes from
 * KeyOutline and WrenchOutline, which join arcs and corners into one closed polygon for Slab.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Base catalogue: things about the house, hats and tools.</summary>
internal static class BaseHome
{
    public static IEnumerable<Kind> Kinds()
    {
        // The profile climbs the outer wall, crosses the rim at 0.62 and comes down the inside to
        // a floor at 0.06, which gives the mug real thickness. The drink's radius of 0.27 is a
        // little more than the inner wall at that height, about 0.265, so its edge is buried in
        // the wall.
        yield return new Kind("mug_blue")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.3f, 0f, 0.32f, 0.62f, 0.27f, 0.62f, 0.25f, 0.06f, 0f, 0.06f), 14), BLUE)
            .Part(Ring(0.14f, 0.045f, 12, 5), BLUE, V(0.47f, 0.32f, 0), V(90, 0, 0))
            .Part(Cyl(0.27f, 0.02f, 14), CHOCOLATE, V(0, 0.48f, 0));

        // The cup's foot starts at 0.04, the height of the saucer's upper surface, so the two must
        // be raised or lowered together.
        yield return new Kind("teacup")
            .Part(Lathe(Profile.Pts(0f, 0.04f, 0.14f, 0.04f, 0.3f, 0.2f, 0.36f, 0.36f, 0.32f, 0.36f, 0.26f, 0.22f, 0.1f, 0.1f, 0f, 0.1f), 14), PINK)
            .Part(Ring(0.08f, 0.028f, 10, 4), PINK, V(0.38f, 0.25f, 0), V(90, 0, 0))
            .Part(Lathe(Profile.Pts(0f, 0f, 0.2f, 0f, 0.5f, 0.06f, 0.48f, 0.08f, 0.2f, 0.04f, 0f, 0.04f), 16), WHITE);

        yield return new Kind("teapot")
            .Part(Ball(0.36f), TEAL, scale: V(1.15f, 0.85f, 1))
            .Part(Dome(0.2f, 12, 2), MINT, V(0, 0.28f, 0))
            .Part(Ball(0.06f, 8, 4), MINT, V(0, 0.5f, 0))
            .Part(Cone(0.09f, 0.38f, 8, 0.04f), TEAL, V(0.5f, 0.08f, 0), V(0, 0, -55))
            .Part(Ring(0.15f, 0.04f, 12, 4), TEAL, V(-0.42f, 0.05f, 0), V(90, 0, 0));

        // The glass profile stops at radius 0.1 and height 0.72 without returning to the axis; the
        // cap spans 0.705 to 0.775 and covers that opening. The blue label is only 0.005 wider
        // than the widest profile point it wraps.
        yield return new Kind("milk_bottle")
            .Part(Lathe(Profile.Smooth(2, 0.2f, 0f, 0.22f, 0.34f, 0.12f, 0.6f, 0.1f, 0.72f)), WHITE)
            .Part(Cyl(0.115f, 0.07f, 12), RED, V(0, 0.74f, 0))
            .Part(Cyl(0.225f, 0.16f, 12), SKY, V(0, 0.18f, 0));

        yield return new Kind("honey_jar")
            .Part(Lathe(Profile.Pts(0.26f, 0f, 0.32f, 0.08f, 0.32f, 0.44f, 0.22f, 0.54f, 0.22f, 0.6f)), AMBER)
            .Part(Cyl(0.25f, 0.1f, 12), RED, V(0, 0.63f, 0))
            .Part(Lathe(Profile.Pts(0f, 0.68f, 0.3f, 0.7f, 0.2f, 0.76f, 0f, 0.78f)), WHITE)
            .Part(Slab(Outline.Drop(0.12f, 0.09f, 10), 0.03f, 0f), GOLD, V(0.1f, 0.5f, 0.31f));

        // The handle is 0.52 long and centred at x = 0.66, so its inner end comes to about 0.40,
        // between the inner and outer edges of the rim.
        yield return new Kind("frying_pan")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.34f, 0f, 0.42f, 0.12f, 0.38f, 0.12f, 0.32f, 0.04f, 0f, 0.04f), 16), CHARCOAL)
            .Part(Pill(0.05f, 0.52f, 8, 2), RED, V(0.66f, 0.1f, 0), V(0, 0, 80));

        // The metal base reaches from -0.15 to 0.03 and so closes the open lower end of the glass
        // at 0.
        yield return new Kind("light_bulb")
            .Part(Lathe(Profile.Smooth(2, 0.12f, 0f, 0.14f, 0.12f, 0.3f, 0.34f, 0.31f, 0.54f, 0.18f, 0.72f, 0f, 0.76f)), "#FFF4B8")
            .Part(Cyl(0.13f, 0.18f, 10), SILVER, V(0, -0.06f, 0))
            .PartAt(Ring(0.13f, 0.022f, 8, 3), GREY, V(0, -0.02f, 0), V(0, -0.1f, 0))
            .Part(Cone(0.09f, 0.08f, 8), CHARCOAL, V(0, -0.18f, 0), V(180, 0, 0));

        // Layers step forward in z: the case ends at 0.1, the dial at 0.11 and the hands at 0.125.
        // The long hand points up and the short one towards +X, so the clock shows three.
        yield return new Kind("alarm_clock")
            .Part(Cyl(0.36f, 0.2f, 16), RED, rot: V(90, 0, 0))
            .Part(Cyl(0.3f, 0.02f, 16), WHITE, V(0, 0, 0.1f), V(90, 0, 0))
            .Part(Box(0.04f, 0.22f, 0.02f), BLACK, V(0, 0.09f, 0.115f))
            .Part(Box(0.16f, 0.035f, 0.02f), BLACK, V(0.07f, 0, 0.115f))
            .Pair(Dome(0.14f, 10, 2), YELLOW, V(0.2f, 0.275f, 0), V(0, 0, -35))
            .Pair(Cyl(0.03f, 0.14f, 6), CHARCOAL, V(0.19f, -0.34f, 0), V(0, 0, -25));

        // The pages are shifted by 0.03, which brings them to x = 0.37, just past the cover's
        // 0.36, while the spine side stays closed. The star and ribbon straddle the cover's top at
        // 0.07, and the ribbon hangs past its front edge.
        yield return new Kind("book_blue")
            .Part(RoundBox(0.72f, 0.14f, 0.54f, 0.02f), NAVY)
            .Part(Box(0.68f, 0.11f, 0.52f), CREAM, V(0.03f, 0, 0))
            .Part(Box(0.05f, 0.02f, 0.3f), RED, V(0.2f, 0.075f, 0.2f))
            .Part(Slab(Outline.Star(5, 0.1f, 0.045f), 0.02f, 0f), GOLD, V(-0.08f, 0.075f, 0), V(90, 0, 0));

        // The lead shares its tip with the wooden cone at 0.59. At the lead's base, 0.08 below,
        // the wood is 0.033 in radius, so a lead of 0.035 just covers it.
        yield return new Kind("pencil")
            .Part(Cyl(0.1f, 0.7f, 6).Faceted(), YELLOW)
            .Part(Cone(0.1f, 0.24f, 6), TAN, V(0, 0.47f, 0))
            .Part(Cone(0.035f, 0.08f, 6), CHARCOAL, V(0, 0.55f, 0))
            .Part(Cyl(0.104f, 0.09f, 8), SILVER, V(0, -0.39f, 0))
            .Part(Cyl(0.1f, 0.12f, 8), PINK, V(0, -0.49f, 0));

        // Panels of two colours, as an open umbrella shows them from above; the hooked handle reads when it lies on its side.
        yield return new Kind("umbrella")
            .Gores(8, 0.55f, 0.42f, 0.3f, 0.03f, PURPLE, YELLOW)
            .Part(Cyl(0.025f, 0.82f, 6), CHARCOAL, V(0, 0.36f, 0))
            .Part(Slab(Outline.Stroke(0.07f, [P(0f, 0.02f), .. Outline.ArcPath(P(0.1f, 0f), 0.1f, 180f, 360f, 6)]), 0.07f, 0.015f), RED, V(0, -0.04f, 0))
            .Part(Knob(0.045f), CHARCOAL, V(0, 0.76f, 0));

        // The wax stands on y = 0, the floor of the dish, since 0.25 is half its height. The wick
        // starts at 0.495, a little inside the wax.
        yield return new Kind("candle")
            .Part(Cyl(0.15f, 0.5f, 12), ROSE, V(0, 0.25f, 0))
            .Part(Cyl(0.012f, 0.07f, 4), BLACK, V(0, 0.53f, 0))
            .Part(Lathe(Profile.Drop(0.07f, 0.16f, 6), 8), ORANGE, V(0, 0.63f, 0))
            .Part(Lathe(Profile.Pts(0f, -0.04f, 0.3f, -0.04f, 0.34f, 0.02f, 0.3f, 0.02f, 0.2f, 0f, 0f, 0f), 14), GOLD)
            .Part(Ring(0.07f, 0.02f, 8, 3), GOLD, V(0.34f, 0, 0), V(90, 0, 0));

        // The slab has no hole. A dark cylinder, longer than the slab is thick, shows on both
        // faces in its place, so its centre must stay that of the bow in KeyOutline.
        yield return new Kind("key_gold")
            .Part(Slab(KeyOutline(), 0.08f, 0.02f), GOLD)
            .Part(Cyl(0.08f, 0.1f, 10), CHARCOAL, V(-0.3f, 0, 0), V(90, 0, 0));

        // Each lens has radius 0.19 and the frame's inner edge is at 0.2 - 0.035 = 0.165, so the
        // lens edge is hidden in the rim.
        yield return new Kind("glasses")
            .Pair(Ring(0.2f, 0.035f, 14, 4), BLACK, V(0.25f, 0, 0), V(90, 0, 0))
            .Pair(Cyl(0.19f, 0.02f, 12), CYAN, V(0.25f, 0, 0), V(90, 0, 0))
            .Part(Cyl(0.025f, 0.14f, 6), BLACK, V(0, 0.05f, 0), V(0, 0, 90))
            .Pair(Box(0.03f, 0.03f, 0.4f), BLACK, V(0.44f, 0.05f, -0.2f));

        // The body's front is at z = 0.15; the barrel runs from 0.12 to 0.28 and the glass from
        // 0.26 to 0.30, so each begins inside the one behind it.
        yield return new Kind("camera")
            .Part(RoundBox(0.8f, 0.5f, 0.3f, 0.05f), CHARCOAL)
            .Part(Cyl(0.18f, 0.16f, 14), SILVER, V(0, -0.02f, 0.2f), V(90, 0, 0))
            .Part(Cyl(0.12f, 0.04f, 12), SKY, V(0, -0.02f, 0.28f), V(90, 0, 0))
            .Part(Box(0.2f, 0.1f, 0.15f), CHARCOAL, V(-0.18f, 0.29f, 0))
            .Part(Cyl(0.05f, 0.05f, 8), RED, V(0.25f, 0.27f, 0));

        // The flap's upper corners are half the envelope's width and height. Flap and heart lie in
        // front of the paper in turn, their fronts at z = 0.04 and 0.06.
        yield return new Kind("envelope")
            .Part(Box(0.86f, 0.56f, 0.05f), CREAM)
            .Part(Slab(Outline.Poly(-0.43f, 0.28f, 0.43f, 0.28f, 0f, -0.06f), 0.02f, 0f), TAN, V(0, 0, 0.03f))
            .Part(Slab(Outline.Heart(0.18f, 14), 0.03f, 0f), RED, V(0, -0.04f, 0.045f));

        yield return new Kind("top_hat")
            .Part(Cyl(0.26f, 0.52f, 14), BLACK, V(0, 0.28f, 0))
            .Part(Cyl(0.44f, 0.04f, 16), BLACK, V(0, 0.02f, 0))
            .Part(Cyl(0.265f, 0.08f, 14), RED, V(0, 0.1f, 0));

        // The bobbles follow the slope by hand: at y = -0.05 the cone's radius is about 0.17, and
        // the bobble there is 0.19 from the axis. A change to the cone needs new positions.
        yield return new Kind("party_hat")
            .Part(Cone(0.3f, 0.72f, 12), MAGENTA)
            .Part(Ball(0.1f, 8, 4), YELLOW, V(0, 0.38f, 0))
            .Part(Ring(0.29f, 0.04f, 12, 4), YELLOW, V(0, -0.34f, 0))
            .PartAt(Ball(0.04f, 6, 3), CYAN, V(0.16f, -0.05f, 0.1f), V(-0.1f, 0.05f, 0.12f), V(0.02f, -0.15f, -0.2f));

        // Five points stand 72 degrees apart with a red ball on each. The 36 degree start sets the
        // blue stones halfway between them.
        yield return new Kind("crown_gold")
            .Part(Lathe(Profile.Band(0.34f, 0.38f, 0f, 0.2f), 12), GOLD)
            .Around(Cone(0.07f, 0.22f, 6), GOLD, 5, 0.36f, 0.3f)
            .Around(Ball(0.045f, 6, 3), RED, 5, 0.36f, 0.42f)
            .Around(Ball(0.04f, 6, 3), BLUE, 5, 0.385f, 0.1f, startDegrees: 36f);

        yield return new Kind("baseball_cap")
            .Part(Dome(0.34f, 12, 3), BLUE)
            .Part(Slab(Outline.Ellipse(0.3f, 0.22f, 14), 0.03f, 0f), NAVY, V(0, 0.02f, 0.36f), V(80, 0, 0))
            .Part(Ball(0.04f, 6, 3), WHITE, V(0, 0.34f, 0));

        yield return new Kind("cowboy_hat")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.5f, 0.04f, 0.58f, 0.14f, 0.54f, 0.15f, 0.32f, 0.07f, 0.26f, 0.1f, 0.24f, 0.38f, 0.14f, 0.44f, 0f, 0.4f), 14), WOOD)
            .Part(Cyl(0.262f, 0.07f, 14), CHOCOLATE, V(0, 0.13f, 0));

        yield return new Kind("beanie")
            .Part(Dome(0.34f, 12, 3), RED, V(0, 0.08f, 0), scale: V(1, 1.1f, 1))
            .Part(Cyl(0.36f, 0.14f, 14), CHERRY, V(0, 0.04f, 0))
            .Part(Ball(0.1f, 8, 4), WHITE, V(0, 0.48f, 0));

        // The head spans 0.34 to 0.5 and the handle ends at 0.4, so the handle runs into it. The
        // red grip is 0.005 wider than the wood it covers.
        yield return new Kind("hammer")
            .Part(Cyl(0.05f, 0.8f, 8), WOOD)
            .Part(Bevel(0.46f, 0.16f, 0.16f, 0.03f), GREY, V(0.05f, 0.42f, 0))
            .Part(Cyl(0.055f, 0.2f, 8), RED, V(0, -0.3f, 0));

        yield return new Kind("wrench")
            .Part(Slab(WrenchOutline(), 0.08f, 0.02f), SILVER);

        yield return new Kind("screwdriver")
            .Part(Lathe(Profile.Pts(0.1f, 0f, 0.15f, 0.05f, 0.15f, 0.34f, 0.09f, 0.42f)), ORANGE)
            .Part(Cyl(0.04f, 0.42f, 6), SILVER, V(0, 0.62f, 0))
            .Part(Box(0.09f, 0.07f, 0.025f), SILVER, V(0, 0.85f, 0));

        yield return new Kind("paintbrush")
            .Part(Cyl(0.06f, 0.56f, 8), RED)
            .Part(Cyl(0.09f, 0.16f, 8), SILVER, V(0, 0.36f, 0))
            .Part(Lathe(Profile.Pts(0.095f, 0f, 0.11f, 0.1f, 0.06f, 0.24f, 0f, 0.28f), 8), BLUE, V(0, 0.44f, 0));

        // The legs stand at x = 0.22 and -0.22, where the half circle of radius 0.22 ends. The
        // steel tips are as wide as the stroke and start where it stops, at y = -0.3.
        yield return new Kind("magnet")
            .Part(Slab(Outline.Stroke(0.2f, [P(0.22f, -0.3f), .. Outline.ArcPath(P(0f, 0f), 0.22f, 0f, 180f, 8), P(-0.22f, -0.3f)]), 0.16f, 0.03f), RED)
            .Pair(Box(0.2f, 0.12f, 0.16f), SILVER, V(0.22f, -0.36f, 0));

        // The shackle is a whole ring centred on the body's top edge at 0.25, so its lower half is
        // hidden inside the body.
        yield return new Kind("padlock")
            .Part(RoundBox(0.6f, 0.5f, 0.24f, 0.06f), GOLD)
            .Part(Ring(0.2f, 0.05f, 12, 5), SILVER, V(0, 0.25f, 0), V(90, 0, 0))
            .Part(Cyl(0.05f, 0.04f, 8), BLACK, V(0, 0.03f, 0.12f), V(90, 0, 0))
            .Part(Box(0.04f, 0.1f, 0.04f), BLACK, V(0, -0.04f, 0.12f));
    }

    /// <summary>
    /// Goes round the outline counter-clockwise. The bow leaves a gap from 344 to 16 degrees, where
    /// its ends lie at y = -0.061 and 0.061; that matches the shaft's edges at -0.06 and 0.06. The
    /// corners then trace the two teeth, and the closing edge runs back along the top. A new bow
    /// radius needs new gap angles.
    /// </summary>
    private static System.Numerics.Vector2[] KeyOutline()
    {
        var points = new List<System.Numerics.Vector2>();
        points.AddRange(Outline.ArcPath(P(-0.3f, 0f), 0.22f, 16f, 344f, 12));
        points.AddRange(Outline.Poly(0.22f, -0.06f, 0.22f, -0.2f, 0.3f, -0.2f, 0.3f, -0.12f, 0.37f, -0.12f, 0.37f, -0.2f, 0.45f, -0.2f, 0.45f, 0.06f));
        return [.. points];
    }

    /// <summary>
    /// Joins the rounded handle end, the lower jaw, the notch and the upper jaw in
    /// counter-clockwise order; another order would make the edges cross. The jaw arcs stop at 336
    /// and 24 degrees, where y is about -0.081 and 0.081, so the notch corners at -0.08 and 0.08
    /// give nearly parallel jaw faces.
    /// </summary>
    private static System.Numerics.Vector2[] WrenchOutline()
    {
        var points = new List<System.Numerics.Vector2>();
        points.AddRange(Outline.ArcPath(P(-0.42f, 0f), 0.08f, 90f, 270f, 5));
        points.AddRange(Outline.ArcPath(P(0.38f, 0f), 0.2f, 200f, 336f, 7));
        points.AddRange(Outline.Poly(0.36f, -0.08f, 0.36f, 0.08f));
        points.AddRange(Outline.ArcPath(P(0.38f, 0f), 0.2f, 24f, 160f, 7));
        return [.. points];
    }
}
