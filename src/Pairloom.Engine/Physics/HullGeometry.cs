using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

/// <summary>
/// A convex hull at unit scale with its volume and centre worked out once: every instance of a kind shares
/// it, and any scale of it follows from these figures (volume by the scale's determinant, centre by the
/// scale itself) without building the hull again.
/// </summary>
internal sealed class HullGeometry
{
    // Keyed by the caller's point array, so the instances of one template share one hull and one mass result.
    private static readonly ConditionalWeakTable<Vector3[], HullGeometry> Shared = new();

    private readonly PointCloudShape? _prototype;

    private HullGeometry(ReadOnlySpan<Vector3> source)
    {
        var kept = new List<JVector>(source.Length);
        foreach (var p in source)
            if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)) kept.Add(p);
        if (kept.Count > MeshCollider.MAX_HULL_POINTS) kept = ShapeHelper.SampleHull(kept, subdivisions: 1);
        Points = new Vector3[kept.Count];
        for (int i = 0; i < kept.Count; i++) Points[i] = kept[i];
        if (kept.Count < 4) return;
        try
        {
            var shape = new PointCloudShape(kept);
            shape.CalculateMassInertia(out _, out var com, out float volume);
            shape.Shift = -com;
            Volume = volume;
            Centroid = com;
            _prototype = shape;
        }
        catch (InvalidOperationException)
        {
            // A flat or degenerate hull: it has no volume to weigh; building its shape reports it.
        }
    }

    /// <summary>The hull points in use, in local space before scaling.</summary>
    public Vector3[] Points { get; }

    /// <summary>The volume at unit scale; zero when the points span no volume.</summary>
    public float Volume { get; }

    /// <summary>The centre of the volume at unit scale.</summary>
    public Vector3 Centroid { get; }

    public bool HasVolume => _prototype != null;

    public static HullGeometry Of(Vector3[] points)
    {
        if (Shared.TryGetValue(points, out var known)) return known;
        var made = new HullGeometry(points);
        Shared.AddOrUpdate(points, made);
        return made;
    }

    public static HullGeometry Of(ReadOnlySpan<Vector3> points) => new(points);

    /// <summary>
    /// A shape of its own for one body (Jitter gives each shape one body), centred on the unit centroid and
    /// sharing the vertices and the mass figures of the prototype.
    /// </summary>
    public PointCloudShape NewUnitShape()
    {
        if (_prototype == null) throw new ArgumentException("the hull points span no volume");
        return _prototype.Clone();
    }
}
