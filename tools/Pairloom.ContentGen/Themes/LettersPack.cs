/*
 * Builds eight letter tiles, one per letter. Kinds describes a letter as a path of points on the
 * tile's face, and Letter turns that path into a thick stroke, hands it to a GlyphTile and returns
 * the built Kind. Arcs are given in degrees, counter-clockwise from +X.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>
/// Letter tiles: a bold white letter raised on both faces of a rounded coloured tile, so it reads from above however
/// the tile lands.
/// </summary>
internal static class LettersPack
{
    public const string THEME = "letters";

    private const float STROKE = 0.15f;
    /// <summary>
    /// Used both for the slab's depth and as the thickness told to GlyphTile; the two must agree
    /// for the letter to sit on the surface.
    /// </summary>
    private const float THICKNESS = 0.2f;

    /// <summary>
    /// Each array in strokes is one continuous line. Path points here stay within 0.32 of the
    /// centre, while the tile's edge is at 0.46, which leaves room for the stroke's width.
    /// </summary>
    private static Kind Letter(string name, string color, params Vector2[][] strokes)
    {
        var tile = new GlyphTile(name, Slab(Outline.RoundRect(0.92f, 0.92f, 0.18f, 2), THICKNESS, 0.04f), THICKNESS, color, WHITE);
        foreach (var path in strokes) tile.Stroke(Outline.Stroke(STROKE, path));
        return tile.Build();
    }

    public static IEnumerable<Kind> Kinds()
    {
        yield return Letter("letter_c", RED, Outline.ArcPath(P(0.02f, 0f), 0.25f, 50f, 310f, 7));
        yield return Letter("letter_j", BLUE, [P(0.12f, 0.32f), P(0.12f, -0.08f), .. Outline.ArcPath(P(-0.04f, -0.1f), 0.16f, 0f, -180f, 4).Skip(1)]);
        yield return Letter("letter_l", GREEN, [P(-0.14f, 0.32f), P(-0.14f, -0.26f), P(0.22f, -0.26f)]);
        yield return Letter("letter_m", PURPLE, [P(-0.26f, -0.3f), P(-0.24f, 0.3f), P(0f, -0.04f), P(0.24f, 0.3f), P(0.26f, -0.3f)]);
        // The upper arc ends at (0, 0), where the lower one starts, so Skip(1) drops the repeated
        // point.
        yield return Letter("letter_s", ORANGE, [.. Outline.ArcPath(P(0f, 0.145f), 0.145f, 10f, 270f, 5), .. Outline.ArcPath(P(0f, -0.145f), 0.145f, 90f, -170f, 5).Skip(1)]);
        yield return Letter("letter_u", TEAL, [P(-0.2f, 0.32f), .. Outline.ArcPath(P(0f, -0.08f), 0.2f, 180f, 360f, 5), P(0.2f, 0.32f)]);
        yield return Letter("letter_v", MAGENTA, [P(-0.24f, 0.32f), P(0f, -0.3f), P(0.24f, 0.32f)]);
        yield return Letter("letter_z", AMBER, [P(-0.22f, 0.28f), P(0.22f, 0.28f), P(-0.22f, -0.28f), P(0.22f, -0.28f)]);
    }
}
