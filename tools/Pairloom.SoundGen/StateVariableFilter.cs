namespace Pairloom.Tools.SoundGen;

/// <summary>
/// A two-pole state-variable filter in trapezoidal form. It stays stable and smooth while its cutoff
/// moves every sample, which the swept whooshes and the brass filter envelopes rely on.
/// </summary>
public sealed class StateVariableFilter
{
    private const double MAX_CUTOFF_RATIO = 0.45;
    private const double MIN_CUTOFF_HZ = 10;

    private double _ic1;
    private double _ic2;

    /// <summary>Filters one sample at <paramref name="cutoff"/> Hz with quality <paramref name="q"/>.</summary>
    public double Process(double input, double cutoff, double q, FilterMode mode)
    {
        double fc = Math.Clamp(cutoff, MIN_CUTOFF_HZ, MAX_CUTOFF_RATIO * Audio.SAMPLE_RATE);
        double g = Math.Tan(Math.PI * fc / Audio.SAMPLE_RATE);
        double k = 1 / Math.Max(q, 0.1);
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;

        double v3 = input - _ic2;
        double v1 = a1 * _ic1 + a2 * v3;
        double v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;

        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => k * v1,
            FilterMode.HighPass => input - k * v1 - v2,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
        };
    }
}
