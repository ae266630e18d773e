/*
 * Builds eight musical models out of coloured primitives and yields them as the caller enumerates.
 * Long parts such as tubes and handles are cylinders standing along Y that are turned into place,
 * so a position and its rotation belong together. The maracas are the one model assembled in a
 * loop, which works out where a tilted handle goes from the rattle's own rotation.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class MusicPack
{
    public const string THEME = "music";

    public static IEnumerable<Kind> Kinds()
    {
        // The sound hole is a dark disc 0.15 deep through a body 0.14 deep, so it shows on both
        // faces. The neck starts at y 0.17, inside the body, and ends inside the head.
        yield return new Kind("guitar")
            .Part(Slab(Outline.SmoothClosed(2, 0f, -0.5f, 0.26f, -0.42f, 0.28f, -0.2f, 0.15f, -0.06f, 0.2f, 0.1f, 0.1f, 0.2f, -0.1f, 0.2f, -0.2f, 0.1f, -0.15f, -0.06f, -0.28f, -0.2f, -0.26f, -0.42f), 0.14f, 0.04f), WOOD)
            .Part(Cyl(0.07f, 0.15f, 10), CHOCOLATE, V(0, -0.12f, 0), V(90, 0, 0))
            .Part(Box(0.08f, 0.5f, 0.05f), CHOCOLATE, V(0, 0.42f, 0.03f))
            .Part(Bevel(0.14f, 0.14f, 0.06f, 0.02f), CHOCOLATE, V(0, 0.72f, 0.03f))
            .Part(Box(0.14f, 0.04f, 0.04f), BLACK, V(0, -0.32f, 0.08f));
        // The skin is a thin disc well above the shell's own top, so the two never fight for the same depth.
        yield return new Kind("snare_drum")
            .Part(Cyl(0.4f, 0.3f, 14), RED)
            .PartAt(Ring(0.4f, 0.03f, 14, 3), SILVER, V(0, 0.17f, 0), V(0, -0.17f, 0))
            .Part(Cyl(0.39f, 0.04f, 14), WHITE, V(0, 0.16f, 0))
            .Part(Pill(0.025f, 0.6f, 5, 1), WOOD, V(0.02f, 0.2f, 0.02f), V(0, 25, 90))
            .Part(Pill(0.025f, 0.6f, 5, 1), WOOD, V(-0.02f, 0.2f, 0.04f), V(0, -35, 90));
        // Turning the bell by -90 degrees about Z points it along +X from x 0.2, where the main
        // tube ends. The three valves span y -0.03 to 0.19 and so join the two tubes at 0 and
        // 0.16.
        yield return new Kind("trumpet")
            .Part(Lathe(Profile.Pts(0.04f, 0f, 0.06f, 0.2f, 0.12f, 0.3f, 0.24f, 0.36f, 0.2f, 0.36f, 0f, 0.32f), 12), GOLD, V(0.2f, 0, 0), V(0, 0, -90))
            .Part(Cyl(0.04f, 0.5f, 8), GOLD, V(-0.05f, 0, 0), V(0, 0, 90))
            .Part(Cyl(0.04f, 0.4f, 8), GOLD, V(0f, 0.16f, 0), V(0, 0, 90))
            .PartAt(Cyl(0.045f, 0.22f, 8), BRONZE, V(-0.05f, 0.08f, 0), V(0.05f, 0.08f, 0), V(0.15f, 0.08f, 0))
            .Part(Cone(0.05f, 0.1f, 8, 0.02f), BRONZE, V(-0.34f, 0, 0), V(0, 0, 90));
        // Each rattle is three bands of one lathe, the middle one another colour, so the stripe fits the ball exactly.
        var maracas = new Kind("maracas");
        foreach (var (at, tilt, body, band) in new[] { (V(-0.16f, 0.22f, 0), -10f, MAGENTA, YELLOW), (V(0.2f, 0.18f, 0.1f), 12f, LIME, ORANGE) })
        {
            // The three bands and the handle share this rotation, and the bands also share a
            // position and scale; a difference in any of them would open the seams.
            var turn = V(0, 0, tilt);
            maracas.Part(Lathe(Profile.Zone(0.22f, -90f, -15f, 3), 9), body, at, turn, V(1, 1.15f, 1))
                .Part(Lathe(Profile.Zone(0.22f, -15f, 15f, 2), 9), band, at, turn, V(1, 1.15f, 1))
                .Part(Lathe(Profile.Zone(0.22f, 15f, 90f, 3), 9), body, at, turn, V(1, 1.15f, 1));
            // Rotating straight down by the rattle's turn gives the handle's direction. With a
            // tilt of -10 it is about (-0.17, -0.98, 0), so the handle's centre lands near (-0.23,
            // -0.17). The handle starts 0.19 from the ball's centre, inside its stretched radius
            // of 0.253, and so stays attached.
            var down = System.Numerics.Vector3.Transform(-System.Numerics.Vector3.UnitY, Pairloom.Engine.Quat.Euler(turn));
            maracas.Part(Cyl(0.04f, 0.42f, 6), WOOD, at + down * 0.4f, turn);
        }

        yield return maracas;
        // The flag starts at the stem's top, (0.08, 0.42), and curves down to (0.3, 0.07) while
        // its width falls from 0.16 to 0.048.
        yield return new Kind("music_note")
            .Part(Ball(0.16f, 10, 5), BLACK, V(-0.1f, -0.38f, 0), V(0, 0, 25), V(1.35f, 1, 0.7f))
            .Part(Box(0.06f, 0.82f, 0.08f), BLACK, V(0.08f, 0.02f, 0))
            .Part(Slab(Outline.Taper(u => P(0.08f + 0.22f * u, 0.42f - 0.35f * u * u), u => 0.16f * (1f - 0.7f * u), 6), 0.08f, 0.02f), BLACK);
        // The band's half circle ends at (0.38, 0) and (-0.38, 0), inside the ear cups, and the
        // dark pads sit on their inner sides.
        yield return new Kind("headphones")
            .Part(Slab(Outline.Stroke(0.08f, Outline.ArcPath(P(0f, 0f), 0.38f, 0f, 180f, 10)), 0.14f, 0.03f), SLATE)
            .Pair(Cyl(0.16f, 0.14f, 12), RED, V(0.38f, -0.08f, 0), V(0, 0, 90))
            .Pair(Cyl(0.12f, 0.06f, 12), CHARCOAL, V(0.3f, -0.08f, 0), V(0, 0, 90));
        yield return new Kind("microphone")
            .Part(Ball(0.2f, 10, 5), SILVER, V(0, 0.36f, 0))
            .Part(Ring(0.2f, 0.03f, 10, 3), GREY, V(0, 0.3f, 0))
            .Part(Lathe(Profile.Pts(0.13f, 0.22f, 0.06f, -0.45f)), CHARCOAL)
            .Part(Box(0.04f, 0.1f, 0.02f), RED, V(0, 0f, 0.1f));
        // The skin's radius, 0.37, is a little more than the hoop's inner 0.36, so its edge is
        // buried in the wood.
        yield return new Kind("tambourine")
            .Part(Lathe(Profile.Band(0.36f, 0.42f, -0.06f, 0.06f), 16), WOOD)
            .Part(Cyl(0.37f, 0.02f, 16), CREAM, V(0, 0.05f, 0))
            .Around(Cyl(0.07f, 0.02f, 8), GOLD, 5, 0.42f, 0f, V(0, 0, 90));
    }
}
