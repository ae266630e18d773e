using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class GeometryPack
{
    public const string THEME = "geometry";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("octahedron").Part(Ball(0.5f, 4, 2).Faceted(), TEAL);
        yield return new Kind("tetrahedron").Part(Lathe(Profile.Pts(0f, 0f, 0.58f, 0f, 0f, 0.8f), 3).Faceted(), MAGENTA);
        yield return new Kind("triangular_prism").Part(Prism(Outline.Regular(3, 0.42f), 0.7f), LIME);
        yield return new Kind("hexagonal_prism").Part(Cyl(0.4f, 0.5f, 6).Faceted(), ORANGE);
        yield return new Kind("jack_3d")
            .Part(Pill(0.08f, 0.9f, 8, 2), BLUE)
            .Part(Pill(0.08f, 0.9f, 8, 2), BLUE, rot: V(90, 0, 0))
            .Part(Pill(0.08f, 0.9f, 8, 2), BLUE, rot: V(0, 0, 90))
            .Part(Knob(0.13f), YELLOW);
        yield return new Kind("double_cone").Part(Lathe(Profile.Pts(0f, -0.5f, 0.34f, 0f, 0f, 0.5f), 10), CORAL);
        yield return new Kind("hollow_tube").Part(Lathe(Profile.Band(0.22f, 0.34f, 0f, 0.9f), 12), VIOLET);
        yield return new Kind("star_prism").Part(Prism(Outline.Star(6, 0.5f, 0.29f), 0.36f), GOLD);
    }

    /// <summary>A sharp-edged extrusion: a prism of the outline.</summary>
    private static Engine.MeshRecipe Prism(System.Numerics.Vector2[] outline, float depth) => Engine.MeshRecipe.Extrude(outline, depth);
}
