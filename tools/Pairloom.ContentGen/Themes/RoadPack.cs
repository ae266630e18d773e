/*
 * Builds the road vehicles as Kind objects from coloured primitives, with x along the vehicle and
 * y up. Four-wheeled models build their body first and pass it to Wheels, which adds the wheels
 * and hands the same chain back to be yielded. Two-wheelers place their own tyres, and some of
 * their joints are computed points on a fork or column. Kinds runs lazily, so nothing is built
 * until it is enumerated.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class RoadPack
{
    public const string THEME = "on the road";

    /// <summary>
    /// The radius doubles as the height of the wheel's centre, so wheels of any size rest on y = 0.
    /// Pair covers both ends of the vehicle at one z, and the second call with -z adds the other
    /// side.
    /// </summary>
    private static Kind Wheels(Kind kind, float x, float z, float r = 0.1f) => kind
        .Pair(Cyl(r, 0.07f, 10), BLACK, V(x, r, z), V(90, 0, 0))
        .Pair(Cyl(r, 0.07f, 10), BLACK, V(x, r, -z), V(90, 0, 0));

    public static IEnumerable<Kind> Kinds()
    {
        // The cab window is 0.39 deep against the cab's 0.38 but stops at x = 0.44, short of the
        // cab's front at 0.45, so it shows on the sides only. The ladder's rear end dips into the
        // roof and its front end rises clear.
        yield return Wheels(new Kind("fire_truck")
            .Part(Bevel(0.9f, 0.3f, 0.4f, 0.03f), RED, V(0, 0.24f, 0))
            .Part(Bevel(0.26f, 0.22f, 0.38f, 0.03f), RED, V(0.32f, 0.48f, 0))
            .Part(Box(0.2f, 0.1f, 0.39f), SKY, V(0.34f, 0.5f, 0))
            .Part(Bevel(0.6f, 0.04f, 0.12f, 0.01f), SILVER, V(-0.12f, 0.44f, 0), V(0, 0, 8))
            .Part(Box(0.08f, 0.05f, 0.1f), BLUE, V(0.3f, 0.61f, 0)), 0.3f, 0.2f);
        // The roof lamps are separate parts because they differ in colour, while a PairZ call
        // takes just one.
        yield return Wheels(new Kind("police_car")
            .Part(Bevel(0.86f, 0.22f, 0.42f, 0.05f), NAVY, V(0, 0.2f, 0))
            .Part(Bevel(0.46f, 0.2f, 0.38f, 0.05f), WHITE, V(-0.04f, 0.38f, 0))
            .Part(Box(0.1f, 0.06f, 0.16f), RED, V(-0.04f, 0.5f, 0.06f))
            .Part(Box(0.1f, 0.06f, 0.16f), BLUE, V(-0.04f, 0.5f, -0.06f)), 0.28f, 0.2f);
        // Window band and black belt are each 0.01 wider and deeper than the body they circle, so
        // they show all round.
        yield return Wheels(new Kind("taxi")
            .Part(Bevel(0.86f, 0.24f, 0.42f, 0.06f), YELLOW, V(0, 0.2f, 0))
            .Part(Bevel(0.44f, 0.2f, 0.38f, 0.06f), YELLOW, V(-0.04f, 0.38f, 0))
            .Part(Box(0.45f, 0.1f, 0.39f), CHARCOAL, V(-0.04f, 0.38f, 0))
            .Part(Bevel(0.16f, 0.08f, 0.12f, 0.02f), WHITE, V(-0.04f, 0.52f, 0))
            .Part(Box(0.87f, 0.04f, 0.43f), BLACK, V(0, 0.2f, 0)), 0.28f, 0.2f);
        // The lamp is placed against the fork: at y = 0.4 the strut is at x = 0.284, within the
        // lamp's 0.05 radius of 0.31. Moving either end of the strut moves that point.
        yield return new Kind("motorbike")
            .Pair(Ring(0.14f, 0.05f, 12, 4), BLACK, V(0.34f, 0.16f, 0), V(90, 0, 0))
            // The tank reaches into both tyres; the fork rises from the front hub to the bars.
            .Part(Bevel(0.5f, 0.16f, 0.14f, 0.04f), RED, V(0, 0.32f, 0))
            .Part(Pill(0.06f, 0.3f, 6, 1), CHARCOAL, V(-0.14f, 0.43f, 0), V(0, 0, 90))
            .Strut(0.025f, SILVER, V(0.34f, 0.16f, 0), V(0.26f, 0.5f, 0), 5)
            .Part(Cyl(0.02f, 0.3f, 5), SILVER, V(0.26f, 0.5f, 0), V(90, 0, 0))
            .Part(Knob(0.05f), YELLOW, V(0.31f, 0.4f, 0));
        // The column's tilt and length fix its ends: 0.36 at 8 degrees is 0.05 across and 0.357
        // up, so it runs from about (0.35, 0.10) at the front wheel to (0.45, 0.82), where the
        // bars sit.
        yield return new Kind("scooter")
            .Pair(Cyl(0.08f, 0.05f, 10), CHARCOAL, V(0.36f, 0.08f, 0), V(90, 0, 0))
            .Part(Bevel(0.7f, 0.04f, 0.14f, 0.015f), MINT, V(0, 0.12f, 0))
            .Part(Cyl(0.025f, 0.72f, 5), SILVER, V(0.4f, 0.46f, 0), V(0, 0, -8))
            .Part(Cyl(0.025f, 0.36f, 5), SILVER, V(0.45f, 0.82f, 0), V(90, 0, 0))
            .PairZ(Pill(0.035f, 0.1f, 5, 1), CHARCOAL, V(0.45f, 0.82f, 0.18f), V(90, 0, 0));
        // The frame's head (0.233, 0.48) is a point on the fork: 0.26 / 0.36 of the way from
        // (0.32, 0.22) to (0.2, 0.58) gives x = 0.32 - 0.0867. Recompute it if the fork moves.
        yield return new Kind("bicycle")
            .Pair(Ring(0.2f, 0.025f, 14, 3), BLACK, V(0.32f, 0.22f, 0), V(90, 0, 0))
            // The frame's head meets the fork, which runs from the front hub up to the bars.
            // Two open strokes: one stroke closed on itself would overlap its own ends and fold the frame's faces.
            .Part(Slab(Outline.Stroke(0.04f, P(-0.32f, 0.22f), P(-0.05f, 0.22f), P(0.233f, 0.48f)), 0.04f, 0f), BLUE)
            .Part(Slab(Outline.Stroke(0.04f, P(0.233f, 0.48f), P(-0.12f, 0.48f), P(-0.32f, 0.22f)), 0.04f, 0f), BLUE)
            .Strut(0.02f, BLUE, V(0.32f, 0.22f, 0), V(0.2f, 0.58f, 0))
            .Part(Pill(0.035f, 0.16f, 6, 1), CHARCOAL, V(-0.14f, 0.525f, 0), V(0, 0, 90))
            .Part(Cyl(0.02f, 0.24f, 4), SILVER, V(0.2f, 0.58f, 0), V(90, 0, 0));
        // The cross is one slab 0.44 deep driven through the 0.42 body, so a single part marks
        // both sides.
        yield return Wheels(new Kind("ambulance")
            .Part(Bevel(0.84f, 0.42f, 0.42f, 0.04f), WHITE, V(-0.04f, 0.32f, 0))
            .Part(Bevel(0.2f, 0.26f, 0.4f, 0.04f), WHITE, V(0.4f, 0.24f, 0))
            .Part(Box(0.86f, 0.05f, 0.43f), RED, V(-0.04f, 0.3f, 0))
            .Part(Slab(Outline.Cross(0.08f, 0.05f), 0.44f, 0f), RED, V(-0.12f, 0.43f, 0))
            .Part(Box(0.1f, 0.06f, 0.14f), BLUE, V(0.1f, 0.56f, 0)), 0.3f, 0.2f);
        // The axles must agree with the arguments to Wheels: x of 0.32 and height 0.12, the wheel
        // radius. They end at z = 0.22, inside wheels that span 0.165 to 0.235, while the body is
        // only 0.144 wide on each side.
        yield return Wheels(new Kind("race_car")
            .Part(Pill(0.12f, 0.96f, 10, 2), LIME, V(0, 0.18f, 0), V(0, 0, 90), V(1, 0.7f, 1.2f))
            .Part(Dome(0.12f, 10, 2), CHARCOAL, V(-0.05f, 0.24f, 0))
            .Part(Bevel(0.1f, 0.14f, 0.48f, 0.02f), BLACK, V(-0.32f, 0.3f, 0))
            .Part(Slab(Outline.Regular(3, 0.05f), 0.15f, 0f), WHITE, V(0.15f, 0.26f, 0), V(90, 0, 0))
            // Axles through the slim body carry the wheels, which stand clear of it.
            .Part(Cyl(0.025f, 0.44f, 5), CHARCOAL, V(0.32f, 0.12f, 0), V(90, 0, 0))
            .Part(Cyl(0.025f, 0.44f, 5), CHARCOAL, V(-0.32f, 0.12f, 0), V(90, 0, 0)), 0.32f, 0.2f, 0.12f);
    }
}
