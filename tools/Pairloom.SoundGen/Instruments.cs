namespace Pairloom.Tools.SoundGen;

/// <summary>
/// The palette the clips are scored for: each method is one instrument playing one note, so a recipe
/// reads as a short score of who plays what, when.
/// </summary>
public static class Instruments
{
    /// <summary>A bright strike that mellows into a pure ring: the "ding" of a right answer.</summary>
    public static Tone Chime(double start, double hz, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.002 + decay,
        Frequency = hz,
        Envelope = Envelope.Pluck(0.002, decay),
        Gain = gain,
        ModRatio = 3,
        ModIndex = BandLimitedIndex(2.2, hz, 3),
        ModDecay = 0.06,
    };

    /// <summary>A small glassy glint with a slightly inharmonic shimmer: sparkles and coins.</summary>
    public static Tone Glint(double start, double hz, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.001 + decay,
        Frequency = hz,
        Envelope = Envelope.Pluck(0.001, decay),
        Gain = gain,
        ModRatio = 3.53,
        ModIndex = BandLimitedIndex(1.6, hz, 3.53),
        ModDecay = 0.04,
    };

    /// <summary>
    /// A soft filtered square blip, short and precise: counters and decline buzzes.
    /// </summary>
    public static Tone Blip(double start, double hz, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.001 + decay,
        Frequency = hz,
        Wave = Waveform.Square,
        Envelope = Envelope.Pluck(0.001, decay),
        Gain = gain,
        Cutoff = hz * 1.5,
        CutoffOctaves = 1,
    };

    /// <summary>A metal bell with the clangy inharmonic partials of a real one: the alarm's bell.</summary>
    public static Tone Bell(double start, double hz, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.001 + decay,
        Frequency = hz,
        Envelope = Envelope.Pluck(0.001, decay),
        Gain = gain,
        ModRatio = 1.4,
        ModIndex = BandLimitedIndex(3, hz, 1.4),
        ModDecay = 0.25,
    };

    /// <summary>A soft plucked note, hollow and round.</summary>
    public static Tone Pluck(double start, double hz, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.003 + decay,
        Frequency = hz,
        Wave = Waveform.Triangle,
        Envelope = Envelope.Pluck(0.003, decay),
        Gain = gain,
    };

