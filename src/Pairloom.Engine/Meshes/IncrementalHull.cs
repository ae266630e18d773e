/*
 * Builds a convex hull by starting from a tetrahedron and repeatedly adding the point that sticks
 * out farthest. The constructor drops duplicates, sets the tolerance, picks four starting corners
 * and hands the other points to the faces they lie outside. Grow then expands the hull up to a
 * vertex limit, after which ChosenVertices and FacePlanes read out the result. Points and faces
 * are referred to by list index throughout; replaced faces are marked dead instead of removed, so
 * those indices stay valid.
 */
using System.Numerics;

namespace Pairloom.Engine.Meshes;

/// <summary>
/// The working state of <see cref="ConvexHull"/>: triangular faces with outward planes, and for each face the points
/// still outside it. Computed in double precision; points within a millionth of the cloud's size count as on a face.
/// </summary>
internal sealed class IncrementalHull
{
    private readonly List<D3> _points = [];
    private readonly List<Face> _faces = [];
    private readonly List<int> _chosen = [];
    /// <summary>
    /// Maps each directed edge of a live face to that face's index. Outward-wound neighbours run
    /// along their shared edge in opposite directions, so the face across (u, v) is the owner of
    /// (v, u).
    /// </summary>
    private readonly Dictionary<(int, int), int> _edgeOwner = [];
    private readonly double _epsilon;

    public IncrementalHull(IReadOnlyList<Vector3> points)
    {
        var seen = new HashSet<Vector3>();
        foreach (var p in points)
        {
            if (seen.Add(p)) _points.Add(new D3(p.X, p.Y, p.Z));
        }

        var extent = 0.0;
        foreach (var p in _points) extent = Math.Max(extent, Math.Max(Math.Abs(p.X), Math.Max(Math.Abs(p.Y), Math.Abs(p.Z))));
        // Extent is the largest absolute coordinate, so distance from the origin counts as well as
        // the cloud's width. A largest coordinate of 5 gives a tolerance of 0.000005; the floor
        // keeps it above zero when every point is at the origin.
        _epsilon = Math.Max(extent, 1e-9) * 1e-6;
        if (!StartTetrahedron())
        {
            // Flat or tiny clouds have no volume to wrap: keep their points as they are.
            for (var i = 0; i < _points.Count; i++) _chosen.Add(i);
        }
    }

    /// <summary>
    /// The limit only stops further additions: the four starting corners stay even if it is lower,
    /// and a flat cloud, having no faces, keeps all its points.
    /// </summary>
    public void Grow(int maxVertices)
    {
        while (_chosen.Count < maxVertices && _faces.Count > 0)
        {
            var (face, point) = FarthestOutside();
            if (face < 0) return;
            AddPoint(point, face);
        }
    }

    public Vector3[] ChosenVertices() => [.. _chosen.Select(i => ToVector(_points[i]))];

    /// <summary>
    /// Plane stores D so that N·p + D = 0, hence the negated offset: a face at x = 2 facing +X has
    /// offset 2 and D = -2. Flat clouds give an empty array.
    /// </summary>
    public Plane[] FacePlanes() =>
        [.. _faces.Where(f => f.Alive).Select(f => new Plane((float)f.Normal.X, (float)f.Normal.Y, (float)f.Normal.Z, (float)-f.Offset))];

    private static Vector3 ToVector(D3 p) => new((float)p.X, (float)p.Y, (float)p.Z);

    /// <summary>
    /// Takes the lowest X, the point farthest from it, the point farthest from that line, then the
    /// point farthest from that plane. Every false return comes before any corner or face is
    /// stored, so the constructor's fallback starts from empty lists.
    /// </summary>
    private bool StartTetrahedron()
    {
        if (_points.Count < 4) return false;
        var a = 0;
        for (var i = 1; i < _points.Count; i++)
        {
            if (_points[i].X < _points[a].X) a = i;
        }

        var b = Farthest(i => (_points[i] - _points[a]).LengthSquared());
        var ab = _points[b] - _points[a];
        var c = Farthest(i => D3.Cross(ab, _points[i] - _points[a]).LengthSquared());
        var normal = D3.Cross(ab, _points[c] - _points[a]);
        if (normal.LengthSquared() <= _epsilon * _epsilon) return false;
        // The unnormalised normal scales all distances alike, so it still finds the farthest
        // point; the tolerance check below needs the unit normal to compare a real distance.
        var d = Farthest(i => Math.Abs(D3.Dot(normal, _points[i] - _points[a])));
        if (Math.Abs(D3.Dot(normal.Normalized(), _points[d] - _points[a])) <= _epsilon) return false;

        _chosen.AddRange([a, b, c, d]);
        // The average of the four corners lies strictly inside the tetrahedron, which lets AddFace
        // tell outward from inward.
        var centre = (_points[a] + _points[b] + _points[c] + _points[d]) * 0.25;
        AddFace(a, b, c, centre);
        AddFace(a, b, d, centre);
        AddFace(a, c, d, centre);
        AddFace(b, c, d, centre);
        var faces = Enumerable.Range(0, _faces.Count).ToList();
        for (var i = 0; i < _points.Count; i++)
        {
            if (i != a && i != b && i != c && i != d) Assign(i, faces);
        }

        return true;
    }

    private int Farthest(Func<int, double> measure)
    {
        var best = 0;
        var bestValue = double.MinValue;
        for (var i = 0; i < _points.Count; i++)
        {
            var value = measure(i);
            if (value > bestValue)
            {
                bestValue = value;
                best = i;
            }
        }

        return best;
    }

