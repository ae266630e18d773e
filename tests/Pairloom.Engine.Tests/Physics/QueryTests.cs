/*
 * Exercises the physics queries Raycast, RaycastAll and OverlapSphere against small scenes of
 * boxes and a ball. Each test first creates a PhysicsScene, disposed at the end by its using
 * declaration, and then adds colliders through the helpers imported statically from that class.
 * The queries are static calls that take no scene, so the scene has to exist before them. No test
 * steps the simulation: results depend on placement alone, and a collider must be visible to
 * queries as soon as it is made or moved.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

public class QueryTests
{
    // Along +z from the origin: a trigger (layer 3) whose face is at 2.5, a static box (layer 1) at 4.5 and a
    // floating rigid box (layer 2) at 9.5.
    private static void BuildRow()
    {
        var zone = Box("zone", new Vector3(0f, 0f, 3f), Vector3.One);
        zone.IsTrigger = true;
        zone.GameObject.Layer = 3;
        Box("near", new Vector3(0f, 0f, 5f), Vector3.One).GameObject.Layer = 1;
        // The mass gives this box a rigidbody, which the other two lack; the ray test tells them
        // apart by that.
        var far = Box("far", new Vector3(0f, 0f, 10f), Vector3.One, mass: 1f);
        far.AttachedRigidbody!.UseGravity = false;
        far.GameObject.Layer = 2;
    }

    /// <summary>
    /// Mask bit n selects layer n, so 1 &lt;&lt; 2 passes over zone and near and reaches far. The
    /// reaches 4.4 and 4.6 bracket the near face at 4.5.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.EVERYTHING, QueryTriggerInteraction.Collide, float.PositiveInfinity, "zone", 2.5f)]
    [InlineData(LayerMask.EVERYTHING, QueryTriggerInteraction.Ignore, float.PositiveInfinity, "near", 4.5f)]
    [InlineData(1 << 2, QueryTriggerInteraction.Collide, float.PositiveInfinity, "far", 9.5f)]
    [InlineData(LayerMask.EVERYTHING, QueryTriggerInteraction.Ignore, 4.4f, null, 0f)]
    [InlineData((1 << 1) | (1 << 2), QueryTriggerInteraction.Collide, 4.6f, "near", 4.5f)]
    [InlineData(1 << 5, QueryTriggerInteraction.Collide, float.PositiveInfinity, null, 0f)]
    public void A_ray_returns_the_nearest_hit_on_its_layers_within_its_reach(int mask, QueryTriggerInteraction triggers, float maxDistance, string? expected, float distance)
    {
        using var scene = new PhysicsScene();
        BuildRow();
        // The direction has length 7: if distance were counted in multiples of it, near would come
        // back at 4.5 / 7, about 0.64, instead of 4.5.
        var ray = new Ray(Vector3.Zero, new Vector3(0f, 0f, 7f));

        bool hit = Engine.Physics.Raycast(ray, out var result, maxDistance, mask, triggers);

        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, result.Collider.Name);
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), result.Point);
        Assert.True(Vector3.Dot(result.Normal, -Vector3.UnitZ) > 0.999f, $"normal {result.Normal}");
        Assert.Equal(expected == "far", result.Rigidbody != null);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        using var scene = new PhysicsScene();
        BuildRow();

        var hits = Engine.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 20f);

        Assert.Equal(["zone", "near", "far"], hits.Select(h => h.Collider.Name));
        Assert.Equal([2.5f, 4.5f, 9.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    /// <summary>
    /// At x = 2 a radius of 1.2 spans 0.8 to 3.2, between a's end at 0.5 and c's start at 3.5. At
    /// (0.75, 0.75) the corner of a is about 0.354 away, so radius 0.3 misses it although the
    /// bounding boxes overlap.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1.2f, LayerMask.EVERYTHING, QueryTriggerInteraction.Collide, "b")]
    [InlineData(3f, 0f, 1.2f, LayerMask.EVERYTHING, QueryTriggerInteraction.Collide, "b,c")]
    [InlineData(3f, 0f, 1.2f, LayerMask.EVERYTHING, QueryTriggerInteraction.Ignore, "b")]
    [InlineData(3f, 0f, 10f, 1 << 4, QueryTriggerInteraction.Collide, "a,d")]
    [InlineData(0.75f, 0.75f, 0.3f, LayerMask.EVERYTHING, QueryTriggerInteraction.Collide, "")]
    [InlineData(0f, 0.6f, 0.15f, LayerMask.EVERYTHING, QueryTriggerInteraction.Collide, "a")]
    public void OverlapSphere_finds_the_colliders_it_touches(float x, float y, float radius, int mask, QueryTriggerInteraction triggers, string expected)
    {
        using var scene = new PhysicsScene();
        // Unit boxes at x = 0, 2, 4 and a ball at 6; c is a trigger; a and d are on layer 4.
        Box("a", new Vector3(0f, 0f, 0f), Vector3.One).GameObject.Layer = 4;
        Box("b", new Vector3(2f, 0f, 0f), Vector3.One);
        Box("c", new Vector3(4f, 0f, 0f), Vector3.One).IsTrigger = true;
        Ball("d", new Vector3(6f, 0f, 0f), 0.5f, mass: 0f).GameObject.Layer = 4;

        var found = Engine.Physics.OverlapSphere(new Vector3(x, y, 0f), radius, mask, triggers);

        // Sorted first, so the test does not depend on the order in which colliders come back.
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name).Order()));
    }

    [Fact]
    public void Queries_see_a_static_collider_where_its_transform_was_moved()
    {
        using var scene = new PhysicsScene();
        var wall = Box("wall", new Vector3(0f, 0f, 5f), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Engine.Physics.Raycast(ray, out var before));

        // No step runs before the second ray, so the query itself has to pick up the new pose.
        wall.Transform.Position = new Vector3(0f, 0f, 8f);

        Assert.True(Engine.Physics.Raycast(ray, out var after));
        Assert.Equal(4.5f, before.Distance, 3);
        Assert.Equal(7.5f, after.Distance, 3);
    }

    [Fact]
    public void Queries_in_an_empty_scene_find_nothing()
    {
        using var scene = new PhysicsScene();
        Assert.False(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX)));
        // A zero vector has no direction to normalise, yet the call has to return false rather
        // than throw.
        Assert.False(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.Zero)));
        Assert.Empty(Engine.Physics.OverlapSphere(Vector3.Zero, 5f));
    }
}
