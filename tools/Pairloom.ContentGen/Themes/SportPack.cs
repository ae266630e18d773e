/*
 * Builds eight models of balls and sports gear, yielded one by one as the caller enumerates Kinds.
 * Most are a single chain of shapes; the bowling pin instead keeps its profile in a local
 * variable, because the body and the neck stripes are both derived from it. Seams, laces and
 * stripes are separate pieces fitted to the curved surface by calculated or hand-set radii.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class SportPack
{
    public const string THEME = "sport";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("tennis_ball")
            // Thick seams centred a little under the skin show the same width over the ball's facets and its corners.
            .Part(Ball(0.42f, 12, 8), "#D6EA3C")
            .Part(Ring(0.325f, 0.03f, 14, 4), WHITE, V(0.25f, 0, 0), V(0, 0, 90))
            .Part(Ring(0.325f, 0.03f, 14, 4), WHITE, V(-0.25f, 0, 0), V(90, 0, 90));
        // A seam's radius follows from its x offset: sqrt(0.28² + 0.3²) is about 0.41, just under
        // the ball's 0.42. Moving a seam without resizing it would bury it or lift it off the
        // ball.
        yield return new Kind("baseball")
            .Part(Ball(0.42f, 12, 8), WHITE)
            .Part(Ring(0.3f, 0.03f, 14, 4), RED, V(0.28f, 0, 0), V(0, 0, 90))
            .Part(Ring(0.3f, 0.03f, 14, 4), RED, V(-0.28f, 0, 0), V(0, 0, 90));
        yield return new Kind("rugby_ball")
            .Part(Lathe(Profile.Oval(0.3f, 0.5f, 8, 0.5f)), BROWN, rot: V(0, 0, 90))
            .Part(Box(0.3f, 0.03f, 0.04f), WHITE, V(0, 0.29f, 0))
            .PartAt(Box(0.025f, 0.03f, 0.12f), WHITE, V(-0.1f, 0.29f, 0), V(0, 0.3f, 0), V(0.1f, 0.29f, 0));
        // The neck stripes follow the pin's own curve, a hair outside it, instead of hoops around it.
        var pin = Profile.Smooth(2, 0.12f, 0f, 0.2f, 0.2f, 0.14f, 0.5f, 0.08f, 0.64f, 0.11f, 0.8f, 0f, 0.9f);
        var bowlingPin = new Kind("bowling_pin").Part(Lathe(pin), WHITE);
        // Each stripe samples the pin's radius at three heights, for example 0.535, 0.56 and
        // 0.585, and adds 0.006. Reshaping the pin therefore moves the stripes with it, as long as
        // these heights stay within its 0 to 0.9 range.
        foreach (var y in new[] { 0.56f, 0.65f })
            bowlingPin.Part(Lathe([.. new[] { y - 0.025f, y, y + 0.025f }.Select(h => P(Profile.RadiusAt(pin, h) + 0.006f, h))]), RED);
        yield return bowlingPin;
        // The skirt's profile goes up the outside, back down the inside and ends on its first
        // point, which makes it a thin-walled cone and not a solid one.
        yield return new Kind("shuttlecock")
            .Part(Dome(0.14f, 10, 3), WHITE, rot: V(180, 0, 0))
            .Part(Cyl(0.14f, 0.06f, 10), RED, V(0, 0.03f, 0))
            .Part(Lathe(Profile.Pts(0.13f, 0.06f, 0.3f, 0.6f, 0.27f, 0.6f, 0.11f, 0.08f, 0.13f, 0.06f), 8), WHITE)
            .Part(Ring(0.2f, 0.015f, 10, 3), SKY, V(0, 0.3f, 0));
        yield return new Kind("golf_ball_tee")
            .Part(Ball(0.26f, 10, 5).Faceted(), WHITE, V(0, 0.26f, 0))
            .Part(Lathe(Profile.Pts(0.03f, -0.5f, 0.05f, -0.1f, 0.14f, 0f, 0.12f, 0.02f, 0f, 0.02f), 10), RED);
        yield return new Kind("boxing_glove")
            .Part(Ball(0.32f, 12, 6), RED, V(0, 0.15f, 0), scale: V(1, 1.2f, 1.05f))
            .Part(Ball(0.12f, 8, 4), RED, V(0.26f, 0.02f, 0.12f), scale: V(1, 1.6f, 1))
            .Part(Cyl(0.22f, 0.24f, 12), WHITE, V(0, -0.24f, 0))
            .Part(Ring(0.22f, 0.03f, 12, 3), RED, V(0, -0.14f, 0));
        yield return new Kind("dumbbell")
            .Part(Cyl(0.04f, 0.9f, 6), SILVER, rot: V(0, 0, 90))
            .Pair(Cyl(0.2f, 0.1f, 8).Faceted(), CHARCOAL, V(0.3f, 0, 0), V(0, 0, 90))
            .Pair(Cyl(0.15f, 0.08f, 8).Faceted(), BLUE, V(0.4f, 0, 0), V(0, 0, 90));
    }
}
