using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Pairloom.Engine;

/// <summary>
/// Ties this object's rigid body to <see cref="ConnectedBody"/> (or to a fixed point in the world when that is
/// null) at <see cref="Anchor"/>. The constraint is made from the poses at the moment both bodies are in the
/// world, and made again whenever either body is made anew.
/// </summary>
public abstract class Joint : Component
{
    private readonly List<Constraint> _constraints = new(2);
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private float _breakForce = float.PositiveInfinity;
    private RigidBody? _own;
    private RigidBody? _other;
    private BallSocket? _socket;

    /// <summary>The body at the other end; null ties this one to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Physics.RefreshJoint(this);
        }
    }

    /// <summary>The joint's point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Remake();
        }
    }

    /// <summary>The pull in newtons that breaks the joint for good; infinite by default.</summary>
    public float BreakForce
    {
        get => _breakForce;
        set => _breakForce = value > 0f ? value : float.PositiveInfinity;
    }

    /// <summary>True once the joint broke; it stays broken until disabled and enabled again.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The joint's point in world space.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(_anchor);

    protected internal override void OnEnable()
    {
        IsBroken = false;
        Physics.AddJoint(this);
    }

    protected internal override void OnDisable() => Physics.RemoveJoint(this);

    /// <summary>Makes the constraints if both bodies are in the world and they are missing or stale.</summary>
    internal void Refresh(World world)
    {
        if (IsBroken) return;
        var own = GameObject.GetComponent<Rigidbody>() is { IsEnabledState: true } rb ? rb.Host.Body : null;
        var other = _connectedBody == null ? world.NullBody
            : _connectedBody.IsEnabledState ? _connectedBody.Host.Body : null;
        if (_socket is { IsValid: true } && own == _own && other == _other) return;
        RemoveConstraints();
        if (own == null || other == null || own == other) return;
        _own = own;
        _other = other;
        _socket = CreateConstraints(world, own, other, WorldAnchor, _constraints);
    }

    /// <summary>Breaks the joint when the pull the solver needed in the last step exceeds <see cref="BreakForce"/>.</summary>
    internal void CheckBreak(World world, float dt)
    {
        if (_socket is not { IsValid: true } socket || float.IsPositiveInfinity(_breakForce)) return;
        float substep = dt / world.SubstepCount;
        float force = ((Vector3)socket.Impulse).Length() / substep;
        if (force <= _breakForce) return;
        RemoveConstraints();
        IsBroken = true;
    }

    internal void RemoveConstraints()
    {
        foreach (var c in _constraints)
            if (c.IsValid && !c.Body1.World.IsDisposed) c.Body1.World.Remove(c);
        _constraints.Clear();
        _socket = null;
        _own = _other = null;
    }

    /// <summary>Makes the constraints between the bodies, adds them all to <paramref name="made"/> and returns the one holding the anchor.</summary>
    private protected abstract BallSocket CreateConstraints(World world, RigidBody own, RigidBody other, Vector3 worldAnchor, List<Constraint> made);

    /// <summary>Call when a setting the constraints were made from changed.</summary>
    private protected void Remake()
    {
        RemoveConstraints();
        Physics.RefreshJoint(this);
    }
}
