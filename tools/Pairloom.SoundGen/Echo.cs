namespace Pairloom.Tools.SoundGen;

/// <summary>A feedback delay whose repeats grow darker, like a sound bouncing back from far walls.</summary>
public static class Echo
{
    private const double REPEAT_DAMPING = 0.35;

    /// <summary>
    /// Adds repeats every <paramref name="delay"/> seconds to <paramref name="mix"/> in place, each
    /// <paramref name="feedback"/> times the last, the first at <paramref name="wet"/>.
    /// </summary>
    public static void Apply(double[] mix, double delay, double feedback, double wet)
    {
        int length = Math.Max(1, Audio.Samples(delay));
        var line = new double[length];
        double low = 0;
        int at = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            double delayed = line[at];
            low = delayed * (1 - REPEAT_DAMPING) + low * REPEAT_DAMPING;
            line[at] = mix[i] + low * feedback;
            mix[i] += low * wet;
            at = (at + 1) % length;
        }
    }
}
