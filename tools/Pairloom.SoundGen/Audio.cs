namespace Pairloom.Tools.SoundGen;

/// <summary>The one output format every clip is rendered in.</summary>
public static class Audio
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SAMPLE_RATE = 44100;

    /// <summary>Whole samples in a span of time, rounded to the nearest.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SAMPLE_RATE);
}
