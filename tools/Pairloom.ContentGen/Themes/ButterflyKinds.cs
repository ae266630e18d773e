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

    private static readonly Vector2[] ClassicWing = Outline.SmoothClosed(3,
        0.02f, 0.08f, 0.26f, 0.42f, 0.52f, 0.34f, 0.46f, 0.06f, 0.48f, -0.16f, 0.34f, -0.36f, 0.12f, -0.3f, 0.03f, -0.12f);

    /// <summary>Pile kinds: two wing shapes in each colour, so a level's four butterfly kinds never look alike.</summary>
    public static IEnumerable<Kind> PileKinds() => Colours.SelectMany(c => new[] { PileName(c.Name, false), PileName(c.Name, true) }
        .Select(name => Resting(new Kind(name), name.Contains("tailed") ? TailWing : RoundWing, c.Wing, c.Accent)));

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

    /// <summary>A resting butterfly: wings raised into a V, with spots that make the pile kind its own.</summary>
    private static Kind Resting(Kind kind, Vector2[] wing, string color, string accent)
    {
        const float raise = 35f;
        Flying(kind, wing, color, raise);
        var spot = Vector3.Transform(V(0.3f, 0.02f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, raise * MathF.PI / 180f));
        return Antennae(kind)
            .Part(Cyl(0.07f, 0.03f, 8), accent, spot, V(0, 0, raise))
            .Part(Cyl(0.07f, 0.03f, 8), accent, spot with { X = -spot.X }, V(0, 0, -raise));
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
