/*
 * Checks how GPoolManager hands out GameObjects built from a BuilderTemplate and takes them back.
 * Spawn reuses an idle instance or builds a new one, while Despawn hides it under the pool's own
 * transform. Sub-pools appear in Pools in the order their templates were first spawned. Misuse is
 * reported as a logged error, so those tests read Debug.History.
 */
using Pairloom.Content;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Content;

public class GPoolManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BuilderTemplate _cube = new("cube", () => new GameObject("cube"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on each use, so the manager is not asked for before the test's host exists.
    /// </summary>
    private static GPoolManager Pool => GPoolManager.I;

    private static bool Logged(string message) =>
        Debug.History.Any(e => e.Level == LogLevel.Error && e.Message == message);

    /// <summary>
    /// Idle instances form a stack: returned as a, b, c, they come out as c, then b. The single
    /// sub-pool shows that the reused template does not open another.
    /// </summary>
    [Fact]
    public void The_last_returned_instance_is_handed_out_first()
    {
        var a = Pool.Spawn(_cube)!;
        var b = Pool.Spawn(_cube)!;
        var c = Pool.Spawn(_cube)!;
        Pool.Despawn(a);
        Pool.Despawn(b);
        Pool.Despawn(c);
        Assert.Same(c, Pool.Spawn(_cube));
        Assert.Same(b, Pool.Spawn(_cube));
        Assert.Single(Pool.Pools);
    }

    [Fact]
    public void Spawned_instances_are_active_roots_and_idle_ones_hide_under_the_pool()
    {
        var parent = new GameObject("holder").Transform;
        var a = Pool.Spawn(_cube)!;
        Assert.True(a.ActiveSelf);
        Assert.Null(a.Transform.Parent);
        Assert.Equal("cube(Clone)", a.Name);

        // Moving the instance under another parent first proves that Despawn takes it away from
        // there and that Spawn detaches it again.
        a.Transform.SetParent(parent);
        Pool.Despawn(a);
        Assert.False(a.ActiveSelf);
        Assert.Same(Pool.Transform, a.Transform.Parent);

        Assert.Same(a, Pool.Spawn(_cube));
        Assert.Null(a.Transform.Parent);
    }

    [Fact]
    public void Misuse_is_logged_and_changes_nothing()
    {
        var a = Pool.Spawn(_cube)!;
        Pool.Despawn(a);
        // Accepting the second return would put the instance on the stack twice and later give it
        // to two callers; the idle count must stay 1.
        Pool.Despawn(a);
        Assert.True(Logged("Unknown Despawn Object"));
        Assert.Equal(1, Pool.Pools[0].IdleCount);

        // The same message is expected again, so the earlier entry has to go first.
        Debug.ClearHistory();
        Pool.Despawn(new GameObject("stranger"));
        Assert.True(Logged("Unknown Despawn Object"));

        Debug.ClearHistory();
        Pool.DespawnAll(new BuilderTemplate("never", () => new GameObject()));
        Assert.True(Logged("Unknown Despawn Object"));

        Assert.Null(Pool.Spawn(null));
        Assert.True(Logged("Error Unable Spawn null Object"));
        Pool.Despawn(null);
        Pool.DespawnAll(null);
        Assert.True(Logged("Error Unable Despawn null Object"));
    }

    [Fact]
    public void A_destroyed_idle_instance_makes_a_second_sub_pool_for_that_call_only()
    {
        var a = Pool.Spawn(_cube)!;
        var b = Pool.Spawn(_cube)!;
        Pool.Despawn(b);
        Pool.Despawn(a); // a is on top of the stack
        // The destroyed object stays on top of the idle stack, above b. The next Spawn meets it
        // and builds from a second sub-pool; the one after that finds b in the first.
        GameObject.DestroyImmediate(a);

        var fresh = Pool.Spawn(_cube)!;
        Assert.NotSame(a, fresh);
        Assert.Equal(2, Pool.Pools.Count);
        Assert.Same(b, Pool.Spawn(_cube)); // the first sub-pool again
    }

    [Fact]
    public void Bulk_despawns_return_everything_handed_out()
    {
        var other = new BuilderTemplate("ball", () => new GameObject("ball"));
        // The cube is spawned first, so its sub-pool is Pools[0] and the ball's is Pools[1], with
        // three instances out from each.
        for (int i = 0; i < 3; i++) { Pool.Spawn(_cube); Pool.Spawn(other); }
        Pool.DespawnAll(_cube);
        Assert.Equal(0, Pool.Pools[0].SpawnedCount);
        Assert.Equal(3, Pool.Pools[1].SpawnedCount);
        Pool.DespawnEverything();
        Assert.All(Pool.Pools, p => Assert.Equal(0, p.SpawnedCount));
        // All three instances of each kind are idle again, so a bulk return keeps them for reuse.
        Assert.All(Pool.Pools, p => Assert.Equal(3, p.IdleCount));
    }
}
