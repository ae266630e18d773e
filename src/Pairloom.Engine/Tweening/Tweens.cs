namespace Pairloom.Engine.Tweening;

/// <summary>
/// The tween manager: creates tweens (see the factory methods) and runs every live one once per frame on
/// its clock — game time, or real time for unscaled tweens. A tween created before the frame's update
/// plays in it; one created during the update (from a tween callback) first plays in the next frame.
/// Killing, completing or creating tweens from inside callbacks is safe; a callback that throws is logged
/// and its tween removed. By-id and by-target operations
/// reach top-level tweens and sequences, not the tweens nested inside a sequence.
/// </summary>
public static partial class Tweens
{
    private static readonly List<Tween> Running = new(256);
    private static readonly List<Tween> Added = new(64);
    private static bool _updating;
    private static bool _needsCompaction;

    /// <summary>Live top-level tweens and sequences.</summary>
    public static int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var t in Running) if (IsLive(t)) count++;
            foreach (var t in Added) if (IsLive(t)) count++;
            return count;
        }
    }

    /// <summary>Kills the tweens with <paramref name="id"/>; returns how many were killed.</summary>
    public static int Kill(string id, bool complete = false) =>
        id == null ? 0 : Apply(id, null, complete ? Operation.KillComplete : Operation.Kill);

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many were killed.</summary>
    public static int KillTarget(object target, bool complete = false) =>
        target == null ? 0 : Apply(null, target, complete ? Operation.KillComplete : Operation.Kill);

    /// <summary>Kills every tween; returns how many were killed.</summary>
    public static int KillAll(bool complete = false) => Apply(null, null, complete ? Operation.KillComplete : Operation.Kill);

    /// <summary>Completes the tweens with <paramref name="id"/> (endless ones are left alone); returns how many completed.</summary>
    public static int Complete(string id) => id == null ? 0 : Apply(id, null, Operation.Complete);

    /// <summary>Pauses the tweens with <paramref name="id"/>; returns how many were playing.</summary>
    public static int Pause(string id) => id == null ? 0 : Apply(id, null, Operation.Pause);

    /// <summary>Resumes the paused tweens with <paramref name="id"/>; returns how many were paused.</summary>
    public static int Play(string id) => id == null ? 0 : Apply(id, null, Operation.Play);

    /// <summary>True while a live tween has <paramref name="id"/> (paused ones count).</summary>
    public static bool IsTweening(string id) => id != null && Any(id, null);

    /// <summary>True while a live tween targets <paramref name="target"/> (paused ones count).</summary>
    public static bool IsTweeningTarget(object target) => target != null && Any(null, target);

    /// <summary>Advances every tween: game-time ones by <paramref name="deltaTime"/>, unscaled ones by <paramref name="unscaledDeltaTime"/>.</summary>
    internal static void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating) return;
        MergeAdded();
        _updating = true;
        try
        {
            // Tweens made by callbacks during this loop wait in Added, so the list is stable here.
            for (int i = 0; i < Running.Count; i++)
            {
                var t = Running[i];
                if (!IsLive(t)) continue;
                try
                {
                    t.Tick(t.IsUnscaled ? unscaledDeltaTime : deltaTime);
                }
                catch (Exception e)
                {
                    // A broken callback or setter must not stop the other tweens or the frame.
                    Debug.LogError($"Tween '{t.Id ?? t.GetType().Name}' failed and was removed: {e}");
                    t.Abandon();
                    _needsCompaction = true;
                }
            }
        }
        finally
        {
            _updating = false;
            if (_needsCompaction) Compact();
        }
    }

    /// <summary>Drops every tween without callbacks, for a new host.</summary>
    internal static void Reset()
    {
        foreach (var t in Running) t.Abandon();
        foreach (var t in Added) t.Abandon();
        Running.Clear();
        Added.Clear();
        _updating = false;
        _needsCompaction = false;
    }

    internal static T Register<T>(T tween) where T : Tween
    {
        Added.Add(tween);
        return tween;
    }

    internal static void NoteKilled() => _needsCompaction = true;

    private enum Operation { Kill, KillComplete, Complete, Pause, Play }

    private static bool IsLive(Tween t) => t.IsActive && t.Parent == null;

    private static bool Matches(Tween t, string? id, object? target) =>
        IsLive(t) && (id != null ? t.Id == id : target == null || ReferenceEquals(t.Target, target));

    private static int Apply(string? id, object? target, Operation operation)
    {
        // Counts are taken first: tweens that callbacks create during the pass are not touched by it.
        int count = 0, running = Running.Count, added = Added.Count;
        for (int i = 0; i < running && i < Running.Count; i++) count += Apply(Running[i], id, target, operation);
        for (int i = 0; i < added && i < Added.Count; i++) count += Apply(Added[i], id, target, operation);
        return count;
    }

    private static int Apply(Tween t, string? id, object? target, Operation operation)
    {
        if (!Matches(t, id, target)) return 0;
        switch (operation)
        {
            case Operation.Kill:
            case Operation.KillComplete:
                t.Kill(operation == Operation.KillComplete);
                return 1;
            case Operation.Complete:
                if (t.Loops < 0) return 0;
                t.Complete();
                return 1;
            case Operation.Pause:
                if (t.IsPaused) return 0;
                t.SetPaused(true);
                return 1;
            default:
                if (!t.IsPaused) return 0;
                t.SetPaused(false);
                return 1;
        }
    }

    private static bool Any(string? id, object? target)
    {
        foreach (var t in Running) if (Matches(t, id, target)) return true;
        foreach (var t in Added) if (Matches(t, id, target)) return true;
        return false;
    }

    private static void MergeAdded()
    {
        foreach (var t in Added) if (IsLive(t)) Running.Add(t);
        Added.Clear();
    }

    private static void Compact()
    {
        int kept = 0;
        for (int i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (IsLive(t)) Running[kept++] = t;
        }
        Running.RemoveRange(kept, Running.Count - kept);
        _needsCompaction = false;
    }
}
