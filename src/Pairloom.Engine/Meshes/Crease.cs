namespace Pairloom.Engine.Meshes;

/// <summary>Where profile and outline generators stop smoothing normals and split the vertex instead.</summary>
internal static class Crease
{
    /// <summary>Neighbouring faces turning by more than this look like an edge, not a curve, so shade them apart.</summary>
    public const float ANGLE_DEGREES = 40f;

    public static readonly float CosAngle = MathF.Cos(ANGLE_DEGREES * MathF.PI / 180f);
}
