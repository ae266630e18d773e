using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Tools.Tests.ContentGen;

/// <summary>
/// Which pieces of a template touch: every leaf mesh (group members separately) placed where the template puts it,
/// and the pieces it is not joined to through a chain of touching pieces.
/// </summary>
internal static class PartContact
{
    /// <summary>One placed mesh of a template, with a label that says which part (and group member) it is.</summary>
    public sealed class Piece
    {
        public Piece(string label, MeshRecipe recipe, Matrix4x4 placement)
        {
            var mesh = recipe.Build();
            Label = label;
            Points = [.. mesh.Positions.Select(p => Vector3.Transform(p, placement))];
            Indices = mesh.Indices;
            Min = Points.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
            Max = Points.Aggregate(new Vector3(float.MinValue), Vector3.Max);
        }

        public string Label { get; }
        public Vector3[] Points { get; }
        public ushort[] Indices { get; }
        public Vector3 Min { get; }
        public Vector3 Max { get; }
        public int Triangles => Indices.Length / 3;
    }

    public static List<Piece> Pieces(ObjectTemplate template)
    {
        var pieces = new List<Piece>();
        for (var i = 0; i < template.Parts.Count; i++)
        {
            var part = template.Parts[i];
            Collect(part.Mesh, part.LocalMatrix, $"part {i} ({part.Color.ToHex()})", pieces);
        }

        return pieces;
    }

    /// <summary>
    /// The pieces cut off from the largest connected set, where two pieces are joined when they come within
    /// <paramref name="tolerance"/> of each other or interpenetrate; empty when the template hangs together.
    /// </summary>
    public static List<Piece> Detached(List<Piece> pieces, float tolerance)
    {
        var root = Enumerable.Range(0, pieces.Count).ToArray();
        int Find(int x)
        {
            while (root[x] != x) x = root[x] = root[root[x]];
            return x;
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                if (Find(i) != Find(j) && Touch(pieces[i], pieces[j], tolerance)) root[Find(i)] = Find(j);
            }
        }

        var sets = Enumerable.Range(0, pieces.Count).GroupBy(Find).OrderByDescending(g => g.Sum(i => pieces[i].Triangles)).ToList();
        return [.. sets.Skip(1).SelectMany(g => g).Select(i => pieces[i])];
    }

    private static void Collect(MeshRecipe mesh, Matrix4x4 placement, string label, List<Piece> pieces)
    {
        if (mesh.Kind != MeshRecipe.GROUP)
        {
            pieces.Add(new Piece($"{label} {mesh.Kind}", mesh, placement));
            return;
        }

        var member = 0;
        foreach (var child in mesh.Children!) Collect(child.Mesh, child.LocalMatrix * placement, $"{label} member {member++}", pieces);
    }

    private static bool Touch(Piece a, Piece b, float tolerance)
    {
        var apart = Vector3.Max(Vector3.Zero, Vector3.Max(a.Min - b.Max, b.Min - a.Max));
        if (apart.Length() > tolerance) return false;
        // Crossing surfaces or one piece sunk into the other count as touching, as does a near miss.
        return EdgesCross(a, b) || EdgesCross(b, a) || a.Points.Any(p => Inside(b, p)) || b.Points.Any(p => Inside(a, p))
            || a.Points.Any(p => Near(b, p, tolerance)) || b.Points.Any(p => Near(a, p, tolerance));
    }

    private static bool EdgesCross(Piece a, Piece b)
    {
        for (var t = 0; t < a.Indices.Length; t += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var p = a.Points[a.Indices[t + e]];
                var q = a.Points[a.Indices[t + (e + 1) % 3]];
                if (Outside(Vector3.Min(p, q), Vector3.Max(p, q), b)) continue;
                var d = q - p;
                var length = d.Length();
                if (length < 1e-7f) continue;
                d /= length;
                for (var u = 0; u < b.Indices.Length; u += 3)
                {
                    if (Hit(p, d, b.Points[b.Indices[u]], b.Points[b.Indices[u + 1]], b.Points[b.Indices[u + 2]], out var s) && s >= 0f && s <= length) return true;
                }
            }
        }

        return false;
    }

    private static bool Outside(Vector3 min, Vector3 max, Piece b) =>
        min.X > b.Max.X || min.Y > b.Max.Y || min.Z > b.Max.Z || max.X < b.Min.X || max.Y < b.Min.Y || max.Z < b.Min.Z;

    /// <summary>A point inside a closed mesh, by the parity of a ray's crossings (the direction is skewed to miss edges).</summary>
    private static bool Inside(Piece m, Vector3 p)
    {
        if (Outside(p, p, m)) return false;
        var d = Vector3.Normalize(new Vector3(0.5773f, 0.5911f, 0.5633f));
        var hits = 0;
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            if (Hit(p, d, m.Points[m.Indices[t]], m.Points[m.Indices[t + 1]], m.Points[m.Indices[t + 2]], out var s) && s > 0f) hits++;
        }

        return hits % 2 == 1;
    }

    private static bool Near(Piece m, Vector3 p, float tolerance)
    {
        if (Outside(p - new Vector3(tolerance), p + new Vector3(tolerance), m)) return false;
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            if (Vector3.Distance(p, Closest(p, m.Points[m.Indices[t]], m.Points[m.Indices[t + 1]], m.Points[m.Indices[t + 2]])) <= tolerance) return true;
        }

        return false;
    }

    /// <summary>Ray against triangle (Möller–Trumbore); <paramref name="s"/> is the distance along the ray.</summary>
    private static bool Hit(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float s)
    {
        s = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var h = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-10f) return false;
        var f = 1f / det;
        var w = o - a;
        var u = f * Vector3.Dot(w, h);
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(w, e1);
        var v = f * Vector3.Dot(d, q);
        if (v < 0f || u + v > 1f) return false;
        s = f * Vector3.Dot(e2, q);
        return true;
    }

    /// <summary>The point of triangle abc closest to p (by its Voronoi regions).</summary>
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + d1 / (d1 - d3) * ab;
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + d2 / (d2 - d6) * ac;
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b);
        var den = 1f / (va + vb + vc);
        return a + ab * (vb * den) + ac * (vc * den);
    }
}
