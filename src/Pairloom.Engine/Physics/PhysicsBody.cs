using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Pairloom.Engine;

/// <summary>
/// One Jitter body and the colliders whose shapes it carries: a <see cref="Engine.Rigidbody"/>'s moving body,
/// or the static body of a collider that has none. The owner keeps this object for its whole life and gets a
/// fresh Jitter body each time it is enabled (a removed Jitter body cannot come back), reusing the shapes.
/// </summary>
/// <remarks>
/// A moving body's origin is the centre of mass of its colliders (Jitter turns bodies about their origin), so
/// the shapes are shifted by it and the transform sits <see cref="CenterOfMass"/> away from the body, where
/// the object is drawn. A static body sits at its transform.
/// </remarks>
internal sealed class PhysicsBody
{
    /// <summary>Four ulps of a unit quaternion's components: far below any turn one could see.</summary>
    private const float ROTATION_ROUNDING = 4.8e-7f;

    private readonly List<Collider> _colliders = new();
    private readonly Action<Arbiter> _onBegin;
    private readonly Action<Arbiter> _onEnd;
    private int _poseVersion;
    private Transform? _poseParent;
    private Vector3 _builtScale;

    public PhysicsBody(Component owner, Rigidbody? rigidbody)
    {
        Owner = owner;
        Rigidbody = rigidbody;
        Transform = owner.Transform;
        // Jitter raises each arbiter's events on both bodies: let the first body speak for the pair.
        _onBegin = arbiter => { if (arbiter.Body1 == Body) Physics.Contacts.Begin(arbiter); };
        _onEnd = arbiter => { if (arbiter.Body1 == Body) Physics.Contacts.End(arbiter); };
    }

    public Component Owner { get; }

    /// <summary>The moving body's component, or null for a static collider's body.</summary>
    public Rigidbody? Rigidbody { get; }

    public Transform Transform { get; }

    /// <summary>The Jitter body while in the world.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>
    /// The step for which the shapes were last rebuilt at a new scale; the step's contacts of a resized body are
    /// found by <see cref="ResizedContacts"/>.
    /// </summary>
    public long ResizedForStep { get; private set; } = -1;

    /// <summary>Where the body's origin is in the object's (scaled) local space.</summary>
    public Vector3 CenterOfMass { get; private set; }

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>True when the transform was changed by something other than this body since the last sync.</summary>
    public bool TransformMoved => Transform.Parent != _poseParent || PoseVersion(Transform) != _poseVersion;

    public void Create(World world, MotionType motion)
    {
        var body = world.CreateRigidBody();
        body.Tag = this;
        body.MotionType = motion;
        body.BeginCollide += _onBegin;
        body.EndCollide += _onEnd;
        Body = body;
    }

    /// <summary>Takes the body out of the world; its colliders are left without a body.</summary>
    public void Destroy()
    {
        var body = Body;
        if (body == null) return;
        bool live = body.World == Physics.CurrentWorld;
        foreach (var c in _colliders)
        {
            if (live) Physics.ColliderLeft(c);
            c.Host = null;
            c.AttachedShape = null;
        }
        _colliders.Clear();
        Body = null;
        body.BeginCollide -= _onBegin;
        body.EndCollide -= _onEnd;
        if (live && body.IsValid) body.World.Remove(body);
    }

    /// <summary>Adds a collider without rebuilding (call <see cref="Rebuild"/> after adding several).</summary>
    public void Attach(Collider c)
    {
        _colliders.Add(c);
        c.Host = this;
    }

    public void Add(Collider c)
    {
        Attach(c);
        Rebuild();
    }

    public void Remove(Collider c)
    {
        if (!_colliders.Remove(c)) return;
        if (c.AttachedShape != null && Body != null) Body.RemoveShape(c.AttachedShape, MassInertiaUpdateMode.Preserve);
        Physics.ColliderLeft(c);
        c.Host = null;
        c.AttachedShape = null;
        Rebuild();
    }

