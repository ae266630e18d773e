namespace Pairloom.Engine.Tweening;

/// <summary>How a path tween joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines between the waypoints.</summary>
    Linear,

    /// <summary>A smooth Catmull-Rom spline through every waypoint.</summary>
    CatmullRom,
}
