/*
 * Proves that stepping a sleeping pile allocates no managed memory, by comparing the thread's
 * allocation counter before and after 50 steps.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

public class AllocationTests
{
    [Fact]
    public void Steady_steps_of_a_settled_pile_allocate_nothing()
    {
        using var scene = new PhysicsScene();
        WalledArea(3f, 3f);
        var random = new Random(3);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(random.NextSingle() * 2f - 1f, 0.5f + i * 0.2f, random.NextSingle() * 2f - 1f);
            var hull = Hull($"piece {i}", at, random);
            hull.GameObject.AddComponent<ContactLog>(); // listeners too, so the contact path is warm
            bodies.Add(hull.AttachedRigidbody!);
        }
        // Pour, then leave the settled pile at rest.
        Assert.True(scene.StepUntil(() => bodies.TrueForAll(b => b.IsSleeping), 1500), "the pile should fall asleep");
        // One direct step before measuring, so that first-call costs on this path are not counted.
        Engine.Physics.Simulate(Dt);

        // This counter covers the calling thread alone. Simulate is called directly to keep the
        // host's frame work out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Engine.Physics.Simulate(Dt);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
    }
}
