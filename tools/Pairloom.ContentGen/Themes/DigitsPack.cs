/*
 * Builds the eight tokens through one shared path: Token creates the blank tile, open strokes and
 * closed loops are added to it, and Build turns it into a Kind. Digit serves numerals made of open
 * strokes, while Loops finishes those with closed rings. The tile collects marks in place, so they
 * must be added before Build. Glyph coordinates are centred on the token, whose radius is 0.5.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>
/// Number tokens one to eight: a bold white numeral raised on both faces of a round coloured token, so it reads from
/// above however the token lands.
/// </summary>
internal static class DigitsPack
{
    public const string THEME = "numbers";

    /// <summary>
    /// Shared by open strokes and loops, so a six's tail and ring have equal weight.
    /// </summary>
    private const float STROKE = 0.14f;
    /// <summary>
    /// Goes to both the cylinder and the tile, which have to agree on where the faces are.
    /// </summary>
    private const float THICKNESS = 0.2f;

    private static GlyphTile Token(string name, string color) =>
        new(name, Cyl(0.5f, THICKNESS, 16), THICKNESS, color, WHITE, V(90, 0, 0));

    /// <summary>
    /// Each array is one separate pen path, so a numeral can lift the pen: the one has a stem and a
    /// foot. With no paths the token is built blank.
    /// </summary>
    private static Kind Digit(string name, string color, params Vector2[][] strokes)
    {
        var token = Token(name, color);
        foreach (var path in strokes) token.Stroke(Outline.Stroke(STROKE, path));
        return token.Build();
    }

    public static IEnumerable<Kind> Kinds()
    {
        yield return Digit("number_one", RED, [P(-0.12f, 0.18f), P(0.04f, 0.32f), P(0.04f, -0.32f)], [P(-0.13f, -0.3f), P(0.2f, -0.3f)]);
        yield return Digit("number_two", ORANGE, [.. Outline.ArcPath(P(0f, 0.12f), 0.17f, 165f, -35f, 5), P(-0.2f, -0.29f), P(0.22f, -0.29f)]);
        // The upper arc ends at (0, 0) and the lower would start at (0, 0.01). Skip(1) drops that
        // near duplicate, which would otherwise leave a tiny segment at the waist.
        yield return Digit("number_three", GOLD,
            [.. Outline.ArcPath(P(0f, 0.15f), 0.15f, 160f, -90f, 5), .. Outline.ArcPath(P(0f, -0.15f), 0.16f, 90f, -160f, 5).Skip(1)]);
        yield return Digit("number_four", GREEN, [P(0.1f, 0.33f), P(0.1f, -0.33f)], [P(0.06f, 0.33f), P(-0.22f, -0.1f), P(0.24f, -0.1f)]);
        // Skip(1) drops the bowl's start near (-0.10, 0.02), so the line runs from the corner at
        // (-0.16, 0.04) straight into the curve.
        yield return Digit("number_five", CYAN,
            [P(0.2f, 0.3f), P(-0.14f, 0.3f), P(-0.16f, 0.04f), .. Outline.ArcPath(P(0f, -0.13f), 0.18f, 125f, -150f, 6).Skip(1)]);
        // The tail starts 0.16 from the loop's centre, close to its 0.15 radius, so the two merge.
        yield return Loops(Token("number_six", BLUE).Stroke(Outline.Stroke(STROKE, P(-0.16f, -0.12f), P(-0.1f, 0.16f), P(0.12f, 0.33f))), (P(0f, -0.13f), 0.15f));
        yield return Digit("number_seven", PURPLE, [P(-0.2f, 0.3f), P(0.22f, 0.3f), P(-0.04f, -0.33f)]);
        yield return Loops(Token("number_eight", MAGENTA), (P(0f, 0.17f), 0.12f), (P(0f, -0.14f), 0.15f));
    }

    /// <summary>
    /// Accepts a tile that may already carry strokes, as the six does, and finishes it.
    /// </summary>
    private static Kind Loops(GlyphTile token, params (Vector2 At, float Radius)[] loops)
    {
        foreach (var (at, radius) in loops) token.Loop(at, radius, STROKE, 8);
        return token.Build();
    }
}
