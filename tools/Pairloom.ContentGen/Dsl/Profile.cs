using System.Numerics;

namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>Lathe profiles: (radius, height) points from the bottom up the outside.</summary>
internal static class Profile
{
    /// <summary>Points from a flat list r0, y0, r1, y1, ….</summary>
    public static Vector2[] Pts(params float[] ry) => Outline.Poly(ry);

    /// <summary>
    /// A smooth curve through the control points (Catmull-Rom), <paramref name="steps"/> points per span; the first
    /// and last points are kept exactly.
    /// </summary>
    public static Vector2[] Smooth(int steps, params float[] ry)
    {
        var c = Pts(ry);
        var points = new List<Vector2> { c[0] };
        for (var i = 0; i < c.Length - 1; i++)
        {
            var p0 = c[Math.Max(0, i - 1)];
            var p1 = c[i];
            var p2 = c[i + 1];
            var p3 = c[Math.Min(c.Length - 1, i + 2)];
            for (var s = 1; s <= steps; s++)
            {
                var t = (float)s / steps;
                var t2 = t * t;
                var t3 = t2 * t;
                var p = 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
                points.Add(new Vector2(MathF.Max(0f, p.X), p.Y));
            }
        }

        return [.. points];
    }

    /// <summary>
    /// The radius of a lathe of <paramref name="profile"/> at height <paramref name="y"/>, along the first span that
    /// reaches it: exact on the lathe's seams (its vertex angles), where seeds and studs can sit flush.
    /// </summary>
    public static float RadiusAt(Vector2[] profile, float y)
    {
        for (var i = 0; i < profile.Length - 1; i++)
        {
            var (a, b) = (profile[i], profile[i + 1]);
            if ((y - a.Y) * (y - b.Y) > 0f || a.Y == b.Y) continue;
            return a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
        }

        throw new ArgumentOutOfRangeException(nameof(y), y, "the profile never reaches this height");
    }

    /// <summary>
    /// The outward normal of a lathe of <paramref name="profile"/> at height <paramref name="y"/> and angle
    /// <paramref name="degrees"/> (measured as the lathe measures its seams: from +X toward +Z).
    /// </summary>
    public static Vector3 NormalAt(Vector2[] profile, float y, float degrees)
    {
        const float dy = 0.01f;
        var slope = (RadiusAt(profile, y + dy) - RadiusAt(profile, y - dy)) / (2f * dy);
        var a = degrees * MathF.PI / 180f;
        return Vector3.Normalize(new Vector3(MathF.Cos(a), -slope, MathF.Sin(a)));
    }

    /// <summary>A point on a lathe of <paramref name="profile"/> at height <paramref name="y"/>, on the seam at <paramref name="degrees"/>.</summary>
    public static Vector3 PointAt(Vector2[] profile, float y, float degrees)
    {
        var r = RadiusAt(profile, y);
        var a = degrees * MathF.PI / 180f;
        return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
    }

    /// <summary>Profiles joined end to end (a sharp corner where they meet).</summary>
    public static Vector2[] Join(params Vector2[][] parts) => [.. parts.SelectMany(p => p)];

    /// <summary>An ellipse's right half, pole to pole: eggs, lemons, plums.</summary>
    public static Vector2[] Oval(float radius, float halfHeight, int steps = 7, float pointiness = 0f) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var a = -MathF.PI / 2f + MathF.PI * i / steps;
            var r = radius * MathF.Cos(a);
            var y = halfHeight * MathF.Sin(a);
            // Pointiness pinches both poles: lemons and olives rather than plums.
            return new Vector2(r * (1f - pointiness * MathF.Pow(MathF.Abs(MathF.Sin(a)), 2f)), y);
        })];

    /// <summary>A band of a sphere between two latitudes (degrees), capped flat: stripes of a ball.</summary>
    public static Vector2[] Zone(float radius, float fromDegrees, float toDegrees, int steps = 2) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            return new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
        })];

    /// <summary>A 3D drop: round below, pointed on top, centred on its round part.</summary>
    public static Vector2[] Drop(float radius, float height, int steps = 8) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var t = MathF.PI * (1f - (float)i / steps);
            return new Vector2(radius * 1.3f * MathF.Sin(t) * MathF.Sin(t / 2f), height * MathF.Cos(t) * (MathF.Cos(t) > 0f ? 1f : radius / height));
        })];

    /// <summary>A closed loop (for a ring-shaped lathe) around a rectangle from inner to outer radius.</summary>
    public static Vector2[] Band(float inner, float outer, float bottom, float top) =>
        Pts(inner, bottom, outer, bottom, outer, top, inner, top, inner, bottom);
}
