using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Rings: a circular tube around the Y axis.</summary>
public static class TorusMesh
{
    /// <summary>
    /// A torus lying in the XZ plane, centred on the origin: the tube's centre line has radius
    /// <paramref name="majorRadius"/>, the tube itself <paramref name="minorRadius"/>. Smooth normals.
    /// </summary>
    public static MeshData Create(float majorRadius, float minorRadius, int majorSegments, int minorSegments)
    {
        if (majorSegments < 3) throw new ArgumentOutOfRangeException(nameof(majorSegments), majorSegments, "a torus needs at least 3 segments around");
        if (minorSegments < 3) throw new ArgumentOutOfRangeException(nameof(minorSegments), minorSegments, "a torus needs at least 3 segments across the tube");
        var builder = new MeshBuilder();
        for (var j = 0; j < minorSegments; j++)
        {
            var v = MathF.Tau * j / minorSegments;
            var (tubeSin, tubeCos) = MathF.SinCos(v);
            for (var k = 0; k < majorSegments; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * k / majorSegments);
                var normal = new Vector3(tubeCos * cos, tubeSin, tubeCos * sin);
                var r = majorRadius + minorRadius * tubeCos;
                builder.AddVertex(new Vector3(r * cos, minorRadius * tubeSin, r * sin), normal);
            }
        }

        // The tube's cross-section walks counter-clockwise in the (radius, height) plane, the lathe's orientation.
        for (var j = 0; j < minorSegments; j++)
        {
            var lower = j * majorSegments;
            var upper = (j + 1) % minorSegments * majorSegments;
            for (var k = 0; k < majorSegments; k++)
            {
                var next = (k + 1) % majorSegments;
                builder.AddQuad(lower + k, upper + k, upper + next, lower + next);
            }
        }

        return builder.ToMesh();
    }
}
