namespace Pairloom.Engine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> through a getter and a setter. The start value
/// is read when the tween starts playing (after its delay); each frame the setter receives the value
/// between start and end at the eased progress. The ease is out-quad unless set.
/// </summary>
public abstract class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly T _endSetting;

    private protected Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Ease ease = Ease.OutQuad)
        : base(duration, ease)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        Setter = setter;
        _endSetting = endValue;
        EndValue = endValue;
    }

    /// <summary>The value read when the tween started (default until then).</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value the first loop ends on (the start plus the offset for a relative tween).</summary>
    public T EndValue { get; private set; }

    private protected Action<T> Setter { get; }

    internal override void ApplyAt(int cycle, float loopTime, bool fire) =>
        Setter(Evaluate(cycle, CycleProgress(cycle, loopTime)));

    /// <summary>The value at progress <paramref name="t"/> (0 to 1, before easing) of loop <paramref name="cycle"/>.</summary>
    private protected virtual T Evaluate(int cycle, float t)
    {
        T from = StartValue, to = EndValue;
        if (LoopType == LoopType.Incremental && cycle > 0)
        {
            from = Increment(StartValue, StartValue, EndValue, cycle);
            to = Increment(EndValue, StartValue, EndValue, cycle);
        }
        return Lerp(from, to, EaseAt(t));
    }

    private protected override void Startup()
    {
        StartValue = _getter();
        EndValue = IsRelative ? Add(StartValue, _endSetting) : ResolveEnd(StartValue, _endSetting);
    }

    /// <summary>Interpolates without clamping (overshooting eases go past the ends).</summary>
    private protected abstract T Lerp(T from, T to, float t);

    /// <summary>The end of a relative tween: <paramref name="start"/> moved by <paramref name="offset"/>.</summary>
    private protected abstract T Add(T start, T offset);

    /// <summary><paramref name="value"/> moved on by <paramref name="times"/> whole changes from start to end.</summary>
    private protected abstract T Increment(T value, T start, T end, int times);

    /// <summary>The end an absolute tween heads for, given where it started.</summary>
    private protected virtual T ResolveEnd(T start, T end) => end;
}