    /// <summary>
    /// A brass section: detuned saws whose filter opens with the breath of each note and settles
    /// while it is held.
    /// </summary>
    public static Tone Brass(double start, double hz, double length, double gain = 1) => new()
    {
        Start = start,
        Length = length,
        Frequency = hz,
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.035, 0.18, 0.72, 0.16),
        Gain = gain,
        Unison = 3,
        DetuneCents = 7,
        Cutoff = hz * 1.3,
        CutoffOctaves = 2.3,
        Resonance = 1.1,
    };

    /// <summary>Horns under the brass: filtered squares, darker and rounder.</summary>
    public static Tone Horn(double start, double hz, double length, double gain = 1) => new()
    {
        Start = start,
        Length = length,
        Frequency = hz,
        Wave = Waveform.Square,
        Envelope = new Envelope(0.05, 0.2, 0.8, 0.2),
        Gain = gain,
        Unison = 2,
        DetuneCents = 5,
        Cutoff = hz * 1.1,
        CutoffOctaves = 1.4,
    };

    /// <summary>A string section: many slightly detuned saws, slow to speak, with vibrato.</summary>
    public static Tone Strings(double start, double hz, double length, double gain = 1) => new()
    {
        Start = start,
        Length = length,
        Frequency = hz,
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.12, 0.3, 0.85, 0.35),
        Gain = gain,
        Unison = 5,
        DetuneCents = 11,
        Cutoff = Math.Min(hz * 3, 2400),
        CutoffOctaves = 0.6,
        VibratoRate = 5,
        VibratoCents = 9,
    };

    /// <summary>A low saw bass under a chord.</summary>
    public static Tone Bass(double start, double hz, double length, double gain = 1) => new()
    {
        Start = start,
        Length = length,
        Frequency = hz,
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.02, 0.25, 0.6, 0.2),
        Gain = gain,
        Cutoff = hz * 2,
        CutoffOctaves = 1.5,
    };

    /// <summary>
    /// A soft pitched knock that falls an octave as it sounds: objects landing, drops and puts.
    /// </summary>
    public static Tone Thump(double start, double hz, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.002 + decay,
        Frequency = hz * 2,
        EndFrequency = hz,
        Glide = 0.04,
        Envelope = Envelope.Pluck(0.002, decay),
        Gain = gain,
    };

    /// <summary>A kettle drum: a deep thump that sinks in pitch, with the skin's slap on top.</summary>
    public static IEnumerable<Tone> Timpani(double start, double hz, double gain = 1)
    {
        yield return new Tone
        {
            Start = start,
            Length = 0.003 + 0.9,
            Frequency = hz * 1.25,
            EndFrequency = hz,
            Glide = 0.06,
            Envelope = Envelope.Pluck(0.003, 0.9),
            Gain = gain,
        };
        yield return new Tone
        {
            Start = start,
            Length = 0.002 + 0.35,
            Frequency = hz * 1.5,
            Envelope = Envelope.Pluck(0.002, 0.35),
            Gain = gain * 0.4,
        };
    }

    /// <summary>A short tick of pitched noise: clicks and clock ticks.</summary>
    public static NoiseBurst Tick(double start, double hz, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.0005 + decay,
        Envelope = Envelope.Pluck(0.0005, decay),
        Gain = gain,
        Frequency = hz,
        Q = 5,
    };

    /// <summary>A breath of air whose colour sweeps from one frequency to another.</summary>
    public static NoiseBurst Whoosh(double start, double length, double fromHz, double toHz, double gain = 1) => new()
    {
        Start = start,
        Length = length * 0.55,
        Envelope = new Envelope(length * 0.5, length * 0.05, 1, length * 0.45),
        Gain = gain,
        Frequency = fromHz,
        EndFrequency = toHz,
        Q = 1.8,
    };

    /// <summary>A dull puff of low noise: the body of a soft landing.</summary>
    public static NoiseBurst Puff(double start, double hz, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.002 + decay,
        Envelope = Envelope.Pluck(0.002, decay),
        Gain = gain,
        Filter = FilterMode.LowPass,
        Frequency = hz,
        Q = 0.7,
    };

    /// <summary>A cymbal: a wash of high noise ringing out over <paramref name="decay"/> seconds.</summary>
    public static NoiseBurst Cymbal(double start, double decay, double gain = 1) => new()
    {
        Start = start,
        Length = 0.004 + decay,
        Envelope = Envelope.Pluck(0.004, decay),
        Gain = gain,
        Filter = FilterMode.HighPass,
        Frequency = 5500,
        EndFrequency = 7500,
        Q = 0.7,
    };

    /// <summary>A glittering haze of very high noise that swells and fades: magic and ice.</summary>
    public static NoiseBurst Shimmer(double start, double length, double gain = 1) => new()
    {
        Start = start,
        Length = length * 0.4,
        Envelope = new Envelope(length * 0.3, length * 0.1, 0.8, length * 0.6),
        Gain = gain,
        Frequency = 7000,
        EndFrequency = 11000,
        Q = 2.5,
    };

    /// <summary>The same instrument playing each of <paramref name="notes"/> at once.</summary>
    public static IEnumerable<Tone> Chord(Func<double, double, double, double, Tone> instrument, double start, double length, double gain, params string[] notes)
    {
        double each = gain / Math.Sqrt(notes.Length);
        return notes.Select(n => instrument(start, Pitch.Hz(n), length, each));
    }

    // An FM voice of index b has audible sidebands up to about the (b + 1)th above the carrier. On high
    // notes those would pass the top of the band and fold back as harsh inharmonic whistles, so the
    // index is lowered until the last of them stays below SIDEBAND_LIMIT_HZ, down to a pure sine.
    private const double SIDEBAND_LIMIT_HZ = 18000;

    private static double BandLimitedIndex(double index, double hz, double ratio)
    {
        double fitting = (SIDEBAND_LIMIT_HZ - hz) / (hz * ratio) - 1;
        return Math.Clamp(fitting, 0, index);
    }
}
