namespace Pairloom.Engine.Meshes;

/// <summary>Domes: the upper half of a sphere, closed by a flat disc.</summary>
public static class HemisphereMesh
{
    /// <summary>A dome over the XZ plane: the flat face lies at y = 0 and the top at y = <paramref name="radius"/>.</summary>
    public static MeshData Create(float radius, int segments, int rings)
    {
        if (rings < 1) throw new ArgumentOutOfRangeException(nameof(rings), rings, "a hemisphere needs at least 1 ring");
        return LatheMesh.Create(SphereMesh.Arc(radius, 0f, 90f, rings, 0f), segments);
    }
}