    /// <summary>Adds a face wound so that its normal points away from <paramref name="inside"/>.</summary>
    private void AddFace(int a, int b, int c, D3 inside)
    {
        // A positive distance means the normal faces the inside point; swapping b and c negates
        // the cross product and turns it round.
        var face = new Face(a, b, c, _points);
        Register(face.Distance(inside) > 0 ? new Face(a, c, b, _points) : face);
    }

    private int Register(Face face)
    {
        _faces.Add(face);
        var index = _faces.Count - 1;
        foreach (var edge in face.Edges()) _edgeOwner[edge] = index;
        return index;
    }

    /// <summary>
    /// Files the point under the single candidate it lies farthest beyond. A point within tolerance
    /// of all candidates, or behind them, is filed nowhere and so is never considered again.
    /// </summary>
    private void Assign(int point, List<int> candidates)
    {
        var best = -1;
        var bestDistance = _epsilon;
        foreach (var f in candidates)
        {
            var distance = _faces[f].Distance(_points[point]);
            if (distance > bestDistance)
            {
                bestDistance = distance;
                best = f;
            }
        }

        if (best >= 0) _faces[best].Outside.Add(point);
    }

    /// <summary>
    /// Searches all live faces, so a capped hull spends its vertices on the largest protrusions
    /// first. Returns (-1, -1) when nothing lies beyond the tolerance.
    /// </summary>
    private (int Face, int Point) FarthestOutside()
    {
        var bestFace = -1;
        var bestPoint = -1;
        var bestDistance = _epsilon;
        for (var f = 0; f < _faces.Count; f++)
        {
            var face = _faces[f];
            if (!face.Alive) continue;
            foreach (var p in face.Outside)
            {
                var distance = face.Distance(_points[p]);
                if (distance > bestDistance)
                {
                    bestDistance = distance;
                    bestFace = f;
                    bestPoint = p;
                }
            }
        }

        return (bestFace, bestPoint);
    }

    /// <summary>
    /// Adds a point outside the hull. The faces it sees are gathered by walking across edges from
    /// <paramref name="seed"/>, so they always form one connected cap even where rounding makes neighbouring faces
    /// nearly coplanar; the cap's rim (the horizon) is then closed with new faces to the point.
    /// </summary>
    private void AddPoint(int point, int seed)
    {
        var p = _points[point];
        var visible = new HashSet<int> { seed };
        var pending = new Stack<int>();
        pending.Push(seed);
        var horizon = new List<(int, int)>();
        while (pending.Count > 0)
        {
            var f = pending.Pop();
            foreach (var (u, v) in _faces[f].Edges())
            {
                // Relies on the surface being closed: the lookup throws if the reverse edge has no
                // owner.
                var neighbour = _edgeOwner[(v, u)];
                if (visible.Contains(neighbour)) continue;
                if (_faces[neighbour].Distance(p) > _epsilon)
                {
                    visible.Add(neighbour);
                    pending.Push(neighbour);
                }
            }
        }

        var orphans = new List<int>();
        foreach (var f in visible)
        {
            var face = _faces[f];
            foreach (var (u, v) in face.Edges())
            {
                if (!visible.Contains(_edgeOwner[(v, u)])) horizon.Add((u, v));
            }
        }

        // Runs after the horizon is collected, which still needs these edge entries, and before
        // the new faces are registered, since they reuse the horizon edges as keys and would
        // otherwise lose them here.
        foreach (var f in visible)
        {
            var face = _faces[f];
            face.Alive = false;
            foreach (var edge in face.Edges()) _edgeOwner.Remove(edge);
            orphans.AddRange(face.Outside.Where(o => o != point));
            face.Outside.Clear();
        }

        // Horizon edges keep the dead face's direction, so the new faces wind outward and match
        // the surviving neighbours. If only one face of a tetrahedron is visible, its three edges
        // yield three new faces, making six in total.
        var created = horizon.Select(e => Register(new Face(e.Item1, e.Item2, point, _points))).ToList();
        _chosen.Add(point);
        foreach (var o in orphans) Assign(o, created);
    }

    private sealed class Face
    {
        public Face(int a, int b, int c, List<D3> points)
        {
            A = a;
            B = b;
            C = c;
            Normal = D3.Cross(points[b] - points[a], points[c] - points[a]).Normalized();
            Offset = D3.Dot(Normal, points[a]);
        }

        public int A { get; }
        public int B { get; }
        public int C { get; }
        public D3 Normal { get; }
        public double Offset { get; }
        public bool Alive { get; set; } = true;
        public List<int> Outside { get; } = [];

        /// <summary>
        /// Signed distance, positive on the outer side: with normal (0, 1, 0) and offset 2, a point
        /// at y = 5 gives 3.
        /// </summary>
        public double Distance(D3 p) => D3.Dot(Normal, p) - Offset;

        public IEnumerable<(int, int)> Edges()
        {
            yield return (A, B);
            yield return (B, C);
            yield return (C, A);
        }
    }

    private readonly record struct D3(double X, double Y, double Z)
    {
        public static D3 operator -(D3 a, D3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
        public static D3 operator +(D3 a, D3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
        public static D3 operator *(D3 a, double k) => new(a.X * k, a.Y * k, a.Z * k);
        public static double Dot(D3 a, D3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
        public static D3 Cross(D3 a, D3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
        public double LengthSquared() => Dot(this, this);

        public D3 Normalized()
        {
            var length = Math.Sqrt(LengthSquared());
            // A zero vector comes back unchanged, avoiding a division by zero. A face with such a
            // normal measures 0 to every point, so it never counts as visible or collects points.
            return length > 0 ? this * (1.0 / length) : this;
        }
    }
}
