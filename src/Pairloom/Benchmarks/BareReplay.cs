using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pairloom.Engine;

namespace Pairloom.App.Benchmarks;

/// <summary>
/// A plain Jitter2 world that replays a level's pile beside the game, with none of our layers: the same static
/// boxes (triggers included), a layer filter and a trigger filter doing the work ours do, and each poured object
/// added when the game shoots it, with its pose, velocity, hull, scale, mass, damping, friction and sleep
/// threshold, stepped on as many threads. It is what the pile would cost in Jitter alone.
/// </summary>
public sealed class BareReplay : IDisposable, IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly World _world = new() { SolveMode = SolveMode.Deterministic };
    private readonly List<RigidBody> _pile = new();
    private readonly List<(int Index, Vector3 Scale)> _rescales = new();
    private readonly bool[,] _layersMeet = new bool[32, 32];

    public BareReplay()
    {
        _world.Gravity = Physics.Gravity;
        _world.BroadPhaseFilter = this;
        _world.NarrowPhaseFilter = this;
        for (int a = 0; a < 32; a++)
            for (int b = 0; b < 32; b++) _layersMeet[a, b] = !Physics.GetIgnoreLayerCollision(a, b);
    }

    /// <summary>What a body carries for the filters: its layer and whether it is a trigger.</summary>
    private sealed record Tag(int Layer, bool Trigger);

    public int Count => _pile.Count;

    /// <summary>True when every replayed object has fallen asleep.</summary>
    public bool AllAsleep
    {
        get
        {
            foreach (var body in _pile)
                if (body.IsActive) return false;
            return true;
        }
    }

    public void AddStaticBox(Vector3 center, Quaternion rotation, Vector3 size, int layer, bool trigger)
    {
        var box = _world.CreateRigidBody();
        box.AddShape(new BoxShape(size));
        box.Position = center;
        box.Orientation = rotation;
        box.MotionType = MotionType.Static;
        box.Tag = new Tag(layer, trigger);
    }

    /// <summary>Adds an object; returns its index for <see cref="Rescale"/>.</summary>
    public int Add(Vector3[] unitHull, Vector3 scale, Vector3 position, Quaternion rotation, Vector3 velocity,
        Vector3 angularVelocity, float mass, float linearDamping, float angularDamping, int layer)
    {
        var unit = new PointCloudShape(Array.ConvertAll(unitHull, p => (JVector)p));
        unit.CalculateMassInertia(out _, out var com, out _);
        unit.Shift = -com;
        var body = _world.CreateRigidBody();
        body.AddShape(new TransformedShape(unit, JVector.Zero, JMatrix.CreateScale(scale)), MassInertiaUpdateMode.Preserve);
        body.SetMassInertia(mass);
        body.Orientation = rotation;
        body.Position = position + Vector3.Transform(com * scale, rotation);
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
        body.Damping = (linearDamping, angularDamping);
        body.Friction = Collider.DEFAULT_FRICTION;
        body.DeactivationThreshold = (Rigidbody.DEFAULT_SLEEP_THRESHOLD, Rigidbody.DEFAULT_SLEEP_THRESHOLD);
        body.DeactivationTime = Rigidbody.SleepDelay;
        body.Tag = new Tag(layer, false);
        _pile.Add(body);
        return _pile.Count - 1;
    }

    /// <summary>
    /// Gives object <paramref name="index"/> a new scale before the next step, as the game's growing objects get
    /// theirs: in place, then put where it is, so that (like the game's) the grown body gets fresh bounds and its
    /// contacts start anew. The work counts as part of that step.
    /// </summary>
    public void Rescale(int index, Vector3 scale) => _rescales.Add((index, scale));

    public void Step(int steps)
    {
        if (steps == 0) return;
        foreach (var (index, scale) in _rescales)
        {
            var body = _pile[index];
            ((TransformedShape)body.Shapes[0]).Transformation = JMatrix.CreateScale(scale);
            body.SetMassInertia(body.Mass);
            body.Position = body.Position;
        }
        _rescales.Clear();
        // The same threads as the game's world: the shared pool has the game's count.
        bool threads = Physics.ThreadCount > 1;
        for (int i = 0; i < steps; i++) _world.Step(Time.FixedDeltaTime, multiThread: threads);
    }

    public void Dispose() => _world.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        return a.RigidBody.Tag is not Tag ta || b.RigidBody.Tag is not Tag tb || _layersMeet[ta.Layer, tb.Layer];
    }

    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        bool trigger = shapeA.RigidBody.Tag is Tag { Trigger: true } || shapeB.RigidBody.Tag is Tag { Trigger: true };
        if (!trigger) return true;
        _world.GetOrCreateArbiter(shapeA.ShapeId, shapeB.ShapeId, shapeA.RigidBody, shapeB.RigidBody, out var arbiter);
        _world.RegisterContact(arbiter, pointA, pointB, normal, ContactData.SolveMode.Full);
        return false;
    }
}
