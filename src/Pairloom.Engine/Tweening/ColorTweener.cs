/*
 * Supplies the colour arithmetic for its Tweener base, channel by channel with alpha included.
 */
namespace Pairloom.Engine.Tweening;

internal sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
    : Tweener<Color>(getter, setter, endValue, duration)
{
    /// <summary>
    /// Left unclamped so that an ease passing 1, such as OutBack, can carry the colour beyond its
    /// end value.
    /// </summary>
    private protected override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    private protected override Color Add(Color start, Color offset) => start + offset;

    private protected override Color Increment(Color value, Color start, Color end, int times) =>
        new(value.R + (end.R - start.R) * times, value.G + (end.G - start.G) * times,
            value.B + (end.B - start.B) * times, value.A + (end.A - start.A) * times);
}
