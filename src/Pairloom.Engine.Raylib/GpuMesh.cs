using System.Numerics;
using Pairloom.Engine.Meshes;
using Raylib_cs;
using Color = Pairloom.Engine.Color;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// One <see cref="MeshData"/> uploaded once: a vertex array with positions, normals and indices, plus an
/// instance buffer refilled every draw with the model matrices and colours of every object using the mesh.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint _vao;
    private readonly uint _positions;
    private readonly uint _normals;
    private readonly uint _indices;
    private readonly uint _colors;
    private readonly int _indexCount;
    private uint _instances;
    private int _instanceCapacity;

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
        var colors = mesh.Colors ?? WhiteFor(mesh.VertexCount);
        fixed (Color* c = colors)
            _colors = Rlgl.LoadVertexBuffer(c, colors.Length * sizeof(Color), false);
        Rlgl.SetVertexAttribute(LitShader.VERTEX_COLOR_SLOT, 4, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(LitShader.VERTEX_COLOR_SLOT);
        fixed (ushort* i = mesh.Indices)
            _indices = Rlgl.LoadVertexBufferElement(i, mesh.Indices.Length * sizeof(ushort), false);
        CreateInstanceBuffer(64);
        Rlgl.DisableVertexArray();
    }

    public MeshData Source { get; }
    public Vector3 BoundsCenter { get; }
    public Vector3 BoundsExtents { get; }

    /// <summary>Instances whose transform keeps the winding.</summary>
    public InstanceList Upright { get; } = new();

    /// <summary>Instances with a mirroring transform (a negative scale): their faces wind the other way.</summary>
    public InstanceList Mirrored { get; } = new();

    /// <summary>Draws every instance of <paramref name="list"/> in one call with the bound shader.</summary>
    public void Draw(InstanceList list)
    {
        if (list.Count == 0 || _indexCount == 0) return;
        Rlgl.EnableVertexArray(_vao);
        if (list.Count > _instanceCapacity)
        {
            Rlgl.UnloadVertexBuffer(_instances);
            CreateInstanceBuffer(Math.Max(list.Count, _instanceCapacity * 2));
        }
        fixed (float* data = list.Data)
            Rlgl.UpdateVertexBuffer(_instances, data, list.Count * InstanceList.FLOATS_PER_INSTANCE * sizeof(float), 0);
        Rlgl.DrawVertexArrayElementsInstanced(0, _indexCount, null, list.Count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_indices);
        Rlgl.UnloadVertexBuffer(_colors);
        Rlgl.UnloadVertexBuffer(_instances);
        Rlgl.UnloadVertexArray(_vao);
    }

    private static Color[] WhiteFor(int count)
    {
        var white = new Color[count];
        Array.Fill(white, Color.White);
        return white;
    }

    /// <summary>Makes the instance buffer and points the per-instance attributes at it; the vertex array must be bound.</summary>
    private void CreateInstanceBuffer(int capacity)
    {
        int stride = InstanceList.FLOATS_PER_INSTANCE * sizeof(float);
        _instanceCapacity = capacity;
        _instances = Rlgl.LoadVertexBuffer(null, capacity * stride, true);
        for (uint column = 0; column < 4; column++)
            InstanceAttribute(LitShader.MODEL_SLOT + column, stride, (int)column * 4 * sizeof(float));
        InstanceAttribute(LitShader.COLOR_SLOT, stride, 16 * sizeof(float));
    }

    private static void InstanceAttribute(uint slot, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(slot, 4, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(slot);
        Rlgl.SetVertexAttributeDivisor(slot, 1);
    }
}
