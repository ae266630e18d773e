/*
 * Builds the forest theme's models from coloured primitives, yielding each as soon as it is
 * complete. The pine cone and hedgehog gather repeated scales and spines in loops on a local Kind,
 * and the acorn is modelled upright and then turned as a whole. Parts are sunk slightly into one
 * another so that joints stay closed, which is why neighbouring offsets and radii depend on each
 * other.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class ForestPack
{
    public const string THEME = "forest";

    public static IEnumerable<Kind> Kinds()
    {
        var cone = new Kind("pine_cone").Part(Lathe(Profile.Oval(0.24f, 0.4f, 6, 0.3f), 8), BROWN);
        // The scales' radii run 0.21, 0.24, 0.21, 0.18 from the bottom, widest at i = 1. With
        // eight sides 45 degrees apart, 22 degrees per tier is about half a side, so corners of
        // one tier fall between those of the next.
        for (var i = 0; i < 4; i++) cone.Part(Cone(0.24f - 0.03f * Math.Abs(i - 1), 0.12f, 8, 0.1f), CHOCOLATE, V(0, -0.24f + 0.15f * i, 0), V(180, 22 * i, 0));
        yield return cone;
        yield return new Kind("acorn")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.38f, 0.18f, -0.28f, 0.26f, -0.05f, 0.26f, 0.05f), 12), WOOD)
            .Part(Dome(0.3f, 12, 3), CHOCOLATE, V(0, 0.02f, 0), scale: V(1, 0.6f, 1))
            .Part(Cyl(0.03f, 0.14f, 5), BROWN, V(0.02f, 0.24f, 0), V(0, 0, -15))
            // On its side the acorn shows nut and cap, where upright it would be a brown disc like the porcini's cap.
            .Turn(V(0, 0, 70));
        // The outline is listed as x, y pairs from the tip down the right side and back up the
        // left. The left half mirrors the right, so a point moved on one side needs its partner
        // moved too.
        yield return new Kind("maple_leaf")
            .Part(Slab(Outline.Poly(0f, 0.55f, 0.1f, 0.3f, 0.26f, 0.38f, 0.22f, 0.18f, 0.46f, 0.2f, 0.34f, 0f, 0.42f, -0.08f, 0.16f, -0.12f, 0.06f, -0.3f, 0.03f, -0.12f, -0.03f, -0.12f, -0.06f, -0.3f, -0.16f, -0.12f, -0.42f, -0.08f, -0.34f, 0f, -0.46f, 0.2f, -0.22f, 0.18f, -0.26f, 0.38f, -0.1f, 0.3f), 0.06f, 0.015f), ORANGE)
            .Part(Box(0.025f, 0.5f, 0.07f), BROWN, V(0, -0.18f, 0));
        // The tan disc at 0.35 to 0.39 closes the underside of the cap, which starts at 0.38.
        yield return new Kind("porcini")
            .Part(Lathe(Profile.Smooth(2, 0.2f, 0f, 0.24f, 0.18f, 0.16f, 0.4f), 10), CREAM)
            .Part(Dome(0.36f, 12, 3), "#A0522D", V(0, 0.38f, 0), scale: V(1, 0.7f, 1))
            .Part(Cyl(0.34f, 0.04f, 12), TAN, V(0, 0.37f, 0));
        yield return new Kind("tree_stump")
            .Part(Lathe(Profile.Pts(0.42f, 0f, 0.34f, 0.06f, 0.3f, 0.4f), 10), BROWN)
            .Part(Cyl(0.28f, 0.02f, 12), TAN, V(0, 0.4f, 0))
            .PartAt(Ring(0.16f, 0.012f, 10, 3), WOOD, V(0, 0.41f, 0))
            .Part(Slab(Outline.Leaf(0.2f, 0.1f, 4), 0.02f, 0f), LEAF, V(0.2f, 0.3f, 0.22f), V(0, 40, 30));
        var hedgehog = new Kind("hedgehog")
            .Part(Ball(0.3f, 10, 5), BROWN, V(0, 0.22f, 0), scale: V(1, 0.85f, 1.3f))
            .Part(Cone(0.14f, 0.24f, 8), TAN, V(0, 0.16f, 0.44f), V(90, 0, 0))
            .Part(Bead(0.035f), BLACK, V(0, 0.16f, 0.57f))
            .Pair(Bead(0.025f), BLACK, V(0.08f, 0.24f, 0.42f));
        // Directions differ in length, so they are normalised before being scaled to 0.28 and
        // squashed like the 0.3 body, which leaves the spines' centres just under the skin.
        // Straight up gives y = 0.22 + 0.28 * 0.85 = 0.458, below the back's 0.475. None of them
        // points towards +Z, which keeps the face bare.
        foreach (var d in new[] { V(0, 1, 0), V(0.6f, 0.8f, 0), V(-0.6f, 0.8f, 0), V(0, 0.8f, -0.6f), V(0.5f, 0.7f, -0.5f), V(-0.5f, 0.7f, -0.5f), V(0.8f, 0.3f, -0.2f), V(-0.8f, 0.3f, -0.2f), V(0, 0.5f, -0.9f) })
            hedgehog.Part(Cone(0.05f, 0.18f, 4), CHOCOLATE, V(0, 0.22f, 0) + System.Numerics.Vector3.Normalize(d) * 0.28f * V(1, 0.85f, 1.3f), Facing(d));
        yield return hedgehog;
        // Tiers overlap in height: 0.16 to 0.56, 0.44 to 0.8 and 0.7 to 1.02. Seven sides are
        // about 51 degrees apart, so the middle tier's 25 degree turn staggers its corners.
        yield return new Kind("fir_tree")
            .Part(Cyl(0.07f, 0.18f, 6), BROWN, V(0, 0.09f, 0))
            // Three tiers rather than one cone, so from above it is a tree and not a green pyramid.
            .Part(Cone(0.38f, 0.4f, 7).Faceted(), LEAF, V(0, 0.36f, 0))
            .Part(Cone(0.3f, 0.36f, 7).Faceted(), FOREST, V(0, 0.62f, 0), V(0, 25, 0))
            .Part(Cone(0.21f, 0.32f, 7).Faceted(), LEAF, V(0, 0.86f, 0));
        // The tail is a curve over u from 0 to 1, rising from 0.05 to 0.65. Its width term starts
        // and ends at 0.08 and swells to 0.3 halfway.
        yield return new Kind("squirrel")
            .Part(Ball(0.2f, 10, 5), ORANGE, V(0, 0.24f, 0), scale: V(1, 1.2f, 1))
            .Part(Knob(0.13f), ORANGE, V(0, 0.56f, 0.06f))
            .Pair(Cone(0.04f, 0.1f, 4), ORANGE, V(0.06f, 0.68f, 0.06f))
            .Part(Slab(Outline.Taper(u => P(-0.1f - 0.15f * MathF.Sin(u * 2.6f), 0.05f + 0.6f * u), u => 0.08f + 0.22f * MathF.Sin(MathF.PI * u), 8), 0.14f, 0.05f), AMBER, V(0, 0, -0.1f), V(0, 90, 0))
            .Part(Bead(0.025f), BLACK, V(0.06f, 0.6f, 0.17f))
            .Part(Bead(0.025f), BLACK, V(-0.06f, 0.6f, 0.17f));
    }
}
