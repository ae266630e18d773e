using System.Numerics;
using Pairloom.Engine.Meshes;

namespace Pairloom.Engine.Tests.Content;

public class ConvexHullTests
{
    [Fact]
    public void Inner_points_never_become_hull_vertices()
    {
        var random = new Random(7);
        var corners = BoxMesh.Create(new Vector3(2f, 1f, 0.5f)).Positions.Distinct().ToList();
        var cloud = corners.Concat(Enumerable.Range(0, 200).Select(_ =>
            new Vector3(random.NextSingle() - 0.5f, random.NextSingle() * 0.8f - 0.4f, random.NextSingle() * 0.4f - 0.2f))).ToList();

        var hull = ConvexHull.Vertices(cloud, 48);

        Assert.Equal(corners.OrderBy(p => (p.X, p.Y, p.Z)), hull.OrderBy(p => (p.X, p.Y, p.Z)));
    }

    [Fact]
    public void A_reduced_hull_stays_close_to_the_full_one()
    {
        var sphere = SphereMesh.Create(0.5f, 24, 12).Positions;

        var hull = ConvexHull.Vertices(sphere, 40);
        var planes = ConvexHull.Planes(hull);

        Assert.Equal(40, hull.Length);
        Assert.All(hull, p => Assert.Contains(p, sphere));
        Assert.InRange(ConvexHull.DistanceOutside(planes, sphere), 0f, 0.05f);
    }

    [Fact]
    public void The_full_hull_contains_every_point()
    {
        var torus = TorusMesh.Create(0.4f, 0.15f, 16, 8).Positions;

        var planes = ConvexHull.Planes(torus);

        Assert.InRange(ConvexHull.DistanceOutside(planes, torus), 0f, 1e-5f);
        Assert.True(ConvexHull.DistanceOutside(planes, [new Vector3(0f, 0.2f, 0f)]) > 0.04f, "a point above the hole lies outside");
    }
}
