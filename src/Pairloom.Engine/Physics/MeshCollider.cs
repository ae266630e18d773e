using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

/// <summary>
/// The convex hull of a point set in the object's local space, usually a mesh's vertex positions. Large sets
/// are cut down to at most <see cref="MAX_HULL_POINTS"/> points on the hull, since contact cost grows with
/// every point. On a rigid body the hull's centre of mass becomes the body's origin and the object keeps its
/// drawn position.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Point sets larger than this are sampled down to the hull's outermost points (about 42).</summary>
    public const int MAX_HULL_POINTS = 48;

    private Vector3[] _points = [];
    private Vector3 _volumeScale;
    private float _volume = -1f;
    private Vector3 _centroid;

    /// <summary>The hull points in use, in local space before scaling.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Takes the hull from these points; non-finite points are skipped. Fewer than four make no hull.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        var kept = new List<JVector>(points.Length);
        foreach (var p in points)
            if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)) kept.Add(p);
        if (kept.Count > MAX_HULL_POINTS) kept = ShapeHelper.SampleHull(kept, subdivisions: 1);
        _points = new Vector3[kept.Count];
        for (int i = 0; i < kept.Count; i++) _points[i] = kept[i];
        _volume = -1f;
        GeometryChanged();
    }

    private protected override bool IsAwaitingGeometry => _points.Length == 0;

    /// <inheritdoc cref="SetPoints(ReadOnlySpan{Vector3})"/>
    public void SetPoints(Vector3[] points) => SetPoints(points.AsSpan());

    internal override bool TryGetVolume(Vector3 scale, out float volume, out Vector3 centroid)
    {
        if (_volume < 0f || _volumeScale != scale)
        {
            _volumeScale = scale;
            _volume = 0f;
            _centroid = Vector3.Zero;
            if (_points.Length >= 4)
            {
                try
                {
                    new PointCloudShape(Scaled(scale)).CalculateMassInertia(out _, out var com, out float mass);
                    _volume = mass;
                    _centroid = com;
                }
                catch (InvalidOperationException)
                {
                    // A flat or degenerate hull: it has no volume to weigh; building its shape reports it.
                }
            }
        }
        volume = _volume;
        centroid = _centroid;
        return _volume > 0f;
    }

    private protected override RigidBodyShape BuildShape(Vector3 scale, Vector3 origin)
    {
        if (_points.Length < 4) throw new ArgumentException("fewer than four hull points");
        return new PointCloudShape(Scaled(scale)) { Shift = -origin };
    }

    private JVector[] Scaled(Vector3 scale)
    {
        var scaled = new JVector[_points.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = _points[i] * scale;
        return scaled;
    }
}
