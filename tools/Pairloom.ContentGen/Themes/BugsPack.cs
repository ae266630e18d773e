/*
 * Builds the insect and other small creature models for the theme named in THEME, yielded lazily
 * one by one. The caterpillar, ant, spider and earthworm face +X, so their left and right differ
 * in Z and they use PairZ or mirrored coordinates; the beetle, dragonfly, firefly and cricket face
 * +Z and use Pair. Bodies are overlapping balls and pills, while the legs of the ant and spider
 * are struts given by their two end points. Those two and the caterpillar are held in variables
 * while loops add to them.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class BugsPack
{
    public const string THEME = "minibeasts";

    public static IEnumerable<Kind> Kinds()
    {
        var caterpillar = new Kind("caterpillar");
        // Centres are 0.18 apart and the radius is 0.14, so segments overlap into one body from x
        // = -0.4 to 0.32. The sine makes it hump: heights run about 0.12, 0.16, 0.126, 0.081 and
        // 0.109. The head's fixed position assumes five segments.
        for (var i = 0; i < 5; i++) caterpillar.Part(Ball(0.14f, 8, 4), i % 2 == 0 ? LIME : GREEN, V(-0.4f + 0.18f * i, 0.12f + 0.04f * MathF.Sin(i * 1.5f), 0));
        yield return caterpillar
            .Part(Knob(0.16f), YELLOW, V(0.5f, 0.24f, 0))
            .PairZ(Bead(0.03f), BLACK, V(0.56f, 0.3f, 0.1f))
            .PairZ(Cyl(0.01f, 0.14f, 3), BLACK, V(0.52f, 0.44f, 0.06f), V(0, 0, -20));
        // The jaw's outline follows u from 0 to 1: its centre line goes from (0, 0) to (0.06,
        // 0.26) while the width value falls from 0.05 to 0.015. The turn about X then points it
        // forward along +Z.
        yield return new Kind("stag_beetle")
            .Part(Ball(0.28f, 10, 5), CHOCOLATE, scale: V(0.9f, 0.55f, 1.3f))
            .Part(Knob(0.14f), BLACK, V(0, 0.02f, 0.38f), scale: V(1.2f, 0.7f, 1))
            .Pair(Slab(Outline.Taper(u => P(0.06f * u, 0.26f * u), u => 0.05f * (1f - 0.7f * u), 4), 0.04f, 0f), BLACK, V(0.08f, 0.02f, 0.46f), V(90, 0, 0))
            .Pair(Pill(0.02f, 0.34f, 5, 1), BLACK, V(0.3f, -0.06f, 0.1f), V(0, 0, 70))
            .Pair(Pill(0.02f, 0.34f, 5, 1), BLACK, V(0.3f, -0.06f, -0.15f), V(0, 0, 70));
        // Six legs from the middle segment, spread forward, out and back to the ground.
        var ant = new Kind("ant")
            .Part(Knob(0.12f), RED, V(0.3f, 0.1f, 0))
            .Part(Knob(0.1f), RED, V(0.1f, 0.08f, 0))
            .Part(Ball(0.17f, 8, 4), RED, V(-0.18f, 0.1f, 0), scale: V(1.3f, 1, 1))
            .PairZ(Pill(0.015f, 0.2f, 4, 1), CHARCOAL, V(0.4f, 0.26f, 0.05f), V(0, 0, -30));
        // The pairs are x positions of hip and foot. Hips stay close together round the middle
        // segment at 0.1, while the feet reach 0.3, 0.1 and -0.12. Each entry gives two legs, with
        // the sign of z swapped.
        foreach (var (hip, foot) in new[] { (0.14f, 0.3f), (0.1f, 0.1f), (0.06f, -0.12f) })
        {
            ant.Strut(0.015f, CHARCOAL, V(hip, 0.06f, 0.04f), V(foot, -0.04f, 0.26f))
                .Strut(0.015f, CHARCOAL, V(hip, 0.06f, -0.04f), V(foot, -0.04f, -0.26f));
        }

        yield return ant;
        yield return new Kind("dragonfly")
            .Part(Pill(0.04f, 0.9f, 6, 1), TEAL, rot: V(90, 0, 0))
            .Part(Knob(0.07f), BLUE, V(0, 0.01f, 0.44f))
            .Pair(Slab(Outline.Leaf(0.5f, 0.12f, 6), 0.02f, 0f), "#BFEFFF", V(0.25f, 0.03f, 0.18f), V(90, 0, 0), V(1, 1, 1))
            .Pair(Slab(Outline.Leaf(0.44f, 0.11f, 6), 0.02f, 0f), "#BFEFFF", V(0.23f, 0.03f, 0.06f), V(90, -14, 0));
        // Eight legs, each rising from the body to a knee and falling to the ground.
        var spider = new Kind("spider")
            .Part(Ball(0.22f, 10, 5), BLACK, V(-0.08f, 0.16f, 0))
            .Part(Knob(0.12f), CHARCOAL, V(0.22f, 0.14f, 0))
            .PairZ(Bead(0.035f), WHITE, V(0.3f, 0.2f, 0.06f));
        for (var i = 0; i < 4; i++)
        {
            // The step per leg grows from hip (0.07) to knee (0.17) to foot (0.22), which fans the
            // legs out: the first foot is at x = 0.32, the last at -0.34. The knee's height of
            // 0.28 lies above the hip's 0.16, giving the arch.
            var (hip, knee, foot) = (V(0.05f - 0.07f * i, 0.16f, 0.1f), V(0.2f - 0.17f * i, 0.28f, 0.3f), V(0.32f - 0.22f * i, -0.02f, 0.44f));
            foreach (var side in new[] { 1f, -1f })
            {
                // Vectors multiply component by component, so side = -1 flips z and leaves x and y
                // alone.
                var mirror = V(1, 1, side);
                // Both struts use the same knee point, so the two halves of a leg stay joined
                // whatever the numbers above.
                spider.Strut(0.02f, BLACK, hip * mirror, knee * mirror, 3).Strut(0.02f, BLACK, knee * mirror, foot * mirror, 3);
            }
        }

        yield return spider;
        yield return new Kind("firefly")
            .Part(Pill(0.1f, 0.4f, 8, 2), CHARCOAL, rot: V(90, 0, 0))
            .Part(Ball(0.13f, 8, 4), LEMON, V(0, -0.02f, -0.26f), scale: V(1, 1, 1.3f))
            .Pair(Slab(Outline.Ellipse(0.2f, 0.09f, 10), 0.02f, 0f), "#DDF4FF", V(0.1f, 0.09f, 0.02f), V(90, 70, 20))
            .Pair(Bead(0.03f), WHITE, V(0.05f, 0.05f, 0.17f));
        // The eyes sit 0.067 from the last point of the body, just within the rod's radius of
        // 0.07, so they break the surface. They have to follow if that point moves.
        yield return new Kind("earthworm")
            .Rods(0.07f, [PINK, ROSE], P(-0.5f, 0f), P(-0.3f, 0.12f), P(-0.1f, 0f), P(0.1f, -0.1f), P(0.3f, 0.02f), P(0.46f, 0.12f))
            .PairZ(Bead(0.02f), BLACK, V(0.48f, 0.16f, 0.05f));
        // Turning the hind legs -60 degrees about X raises their rear ends to about y = 0.335,
        // above the body's top at 0.26, which gives the folded, ready-to-jump look.
        yield return new Kind("cricket")
            .Part(Pill(0.1f, 0.5f, 8, 2), GREEN, V(0, 0.16f, 0), V(90, 0, 0))
            .Part(Knob(0.1f), LIME, V(0, 0.18f, 0.28f))
            .Pair(Pill(0.03f, 0.46f, 5, 1), LEAF, V(0.12f, 0.22f, -0.08f), V(-60, 0, 0))
            .Pair(Cyl(0.01f, 0.4f, 3), LEAF, V(0.05f, 0.34f, 0.44f), V(70, 0, -15))
            .Pair(Bead(0.03f), BLACK, V(0.07f, 0.22f, 0.34f));
    }
}
