using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>
/// An indexed triangle list with one normal per vertex.
/// Winding: for every triangle (a, b, c) the right-hand cross product <c>Vector3.Cross(b - a, c - a)</c> points out of
/// the solid, the same way as its vertex normals. Drawn as the numbers stand in a right-handed frame (OpenGL, raylib)
/// front faces are counter-clockwise seen from outside; a renderer that mirrors one axis to show the engine's
/// left-handed world must reverse the winding (or the cull face) as it does so.
/// Meshes built from recipes are shared between every object that uses them: treat the arrays as read-only.
/// </summary>
public sealed class MeshData
{
    /// <summary>Wraps the given arrays (not copied) and measures the bounds.</summary>
    public MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        if (positions.Length != normals.Length)
            throw new ArgumentException($"{positions.Length} positions but {normals.Length} normals");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles");
        foreach (var i in indices)
        {
            if (i >= positions.Length)
                throw new ArgumentException($"index {i} is past the {positions.Length} vertices");
        }

        Positions = positions;
        Normals = normals;
        Indices = indices;
        if (positions.Length == 0) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>The largest number of vertices a mesh can hold with 16-bit indices.</summary>
    public const int MAX_VERTICES = ushort.MaxValue + 1;

    /// <summary>Vertex positions.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Unit vertex normals, one per position.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Three indices per triangle, wound as the class describes.</summary>
    public ushort[] Indices { get; }

    /// <summary>
    /// A colour per vertex (sRGB), multiplied with the renderer's colour; null for one flat colour. Meshes merged
    /// from differently coloured parts carry them, so a whole kind draws in one call.
    /// </summary>
    public Color[]? Colors { get; private init; }

    /// <summary>The same mesh (arrays shared) with a colour for each vertex.</summary>
    public MeshData WithColors(Color[] colors)
    {
        if (colors.Length != Positions.Length)
            throw new ArgumentException($"{colors.Length} colours for {Positions.Length} vertices");
        return new MeshData(Positions, Normals, Indices) { Colors = colors };
    }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Positions.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Lowest corner of the axis-aligned bounds (zero for an empty mesh).</summary>
    public Vector3 BoundsMin { get; }

    /// <summary>Highest corner of the axis-aligned bounds (zero for an empty mesh).</summary>
    public Vector3 BoundsMax { get; }

    /// <summary>Extent of the bounds on each axis.</summary>
    public Vector3 Size => BoundsMax - BoundsMin;

    /// <summary>Centre of the bounds.</summary>
    public Vector3 Center => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>
    /// A copy moved by <paramref name="transform"/> (row-vector convention, as System.Numerics composes matrices).
    /// Normals follow the inverse transpose, and a mirroring transform reverses the winding so faces stay outward.
    /// </summary>
    public MeshData Transformed(Matrix4x4 transform)
    {
        var positions = new Vector3[Positions.Length];
        var normals = new Vector3[Normals.Length];
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(Positions[i], transform);
            normals[i] = SafeNormalize(Vector3.TransformNormal(Normals[i], normalMatrix));
        }

        var indices = (ushort[])Indices.Clone();
        if (transform.GetDeterminant() < 0f)
        {
            for (var t = 0; t < indices.Length; t += 3)
                (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        }

        return new MeshData(positions, normals, indices);
    }

    internal static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
