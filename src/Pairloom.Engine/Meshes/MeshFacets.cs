using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Flat shading: the cut-gem look, and crisp bevels.</summary>
public static class MeshFacets
{
    /// <summary>A copy in which every triangle has its own three vertices carrying the triangle's face normal.</summary>
    public static MeshData Flatten(MeshData mesh)
    {
        var builder = new MeshBuilder();
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = mesh.Positions[indices[t]];
            var b = mesh.Positions[indices[t + 1]];
            var c = mesh.Positions[indices[t + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            builder.AddTriangle(builder.AddVertex(a, normal), builder.AddVertex(b, normal), builder.AddVertex(c, normal));
        }

        return builder.ToMesh();
    }
}
