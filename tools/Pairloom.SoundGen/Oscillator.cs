namespace Pairloom.Tools.SoundGen;

/// <summary>One sample of a waveform at a phase, band-limited where the shape has jumps.</summary>
public static class Oscillator
{
    /// <summary>
    /// The waveform's value at <paramref name="phase"/> (cycles, 0..1) for a tone advancing
    /// <paramref name="increment"/> cycles a sample.
    /// </summary>
    public static double Sample(Waveform wave, double phase, double increment) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, increment),
        Waveform.Square => Square(phase, increment),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
    };

    private static double Square(double phase, double increment)
    {
        double naive = phase < 0.5 ? 1 : -1;
        double half = phase + 0.5;
        half -= Math.Floor(half);
        return naive + PolyBlep(phase, increment) - PolyBlep(half, increment);
    }

    // Rounds off each jump over one sample either side, which removes most of the aliasing that a
    // naive saw or square folds back as harsh inharmonic whine at high notes.
    private static double PolyBlep(double phase, double increment)
    {
        if (phase < increment)
        {
            double x = phase / increment;
            return x + x - x * x - 1;
        }
        if (phase > 1 - increment)
        {
            double x = (phase - 1) / increment;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
