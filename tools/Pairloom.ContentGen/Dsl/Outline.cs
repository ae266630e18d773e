using System.Numerics;

namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>2D outlines for extrusions, centred near the origin, counter-clockwise.</summary>
internal static class Outline
{
    private static Vector2 Polar(float radius, float degrees) =>
        new(radius * MathF.Cos(degrees * MathF.PI / 180f), radius * MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>Points from a flat list x0, y0, x1, y1, ….</summary>
    public static Vector2[] Poly(params float[] xy) => [.. Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1]))];

    public static Vector2[] Regular(int sides, float radius, float startDegrees = 90f) =>
        [.. Enumerable.Range(0, sides).Select(i => Polar(radius, startDegrees + 360f * i / sides))];

    public static Vector2[] Ellipse(float rx, float ry, int steps = 20) =>
        [.. Enumerable.Range(0, steps).Select(i => new Vector2(rx * MathF.Cos(MathF.Tau * i / steps), ry * MathF.Sin(MathF.Tau * i / steps)))];

    public static Vector2[] Star(int points, float outer, float inner, float startDegrees = 90f) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? outer : inner, startDegrees + 180f * i / points))];

    /// <summary>A round-lobed heart about <paramref name="size"/> across, point down.</summary>
    public static Vector2[] Heart(float size, int steps = 22) =>
        [.. Enumerable.Range(0, steps).Select(i =>
        {
            var t = MathF.Tau * i / steps;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            return new Vector2(x, y + 2f) * (size / 32f);
        })];

    public static Vector2[] RoundRect(float width, float height, float radius, int cornerSteps = 3)
    {
        var points = new List<Vector2>();
        float hx = width / 2f - radius, hy = height / 2f - radius;
        var centres = new[] { new Vector2(hx, -hy), new Vector2(hx, hy), new Vector2(-hx, hy), new Vector2(-hx, -hy) };
        for (var c = 0; c < 4; c++)
        {
            for (var s = 0; s <= cornerSteps; s++) points.Add(centres[c] + Polar(radius, -90f + 90f * c + 90f * s / cornerSteps));
        }

        return [.. points];
    }

    /// <summary>A toothed wheel; each tooth a trapezoid.</summary>
    public static Vector2[] Gear(int teeth, float outer, float inner)
    {
        var points = new List<Vector2>();
        var step = 360f / teeth;
        for (var t = 0; t < teeth; t++)
        {
            var a = step * t;
            points.Add(Polar(inner, a));
            points.Add(Polar(outer, a + step * 0.2f));
            points.Add(Polar(outer, a + step * 0.45f));
            points.Add(Polar(inner, a + step * 0.65f));
        }

        return [.. points];
    }

    /// <summary>A rosette: a circle whose radius swells into <paramref name="petals"/> lobes.</summary>
    public static Vector2[] Flower(int petals, float radius, float depth, int steps = 30) =>
        [.. Enumerable.Range(0, steps).Select(i =>
        {
            var a = 360f * i / steps;
            var r = radius * (1f - depth + depth * MathF.Abs(MathF.Cos(petals * a * MathF.PI / 360f)));
            return Polar(r, a + 90f);
        })];

    /// <summary>A pointed leaf along X, <paramref name="length"/> long.</summary>
    public static Vector2[] Leaf(float length, float width, int steps = 8, float bulge = 0.9f)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var u = (float)i / steps;
            points.Add(new Vector2(-length / 2f + length * u, -width / 2f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), bulge)));
        }

        for (var i = steps - 1; i > 0; i--)
        {
            var u = (float)i / steps;
            points.Add(new Vector2(-length / 2f + length * u, width / 2f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), bulge)));
        }

        return [.. points];
    }

    /// <summary>A drop: round at the bottom, pointed at the top, <paramref name="height"/> from its centre to the tip.</summary>
    public static Vector2[] Drop(float width, float height, int steps = 18) =>
        [.. Enumerable.Range(0, steps).Select(i =>
        {
            var t = MathF.Tau * i / steps;
            return new Vector2(width * 0.65f * MathF.Sin(t) * MathF.Sin(t / 2f), height * MathF.Cos(t));
        })];

    /// <summary>
    /// A crescent: a disc with a disc shifted right by <paramref name="cut"/> taken out; the cut-out disc has
    /// <paramref name="inner"/> radius (the same as the disc's when not given), a smaller one makes a curvier moon.
    /// </summary>
    public static Vector2[] Crescent(float radius, float cut, int steps = 12, float inner = -1f)
    {
        if (inner < 0f) inner = radius;
        // Where the two circles cross.
        var x = (radius * radius - inner * inner + cut * cut) / (2f * cut);
        var y = MathF.Sqrt(radius * radius - x * x);
        var outerFrom = MathF.Atan2(y, x) * 180f / MathF.PI;
        var innerTop = MathF.Atan2(y, x - cut) * 180f / MathF.PI;
        var points = new List<Vector2>();
        for (var i = 0; i <= steps; i++) points.Add(Polar(radius, outerFrom + (360f - 2f * outerFrom) * i / steps));
        for (var i = 1; i < steps; i++) points.Add(new Vector2(cut, 0f) + Polar(inner, 360f - innerTop - (360f - 2f * innerTop) * i / steps));
        return [.. points];
    }

    /// <summary>A band between two radii from one angle to another (horseshoes, rainbows, magnets).</summary>
    public static Vector2[] Arc(float inner, float outer, float fromDegrees, float toDegrees, int steps = 10)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= steps; i++) points.Add(Polar(outer, fromDegrees + (toDegrees - fromDegrees) * i / steps));
        for (var i = steps; i >= 0; i--) points.Add(Polar(inner, fromDegrees + (toDegrees - fromDegrees) * i / steps));
        return [.. points];
    }

    /// <summary>A pie slice from the centre, between two angles.</summary>
    public static Vector2[] Sector(float radius, float fromDegrees, float toDegrees, int steps = 8) =>
        [Vector2.Zero, .. Enumerable.Range(0, steps + 1).Select(i => Polar(radius, fromDegrees + (toDegrees - fromDegrees) * i / steps))];

    /// <summary>A bumpy-topped ellipse: a cartoon cloud or a bush.</summary>
    public static Vector2[] Cloud(float rx, float ry, int bumps, float amount = 0.18f, int steps = 28) =>
        [.. Enumerable.Range(0, steps).Select(i =>
        {
            var t = MathF.Tau * i / steps;
            var y = MathF.Sin(t);
            var swell = y > -0.2f ? 1f + amount * MathF.Abs(MathF.Sin(bumps * t / 2f)) : 1f;
            return new Vector2(rx * MathF.Cos(t) * swell, ry * MathF.Max(y, -0.55f) * swell);
        })];

    /// <summary>A thick line along a path of points, square-ended; sharp turns are mitred.</summary>
    public static Vector2[] Stroke(float width, params Vector2[] path)
    {
        path = Clean(path);
        var half = width / 2f;
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var i = 0; i < path.Length; i++)
        {
            var inDir = i > 0 ? Vector2.Normalize(path[i] - path[i - 1]) : Vector2.Normalize(path[1] - path[0]);
            var outDir = i < path.Length - 1 ? Vector2.Normalize(path[i + 1] - path[i]) : inDir;
            var nIn = new Vector2(-inDir.Y, inDir.X);
            var nOut = new Vector2(-outDir.Y, outDir.X);
            var miter = (nIn + nOut) / MathF.Max(0.35f, 1f + Vector2.Dot(nIn, nOut));
            left.Add(path[i] + miter * half);
            right.Add(path[i] - miter * half);
        }

        right.Reverse();
        return [.. right, .. left];
    }

    /// <summary>
    /// A band along <paramref name="path"/> (u from 0 to 1) whose width follows <paramref name="width"/>: bananas,
    /// horns, tails, feathers.
    /// </summary>
    public static Vector2[] Taper(Func<float, Vector2> path, Func<float, float> width, int steps = 12)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var u = (float)i / steps;
            var ahead = path(MathF.Min(1f, u + 0.01f)) - path(MathF.Max(0f, u - 0.01f));
            var normal = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X));
            var half = width(u) / 2f;
            // A NaN here (a fractional power of a sine that dips just below zero) would silently drop the band's end.
            if (!float.IsFinite(half) || half < 0f) throw new ArgumentException($"the band's width at u = {u} is {2f * half}");
            left.Add(path(u) + normal * half);
            right.Add(path(u) - normal * half);
        }

        right.Reverse();
        return Clean([.. left, .. right]);
    }

    /// <summary>Drops points closer than a hair to the one before, so pointed band ends do not double up.</summary>
    private static Vector2[] Clean(Vector2[] points) =>
        [.. points.Where((p, i) => i == 0 || Vector2.DistanceSquared(p, points[i - 1]) > 1e-6f)];

    /// <summary>A smooth closed curve through the control points (closed Catmull-Rom), <paramref name="steps"/> points per span.</summary>
    public static Vector2[] SmoothClosed(int steps, params float[] xy)
    {
        var c = Poly(xy);
        var points = new List<Vector2>();
        for (var i = 0; i < c.Length; i++)
        {
            var p0 = c[(i + c.Length - 1) % c.Length];
            var p1 = c[i];
            var p2 = c[(i + 1) % c.Length];
            var p3 = c[(i + 2) % c.Length];
            for (var s = 0; s < steps; s++)
            {
                var t = (float)s / steps;
                var t2 = t * t;
                var t3 = t2 * t;
                points.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }

        return [.. points];
    }

    /// <summary>Points along a circular arc, for building stroke paths.</summary>
    public static Vector2[] ArcPath(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => centre + Polar(radius, fromDegrees + (toDegrees - fromDegrees) * i / steps))];

    public static Vector2[] Cross(float arm, float thickness)
    {
        float a = arm, t = thickness / 2f;
        return Poly(t, -a, t, -t, a, -t, a, t, t, t, t, a, -t, a, -t, t, -a, t, -a, -t, -t, -t, -t, -a);
    }

    /// <summary>
    /// A closed outline from its right half (x ≥ 0, from the top down to the bottom, both ends on the axis, as a flat
    /// list x0, y0, x1, y1, …) and that half's mirror image: animals seen from above.
    /// </summary>
    public static Vector2[] Mirrored(params float[] xy)
    {
        var half = Poly(xy);
        return [.. half.Reverse(), .. half.Skip(1).SkipLast(1).Select(p => p with { X = -p.X })];
    }

    public static Vector2[] Translate(Vector2[] outline, float dx, float dy) => [.. outline.Select(p => p + new Vector2(dx, dy))];

    public static Vector2[] Scale(Vector2[] outline, float sx, float sy) => [.. outline.Select(p => p * new Vector2(sx, sy))];
}
