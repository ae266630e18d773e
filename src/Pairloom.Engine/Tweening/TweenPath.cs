using System.Numerics;

namespace Pairloom.Engine.Tweening;

/// <summary>
/// A path through a fixed number of points, measured along its length so that a fraction of the way
/// means that fraction of the distance (a tween along it moves at constant speed before easing).
/// </summary>
internal sealed class TweenPath
{
    private readonly PathType _type;
    private readonly int _samplesPerSegment;
    private readonly float[] _lengths;
    private readonly float[] _speeds;
    private float _totalLength;

    /// <param name="pointCount">At least 2: the start and one waypoint.</param>
    /// <param name="resolution">Samples per segment used to measure a curved path.</param>
    public TweenPath(int pointCount, PathType type, int resolution)
    {
        _type = type;
        Points = new Vector3[pointCount];
        _samplesPerSegment = type == PathType.Linear ? 1 : Math.Max(resolution, 1);
        _lengths = new float[(pointCount - 1) * _samplesPerSegment + 1];
        _speeds = new float[_lengths.Length];
    }

    /// <summary>The points the path passes through; call <see cref="Measure"/> after changing them.</summary>
    public Vector3[] Points { get; }

    public float Length => _totalLength;

    /// <summary>Builds the table of distance along the path, and of speed, at each sample.</summary>
    public void Measure()
    {
        var previous = Points[0];
        float total = 0f;
        _lengths[0] = 0f;
        for (int s = 0; s < _lengths.Length; s++)
        {
            float u = (float)s / _samplesPerSegment;
            var p = At(u);
            total += Vector3.Distance(previous, p);
            _lengths[s] = total;
            _speeds[s] = Velocity(u).Length();
            previous = p;
        }
        _totalLength = total;
    }

    /// <summary>The point <paramref name="fraction"/> (0 to 1) of the way along the path by distance.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_totalLength <= 0f || fraction >= 1f) return Points[^1];
        if (fraction <= 0f) return Points[0];
        float target = fraction * _totalLength;
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= target) lo = mid;
            else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float local = span > 0f ? (target - _lengths[lo]) / span : 0f;
        if (_type != PathType.Linear) local = RefineWithinSample(lo, target, local);
        return At((lo + local) / _samplesPerSegment);
    }

    /// <summary>
    /// Within one sample the curve's speed still changes: model the distance over the sample as a cubic
    /// matching the lengths and speeds at both ends, and solve it for <paramref name="target"/> (Newton),
    /// so the speed does not jump where samples meet.
    /// </summary>
    private float RefineWithinSample(int sample, float target, float x)
    {
        float l0 = _lengths[sample], l1 = _lengths[sample + 1];
        float step = 1f / _samplesPerSegment;
        float m0 = _speeds[sample] * step, m1 = _speeds[sample + 1] * step;
        for (int i = 0; i < 3; i++)
        {
            float x2 = x * x, x3 = x2 * x;
            float distance = (2f * x3 - 3f * x2 + 1f) * l0 + (x3 - 2f * x2 + x) * m0 + (-2f * x3 + 3f * x2) * l1 + (x3 - x2) * m1;
            float slope = (6f * x2 - 6f * x) * (l0 - l1) + (3f * x2 - 4f * x + 1f) * m0 + (3f * x2 - 2f * x) * m1;
            if (slope <= 1e-9f) break;
            x = Math.Clamp(x - (distance - target) / slope, 0f, 1f);
        }
        return x;
    }

    /// <summary>The point at curve parameter <paramref name="u"/>: segment index plus position in it.</summary>
    private Vector3 At(float u)
    {
        var (p0, p1, p2, p3, t) = Segment(u);
        if (_type == PathType.Linear) return p1 + (p2 - p1) * t;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>The derivative of <see cref="At"/> with respect to the curve parameter.</summary>
    private Vector3 Velocity(float u)
    {
        var (p0, p1, p2, p3, t) = Segment(u);
        if (_type == PathType.Linear) return p2 - p1;
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
    }

    private (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float T) Segment(float u)
    {
        int last = Points.Length - 1;
        int segment = Math.Min((int)u, last - 1);
        var p1 = Points[segment];
        var p2 = Points[segment + 1];
        // The ends are extended by mirroring their neighbour, so the curve leaves and arrives naturally.
        var p0 = segment > 0 ? Points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 <= last ? Points[segment + 2] : 2f * p2 - p1;
        return (p0, p1, p2, p3, u - segment);
    }
}
