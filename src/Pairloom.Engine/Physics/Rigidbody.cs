using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

/// <summary>
/// Puts its object under physics: the colliders on the same object move as one body, pushed by gravity,
/// forces and contacts. After every step the body's pose is written to the transform; setting the transform
/// from code teleports the body (and wakes it) before the next step. The body exists while this component is
/// enabled; disabling it leaves the object's colliders static.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>
    /// Speed under which a body may fall asleep (Jitter's own, about 0.3, stops bodies that still visibly slide).
    /// </summary>
    public const float DEFAULT_SLEEP_THRESHOLD = 0.1f;

    /// <summary>
    /// Seconds every body of a touching group must stay under its threshold before the group sleeps (Jitter's
    /// own second keeps a pile awake long after the last object stopped, and after every pick).
    /// </summary>
    public static readonly TimeSpan SleepDelay = TimeSpan.FromSeconds(0.5);

    private PhysicsBody? _host;
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;
    private bool _continuous;
    private float _sleepThreshold = DEFAULT_SLEEP_THRESHOLD;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _dampingStep = -1f;
    private bool _hasMoveTarget;
    private Vector3 _moveTarget;
    private bool _hasTurnTarget;
    private Quaternion _turnTarget;
    private bool _restoreVelocity;
    private Vector3 _velocityBeforeMove;
    private Vector3 _angularVelocityBeforeMove;

    /// <summary>Mass in kilograms, above zero (1 unless set; set it to what the object should weigh).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive number.");
            _mass = value;
            Body?.SetMassInertia(value);
        }
    }

    /// <summary>Whether <see cref="Physics.Gravity"/> pulls the body (true unless set).</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } b) b.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved only by code (velocity, <see cref="MovePosition"/>), pushes dynamic bodies and is never pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body is { } b) b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    /// <summary>Linear drag d: each fixed step of length dt scales the velocity by (1 − d·dt).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            _dampingStep = -1f;
        }
    }

    /// <summary>Angular drag d: each fixed step of length dt scales the angular velocity by (1 − d·dt).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            _dampingStep = -1f;
        }
    }

    /// <summary>The axes along or about which the body may not move.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value & RigidbodyConstraints.FreezeAll;
            if (Body is { } b) b.AllowedMotion = AllowedMotion(_constraints);
        }
    }

    /// <summary>
    /// Sweeps the body along its motion each step so that it cannot tunnel through thin colliders; costly,
    /// so meant for bodies driven fast by code.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body is { } b) b.EnableCcd = value;
        }
    }

    /// <summary>
    /// A body whose speed (units per second) and turn rate (radians per second) both stay below this for
    /// <see cref="SleepDelay"/> falls asleep; the step then skips it until something touches or moves it.
    /// </summary>
    public float SleepThreshold
    {
        get => _sleepThreshold;
        set
        {
            _sleepThreshold = float.IsFinite(value) ? Math.Max(0f, value) : DEFAULT_SLEEP_THRESHOLD;
            if (Body is { } b) b.DeactivationThreshold = (_sleepThreshold, _sleepThreshold);
        }
    }

    /// <summary>World velocity in units per second (zero while asleep).</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body is { } b) b.Velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second (zero while asleep).</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is { } b) b.AngularVelocity = value;
        }
    }

    /// <summary>The object's world position as the body has it; setting it teleports body and transform.</summary>
    public Vector3 Position
    {
        get => Body is { } b ? (Vector3)b.Position - Vector3.Transform(_host!.CenterOfMass, (Quaternion)b.Orientation) : Transform.Position;
        set
        {
            Transform.Position = value;
            if (Body != null) _host!.PushPose(always: true);
        }
    }

    /// <summary>The object's world rotation as the body has it; setting it teleports body and transform.</summary>
    public Quaternion Rotation
    {
        get => Body is { } b ? b.Orientation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Body != null) _host!.PushPose(always: true);
        }
    }

    /// <summary>The body's origin (its centre of mass) in world space.</summary>
    public Vector3 WorldCenterOfMass => Body is { } b ? b.Position : Transform.TransformPoint(Vector3.Zero);

    /// <summary>True while the body rests and the step skips it; touching or moving it wakes it.</summary>
    public bool IsSleeping => Body is { } b && !b.IsActive;

    internal PhysicsBody Host => _host ??= new PhysicsBody(this, this);

    private RigidBody? Body => _host?.Body;

    /// <summary>Wakes the body at the start of the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Puts the body (and what rests on it) to sleep at the start of the next step.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    /// <summary>
    /// Moves to <paramref name="position"/>: a kinematic body travels there during the next step, pushing what
    /// is in the way; a dynamic body is teleported.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic && Body != null)
        {
            _hasMoveTarget = true;
            _moveTarget = position;
        }
        else Position = position;
    }

    /// <summary>Turns to <paramref name="rotation"/>, the way <see cref="MovePosition"/> moves.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic && Body != null)
        {
            _hasTurnTarget = true;
            _turnTarget = Quaternion.Normalize(rotation);
        }
        else Rotation = rotation;
    }

    /// <summary>
    /// Pushes the body. The change of velocity is applied at once, so a force added in FixedUpdate acts in the
    /// step that follows it (Jitter's own forces would wait one more step). Kinematic bodies ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        float dt = Time.FixedDeltaTime;
        Velocity += mode switch
        {
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / _mass,
            ForceMode.VelocityChange => force,
            _ => force * (dt / _mass),
        };
    }

    /// <summary>Turns the body, like <see cref="AddForce"/> pushes it (the inertia of its shapes counts).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || Body is not { } b) return;
        float dt = Time.FixedDeltaTime;
        JVector t = torque;
        Vector3 throughInertia = JVector.Transform(t, b.Data.InverseInertiaWorld);
        AngularVelocity += mode switch
        {
            ForceMode.Acceleration => torque * dt,
            ForceMode.Impulse => throughInertia,
            ForceMode.VelocityChange => torque,
            _ => throughInertia * dt,
        };
    }

    protected internal override void OnEnable() => Physics.AddRigidbody(this);

    protected internal override void OnDisable() => Physics.RemoveRigidbody(this);

    /// <summary>Gives a freshly made Jitter body this component's settings.</summary>
    internal void Configure(RigidBody body)
    {
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.EnableCcd = _continuous;
        body.DeactivationThreshold = (_sleepThreshold, _sleepThreshold);
        body.DeactivationTime = SleepDelay;
        _dampingStep = -1f;
        ApplyDamping(body, Time.FixedDeltaTime);
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
    }

    /// <summary>Keeps the velocities for the next time the body is made.</summary>
    internal void KeepMotion(RigidBody body)
    {
        _velocity = body.Velocity;
        _angularVelocity = body.AngularVelocity;
        _hasMoveTarget = _hasTurnTarget = _restoreVelocity = false;
    }

    internal void BeforeStep(float dt)
    {
        var body = _host!.Body!;
        if (_dampingStep != dt) ApplyDamping(body, dt);
        if (_hasMoveTarget || _hasTurnTarget) DriveToTargets(body, dt);
    }

    /// <summary>Undoes the velocity a kinematic move set for the step just run.</summary>
    internal void EndMove()
    {
        if (!_restoreVelocity || Body is not { } body) return;
        _restoreVelocity = false;
        body.Velocity = _velocityBeforeMove;
        body.AngularVelocity = _angularVelocityBeforeMove;
    }

    /// <summary>Jitter damps by a factor per step: drag d over a step dt is d·dt.</summary>
    private void ApplyDamping(RigidBody body, float dt)
    {
        _dampingStep = dt;
        body.Damping = (Math.Clamp(_drag * dt, 0f, 1f), Math.Clamp(_angularDrag * dt, 0f, 1f));
    }

    /// <summary>A kinematic move: the velocity that lands on the target in one step, undone after it.</summary>
    private void DriveToTargets(RigidBody body, float dt)
    {
        _velocityBeforeMove = body.Velocity;
        _angularVelocityBeforeMove = body.AngularVelocity;
        _restoreVelocity = true;
        Physics.Moved(this);
        Quaternion current = body.Orientation;
        var rotation = _hasTurnTarget ? _turnTarget : current;
        if (_hasMoveTarget)
        {
            var target = _moveTarget + Vector3.Transform(_host!.CenterOfMass, rotation);
            body.Velocity = (target - (Vector3)body.Position) / dt;
        }
        if (_hasTurnTarget)
        {
            var delta = Quaternion.Normalize(_turnTarget * Quaternion.Conjugate(current));
            if (delta.W < 0f) delta = -delta; // the short way round
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            float s = MathF.Sqrt(Math.Max(0f, 1f - delta.W * delta.W));
            var axis = s > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / s : Vector3.Zero;
            body.AngularVelocity = axis * (angle / dt);
        }
        _hasMoveTarget = _hasTurnTarget = false;
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints frozen) =>
        MotionAxes.All & ~(MotionAxes)(int)frozen;
}
