/*
 * Supplies the per-component Vector2 arithmetic with which the base tweener resolves a relative
 * end and computes each frame's value.
 */
using System.Numerics;

namespace Pairloom.Engine.Tweening;

internal sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
    : Tweener<Vector2>(getter, setter, endValue, duration)
{
    private protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    private protected override Vector2 Add(Vector2 start, Vector2 offset) => start + offset;
    /// <summary>
    /// From (0,0) to (10,0), cycle 2 shifts both ends by (20,0), running (20,0) to (30,0).
    /// </summary>
    private protected override Vector2 Increment(Vector2 value, Vector2 start, Vector2 end, int times) => value + (end - start) * times;
}
