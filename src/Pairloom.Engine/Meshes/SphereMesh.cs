using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>UV spheres centred on the origin.</summary>
public static class SphereMesh
{
    /// <summary>
    /// A sphere of <paramref name="rings"/> bands from pole to pole and <paramref name="segments"/> around Y.
    /// Fewer than five rings turn the bands faceted on purpose (a cut-gem look).
    /// </summary>
    public static MeshData Create(float radius, int segments, int rings)
    {
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings), rings, "a sphere needs at least 2 rings");
        return LatheMesh.Create(Arc(radius, -90f, 90f, rings, 0f), segments);
    }

    /// <summary>Profile points of a circular arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 = equator).</summary>
    internal static Vector2[] Arc(float radius, float fromDegrees, float toDegrees, int steps, float yOffset)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = new Vector2(radius * MathF.Cos(angle), yOffset + radius * MathF.Sin(angle));
        }

        return points;
    }
}
