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
    /// the result is always a closed solid; a profile whose last point repeats its first is a closed loop instead and
    /// makes a ring with no caps. Corners sharper than <see cref="Crease.ANGLE_DEGREES"/> get split normals (a
    /// cylinder's rim), gentler ones are smoothed (a sphere).
    /// </summary>
    public static MeshData Create(IReadOnlyList<Vector2> profile, int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "a lathe needs at least 3 segments");
        var (points, loop) = Prepare(profile);
        if (points.Count < 3)
            throw new ArgumentException("a lathe profile needs at least two points off the axis or three in all", nameof(profile));

        var n = points.Count;
        var segmentCount = loop ? n : n - 1;
        var segmentNormals = new Vector2[segmentCount];
        for (var s = 0; s < segmentCount; s++)
        {
            var d = points[(s + 1) % n] - points[s];
            segmentNormals[s] = Vector2.Normalize(new Vector2(d.Y, -d.X));
        }

        var cos = new float[segments];
        var sin = new float[segments];
        for (var k = 0; k < segments; k++)
        {
            cos[k] = MathF.Cos(MathF.Tau * k / segments);
            sin[k] = MathF.Sin(MathF.Tau * k / segments);
        }

        // Each profile point gets one ring where the profile runs smoothly through it, or two (one closing the segment
        // that arrives, one opening the segment that leaves) where it turns sharply.
        var builder = new MeshBuilder();
        var arriving = new int[n][];
        var leaving = new int[n][];
        for (var v = 0; v < n; v++)
        {
            int? before = loop || v > 0 ? (v + segmentCount - 1) % segmentCount : null;
            int? after = loop || v < n - 1 ? v : null;
            if (before is { } b && after is { } a && Vector2.Dot(segmentNormals[b], segmentNormals[a]) >= Crease.CosAngle)
            {
                arriving[v] = leaving[v] = Ring(builder, points[v], Vector2.Normalize(segmentNormals[b] + segmentNormals[a]), segments, cos, sin);
                continue;
            }

            if (before is { } b2) arriving[v] = Ring(builder, points[v], segmentNormals[b2], segments, cos, sin);
            if (after is { } a2) leaving[v] = Ring(builder, points[v], segmentNormals[a2], segments, cos, sin);
        }

        for (var s = 0; s < segmentCount; s++)
        {
            var e = (s + 1) % n;
            Bridge(builder, leaving[s], arriving[e], points[s].X <= AXIS_EPSILON, points[e].X <= AXIS_EPSILON, segments);
        }

        return builder.ToMesh();
    }

    /// <summary>
    /// Drops repeated points and, for an open profile, runs it onto the axis at both ends (the flat caps); a profile
    /// that comes back to its start off the axis is kept as a loop.
    /// </summary>
    private static (List<Vector2> Points, bool Loop) Prepare(IReadOnlyList<Vector2> profile)
    {
        var points = new List<Vector2>(profile.Count + 2);
        foreach (var raw in profile)
        {
            var p = new Vector2(MathF.Max(0f, raw.X), raw.Y);
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > AXIS_EPSILON * AXIS_EPSILON) points.Add(p);
        }

        if (points.Count == 0) return (points, false);
        if (points.Count >= 4 && points[0].X > AXIS_EPSILON && Vector2.DistanceSquared(points[0], points[^1]) <= AXIS_EPSILON * AXIS_EPSILON)
        {
            points.RemoveAt(points.Count - 1);
            return (points, true);
        }

        if (points[0].X > AXIS_EPSILON) points.Insert(0, new Vector2(0f, points[0].Y));
        if (points[^1].X > AXIS_EPSILON) points.Add(new Vector2(0f, points[^1].Y));
        return (points, false);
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
