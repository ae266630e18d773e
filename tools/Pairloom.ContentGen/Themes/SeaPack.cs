/*
 * Builds the sea creatures as Kind objects, yielded lazily from one iterator. Flat animals are
 * slabs cut from smoothed outlines, and rounder ones are balls, domes or turned profiles. Spikes,
 * ribs, markings and stripes are computed in loops that add to a Kind held in a local, which is
 * yielded after its last part. In those loops a direction vector both places a part and, through
 * Facing, turns it, so the two uses have to stay in step.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class SeaPack
{
    public const string THEME = "sea life";

    public static IEnumerable<Kind> Kinds()
    {
        // The star comes back as points, while SmoothClosed takes x and y as alternating numbers,
        // hence the flattening below.
        var arms = Outline.Star(5, 0.52f, 0.22f);
        // The beads sit about 0.28 from the centre, one on each arm, and at z = 0.07 they are half
        // sunk in a face at 0.08.
        yield return new Kind("starfish")
            .Part(Slab(Outline.SmoothClosed(2, [.. arms.SelectMany(p => new[] { p.X, p.Y })]), 0.16f, 0.05f), CORAL)
            .PartAt(Bead(0.035f), PEACH, V(0, 0.28f, 0.07f), V(0.26f, 0.08f, 0.07f), V(-0.26f, 0.08f, 0.07f), V(0.16f, -0.22f, 0.07f), V(-0.16f, -0.22f, 0.07f));
        // The claw arm's facing and centre put its far end near (0.44, 0.09, 0.32), inside the
        // claw knob. The eyes sit on the stalks' tops, at 0.2 + 0.08 = 0.28.
        yield return new Kind("crab")
            .Part(Ball(0.32f, 12, 5), RED, scale: V(1.2f, 0.55f, 0.9f))
            .Pair(Cyl(0.02f, 0.16f, 4), RED, V(0.1f, 0.2f, 0.2f))
            .Pair(Bead(0.05f), BLACK, V(0.1f, 0.28f, 0.2f))
            .Pair(Knob(0.12f), TOMATO, V(0.42f, 0.08f, 0.3f), scale: V(1, 0.7f, 1.2f))
            .Pair(Pill(0.035f, 0.28f, 4, 1), RED, V(0.34f, 0.05f, 0.23f), Facing(V(0.16f, 0.06f, 0.14f)))
            .Pair(Slab(Outline.Poly(0f, 0f, 0.14f, 0.04f, 0.12f, 0.1f), 0.05f, 0f), TOMATO, V(0.44f, 0.08f, 0.4f), V(90, 70, 0))
            .Pair(Pill(0.03f, 0.36f, 5, 1), RED, V(0.38f, -0.08f, 0f), V(0, 20, 60))
            .Pair(Pill(0.03f, 0.36f, 5, 1), RED, V(0.36f, -0.08f, -0.16f), V(0, -20, 60));
        // A moon jelly: four rings on the bell read from above, and the tentacles spread out beyond its rim.
        var jelly = new Kind("jellyfish")
            .Part(Dome(0.4f, 10, 3), PINK, V(0, 0.1f, 0), scale: V(1, 0.9f, 1))
            .Around(Slab(Outline.Taper(u => P(0.3f * u, -0.45f * u + 0.05f * MathF.Sin(u * 8f)), u => 0.07f * (1f - 0.6f * u), 4), 0.04f, 0f), ROSE, 4, 0.3f, 0.1f, startDegrees: 45f);
        // Rings at multiples of 90 degrees fall between the four tentacles, which start at 45.
        for (var i = 0; i < 4; i++)
        {
            var mark = OnSphere(0.4f, 58f, 90f * i);
            // The mark is found on a plain sphere, so it gets the bell's own squash of 0.9 in
            // height and its lift of 0.1; without them the ring would leave the surface. It faces
            // along the line from the bell's centre.
            jelly.Part(Ring(0.055f, 0.02f, 6, 3), MAGENTA, V(mark.X, 0.1f + mark.Y * 0.9f, mark.Z), Facing(mark * V(1, 0.9f, 1)));
        }

        yield return jelly.Pair(Bead(0.045f), BLACK, V(0.12f, 0.3f, 0.3f));
        // The outline is a closed run of x and y pairs, so a new point has to go in as a pair at
        // its place along the contour. The eyes are centred on the slab's faces, at half its 0.16
        // thickness.
        yield return new Kind("seahorse")
            .Part(Slab(Outline.SmoothClosed(2, 0.05f, 0.55f, 0.22f, 0.5f, 0.38f, 0.42f, 0.2f, 0.36f, 0.16f, 0.16f, 0.2f, -0.1f, 0.08f, -0.35f, 0.16f, -0.5f, 0.04f, -0.56f, -0.06f, -0.4f, -0.06f, -0.1f, -0.12f, 0.15f, -0.08f, 0.4f), 0.16f, 0.05f), AMBER)
            .Part(Slab(Outline.Leaf(0.28f, 0.1f, 5), 0.06f, 0f), ORANGE, V(-0.14f, 0.05f, 0), V(0, 0, 80))
            // Flat eyes set low in the head: seen from above the far one stays hidden behind the slab.
            .PairZ(Bead(0.04f), BLACK, V(0.1f, 0.38f, 0.08f), scale: V(1, 1, 0.45f));
        // Ribs fanning out from the hinge, alternately pale and deep, on a domed fan: the scallop's ridges read from above.
        var scallop = new Kind("scallop_shell")
            .Part(Slab(Outline.Sector(0.5f, 18f, 162f, 8), 0.06f, 0.02f), PEACH, V(0, 0.02f, -0.22f), V(90, 0, 0))
            .Part(Slab(Outline.Poly(-0.16f, -0.08f, 0.16f, -0.08f, 0.1f, 0.04f, -0.1f, 0.04f), 0.12f, 0.02f), CORAL, V(0, 0.04f, -0.26f), V(90, 0, 0));
        for (var i = 0; i < 7; i++)
        {
            // Seven ribs from -60 to 60 degrees, 20 apart, stay within the fan, which reaches 72
            // degrees to either side.
            var a = (-60f + 20f * i) * MathF.PI / 180f;
            // The height term follows the cosine, so the middle rib rises most (0.22) and the
            // outermost half as much (0.11), which gives the dome.
            var outward = V(MathF.Sin(a), 0.22f * MathF.Cos(a), MathF.Cos(a));
            // Moving out by 0.25, half the cone's length, and facing back along -outward brings
            // the tips of all the ribs together at the hinge.
            scallop.Part(Cone(0.085f, 0.5f, 6), i % 2 == 0 ? CORAL : PEACH, V(0, 0.04f, -0.22f) + outward * 0.25f, Facing(-outward));
        }

        yield return scallop;
        // The body is a lathe along the fish, its white stripes bands of that lathe, so they fit it exactly.
        var clownfish = new Kind("clownfish");
        (float From, float To, string Color)[] bands = [(-90f, -31f, ORANGE), (-31f, -17f, WHITE), (-17f, 22f, ORANGE), (22f, 36f, WHITE), (36f, 90f, ORANGE)];
        // Each band starts at the angle where the last one ended, so the body has no gaps. The
        // cast truncates: 59 degrees gives 2 steps, but a 14 degree stripe gives 0, which Math.Max
        // raises to 1. The quarter turn sends the lathe's top to negative x, so the first band is
        // the head and the last the tail.
        foreach (var (from, to, color) in bands)
            clownfish.Part(Lathe(Profile.Zone(0.3f, from, to, Math.Max(1, (int)((to - from) / 20f))), 12), color, rot: V(0, 0, 90), scale: V(1, 1.5f, 0.7f));
        yield return clownfish
            .Part(Slab(Outline.Poly(0f, 0f, 0.2f, 0.18f, 0.2f, -0.18f), 0.05f, 0.01f), ORANGE, V(-0.58f, 0, 0))
            .PairZ(Bead(0.04f), BLACK, V(0.32f, 0.08f, 0.15f));
        // The pupils are centred at z = 0.39, level with the front of the whites (0.32 + 0.07), so
        // half of each shows.
        var puffer = new Kind("pufferfish")
            .Part(Ball(0.38f), YELLOW)
            .Part(Ring(0.06f, 0.03f, 8, 3), ORANGE, V(0, -0.05f, 0.38f), V(90, 0, 0))
            .Pair(Bead(0.07f), WHITE, V(0.15f, 0.12f, 0.32f))
            .Pair(Bead(0.035f), BLACK, V(0.16f, 0.12f, 0.39f));
        // The directions have different lengths, so they are normalized before scaling, or the
        // spikes would sit at uneven depths. At 0.42 a spike 0.16 long spans 0.34 to 0.50, with
        // its base sunk in the 0.38 ball. No direction points straight ahead, where the mouth is.
        foreach (var d in new[] { V(0, 1, 0), V(1, 0.3f, 0), V(-1, 0.3f, 0), V(0, 0.3f, -1), V(0.7f, 0.7f, -0.5f), V(-0.7f, 0.7f, -0.5f), V(0.7f, -0.6f, 0.3f), V(-0.7f, -0.6f, 0.3f), V(0, -1, -0.2f), V(0.6f, 0.6f, 0.6f), V(-0.6f, 0.6f, 0.6f) })
            puffer.Part(Cone(0.05f, 0.16f, 5), AMBER, Vector3.Normalize(d) * 0.42f, Facing(d));
        yield return puffer;
        // One closed contour draws snout, fin, tail and flipper, starting at the snout and running
        // over the back first. The eyes sit on the slab's two faces, at half its 0.2 thickness.
        yield return new Kind("dolphin")
            .Part(Slab(Outline.SmoothClosed(2, 0.56f, 0.02f, 0.38f, 0.1f, 0.2f, 0.2f, 0.02f, 0.38f, -0.02f, 0.2f, -0.3f, 0.12f, -0.5f, 0.24f, -0.46f, 0f, -0.56f, -0.16f, -0.3f, -0.04f, 0.02f, -0.12f, 0.1f, -0.24f, 0.18f, -0.1f, 0.4f, -0.04f), 0.2f, 0.07f), SKY)
            .PairZ(Bead(0.03f), BLACK, V(0.34f, 0.06f, 0.1f));
    }
}
