namespace Pairloom.Tools.SoundGen;

/// <summary>
/// A small room: four damped feedback combs in parallel into two allpass diffusers. Enough to put a
/// short sound in a space and give chimes a tail, without the cost or colour of a large hall.
/// </summary>
public static class Reverb
{
    // Mutually prime lengths (samples at 44.1 kHz) so the combs' echoes never line up into a flutter.
    private static readonly int[] CombLengths = [1171, 1283, 1399, 1511];
    private static readonly int[] AllpassLengths = [347, 113];
    private const double ALLPASS_GAIN = 0.5;

    /// <summary>
    /// Adds the room's response to <paramref name="mix"/> in place.
    /// <paramref name="size"/> 0..1 scales the room, <paramref name="decay"/> 0..1 is the comb feedback,
    /// <paramref name="damping"/> 0..1 darkens the tail, <paramref name="wet"/> is the level of the tail.
    /// </summary>
    public static void Apply(double[] mix, double size, double decay, double damping, double wet)
    {
        var tail = new double[mix.Length];
        double scale = 0.3 + 0.7 * Math.Clamp(size, 0, 1);
        foreach (int length in CombLengths)
        {
            AddComb(mix, tail, Math.Max(1, (int)(length * scale)), decay, damping);
        }
        foreach (int length in AllpassLengths)
        {
            Allpass(tail, Math.Max(1, (int)(length * scale)));
        }
        double level = wet / CombLengths.Length;
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] += tail[i] * level;
        }
    }

    private static void AddComb(double[] input, double[] output, int length, double feedback, double damping)
    {
        var line = new double[length];
        double low = 0;
        int at = 0;
        for (int i = 0; i < input.Length; i++)
        {
            double delayed = line[at];
            low = delayed * (1 - damping) + low * damping;
            line[at] = input[i] + low * feedback;
            output[i] += delayed;
            at = (at + 1) % length;
        }
    }

    private static void Allpass(double[] signal, int length)
    {
        var line = new double[length];
        int at = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            double delayed = line[at];
            line[at] = signal[i] + delayed * ALLPASS_GAIN;
            signal[i] = delayed - signal[i] * ALLPASS_GAIN;
            at = (at + 1) % length;
        }
    }
}
