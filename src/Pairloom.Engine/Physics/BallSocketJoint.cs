using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Pairloom.Engine;

/// <summary>Holds one point of two bodies together and lets them turn freely about it.</summary>
public sealed class BallSocketJoint : Joint
{
    private protected override BallSocket CreateConstraints(World world, RigidBody own, RigidBody other, Vector3 worldAnchor, List<Constraint> made)
    {
        var socket = world.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(worldAnchor);
        made.Add(socket);
        return socket;
    }
}
