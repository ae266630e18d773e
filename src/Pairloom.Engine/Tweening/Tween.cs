namespace Pairloom.Engine.Tweening;

/// <summary>
/// An animation run by <see cref="Tweens"/>: a value tween (<see cref="Tweener{T}"/>) or a
/// <see cref="Sequence"/>. It waits out its delay, captures its start value, plays its loops and is then
/// gone: a finished or killed tween is never reused, so a kept reference stays safe to query and kill.
/// Configure it with the fluent settings in <see cref="TweenSettings"/> right after creating it.
/// </summary>
public abstract class Tween
{
    private bool _ticked;
    private bool _delayDone;
    private bool _startupDone;
    private bool _playedOnce;
    private float _delayElapsed;
    private float _loopTime;
    private float _parentTime = -1f;
    private CompletionWait? _completionWait;

    private protected Tween(float duration, Ease ease)
    {
        Duration = float.IsFinite(duration) ? MathF.Max(duration, 0f) : 0f;
        Ease = ease;
    }

    /// <summary>The id set with SetId; by-id operations on <see cref="Tweens"/> find the tween by it.</summary>
    public string? Id { get; internal set; }

    /// <summary>The object the tween animates (set by the shortcuts, or with SetTarget); see <see cref="Tweens.KillTarget"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>How many loops the tween plays; -1 is endless.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>When set, the curve shapes the progress instead of <see cref="Ease"/>.</summary>
    public AnimationCurve? EaseCurve { get; internal set; }

    /// <summary>Runs on unscaled (real) time: keeps going when the time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>True until the tween has finished or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>All loops have played (true for a moment before a finished tween is removed).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Active, not paused and not finished (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played over all loops, not counting the delay.</summary>
    public float Elapsed => IsComplete ? Duration * Loops : CompletedLoops * Duration + _loopTime;

    /// <summary>Seconds of all loops, not counting the delay; infinite for an endless tween.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal float Overshoot { get; set; } = Easing.DEFAULT_OVERSHOOT;
    internal float Period { get; set; }
    internal Func<bool>? IsTargetAlive { get; set; }
    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    /// <summary>The sequence that owns this tween, if it is nested.</summary>
    internal Sequence? Parent { get; private set; }

    /// <summary>Timing settings can no longer change: the tween has been updated or nested.</summary>
    internal bool IsLocked => _ticked || Parent != null;

