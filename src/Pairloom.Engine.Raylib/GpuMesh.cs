using System.Numerics;
using Pairloom.Engine.Meshes;
using Raylib_cs;
using Color = Pairloom.Engine.Color;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// One <see cref="MeshData"/> uploaded once: a vertex array with positions, normals, colours and indices, whose
/// per-instance attributes (model matrix and colour) read from the frame's shared <see cref="InstanceBuffer"/>.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint _vao;
    private readonly uint _positions;
    private readonly uint _normals;
    private readonly uint _indices;
    private readonly uint _colors;
    private readonly int _indexCount;

    public GpuMesh(MeshData mesh)
    {
        Source = mesh;
        BoundsCenter = mesh.Center;
        BoundsExtents = mesh.Size * 0.5f;
        _indexCount = mesh.Indices.Length;

        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* p = mesh.Positions)
            _positions = Rlgl.LoadVertexBuffer(p, mesh.Positions.Length * sizeof(Vector3), false);
        Rlgl.SetVertexAttribute(LitShader.POSITION_SLOT, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(LitShader.POSITION_SLOT);
        fixed (Vector3* n = mesh.Normals)
            _normals = Rlgl.LoadVertexBuffer(n, mesh.Normals.Length * sizeof(Vector3), false);
        Rlgl.SetVertexAttribute(LitShader.NORMAL_SLOT, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(LitShader.NORMAL_SLOT);
        var colors = LinearColors(mesh);
        Translucent = Array.Exists(colors, c => c.A < 1f);
        fixed (Color* c = colors)
            _colors = Rlgl.LoadVertexBuffer(c, colors.Length * sizeof(Color), false);
        Rlgl.SetVertexAttribute(LitShader.VERTEX_COLOR_SLOT, 4, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(LitShader.VERTEX_COLOR_SLOT);
        fixed (ushort* i = mesh.Indices)
            _indices = Rlgl.LoadVertexBufferElement(i, mesh.Indices.Length * sizeof(ushort), false);
        EnableInstanceAttributes();
        Rlgl.DisableVertexArray();
    }

    public MeshData Source { get; }

    /// <summary>Triangles of one instance.</summary>
    public int TriangleCount => _indexCount / 3;
    public Vector3 BoundsCenter { get; }
    public Vector3 BoundsExtents { get; }

    /// <summary>Some vertex colour lets the background through: the mesh is drawn blended, after the opaque ones.</summary>
    public bool Translucent { get; }

    /// <summary>Instances whose transform keeps the winding.</summary>
    public InstanceList Upright { get; } = new();

    /// <summary>Instances with a mirroring transform (a negative scale): their faces wind the other way.</summary>
    public InstanceList Mirrored { get; } = new();

    /// <summary>Draws <paramref name="count"/> instances of <paramref name="instances"/> from <paramref name="first"/> on in one call with the bound shader.</summary>
    public void Draw(InstanceBuffer instances, int first, int count)
    {
        if (count == 0 || _indexCount == 0) return;
        Rlgl.EnableVertexArray(_vao);
        instances.Bind(first);
        Rlgl.DrawVertexArrayElementsInstanced(0, _indexCount, null, count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_indices);
        Rlgl.UnloadVertexBuffer(_colors);
        Rlgl.UnloadVertexArray(_vao);
    }

    /// <summary>The mesh's vertex colours in linear light (white without them), as the lit shader takes them.</summary>
    private static Color[] LinearColors(MeshData mesh)
    {
        var colors = new Color[mesh.VertexCount];
        if (mesh.Colors == null) Array.Fill(colors, Color.White);
        else for (int i = 0; i < colors.Length; i++) colors[i] = LitShader.LinearWithAlpha(mesh.Colors[i]);
        return colors;
    }

    /// <summary>Marks the per-instance attributes as such; the vertex array must be bound. Each draw points them at its data.</summary>
    private static void EnableInstanceAttributes()
    {
        for (uint column = 0; column < 4; column++) EnableInstanceAttribute(LitShader.MODEL_SLOT + column);
        EnableInstanceAttribute(LitShader.COLOR_SLOT);
    }

    private static void EnableInstanceAttribute(uint slot)
    {
        Rlgl.EnableVertexAttribute(slot);
        Rlgl.SetVertexAttributeDivisor(slot, 1);
    }
}
