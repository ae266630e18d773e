using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;

namespace Pairloom.Engine;

/// <summary>
/// Ends the arbiters of trigger contacts that the narrow phase stopped finding.
/// </summary>
/// <remarks>
/// NOTE: Jitter keeps an arbiter until its points separate along the normal or slide apart. A solid contact
/// never sinks deep, but a body passing through a trigger moves *into* the first contact's normal, so that
/// point never breaks and the arbiter would outlive the overlap. Each trigger contact found in a step is
/// stamped here (from the narrow phase, possibly on workers); after the step, a trigger arbiter that was
/// not stamped while one of its bodies was awake is taken out. Resting, sleeping pairs keep theirs.
/// </remarks>
internal sealed class TriggerContacts
{
    private readonly Dictionary<ArbiterKey, Entry> _entries = new();
    private readonly List<ArbiterKey> _gone = new();
    private readonly Lock _lock = new();
    private int _step;

    /// <summary>The narrow phase found this trigger contact in the current step.</summary>
    public void Touch(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        lock (_lock)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
            entry = new Entry(arbiter, _step);
        }
    }

    public void AfterStep(World world, ContactTracker contacts)
    {
        foreach (var (key, entry) in _entries)
        {
            var arbiter = entry.Arbiter;
            // Jitter recycles arbiters it broke itself: such an entry speaks for nothing now.
            if (arbiter.Handle.IsZero || !arbiter.Handle.Data.Key.Equals(key))
            {
                _gone.Add(key);
                continue;
            }
            if (entry.Step == _step || (!arbiter.Body1.IsActive && !arbiter.Body2.IsActive)) continue;
            contacts.End(arbiter);
            world.Remove(arbiter);
            _gone.Add(key);
        }
        foreach (var key in _gone) _entries.Remove(key);
        _gone.Clear();
        _step++;
    }

    public void Clear()
    {
        _entries.Clear();
        _gone.Clear();
    }

    private readonly record struct Entry(Arbiter Arbiter, int Step);
}
