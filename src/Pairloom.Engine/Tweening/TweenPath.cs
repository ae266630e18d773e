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
    private float _totalLength;

    /// <param name="pointCount">At least 2: the start and one waypoint.</param>
    /// <param name="resolution">Samples per segment used to measure a curved path.</param>
    public TweenPath(int pointCount, PathType type, int resolution)
    {
        _type = type;
        Points = new Vector3[pointCount];
        _samplesPerSegment = type == PathType.Linear ? 1 : Math.Max(resolution, 1);
        _lengths = new float[(pointCount - 1) * _samplesPerSegment + 1];
    }

    /// <summary>The points the path passes through; call <see cref="Measure"/> after changing them.</summary>
    public Vector3[] Points { get; }

    public float Length => _totalLength;

    /// <summary>Builds the table of distance along the path at each sample.</summary>
    public void Measure()
    {
        var previous = Points[0];
        float total = 0f;
        _lengths[0] = 0f;
        for (int s = 1; s < _lengths.Length; s++)
        {
            var p = At((float)s / _samplesPerSegment);
            total += Vector3.Distance(previous, p);
            _lengths[s] = total;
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
        return At((lo + local) / _samplesPerSegment);
    }

    /// <summary>The point at curve parameter <paramref name="u"/>: segment index plus position in it.</summary>
    private Vector3 At(float u)
    {
        int last = Points.Length - 1;
        int segment = Math.Min((int)u, last - 1);
        float t = u - segment;
        var p1 = Points[segment];
        var p2 = Points[segment + 1];
        if (_type == PathType.Linear) return p1 + (p2 - p1) * t;

        // The ends are extended by mirroring their neighbour, so the curve leaves and arrives naturally.
        var p0 = segment > 0 ? Points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 <= last ? Points[segment + 2] : 2f * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
