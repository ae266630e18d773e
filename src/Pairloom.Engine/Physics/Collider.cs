using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

/// <summary>
/// A convex volume that takes part in contacts and queries. On an object with an enabled
/// <see cref="Engine.Rigidbody"/> it moves with that body (several colliders on one object make one compound
/// body); otherwise it is static at its transform, and moving the transform moves it. Colliders on child
/// objects are separate bodies, not parts of a parent's rigid body. The object's layer and tag apply.
/// Contacts are only looked for where a dynamic (not kinematic) rigid body takes part: static and kinematic
/// colliders never report touching each other.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Friction of new colliders (Jitter's own default, 0.2, lets piles slide apart).</summary>
    public const float DEFAULT_FRICTION = 0.6f;

    private static int _lastId;

    private bool _isTrigger;
    private float _friction = DEFAULT_FRICTION;
    private float _restitution;
    private PhysicsBody? _staticHost;
    private RigidBodyShape? _cachedShape;
    private Vector3 _cachedScale;
    private Vector3 _cachedOrigin;
    private int _cachedGeometry = -1;
    private int _geometry;

    /// <summary>
    /// A trigger reports contacts like a solid collider but never pushes or stops anything. May be switched at
    /// any time; the next step uses the new value.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (value == _isTrigger) return;
            _isTrigger = value;
            // A solid contact kept would go on pushing and would tie the two bodies into one island.
            if (value && Host != null) Physics.DropSolidContacts(this);
        }
    }

    /// <summary>Friction coefficient; a body with several colliders uses the first one's.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = float.IsFinite(value) ? Math.Max(0f, value) : DEFAULT_FRICTION;
            Host?.ApplyMaterial();
        }
    }

    /// <summary>Bounciness 0–1; a body with several colliders uses the first one's.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Host?.ApplyMaterial();
        }
    }

    /// <summary>The rigid body this collider moves with, or null while it is static or disabled.</summary>
    public Rigidbody? AttachedRigidbody => Host?.Rigidbody;

    internal int Id { get; } = ++_lastId;

    /// <summary>True while the collider has been given no geometry yet (added first, filled in next).</summary>
    private protected virtual bool IsAwaitingGeometry => false;

    /// <summary>The body carrying this collider's shape while it is enabled.</summary>
    internal PhysicsBody? Host { get; set; }

    /// <summary>The shape in the world, null while disabled or when the geometry has no volume.</summary>
    internal RigidBodyShape? AttachedShape { get; set; }

    /// <summary>The contact pairs this collider is in (kept by the contact tracker).</summary>
    internal List<ContactPair> Pairs { get; } = new();

    /// <summary>The body this collider uses when it has no rigid body.</summary>
    internal PhysicsBody StaticHost => _staticHost ??= new PhysicsBody(this, null);

    protected internal override void OnEnable() => Physics.AddCollider(this);

    protected internal override void OnDisable() => Physics.RemoveCollider(this);

    protected internal override void OnDestroy() => Physics.ForgetIgnores(this);

    /// <summary>The collider this shape belongs to, if it is one of ours.</summary>
    internal static Collider? Of(RigidBodyShape shape) => (shape.RigidBody?.Tag as PhysicsBody)?.ColliderOf(shape);

    /// <summary>
    /// The shape for this scale with its geometry shifted by -<paramref name="origin"/>; the last one is reused
    /// while nothing changed. Null (with a warning) when the geometry has no volume.
    /// </summary>
    internal RigidBodyShape? ShapeFor(Vector3 scale, Vector3 origin)
    {
        if (_cachedGeometry == _geometry && _cachedScale == scale && _cachedOrigin == origin) return _cachedShape;
        if (IsAwaitingGeometry) return null;
        if (_cachedGeometry == _geometry && _cachedShape != null && TryRescale(_cachedShape, scale, origin))
        {
            _cachedScale = scale;
            _cachedOrigin = origin;
            return _cachedShape;
        }
        RigidBodyShape? shape = null;
        try
        {
            shape = BuildShape(scale, origin);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debug.LogWarning($"{GetType().Name} on '{GameObject.Name}' has no volume and collides with nothing ({e.Message}).");
        }
        _cachedShape = shape;
        _cachedScale = scale;
        _cachedOrigin = origin;
        _cachedGeometry = _geometry;
        return shape;
    }

    /// <summary>The volume and its centre in the object's local space at this scale, for the centre of mass.</summary>
    internal abstract bool TryGetVolume(Vector3 scale, out float volume, out Vector3 centroid);

    /// <summary>Builds the shape at this scale, shifted so that <paramref name="origin"/> is its zero.</summary>
    private protected abstract RigidBodyShape BuildShape(Vector3 scale, Vector3 origin);

    /// <summary>
    /// Fits a shape this collider built to a new scale and origin in place, keeping it on its body; false when
    /// it has to be built again.
    /// </summary>
    private protected virtual bool TryRescale(RigidBodyShape shape, Vector3 scale, Vector3 origin) => false;

    /// <summary>Call when a size, centre or point set changed: the shape is rebuilt at once if in the world.</summary>
    private protected void GeometryChanged()
    {
        _geometry++;
        Host?.Rebuild();
    }

    /// <summary>A primitive moved to <paramref name="offset"/> and turned by <paramref name="rotation"/> in the body.</summary>
    private protected static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        if (offset.LengthSquared() < 1e-14f && rotation == Quaternion.Identity) return shape;
        var turn = JMatrix.CreateFromQuaternion(rotation);
        JVector translation = offset;
        return new TransformedShape(shape, translation, turn);
    }

    /// <summary>The largest scale factor across the given axes (sizes never turn negative in a mirror).</summary>
    private protected static float MaxAbs(float a, float b, float c = 0f) => MathF.Max(MathF.Abs(a), MathF.Max(MathF.Abs(b), MathF.Abs(c)));
}
