using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

/// <summary>
/// The world's two collision filters. The broad phase drops pairs that the layer matrix or an ignored pair
/// rules out; the narrow phase turns contacts that involve a trigger into reported-only contacts. Both run
/// inside the step (on workers when stepping with threads) and only read data changed between steps.
/// </summary>
internal sealed class CollisionFilter(World world, TriggerContacts triggers) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!Physics.HasCollisionRules) return true;
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ca = Collider.Of(a);
        var cb = Collider.Of(b);
        return ca == null || cb == null || Physics.MayCollide(ca, cb);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var ca = Collider.Of(shapeA);
        var cb = Collider.Of(shapeB);
        if (ca == null || cb == null || (!ca.IsTrigger && !cb.IsTrigger)) return true;
        // Keep the contact so that the arbiter begins and ends like a solid one, but let the solver skip it.
        world.GetOrCreateArbiter(shapeA.ShapeId, shapeB.ShapeId, shapeA.RigidBody, shapeB.RigidBody, out var arbiter);
        world.RegisterContact(arbiter, pointA, pointB, normal, ContactData.SolveMode.Full);
        triggers.Touch(arbiter);
        return false;
    }
}
