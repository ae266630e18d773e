using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>
/// Convex hulls of point clouds by incremental construction (each step adds the point farthest outside the hull so
/// far). Stopping early gives the few points that matter most for a collision hull.
/// </summary>
public static class ConvexHull
{
    /// <summary>
    /// At most <paramref name="maxVertices"/> points of the hull of <paramref name="points"/>, chosen greedily: every
    /// next point is the one lying farthest outside the hull of those chosen before it, so the hull they span stays as
    /// close to the full hull as that many points allow. With fewer hull vertices than the limit, all of them.
    /// </summary>
    public static Vector3[] Vertices(IReadOnlyList<Vector3> points, int maxVertices)
    {
        if (maxVertices < 4) throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "a hull needs at least 4 vertices");
        var hull = new IncrementalHull(points);
        hull.Grow(maxVertices);
        return hull.ChosenVertices();
    }

    /// <summary>The face planes of the hull of <paramref name="points"/>, normals pointing outward.</summary>
    public static Plane[] Planes(IReadOnlyList<Vector3> points)
    {
        var hull = new IncrementalHull(points);
        hull.Grow(int.MaxValue);
        return hull.FacePlanes();
    }

    /// <summary>How far the farthest of <paramref name="points"/> lies outside the hull given by <paramref name="planes"/> (0 when all are inside).</summary>
    public static float DistanceOutside(IReadOnlyList<Plane> planes, IReadOnlyList<Vector3> points)
    {
        var worst = 0f;
        foreach (var p in points)
        {
            var inside = float.MinValue;
            foreach (var plane in planes) inside = MathF.Max(inside, Plane.DotCoordinate(plane, p));
            worst = MathF.Max(worst, inside);
        }

        return worst;
    }
}
