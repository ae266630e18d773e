using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Simple polygons in the plane: cleaning, orientation, area and ear-clipping triangulation.</summary>
public static class Polygon2D
{
    private const float EPSILON = 1e-7f;

    /// <summary>Signed area by the shoelace formula: positive for counter-clockwise outlines.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area * 0.5f;
    }

    /// <summary>
    /// The outline without repeated points (the closing repeat of the first point included) and without points on a
    /// straight run, turned counter-clockwise.
    /// </summary>
    public static List<Vector2> Clean(IReadOnlyList<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > EPSILON) points.Add(p);
        }

        while (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= EPSILON) points.RemoveAt(points.Count - 1);
        for (var i = 0; i < points.Count && points.Count > 3;)
        {
            var prev = points[(i + points.Count - 1) % points.Count];
            var next = points[(i + 1) % points.Count];
            if (MathF.Abs(Cross(points[i] - prev, next - points[i])) <= EPSILON * Vector2.Distance(prev, next)) points.RemoveAt(i);
            else i++;
        }

        if (SignedArea(points) < 0f) points.Reverse();
        return points;
    }

    /// <summary>
    /// Triangulates a simple counter-clockwise polygon, convex or not, by ear clipping; returns index triples into
    /// <paramref name="outline"/>, each counter-clockwise. An outline that is not simple still yields n − 2 triangles,
    /// clipping the most convex corner when no clean ear is left.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> outline)
    {
        var remaining = Enumerable.Range(0, outline.Count).ToList();
        var triangles = new List<int>(Math.Max(0, outline.Count - 2) * 3);
        while (remaining.Count > 3)
        {
            var ear = FindEar(outline, remaining);
            var n = remaining.Count;
            triangles.Add(remaining[(ear + n - 1) % n]);
            triangles.Add(remaining[ear]);
            triangles.Add(remaining[(ear + 1) % n]);
            remaining.RemoveAt(ear);
        }

        if (remaining.Count == 3) triangles.AddRange(remaining);
        return [.. triangles];
    }

    private static int FindEar(IReadOnlyList<Vector2> outline, List<int> remaining)
    {
        var n = remaining.Count;
        var best = -1;
        var bestScore = float.NegativeInfinity;
        var fallback = 0;
        var fallbackTurn = float.NegativeInfinity;
        for (var i = 0; i < n; i++)
        {
            var a = outline[remaining[(i + n - 1) % n]];
            var b = outline[remaining[i]];
            var c = outline[remaining[(i + 1) % n]];
            var turn = Cross(b - a, c - b);
            if (turn > fallbackTurn)
            {
                fallbackTurn = turn;
                fallback = i;
            }

            if (turn <= EPSILON || ContainsOtherVertex(outline, remaining, i, a, b, c)) continue;

            // Among valid ears take the fattest one: it keeps slivers out of the caps.
            var score = MinAngleCosine(a, b, c);
            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best >= 0 ? best : fallback;
    }

    private static bool ContainsOtherVertex(IReadOnlyList<Vector2> outline, List<int> remaining, int ear, Vector2 a, Vector2 b, Vector2 c)
    {
        var n = remaining.Count;
        for (var j = 0; j < n; j++)
        {
            if (j == ear || j == (ear + 1) % n || j == (ear + n - 1) % n) continue;
            var p = outline[remaining[j]];
            if (p == a || p == b || p == c) continue;
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f) return true;
        }

        return false;
    }

    /// <summary>Higher is fatter: minus the largest cosine among the triangle's three corners.</summary>
    private static float MinAngleCosine(Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cos(Vector2 at, Vector2 p, Vector2 q) =>
            Vector2.Dot(Vector2.Normalize(p - at), Vector2.Normalize(q - at));

        return -MathF.Max(Cos(a, b, c), MathF.Max(Cos(b, c, a), Cos(c, a, b)));
    }

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
