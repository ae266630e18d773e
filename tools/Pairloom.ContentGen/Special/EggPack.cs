using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Special;

/// <summary>
/// Decorated eggs for egg levels: one shell shape, ten kinds of decoration, each in three colourings, so every egg
/// differs from every other by its pattern or its colours.
/// </summary>
internal static class EggPack
{
    public const string THEME = "decorated eggs";

    private sealed record Colours(string Name, string Shell, string Paint, string Accent);

    public static IEnumerable<Kind> Kinds()
    {
        foreach (var c in Colourings(("pink", PINK, WHITE, YELLOW), ("sky", SKY, YELLOW, PINK), ("lime", LIME, PURPLE, WHITE))) yield return Stripes(c);
        foreach (var c in Colourings(("coral", CORAL, MINT, WHITE), ("lilac", LILAC, LEMON, SKY), ("teal", TEAL, PEACH, PINK))) yield return Halves(c);
        foreach (var c in Colourings(("yellow", YELLOW, BLUE, RED), ("mint", MINT, MAGENTA, YELLOW), ("peach", PEACH, TEAL, WHITE))) yield return Band(c);
        foreach (var c in Colourings(("blue", BLUE, WHITE, YELLOW), ("rose", ROSE, GREEN, WHITE), ("orange", ORANGE, CREAM, TEAL))) yield return Dots(c);
        foreach (var c in Colourings(("navy", NAVY, GOLD, SKY), ("purple", PURPLE, LEMON, PINK), ("red", RED, WHITE, GOLD))) yield return Stars(c);
        foreach (var c in Colourings(("cream", CREAM, RED, SKY), ("green", GREEN, YELLOW, WHITE), ("magenta", MAGENTA, LIME, CYAN))) yield return Zigzag(c);
        foreach (var c in Colourings(("white", WHITE, RED, PINK), ("lemon", LEMON, MAGENTA, SKY), ("cyan", CYAN, CHERRY, WHITE))) yield return Hearts(c);
        foreach (var c in Colourings(("sky", SKY, WHITE, AMBER), ("peach", PEACH, VIOLET, YELLOW), ("leaf", LEAF, PINK, LEMON))) yield return Flowers(c);
        foreach (var c in Colourings(("violet", VIOLET, MINT, WHITE), ("amber", AMBER, INDIGO, CREAM), ("silver", SILVER, TOMATO, BLUE))) yield return Rings(c);
        foreach (var c in Colourings(("indigo", INDIGO, CYAN, PINK), ("tomato", TOMATO, YELLOW, GREEN), ("mint", MINT, NAVY, CORAL))) yield return Diamonds(c);
    }

    private static IEnumerable<Colours> Colourings(params (string Name, string Shell, string Paint, string Accent)[] colourings) =>
        colourings.Select(c => new Colours(c.Name, c.Shell, c.Paint, c.Accent));

    private static MeshRecipe Shell(float from, float to) => Lathe(EggShape.Zone(from, to), EggShape.SEGMENTS);

    private static Kind Whole(string pattern, Colours c) =>
        new Kind($"egg_{pattern}_{c.Name}").Part(Shell(-90f, 90f), c.Shell);

    private static Kind Stripes(Colours c) => new Kind($"egg_stripes_{c.Name}")
        .Part(Shell(-90f, -45f), c.Shell)
        .Part(Shell(-45f, -25f), c.Paint)
        .Part(Shell(-25f, 5f), c.Shell)
        .Part(Shell(5f, 25f), c.Accent)
        .Part(Shell(25f, 45f), c.Shell)
        .Part(Shell(45f, 90f), c.Paint);

    private static Kind Halves(Colours c) => new Kind($"egg_halves_{c.Name}")
        .Part(Shell(-90f, 0f), c.Shell)
        .Part(Shell(0f, 90f), c.Paint)
        .Part(Ring(EggShape.Profile(0f).X, 0.025f, EggShape.SEGMENTS, 4), c.Accent);

    private static Kind Band(Colours c) => new Kind($"egg_band_{c.Name}")
        .Part(Shell(-90f, -20f), c.Shell)
        .Part(Shell(-20f, 20f), c.Paint)
        .Part(Shell(20f, 90f), c.Shell)
        .Around(Bead(0.045f), c.Accent, 8, EggShape.Profile(0f).X, 0f);

