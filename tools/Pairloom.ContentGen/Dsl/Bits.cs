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
}
