using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Numbers one to eight, thick and rounded.</summary>
internal static class DigitsPack
{
    public const string THEME = "numbers";

    private const float WIDTH = 0.18f;
    private const float DEPTH = 0.2f;

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("number_one")
            .Part(Slab(Outline.Stroke(WIDTH, P(-0.16f, 0.26f), P(0.04f, 0.44f), P(0.04f, -0.4f)), DEPTH, 0.05f), RED)
            .Part(Bevel(0.42f, WIDTH, DEPTH, 0.05f), RED, V(0.04f, -0.42f, 0));
        yield return new Kind("number_two")
            .Part(Slab(Outline.Stroke(WIDTH, [.. Outline.ArcPath(P(0f, 0.2f), 0.22f, 160f, -30f, 7), P(-0.26f, -0.4f), P(0.3f, -0.4f)]), DEPTH, 0.05f), ORANGE);
        yield return new Kind("number_three")
            .Part(Slab(Outline.Stroke(WIDTH, [.. Outline.ArcPath(P(0f, 0.22f), 0.2f, 150f, -90f, 7), .. Outline.ArcPath(P(0f, -0.2f), 0.22f, 90f, -150f, 7).Skip(1)]), DEPTH, 0.05f), YELLOW);
        yield return new Kind("number_four")
            .Part(Slab(Outline.Stroke(WIDTH, P(0.14f, 0.45f), P(0.14f, -0.45f)), DEPTH, 0.05f), GREEN)
            .Part(Slab(Outline.Stroke(WIDTH, P(0.08f, 0.45f), P(-0.3f, -0.12f), P(0.34f, -0.12f)), DEPTH, 0.05f), GREEN);
        yield return new Kind("number_five")
            .Part(Slab(Outline.Stroke(WIDTH, [P(0.26f, 0.42f), P(-0.18f, 0.42f), P(-0.2f, 0.06f), .. Outline.ArcPath(P(0f, -0.17f), 0.24f, 120f, -150f, 8).Skip(1)]), DEPTH, 0.05f), CYAN);
        yield return new Kind("number_six")
            .Part(Ring(0.2f, 0.09f, 12, 5), BLUE, V(0, -0.18f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Stroke(WIDTH, P(-0.22f, -0.18f), P(-0.18f, 0.16f), P(0f, 0.4f), P(0.2f, 0.46f)), DEPTH, 0.05f), BLUE);
        yield return new Kind("number_seven")
            .Part(Slab(Outline.Stroke(WIDTH, P(-0.28f, 0.42f), P(0.28f, 0.42f), P(-0.06f, -0.45f)), DEPTH, 0.05f), PURPLE);
        yield return new Kind("number_eight")
            .Part(Ring(0.15f, 0.085f, 12, 5), MAGENTA, V(0, 0.22f, 0), V(90, 0, 0))
            .Part(Ring(0.19f, 0.09f, 12, 5), MAGENTA, V(0, -0.2f, 0), V(90, 0, 0));
    }
}
