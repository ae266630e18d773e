using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Flat shapes given thickness: a 2D outline pushed along Z, optionally with chamfered rims.</summary>
public static class ExtrusionMesh
{
    /// <summary>A chamfer's corner offset grows as corners sharpen; past this many bevels it would cross the outline.</summary>
    private const float MAX_MITER = 2.5f;

    /// <summary>
    /// Extrudes <paramref name="outline"/> (an XY polygon, either winding, convex or concave, without holes) from
    /// z = -depth/2 to +depth/2. A <paramref name="bevel"/> above zero chamfers both rims at 45°, insetting the caps by
    /// that much (kept below half the depth). Sides are smooth where the outline curves gently and creased at corners.
    /// </summary>
    public static MeshData Create(IReadOnlyList<Vector2> outline, float depth, float bevel = 0f)
    {
        var points = Polygon2D.Clean(outline);
        if (points.Count < 3) throw new ArgumentException("an extrusion needs an outline of at least 3 distinct points", nameof(outline));
        if (Polygon2D.SignedArea(points) <= 1e-8f) throw new ArgumentException("the extrusion outline encloses no area", nameof(outline));
        if (depth <= 0f) throw new ArgumentOutOfRangeException(nameof(depth), depth, "an extrusion needs a positive depth");
        var h = depth * 0.5f;
        bevel = Math.Clamp(bevel, 0f, h * 0.9f);

        var n = points.Count;
        var edgeNormals = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var d = points[(i + 1) % n] - points[i];
            edgeNormals[i] = Vector2.Normalize(new Vector2(d.Y, -d.X));
        }

        var smooth = new bool[n];
        for (var i = 0; i < n; i++) smooth[i] = Vector2.Dot(edgeNormals[(i + n - 1) % n], edgeNormals[i]) >= Crease.CosAngle;

        var builder = new MeshBuilder();
        var strips = new Strips(builder, edgeNormals, smooth);
        if (bevel <= 0f)
        {
            strips.Add(points, -h, points, h, 0f);
            AddCaps(builder, points, -h, h);
            return builder.ToMesh();
        }

        var inset = Inset(points, edgeNormals, bevel);
        strips.Add(inset, -h, points, -h + bevel, -1f);
        strips.Add(points, -h + bevel, points, h - bevel, 0f);
        strips.Add(points, h - bevel, inset, h, 1f);
        AddCaps(builder, inset, -h, h);
        return builder.ToMesh();
    }

    private static Vector2[] Inset(List<Vector2> points, Vector2[] edgeNormals, float amount)
    {
        var n = points.Count;
        var inset = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var before = edgeNormals[(i + n - 1) % n];
            var after = edgeNormals[i];
            var miter = (before + after) / MathF.Max(1e-3f, 1f + Vector2.Dot(before, after));
            if (miter.Length() > MAX_MITER) miter = Vector2.Normalize(miter) * MAX_MITER;
            inset[i] = points[i] - miter * amount;
        }

        return inset;
    }

    private static void AddCaps(MeshBuilder builder, IReadOnlyList<Vector2> outline, float back, float front)
    {
        var triangles = Polygon2D.Triangulate(outline);
        var backStart = builder.VertexCount;
        foreach (var p in outline) builder.AddVertex(new Vector3(p, back), -Vector3.UnitZ);
        var frontStart = builder.VertexCount;
        foreach (var p in outline) builder.AddVertex(new Vector3(p, front), Vector3.UnitZ);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            builder.AddTriangle(frontStart + triangles[t], frontStart + triangles[t + 1], frontStart + triangles[t + 2]);
            builder.AddTriangle(backStart + triangles[t], backStart + triangles[t + 2], backStart + triangles[t + 1]);
        }
    }

    /// <summary>Bands of quads around the outline between two layers, sharing vertices across smooth corners.</summary>
    private sealed class Strips(MeshBuilder builder, Vector2[] edgeNormals, bool[] smooth)
    {
        /// <param name="slope">Z part of the band's normal before normalising: 0 for walls, ±1 for 45° chamfers.</param>
        public void Add(IReadOnlyList<Vector2> lower, float lowerZ, IReadOnlyList<Vector2> upper, float upperZ, float slope)
        {
            var n = edgeNormals.Length;
            var lowerStart = new int[n];
            var lowerEnd = new int[n];
            var upperStart = new int[n];
            var upperEnd = new int[n];
            for (var i = 0; i < n; i++)
            {
                var before = edgeNormals[(i + n - 1) % n];
                var after = edgeNormals[i];
                if (smooth[i])
                {
                    var normal = Normal(Vector2.Normalize(before + after), slope);
                    lowerStart[i] = lowerEnd[i] = builder.AddVertex(new Vector3(lower[i], lowerZ), normal);
                    upperStart[i] = upperEnd[i] = builder.AddVertex(new Vector3(upper[i], upperZ), normal);
                    continue;
                }

                // "End" vertices close the edge arriving at this corner, "start" vertices open the one leaving it.
                lowerEnd[i] = builder.AddVertex(new Vector3(lower[i], lowerZ), Normal(before, slope));
                upperEnd[i] = builder.AddVertex(new Vector3(upper[i], upperZ), Normal(before, slope));
                lowerStart[i] = builder.AddVertex(new Vector3(lower[i], lowerZ), Normal(after, slope));
                upperStart[i] = builder.AddVertex(new Vector3(upper[i], upperZ), Normal(after, slope));
            }

            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                builder.AddQuad(lowerStart[i], lowerEnd[j], upperEnd[j], upperStart[i]);
            }
        }

        private static Vector3 Normal(Vector2 outward, float slope) => Vector3.Normalize(new Vector3(outward, slope));
    }
}
