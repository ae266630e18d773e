/*
 * Tests the convex hull code by what its results enclose. Planes turns points into bounding
 * planes, and DistanceOutside measures how far a set of points sticks out of them, so containment
 * is checked without fixing which faces are built. Vertices picks hull points up to a given limit,
 * and is tested both with room to spare and when it has to leave points out.
 */
using System.Numerics;
using Pairloom.Engine.Meshes;

namespace Pairloom.Engine.Tests.Content;

public class ConvexHullTests
{
    // Hull points of a bench of boxes after rounding to four decimals: faces that should be coplanar differ by a hair,
    // which once let the hull's visible region split and leave points a fifth of a unit outside.
    private static readonly Vector3[] RoundedBench =
    [
        new(-0.55f, -0.0122f, 0.0978f), new(0.55f, 0.3178f, -0.1956f), new(0.495f, -0.3666f, 0.1834f), new(-0.495f, -0.3667f, -0.1589f),
        new(-0.5378f, 0.3178f, -0.2078f), new(0.495f, -0.3667f, -0.1589f), new(-0.495f, -0.3666f, 0.1834f), new(0.5378f, 0.0122f, 0.2078f),
        new(-0.495f, 0.3667f, -0.0855f), new(-0.5378f, 0.0122f, 0.2078f), new(0.495f, 0.3667f, -0.0855f), new(-0.55f, 0.3178f, -0.0978f),
        new(0.495f, 0.3667f, -0.1589f), new(0.55f, 0.3178f, -0.0978f), new(-0.495f, 0.3667f, -0.1589f), new(0.55f, -0.0122f, -0.0611f),
        new(-0.55f, 0.1711f, -0.1956f), new(0.5378f, 0.1711f, -0.2078f), new(0.55f, -0.0122f, 0.1956f), new(-0.55f, -0.0122f, 0.1956f),
        new(0.5378f, 0.3178f, -0.2078f), new(-0.55f, 0.3178f, -0.1956f), new(-0.5378f, 0.1711f, -0.2078f), new(-0.55f, -0.0122f, -0.0611f),
        new(0.55f, 0.1711f, -0.1956f), new(0.55f, 0.0122f, 0.1956f), new(-0.55f, 0.0122f, 0.1956f), new(0.5378f, 0.33f, -0.1956f),
        new(-0.5378f, 0.33f, -0.1956f), new(0.5378f, -0.0122f, 0.2078f), new(-0.5378f, -0.0122f, 0.2078f), new(0.5378f, 0.33f, -0.0978f),
        new(-0.5378f, 0.33f, -0.0978f), new(0.4338f, -0.3667f, -0.0855f), new(-0.495f, -0.3667f, -0.0855f), new(0.495f, -0.3667f, -0.0855f),
    ];

    [Fact]
    public void Nearly_coplanar_points_still_give_a_hull_around_all_of_them()
    {
        var planes = ConvexHull.Planes(RoundedBench);

        // The tolerance matches the last decimal kept in the rounded input.
        Assert.InRange(ConvexHull.DistanceOutside(planes, RoundedBench), 0f, 1e-4f);
    }

    [Fact]
    public void Inner_points_never_become_hull_vertices()
    {
        // A fixed seed gives the same cloud on each run with the same runtime.
        var random = new Random(7);
        // A box mesh repeats each corner for its faces; Distinct brings them down to the eight
        // corners. They lie at ±1, ±0.5 and ±0.25, while the random points stay within ±0.5, ±0.4
        // and ±0.2, strictly inside.
        var corners = BoxMesh.Create(new Vector3(2f, 1f, 0.5f)).Positions.Distinct().ToList();
        var cloud = corners.Concat(Enumerable.Range(0, 200).Select(_ =>
            new Vector3(random.NextSingle() - 0.5f, random.NextSingle() * 0.8f - 0.4f, random.NextSingle() * 0.4f - 0.2f))).ToList();

        var hull = ConvexHull.Vertices(cloud, 48);

        // Both sides are sorted because the order of the hull's vertices is not part of the check.
        Assert.Equal(corners.OrderBy(p => (p.X, p.Y, p.Z)), hull.OrderBy(p => (p.X, p.Y, p.Z)));
    }

    [Fact]
    public void A_reduced_hull_stays_close_to_the_full_one()
    {
        var sphere = SphereMesh.Create(0.5f, 24, 12).Positions;

        var hull = ConvexHull.Vertices(sphere, 40);
        var planes = ConvexHull.Planes(hull);

        Assert.Equal(40, hull.Length);
        // The reduced hull must pick existing points, not make new ones.
        Assert.All(hull, p => Assert.Contains(p, sphere));
        // Dropping vertices cuts into the sphere; a tenth of its radius is the most allowed.
        Assert.InRange(ConvexHull.DistanceOutside(planes, sphere), 0f, 0.05f);
    }

    [Fact]
    public void The_full_hull_contains_every_point()
    {
        var torus = TorusMesh.Create(0.4f, 0.15f, 16, 8).Positions;

        var planes = ConvexHull.Planes(torus);

        Assert.InRange(ConvexHull.DistanceOutside(planes, torus), 0f, 1e-5f);
        // The hull spans the hole with a flat top at the tube radius, y = 0.15, so this point is
        // about 0.05 outside.
        Assert.True(ConvexHull.DistanceOutside(planes, [new Vector3(0f, 0.2f, 0f)]) > 0.04f, "a point above the hole lies outside");
    }
}
