/*
 * Builds the coral, weed, shell and urchin models as Kind values, each put together from coloured
 * primitive shapes placed by hand around the origin. Kinds is an iterator, so nothing is built
 * until a caller enumerates it, and a second enumeration builds fresh models. The seaweed and the
 * urchin grow piece by piece in a local variable and are yielded only once their loops have added
 * the last piece.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Companion kinds of the sea life pack: shells, coral and weed.</summary>
internal static class SeashoreExtras
{
    public const string THEME = "seashore";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("coral_branch")
            .Rods(0.06f, [CORAL], P(0f, -0.5f), P(0f, -0.1f), P(-0.2f, 0.2f), P(-0.25f, 0.45f))
            .Rods(0.055f, [CORAL], P(0f, -0.1f), P(0.18f, 0.15f), P(0.3f, 0.42f))
            .Rods(0.05f, [PINK], P(0.18f, 0.15f), P(0.05f, 0.4f));
        var weed = new Kind("seaweed");
        // Each frond has an x offset, a height and a colour. The loop drops what Part returns, so
        // it relies on weed itself being changed. The width falls from 0.14 at u = 0 to 0.12 * 0.2
        // + 0.02 = 0.044 at u = 1.
        foreach (var (x, h, c) in new[] { (-0.15f, 0.9f, GREEN), (0.05f, 1.1f, LEAF), (0.22f, 0.8f, LIME) })
            weed.Part(Slab(Outline.Taper(u => P(0.08f * MathF.Sin(u * 8f), h * u), u => 0.12f * (1f - 0.8f * u) + 0.02f, 10), 0.04f, 0f), c, V(x, -0.5f, 0));
        yield return weed.Part(Ball(0.22f, 8, 4).Faceted(), GREY, V(0.02f, -0.5f, 0), scale: V(1.6f, 0.6f, 1));
        // Built upright (canal down, stepped spire up, knobs on the shoulder, a flared pink lip on one side), then laid
        // on its side so the outline that makes a conch a conch is what shows from above.
        yield return new Kind("conch_shell")
            .Part(Lathe(Profile.Pts(0f, -0.55f, 0.06f, -0.46f, 0.2f, -0.2f, 0.3f, 0.02f, 0.32f, 0.1f, 0.22f, 0.17f, 0.17f, 0.24f, 0.12f, 0.27f, 0.09f, 0.34f, 0.05f, 0.37f, 0f, 0.46f), 10), PEACH)
            .Around(Cone(0.06f, 0.16f, 5), SAND, 7, 0.3f, 0.1f, V(0, 0, -90))
            .Part(Ball(0.2f, 10, 5), PINK, V(0, -0.14f, 0.16f), scale: V(0.65f, 1.5f, 0.4f))
            .Turn(V(0, 0, 75));
        yield return new Kind("oyster_pearl")
            .Part(Dome(0.42f, 12, 3), SLATE, rot: V(180, 0, 0), scale: V(1, 0.35f, 0.9f))
            .Part(Dome(0.42f, 12, 3), GREY, V(0, 0.02f, -0.3f), V(-60, 0, 0), V(1, 0.35f, 0.9f))
            .Part(Ball(0.16f, 10, 5), WHITE, V(0, 0.12f, 0.05f))
            .Part(Cyl(0.38f, 0.02f, 12), ROSE, V(0, -0.005f, 0), scale: V(1, 1, 0.9f));
        var urchin = new Kind("sea_urchin").Part(Ball(0.32f, 10, 5), PURPLE);
        // Normalizing puts each spine 0.42 from the centre whatever the length of d, so d must not
        // be zero. A 0.34 cone centred there runs from 0.25 to 0.59, which roots it 0.07 inside
        // the 0.32 ball.
        foreach (var d in new[] { V(0, 1, 0), V(1, 0.4f, 0), V(-1, 0.4f, 0), V(0, 0.4f, 1), V(0, 0.4f, -1), V(0.7f, 0.8f, 0.7f), V(-0.7f, 0.8f, 0.7f), V(0.7f, 0.8f, -0.7f), V(-0.7f, 0.8f, -0.7f), V(0.7f, -0.2f, 0.7f), V(-0.7f, -0.2f, 0.7f), V(0.7f, -0.2f, -0.7f), V(-0.7f, -0.2f, -0.7f) })
            urchin.Part(Cone(0.05f, 0.34f, 4), VIOLET, Vector3.Normalize(d) * 0.42f, Facing(d));
        yield return urchin;
    }
}
