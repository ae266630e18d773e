/*
 * Supplies the per-component Vector3 arithmetic behind the base tweener's start-up and per-frame
 * evaluation.
 */
using System.Numerics;

namespace Pairloom.Engine.Tweening;

internal class Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    : Tweener<Vector3>(getter, setter, endValue, duration)
{
    /// <summary>
    /// An eased t of 1.1 between x = 0 and x = 10 gives 11, so overshoot reaches the setter.
    /// </summary>
    private protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    private protected override Vector3 Add(Vector3 start, Vector3 offset) => start + offset;
    private protected override Vector3 Increment(Vector3 value, Vector3 start, Vector3 end, int times) => value + (end - start) * times;
}
