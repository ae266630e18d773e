using System.Numerics;

namespace Pairloom.Engine.Tweening;

public static partial class Tweens
{
    /// <summary>Tweens a float from its value at the start to <paramref name="endValue"/> (ease out-quad unless set).</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Register(new FloatTweener(getter, setter, endValue, duration));

    /// <summary>Tweens an integer, rounding each value between (halves to even).</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Register(new IntTweener(getter, setter, endValue, duration));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Register(new Vector2Tweener(getter, setter, endValue, duration));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Register(new Vector3Tweener(getter, setter, endValue, duration));

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Register(new Vector4Tweener(getter, setter, endValue, duration));

    /// <summary>Rotates along the shorter arc (spherical interpolation); relative: the end is start × <paramref name="endValue"/>.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Register(new QuaternionTweener(getter, setter, endValue, duration));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Register(new ColorTweener(getter, setter, endValue, duration));

    /// <summary>
    /// Tweens Euler angles in degrees, each axis turning the short way (at most 180°) to
    /// <paramref name="endEuler"/>; relative, it turns by exactly the given angles (which may be whole turns).
    /// </summary>
    public static Tweener<Vector3> ToEuler(Func<Vector3> getter, Action<Vector3> setter, Vector3 endEuler, float duration) =>
        Register(new EulerTweener(getter, setter, endEuler, duration));

    /// <summary>
    /// Punches the value by <paramref name="punch"/> and lets it spring back: (int)(vibrato × duration)
    /// swings (at least 2), each back-swing as strong as <paramref name="elasticity"/> (0–1) allows.
    /// Ease and relative settings do not apply.
    /// </summary>
    public static Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Register(new PunchTweener(getter, setter, punch, duration, vibrato, elasticity));

    /// <summary>
    /// Moves a position from where it is through <paramref name="waypoints"/> at constant speed along the
    /// path. <paramref name="resolution"/> is the number of samples per segment used to measure a curved
    /// path. With <paramref name="orient"/>, each frame also receives the position and the unit direction
    /// toward the point <paramref name="lookAhead"/> (a fraction of the path) further on.
    /// </summary>
    public static Tweener<Vector3> Path(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration,
        PathType pathType = PathType.Linear, int resolution = 10, Action<Vector3, Vector3>? orient = null, float lookAhead = 0.01f) =>
        Register(new PathTweener(getter, setter, waypoints, duration, pathType, resolution, orient, lookAhead));

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest before the next update.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="seconds"/>, of real time unless
    /// <paramref name="ignoreTimeScale"/> is false. The call is the returned tween's OnComplete: killing the
    /// tween cancels it, completing it calls it now.
    /// </summary>
    public static Sequence DelayedCall(float seconds, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Sequence().AppendInterval(seconds).OnComplete(callback).SetUpdate(ignoreTimeScale);
    }

    /// <summary>A float tween of no property: <paramref name="onUpdate"/> receives each value.</summary>
    public static Tweener<float> VirtualFloat(float from, float to, float duration, Action<float> onUpdate) =>
        To(() => from, onUpdate, to, duration);

    /// <summary>An integer tween of no property: <paramref name="onUpdate"/> receives each (rounded) value.</summary>
    public static Tweener<int> VirtualInt(int from, int to, float duration, Action<int> onUpdate) =>
        To(() => from, onUpdate, to, duration);
}
