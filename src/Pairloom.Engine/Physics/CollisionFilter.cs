using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

/// <summary>
/// The world's two collision filters. The broad phase drops pairs that the layer matrix or an ignored pair
/// rules out, and finds the contacts of a resized body itself (<see cref="ResizedContacts"/>); the narrow phase
/// hands contacts that involve a trigger to the trigger overlaps, never the solver. Both run inside the step (on
/// workers when stepping with threads) and only read data changed between steps.
/// </summary>
internal sealed class CollisionFilter(TriggerContacts triggers, World world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (Physics.HasCollisionRules && !MayCollide(a, b)) return false;
        if (!ResizedContacts.Involve(a, b)) return true;
        ResizedContacts.Detect(world, a, b, this);
        return false;
    }

    private static bool MayCollide(RigidBodyShape a, RigidBodyShape b)
    {
        var ca = Collider.Of(a);
        var cb = Collider.Of(b);
        return ca == null || cb == null || Physics.MayCollide(ca, cb);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var ca = Collider.Of(shapeA);
        var cb = Collider.Of(shapeB);
        if (ca == null || cb == null || (!ca.IsTrigger && !cb.IsTrigger)) return true;
        // No arbiter: it would tie the trigger's body into the other's island and keep both awake.
        triggers.Touch(shapeA, shapeB, pointA, pointB, normal);
        return false;
    }
}
