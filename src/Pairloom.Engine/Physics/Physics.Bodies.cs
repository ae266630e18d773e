using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pairloom.Engine;

public static partial class Physics
{
    private static readonly List<Rigidbody> Rigidbodies = new();
    private static readonly List<PhysicsBody> StaticBodies = new();
    private static readonly List<Joint> Joints = new();
    private static readonly List<Collider> ColliderScratch = new();
    private static readonly List<Rigidbody> MovedKinematic = new();

    /// <summary>The transforms' change count when the bodies last followed them (-1: never).</summary>
    private static int _syncedChangeCount = -1;

    /// <summary>
    /// Moves bodies to transforms that code changed since the last step (done before every step and query,
    /// so a query sees the scene as the code left it).
    /// </summary>
    public static void SyncTransforms()
    {
        // While no transform anywhere changed since the bodies last followed theirs, none has to be looked at:
        // a sleeping pile costs nothing here, not a walk up each body's parents.
        if (Transform.ChangeCount == _syncedChangeCount) return;
        for (int i = 0; i < StaticBodies.Count; i++)
            if (StaticBodies[i].TransformMoved) StaticBodies[i].SyncFromTransform();
        for (int i = 0; i < Rigidbodies.Count; i++)
        {
            var host = Rigidbodies[i].Host;
            if (host.TransformMoved) host.SyncFromTransform();
        }
        _syncedChangeCount = Transform.ChangeCount;
    }

    internal static void AddRigidbody(Rigidbody rb)
    {
        var host = rb.Host;
        if (host.Body != null) return;
        host.Create(World, rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic);
        var components = rb.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsEnabledState: true } c) continue;
            if (c.Host is { Rigidbody: null } own) DestroyStatic(own);
            host.Attach(c);
        }
        host.Rebuild();
        rb.Configure(host.Body!);
        Rigidbodies.Add(rb);
    }

    internal static void RemoveRigidbody(Rigidbody rb)
    {
        var host = rb.Host;
        if (host.Body is not { } body) return;
        rb.KeepMotion(body);
        Rigidbodies.Remove(rb);
        ColliderScratch.Clear();
        ColliderScratch.AddRange(host.Colliders);
        host.Destroy();
        // The object lives on without its body: its colliders stay where they are, as static ones.
        var go = rb.GameObject;
        if (go.ActiveInHierarchy && !go.IsPendingDestroy && _world != null)
            foreach (var c in ColliderScratch)
                if (c.IsEnabledState) AttachStatic(c);
        ColliderScratch.Clear();
    }

    internal static void AddCollider(Collider c)
    {
        if (c.Host != null) return;
        var rb = c.GameObject.GetComponent<Rigidbody>();
        if (rb is { IsEnabledState: true } && rb.Host.Body != null)
        {
            rb.Host.Add(c);
            return;
        }
        if (rb == null && c.Transform.Parent?.GameObject.GetComponentInParent<Rigidbody>() is { IsEnabledState: true } above)
            Debug.LogWarning($"{c.GetType().Name} on '{c.GameObject.Name}' is static and will push '{above.GameObject.Name}' above it: " +
                "put colliders on the rigid body's own object.");
        AttachStatic(c);
    }

    internal static void RemoveCollider(Collider c)
    {
        var host = c.Host;
        if (host == null) return;
        if (host.Rigidbody == null) DestroyStatic(host);
        else host.Remove(c);
    }

    internal static void AddJoint(Joint joint)
    {
        if (!Joints.Contains(joint)) Joints.Add(joint);
        joint.Refresh(World);
    }

    internal static void RemoveJoint(Joint joint)
    {
        joint.RemoveConstraints();
        Joints.Remove(joint);
    }

    internal static void RefreshJoint(Joint joint)
    {
        if (_world != null && joint.IsEnabledState) joint.Refresh(_world);
    }

    private static void AttachStatic(Collider c)
    {
        var host = c.StaticHost;
        host.Create(World, MotionType.Static);
        host.Add(c);
        StaticBodies.Add(host);
    }

    private static void DestroyStatic(PhysicsBody host)
    {
        host.Destroy();
        StaticBodies.Remove(host);
    }

    private static void SyncBeforeStep(World world, float dt)
    {
        SyncTransforms();
        for (int i = 0; i < Rigidbodies.Count; i++) Rigidbodies[i].BeforeStep(dt);
        for (int i = 0; i < Joints.Count; i++) Joints[i].Refresh(world);
    }

    /// <summary>A kinematic body was given a velocity for the coming step only.</summary>
    internal static void Moved(Rigidbody rb) => MovedKinematic.Add(rb);

    private static void SyncAfterStep(World world, float dt)
    {
        // Only awake bodies moved: a settled pile costs nothing here.
        var awake = world.RigidBodies.Active;
        for (int i = 0; i < awake.Length; i++)
            if (awake[i].Tag is PhysicsBody { Rigidbody: not null } host) host.PullPose();
        for (int i = 0; i < MovedKinematic.Count; i++) MovedKinematic[i].EndMove();
        MovedKinematic.Clear();
        for (int i = 0; i < Joints.Count; i++) Joints[i].CheckBreak(world, dt);
        _syncedChangeCount = Transform.ChangeCount;
    }

    /// <summary>Jitter keeps the last velocities of a body that falls asleep and resumes with them when it wakes.</summary>
    private static void OnIslandSleeps(Island island)
    {
        foreach (var body in island.Bodies)
        {
            if (body.Tag is not PhysicsBody { Rigidbody: not null }) continue;
            ref var data = ref body.Data;
            data.Velocity = JVector.Zero;
            data.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>Lets go of every body of a world that is going away; components keep their settings.</summary>
    private static void ForgetBodies()
    {
        foreach (var rb in Rigidbodies) rb.Host.Destroy();
        foreach (var host in StaticBodies) host.Destroy();
        foreach (var joint in Joints) joint.RemoveConstraints();
        Rigidbodies.Clear();
        StaticBodies.Clear();
        Joints.Clear();
        MovedKinematic.Clear();
        _syncedChangeCount = -1;
    }
}
