/*
 * Supplies the per-component Vector4 arithmetic that the base tweener calls at start-up and on
 * every applied value.
 */
using System.Numerics;

namespace Pairloom.Engine.Tweening;

internal sealed class Vector4Tweener(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration)
    : Tweener<Vector4>(getter, setter, endValue, duration)
{
    private protected override Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;
    private protected override Vector4 Add(Vector4 start, Vector4 offset) => start + offset;
    /// <summary>
    /// The base passes the first loop's start and end each time, so shifts grow linearly with times
    /// instead of compounding.
    /// </summary>
    private protected override Vector4 Increment(Vector4 value, Vector4 start, Vector4 end, int times) => value + (end - start) * times;
}
