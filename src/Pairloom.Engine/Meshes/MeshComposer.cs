using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Composition: several meshes, each moved by its own transform, merged into one.</summary>
public static class MeshComposer
{
    /// <summary>
    /// Merges the parts into one mesh (see <see cref="MeshData.Transformed"/> for how each transform applies).
    /// Throws when the result would pass <see cref="MeshData.MAX_VERTICES"/>.
    /// </summary>
    public static MeshData Merge(IEnumerable<(MeshData Mesh, Matrix4x4 Transform)> parts)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        foreach (var (mesh, transform) in parts)
        {
            var moved = mesh.Transformed(transform);
            var offset = positions.Count;
            if (offset + moved.VertexCount > MeshData.MAX_VERTICES)
                throw new InvalidOperationException($"a merged mesh holds at most {MeshData.MAX_VERTICES} vertices");
            positions.AddRange(moved.Positions);
            normals.AddRange(moved.Normals);
            foreach (var i in moved.Indices) indices.Add((ushort)(i + offset));
        }

        return new MeshData([.. positions], [.. normals], [.. indices]);
    }

    /// <summary>Merges the parts as <see cref="Merge"/> does, each vertex keeping its part's colour.</summary>
    public static MeshData MergeColored(IReadOnlyList<(MeshData Mesh, Matrix4x4 Transform, Color Color)> parts)
    {
        var merged = Merge(parts.Select(p => (p.Mesh, p.Transform)));
        var colors = new Color[merged.VertexCount];
        int at = 0;
        foreach (var (mesh, _, color) in parts)
        {
            Array.Fill(colors, color, at, mesh.VertexCount);
            at += mesh.VertexCount;
        }
        return merged.WithColors(colors);
    }
}
