using System.Numerics;

namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>Short vector helpers for kind designs.</summary>
internal static class Bits
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector3 S(float s) => new(s);

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>Euler angles (Z, X, Y order) that turn a part's +Y axis toward <paramref name="direction"/>.</summary>
    public static Vector3 Facing(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var pitch = MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        return new Vector3(pitch, yaw, 0f);
    }

    /// <summary>A point on a sphere of <paramref name="radius"/> at a latitude and longitude in degrees.</summary>
    public static Vector3 OnSphere(float radius, float latitude, float longitude)
    {
        var lat = latitude * MathF.PI / 180f;
        var lon = longitude * MathF.PI / 180f;
        return new Vector3(radius * MathF.Cos(lat) * MathF.Sin(lon), radius * MathF.Sin(lat), radius * MathF.Cos(lat) * MathF.Cos(lon));
    }

    /// <summary>
    /// Euler degrees (applied Z, then X, then Y, as template parts take them) of a rotation, for parts whose turn is
    /// easier to build as quaternions.
    /// </summary>
    public static Vector3 EulerOf(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        const float deg = 180f / MathF.PI;
        // Pitch by atan2 rather than asin: asin loses most of its precision right where wings lie flat, at ±90°.
        var level = MathF.Sqrt(z.X * z.X + z.Z * z.Z);
        var pitch = MathF.Atan2(-z.Y, level) * deg;
        // With Z straight up or down, yaw and roll turn about the same axis: put it all into yaw.
        if (level < 1e-5f) return new Vector3(pitch, MathF.Atan2(-x.Z, x.X) * deg, 0f);
        return new Vector3(pitch, MathF.Atan2(z.X, z.Z) * deg, MathF.Atan2(x.Y, y.Y) * deg);
    }

    /// <summary>A turn of <paramref name="degrees"/> about <paramref name="axis"/>, applied after <paramref name="first"/> (Euler degrees).</summary>
    public static Vector3 Then(Vector3 first, Vector3 axis, float degrees) =>
        EulerOf(Quaternion.Concatenate(Pairloom.Engine.Quat.Euler(first), Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f)));
}
