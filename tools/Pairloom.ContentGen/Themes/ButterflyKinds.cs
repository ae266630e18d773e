using System.Numerics;
using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>
/// Butterflies: pile kinds that rest with raised wings, their flying counterparts (one per pile kind, owned by it),
/// the three flying butterflies launched by colour, and the bare wing pairs. The body runs along +Z (forward); each
/// wing's root sits on the body axis, so a wing flaps by turning its part about Z (the right wing, spreading toward
/// +X, rises with a positive turn; the left wing with a negative one).
/// </summary>
internal static class ButterflyKinds
{
    public const string WING_LEFT = "wing_left";
    public const string WING_RIGHT = "wing_right";
    public const string BODY = "body";

    private static readonly (string Name, string Wing, string Accent)[] Colours =
        [("orange", ORANGE, YELLOW), ("yellow", YELLOW, ORANGE), ("purple", PURPLE, PINK)];

    // Right wings in the XY plane: x spreads out from the body, y points forward.
    private static readonly Vector2[] RoundWing = Outline.SmoothClosed(3,
        0.02f, 0.1f, 0.22f, 0.4f, 0.5f, 0.44f, 0.56f, 0.22f, 0.36f, 0.02f, 0.44f, -0.2f, 0.3f, -0.38f, 0.06f, -0.24f);

    private static readonly Vector2[] TailWing = Outline.SmoothClosed(3,
        0.02f, 0.12f, 0.3f, 0.46f, 0.58f, 0.36f, 0.42f, 0.04f, 0.34f, -0.2f, 0.26f, -0.56f, 0.16f, -0.3f, 0.04f, -0.18f);

    // A forewing and a hindwing parted by a deep notch: the flyers' four-lobed outline tells them from both pile shapes.
    private static readonly Vector2[] ClassicWing = Outline.SmoothClosed(3,
        -0.01f, 0.08f, 0.22f, 0.44f, 0.52f, 0.48f, 0.58f, 0.26f, 0.28f, 0.03f, 0.46f, -0.14f, 0.4f, -0.36f, 0.16f, -0.36f, -0.01f, -0.12f);

    // Dark bands across the tailed wings (in the wing's plane, inside its outline): the tailed kinds' own pattern.
    private static readonly Vector2[][] TailStripes =
        [[P(0.1f, 0.17f), P(0.3f, 0.38f)], [P(0.16f, 0.04f), P(0.44f, 0.2f)], [P(0.12f, -0.1f), P(0.25f, -0.34f)]];

    /// <summary>
    /// Pile kinds: two wing shapes in each colour, round ones with eyespots and tailed ones with dark bands, so a
    /// level's four butterfly kinds never look alike.
    /// </summary>
    public static IEnumerable<Kind> PileKinds() => Colours.SelectMany(c => new[] { PileName(c.Name, false), PileName(c.Name, true) }
        .Select(name => name.Contains("tailed") ? Banded(Resting(new Kind(name), TailWing, c.Wing)) : Eyespots(Resting(new Kind(name), RoundWing, c.Wing), c.Accent)));

    /// <summary>The flying counterpart of every pile kind, named after it and owned by it.</summary>
    public static IEnumerable<Kind> Animators() => Colours.SelectMany(c => new[] { PileName(c.Name, false), PileName(c.Name, true) }
        .Select(owner => Flying(new Kind(owner + "_animator").OwnedBy(owner), owner.Contains("tailed") ? TailWing : RoundWing, c.Wing, 0f)));

    /// <summary>The butterflies launched by colour.</summary>
    public static IEnumerable<Kind> Flyers() =>
        Colours.Select(c => Antennae(Flying(new Kind("butterfly_" + c.Name), ClassicWing, c.Wing, 0f)));

    /// <summary>Wing pairs alone, one per colour.</summary>
    public static IEnumerable<Kind> Wings() => Colours.Select(c => AddWings(new Kind("butterfly_wings_" + c.Name), ClassicWing, c.Wing, 0f));

    private static string PileName(string colour, bool tailed) => tailed ? $"butterfly_tailed_{colour}" : $"butterfly_pile_{colour}";

    private static Kind Flying(Kind kind, Vector2[] wing, string color, float raise) =>
        AddWings(kind.Part(Pill(0.05f, 0.62f, 8, 2), CHARCOAL, V(0, 0, 0), V(90, 0, 0), name: BODY), wing, color, raise);

    private const float RESTING_RAISE = 35f;

    /// <summary>A resting butterfly: wings raised into a V.</summary>
    private static Kind Resting(Kind kind, Vector2[] wing, string color) => Antennae(Flying(kind, wing, color, RESTING_RAISE));

    /// <summary>An accent eyespot with a dark centre on each raised round wing.</summary>
    private static Kind Eyespots(Kind kind, string accent)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RESTING_RAISE * MathF.PI / 180f);
        var spot = Vector3.Transform(V(0.3f, 0.02f, 0.12f), turn);
        var pupil = Vector3.Transform(V(0.3f, 0.027f, 0.12f), turn);
        return kind
            .Pair(Cyl(0.09f, 0.03f, 6), accent, spot, V(0, 0, RESTING_RAISE))
            .Pair(Cyl(0.04f, 0.03f, 4), CHARCOAL, pupil, V(0, 0, RESTING_RAISE));
    }

    /// <summary>Dark bands on both raised tailed wings, in the wings' own planes and a hair thicker than them.</summary>
    private static Kind Banded(Kind kind)
    {
        foreach (var stripe in TailStripes)
        {
            var band = Slab(Outline.Stroke(0.05f, stripe), 0.04f, 0f);
            kind.Part(band, CHARCOAL, V(0, 0.01f, 0), Then(V(90, 0, 0), Vector3.UnitZ, RESTING_RAISE))
                .Part(band, CHARCOAL, V(0, 0.01f, 0), Then(V(-90, 0, 180), Vector3.UnitZ, -RESTING_RAISE));
        }

        return kind;
    }

    private static Kind AddWings(Kind kind, Vector2[] wing, string color, float raise)
    {
        var mesh = MeshRecipe.Extrude(wing, 0.03f);
        // The left wing is the right one turned half round the forward axis: a mirror image for a flat wing.
        return kind
            .Part(mesh, color, V(0, 0.01f, 0), Then(V(90, 0, 0), Vector3.UnitZ, raise), name: WING_RIGHT)
            .Part(mesh, color, V(0, 0.01f, 0), Then(V(-90, 0, 180), Vector3.UnitZ, -raise), name: WING_LEFT);
    }

    private static Kind Antennae(Kind kind) => kind
        .Pair(Cyl(0.008f, 0.22f, 3), CHARCOAL, V(0.05f, 0.06f, 0.38f), V(60, 0, -20))
        .Pair(Bead(0.025f), CHARCOAL, V(0.09f, 0.11f, 0.47f));
}
