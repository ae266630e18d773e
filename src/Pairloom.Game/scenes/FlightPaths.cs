using System.Numerics;
using Pairloom.Content;
using Pairloom.Engine;

namespace Pairloom.Scenes;

/// <summary>
/// The butterflies' flight curves, drawn as anchor points from the take-off point (the curve's node is
/// moved there before a flight). Every curve climbs towards the camera and leaves the play area within
/// its five seconds: the matched pairs' curves rise from the slots over the pile and out at a side or the
/// top; the quadrant curves head away from the middle on their own side.
/// </summary>
public static class FlightPaths
{
    // From the slots: a sweep out to each side, a zigzag out of the top, and a loop out at each side.
    private static readonly Vector3[][] FromTheSlots =
    [
        [new(0f, 0f, 0f), new(-2f, 1.5f, 2f), new(-1f, 3f, 5f), new(2f, 3.5f, 8f), new(4f, 4f, 12f), new(9f, 5f, 16f)],
        [new(0f, 0f, 0f), new(2f, 1.5f, 2f), new(1f, 3f, 5f), new(-2f, 3.5f, 8f), new(-4f, 4f, 12f), new(-9f, 5f, 16f)],
        [new(0f, 0f, 0f), new(1.5f, 1f, 2.5f), new(-1.5f, 2f, 5.5f), new(1f, 3f, 9f), new(-2f, 3.5f, 13f), new(0f, 4f, 20f)],
        [new(0f, 0f, 0f), new(-3f, 1f, 1f), new(-4.5f, 2f, 3.5f), new(-3f, 3f, 6f), new(-6f, 3.5f, 8f), new(-12f, 4f, 10f)],
        [new(0f, 0f, 0f), new(3f, 1f, 1f), new(4.5f, 2f, 3.5f), new(3f, 3f, 6f), new(6f, 3.5f, 8f), new(12f, 4f, 10f)],
    ];

    // Away from the middle towards +x and +z; each quadrant mirrors them onto its own side.
    private static readonly Vector3[][] Away =
    [
        [new(0f, 0f, 0f), new(1f, 1.5f, 1.5f), new(3f, 2.5f, 2f), new(5f, 3.5f, 4f), new(10f, 4.5f, 7f)],
        [new(0f, 0f, 0f), new(0.5f, 1.5f, 2f), new(2.5f, 2.5f, 3f), new(3f, 3.5f, 6f), new(7f, 4.5f, 11f)],
    ];

    public static PathManager Build()
    {
        var root = new GameObject("PathManager");
        var paths = root.AddComponent<PathManager>();
        paths.pathButterfly = Curves(root, "Butterfly", FromTheSlots, Vector3.One);
        paths.pathTopsLeft = Curves(root, "TopsLeft", Away, new Vector3(-1f, 1f, 1f));
        paths.pathTopsRight = Curves(root, "TopsRight", Away, Vector3.One);
        paths.pathBottomsLeft = Curves(root, "BottomsLeft", Away, new Vector3(-1f, 1f, -1f));
        paths.pathBottomsRight = Curves(root, "BottomsRight", Away, new Vector3(1f, 1f, -1f));
        return paths;
    }

    private static SplineCurve[] Curves(GameObject root, string name, Vector3[][] shapes, Vector3 mirror)
    {
        var curves = new SplineCurve[shapes.Length];
        for (int i = 0; i < shapes.Length; i++)
        {
            var curve = new GameObject($"{name}{i}", root.Transform).AddComponent<SplineCurve>();
            curve.Anchors = [.. shapes[i].Select(p => p * mirror)];
            curves[i] = curve;
        }
        return curves;
    }
}
