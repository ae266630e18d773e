using System.Numerics;
using Pairloom.Engine.Meshes;
using Raylib_cs;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Draws the enabled mesh renderers a camera sees with the lit shader: one instanced call per mesh (and
/// winding), nearest first, every mesh uploaded on first sight and kept. Collects the blob shadows on the way.
/// </summary>
internal sealed class MeshBatcher : IDisposable
{
    // GL culls by screen winding: our faces wind clockwise on screen (see MeshData), so the culled side is GL's front.
    private const int CULL_FACE_FRONT = 0;
    private const int CULL_FACE_BACK = 1;

    /// <summary>
    /// Triangles handed to the GPU at a time. A software renderer transforms and bins triangles on this thread
    /// but shades pixels on its own threads, and only once it is handed them: handed over in parts, the pile's
    /// first draws are shaded while the rest are still being transformed. Each part costs the rasteriser one
    /// more pass over the screen's tiles, so the parts stay few.
    /// </summary>
    private const int TRIANGLES_PER_FLUSH = 8000;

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
    private readonly InstanceBuffer _instances = new();
    private Batch[] _batches = new Batch[128];

    /// <summary>One draw call: the instances of one mesh that share a winding, and where they lie in the frame's upload.</summary>
    private struct Batch(GpuMesh mesh, bool mirrored, InstanceList list)
    {
        public readonly GpuMesh Mesh = mesh;
        public readonly bool Mirrored = mirrored;
        public readonly InstanceList List = list;
        public readonly bool Translucent = mesh.Translucent || list.Translucent;
        public int First;
        public readonly int Count => List.Count;
    }

    /// <summary>Opaque draws nearest first, then the see-through ones farthest first, so each blends over what lies behind it.</summary>
    private sealed class DrawOrder : IComparer<Batch>
    {
        public static readonly DrawOrder Instance = new();

        public int Compare(Batch a, Batch b)
        {
            if (a.Translucent != b.Translucent) return a.Translucent ? 1 : -1;
            int nearFirst = a.List.NearestDistance.CompareTo(b.List.NearestDistance);
            return a.Translucent ? -nearFirst : nearFirst;
        }
    }

    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }

    public void Draw(Camera camera, Matrix4x4 viewProjection, BlobShadows shadows)
    {
        Collect(camera, shadows);
        DrawCalls = 0;
        Instances = 0;
        if (_inUse.Count == 0) return;

        int batchCount = PackBatches();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _shader.Begin(viewProjection, camera.Transform.Position);
        // Opaque colours need no blending, and a software GPU then writes pixels without reading them back.
        Rlgl.DisableColorBlend();
        bool blending = false;
        bool? mirrored = null;
        int sinceFlush = 0;
        for (int i = 0; i < batchCount; i++)
        {
            ref var b = ref _batches[i];
            if (b.Translucent && !blending)
            {
                blending = true;
                Rlgl.EnableColorBlend();
            }
            if (b.Mirrored != mirrored)
            {
                mirrored = b.Mirrored;
                Rlgl.SetCullFace(b.Mirrored ? CULL_FACE_BACK : CULL_FACE_FRONT);
            }
            b.Mesh.Draw(_instances, b.First, b.Count);
            DrawCalls++;
            Instances += b.Count;
            sinceFlush += b.Mesh.TriangleCount * b.Count;
            if (sinceFlush >= TRIANGLES_PER_FLUSH)
            {
                GlSubmit.Flush();
                sinceFlush = 0;
            }
        }
        Rlgl.SetCullFace(CULL_FACE_BACK);
        Rlgl.EnableColorBlend();
        _shader.End();
        foreach (var mesh in _inUse)
        {
            mesh.Upright.Clear();
            mesh.Mirrored.Clear();
        }
        _inUse.Clear();
        Array.Clear(_batches, 0, batchCount);
    }

    /// <summary>
    /// Orders the draws (opaque ones nearest first, so the depth test spares the pixels of what lies behind, the
    /// floor under the pile above all) and puts every instance of the frame in one upload. Returns the number of draws.
    /// </summary>
    private int PackBatches()
    {
        int needed = _inUse.Count * 2;
        if (_batches.Length < needed) _batches = new Batch[Math.Max(needed, _batches.Length * 2)];
        int count = 0;
        foreach (var mesh in _inUse)
        {
            if (mesh.Upright.Count > 0) _batches[count++] = new Batch(mesh, false, mesh.Upright);
            if (mesh.Mirrored.Count > 0) _batches[count++] = new Batch(mesh, true, mesh.Mirrored);
        }
        Array.Sort(_batches, 0, count, DrawOrder.Instance);
        for (int i = 0; i < count; i++)
        {
            ref var b = ref _batches[i];
            b.First = _instances.Append(b.List);
        }
        _instances.Upload();
        return count;
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded.Values) mesh.Dispose();
        _uploaded.Clear();
        _instances.Dispose();
        _shader.Dispose();
    }

    private void Collect(Camera camera, BlobShadows shadows)
    {
        var eye = camera.Transform.Position;
        foreach (var r in MeshRenderer.AllEnabled)
        {
            var data = r.Mesh;
            if (data == null || data.VertexCount == 0 || !camera.DrawsLayer(r.GameObject.Layer)) continue;
            var mesh = Upload(r, data);
            var model = r.Transform.LocalToWorldMatrix;
            var centre = Vector3.Transform(mesh.BoundsCenter, model);
            if (mesh.Upright.Count == 0 && mesh.Mirrored.Count == 0) _inUse.Add(mesh);
            (Determinant3(model) < 0f ? mesh.Mirrored : mesh.Upright).Add(model, r.Color, Vector3.DistanceSquared(eye, centre));
            if (r.CastShadow) AddCaster(r, centre, WorldExtents(model, mesh.BoundsExtents));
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
