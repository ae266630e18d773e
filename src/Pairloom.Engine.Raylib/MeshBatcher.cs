using System.Numerics;
using Pairloom.Engine.Meshes;
using Raylib_cs;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Draws the enabled mesh renderers a camera sees with the lit shader: one instanced call per mesh (and
/// winding), every mesh uploaded on first sight and kept. Collects the blob shadows on the way.
/// </summary>
internal sealed class MeshBatcher : IDisposable
{
    // GL culls by screen winding: our faces wind clockwise on screen (see MeshData), so the culled side is GL's front.
    private const int CULL_FACE_FRONT = 0;
    private const int CULL_FACE_BACK = 1;

    private readonly Dictionary<MeshData, GpuMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<GpuMesh> _inUse = new();
    private readonly Dictionary<Transform, int> _casterOf = new(ReferenceEqualityComparer.Instance);
    private Caster[] _casters = new Caster[256];
    private int _casterCount;

    /// <summary>The world bounds of every shadow-casting part of one object, for one shadow under the whole object.</summary>
    private struct Caster
    {
        public Vector3 Min;
        public Vector3 Max;
        public float? Diameter;
    }
    private readonly LitShader _shader = new();

    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }

    public void Draw(Camera camera, Matrix4x4 viewProjection, BlobShadows shadows)
    {
        Collect(camera, shadows);
        DrawCalls = 0;
        Instances = 0;
        if (_inUse.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _shader.Begin(viewProjection, camera.Transform.Position);
        Rlgl.SetCullFace(CULL_FACE_FRONT);
        foreach (var mesh in _inUse) Draw(mesh, mesh.Upright);
        Rlgl.SetCullFace(CULL_FACE_BACK);
        foreach (var mesh in _inUse) Draw(mesh, mesh.Mirrored);
        _shader.End();

        foreach (var mesh in _inUse)
        {
            mesh.Upright.Clear();
            mesh.Mirrored.Clear();
        }
        _inUse.Clear();
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded.Values) mesh.Dispose();
        _uploaded.Clear();
        _shader.Dispose();
    }

    private void Collect(Camera camera, BlobShadows shadows)
    {
        foreach (var r in MeshRenderer.AllEnabled)
        {
            var data = r.Mesh;
            if (data == null || data.VertexCount == 0 || !camera.DrawsLayer(r.GameObject.Layer)) continue;
            var mesh = Upload(r, data);
            var model = r.Transform.LocalToWorldMatrix;
            if (mesh.Upright.Count == 0 && mesh.Mirrored.Count == 0) _inUse.Add(mesh);
            (Determinant3(model) < 0f ? mesh.Mirrored : mesh.Upright).Add(model, r.Color);
            if (r.CastShadow) AddCaster(r, Vector3.Transform(mesh.BoundsCenter, model), WorldExtents(model, mesh.BoundsExtents));
        }
        for (int i = 0; i < _casterCount; i++)
        {
            ref var c = ref _casters[i];
            shadows.Add((c.Min + c.Max) * 0.5f, (c.Max - c.Min) * 0.5f, c.Diameter);
        }
        _casterOf.Clear();
        _casterCount = 0;
    }

    /// <summary>Adds a part's bounds to its object's caster: an object of many parts lays one shadow, not one a part.</summary>
    private void AddCaster(MeshRenderer r, Vector3 centre, Vector3 extents)
    {
        var root = r.Transform.Root;
        if (_casterOf.TryGetValue(root, out int at))
        {
            ref var c = ref _casters[at];
            c.Min = Vector3.Min(c.Min, centre - extents);
            c.Max = Vector3.Max(c.Max, centre + extents);
            if (r.ShadowSize is float d) c.Diameter = Math.Max(c.Diameter ?? 0f, d);
            return;
        }
        if (_casterCount == _casters.Length) Array.Resize(ref _casters, _casterCount * 2);
        _casters[_casterCount] = new Caster { Min = centre - extents, Max = centre + extents, Diameter = r.ShadowSize };
        _casterOf.Add(root, _casterCount++);
    }

    private void Draw(GpuMesh mesh, InstanceList list)
    {
        if (list.Count == 0) return;
        mesh.Draw(list);
        DrawCalls++;
        Instances += list.Count;
    }

    private GpuMesh Upload(MeshRenderer r, MeshData data)
    {
        if (r.RendererCache is GpuMesh cached && ReferenceEquals(cached.Source, data)) return cached;
        if (!_uploaded.TryGetValue(data, out var mesh))
        {
            mesh = new GpuMesh(data);
            _uploaded.Add(data, mesh);
        }
        r.RendererCache = mesh;
        return mesh;
    }

    /// <summary>Half-extents of the world box around a local box of <paramref name="extents"/> (row-vector matrix).</summary>
    private static Vector3 WorldExtents(in Matrix4x4 m, Vector3 e) => new(
        MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
        MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
        MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);

    private static float Determinant3(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
        - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
        + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
}
