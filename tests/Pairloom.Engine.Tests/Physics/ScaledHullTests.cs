/*
 * Compares a MeshCollider hull rescaled after it was made with one made at the final scale, by
 * centre of mass, inverse inertia and support points, and checks that colliders given one array
 * share their hull points. Object builds the floating 2 kg bodies for both tests. The rescale test
 * changes LocalScale, runs one step and only then compares, reading the Jitter2 shape and body
 * data directly.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

/// <summary>Objects that grow or shrink keep their hull and weigh and collide as a hull built at that size.</summary>
public class ScaledHullTests
{
    [Theory]
    [InlineData(0.3f, 0.3f, 0.3f)]
    [InlineData(1.5f, 0.5f, 2f)]
    public void A_rescaled_hull_keeps_its_shape_and_matches_one_built_at_that_scale(float x, float y, float z)
    {
        using var scene = new PhysicsScene();
        var points = HullPoints(new Random(3), 40);
        for (int i = 0; i < points.Length; i++) points[i] += new Vector3(0.3f, 0.1f, -0.2f); // off-centre on purpose
        var grown = Object("grown", points, Vector3.One);
        var shape = grown.AttachedShape;
        var fresh = Object("fresh", points, new Vector3(x, y, z));

        grown.Transform.LocalScale = new Vector3(x, y, z);
        scene.Steps(1);

        // The rescale has to keep the same shape instance, not swap in a newly built one.
        Assert.Same(shape, grown.AttachedShape);
        Assert.True(Vector3.Distance(fresh.Host!.CenterOfMass, grown.Host!.CenterOfMass) < 1e-4f,
            $"centre of mass {grown.Host.CenterOfMass}, built at that scale {fresh.Host.CenterOfMass}");
        AssertClose((JMatrix)fresh.Host.Body!.Data.InverseInertiaWorld, (JMatrix)grown.Host.Body!.Data.InverseInertiaWorld);
        // A support point is the hull's farthest point in a direction. The slanted direction mixes
        // the axes, so an uneven scale such as (1.5, 0.5, 2) applied wrongly to it would show.
        foreach (var direction in new[] { Vector3.UnitX, -Vector3.UnitY, Vector3.Normalize(new Vector3(1f, 2f, -3f)) })
        {
            JVector d = direction;
            fresh.AttachedShape!.SupportMap(d, out var expected);
            grown.AttachedShape!.SupportMap(d, out var actual);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"support towards {direction}: {actual}, built at that scale {expected}");
        }
    }

    [Fact]
    public void Instances_given_one_point_array_share_their_hull_points()
    {
        using var scene = new PhysicsScene();
        var points = HullPoints(new Random(5), 300);

        var a = Object("a", points, Vector3.One);
        var b = Object("b", points, Vector3.One);

        Assert.Same(a.Points, b.Points);
        // Only the points are shared. Each collider has a shape of its own, so that one can be
        // rescaled without the other.
        Assert.NotSame(a.AttachedShape, b.AttachedShape);
    }

    private static MeshCollider Object(string name, Vector3[] points, Vector3 scale)
    {
        var go = new GameObject(name);
        // Set before the collider exists, so the hull is built at this scale from the start; that
        // makes "fresh" a valid reference for "grown".
        go.Transform.LocalScale = scale;
        go.Transform.Position = new Vector3(name.Length * 3f, 5f, 0f);
        var hull = go.AddComponent<MeshCollider>();
        hull.SetPoints(points);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.UseGravity = false;
        return hull;
    }

    // Jitter weighs a point cloud by sampling its surface, so two builds of one hull differ by a few percent of the trace off the diagonal.
    private static void AssertClose(JMatrix expected, JMatrix actual)
    {
        // The sum of the diagonal sets the allowance: a trace of 3 permits 0.12 per entry. The
        // floor of 1e-6 keeps the limit above zero for an empty diagonal.
        float scale = MathF.Max(1e-6f, MathF.Abs(expected.M11) + MathF.Abs(expected.M22) + MathF.Abs(expected.M33));
        // The matrix is symmetric, so the six entries on and above the diagonal stand for the
        // nine.
        float[] e = [expected.M11, expected.M12, expected.M13, expected.M22, expected.M23, expected.M33];
        float[] a = [actual.M11, actual.M12, actual.M13, actual.M22, actual.M23, actual.M33];
        for (int i = 0; i < e.Length; i++)
            Assert.True(MathF.Abs(e[i] - a[i]) < 4e-2f * scale, $"inverse inertia {actual}, built at that scale {expected}");
    }
}
