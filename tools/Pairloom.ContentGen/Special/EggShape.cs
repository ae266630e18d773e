using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;

namespace Pairloom.Tools.ContentGen.Special;

/// <summary>
/// One egg shape for every decorated egg, so the eggs differ only in their decoration: latitudes from −90° (the
/// broad end, at the bottom) to 90° (the narrow end), longitudes around the Y axis.
/// </summary>
internal static class EggShape
{
    public const float RADIUS = 0.36f;
    public const float HALF_HEIGHT = 0.48f;

    /// <summary>How much narrower the top is than the bottom.</summary>
    private const float TAPER = 0.14f;

    /// <summary>Lathe segments: the eggs' triangles go mostly into their shells.</summary>
    public const int SEGMENTS = 12;

    /// <summary>The shell between two latitudes as a lathe profile, one point per <paramref name="stepDegrees"/> or so.</summary>
    public static Vector2[] Zone(float fromDegrees, float toDegrees, float stepDegrees = 30f)
    {
        var steps = Math.Max(1, (int)MathF.Round((toDegrees - fromDegrees) / stepDegrees));
        return [.. Enumerable.Range(0, steps + 1).Select(i => Profile(fromDegrees + (toDegrees - fromDegrees) * i / steps))];
    }

    /// <summary>The radius and height of the shell at a latitude.</summary>
    public static Vector2 Profile(float latitude)
    {
        var t = latitude * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(t);
        // At the poles the radius is exactly 0, so the lathe closes without a pinhole.
        var r = MathF.Abs(latitude) >= 90f ? 0f : RADIUS * cos * (1f - TAPER * sin);
        return new Vector2(r, HALF_HEIGHT * sin);
    }

    /// <summary>A point on the shell, pushed out along the surface normal by <paramref name="lift"/>.</summary>
    public static Vector3 Surface(float latitude, float longitude, float lift = 0f)
    {
        var p = Profile(latitude);
        var lon = longitude * MathF.PI / 180f;
        var point = new Vector3(p.X * MathF.Sin(lon), p.Y, p.X * MathF.Cos(lon));
        return point + Normal(latitude, longitude) * lift;
    }

    /// <summary>The outward normal of the shell (from the neighbouring profile points).</summary>
    public static Vector3 Normal(float latitude, float longitude)
    {
        var a = Profile(latitude - 1f);
        var b = Profile(latitude + 1f);
        var tangent = b - a;
        var outward = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
        var lon = longitude * MathF.PI / 180f;
        return Vector3.Normalize(new Vector3(outward.X * MathF.Sin(lon), outward.Y, outward.X * MathF.Cos(lon)));
    }

    /// <summary>Euler degrees that turn a flat slab's face (its +Z) toward the shell's normal, spun by <paramref name="spin"/> about it.</summary>
    public static Vector3 Flat(float latitude, float longitude, float spin = 0f)
    {
        var d = Normal(latitude, longitude);
        var pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        return new Vector3(pitch, yaw, spin);
    }

    /// <summary>Euler degrees that turn a part's +Y (a dome's top) toward the shell's normal.</summary>
    public static Vector3 Out(float latitude, float longitude) => Bits.Facing(Normal(latitude, longitude));
}
