using System.Numerics;

namespace Pairloom.Engine.Tweening;

/// <summary>
/// Tween shortcuts on a <see cref="Transform"/>. Each tween targets the transform (so
/// <see cref="Kill(Transform, bool)"/> and <see cref="Tweens.KillTarget"/> stop it) and stops by itself,
/// without OnComplete, once the transform's object is destroyed.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Bind(Tweens.To(Of(t).GetPosition, Of(t).SetPosition, end, duration), t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Bind(Tweens.To(Of(t).GetLocalPosition, Of(t).SetLocalPosition, end, duration), t);

    /// <summary>Moves the world position's X only.</summary>
    public static Tweener<float> MoveX(this Transform t, float end, float duration) =>
        Bind(Tweens.To(Of(t).GetX, Of(t).SetX, end, duration), t);

    public static Tweener<float> MoveY(this Transform t, float end, float duration) =>
        Bind(Tweens.To(Of(t).GetY, Of(t).SetY, end, duration), t);

    public static Tweener<float> MoveZ(this Transform t, float end, float duration) =>
        Bind(Tweens.To(Of(t).GetZ, Of(t).SetZ, end, duration), t);

    public static Tweener<float> LocalMoveX(this Transform t, float end, float duration) =>
        Bind(Tweens.To(Of(t).GetLocalX, Of(t).SetLocalX, end, duration), t);

    public static Tweener<float> LocalMoveY(this Transform t, float end, float duration) =>
        Bind(Tweens.To(Of(t).GetLocalY, Of(t).SetLocalY, end, duration), t);

    public static Tweener<float> LocalMoveZ(this Transform t, float end, float duration) =>
        Bind(Tweens.To(Of(t).GetLocalZ, Of(t).SetLocalZ, end, duration), t);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Bind(Tweens.To(Of(t).GetLocalScale, Of(t).SetLocalScale, end, duration), t);

    /// <summary>Scales the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Adds <paramref name="by"/> to the local scale (a relative scale tween).</summary>
    public static Tweener<Vector3> ScaleBy(this Transform t, Vector3 by, float duration) => t.ScaleTo(by, duration).SetRelative();

    /// <summary>Turns the world rotation to the Euler angles <paramref name="euler"/> (degrees), each axis the short way.</summary>
    public static Tweener<Vector3> RotateTo(this Transform t, Vector3 euler, float duration) =>
        Bind(Tweens.ToEuler(Of(t).GetEulerAngles, Of(t).SetEulerAngles, euler, duration), t);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="euler"/> (degrees), each axis the short way.</summary>
    public static Tweener<Vector3> LocalRotateTo(this Transform t, Vector3 euler, float duration) =>
        Bind(Tweens.ToEuler(Of(t).GetLocalEulerAngles, Of(t).SetLocalEulerAngles, euler, duration), t);

    /// <summary>Turns the world rotation to <paramref name="end"/> along the shorter arc.</summary>
    public static Tweener<Quaternion> RotateQuaternionTo(this Transform t, Quaternion end, float duration) =>
        Bind(Tweens.To(Of(t).GetRotation, Of(t).SetRotation, end, duration), t);

    /// <summary>Punches the local scale by <paramref name="punch"/> and lets it spring back (see <see cref="Tweens.Punch"/>).</summary>
    public static Tweener<Vector3> PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(Tweens.Punch(Of(t).GetLocalScale, Of(t).SetLocalScale, punch, duration, vibrato, elasticity), t);

    /// <summary>Punches the local position by <paramref name="punch"/> and lets it spring back (see <see cref="Tweens.Punch"/>).</summary>
    public static Tweener<Vector3> PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(Tweens.Punch(Of(t).GetLocalPosition, Of(t).SetLocalPosition, punch, duration, vibrato, elasticity), t);

    /// <summary>
    /// Moves the world position through <paramref name="waypoints"/> at constant speed (see
    /// <see cref="Tweens.Path"/>). A positive <paramref name="lookAhead"/> (a fraction of the path) also
    /// turns the transform so that its forward (+Z) looks along the path, up staying +Y.
    /// </summary>
    public static Tweener<Vector3> PathTo(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear,
        int resolution = 10, float lookAhead = 0f)
    {
        Action<Vector3, Vector3>? orient = lookAhead > 0f ? (_, forward) => t.Rotation = Quat.LookRotation(forward, Vector3.UnitY) : null;
        return Bind(Tweens.Path(Of(t).GetPosition, Of(t).SetPosition, waypoints, duration, pathType, resolution, orient, lookAhead), t);
    }

    /// <summary>Kills every tween targeting this transform; returns how many were killed.</summary>
    public static int Kill(this Transform t, bool complete = false) => Tweens.KillTarget(t, complete);

    private static T Bind<T>(T tween, Transform t) where T : Tween
    {
        tween.SetTarget(t);
        if (t.GameObject is { } gameObject) tween.SetLink(gameObject);
        return tween;
    }

    private static TransformAccessors Of(Transform t) => TransformAccessors.Of(t);
}
