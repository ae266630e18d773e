using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Capped cylinders standing on Y.</summary>
public static class CylinderMesh
{
    /// <summary>A cylinder centred on the origin (from y = -height/2 to +height/2), with flat caps.</summary>
    public static MeshData Create(float radius, float height, int segments)
    {
        var h = height * 0.5f;
        return LatheMesh.Create([new Vector2(radius, -h), new Vector2(radius, h)], segments);
    }
}
