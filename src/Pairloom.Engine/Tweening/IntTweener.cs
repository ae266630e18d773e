namespace Pairloom.Engine.Tweening;

/// <summary>Tweens an integer through the real numbers between, rounding each value (halves to even).</summary>
internal sealed class IntTweener(Func<int> getter, Action<int> setter, int endValue, float duration)
    : Tweener<int>(getter, setter, endValue, duration)
{
    private protected override int Lerp(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t);
    private protected override int Add(int start, int offset) => start + offset;
    private protected override int Increment(int value, int start, int end, int times) => value + (end - start) * times;
}
