/*
 * Builds the decorated eggs out of lathe zones, decals and small solids placed by EggShape's
 * latitudes and longitudes. Kinds walks the patterns and hands each one its colour sets from
 * Colourings. A pattern either stacks Shell zones of different colours or starts from a Whole
 * shell and adds pieces to it, with Decal sinking flat outlines into the curve. An egg with more
 * than six parts relies on TemplateFinisher folding its pieces by colour, so patterns can add many
 * pieces as long as they keep to a few colours.
 */
using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Special;

/// <summary>
/// Decorated eggs for egg levels: one shell shape, ten kinds of decoration, each in three colourings. Every egg has a
/// shell colour of its own and a bold pattern, so that eggs lying on their sides in a pile tell apart from above.
/// </summary>
internal static class EggPack
{
    /// <summary>
    /// Ends up in the title of this pack's contact sheet, after the folder name.
    /// </summary>
    public const string THEME = "decorated eggs";

    /// <summary>
    /// Name becomes the last piece of the kind's name, so it must differ within a pattern. The
    /// colours are strings that TemplateFinisher parses with Color.FromHex.
    /// </summary>
    private sealed record Colours(string Name, string Shell, string Paint, string Accent);

    /// <summary>
    /// Yields the eggs lazily, pattern by pattern. No shell colour appears twice across the list,
    /// so a new colouring needs one that is still unused.
    /// </summary>
    public static IEnumerable<Kind> Kinds()
    {
        foreach (var c in Colourings(("pink", PINK, WHITE, YELLOW), ("sky", SKY, YELLOW, PINK), ("lime", LIME, PURPLE, WHITE))) yield return Stripes(c);
        foreach (var c in Colourings(("coral", CORAL, MINT, WHITE), ("lilac", LILAC, LEMON, SKY), ("teal", TEAL, PEACH, PINK))) yield return Halves(c);
        foreach (var c in Colourings(("yellow", YELLOW, BLUE, RED), ("mint", MINT, MAGENTA, YELLOW), ("peach", PEACH, TEAL, WHITE))) yield return Band(c);
        foreach (var c in Colourings(("blue", BLUE, WHITE, YELLOW), ("rose", ROSE, GREEN, WHITE), ("orange", ORANGE, CREAM, TEAL))) yield return Dots(c);
        foreach (var c in Colourings(("navy", NAVY, GOLD, SKY), ("purple", PURPLE, LEMON, PINK), ("red", RED, WHITE, GOLD))) yield return Stars(c);
        foreach (var c in Colourings(("cream", CREAM, RED, SKY), ("green", GREEN, YELLOW, WHITE), ("magenta", MAGENTA, LIME, CYAN))) yield return Zigzag(c);
        foreach (var c in Colourings(("white", WHITE, RED, PINK), ("lemon", LEMON, MAGENTA, SKY), ("cyan", CYAN, CHERRY, WHITE))) yield return Hearts(c);
        foreach (var c in Colourings(("chocolate", CHOCOLATE, PINK, WHITE), ("slate", SLATE, YELLOW, PINK), ("leaf", LEAF, WHITE, AMBER))) yield return Flowers(c);
        foreach (var c in Colourings(("violet", VIOLET, MINT, WHITE), ("amber", AMBER, INDIGO, CREAM), ("silver", SILVER, TOMATO, BLUE))) yield return Rings(c);
        foreach (var c in Colourings(("indigo", INDIGO, CYAN, PINK), ("tomato", TOMATO, YELLOW, GREEN), ("charcoal", CHARCOAL, MINT, CORAL))) yield return Diamonds(c);
    }

    private static IEnumerable<Colours> Colourings(params (string Name, string Shell, string Paint, string Accent)[] colourings) =>
        colourings.Select(c => new Colours(c.Name, c.Shell, c.Paint, c.Accent));

