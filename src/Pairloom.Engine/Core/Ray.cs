using System.Numerics;

namespace Pairloom.Engine;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/>, which is always unit length (or zero).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The direction, normalised at construction; zero when built from a zero vector.</summary>
    public Vector3 Direction { get; } = Normalise(Direction);

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    private static Vector3 Normalise(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-12f && float.IsFinite(length) ? v / length : Vector3.Zero;
    }
}
