/*
 * Builds five pieces of sports equipment, each a single chain of coloured shapes that Kinds yields
 * as the caller enumerates. Details such as dials, tape and holes are separate pieces set slightly
 * proud of the surface they belong to, so their offsets depend on the thickness of the piece
 * beneath.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Companion kinds of the sport pack.</summary>
internal static class SportExtras
{
    public const string THEME = "sports kit";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("whistle")
            .Part(Cyl(0.2f, 0.22f, 12), SILVER, rot: V(90, 0, 0))
            .Part(Bevel(0.42f, 0.16f, 0.22f, 0.03f), SILVER, V(0.24f, 0.06f, 0))
            .Part(Ring(0.08f, 0.025f, 8, 3), RED, V(-0.2f, 0.14f, 0), V(90, 0, 0))
            .Part(Cyl(0.06f, 0.23f, 8), BLACK, V(0.1f, 0.1f, 0), V(90, 0, 0));
        // The case's front is at z = 0.08, the dial's at 0.09, and the hand spans 0.085 to 0.105.
        // Each layer starts inside the one below and ends in front of it, so no two faces share a
        // plane.
        yield return new Kind("stopwatch")
            .Part(Cyl(0.4f, 0.16f, 16), GREEN, rot: V(90, 0, 0))
            .Part(Cyl(0.33f, 0.02f, 16), WHITE, V(0, 0, 0.08f), V(90, 0, 0))
            .Part(Box(0.03f, 0.26f, 0.02f), RED, V(0.05f, 0.08f, 0.095f), V(0, 0, -20))
            .Part(Cyl(0.06f, 0.14f, 8), SILVER, V(0, 0.46f, 0))
            .Part(Cyl(0.09f, 0.05f, 8), SILVER, V(0, 0.54f, 0));
        // The wheels need two calls, one for each z side. A truck reaches z = 0.1, where the
        // wheels begin (0.13 - 0.03), and its top at y = 0.18 enters the deck, whose underside is
        // at 0.175.
        yield return new Kind("skateboard")
            .Part(RoundBox(1.0f, 0.05f, 0.3f, 0.02f), MAGENTA, V(0, 0.2f, 0))
            .Part(Box(0.6f, 0.01f, 0.2f), YELLOW, V(0, 0.23f, 0))
            .Pair(Cyl(0.06f, 0.06f, 8), WHITE, V(0.32f, 0.08f, 0.13f), V(90, 0, 0))
            .Pair(Cyl(0.06f, 0.06f, 8), WHITE, V(0.32f, 0.08f, -0.13f), V(90, 0, 0))
            .Pair(Box(0.06f, 0.08f, 0.2f), SILVER, V(0.32f, 0.14f, 0));
        yield return new Kind("hockey_puck_stick")
            .Part(Cyl(0.2f, 0.1f, 12), BLACK, V(0.22f, 0.05f, 0.08f))
            .Part(Bevel(0.08f, 0.8f, 0.06f, 0.02f), WOOD, V(-0.2f, 0.4f, 0), V(0, 0, 8))
            .Part(Bevel(0.34f, 0.1f, 0.06f, 0.02f), WOOD, V(-0.1f, 0.02f, 0))
            .Part(Box(0.09f, 0.16f, 0.065f), WHITE, V(-0.25f, 0.7f, 0), V(0, 0, 8));
        // The string disc must end just inside the hoop's centre line: 0.25 * 0.85 = 0.2125
        // against 0.3 * 0.8 = 0.24 one way, and 0.3 against 0.33 the other. Change both scales
        // together.
        yield return new Kind("tennis_racket")
            .Part(Ring(0.3f, 0.04f, 14, 4), BLUE, V(0, 0.28f, 0), V(90, 0, 0), V(0.8f, 1, 1.1f))
            .Part(Cyl(0.25f, 0.01f, 14), "#F0F6C8", V(0, 0.28f, 0), V(90, 0, 0), V(0.85f, 1, 1.2f))
            .Part(Cyl(0.04f, 0.5f, 8), BLUE, V(0, -0.24f, 0))
            .Part(Cyl(0.05f, 0.24f, 8), CHARCOAL, V(0, -0.4f, 0));
    }
}
