namespace Pairloom.Services.Haptics;

/// <summary>The kinds of pulse the haptics motor can give.</summary>
public enum HapticType
{
    /// <summary>A short, soft tap.</summary>
    LightImpact,

    /// <summary>A firmer tap.</summary>
    MediumImpact,
}
