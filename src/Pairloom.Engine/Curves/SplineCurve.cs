using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// A smooth curve through anchor points placed in its object's local space, so moving or turning the
/// object carries the whole curve with it. <see cref="GetPoint"/> gives the world point at a parameter
/// from 0 (the first anchor) to 1 (the last), each span between two anchors taking an equal share.
/// </summary>
public sealed class SplineCurve : Component
{
    private Vector3[] _anchors = [];

    /// <summary>The anchor points in local space; at least two for a curve (one gives a point).</summary>
    public Vector3[] Anchors
    {
        get => _anchors;
        set => _anchors = value ?? [];
    }

    /// <summary>The world point at <paramref name="t"/>, clamped to 0 to 1; the object's position when there are no anchors.</summary>
    public Vector3 GetPoint(float t) => Transform.TransformPoint(GetLocalPoint(t));

    /// <summary>The point at <paramref name="t"/> in the curve's own space: Catmull-Rom through the anchors, the ends continued straight.</summary>
    public Vector3 GetLocalPoint(float t)
    {
        int count = _anchors.Length;
        if (count == 0) return Vector3.Zero;
        if (count == 1 || float.IsNaN(t)) return _anchors[0];
        float u = Math.Clamp(t, 0f, 1f) * (count - 1);
        int span = Math.Min((int)u, count - 2);
        float s = u - span;
        var p1 = _anchors[span];
        var p2 = _anchors[span + 1];
        var p0 = span > 0 ? _anchors[span - 1] : 2f * p1 - p2;
        var p3 = span + 2 < count ? _anchors[span + 2] : 2f * p2 - p1;
        float s2 = s * s, s3 = s2 * s;
        return 0.5f * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
    }
}
