using System.Numerics;
using Pairloom.Engine;
using Tolvane;

namespace Pairloom.Content;

/// <summary>
/// The butterflies' flight curves: one list flown in turn by the butterflies of matched pairs, and one list
/// for each quadrant of the play area that a butterfly launched on its own takes off from. A curve is only
/// shown while a flight is laid along it.
/// </summary>
public sealed class PathManager : SingletonMono<PathManager>
{
    public SplineCurve[] pathButterfly = [];
    public SplineCurve[] pathTopsLeft = [];
    public SplineCurve[] pathTopsRight = [];
    public SplineCurve[] pathBottomsLeft = [];
    public SplineCurve[] pathBottomsRight = [];

    private bool _hidden;

    protected override void OnEnable()
    {
        if (_hidden) return;
        _hidden = true;
        foreach (var list in new[] { pathButterfly, pathTopsLeft, pathTopsRight, pathBottomsLeft, pathBottomsRight }) HideList(list);
    }

    /// <summary>A random curve of the quadrant of the floor that <paramref name="position"/> lies over.</summary>
    public SplineCurve? GetPath(Vector3 position)
    {
        var (name, list) = (position.X < 0f, position.Z < 0f) switch
        {
            (true, true) => (nameof(pathBottomsLeft), pathBottomsLeft),
            (true, false) => (nameof(pathTopsLeft), pathTopsLeft),
            (false, true) => (nameof(pathBottomsRight), pathBottomsRight),
            _ => (nameof(pathTopsRight), pathTopsRight),
        };
        Debug.LogDebug(name);
        return GetRandomPath(list);
    }

    /// <summary>The curve at <paramref name="index"/> counted round the list, shown.</summary>
    public SplineCurve? GetPath(SplineCurve[] curves, int index)
    {
        if (curves.Length == 0) return null;
        var curve = curves[((index % curves.Length) + curves.Length) % curves.Length];
        curve.GameObject.SetActive(true);
        return curve;
    }

    public SplineCurve? GetRandomPath(SplineCurve[] curves) =>
        curves.Length == 0 ? null : GetPath(curves, Rng.Range(0, curves.Length));

    public static void HideList(SplineCurve[] curves)
    {
        foreach (var curve in curves) curve.GameObject.SetActive(false);
    }
}
