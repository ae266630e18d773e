/*
 * Builds the same layout from game objects inside a headless host, which the field initialiser
 * creates before the constructor adds anything. Stepping runs the physics simulation alone, not a
 * whole host frame, so it compares with a bare world step.
 */
using Pairloom.Engine;

namespace Pairloom.Bench.Physics;

/// <summary>The pour as the game builds it: objects with mesh colliders and rigid bodies, stepped by our layer.</summary>
internal sealed class EnginePile : IPile
{
    private readonly HeadlessHost _host = new();
    private readonly List<Rigidbody> _bodies = new();

    public EnginePile(PileLayout layout)
    {
        foreach (var (center, size) in PileLayout.Walls())
        {
            var wall = new GameObject("wall");
            wall.Transform.Position = center;
            // A wall gets a collider but no Rigidbody, and stays out of the list that Awake
            // counts.
            wall.AddComponent<BoxCollider>().Size = size;
        }
        int n = 0;
        foreach (var (position, points) in layout.Bodies)
        {
            var go = new GameObject($"piece {n++}");
            go.Transform.Position = position;
            var hull = go.AddComponent<MeshCollider>();
            hull.SetPoints(points);
            hull.Friction = PileLayout.FRICTION;
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = PileLayout.MASS;
            _bodies.Add(rb);
        }
    }

    public int Awake => _bodies.Count(b => !b.IsSleeping);

    public void Step() => Engine.Physics.Simulate(PileLayout.DT);

    public void Dispose() => _host.Dispose();
}
