/*
 * Checks that a simulation is repeatable to the last bit, whether it runs on one thread or
 * several. PourAndHash builds a seeded pile, steps it and folds the final poses into one number,
 * so comparing two runs comes down to comparing two hashes. A further test steps on four threads
 * and looks at the outcome itself: where the pieces ended and which contacts were reported.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void A_seeded_pour_ends_in_the_same_poses_every_run()
    {
        ulong first = PourAndHash(seed: 7);
        ulong second = PourAndHash(seed: 7);
        // A different seed must give a different hash; otherwise a hash that ignored the poses
        // would pass the test above it.
        ulong other = PourAndHash(seed: 8);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Several_threads_step_to_the_same_poses_as_one()
    {
        ulong one = PourAndHash(seed: 7);
        Assert.Equal(one, PourAndHash(seed: 7, threads: 4));
        Assert.Equal(one, PourAndHash(seed: 7, threads: 8));
        Assert.Equal(PourAndHash(seed: 9, bodies: 120, steps: 250), PourAndHash(seed: 9, bodies: 120, steps: 250, threads: 6));
    }

    [Fact]
    public void Stepping_on_several_threads_keeps_the_pile_in_the_box_and_reports_contacts()
    {
        using var scene = new PhysicsScene();
        Engine.Physics.ThreadCount = 4;
        WalledArea(3f, 3f);
        // Fills the walled area from the floor up to y = 1. The pieces start at 1.5 and higher, so
        // each has to enter it on the way down.
        var zone = Box("zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<ContactLog>();
        var random = new Random(5);
        var pieces = new List<Transform>();
        for (int i = 0; i < 60; i++)
            pieces.Add(Hull($"piece {i}", new Vector3(random.NextSingle() - 0.5f, 1.5f + i * 0.25f, random.NextSingle() - 0.5f), random).Transform);

        scene.Steps(200);

        // The inner wall faces are at ±1.5, and the limits allow a centre to be 0.1 past them.
        Assert.All(pieces, t => Assert.True(MathF.Abs(t.Position.X) < 1.6f && MathF.Abs(t.Position.Z) < 1.6f && t.Position.Y > -0.1f, $"{t.Name} at {t.Position}"));
        Assert.Equal(60, log.Enters.Select(c => c.Collider).Distinct().Count());
    }

    /// <summary>Pours 60 hull bodies into a walled area, steps 3 s and hashes every pose bit for bit.</summary>
    internal static ulong PourAndHash(int seed, int bodies = 60, int steps = 150, int threads = 1)
    {
        using var scene = new PhysicsScene();
        Engine.Physics.ThreadCount = threads;
        WalledArea(3f, 3f);
        var random = new Random(seed);
        var all = new List<Transform>();
        for (int i = 0; i < bodies; i++)
        {
            // Position and hull shape draw from the same Random, so the order of the draws is part
            // of the scene. One draw more or less changes the bodies that follow.
            var at = new Vector3(random.NextSingle() * 2f - 1f, 1f + i * 0.25f, random.NextSingle() * 2f - 1f);
            all.Add(Hull($"piece {i}", at, random).Transform);
        }
        scene.Steps(steps);

        // FNV-1a with a whole 32-bit float folded in per round instead of a byte. Hashing raw bits
        // lets the smallest rounding difference show, and the multiplication is meant to wrap.
        ulong hash = 14695981039346656037UL;
        foreach (var t in all)
        {
            var p = t.Position;
            var q = t.Rotation;
            foreach (float f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
        }
        return hash;
    }
}
