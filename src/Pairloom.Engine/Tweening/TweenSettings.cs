namespace Pairloom.Engine.Tweening;

/// <summary>
/// The fluent settings of a tween; each returns the tween itself so calls chain
/// (<c>Tweens.To(...).SetDelay(0.2f).SetEase(Ease.OutBack).OnComplete(Done)</c>). Delay, loops and
/// relative must be set before the tween first updates; setting a callback replaces the previous one.
/// Settings on a finished or killed tween are ignored.
/// </summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> before the first loop (later loops start at once).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!tween.IsActive) return tween;
        EnsureUnlocked(tween, nameof(SetDelay));
        tween.Delay = float.IsFinite(seconds) ? MathF.Max(seconds, 0f) : 0f;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>An ease with an overshoot (Back), an amplitude (Elastic) or a number of flashes (Flash).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.SetEase(ease);
        tween.Overshoot = overshoot;
        return tween;
    }

    /// <summary>An Elastic ease with amplitude and period, or a Flash ease with flashes and weighting.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.SetEase(ease, amplitude);
        tween.Period = period;
        return tween;
    }

    /// <summary>Shapes the progress with <paramref name="curve"/>, played from 0 to its last key's time.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: endless; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (!tween.IsActive) return tween;
        EnsureUnlocked(tween, nameof(SetLoops));
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetId<T>(this T tween, string? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The object the tween animates, for <see cref="Tweens.KillTarget"/>.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Makes the end value an offset from the start value (end = start + value).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (!tween.IsActive) return tween;
        EnsureUnlocked(tween, nameof(SetRelative));
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Kills the tween, before it next applies a value, once <paramref name="isTargetAlive"/> says false.</summary>
    public static T SetLink<T>(this T tween, Func<bool> isTargetAlive) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(isTargetAlive);
        tween.IsTargetAlive = isTargetAlive;
        return tween;
    }

    /// <summary>Kills the tween once <paramref name="gameObject"/> has been destroyed.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return tween.SetLink(gameObject.IsAlive);
    }

    /// <summary>Fires once, when the tween first plays (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Fires every time the tween applies a value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Fires at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Fires once when the last loop ends or the tween is completed; never for a killed or endless tween.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Fires when the tween is gone: killed, or removed after completing.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>Stops the tween's clock (its delay too) until <see cref="Play"/>; ignored inside a sequence.</summary>
    public static T Pause<T>(this T tween) where T : Tween
    {
        tween.SetPaused(true);
        return tween;
    }

    /// <summary>Resumes a paused tween.</summary>
    public static T Play<T>(this T tween) where T : Tween
    {
        tween.SetPaused(false);
        return tween;
    }

    private static void EnsureUnlocked(Tween tween, string setting)
    {
        if (tween.IsLocked)
            throw new InvalidOperationException($"{setting} must be called before the tween first updates or is nested in a sequence.");
    }
}
