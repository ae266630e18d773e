using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Letters drawn as one thick stroke each.</summary>
internal static class LettersPack
{
    public const string THEME = "letters";

    private static Kind Letter(string name, string color, params Vector2[] path) =>
        new Kind(name).Part(Slab(Outline.Stroke(0.2f, path), 0.2f, 0.05f), color);

    public static IEnumerable<Kind> Kinds()
    {
        yield return Letter("letter_c", RED, Outline.ArcPath(P(0f, 0f), 0.36f, 45f, 315f, 10));
        yield return Letter("letter_j", BLUE, [P(0.15f, 0.45f), .. Outline.ArcPath(P(-0.05f, -0.15f), 0.2f, 0f, -180f, 6)]);
        yield return Letter("letter_l", GREEN, P(-0.2f, 0.45f), P(-0.2f, -0.4f), P(0.3f, -0.4f));
        yield return Letter("letter_m", PURPLE, P(-0.36f, -0.42f), P(-0.36f, 0.42f), P(0f, 0.02f), P(0.36f, 0.42f), P(0.36f, -0.42f));
        yield return Letter("letter_s", ORANGE, [.. Outline.ArcPath(P(0f, 0.2f), 0.2f, 20f, 270f, 7), .. Outline.ArcPath(P(0f, -0.2f), 0.2f, 90f, -160f, 7).Skip(1)]);
        yield return Letter("letter_u", TEAL, [P(-0.26f, 0.45f), .. Outline.ArcPath(P(0f, -0.1f), 0.26f, 180f, 360f, 7), P(0.26f, 0.45f)]);
        yield return Letter("letter_v", MAGENTA, P(-0.32f, 0.45f), P(0f, -0.42f), P(0.32f, 0.45f));
        yield return Letter("letter_z", YELLOW, P(-0.3f, 0.4f), P(0.3f, 0.4f), P(-0.3f, -0.4f), P(0.3f, -0.4f));
    }
}
