namespace Pairloom.Tools.SoundGen;

/// <summary>
/// Filtered white noise under an envelope: clicks, thuds, puffs, whooshes and cymbal wash, with the
/// filter's centre gliding between two frequencies.
/// </summary>
public sealed record NoiseBurst
{
    /// <summary>Onset in seconds from the start of the clip.</summary>
    public double Start { get; init; }

    /// <summary>How long the burst is held, in seconds; the release follows.</summary>
    public double Length { get; init; }

    /// <summary>Amplitude shape.</summary>
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.001, 0.05);

    /// <summary>Linear level in the mix.</summary>
    public double Gain { get; init; } = 1;

    /// <summary>Which band of the noise is kept.</summary>
    public FilterMode Filter { get; init; } = FilterMode.BandPass;

    /// <summary>Filter frequency in Hz at the start.</summary>
    public double Frequency { get; init; } = 1000;

    /// <summary>Filter frequency at the end of the burst; 0 keeps it steady.</summary>
    public double EndFrequency { get; init; }

    /// <summary>Filter quality: higher is narrower and more pitched.</summary>
    public double Q { get; init; } = 1;

    /// <summary>Adds the burst into <paramref name="mix"/>, drawing its noise from <paramref name="random"/>.</summary>
    public void AddTo(double[] mix, SeededRandom random)
    {
        int first = Audio.Samples(Start);
        double duration = Envelope.Duration(Length);
        int count = (int)Math.Ceiling(duration * Audio.SAMPLE_RATE);
        var filter = new StateVariableFilter();

        for (int i = 0; i < count && first + i < mix.Length; i++)
        {
            double t = (double)i / Audio.SAMPLE_RATE;
            double f = EndFrequency > 0 ? Frequency * Math.Pow(EndFrequency / Frequency, t / duration) : Frequency;
            double sample = filter.Process(random.NextSigned(), f, Q, Filter);
            if (first + i >= 0)
            {
                mix[first + i] += sample * Envelope.Level(t, Length) * Gain;
            }
        }
    }
}
