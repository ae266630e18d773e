namespace Pairloom.Tools.SoundGen;

/// <summary>
/// Turns a finished mix into the samples that are written: fades at both ends, peak normalisation and a
/// few milliseconds of silence either side, so that no clip starts or stops with a click whatever its content.
/// </summary>
public static class Mastering
{
    /// <summary>Peak level of every clip: -1 dBFS leaves headroom for resampling in the audio device.</summary>
    public const double PEAK = 0.8912509381337456;

    /// <summary>Silence before and after the sound, in seconds.</summary>
    public const double PAD = 0.006;

    private const double FADE_IN = 0.002;
    private const double FADE_OUT = 0.03;

    /// <summary>The mix faded, normalised, padded and rounded to 16-bit samples.</summary>
    public static short[] Finish(double[] mix)
    {
        var faded = (double[])mix.Clone();
        Fade(faded, Audio.Samples(FADE_IN), fromStart: true);
        Fade(faded, Audio.Samples(FADE_OUT), fromStart: false);

        double peak = 0;
        foreach (double x in faded)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }
        double gain = peak > 0 ? PEAK / peak : 0;

        int pad = Audio.Samples(PAD);
        var samples = new short[faded.Length + 2 * pad];
        for (int i = 0; i < faded.Length; i++)
        {
            samples[pad + i] = (short)Math.Clamp(Math.Round(faded[i] * gain * short.MaxValue), short.MinValue, short.MaxValue);
        }
        return samples;
    }

    private static void Fade(double[] mix, int length, bool fromStart)
    {
        int n = Math.Min(length, mix.Length);
        for (int i = 0; i < n; i++)
        {
            // Raised cosine: no corner where the fade meets the sound.
            double gain = 0.5 - 0.5 * Math.Cos(Math.PI * i / n);
            mix[fromStart ? i : mix.Length - 1 - i] *= gain;
        }
    }
}
