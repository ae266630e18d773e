using System.Numerics;

namespace Pairloom.Engine.Tweening;

/// <summary>
/// Rotates along the shorter arc between two orientations (spherical interpolation). A relative end is
/// applied after the start rotation (start × offset).
/// </summary>
internal sealed class QuaternionTweener(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
    : Tweener<Quaternion>(getter, setter, endValue, duration)
{
    private protected override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
    private protected override Quaternion Add(Quaternion start, Quaternion offset) => Quaternion.Normalize(start * offset);

    private protected override Quaternion Increment(Quaternion value, Quaternion start, Quaternion end, int times)
    {
        // The turn of one loop, taken `times` times over (slerp past 1 keeps turning the same way).
        var turn = end * Quaternion.Inverse(start);
        return Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, turn, times) * value);
    }
}
