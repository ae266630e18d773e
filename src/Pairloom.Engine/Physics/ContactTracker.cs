using System.Numerics;
using Jitter2.Dynamics;

namespace Pairloom.Engine;

/// <summary>
/// Turns Jitter's arbiter begin/end notifications into one enter and one exit per touching pair of colliders,
/// and sends them to components after the step, on the main thread.
/// </summary>
/// <remarks>
/// NOTE: Jitter drops an arbiter whenever all its points drift more than a few centimetres in one step, so
/// a pair sliding fast ends and begins again every step, and a pair that speeds up ends once while still
/// touching. A pair therefore only counts as apart after it ended and then found no new arbiter for
/// <see cref="EXIT_GRACE_STEPS"/> further step; the exit comes that much late, the enter is never repeated.
/// </remarks>
internal sealed class ContactTracker
{
    private const int EXIT_GRACE_STEPS = 1;

    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactPair> _dirty = new();
    private readonly List<ContactEvent> _events = new();
    private readonly Stack<ContactPair> _pool = new();

    /// <summary>Pairs currently tracked (touching, or about to be decided).</summary>
    public int PairCount => _pairs.Count;

    /// <summary>Jitter made an arbiter for two shapes (raised on the stepping thread, inside the step).</summary>
    public void Begin(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var first, out var second)) return;
        var pair = Began(first, second);
        if (!pair.Touching && !pair.Seen) Capture(pair, arbiter, first);
        pair.Seen = true;
    }

    /// <summary>An arbiter broke, or is being taken out of the world by us.</summary>
    public void End(Arbiter arbiter)
    {
        if (Resolve(arbiter, out var first, out var second)) Ended(first, second);
    }

    /// <summary>
    /// A trigger began to overlap another collider (found in the step just run; the normal points from
    /// <paramref name="first"/> towards <paramref name="second"/>). It counts as one arbiter of the pair.
    /// </summary>
    public void BeginTrigger(Collider first, Collider second, Vector3 point, Vector3 normal, Vector3 velocityFirst, Vector3 velocitySecond)
    {
        var pair = Began(first, second);
        if (!pair.Touching && !pair.Seen) pair.Capture(first, point, normal, velocityFirst, velocitySecond);
        pair.Seen = true;
    }

    /// <summary>A trigger's overlap ended.</summary>
    public void EndTrigger(Collider first, Collider second) => Ended(first, second);

    private ContactPair Began(Collider first, Collider second)
    {
        if (!_pairs.TryGetValue(ContactPair.KeyOf(first, second), out var pair)) pair = Create(first, second);
        pair.Arbiters++;
        MarkDirty(pair);
        return pair;
    }

    private void Ended(Collider first, Collider second)
    {
        if (!_pairs.TryGetValue(ContactPair.KeyOf(first, second), out var pair)) return;
        pair.Arbiters = Math.Max(0, pair.Arbiters - 1);
        MarkDirty(pair);
    }

    /// <summary>
    /// A collider's shape left the world and Jitter dropped its arbiters without telling anyone: every pair
    /// it was in ends now (its partner hears the exit after the next step).
    /// </summary>
    public void ColliderRemoved(Collider collider)
    {
        var pairs = collider.Pairs;
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            var pair = pairs[i];
            if (pair.Touching) _events.Add(ExitOf(pair));
            Release(pair);
        }
    }

    /// <summary>Drops every pair without sending anything (the world is going away).</summary>
    public void Clear()
    {
        foreach (var pair in _pairs.Values)
        {
            pair.A.Pairs.Clear();
            pair.B.Pairs.Clear();
        }
        _pairs.Clear();
        _dirty.Clear();
        _events.Clear();
        _pool.Clear();
    }

    /// <summary>Adds every tracked pair to <paramref name="into"/> (to drop the arbiters of pairs that start being ignored).</summary>
    public void CopyPairs(List<ContactPair> into)
    {
        foreach (var pair in _pairs.Values) into.Add(pair);
    }

    /// <summary>Decides which pairs began or ended in the step just run, then tells both objects.</summary>
    public void AfterStep()
    {
        Reconcile();
        Dispatch();
    }

    private void Reconcile()
    {
        int kept = 0;
        for (int i = 0; i < _dirty.Count; i++)
        {
            var pair = _dirty[i];
            if (pair.Released)
            {
                pair.Dirty = false;
                Recycle(pair);
                continue;
            }
            bool inContact = pair.Arbiters > 0 || pair.Seen;
            pair.Seen = false;
            if (inContact)
            {
                pair.MissedSteps = 0;
                if (!pair.Touching)
                {
                    pair.Touching = true;
                    _events.Add(new ContactEvent(pair.A, pair.B, true, pair.Point, pair.NormalTowardsB,
                        pair.VelocityA, pair.VelocityB, pair.IsTrigger));
                }
                pair.Dirty = false;
            }
            else if (pair.Touching && ++pair.MissedSteps <= EXIT_GRACE_STEPS)
            {
                _dirty[kept++] = pair;
            }
            else
            {
                if (pair.Touching) _events.Add(ExitOf(pair));
                pair.Dirty = false;
                Release(pair);
            }
        }
        _dirty.RemoveRange(kept, _dirty.Count - kept);
    }

    private void Dispatch()
    {
        // A callback may disable colliders, which queues more exits: they go out in this same pass.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var onA = new Collision(e.B, e.Point, -e.NormalTowardsB, e.VelocityA - e.VelocityB, e.IsTrigger);
            var onB = new Collision(e.A, e.Point, e.NormalTowardsB, e.VelocityB - e.VelocityA, e.IsTrigger);
            Deliver(e.A.GameObject, onA, e.Enter);
            Deliver(e.B.GameObject, onB, e.Enter);
        }
        _events.Clear();
    }

    private static void Deliver(GameObject? target, Collision collision, bool enter)
    {
        if (target == null || target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsEnabledState) continue;
            var listens = ContactOverrides.For(c.GetType());
            if (enter ? !listens.Enter : !listens.Exit) continue;
            try
            {
                if (enter) c.OnContactEnter(collision);
                else c.OnContactExit(collision);
            }
            catch (Exception ex)
            {
                string what = enter ? nameof(Component.OnContactEnter) : nameof(Component.OnContactExit);
                Debug.LogError($"{c.GetType().Name}.{what} on '{target.Name}' failed: {ex}");
            }
        }
    }

    private static ContactEvent ExitOf(ContactPair pair) =>
        new(pair.A, pair.B, false, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, pair.IsTrigger);

    private static bool Resolve(Arbiter arbiter, out Collider first, out Collider second)
    {
        ref var data = ref arbiter.Handle.Data;
        var a = (arbiter.Body1.Tag as PhysicsBody)?.ColliderOf(data.Key.Key1);
        var b = (arbiter.Body2.Tag as PhysicsBody)?.ColliderOf(data.Key.Key2);
        first = a!;
        second = b!;
        return a != null && b != null;
    }

    /// <summary>Where and how fast the pair met, read from the arbiter's first valid point.</summary>
    private static void Capture(ContactPair pair, Arbiter arbiter, Collider onBody1)
    {
        ref var data = ref arbiter.Handle.Data;
        uint mask = data.UsageMask;
        ref var c = ref data.Contact0;
        if ((mask & 1u) == 0)
        {
            if ((mask & 2u) != 0) c = ref data.Contact1;
            else if ((mask & 4u) != 0) c = ref data.Contact2;
            else if ((mask & 8u) != 0) c = ref data.Contact3;
        }
        Vector3 body1 = arbiter.Body1.Position, body2 = arbiter.Body2.Position;
        Vector3 onFirst = body1 + (Vector3)c.RelativePosition1;
        Vector3 onSecond = body2 + (Vector3)c.RelativePosition2;
        // Jitter's normal points from body 1 towards body 2.
        pair.Capture(onBody1, (onFirst + onSecond) * 0.5f, c.Normal, arbiter.Body1.Velocity, arbiter.Body2.Velocity);
    }

    private ContactPair Create(Collider a, Collider b)
    {
        var pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.Init(a, b);
        _pairs.Add(pair.Key, pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        return pair;
    }

    private void MarkDirty(ContactPair pair)
    {
        if (pair.Dirty) return;
        pair.Dirty = true;
        _dirty.Add(pair);
    }

    private void Release(ContactPair pair)
    {
        if (pair.Released) return;
        pair.Released = true;
        _pairs.Remove(pair.Key);
        pair.A.Pairs.Remove(pair);
        pair.B.Pairs.Remove(pair);
        if (!pair.Dirty) Recycle(pair);
    }

    private void Recycle(ContactPair pair)
    {
        pair.Clear();
        _pool.Push(pair);
    }
}
