using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// A directional light: parallel rays travelling along the transform's forward axis, like the sun.
/// The renderer lights the scene with the first enabled light; without one it uses a soft default.
/// </summary>
public sealed class Light : Component
{
    private static readonly List<Light> EnabledLights = new();

    /// <summary>The light's colour (sRGB, as authored).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; 1 shows a surface facing the light at about its own colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels (unit length).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The first enabled light of the live scenes, or null.</summary>
    public static Light? Main => EnabledLights.Count > 0 ? EnabledLights[0] : null;

    protected internal override void OnEnable() => EnabledLights.Add(this);

    protected internal override void OnDisable() => EnabledLights.Remove(this);
}
