using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>The base catalogue: everyday cheerful things every level starts from.</summary>
internal static class BasePack
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("apple_red")
            .Part(Lathe(Profile.Smooth(2, 0f, 0.08f, 0.3f, 0.02f, 0.5f, 0.3f, 0.42f, 0.72f, 0.15f, 0.85f, 0f, 0.78f)), RED)
            .Part(Cyl(0.03f, 0.2f, 6), BROWN, V(0, 0.88f, 0), V(0, 0, 12))
            .Part(Slab(Outline.Leaf(0.3f, 0.14f), 0.03f, 0.008f), GREEN, V(0.13f, 0.92f, 0), V(0, 0, 25));
        yield return new Kind("star_yellow").Part(Slab(Outline.Star(5, 0.5f, 0.22f), 0.22f, 0.05f), YELLOW);
        yield return new Kind("heart_pink").Part(Slab(Outline.Heart(1f), 0.25f, 0.06f), PINK);
        yield return new Kind("ball_beach")
            .Part(Ball(0.5f), WHITE).Part(Ring(0.45f, 0.09f), BLUE, V(0, 0.12f, 0)).Part(Ring(0.45f, 0.09f), RED, V(0, -0.12f, 0));
        yield return new Kind("donut").Part(Ring(0.32f, 0.17f, 16, 8), TAN).Part(Ring(0.32f, 0.15f, 16, 8), PINK, V(0, 0.05f, 0), scale: V(1.02f, 0.7f, 1.02f));
        yield return new Kind("gear_blue").Part(Slab(Outline.Gear(8, 0.5f, 0.38f), 0.2f, 0.03f), BLUE).Part(Cyl(0.14f, 0.28f, 12), SILVER, rot: V(90, 0, 0));
        yield return new Kind("box_gift").Part(RoundBox(0.8f, 0.7f, 0.8f, 0.06f), MAGENTA).Part(Box(0.16f, 0.72f, 0.82f), YELLOW).Part(Box(0.82f, 0.72f, 0.16f), YELLOW);
        yield return new Kind("moon").Part(Slab(Outline.Crescent(0.5f, 0.35f), 0.2f, 0.05f), LEMON);
    }
}
