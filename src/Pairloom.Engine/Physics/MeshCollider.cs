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
/// <remarks>
/// The hull is built once at unit scale; a scaled object wraps it in a linear map that is changed in place
/// when the scale changes, so an object that grows or shrinks every frame never rebuilds its hull.
/// </remarks>
public sealed class MeshCollider : Collider
{
    /// <summary>Point sets larger than this are sampled down to the hull's outermost points (about 42).</summary>
    public const int MAX_HULL_POINTS = 48;

    private HullGeometry? _geometry;
    private PointCloudShape? _unitShape;

    /// <summary>The hull points in use, in local space before scaling.</summary>
    public IReadOnlyList<Vector3> Points => _geometry?.Points ?? [];

    /// <summary>Takes the hull from these points; non-finite points are skipped. Fewer than four make no hull.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points) => Use(HullGeometry.Of(points));

    /// <summary>
    /// Takes the hull from these points, as <see cref="SetPoints(ReadOnlySpan{Vector3})"/>. Colliders given the
    /// same array share one hull and its mass figures, so keep the array unchanged after passing it.
    /// </summary>
    public void SetPoints(Vector3[] points) => Use(HullGeometry.Of(points));

    private protected override bool IsAwaitingGeometry => _geometry == null || _geometry.Points.Length == 0;

    internal override bool TryGetVolume(Vector3 scale, out float volume, out Vector3 centroid)
    {
        if (_geometry is not { HasVolume: true } g)
        {
            volume = 0f;
            centroid = Vector3.Zero;
            return false;
        }
        volume = g.Volume * MathF.Abs(scale.X * scale.Y * scale.Z);
        centroid = g.Centroid * scale;
        return volume > 0f;
    }

    private protected override RigidBodyShape BuildShape(Vector3 scale, Vector3 origin)
    {
        if (_geometry is not { } g || g.Points.Length < 4) throw new ArgumentException("fewer than four hull points");
        _unitShape ??= g.NewUnitShape();
        return new TransformedShape(_unitShape, g.Centroid * scale - origin, JMatrix.CreateScale(scale));
    }

    private protected override bool TryRescale(RigidBodyShape shape, Vector3 scale, Vector3 origin)
    {
        if (shape is not TransformedShape placed || placed.OriginalShape != _unitShape || _geometry == null) return false;
        placed.Transformation = JMatrix.CreateScale(scale);
        // Each setter measures the shape's bounds again; a lone hull's offset stays zero as it grows.
        JVector translation = _geometry.Centroid * scale - origin;
        if (placed.Translation != translation) placed.Translation = translation;
        return true;
    }

    private void Use(HullGeometry geometry)
    {
        _geometry = geometry;
        _unitShape = null;
        GeometryChanged();
    }
}
