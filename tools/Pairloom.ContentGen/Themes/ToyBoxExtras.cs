/*
 * Builds five toy models, each yielded once it is complete. The domino, the brick and the spring
 * are filled in by loops over a local Kind, which works because adding a part changes that Kind in
 * place. The puzzle piece takes its outline from PuzzleOutline, and the spring gets its rod ends
 * from the local function Helix.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Companion kinds of the toys pack.</summary>
internal static class ToyBoxExtras
{
    public const string THEME = "toy box extras";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("puzzle_piece").Part(Slab(PuzzleOutline(), 0.14f, 0.03f), ORANGE);
        var domino = new Kind("domino")
            .Part(Bevel(0.38f, 0.76f, 0.12f, 0.03f), CHARCOAL)
            .Part(Box(0.28f, 0.02f, 0.02f), WHITE, V(0, 0, 0.06f));
        // The pips are listed flat and moved to z = 0.06, the front face of the 0.12 thick tile:
        // three lie above the bar and four below.
        foreach (var p in new[] { V(-0.09f, 0.27f, 0), V(0.09f, 0.09f, 0), V(-0.09f, -0.1f, 0), V(0.09f, -0.1f, 0), V(-0.09f, -0.27f, 0), V(0.09f, -0.27f, 0), V(0.09f, 0.27f, 0) })
            domino.Part(Dome(0.045f, 8, 2), WHITE, p + V(0, 0, 0.06f), V(90, 0, 0), V(1, 0.5f, 1));
        yield return domino;
        var brick = new Kind("brick_2x4").Part(Bevel(0.84f, 0.3f, 0.42f, 0.02f), BLUE);
        for (var x = 0; x < 4; x++)
        {
            for (var z = 0; z < 2; z++) brick.Part(Cyl(0.075f, 0.08f, 8), BLUE, V(-0.315f + 0.21f * x, 0.19f, -0.105f + 0.21f * z));
        }

        yield return brick;
        yield return new Kind("kaleidoscope")
            .Part(Cyl(0.15f, 0.8f, 12), MAGENTA, rot: V(0, 0, 90))
            .Pair(Ring(0.15f, 0.03f, 12, 3), GOLD, V(0.22f, 0, 0), V(0, 0, 90))
            .Part(Cyl(0.17f, 0.12f, 12), CYAN, V(0.44f, 0, 0), V(0, 0, 90))
            .Part(Cyl(0.08f, 0.1f, 8), CHARCOAL, V(-0.44f, 0, 0), V(0, 0, 90))
            .Part(Slab(Outline.Star(6, 0.12f, 0.06f), 0.03f, 0f), YELLOW, V(0.5f, 0, 0), V(0, 90, 0));
        // One continuous helix of short rods, a colour per turn.
        var coil = new Kind("spring_coil");
        var rainbow = new[] { RED, YELLOW, GREEN, BLUE };
        const int perTurn = 8;
        // One turn is perTurn steps of 45° and climbs 0.12, so step 8 lands at (0.3, 0.12, 0),
        // right above step 0. The products are floats, so dividing by perTurn loses nothing here.
        Vector3 Helix(int step)
        {
            var a = MathF.Tau * step / perTurn;
            return V(0.3f * MathF.Cos(a), 0.12f * step / perTurn, 0.3f * MathF.Sin(a));
        }

        for (var step = 0; step < perTurn * rainbow.Length; step++)
        {
            var (a, b) = (Helix(step), Helix(step + 1));
            // Each rod is centred between two helix points and 0.03 longer than their distance,
            // which closes the joints on the bend. The integer division picks the colour: steps 0
            // to 7 give RED.
            coil.Part(Cyl(0.045f, Vector3.Distance(a, b) + 0.03f, 3), rainbow[step / perTurn], (a + b) / 2f, Facing(b - a));
        }

        yield return coil;
    }

    /// <summary>A square with knobs on two sides and sockets on the other two.</summary>
    private static Vector2[] PuzzleOutline()
    {
        const float h = 0.3f;
        const float r = 0.1f;
        // The points run anticlockwise from the lower left corner, and each arc has to follow that
        // direction. The sweep decides the shape: 180 to 0 on the bottom edge bulges into the
        // square as a socket, while -90 to 90 on the right edge bulges out to x = 0.4 as a knob.
        return
        [
            P(-h, -h), .. Outline.ArcPath(P(0f, -h), r, 180f, 0f, 6),
            P(h, -h), .. Outline.ArcPath(P(h, 0f), r, -90f, 90f, 6),
            P(h, h), .. Outline.ArcPath(P(0f, h), r, 0f, 180f, 6),
            P(-h, h), .. Outline.ArcPath(P(-h, 0f), r, 90f, -90f, 6),
        ];
    }
}
