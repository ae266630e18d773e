using System.Numerics;

namespace Pairloom.Engine.Tweening;

/// <summary>
/// Moves a position from where it is at the start through the waypoints, at constant speed along the
/// path (the ease then shapes the progress; overshooting eases are held at the ends). A relative path's
/// waypoints are offsets from the start. With an orientation callback, each frame also reports the
/// direction toward the point a little further along (the look-ahead, as a fraction of the path).
/// </summary>
internal sealed class PathTweener : Vector3Tweener
{
    private const float MIN_LOOK_AHEAD = 0.0001f;

    private readonly Vector3[] _waypoints;
    private readonly TweenPath _path;
    private readonly Action<Vector3, Vector3>? _orient;
    private readonly float _lookAhead;
    private float _fraction;
    private Vector3 _shift;

    public PathTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration,
        PathType type, int resolution, Action<Vector3, Vector3>? orient, float lookAhead)
        : base(getter, setter, LastOf(waypoints), duration)
    {
        _waypoints = (Vector3[])waypoints.Clone();
        _path = new TweenPath(waypoints.Length + 1, type, resolution);
        _orient = orient;
        _lookAhead = Math.Clamp(lookAhead, MIN_LOOK_AHEAD, 1f);
    }

    internal override void ApplyAt(int cycle, float loopTime, bool fire)
    {
        base.ApplyAt(cycle, loopTime, fire);
        if (_orient == null) return;
        var here = _path.PointAt(_fraction);
        var direction = _path.PointAt(MathF.Min(_fraction + _lookAhead, 1f)) - here;
        // At the very end there is nothing ahead: keep the direction it arrived with.
        if (direction.LengthSquared() < 1e-12f) direction = here - _path.PointAt(MathF.Max(_fraction - _lookAhead, 0f));
        if (direction.LengthSquared() < 1e-12f) return;
        _orient(here + _shift, Vector3.Normalize(direction));
    }

    private protected override void Startup()
    {
        base.Startup();
        var points = _path.Points;
        points[0] = StartValue;
        for (int i = 0; i < _waypoints.Length; i++) points[i + 1] = IsRelative ? StartValue + _waypoints[i] : _waypoints[i];
        _path.Measure();
    }

    private protected override Vector3 Evaluate(int cycle, float t)
    {
        _fraction = Math.Clamp(EaseAt(t), 0f, 1f);
        _shift = LoopType == LoopType.Incremental ? (EndValue - StartValue) * cycle : Vector3.Zero;
        return _path.PointAt(_fraction) + _shift;
    }

    private static Vector3 LastOf(Vector3[] waypoints)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        return waypoints[^1];
    }
}
