using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JitterHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Pairloom.Engine;

/// <summary>Lets two bodies turn about one shared axis through the anchor, optionally within limits.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private JointLimits _limits = new(-45f, 45f);

    /// <summary>The hinge axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (value.LengthSquared() < 1e-12f || !float.IsFinite(value.LengthSquared())) return;
            _axis = Vector3.Normalize(value);
            Remake();
        }
    }

    /// <summary>Whether <see cref="Limits"/> bound the angle.</summary>
    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            Remake();
        }
    }

    /// <summary>The allowed angle range in degrees from the pose the joint was made in.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set
        {
            _limits = value.Min <= value.Max ? value : new JointLimits(value.Max, value.Min);
            Remake();
        }
    }

    private protected override BallSocket CreateConstraints(World world, RigidBody own, RigidBody other, Vector3 worldAnchor, List<Constraint> made)
    {
        var limit = _useLimits ? AngularLimit.FromDegree(_limits.Min, _limits.Max) : AngularLimit.Full;
        var hinge = new JitterHinge(world, own, other, worldAnchor, Transform.TransformDirection(_axis), limit);
        foreach (var c in hinge.Constraints) made.Add(c);
        return hinge.BallSocket;
    }
}
