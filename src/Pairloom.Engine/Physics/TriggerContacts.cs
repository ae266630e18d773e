using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;

namespace Pairloom.Engine;

/// <summary>
/// The overlaps of triggers, kept here instead of as Jitter arbiters: the narrow phase stamps each trigger
/// contact it finds (possibly on workers), and after the step a new overlap begins and an overlap that went
/// unstamped while one of its bodies was awake ends. Resting, sleeping pairs keep theirs.
/// </summary>
/// <remarks>
/// NOTE: An arbiter would join the two bodies in one island. A dragged object is a trigger that moves through
/// the pile every step, so with arbiters it kept the whole pile awake for as long as it was held.
/// </remarks>
internal sealed class TriggerContacts
{
    // Room for a held object passing through a full pile from the start: growing on the first pick would be
    // garbage in the frames the player holds it.
    private const int CAPACITY = 128;

    private readonly Dictionary<(ulong, ulong), Entry> _entries = new(CAPACITY);
    private readonly List<(ulong, ulong)> _gone = new(CAPACITY);
    private readonly List<(ulong, ulong)> _order = new(CAPACITY);
    private readonly Lock _lock = new();
    private int _step;

    /// <summary>The narrow phase found this trigger contact in the current step (normal from A towards B).</summary>
    public void Touch(RigidBodyShape a, RigidBodyShape b, Vector3 pointA, Vector3 pointB, Vector3 normal)
    {
        if (a.ShapeId > b.ShapeId)
        {
            (a, b) = (b, a);
            (pointA, pointB) = (pointB, pointA);
            normal = -normal;
        }
        var key = (a.ShapeId, b.ShapeId);
        lock (_lock)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out bool known);
            if (known) entry.Step = _step;
            else entry = new Entry { A = a, B = b, Point = (pointA + pointB) * 0.5f, Normal = normal, Step = _step };
        }
    }

    /// <summary>Sends the overlaps that began and ended in the step just run to the contact tracker.</summary>
    public void AfterStep(ContactTracker contacts)
    {
        // Workers stamp in any order: shape ids give the events one order for every thread count.
        _order.Clear();
        foreach (var key in _entries.Keys) _order.Add(key);
        _order.Sort();
        foreach (var key in _order)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
            if (Collider.Of(entry.A) is not { } first || Collider.Of(entry.B) is not { } second)
            {
                // A shape that left its body: the tracker already ended its pairs.
                _gone.Add(key);
                continue;
            }
            if (!entry.Begun)
            {
                contacts.BeginTrigger(first, second, entry.Point, entry.Normal, entry.A.RigidBody.Velocity, entry.B.RigidBody.Velocity);
                entry.Begun = true;
            }
            if (entry.Step == _step || (!entry.A.RigidBody.IsActive && !entry.B.RigidBody.IsActive)) continue;
            contacts.EndTrigger(first, second);
            _gone.Add(key);
        }
        foreach (var key in _gone) _entries.Remove(key);
        _gone.Clear();
        _step++;
    }

    /// <summary>Forgets the overlaps of a collider that leaves the world (its shape may come back later).</summary>
    public void Forget(Collider collider)
    {
        if (collider.AttachedShape is not { } shape) return;
        foreach (var key in _entries.Keys)
            if (key.Item1 == shape.ShapeId || key.Item2 == shape.ShapeId) _gone.Add(key);
        foreach (var key in _gone) _entries.Remove(key);
        _gone.Clear();
    }

    public void Clear()
    {
        _entries.Clear();
        _order.Clear();
        _gone.Clear();
    }

    private struct Entry
    {
        public RigidBodyShape A, B;
        public Vector3 Point, Normal;
        public int Step;
        public bool Begun;
    }
}
