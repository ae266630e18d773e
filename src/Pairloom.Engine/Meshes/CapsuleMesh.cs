using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Capsules: a cylinder with hemispherical ends, along Y.</summary>
public static class CapsuleMesh
{
    /// <summary>
    /// A capsule centred on the origin, <paramref name="height"/> tall from tip to tip (at least twice the radius),
    /// each end a dome of <paramref name="rings"/> bands.
    /// </summary>
    public static MeshData Create(float radius, float height, int segments, int rings)
    {
        if (rings < 1) throw new ArgumentOutOfRangeException(nameof(rings), rings, "a capsule needs at least 1 ring per end");
        var half = MathF.Max(0f, height * 0.5f - radius);
        var bottom = SphereMesh.Arc(radius, -90f, 0f, rings, -half);
        var top = SphereMesh.Arc(radius, 0f, 90f, rings, half);
        return LatheMesh.Create([.. bottom, .. top], segments);
    }
}