    /// <summary>
    /// Zone includes both end latitudes, so two shells that share a latitude share that edge and
    /// join without a gap. Each zone has at least one step: -90 to -45 rounds 1.5 up to 2 steps,
    /// while -45 to -25 gets 1.
    /// </summary>
    private static MeshRecipe Shell(float from, float to) => Lathe(EggShape.Zone(from, to), EggShape.SEGMENTS);

    private static Kind Whole(string pattern, Colours c) =>
        new Kind($"egg_{pattern}_{c.Name}").Part(Shell(-90f, 90f), c.Shell);

    /// <summary>
    /// The zones run from pole to pole without a gap or overlap. They make six parts, exactly
    /// MAX_PARTS, so one more stripe would start the merging by colour.
    /// </summary>
    private static Kind Stripes(Colours c) => new Kind($"egg_stripes_{c.Name}")
        .Part(Shell(-90f, -45f), c.Shell)
        .Part(Shell(-45f, -25f), c.Paint)
        .Part(Shell(-25f, 5f), c.Shell)
        .Part(Shell(5f, 25f), c.Accent)
        .Part(Shell(25f, 45f), c.Shell)
        .Part(Shell(45f, 90f), c.Paint);

    /// <summary>
    /// The ring takes the shell's radius at latitude 0, which is 0.36 because the taper has no
    /// effect there, and covers the seam between the halves.
    /// </summary>
    private static Kind Halves(Colours c) => new Kind($"egg_halves_{c.Name}")
        .Part(Shell(-90f, 0f), c.Shell)
        .Part(Shell(0f, 90f), c.Paint)
        .Part(Ring(EggShape.Profile(0f).X, 0.035f, EggShape.SEGMENTS, 4), c.Accent);

    /// <summary>
    /// The 40° middle zone is a single straight step, so at height 0 it lies at about 0.338, a
    /// little inside the 0.36 on which the beads are centred.
    /// </summary>
    private static Kind Band(Colours c) => new Kind($"egg_band_{c.Name}")
        .Part(Shell(-90f, -20f), c.Shell)
        .Part(Shell(-20f, 20f), c.Paint)
        .Part(Shell(20f, 90f), c.Shell)
        .Around(Bead(0.06f), c.Accent, 8, EggShape.Profile(0f).X, 0f);

    private static Kind Dots(Colours c)
    {
        var egg = Whole("dots", c);
        // Each row holds five dots, 72° apart. The middle row starts at 36°, which puts its dots
        // over the gaps of the other two, and the loop's end moves with the offset so that it also
        // gets five.
        foreach (var (lat, offset, colour) in new[] { (-32f, 0f, c.Paint), (8f, 36f, c.Accent), (48f, 0f, c.Paint) })
        {
            for (var lon = offset; lon < 360f + offset; lon += 72f)
                egg.Part(Dome(0.095f, 6, 1), colour, EggShape.Surface(lat, lon, -0.012f), EggShape.Out(lat, lon), V(1, 0.4f, 1));
        }

        return egg;
    }

    private static Kind Stars(Colours c)
    {
        var egg = Whole("stars", c);
        for (var i = 0; i < 5; i++)
        {
            // Even stars sit low in the paint colour, odd ones high in the accent. With five stars
            // the last and the first are both low, still 72° apart.
            var lat = i % 2 == 0 ? -8f : 36f;
            var lon = i * 72f;
            Decal(egg, Outline.Star(5, 0.16f, 0.075f), i % 2 == 0 ? c.Paint : c.Accent, lat, lon, i * 17f);
        }

        return egg;
    }

    private static Kind Zigzag(Colours c)
    {
        const int teeth = 6;
        const float tilt = 45f;
        var egg = Whole("zigzag", c);
        // Sunk a little at the middle so the tilted ends, where the shell narrows, still lie on it.
        var r = EggShape.Profile(0f).X - 0.008f;
        // Two sets of six bars make twelve, so each must span 30° of the girth. That chord is 2 ·
        // 0.352 · sin 15° = 0.182, and dividing by cos 45° lengthens the bar to 0.258 so that it
        // still spans it once tilted.
        var chord = 2f * r * MathF.Sin(MathF.PI / (2f * teeth)) / MathF.Cos(tilt * MathF.PI / 180f);
        egg.Around(Box(0.035f, 0.09f, chord), c.Paint, teeth, r, 0f, V(tilt, 0, 0), 0f);
        // The second set leans the other way and starts 30° on, halfway between the bars of the
        // first, which closes the zigzag.
        egg.Around(Box(0.035f, 0.09f, chord), c.Paint, teeth, r, 0f, V(-tilt, 0, 0), 180f / teeth);
        return egg.Part(Bead(0.07f), c.Accent, V(0, EggShape.HALF_HEIGHT, 0));
    }

