using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;

namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>Mesh recipes with the segment counts that keep a kind well under its triangle budget.</summary>
internal static class Shape
{
    /// <summary>Below this a bevel is not worth keeping.</summary>
    private const float MIN_BEVEL = 0.004f;

    public static MeshRecipe Box(float x, float y, float z) => MeshRecipe.Box(x, y, z);

    /// <summary>A box with smoothly rounded edges (two arc steps).</summary>
    public static MeshRecipe RoundBox(float x, float y, float z, float radius) => MeshRecipe.Box(x, y, z, radius, 2);

    /// <summary>A box with flat 45° bevels.</summary>
    public static MeshRecipe Bevel(float x, float y, float z, float bevel) => MeshRecipe.Box(x, y, z, bevel, 1);

    public static MeshRecipe Ball(float radius, int segments = 10, int rings = 6) => MeshRecipe.Sphere(radius, segments, rings);

    /// <summary>A tiny ball for eyes, seeds and spots (24 triangles).</summary>
    public static MeshRecipe Bead(float radius) => MeshRecipe.Sphere(radius, 6, 3);

    /// <summary>A small ball for noses, ears and knobs (48 triangles).</summary>
    public static MeshRecipe Knob(float radius) => MeshRecipe.Sphere(radius, 8, 4);

    public static MeshRecipe Dome(float radius, int segments = 10, int rings = 3) => MeshRecipe.Hemisphere(radius, segments, rings);

    public static MeshRecipe Cyl(float radius, float height, int segments = 12) => MeshRecipe.Cylinder(radius, height, segments);

    public static MeshRecipe Cone(float radius, float height, int segments = 12, float top = 0f) => MeshRecipe.Cone(radius, height, segments, top);

    public static MeshRecipe Ring(float major, float minor, int segments = 12, int tube = 5) => MeshRecipe.Torus(major, minor, segments, tube);

    public static MeshRecipe Pill(float radius, float height, int segments = 10, int rings = 3) => MeshRecipe.Capsule(radius, height, segments, rings);

    public static MeshRecipe Lathe(Vector2[] profile, int segments = 10) => MeshRecipe.Lathe(profile, segments);

    /// <summary>
    /// An outline given thickness along Z, with a small bevel unless told otherwise. A bevel deep enough to fold the
    /// caps over at a sharp point (a horn, a heart's tip) is made shallower until they lie flat.
    /// </summary>
    public static MeshRecipe Slab(Vector2[] outline, float depth, float bevel = -1f)
    {
        for (var b = bevel < 0f ? MathF.Min(depth * 0.25f, 0.03f) : bevel; b >= MIN_BEVEL; b *= 0.5f)
        {
            var recipe = MeshRecipe.Extrude(outline, depth, b);
            if (CapsLieFlat(recipe.Build())) return recipe;
        }

        return MeshRecipe.Extrude(outline, depth, 0f);
    }

    /// <summary>True when no triangle of the front cap (the face at the greatest Z) is turned over.</summary>
    private static bool CapsLieFlat(MeshData mesh)
    {
        var front = mesh.BoundsMax.Z - 1e-5f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            if (a.Z < front || b.Z < front || c.Z < front) continue;
            if (Vector3.Cross(b - a, c - a).Z < -1e-7f) return false;
        }

        return true;
    }

    /// <summary>A cut gem: a faceted lathe of crown, girdle and pavilion.</summary>
    public static MeshRecipe Gem(float radius, float crown, float table, float pavilion, int facets = 8) =>
        MeshRecipe.Lathe([new(0f, -pavilion), new(radius, 0f), new(radius, crown * 0.3f), new(table, crown)], facets).Faceted();
}
