using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>Boxes centred on the origin, sharp, bevelled or rounded.</summary>
public static class BoxMesh
{
    /// <summary>The most arc steps a rounded edge takes; beyond three a box costs more than it shows.</summary>
    public const int MAX_EDGE_SEGMENTS = 3;

    /// <summary>
    /// A box of <paramref name="size"/> whose edges and corners are rounded with <paramref name="radius"/> (clamped to
    /// half the smallest side). One edge segment gives a flat-shaded bevel, more give a smooth round.
    /// </summary>
    public static MeshData Create(Vector3 size, float radius = 0f, int edgeSegments = 2)
    {
        if (edgeSegments is < 1 or > MAX_EDGE_SEGMENTS)
            throw new ArgumentOutOfRangeException(nameof(edgeSegments), edgeSegments, $"a box edge takes 1 to {MAX_EDGE_SEGMENTS} segments");
        var half = size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius <= 0f) return Sharp(half);
        var mesh = new RoundedBox(half, radius, edgeSegments).Build();
        return edgeSegments == 1 ? MeshFacets.Flatten(mesh) : mesh;
    }

    private static MeshData Sharp(Vector3 half)
    {
        var builder = new MeshBuilder();
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var normal = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                // u × v is the face's axis; on the negative face swap them so the quad still winds outward.
                if (sign < 0f) (u, v) = (v, u);
                var c = normal * half;
                var du = u * half;
                var dv = v * half;
                var a = builder.AddVertex(c - du - dv, normal);
                var b = builder.AddVertex(c + du - dv, normal);
                var d = builder.AddVertex(c + du + dv, normal);
                var e = builder.AddVertex(c - du + dv, normal);
                builder.AddQuad(a, b, d, e);
            }
        }

        return builder.ToMesh();
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    /// <summary>
    /// Flat faces, quarter-cylinder edges and sphere-octant corners sharing one vertex grid: a vertex is named by the
    /// corner it belongs to (signs) and its step (i, j, k) on that corner's octant, i + j + k = segments.
    /// </summary>
    private sealed class RoundedBox(Vector3 half, float radius, int segments)
    {
        private readonly MeshBuilder _builder = new();
        private readonly Dictionary<(int, int, int, int, int, int), int> _vertices = [];
        private readonly Vector3 _inner = half - new Vector3(radius);

        public MeshData Build()
        {
            foreach (var corner in Corners()) AddCorner(corner);
            for (var axis = 0; axis < 3; axis++)
            {
                foreach (var sign in (ReadOnlySpan<int>)[-1, 1])
                {
                    AddFace(axis, sign);
                    AddEdge(axis, sign);
                }
            }

            return _builder.ToMesh();
        }

        private static IEnumerable<(int X, int Y, int Z)> Corners()
        {
            foreach (var x in (int[])[-1, 1])
            {
                foreach (var y in (int[])[-1, 1])
                {
                    foreach (var z in (int[])[-1, 1]) yield return (x, y, z);
                }
            }
        }

        private void AddCorner((int X, int Y, int Z) s)
        {
            for (var a = 0; a < segments; a++)
            {
                for (var b = 0; b < segments - a; b++)
                {
                    var c = segments - a - b;
                    AddOutward(Vertex(s, a, b, c), Vertex(s, a + 1, b, c - 1), Vertex(s, a, b + 1, c - 1));
                    if (c >= 2) AddOutward(Vertex(s, a + 1, b, c - 1), Vertex(s, a + 1, b + 1, c - 2), Vertex(s, a, b + 1, c - 1));
                }
            }
        }

        /// <summary>The four edges parallel to <paramref name="axis"/> whose other signs are picked by the loop index.</summary>
        private void AddEdge(int axis, int firstSign)
        {
            var other1 = (axis + 1) % 3;
            var other2 = (axis + 2) % 3;
            foreach (var secondSign in (ReadOnlySpan<int>)[-1, 1])
            {
                for (var t = 0; t < segments; t++)
                {
                    var low0 = EdgeVertex(axis, -1, other1, firstSign, other2, secondSign, t);
                    var low1 = EdgeVertex(axis, -1, other1, firstSign, other2, secondSign, t + 1);
                    var high0 = EdgeVertex(axis, 1, other1, firstSign, other2, secondSign, t);
                    var high1 = EdgeVertex(axis, 1, other1, firstSign, other2, secondSign, t + 1);
                    AddOutward(low0, high0, high1);
                    AddOutward(low0, high1, low1);
                }
            }
        }

        private int EdgeVertex(int axis, int axisSign, int other1, int sign1, int other2, int sign2, int t)
        {
            var signs = Place(axis, axisSign, other1, sign1, other2, sign2);
            var steps = Place(axis, 0, other1, segments - t, other2, t);
            return Vertex(signs, steps.X, steps.Y, steps.Z);
        }

        private void AddFace(int axis, int sign)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            var steps = Place(axis, segments, u, 0, v, 0);
            int Corner(int su, int sv) => Vertex(Place(axis, sign, u, su, v, sv), steps.X, steps.Y, steps.Z);
            int a = Corner(-1, -1), b = Corner(1, -1), c = Corner(1, 1), d = Corner(-1, 1);
            AddOutward(a, b, c);
            AddOutward(a, c, d);
        }

        /// <summary>Three values put on the axes they belong to.</summary>
        private static (int X, int Y, int Z) Place(int axis1, int value1, int axis2, int value2, int axis3, int value3)
        {
            int Pick(int axis) => axis == axis1 ? value1 : axis == axis2 ? value2 : value3;
            return (Pick(0), Pick(1), Pick(2));
        }

        private int Vertex((int X, int Y, int Z) s, int i, int j, int k)
        {
            var key = (s.X, s.Y, s.Z, i, j, k);
            if (_vertices.TryGetValue(key, out var index)) return index;
            var sign = new Vector3(s.X, s.Y, s.Z);
            var direction = Vector3.Normalize(new Vector3(i, j, k)) * sign;
            index = _builder.AddVertex(_inner * sign + direction * radius, direction);
            _vertices[key] = index;
            return index;
        }

        /// <summary>Each octant and edge mirrors the winding differently, so orient every triangle by its normals.</summary>
        private void AddOutward(int a, int b, int c)
        {
            var mesh = _builder;
            var pa = mesh.Position(a);
            var face = Vector3.Cross(mesh.Position(b) - pa, mesh.Position(c) - pa);
            var normal = mesh.Normal(a) + mesh.Normal(b) + mesh.Normal(c);
            if (Vector3.Dot(face, normal) >= 0f) mesh.AddTriangle(a, b, c);
            else mesh.AddTriangle(a, c, b);
        }
    }
}
