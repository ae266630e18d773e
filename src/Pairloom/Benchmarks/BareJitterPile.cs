using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pairloom.Engine;

namespace Pairloom.App.Benchmarks;

/// <summary>
/// The bodies of a level rebuilt straight in Jitter2 without our layers: each pickable object's hull at its
/// current pose, and the floor and walls as boxes, with the same mass, friction and sleep threshold.
/// </summary>
public sealed class BareJitterPile : IDisposable
{
    private readonly World _world = new() { SolveMode = SolveMode.Deterministic };

    public BareJitterPile(IEnumerable<(Vector3 Position, Quaternion Rotation, Vector3[] Hull)> bodies,
        IEnumerable<(Vector3 Center, Vector3 Size)> statics)
    {
        foreach (var (center, size) in statics)
        {
            var box = _world.CreateRigidBody();
            box.AddShape(new BoxShape(size));
            box.Position = center;
            box.MotionType = MotionType.Static;
        }
        foreach (var (position, rotation, hull) in bodies)
        {
            var shape = new PointCloudShape(hull.Select(p => (JVector)p).ToArray());
            shape.CalculateMassInertia(out _, out var com, out _);
            shape.Shift = -com;
            var body = _world.CreateRigidBody();
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(1f);
            body.Orientation = rotation;
            body.Position = (JVector)position + JVector.Transform(com, rotation);
            body.Friction = Collider.DEFAULT_FRICTION;
            body.DeactivationThreshold = (Rigidbody.DEFAULT_SLEEP_THRESHOLD, Rigidbody.DEFAULT_SLEEP_THRESHOLD);
            Count++;
        }
    }

    public int Count { get; }

    public void Step() => _world.Step(Time.FixedDeltaTime, multiThread: false);

    public void Dispose() => _world.Dispose();
}
