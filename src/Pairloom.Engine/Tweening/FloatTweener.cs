/*
 * Supplies plain float arithmetic to its Tweener base, leaving progress unclamped so eases can
 * overshoot.
 */
namespace Pairloom.Engine.Tweening;

internal sealed class FloatTweener(Func<float> getter, Action<float> setter, float endValue, float duration)
    : Tweener<float>(getter, setter, endValue, duration)
{
    private protected override float Lerp(float from, float to, float t) => from + (to - from) * t;
    private protected override float Add(float start, float offset) => start + offset;
    /// <summary>
    /// Shifts by whole spans: from 2 to 5, three times adds 9.
    /// </summary>
    private protected override float Increment(float value, float start, float end, int times) => value + (end - start) * times;
}
