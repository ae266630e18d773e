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
        ulong other = PourAndHash(seed: 8);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    /// <summary>Pours 60 hull bodies into a walled area, steps 3 s and hashes every pose bit for bit.</summary>
    internal static ulong PourAndHash(int seed, int bodies = 60, int steps = 150)
    {
        using var scene = new PhysicsScene();
        WalledArea(3f, 3f);
        var random = new Random(seed);
        var all = new List<Transform>();
        for (int i = 0; i < bodies; i++)
        {
            var at = new Vector3(random.NextSingle() * 2f - 1f, 1f + i * 0.25f, random.NextSingle() * 2f - 1f);
            all.Add(Hull($"piece {i}", at, random).Transform);
        }
        scene.Steps(steps);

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
