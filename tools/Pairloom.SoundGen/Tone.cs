namespace Pairloom.Tools.SoundGen;

/// <summary>
/// One pitched note: an oscillator (or a two-operator FM pair) shaped by an envelope, optionally gliding
/// in pitch, with vibrato, detuned unison copies and a low-pass filter whose cutoff opens with the envelope.
/// </summary>
public sealed record Tone
{
    // Players ease into vibrato rather than starting a note with it.
    private const double VIBRATO_FADE_IN = 0.2;

    /// <summary>Onset in seconds from the start of the clip.</summary>
    public double Start { get; init; }

    /// <summary>How long the note is held, in seconds; the release follows.</summary>
    public double Length { get; init; }

    /// <summary>Starting pitch in Hz.</summary>
    public double Frequency { get; init; }

    /// <summary>Pitch reached after <see cref="Glide"/>; 0 keeps the pitch steady.</summary>
    public double EndFrequency { get; init; }

    /// <summary>Seconds the glide takes; 0 spreads it over the held length.</summary>
    public double Glide { get; init; }

    /// <summary>Oscillator shape; ignored by FM voices, whose carrier is a sine.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Amplitude shape.</summary>
    public Envelope Envelope { get; init; } = new(0.005, 0.1, 0.6, 0.1);

    /// <summary>Linear level in the mix.</summary>
    public double Gain { get; init; } = 1;

    /// <summary>Modulator frequency as a multiple of the carrier's (FM voices only).</summary>
    public double ModRatio { get; init; } = 1;

    /// <summary>Peak FM modulation index; above 0 makes this an FM voice.</summary>
    public double ModIndex { get; init; }

    /// <summary>Seconds for the modulation index to fall by e; 0 keeps it steady. Bright strike, mellow ring.</summary>
    public double ModDecay { get; init; }

    /// <summary>Vibrato speed in Hz.</summary>
    public double VibratoRate { get; init; }

    /// <summary>Vibrato depth in cents either side.</summary>
    public double VibratoCents { get; init; }

    /// <summary>Copies of the oscillator, spread in pitch, for a section rather than one player.</summary>
    public int Unison { get; init; } = 1;

    /// <summary>Spread of the unison copies in cents either side.</summary>
    public double DetuneCents { get; init; }

    /// <summary>Low-pass cutoff in Hz at zero envelope; 0 leaves the tone unfiltered.</summary>
    public double Cutoff { get; init; }

    /// <summary>Octaves the cutoff opens by at full envelope level.</summary>
    public double CutoffOctaves { get; init; }

    /// <summary>Filter quality; 0.707 is flat, higher adds a resonant edge.</summary>
    public double Resonance { get; init; } = 0.707;

    /// <summary>Adds the note into <paramref name="mix"/>.</summary>
    public void AddTo(double[] mix)
    {
        int first = Audio.Samples(Start);
        int count = (int)Math.Ceiling(Envelope.Duration(Length) * Audio.SAMPLE_RATE);
        int copies = Math.Max(Unison, 1);
        double gain = Gain / Math.Sqrt(copies);

        for (int copy = 0; copy < copies; copy++)
        {
            double spread = copies == 1 ? 0 : 2.0 * copy / (copies - 1) - 1;
            double detune = Pitch.Cents(DetuneCents * spread);
            // Copies start at different points of the cycle so they never add up into one spike.
            double phase = (double)copy / copies;
            double modPhase = 0;
            var filter = Cutoff > 0 ? new StateVariableFilter() : null;

            for (int i = 0; i < count && first + i < mix.Length; i++)
            {
                double t = (double)i / Audio.SAMPLE_RATE;
                double level = Envelope.Level(t, Length);
                double increment = FrequencyAt(t) * detune / Audio.SAMPLE_RATE;

                double sample;
                if (ModIndex > 0)
                {
                    double index = ModDecay > 0 ? ModIndex * Math.Exp(-t / ModDecay) : ModIndex;
                    sample = Math.Sin(2 * Math.PI * phase + index * Math.Sin(2 * Math.PI * modPhase));
                    modPhase += increment * ModRatio;
                    modPhase -= Math.Floor(modPhase);
                }
                else
                {
                    sample = Oscillator.Sample(Wave, phase, increment);
                }
                phase += increment;
                phase -= Math.Floor(phase);

                if (filter is not null)
                {
                    double cutoff = Cutoff * Math.Pow(2, CutoffOctaves * level);
                    sample = filter.Process(sample, cutoff, Resonance, FilterMode.LowPass);
                }
                if (first + i >= 0)
                {
                    mix[first + i] += sample * level * gain;
                }
            }
        }
    }

    private double FrequencyAt(double t)
    {
        double f = Frequency;
        if (EndFrequency > 0)
        {
            double span = Glide > 0 ? Glide : Length;
            double x = Math.Min(t / span, 1);
            f *= Math.Pow(EndFrequency / Frequency, x);
        }
        if (VibratoCents > 0)
        {
            double depth = VibratoCents * Math.Min(t / VIBRATO_FADE_IN, 1);
            f *= Pitch.Cents(depth * Math.Sin(2 * Math.PI * VibratoRate * t));
        }
        return f;
    }
}
