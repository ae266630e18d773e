namespace Pairloom.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it right after
/// <see cref="Tweens.Sequence"/>, before it first updates: nested tweens must be fresh (created this frame,
/// never played, in no other sequence) and belong to the sequence from then on — its clock drives them, a
/// nested tween's delay shifts where it starts, an endless nested tween plays once, and by-id or
/// by-target operations reach only the sequence. Loops, ease (linear unless set), id and update clock
/// apply to the whole; an incremental sequence loops as a restarting one. Callbacks fire when the play
/// position passes them, in either direction on a yoyo's way back, but not when a restarting loop
/// rewinds or when the sequence is completed (unless with callbacks).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _lastInsertTime;
    private float _timeline;
    private int _appliedCycle;
    private bool _includeStart = true;

    internal Sequence() : base(0f, Ease.Linear) { }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        float at = Duration;
        AddTween(at, tween);
        _lastInsertTime = at;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> starting together with the item added last.</summary>
    public Sequence Join(Tween tween)
    {
        AddTween(_lastInsertTime, tween);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> starting <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        time = MathF.Max(time, 0f);
        AddTween(time, tween);
        _lastInsertTime = time;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the beginning, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        EnsureEditable();
        CheckNestable(tween);
        Shift(tween.Delay + (tween.Loops < 0 ? tween.Duration : tween.FullDuration));
        AddTween(0f, tween);
        _lastInsertTime = 0f;
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        _lastInsertTime = Duration;
        Duration += MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the beginning, moving everything else later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        Shift(MathF.Max(seconds, 0f));
        _lastInsertTime = 0f;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the play position reaches the current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the play position reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(callback);
        time = MathF.Max(time, 0f);
        InsertSorted(new Item(time, null, callback));
        Duration = MathF.Max(Duration, time);
        _lastInsertTime = time;
        return this;
    }

    internal override void ApplyAt(int cycle, float loopTime, bool fire)
    {
        if (cycle != _appliedCycle)
        {
            // Play out the loop being left, then start the new one from its own beginning.
            MoveTimeline(TimelineAt(_appliedCycle, Duration), fire);
            if (!IsActive) return;
            float start = TimelineAt(cycle, 0f);
            if (_timeline != start) MoveTimeline(start, fire: false);
            if (!IsActive) return;
            _includeStart = LoopType != LoopType.Yoyo;
            _appliedCycle = cycle;
        }
        MoveTimeline(TimelineAt(cycle, loopTime), fire);
    }

    private protected override void OnKilled(bool abandon)
    {
        foreach (var item in _items)
        {
            if (item.Tween == null) continue;
            if (abandon) item.Tween.Abandon();
            else item.Tween.KillFromParent();
        }
    }

    private float TimelineAt(int cycle, float loopTime) => EaseAt(CycleProgress(cycle, loopTime)) * Duration;

    /// <summary>
    /// Moves the play position to <paramref name="to"/>: forward in start order, backward in reverse,
    /// so that tweens of the same value hand over in the right order.
    /// </summary>
    private void MoveTimeline(float to, bool fire)
    {
        float from = _timeline;
        _timeline = to;
        if (to >= from)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Tween != null)
                {
                    if (item.Start <= to) item.Tween.GoToFromParent(to - item.Start, fire);
                }
                else if (fire && item.Start <= to && (item.Start > from || (_includeStart && item.Start == from)))
                {
                    item.Callback!();
                }
                if (!IsActive) return;
            }
            _includeStart = false;
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Tween != null)
                {
                    if (item.Start <= from) item.Tween.GoToFromParent(to - item.Start, fire);
                }
                else if (fire && item.Start >= to && item.Start < from)
                {
                    item.Callback!();
                }
                if (!IsActive) return;
            }
        }
    }

    private void AddTween(float at, Tween tween)
    {
        EnsureEditable();
        CheckNestable(tween);
        tween.Adopt(this);
        float start = at + tween.Delay;
        InsertSorted(new Item(start, tween, null));
        Duration = MathF.Max(Duration, start + tween.FullDuration);
    }

    private void CheckNestable(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Parent != null || !tween.IsActive || tween.IsLocked)
            throw new ArgumentException("Only a fresh tween (never updated, not killed, in no other sequence) can be nested.", nameof(tween));
    }

    private void EnsureEditable()
    {
        if (IsLocked || !IsActive)
            throw new InvalidOperationException("A sequence cannot change once it has played, been nested or been killed.");
    }

    /// <summary>Keeps items in start order; equal starts stay in the order they were added.</summary>
    private void InsertSorted(Item item)
    {
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start) index--;
        _items.Insert(index, item);
    }

    private void Shift(float seconds)
    {
        for (int i = 0; i < _items.Count; i++) _items[i] = _items[i] with { Start = _items[i].Start + seconds };
        Duration += seconds;
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
