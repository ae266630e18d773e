/*
 * Describes eight space models as chains of coloured shapes, each shape given its size and, where
 * needed, a position, a turn in degrees and a scale. Kinds yields them one at a time as the caller
 * enumerates, and no state is shared between them. Positions are plain numbers that depend on the
 * sizes of neighbouring pieces, so resizing one piece can mean moving those that touch it.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class SpacePack
{
    public const string THEME = "space";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("ringed_planet")
            .Part(Ball(0.36f), AMBER)
            // The ring is held on the planet by a dark inner band, which reads as the gap between planet and ring.
            .Part(Lathe(Profile.Band(0.34f, 0.45f, -0.012f, 0.012f), 12), SLATE, rot: V(20, 0, 10))
            .Part(Lathe(Profile.Band(0.45f, 0.64f, -0.015f, 0.015f), 16), SAND, rot: V(20, 0, 10))
            .Part(Ring(0.36f, 0.03f, 12, 3), ORANGE, V(0, 0.12f, 0), scale: V(0.93f, 1, 0.93f));
        yield return new Kind("ufo")
            .Part(Lathe(Profile.Pts(0.12f, -0.1f, 0.5f, 0f, 0.52f, 0.04f, 0.2f, 0.1f), 14), SILVER)
            .Part(Dome(0.22f, 12, 3), CYAN, V(0, 0.1f, 0))
            .Around(Bead(0.04f), YELLOW, 6, 0.42f, 0.03f);
        // The body ends at x = 0.13 and the panel starts at 0.36 - 0.2 = 0.16, so the small silver
        // box, from 0.13 to 0.17, bridges the gap.
        yield return new Kind("satellite")
            .Part(Bevel(0.26f, 0.3f, 0.26f, 0.03f), GOLD)
            .Pair(Box(0.4f, 0.02f, 0.24f), BLUE, V(0.36f, 0, 0))
            .Pair(Box(0.04f, 0.04f, 0.04f), SILVER, V(0.15f, 0, 0))
            .Part(Dome(0.14f, 10, 2), WHITE, V(0, 0.2f, 0), V(180, 0, 0), V(1, 0.5f, 1))
            .Part(Cyl(0.015f, 0.16f, 4), SILVER, V(0, 0.26f, 0));
        yield return new Kind("astronaut_helmet")
            .Part(Ball(0.42f), WHITE)
            .Part(Ball(0.32f, 12, 6), "#2E3A6E", V(0, 0.04f, 0.16f), scale: V(1, 0.8f, 0.9f))
            .Part(Cyl(0.36f, 0.1f, 14), GREY, V(0, -0.36f, 0))
            .Part(Bead(0.06f), YELLOW, V(0.12f, 0.16f, 0.42f));
        // The magenta bead sits on the antenna's tip: half its length is 0.125, and a 20° lean
        // moves the end by 0.043 in x and 0.117 in y, from (0.1, 0.5) to (0.143, 0.617). Changing
        // the lean or length means working out the bead's position again.
        yield return new Kind("alien_head")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.4f, 0.12f, -0.34f, 0.3f, 0.02f, 0.34f, 0.24f, 0f, 0.42f)), LIME)
            .Pair(Ball(0.12f, 8, 4), BLACK, V(0.13f, 0.04f, 0.26f), V(0, 0, 30), V(1.4f, 0.8f, 0.7f))
            .Pair(Cyl(0.012f, 0.25f, 4), LIME, V(0.1f, 0.5f, 0), V(0, 0, -20))
            .Pair(Bead(0.04f), MAGENTA, V(0.143f, 0.617f, 0));
        yield return new Kind("comet")
            .Part(Ball(0.22f, 8, 4).Faceted(), SILVER, V(0.32f, 0, 0))
            .Part(Slab(Outline.Taper(u => P(0.3f - 0.85f * u, 0.1f * u * u), u => 0.42f * (1f - u) + 0.04f, 8), 0.08f, 0.02f), ORANGE)
            .Part(Slab(Outline.Taper(u => P(0.25f - 0.6f * u, 0.08f * u * u), u => 0.22f * (1f - u) + 0.03f, 6), 0.1f, 0.02f), YELLOW);
        // The gold piece is centred on the barrel's end: (-0.3, 0.18) from the barrel's centre is
        // 0.35 away, half of 0.7, along the same 60° tilt.
        yield return new Kind("telescope")
            .Part(Cyl(0.09f, 0.7f, 12), NAVY, V(0, 0.4f, 0), V(0, 0, 60))
            .Part(Cyl(0.12f, 0.18f, 12), GOLD, V(-0.3f, 0.58f, 0), V(0, 0, 60))
            .Around(Cyl(0.02f, 0.56f, 4), BROWN, 3, 0.12f, 0.08f, V(0, 0, 18));
        // Craters 0.17 tall pass through a slab 0.14 thick, so they stand 0.015 out of each face.
        yield return new Kind("moon_crescent")
            // Lying flat, a slimmer crescent shows its horns from above; craters show on both faces.
            .Part(Slab(Outline.Crescent(0.5f, 0.22f, 14, 0.42f), 0.14f, 0.05f), LEMON, rot: V(90, 0, 0))
            .Part(Cyl(0.07f, 0.17f, 8), GOLD, V(-0.35f, 0, 0.08f))
            .Part(Cyl(0.05f, 0.17f, 8), GOLD, V(-0.14f, 0, -0.38f));
    }
}
