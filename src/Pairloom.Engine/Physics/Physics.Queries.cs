/*
 * Answers ray and sphere queries against the colliders of the physics world. Each list or
 * single-hit query returns empty-handed when there is no world or the input is unusable. Otherwise
 * it brings bodies up to date with their transforms, stores the mask and trigger choice through
 * SetQuery, and only then searches the dynamic tree, because Accepts reads those stored settings.
 * The nearest-hit ray filters inside the tree's own cast, while the other two gather candidates in
 * a shared list and test each shape exactly. The array overloads run the list versions on scratch
 * lists and copy the result out.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

public static partial class Physics
{
    // Queries run on the main thread between steps: the filter reads its settings from here, so that the
    // delegates handed to Jitter are static and a query allocates nothing.
    private static int _queryMask;
    private static bool _queryTriggers;
    private static readonly DynamicTree.RayCastFilterPre RayFilter = static proxy => Accepts(proxy);
    private static readonly List<IDynamicTreeProxy> Candidates = new();
    private static readonly List<Collider> OverlapScratch = new();
    private static readonly List<RaycastHit> HitScratch = new();

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> that the ray meets within <paramref name="maxDistance"/>.
    /// A ray starting inside a collider hits it at distance 0 with a zero normal.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.EVERYTHING, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        hit = default;
        // Written as a negated comparison so that NaN is turned away along with zero and negative
        // distances.
        if (_world == null || ray.Direction == Vector3.Zero || !(maxDistance > 0f)) return false;
        SyncTransforms();
        SetQuery(layerMask, triggers);
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!_world.DynamicTree.RayCast(ray.Origin, ray.Direction, max, RayFilter, null, out var proxy, out var normal, out float lambda))
            return false;
        // RayFilter lets through only rigid body shapes that have a collider, so neither the cast
        // nor the lookup can fail on a hit.
        var collider = Collider.Of((RigidBodyShape)proxy!)!;
        hit = new RaycastHit(collider, ray.GetPoint(lambda), normal, lambda);
        return true;
    }

    /// <inheritdoc cref="Raycast(Ray, out RaycastHit, float, int, QueryTriggerInteraction)"/>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.EVERYTHING, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide) =>
        Raycast(ray, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/>, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.EVERYTHING, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        results.Clear();
        if (_world == null || ray.Direction == Vector3.Zero || !(maxDistance > 0f)) return 0;
        SyncTransforms();
        SetQuery(layerMask, triggers);
        Candidates.Clear();
        var sink = new ProxySink(Candidates);
        JVector origin = ray.Origin, direction = ray.Direction;
        // The tree compares the ray with bounding boxes and is given no distance limit, so both
        // the exact shape and the range are checked in the loop below.
        _world.DynamicTree.Query(ref sink, origin, direction);
        foreach (var proxy in Candidates)
        {
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape) continue;
            // The limit is exclusive: with a maxDistance of 10, a hit at exactly 10 is dropped.
            if (!shape.RayCast(origin, direction, out var normal, out float lambda) || !(lambda < maxDistance)) continue;
            results.Add(new RaycastHit(Collider.Of(shape)!, ray.GetPoint(lambda), normal, lambda));
        }
        Candidates.Clear();
        // List.Sort is not stable, so hits at equal distances come in no fixed order.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <inheritdoc cref="RaycastAll(Ray, List{RaycastHit}, float, int, QueryTriggerInteraction)"/>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.EVERYTHING, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        RaycastAll(ray, HitScratch, maxDistance, layerMask, triggers);
        // The copy belongs to the caller; clearing the scratch list afterwards keeps it from
        // holding on to colliders.
        var hits = HitScratch.ToArray();
        HitScratch.Clear();
        return hits;
    }

    /// <summary>Every collider on <paramref name="layerMask"/> that overlaps the sphere, into <paramref name="results"/> (cleared first).</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = LayerMask.EVERYTHING, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        results.Clear();
        // Zero is a valid radius; negative, NaN and infinite ones find nothing.
        if (_world == null || !(radius >= 0f) || !float.IsFinite(radius)) return 0;
        SyncTransforms();
        SetQuery(layerMask, triggers);
        var r = new Vector3(radius);
        // The box is only a coarse bound: for radius 2 its corners lie about 3.46 from the centre,
        // so a candidate there may still miss the sphere.
        var box = new JBoundingBox(center - r, center + r);
        Candidates.Clear();
        var sink = new ProxySink(Candidates);
        _world.DynamicTree.Query(ref sink, box);
        // A zero radius becomes a tiny sphere, which makes the query act as a point test.
        var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, 1e-6f));
        JVector at = center;
        var identity = JQuaternion.Identity;
        foreach (var proxy in Candidates)
        {
            // A shape without a body has no pose to test against and is skipped.
            if (!Accepts(proxy) || proxy is not RigidBodyShape { RigidBody: { } body } shape) continue;
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, at, body.Position))
                results.Add(Collider.Of(shape)!);
        }
        Candidates.Clear();
        return results.Count;
    }

    /// <inheritdoc cref="OverlapSphere(Vector3, float, List{Collider}, int, QueryTriggerInteraction)"/>
    public static Collider[] OverlapSphere(Vector3 center, float radius,
        int layerMask = LayerMask.EVERYTHING, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        OverlapSphere(center, radius, OverlapScratch, layerMask, triggers);
        var found = OverlapScratch.ToArray();
        OverlapScratch.Clear();
        return found;
    }

    private static void SetQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        _queryMask = layerMask;
        _queryTriggers = triggers == QueryTriggerInteraction.Collide;
    }

    /// <summary>
    /// Layer 3 tests bit value 8. Layer 31 gives a negative number, so the result is compared with
    /// zero for inequality, not for being greater.
    /// </summary>
    private static bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && Collider.Of(shape) is { } c
        && (_queryMask & (1 << c.GameObject.Layer)) != 0
        && (_queryTriggers || !c.IsTrigger);

    /// <summary>
    /// Copies of this struct share the list they were given, so what the tree adds lands in the
    /// caller's list.
    /// </summary>
    private readonly struct ProxySink(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => into.Add(item);
    }
}
