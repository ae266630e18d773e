using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Solids of revolution: a 2D profile turned around the Y axis.</summary>
public static class LatheMesh
{
    private const float AXIS_EPSILON = 1e-5f;

    /// <summary>
    /// Turns <paramref name="profile"/> (points of radius X ≥ 0 and height Y) around the Y axis in
    /// <paramref name="segments"/> steps. Walk the profile from the bottom up the outside of the solid: its outward
    /// side is then to the right of the walking direction. Ends that stop off the axis are closed with flat caps, so
    /// the result is always a closed solid. Corners sharper than <see cref="Crease.ANGLE_DEGREES"/> get split
    /// normals (a cylinder's rim), gentler ones are smoothed (a sphere).
    /// </summary>
    public static MeshData Create(IReadOnlyList<Vector2> profile, int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "a lathe needs at least 3 segments");
        var points = CloseOnAxis(profile);
        if (points.Count < 3)
            throw new ArgumentException("a lathe profile needs at least two points off the axis or three in all", nameof(profile));

        var segmentNormals = new Vector2[points.Count - 1];
        for (var s = 0; s < segmentNormals.Length; s++)
        {
            var d = points[s + 1] - points[s];
            segmentNormals[s] = Vector2.Normalize(new Vector2(d.Y, -d.X));
        }

        var builder = new MeshBuilder();
        var cos = new float[segments];
        var sin = new float[segments];
        for (var k = 0; k < segments; k++)
        {
            cos[k] = MathF.Cos(MathF.Tau * k / segments);
            sin[k] = MathF.Sin(MathF.Tau * k / segments);
        }

        // Rings shared across smooth profile points; a crease starts a fresh ring with the next segment's normal.
        int[]? sharedRing = null;
        for (var s = 0; s < segmentNormals.Length; s++)
        {
            var startSmooth = s > 0 && Vector2.Dot(segmentNormals[s - 1], segmentNormals[s]) >= Crease.CosAngle;
            var start = startSmooth && sharedRing != null
                ? sharedRing
                : Ring(builder, points[s], EndNormal(segmentNormals, s, atStart: true), segments, cos, sin);
            var endSmooth = s + 1 < segmentNormals.Length && Vector2.Dot(segmentNormals[s], segmentNormals[s + 1]) >= Crease.CosAngle;
            var end = Ring(builder, points[s + 1], EndNormal(segmentNormals, s, atStart: false, endSmooth), segments, cos, sin);
            sharedRing = end;
            Bridge(builder, start, end, points[s].X <= AXIS_EPSILON, points[s + 1].X <= AXIS_EPSILON, segments);
        }

        return builder.ToMesh();
    }

    /// <summary>Adds the flat caps an open profile needs by running it onto the axis at both ends.</summary>
    private static List<Vector2> CloseOnAxis(IReadOnlyList<Vector2> profile)
    {
        var points = new List<Vector2>(profile.Count + 2);
        foreach (var raw in profile)
        {
            var p = new Vector2(MathF.Max(0f, raw.X), raw.Y);
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > AXIS_EPSILON * AXIS_EPSILON)
                points.Add(p);
        }

        if (points.Count == 0) return points;
        if (points[0].X > AXIS_EPSILON) points.Insert(0, new Vector2(0f, points[0].Y));
        if (points[^1].X > AXIS_EPSILON) points.Add(new Vector2(0f, points[^1].Y));
        return points;
    }

    private static Vector2 EndNormal(Vector2[] segmentNormals, int s, bool atStart, bool smoothWithNext = false)
    {
        var own = segmentNormals[s];
        if (atStart) return own;
        return smoothWithNext ? Vector2.Normalize(own + segmentNormals[s + 1]) : own;
    }

    /// <summary>
    /// One vertex per segment step; on the axis the vertices coincide but keep per-direction normals, so a cone's tip
    /// shades like its sides. A pole whose normal is nearly vertical snaps to the axis for a smooth dome.
    /// </summary>
    private static int[] Ring(MeshBuilder builder, Vector2 point, Vector2 normal, int segments, float[] cos, float[] sin)
    {
        var onAxis = point.X <= AXIS_EPSILON;
        if (onAxis && MathF.Abs(normal.Y) >= Crease.CosAngle) normal = new Vector2(0f, MathF.Sign(normal.Y));
        var ring = new int[segments + 1];
        for (var k = 0; k < segments; k++)
        {
            float c = cos[k], s = sin[k];
            if (onAxis)
            {
                var mid = MathF.Tau * (k + 0.5f) / segments;
                c = MathF.Cos(mid);
                s = MathF.Sin(mid);
            }

            var position = onAxis ? new Vector3(0f, point.Y, 0f) : new Vector3(point.X * c, point.Y, point.X * s);
            ring[k] = builder.AddVertex(position, new Vector3(normal.X * c, normal.Y, normal.X * s));
        }

        ring[segments] = ring[0];
        return ring;
    }

    private static void Bridge(MeshBuilder builder, int[] lower, int[] upper, bool lowerOnAxis, bool upperOnAxis, int segments)
    {
        if (lowerOnAxis && upperOnAxis) return;
        for (var k = 0; k < segments; k++)
        {
            if (lowerOnAxis) builder.AddTriangle(lower[k], upper[k], upper[k + 1]);
            else if (upperOnAxis) builder.AddTriangle(lower[k], upper[k], lower[k + 1]);
            else builder.AddQuad(lower[k], upper[k], upper[k + 1], lower[k + 1]);
        }
    }
}