    /// <summary>
    /// A flat decal on the shell, sunk so that its rim meets the curve: a flat piece laid on a round shell would
    /// otherwise touch it only at its middle and stand off it all round.
    /// </summary>
    private static void Decal(Kind egg, System.Numerics.Vector2[] outline, string colour, float lat, float lon, float spin = 0f)
    {
        const float showing = 0.01f;
        // Reach is measured from the outline's origin, so an outline should be centred there.
        var reach = outline.Max(p => p.Length());
        // How far the shell falls away from a flat piece over that reach (its tightest curve is the girth's).
        var sag = reach * reach / (2f * EggShape.RADIUS);
        // The back must end below the shell at the rim. For a star of reach 0.16 the sag is 0.036
        // and the depth 0.050: the front stands 0.01 above the surface point and the back lies
        // 0.04 under it, 0.004 deeper than the rim needs.
        var depth = showing + sag + 0.004f;
        egg.Part(Slab(outline, depth, 0f), colour, EggShape.Surface(lat, lon, showing - depth / 2f), EggShape.Flat(lat, lon, spin));
    }

    private static Kind Hearts(Colours c)
    {
        var egg = Whole("hearts", c);
        for (var i = 0; i < 5; i++)
        {
            var lat = i % 2 == 0 ? -6f : 36f;
            var lon = i * 72f;
            // The layout is that of the stars, but without spin, so the hearts stay upright.
            Decal(egg, Outline.Heart(0.27f, 12), i % 2 == 0 ? c.Paint : c.Accent, lat, lon);
        }

        return egg;
    }

    private static Kind Flowers(Colours c)
    {
        var egg = Whole("flowers", c);
        for (var i = 0; i < 3; i++)
        {
            var lat = i % 2 == 0 ? 0f : 30f;
            var lon = i * 120f + 20f;
            Decal(egg, Outline.Flower(5, 0.18f, 0.45f, 15), c.Paint, lat, lon, i * 20f);
            // The bead is centred on the shell itself and is thicker than the 0.01 the flower
            // shows, so it rises out of the middle.
            egg.Part(Bead(0.06f), c.Accent, EggShape.Surface(lat, lon, 0.0f));
        }

        return egg;
    }

    private static Kind Rings(Colours c)
    {
        var egg = Whole("rings", c);
        foreach (var (lat, colour) in new[] { (-35f, c.Paint), (0f, c.Accent), (35f, c.Paint) })
        {
            // Radius and height come from the same profile point, which keeps each ring on the
            // tapering shell: about 0.319 at -35° but 0.271 at 35°.
            var p = EggShape.Profile(lat);
            egg.Part(Ring(p.X, 0.04f, EggShape.SEGMENTS, 3), colour, V(0, p.Y, 0));
        }

        return egg;
    }

    private static Kind Diamonds(Colours c)
    {
        var egg = new Kind($"egg_diamonds_{c.Name}")
            .Part(Shell(-90f, -20f), c.Shell)
            .Part(Shell(-20f, 20f), c.Paint)
            .Part(Shell(20f, 90f), c.Shell);
        // Eight diamonds, 45° apart, all in one colour, so the eleven parts fold down to four.
        for (var lon = 0f; lon < 360f; lon += 45f)
            Decal(egg, Outline.Scale(Outline.Regular(4, 0.1f), 1f, 1.5f), c.Accent, 0f, lon);
        return egg;
    }
}
