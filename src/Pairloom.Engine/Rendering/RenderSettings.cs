using System.Numerics;

namespace Pairloom.Engine;

/// <summary>Scene-wide lighting and shadow settings, read by the renderer every frame.</summary>
public static class RenderSettings
{
    static RenderSettings() => Reset();

    /// <summary>Ambient light from above (surfaces facing up get this).</summary>
    public static Color AmbientSkyColor { get; set; }

    /// <summary>Ambient light from below (surfaces facing down get this).</summary>
    public static Color AmbientGroundColor { get; set; }

    /// <summary>The light used when no <see cref="Light"/> is enabled: the way it travels.</summary>
    public static Vector3 DefaultLightDirection { get; set; }

    /// <summary>The height of the floor blob shadows are laid on.</summary>
    public static float ShadowFloorHeight { get; set; }

    /// <summary>The colour of a blob shadow's centre when its caster sits on the floor; alpha is its strength.</summary>
    public static Color ShadowColor { get; set; }

    /// <summary>Above this height over the floor a blob shadow has faded out.</summary>
    public static float ShadowFadeHeight { get; set; }

    /// <summary>Back to the bright daylight defaults.</summary>
    public static void Reset()
    {
        AmbientSkyColor = new Color(0.50f, 0.55f, 0.64f);
        AmbientGroundColor = new Color(0.34f, 0.31f, 0.30f);
        DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
        ShadowFloorHeight = 0f;
        ShadowColor = new Color(0.10f, 0.12f, 0.22f, 0.45f);
        ShadowFadeHeight = 6f;
    }
}
