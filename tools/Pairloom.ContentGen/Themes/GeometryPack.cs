using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>
/// Shape friends: chunky toy shapes, each with a smiling face on both sides. Every outline is symmetric, so a
/// shape looks the same whichever face it lands on, and its outline is what tells it apart from above.
/// </summary>
internal static class GeometryPack
{
    public const string THEME = "geometry";

    private const float DEPTH = 0.28f;

    /// <summary>The face's size on a shape of ordinary size: big enough to read at play size.</summary>
    private const float FACE = 1.45f;

    public static IEnumerable<Kind> Kinds()
    {
        yield return Friend("shape_triangle", CORAL, Outline.Regular(3, 0.56f), P(0f, -0.08f));
        yield return Friend("shape_square", SKY, Outline.RoundRect(0.8f, 0.8f, 0.08f, 1), P(0f, 0f));
        yield return Friend("shape_pentagon", LIME, Outline.Regular(5, 0.48f), P(0f, -0.02f));
        yield return Friend("shape_hexagon", AMBER, Outline.Regular(6, 0.46f, 0f), P(0f, 0f));
        yield return Friend("shape_circle", PINK, Outline.Ellipse(0.42f, 0.42f, 18), P(0f, 0f));
        yield return Friend("shape_diamond", MINT, Outline.Poly(0f, -0.55f, 0.38f, 0f, 0f, 0.55f, -0.38f, 0f), P(0f, 0f), 0.75f);
        yield return Friend("shape_star", VIOLET, Outline.Star(5, 0.56f, 0.28f), P(0f, -0.01f), 0.75f);
        yield return Friend("shape_arch", INDIGO, Outline.Arc(0.12f, 0.5f, 0f, 180f, 8), P(0f, 0.3f), 0.75f, smile: false);
    }

    /// <summary>A shape with two eyes and a smile about <paramref name="face"/> on each side; <paramref name="size"/> scales the face.</summary>
    private static Kind Friend(string name, string color, Vector2[] outline, Vector2 face, float size = 1f, bool smile = true)
    {
        size *= FACE;
        var kind = new Kind(name).Part(Slab(outline, DEPTH, 0.06f), color);
        var mouth = Slab(Outline.Stroke(0.045f * size, Outline.ArcPath(Vector2.Zero, 0.09f * size, 200f, 340f, 4)), 0.06f, 0f);
        foreach (var side in new[] { 1f, -1f })
        {
            var z = side * (DEPTH / 2f - 0.02f);
            kind.Part(Bead(0.055f * size), CHARCOAL, V(face.X - 0.11f * size, face.Y + 0.06f * size, z))
                .Part(Bead(0.055f * size), CHARCOAL, V(face.X + 0.11f * size, face.Y + 0.06f * size, z));
            if (smile) kind.Part(mouth, CHARCOAL, V(face.X, face.Y + 0.02f * size, side * (DEPTH / 2f)), V(0, side > 0f ? 0 : 180, 0));
        }

        // Flat on the floor, a face up.
        return kind.Turn(V(-90, 0, 0));
    }
}
