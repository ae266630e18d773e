/*
 * Builds a pour directly from Jitter2 bodies, as the counterpart to the engine-built pile. The
 * constructor turns the layout into static walls and dynamic hulls, and Step and Awake then let a
 * caller advance the world and see when it rests. Only the hulls go into the body list, so walls
 * never count as awake.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pairloom.Engine;

namespace Pairloom.Bench.Physics;

/// <summary>
/// The same pour straight in Jitter2, without our layer: same shapes, mass, friction, damping and sleep
/// threshold as our rigid bodies get, and no collision filters.
/// </summary>
internal sealed class BarePile : IPile
{
    private readonly World _world = new() { SolveMode = SolveMode.Deterministic, NarrowPhaseFilter = null };
    private readonly List<RigidBody> _bodies = new();

    public BarePile(PileLayout layout)
    {
        foreach (var (center, size) in PileLayout.Walls())
        {
            var wall = _world.CreateRigidBody();
            wall.AddShape(new BoxShape(size));
            wall.Position = center;
            wall.MotionType = MotionType.Static;
        }
        foreach (var (position, points) in layout.Bodies)
        {
            var vertices = points.Select(p => (JVector)p).ToArray();
            var shape = new PointCloudShape(vertices);
            shape.CalculateMassInertia(out _, out var com, out _);
            // Shifting the points by -com puts the centre of mass at the body's origin; adding com
            // to the position below cancels the shift, so every point stays where the layout put
            // it.
            shape.Shift = -com;
            var body = _world.CreateRigidBody();
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(PileLayout.MASS);
            body.Position = (JVector)position + com;
            body.Friction = PileLayout.FRICTION;
            // No linear damping; the angular part is 0.05 * 0.02 = 0.001 per step.
            body.Damping = (0f, 0.05f * PileLayout.DT);
            body.DeactivationThreshold = (Rigidbody.DEFAULT_SLEEP_THRESHOLD, Rigidbody.DEFAULT_SLEEP_THRESHOLD);
            _bodies.Add(body);
        }
    }

    public int Awake => _bodies.Count(b => b.IsActive);

    public void Step() => _world.Step(PileLayout.DT, multiThread: false);

    public void Dispose() => _world.Dispose();
}
