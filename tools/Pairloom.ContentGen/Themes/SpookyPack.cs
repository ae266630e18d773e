using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class SpookyPack
{
    public const string THEME = "spooky night";

    /// <summary>A bat's right wing, scalloped along its trailing edge, from the body out to the tip.</summary>
    private static readonly System.Numerics.Vector2[] Wing =
        Outline.Poly(0.05f, 0.1f, 0.2f, 0.2f, 0.38f, 0.3f, 0.62f, 0.2f, 0.56f, 0.06f, 0.48f, -0.08f, 0.4f, 0.0f, 0.32f, -0.16f, 0.22f, -0.06f, 0.1f, -0.14f);

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("pumpkin_lantern")
            .Part(Ball(0.42f, 12, 6), ORANGE, scale: V(1.1f, 0.85f, 1))
            .Part(Cyl(0.05f, 0.14f, 6), LEAF, V(0, 0.4f, 0))
            .Pair(Slab(Outline.Regular(3, 0.08f), 0.04f, 0f), BLACK, V(0.15f, 0.08f, 0.34f), V(-20, 0, 0))
            .Part(Slab(Outline.Poly(-0.2f, 0f, 0.2f, 0f, 0.12f, -0.08f, 0.05f, -0.02f, 0f, -0.09f, -0.05f, -0.02f, -0.12f, -0.08f), 0.04f, 0f), BLACK, V(0, -0.08f, 0.36f), V(-10, 0, 0));
        yield return new Kind("ghost")
            .Part(Slab(Outline.SmoothClosed(2, 0f, 0.5f, 0.3f, 0.38f, 0.34f, 0f, 0.36f, -0.4f, 0.2f, -0.3f, 0.1f, -0.44f, 0f, -0.32f, -0.1f, -0.44f, -0.2f, -0.3f, -0.36f, -0.4f, -0.34f, 0f, -0.3f, 0.38f), 0.3f, 0.1f), WHITE)
            .Pair(Ball(0.06f, 6, 3), BLACK, V(0.1f, 0.18f, 0.15f), scale: V(1, 1.4f, 0.5f))
            .Part(Ball(0.07f, 6, 3), BLACK, V(0, 0.0f, 0.15f), scale: V(1, 1.2f, 0.5f));
        // A wide brim, a crooked crown whose tip flops over it, and a bright band and buckle that show from any side.
        yield return new Kind("witch_hat")
            .Part(Cyl(0.55f, 0.045f, 14), PURPLE)
            .Part(Cone(0.27f, 0.46f, 10, 0.11f), PURPLE, V(0.02f, 0.25f, 0), V(0, 0, -8))
            .Part(Cone(0.115f, 0.4f, 8, 0.0f), PURPLE, V(0.2f, 0.55f, 0), V(0, 0, -62))
            .Part(Cyl(0.265f, 0.11f, 12), LIME, V(0, 0.08f, 0))
            .Part(Bevel(0.16f, 0.14f, 0.05f, 0.02f), GOLD, V(0, 0.08f, 0.26f));
        yield return new Kind("cauldron")
            .Part(Lathe(Profile.Smooth(2, 0f, 0f, 0.3f, 0.05f, 0.42f, 0.3f, 0.34f, 0.55f), 12), CHARCOAL)
            .Part(Ring(0.34f, 0.04f, 10, 3), SLATE, V(0, 0.55f, 0))
            .Part(Cyl(0.32f, 0.03f, 12), LIME, V(0, 0.56f, 0))
            .PartAt(Knob(0.07f), LIME, V(0.1f, 0.6f, 0.05f), V(-0.12f, 0.62f, -0.06f))
            .Around(Cyl(0.04f, 0.14f, 4), CHARCOAL, 3, 0.28f, -0.02f);
        // Lying with its wings spread flat: their scalloped span is the bat's outline from above.
        yield return new Kind("bat")
            .Part(Knob(0.17f), INDIGO, scale: V(1, 1.15f, 0.8f))
            .Part(Slab(Wing, 0.06f, 0.015f), PURPLE)
            .Part(Slab(Outline.Scale(Wing, -1f, 1f), 0.06f, 0.015f), PURPLE)
            .Pair(Cone(0.06f, 0.14f, 4), INDIGO, V(0.08f, 0.2f, 0), V(0, 0, -12))
            .Pair(Bead(0.045f), YELLOW, V(0.065f, 0.05f, 0.12f))
            .Turn(V(-90, 0, 0));
        yield return new Kind("broomstick")
            .Part(Cyl(0.03f, 0.9f, 6), WOOD, V(0, 0.15f, 0), V(0, 0, -60))
            .Part(Cone(0.16f, 0.36f, 8, 0.05f), AMBER, V(-0.46f, -0.12f, 0), V(0, 0, 120))
            .Part(Ring(0.06f, 0.02f, 8, 3), RED, V(-0.34f, -0.05f, 0), V(0, 0, 30));
        yield return new Kind("potion_bottle")
            .Part(Ball(0.28f, 10, 5), VIOLET, V(0, 0.28f, 0))
            .Part(Cyl(0.08f, 0.2f, 8), LILAC, V(0, 0.6f, 0))
            .Part(Cyl(0.1f, 0.08f, 8), BROWN, V(0, 0.74f, 0))
            .Part(Slab(Outline.Star(5, 0.1f, 0.045f), 0.03f, 0f), YELLOW, V(0, 0.3f, 0.27f));
        // The iris looks up from the ball's pole; the veins run along the ball's own edges, so they lie on it exactly.
        var eyeball = new Kind("eyeball")
            .Part(Ball(0.4f, 12, 6), WHITE)
            .Part(Dome(0.2f, 12, 2), LIME, V(0, 0.35f, 0), scale: V(1, 0.3f, 1))
            .Part(Dome(0.1f, 10, 2), BLACK, V(0, 0.385f, 0), scale: V(1, 0.4f, 1));
        foreach (var longitude in new[] { 30f, 150f, 270f })
        {
            var (top, middle, low) = (Vein(60f, longitude), Vein(30f, longitude), Vein(0f, longitude + 30f));
            eyeball.Strut(0.014f, RED, top, middle, 3).Strut(0.014f, RED, middle, low, 3);
        }

        yield return eyeball;
    }

    /// <summary>A vertex of the eyeball's sphere (12 segments, 6 rings): latitudes in steps of 30°, longitudes of 30°.</summary>
    private static System.Numerics.Vector3 Vein(float latitude, float longitude)
    {
        var (lat, lon) = (latitude * MathF.PI / 180f, longitude * MathF.PI / 180f);
        return V(0.4f * MathF.Cos(lat) * MathF.Cos(lon), 0.4f * MathF.Sin(lat), 0.4f * MathF.Cos(lat) * MathF.Sin(lon));
    }
}
