namespace Pairloom.Tools.SoundGen;

/// <summary>
/// An attack-decay-sustain-release amplitude shape. Times are in seconds, <see cref="Sustain"/> is 0..1.
/// Decay and release fall along power curves, quick at first and slow towards the end, which is how
/// struck and plucked things die away; both reach exactly zero, so nothing is cut off mid-wave.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    private const double MIN_ATTACK = 0.0005;

    /// <summary>A struck shape: up in <paramref name="attack"/>, then down to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(double attack, double decay) => new(attack, decay, 0, 0);

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, release included.</summary>
    public double Duration(double gate) => gate + Release;

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < gate)
        {
            return Held(t);
        }
        if (Release <= 0)
        {
            return 0;
        }
        double r = (t - gate) / Release;
        return r >= 1 ? 0 : Held(gate) * (1 - r) * (1 - r);
    }

    private double Held(double t)
    {
        double attack = Math.Max(Attack, MIN_ATTACK);
        if (t < attack)
        {
            return t / attack;
        }
        double d = Decay <= 0 ? 1 : (t - attack) / Decay;
        if (d >= 1)
        {
            return Sustain;
        }
        double fall = (1 - d) * (1 - d) * (1 - d);
        return Sustain + (1 - Sustain) * fall;
    }
}
