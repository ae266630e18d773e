using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Cones and truncated cones standing on Y.</summary>
public static class ConeMesh
{
    /// <summary>
    /// A cone centred on the origin like <see cref="CylinderMesh"/>: base of <paramref name="bottomRadius"/> at
    /// y = -height/2, tip (or, with <paramref name="topRadius"/> above zero, a flat top) at +height/2.
    /// </summary>
    public static MeshData Create(float bottomRadius, float height, int segments, float topRadius = 0f)
    {
        var h = height * 0.5f;
        return LatheMesh.Create([new Vector2(bottomRadius, -h), new Vector2(topRadius, h)], segments);
    }
}