    private static Kind Dots(Colours c)
    {
        var egg = Whole("dots", c);
        foreach (var (lat, offset, colour) in new[] { (-35f, 0f, c.Paint), (5f, 30f, c.Accent), (45f, 0f, c.Paint) })
        {
            for (var lon = offset; lon < 360f + offset; lon += 60f)
                egg.Part(Dome(0.065f, 6, 1), colour, EggShape.Surface(lat, lon, -0.01f), EggShape.Out(lat, lon), V(1, 0.45f, 1));
        }

        return egg;
    }

    private static Kind Stars(Colours c)
    {
        var egg = Whole("stars", c);
        for (var i = 0; i < 6; i++)
        {
            var lat = i % 2 == 0 ? 5f : 42f;
            var lon = i * 60f;
            egg.Part(Slab(Outline.Star(5, 0.12f, 0.055f), 0.03f, 0f), i % 2 == 0 ? c.Paint : c.Accent, EggShape.Surface(lat, lon, 0.005f), EggShape.Flat(lat, lon, i * 17f));
        }

        return egg.Part(Slab(Outline.Star(5, 0.08f, 0.036f), 0.03f, 0f), c.Paint, EggShape.Surface(78f, 0f, 0.005f), EggShape.Flat(78f, 0f));
    }

    private static Kind Zigzag(Colours c)
    {
        const int teeth = 6;
        const float tilt = 45f;
        var egg = Whole("zigzag", c);
        var r = EggShape.Profile(0f).X + 0.004f;
        var chord = 2f * r * MathF.Sin(MathF.PI / (2f * teeth)) / MathF.Cos(tilt * MathF.PI / 180f);
        egg.Around(Box(0.03f, 0.06f, chord), c.Paint, teeth, r, 0f, V(tilt, 0, 0), 0f);
        egg.Around(Box(0.03f, 0.06f, chord), c.Paint, teeth, r, 0f, V(-tilt, 0, 0), 180f / teeth);
        return egg.Part(Bead(0.05f), c.Accent, V(0, EggShape.HALF_HEIGHT, 0));
    }

    private static Kind Hearts(Colours c)
    {
        var egg = Whole("hearts", c);
        for (var i = 0; i < 5; i++)
        {
            var lat = i % 2 == 0 ? 0f : 40f;
            var lon = i * 72f;
            egg.Part(Slab(Outline.Heart(0.21f, 12), 0.03f, 0f), i % 2 == 0 ? c.Paint : c.Accent, EggShape.Surface(lat, lon, 0.005f), EggShape.Flat(lat, lon));
        }

        return egg;
    }

    private static Kind Flowers(Colours c)
    {
        var egg = Whole("flowers", c);
        for (var i = 0; i < 3; i++)
        {
            var lat = i % 2 == 0 ? 5f : 38f;
            var lon = i * 120f + 20f;
            egg.Part(Slab(Outline.Flower(5, 0.13f, 0.45f, 15), 0.025f, 0f), c.Paint, EggShape.Surface(lat, lon, 0.004f), EggShape.Flat(lat, lon, i * 20f));
            egg.Part(Bead(0.045f), c.Accent, EggShape.Surface(lat, lon, 0.015f));
        }

        return egg;
    }

    private static Kind Rings(Colours c)
    {
        var egg = Whole("rings", c);
        foreach (var (lat, colour) in new[] { (-35f, c.Paint), (0f, c.Accent), (35f, c.Paint) })
        {
            var p = EggShape.Profile(lat);
            egg.Part(Ring(p.X, 0.022f, EggShape.SEGMENTS, 3), colour, V(0, p.Y, 0));
        }

        return egg;
    }

    private static Kind Diamonds(Colours c)
    {
        var egg = new Kind($"egg_diamonds_{c.Name}")
            .Part(Shell(-90f, -14f), c.Shell)
            .Part(Shell(-14f, 14f), c.Paint)
            .Part(Shell(14f, 90f), c.Shell);
        for (var lon = 0f; lon < 360f; lon += 45f)
            egg.Part(Slab(Outline.Regular(4, 0.075f), 0.03f, 0f), c.Accent, EggShape.Surface(0f, lon, -0.004f), EggShape.Flat(0f, lon));
        return egg;
    }
}
