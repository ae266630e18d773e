using System.Numerics;
using Pairloom.Engine.Meshes;

namespace Pairloom.Engine.Tests.Content;

/// <summary>Checks on a mesh's surface that do not care how its vertices were split for shading.</summary>
internal static class MeshTopology
{
    /// <summary>
    /// Welds vertices by position, then lists every way the surface fails to be closed and consistently wound: an
    /// edge used other than once in each direction, or a triangle of no area.
    /// </summary>
    public static List<string> ClosureFaults(MeshData mesh)
    {
        var weld = new Dictionary<(long, long, long), int>();
        var ids = mesh.Positions.Select(p =>
        {
            var key = ((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
            if (!weld.TryGetValue(key, out var id)) weld[key] = id = weld.Count;
            return id;
        }).ToArray();

        var faults = new List<string>();
        var directed = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = ids[mesh.Indices[t]], b = ids[mesh.Indices[t + 1]], c = ids[mesh.Indices[t + 2]];
            if (a == b || b == c || c == a)
            {
                faults.Add($"triangle {t / 3} has no area");
                continue;
            }

            foreach (var edge in new[] { (a, b), (b, c), (c, a) }) directed[edge] = directed.GetValueOrDefault(edge) + 1;
        }

        foreach (var ((u, v), count) in directed)
        {
            if (count != 1) faults.Add($"edge {u}->{v} is used {count} times in one direction");
            if (directed.GetValueOrDefault((v, u)) != 1) faults.Add($"edge {u}->{v} has no single opposite");
        }

        return faults;
    }

    /// <summary>Triangles whose winding disagrees with their own vertex normals (a flipped face).</summary>
    public static int FlippedTriangles(MeshData mesh)
    {
        var flipped = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var face = FaceNormal(mesh, t);
            for (var k = 0; k < 3; k++)
            {
                if (Vector3.Dot(face, mesh.Normals[mesh.Indices[t + k]]) <= 0f)
                {
                    flipped++;
                    break;
                }
            }
        }

        return flipped;
    }

    public static Vector3 FaceNormal(MeshData mesh, int firstIndex)
    {
        var a = mesh.Positions[mesh.Indices[firstIndex]];
        var b = mesh.Positions[mesh.Indices[firstIndex + 1]];
        var c = mesh.Positions[mesh.Indices[firstIndex + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>Enclosed volume by the divergence theorem: positive exactly when the faces wind outward.</summary>
    public static float Volume(MeshData mesh)
    {
        var volume = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }

        return volume;
    }
}
