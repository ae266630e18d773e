namespace Pairloom.Tools.SoundGen;

/// <summary>Which band a filter lets through.</summary>
public enum FilterMode
{
    /// <summary>Below the cutoff.</summary>
    LowPass,
    /// <summary>Around the cutoff, unity gain at its centre.</summary>
    BandPass,
    /// <summary>Above the cutoff.</summary>
    HighPass,
}
