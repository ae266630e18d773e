namespace Pairloom.Tools.SoundGen;

/// <summary>
/// The mixing desk one clip is made on: a buffer of fixed length that notes and noise are added into,
/// effects applied over, and that is finally mastered to 16-bit samples.
/// </summary>
public sealed class Synth
{
    private readonly double[] _mix;

    /// <summary>An empty mix <paramref name="seconds"/> long whose noise and scatter follow <paramref name="seed"/>.</summary>
    public Synth(double seconds, ulong seed)
    {
        _mix = new double[Audio.Samples(seconds)];
        Random = new SeededRandom(seed);
    }

    /// <summary>The clip's own random sequence: noise, and any scatter of note times or pitches.</summary>
    public SeededRandom Random { get; }

    /// <summary>Adds a note.</summary>
    public Synth Play(Tone tone)
    {
        tone.AddTo(_mix);
        return this;
    }

    /// <summary>Adds several notes.</summary>
    public Synth Play(IEnumerable<Tone> tones)
    {
        foreach (var tone in tones)
        {
            tone.AddTo(_mix);
        }
        return this;
    }

    /// <summary>Adds a noise burst.</summary>
    public Synth Play(NoiseBurst burst)
    {
        burst.AddTo(_mix, Random);
        return this;
    }

    /// <summary>Puts everything so far in a small room; see <see cref="SoundGen.Reverb.Apply"/>.</summary>
    public Synth Reverb(double size, double decay, double damping, double wet)
    {
        SoundGen.Reverb.Apply(_mix, size, decay, damping, wet);
        return this;
    }

    /// <summary>Repeats everything so far; see <see cref="SoundGen.Echo.Apply"/>.</summary>
    public Synth Echo(double delay, double feedback, double wet)
    {
        SoundGen.Echo.Apply(_mix, delay, feedback, wet);
        return this;
    }

    /// <summary>The finished clip's samples.</summary>
    public short[] Master() => Mastering.Finish(_mix);
}