    /// <summary>
    /// Stops the tween where it is, firing OnKill but never OnComplete. With <paramref name="complete"/>
    /// it first jumps to its end as <see cref="Complete"/> does; an endless tween cannot complete, so it
    /// just stops in place. Does nothing to a tween inside a sequence (kill the sequence).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || Parent != null) return;
        if (complete)
        {
            Complete();
            if (!IsActive) return;
        }
        Deactivate();
        KillCallback?.Invoke();
    }

    /// <summary>
    /// Jumps to the end of the last loop, fires OnUpdate and OnComplete once, then the tween is gone.
    /// Does nothing to an endless tween or to one inside a sequence. A sequence's own callbacks and its
    /// nested tweens' callbacks are skipped unless <paramref name="withCallbacks"/> is true.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!IsActive || IsComplete || Loops < 0 || Parent != null) return;
        _delayDone = true;
        EnsureStartup();
        CompletedLoops = Loops;
        _loopTime = Duration;
        IsComplete = true;
        Render(0, wasComplete: false, fire: withCallbacks);
        if (IsActive) Kill();
    }

    /// <summary>
    /// Something a routine can yield (<c>yield return tween.WaitForCompletion();</c>) to resume once the
    /// tween has finished or been killed.
    /// </summary>
    public IWaitInstruction WaitForCompletion() => _completionWait ??= new CompletionWait(this);

    internal void SetPaused(bool paused)
    {
        if (IsActive && Parent == null) IsPaused = paused;
    }

    /// <summary>One frame of a top-level tween: delay, start, advance, apply, callbacks.</summary>
    internal void Tick(float deltaTime)
    {
        _ticked = true;
        if (IsPaused) return;
        if (IsTargetAlive != null && !IsTargetAlive())
        {
            Kill();
            return;
        }
        if (!_delayDone)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed < Delay) return;
            // The part of this frame left after the delay already counts toward the first loop.
            deltaTime = _delayElapsed - Delay;
            _delayDone = true;
        }
        EnsureStartup();
        if (!_playedOnce)
        {
            _playedOnce = true;
            StartCallback?.Invoke();
            if (!IsActive || IsPaused) return;
        }
        int steps = Advance(deltaTime);
        Render(steps, wasComplete: false, fire: true);
        if (IsComplete && IsActive) Kill();
    }

    /// <summary>Puts a nested tween at <paramref name="time"/> on its own timeline (the sequence drives it).</summary>
    internal void GoToFromParent(float time, bool fire)
    {
        if (!IsActive) return;
        float full = FullDuration;
        time = Math.Clamp(time, 0f, full);
        if (_startupDone && time == _parentTime) return;
        _parentTime = time;
        EnsureStartup();
        if (!_playedOnce && fire)
        {
            _playedOnce = true;
            StartCallback?.Invoke();
            if (!IsActive) return;
        }

        bool wasComplete = IsComplete;
        int loopsBefore = CompletedLoops;
        if (time >= full)
        {
            IsComplete = true;
            CompletedLoops = Loops;
            _loopTime = Duration;
        }
        else
        {
            IsComplete = false;
            int loop = Duration > 0f ? Math.Min((int)(time / Duration), Loops - 1) : 0;
            CompletedLoops = loop;
            _loopTime = time - loop * Duration;
        }
        Render(Math.Max(CompletedLoops - loopsBefore, 0), wasComplete, fire);
    }

    /// <summary>Hands the tween to <paramref name="parent"/>: the sequence's clock drives it from now on.</summary>
    internal void Adopt(Sequence parent)
    {
        Parent = parent;
        _delayDone = true;
        IsPaused = false;
        if (Loops < 0) Loops = 1;
    }

    /// <summary>Ends a nested tween because its sequence was killed.</summary>
    internal void KillFromParent()
    {
        if (!IsActive) return;
        Deactivate();
        KillCallback?.Invoke();
    }

    /// <summary>Drops the tween without callbacks (the manager is being reset for a new host).</summary>
    internal void Abandon()
    {
        IsActive = false;
        OnKilled(abandon: true);
    }

    /// <summary>Applies the state at <paramref name="loopTime"/> seconds into loop <paramref name="cycle"/>.</summary>
    internal abstract void ApplyAt(int cycle, float loopTime, bool fire);

    /// <summary>Captures what the tween starts from; called once, when it first plays.</summary>
    private protected virtual void Startup() { }

    private protected virtual void OnKilled(bool abandon) { }

    /// <summary>Progress through a loop, 0 to 1, with time running backwards on a yoyo's way back.</summary>
    private protected float CycleProgress(int cycle, float loopTime)
    {
        float t = Duration > 0f ? loopTime / Duration : 1f;
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) t = 1f - t;
        return t;
    }

    private protected float EaseAt(float t)
    {
        var curve = EaseCurve;
        if (curve == null) return Easing.Evaluate(Ease, t, Overshoot, Period);
        // The curve's keys span 0 to its last key's time: the tween plays the whole of it.
        return curve.Length == 0 ? t : curve.Evaluate(t * curve.Keys[curve.Length - 1].Time);
    }

    private void EnsureStartup()
    {
        if (_startupDone) return;
        _startupDone = true;
        Startup();
    }

    private void Deactivate()
    {
        IsActive = false;
        OnKilled(abandon: false);
        Tweens.NoteKilled();
    }

    /// <summary>Moves the loop clock on by <paramref name="deltaTime"/>; returns the loops finished.</summary>
    private int Advance(float deltaTime)
    {
        if (Duration <= 0f)
        {
            // Nothing to play: a finite tween ends at once, an endless one finishes a loop each frame.
            if (Loops < 0)
            {
                CompletedLoops++;
                return 1;
            }
            int left = Loops - CompletedLoops;
            Finish();
            return left;
        }

        _loopTime += deltaTime;
        if (_loopTime < Duration) return 0;
        int wraps = (int)Math.Min(_loopTime / Duration, int.MaxValue / 2);
        if (Loops >= 0 && CompletedLoops + wraps >= Loops)
        {
            int steps = Loops - CompletedLoops;
            Finish();
            return steps;
        }
        CompletedLoops += wraps;
        _loopTime = MathF.Max(_loopTime - wraps * Duration, 0f);
        return wraps;
    }

    private void Finish()
    {
        CompletedLoops = Loops;
        _loopTime = Duration;
        IsComplete = true;
    }

    private void Render(int steps, bool wasComplete, bool fire)
    {
        int cycle = IsComplete ? Math.Max(Loops - 1, 0) : CompletedLoops;
        float time = IsComplete ? Duration : _loopTime;
        ApplyAt(cycle, time, fire);
        if (!IsActive) return;
        UpdateCallback?.Invoke();
        if (!IsActive) return;
        if (fire)
        {
            for (int i = 0; i < steps; i++)
            {
                StepCompleteCallback?.Invoke();
                if (!IsActive) return;
            }
        }
        // A nested tween completes each time its sequence plays through it, but only a real update says so.
        if (IsComplete && !wasComplete && (fire || Parent == null)) CompleteCallback?.Invoke();
    }

    private sealed class CompletionWait(Tween tween) : IWaitInstruction
    {
        public bool KeepWaiting => tween.IsActive && !tween.IsComplete;
    }
}
