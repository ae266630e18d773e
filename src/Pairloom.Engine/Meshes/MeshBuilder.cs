using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Collects vertices and triangles while a generator runs, then freezes them into a <see cref="MeshData"/>.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<ushort> _indices = [];

    public int VertexCount => _positions.Count;

    public Vector3 Position(int index) => _positions[index];

    public Vector3 Normal(int index) => _normals[index];

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        if (_positions.Count >= MeshData.MAX_VERTICES)
            throw new InvalidOperationException($"a mesh holds at most {MeshData.MAX_VERTICES} vertices");
        _positions.Add(position);
        _normals.Add(MeshData.SafeNormalize(normal));
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle whose corners are given counter-clockwise seen from outside (right-handed).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Adds a quad as two triangles; corners in the same order as <see cref="AddTriangle"/>.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public MeshData ToMesh() => new([.. _positions], [.. _normals], [.. _indices]);
}
