using System.Numerics;

namespace Pairloom.Engine.Tweening;

/// <summary>
/// A punch: the value is knocked by the punch vector and springs back to where it started. The time is
/// cut into (int)(vibrato × duration) segments (at least 2), longer as they go (weights 1, 2, … N); the
/// segments swing forward to the punch, then alternately back (capped at the strength × elasticity) and
/// forward (capped at the strength), the strength shrinking by |punch| / N each segment, and the last one
/// returns to the start. Each segment is eased out-quad; the tween's own ease and relative setting do
/// not apply.
/// </summary>
internal sealed class PunchTweener : Vector3Tweener
{
    private readonly Vector3[] _offsets;
    private readonly float[] _segmentEnds;

    public PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, Vector3.Zero, duration)
    {
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        int segments = Math.Max((int)(vibrato * Duration), 2);
        _offsets = new Vector3[segments];
        _segmentEnds = new float[segments];

        float weightSum = segments * (segments + 1) / 2f;
        float end = 0f;
        for (int i = 0; i < segments; i++)
        {
            end += (i + 1) / weightSum;
            _segmentEnds[i] = end;
        }
        _segmentEnds[^1] = 1f;

        float strength = punch.Length();
        float decay = strength / segments;
        for (int i = 0; i < segments - 1; i++)
        {
            if (i == 0) _offsets[i] = punch;
            else if (i % 2 != 0) _offsets[i] = -ClampLength(punch, strength * elasticity);
            else _offsets[i] = ClampLength(punch, strength);
            strength -= decay;
        }
        _offsets[^1] = Vector3.Zero;
    }

    private protected override Vector3 Evaluate(int cycle, float t)
    {
        int i = 0;
        float segmentStart = 0f;
        while (i < _segmentEnds.Length - 1 && t > _segmentEnds[i])
        {
            segmentStart = _segmentEnds[i];
            i++;
        }
        float length = _segmentEnds[i] - segmentStart;
        float u = length > 0f ? Math.Clamp((t - segmentStart) / length, 0f, 1f) : 1f;
        var from = i == 0 ? Vector3.Zero : _offsets[i - 1];
        float eased = Easing.Evaluate(Ease.OutQuad, u, 0f, 0f);
        return StartValue + from + (_offsets[i] - from) * eased;
    }

    // The punch always ends where it started.
    private protected override Vector3 ResolveEnd(Vector3 start, Vector3 end) => start;
    private protected override Vector3 Add(Vector3 start, Vector3 offset) => start;

    private static Vector3 ClampLength(Vector3 v, float maxLength)
    {
        float length = v.Length();
        return length > maxLength && length > 0f ? v * (maxLength / length) : v;
    }
}
