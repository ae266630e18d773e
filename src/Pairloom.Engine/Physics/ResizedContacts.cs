using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

/// <summary>
/// The contacts of a pair in which a body was resized for this step, found the way the world finds any other
/// pair's, but from the portal search alone. A poured object grows inside the stream of its neighbours and
/// overlaps them deeply for a few steps; the world would refine every such overlap with an expanding-polytope
/// search (about two thirds of a pour's collision work) for a depth and normal that the next step, at the next
/// size, replaces anyway. The portal's estimate pushes the two apart along the line between them, which is
/// what a growing object needs between two moving bodies of like size. It is no answer against a wall or a
/// floor: from the middle of a large box the line to a small body runs sideways, and so would the push. Pairs
/// with a static or kinematic body, and pairs of bodies at their rest size, are left to the world.
/// </summary>
internal static class ResizedContacts
{
    /// <summary>True for two moving bodies of which either was rebuilt at a new scale for the coming step.</summary>
    public static bool Involve(RigidBodyShape a, RigidBodyShape b)
    {
        if (a.RigidBody.MotionType != MotionType.Dynamic || b.RigidBody.MotionType != MotionType.Dynamic) return false;
        long step = Physics.NextStep;
        return (a.RigidBody.Tag is PhysicsBody { ResizedForStep: var sa } && sa == step)
            || (b.RigidBody.Tag is PhysicsBody { ResizedForStep: var sb } && sb == step);
    }

    /// <summary>
    /// Registers the pair's contact in <paramref name="world"/>, passing it through <paramref name="filter"/>
    /// as the world would. Runs inside the step, on a worker when stepping with threads.
    /// </summary>
    public static void Detect(World world, RigidBodyShape a, RigidBodyShape b, INarrowPhaseFilter filter)
    {
        // The world's own order: the lower shape id first, so that the arbiter is the one it would make.
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        ref var da = ref bodyA.Data;
        ref var db = ref bodyB.Data;
        if (!da.IsActive && !db.IsActive) return;
        if (!NarrowPhase.MprEpa(a, b, da.Orientation, db.Orientation, da.Position, db.Position,
                out JVector pointA, out JVector pointB, out JVector normal, out float penetration, float.PositiveInfinity)) return;
        if (!filter.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration)) return;
        if (world.EnableAuxiliaryContactPoints)
        {
            CollisionManifold manifold = default;
            manifold.BuildManifold(a, b, pointA, pointB, normal);
            world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, normal, ref manifold);
        }
        else world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
    }
}
