using System.Numerics;

namespace Pairloom.Engine.Tweening;

/// <summary>
/// Tweens Euler angles in degrees, each axis turning the short way (at most 180°) to an absolute end.
/// A relative tween turns by exactly the given angles, so it can spin several times.
/// </summary>
internal sealed class EulerTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    : Vector3Tweener(getter, setter, endValue, duration)
{
    private protected override Vector3 ResolveEnd(Vector3 start, Vector3 end) =>
        start + new Vector3(ShortTurn(end.X - start.X), ShortTurn(end.Y - start.Y), ShortTurn(end.Z - start.Z));

    /// <summary>The same turn as <paramref name="degrees"/>, brought into [-180, 180).</summary>
    private static float ShortTurn(float degrees)
    {
        float d = (degrees + 180f) % 360f;
        if (d < 0f) d += 360f;
        return d - 180f;
    }
}
