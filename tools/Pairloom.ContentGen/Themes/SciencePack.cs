/*
 * Builds the laboratory models as Kind objects from coloured primitives, yielded lazily. Since
 * nothing is see-through, contents have to be modelled as surfaces: a band of the vessel's own
 * wall, a slightly wider sleeve, or a fill visible through an open top. The vessels are turned
 * profiles written as radius and height pairs, and adjoining bands must share their boundary
 * exactly.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class SciencePack
{
    public const string THEME = "science lab";

    /// <summary>
    /// An opaque pale tint that stands for glass across the vessels, so changing it recolours them
    /// together.
    /// </summary>
    private const string GLASS = "#D8F3FF";

    public static IEnumerable<Kind> Kinds()
    {
        // Both bands contain the point (0.247, 0.24), which lies on the straight slope from (0.36,
        // 0.04) to (0.1, 0.5). To change the liquid level, move the point along that slope in both
        // profiles, or the cone gets a step or a kink.
        yield return new Kind("conical_flask")
            // Glass is opaque here, so the liquid is the lower band of the flask itself rather than a shape inside it.
            .Part(Lathe(Profile.Pts(0.34f, 0f, 0.36f, 0.04f, 0.247f, 0.24f), 12), LIME)
            .Part(Lathe(Profile.Pts(0.247f, 0.24f, 0.1f, 0.5f, 0.1f, 0.7f, 0.13f, 0.72f), 12), GLASS);
        // The liquid is a sleeve of radius 0.106 round the 0.1 tube; any narrower than the tube
        // and it would be hidden.
        yield return new Kind("test_tube")
            .Part(Pill(0.1f, 0.9f, 8, 3), GLASS, V(0, 0.1f, 0))
            .Part(Pill(0.106f, 0.4f, 8, 3), MAGENTA, V(0, -0.15f, 0))
            .Part(Cyl(0.12f, 0.04f, 8), GLASS, V(0, 0.55f, 0));
        // Both electrons lie on the first ring, which stands in the z = 0 plane: (0, 0.4) is at
        // radius 0.4 and (0.35, -0.2) at about 0.403.
        yield return new Kind("atom")
            .Part(Knob(0.12f), RED)
            .Part(Ring(0.4f, 0.025f, 14, 3), SKY, rot: V(90, 0, 0))
            .Part(Ring(0.4f, 0.025f, 14, 3), SKY, rot: V(90, 60, 0))
            .Part(Ring(0.4f, 0.025f, 14, 3), SKY, rot: V(90, -60, 0))
            .PartAt(Bead(0.05f), BLUE, V(0, 0.4f, 0), V(0.35f, -0.2f, 0.0f))
            // All three orbits cross on the vertical axis: a thin axle there holds the nucleus in the middle.
            .Part(Cyl(0.015f, 0.8f, 4), SKY);
        // The handle's centre is 0.52 from the lens centre along the (-1, -1) diagonal. Less half
        // its length, 0.22, it starts at 0.30, inside the rim's outer edge.
        yield return new Kind("magnifying_glass")
            .Part(Ring(0.26f, 0.05f, 14, 4), BLACK, V(0.08f, 0.18f, 0), V(90, 0, 0))
            .Part(Cyl(0.25f, 0.02f, 12), "#BFEFFF", V(0.08f, 0.18f, 0), V(90, 0, 0))
            .Part(Pill(0.05f, 0.44f, 8, 2), RED, V(-0.288f, -0.188f, 0), Facing(V(-1, -1, 0)));
        // The profile comes back down inside to a floor at 0.04, where the liquid starts. The
        // liquid's radius of 0.255 meets the inner wall, so no gap shows from above.
        yield return new Kind("beaker")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.28f, 0f, 0.28f, 0.6f, 0.32f, 0.64f, 0.26f, 0.64f, 0.25f, 0.04f, 0f, 0.04f), 12), GLASS)
            .Part(Cyl(0.255f, 0.3f, 12), ORANGE, V(0, 0.19f, 0))
            .PartAt(Box(0.08f, 0.012f, 0.02f), BLUE, V(0, 0.45f, 0.28f), V(0, 0.38f, 0.28f));
        // Two zones of one sphere meet at 20 degrees, so the liquid's level is 0.3 + 0.3 * sin 20
        // = 0.40. Both need the same radius, centre and segment count to join cleanly.
        yield return new Kind("round_flask")
            .Part(Lathe(Profile.Zone(0.3f, -90f, 20f, 4), 12), BLUE, V(0, 0.3f, 0))
            .Part(Lathe(Profile.Zone(0.3f, 20f, 90f, 3), 12), GLASS, V(0, 0.3f, 0))
            .Part(Cyl(0.07f, 0.36f, 8), GLASS, V(0, 0.72f, 0))
            .Part(Cyl(0.085f, 0.08f, 8), BROWN, V(0, 0.9f, 0));
        // The colonies stand on the inner floor at 0.02 and stay under the 0.1 rim: the green ones
        // reach 0.09 and the flattened yellow one 0.08.
        yield return new Kind("petri_dish")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.45f, 0f, 0.45f, 0.1f, 0.42f, 0.1f, 0.42f, 0.02f, 0f, 0.02f), 14), GLASS)
            .PartAt(Dome(0.07f, 8, 2), LIME, V(0.12f, 0.02f, 0.1f), V(-0.15f, 0.02f, -0.05f), V(0.05f, 0.02f, -0.2f))
            .Part(Dome(0.1f, 8, 2), YELLOW, V(-0.08f, 0.02f, 0.18f), scale: V(1, 0.6f, 1));
        // The two upper bonds lean 65 degrees to match the direction of their atoms, since (0.42,
        // 0.2) is 64.5 degrees from vertical, and their ends finish inside the knobs.
        yield return new Kind("molecule")
            .Part(Knob(0.15f), RED)
            .Part(Cyl(0.03f, 0.5f, 5), WHITE, V(0.2f, 0.1f, 0), V(0, 0, -65))
            .Part(Cyl(0.03f, 0.5f, 5), WHITE, V(-0.2f, 0.1f, 0), V(0, 0, 65))
            .Part(Cyl(0.03f, 0.4f, 5), WHITE, V(0, -0.2f, 0.05f), V(15, 0, 0))
            .Part(Knob(0.12f), BLUE, V(0.42f, 0.2f, 0))
            .Part(Knob(0.12f), GREEN, V(-0.42f, 0.2f, 0))
            .Part(Knob(0.11f), YELLOW, V(0, -0.4f, 0.1f));
    }
}