    /// <summary>
    /// Brings the Jitter body in line with its colliders: centre of mass, shapes (rebuilt only where their
    /// size, scale or offset changed), material, mass, then the pose from the transform.
    /// </summary>
    public void Rebuild()
    {
        var body = Body;
        if (body == null) return;
        var scale = Transform.LossyScale;
        var origin = Rigidbody != null ? CentroidOf(scale) : Vector3.Zero;
        foreach (var c in _colliders)
        {
            var shape = c.ShapeFor(scale, origin);
            if (shape == c.AttachedShape) continue;
            if (c.AttachedShape != null)
            {
                body.RemoveShape(c.AttachedShape, MassInertiaUpdateMode.Preserve);
                Physics.ColliderLeft(c);
            }
            c.AttachedShape = shape;
            if (shape != null) body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        ApplyMaterial();
        if (Rigidbody != null) body.SetMassInertia(Rigidbody.Mass);
        _builtScale = scale;
        CenterOfMass = origin;
        PushPose(always: true);
    }

    /// <summary>Friction and bounce come from the first collider that has a shape (Jitter keeps them per body).</summary>
    public void ApplyMaterial()
    {
        if (Body == null) return;
        foreach (var c in _colliders)
        {
            if (c.AttachedShape == null) continue;
            Body.Friction = c.Friction;
            Body.Restitution = c.Restitution;
            return;
        }
    }

    /// <summary>
    /// Follows a transform that was moved, turned or scaled from outside: a teleport that wakes the body and
    /// drops its contacts. (A growing object keeps dropping them: kept contacts, warm-started against a shape
    /// that grew, threw poured objects out of the play area.)
    /// </summary>
    public void SyncFromTransform()
    {
        if (Transform.LossyScale != _builtScale)
        {
            ResizedForStep = Physics.NextStep;
            Rebuild();
        }
        else PushPose();
    }

    /// <summary>
    /// Puts the body where the transform is. A pose that did not change is left alone unless
    /// <paramref name="always"/> (a teleport asked for, or shapes that changed): then the bounds are refreshed, the
    /// contacts dropped and the body woken all the same.
    /// </summary>
    public void PushPose(bool always = false)
    {
        var body = Body!;
        Quaternion rotation = Transform.Rotation;
        Vector3 position = Transform.Position + Vector3.Transform(CenterOfMass, rotation);
        bool turned = !SameUpToRounding(body.Orientation, rotation);
        bool moved = always || (Vector3)body.Position != position;
        if (turned && moved)
        {
            // Each setter refreshes the bounds and drops the contacts; one refresh covers both.
            body.Data.Orientation = rotation;
            body.Position = position;
        }
        else if (turned) body.Orientation = rotation;
        else if (moved && body.MotionType == MotionType.Dynamic) MoveWithinMargin(body, position);
        else if (moved) body.Position = position;
        MarkSynced();
    }

    /// <summary>
    /// A rotation the body gave its transform comes back through the parent chain and the transform's
    /// normalisation a few ulps off. Taken for a turn, it sent every growing object of a pour through the
    /// orientation setter, which re-sorts the body into the broad phase at once, every step.
    /// </summary>
    private static bool SameUpToRounding(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) <= ROTATION_ROUNDING && MathF.Abs(a.Y - b.Y) <= ROTATION_ROUNDING
        && MathF.Abs(a.Z - b.Z) <= ROTATION_ROUNDING && MathF.Abs(a.W - b.W) <= ROTATION_ROUNDING;

    /// <summary>
    /// Moves a moving body as its position setter does (fresh bounds, no kept contacts, awake), but re-sorts a
    /// shape into the broad phase only when its new bounds leave the margin the broad phase keeps around it;
    /// inside it, every pair the shape can touch is already a candidate. The setter re-sorts every shape at once,
    /// which is most of its cost, and a growing object is rescaled, and so placed, every step of its grow-in.
    /// </summary>
    private static void MoveWithinMargin(RigidBody body, Vector3 position)
    {
        body.Data.Position = position;
        body.ClearContactCache();
        var tree = body.World.DynamicTree;
        foreach (var shape in body.Shapes)
        {
            shape.UpdateWorldBoundingBox();
            if (!tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) tree.Update(shape);
        }
        body.SetActivationState(true);
    }

    /// <summary>Puts the transform where the body is.</summary>
    public void PullPose()
    {
        var body = Body!;
        Quaternion rotation = body.Orientation;
        Vector3 position = body.Position;
        Transform.SetPositionAndRotation(position - Vector3.Transform(CenterOfMass, rotation), rotation);
        MarkSynced();
    }

    public Collider? ColliderOf(RigidBodyShape shape)
    {
        foreach (var c in _colliders)
            if (c.AttachedShape == shape) return c;
        return null;
    }

    public Collider? ColliderOf(ulong shapeId)
    {
        foreach (var c in _colliders)
            if (c.AttachedShape?.ShapeId == shapeId) return c;
        return null;
    }

    private void MarkSynced()
    {
        _poseParent = Transform.Parent;
        _poseVersion = PoseVersion(Transform);
    }

    /// <summary>Grows whenever a local value anywhere up the parent chain changes.</summary>
    private static int PoseVersion(Transform t)
    {
        int version = 0;
        for (var p = t; p != null; p = p.Parent) version += p.Version;
        return version;
    }

    /// <summary>The volume-weighted centre of the colliders' shapes.</summary>
    private Vector3 CentroidOf(Vector3 scale)
    {
        Vector3 sum = Vector3.Zero;
        float total = 0f;
        foreach (var c in _colliders)
        {
            if (!c.TryGetVolume(scale, out float volume, out var centroid) || !(volume > 0f)) continue;
            sum += centroid * volume;
            total += volume;
        }
        return total > 0f ? sum / total : Vector3.Zero;
    }
}
