using static Pairloom.Tools.SoundGen.Instruments;

namespace Pairloom.Tools.SoundGen;

// The board: objects dropping and landing, pairs vanishing, the clock.
public static partial class SoundRecipes
{
    // Also looped while a level pours in, so it is short, round and has nothing that grates on repeat.
    private static short[] IconDrop() => new Synth(0.26, 0xD209)
        .Play(Thump(0, 170, 0.14, 0.9))
        .Play(Pluck(0, 560, 0.04, 0.25))
        .Play(Puff(0, 900, 0.05, 0.5))
        .Play(Tick(0, 2200, 0.006, 0.15))
        .Master();

    private static short[] Touch() => new Synth(0.12, 0x70C4)
        .Play(Pluck(0, Pitch.Hz("E6"), 0.06, 0.6))
        .Play(Thump(0, 400, 0.04, 0.4))
        .Play(Tick(0, 5000, 0.004, 0.3))
        .Master();

    // A breath rushing up into a bubbly pop and a glint: the pair is gone.
    private static short[] Appear() => new Synth(0.5, 0xA99EA2)
        .Play(Whoosh(0, 0.2, 600, 5000, 0.5))
        .Play(new Tone
        {
            Start = 0.17,
            Frequency = 500,
            EndFrequency = 1300,
            Glide = 0.05,
            Length = 0.082,
            Envelope = Envelope.Pluck(0.002, 0.08),
            Gain = 0.7,
        })
        .Play(Glint(0.18, Pitch.Hz("E7"), 0.25, 0.4))
        .Reverb(size: 0.3, decay: 0.6, damping: 0.4, wet: 0.15)
        .Master();

    // A woodblock: a knock of pitched noise with two inharmonic wooden partials.
    private static short[] Clock() => new Synth(0.12, 0xC10C)
        .Play(Tick(0, 2600, 0.018, 0.9))
        .Play(Pluck(0, 1250, 0.03, 0.6) with { Wave = Waveform.Sine })
        .Play(Pluck(0, 1250 * 2.1, 0.015, 0.25) with { Wave = Waveform.Sine })
        .Master();

    // An alarm bell hammered fast between two pitches, ringing out on a last stroke.
    private static short[] ClockEnd()
    {
        const int STROKES = 14;
        const double STROKE_GAP = 0.055;
        var synth = new Synth(1.35, 0xC10CE);
        for (int i = 0; i < STROKES; i++)
        {
            double fading = 1 - 0.4 * i / STROKES;
            string note = i % 2 == 0 ? "E6" : "C#6";
            synth.Play(Bell(i * STROKE_GAP, Pitch.Hz(note), 0.22, 0.6 * fading));
        }
        return synth
            .Play(Bell(STROKES * STROKE_GAP + 0.03, Pitch.Hz("E6"), 0.5, 0.7))
            .Play(Chime(STROKES * STROKE_GAP + 0.03, Pitch.Hz("E5"), 0.45, 0.3))
            .Reverb(size: 0.35, decay: 0.6, damping: 0.5, wet: 0.15)
            .Master();
    }

    // The freeze: a wobbling power-up sweep that crystallises into a cluster of icy glints.
    private static short[] ActivateBonus()
    {
        var synth = new Synth(1.0, 0xF2EE2E)
            .Play(new Tone
            {
                Frequency = 300,
                EndFrequency = 1500,
                Length = 0.35,
                Wave = Waveform.Triangle,
                Envelope = new Envelope(0.02, 0.1, 0.7, 0.1),
                VibratoRate = 18,
                VibratoCents = 40,
                Gain = 0.45,
            });
        string[] cluster = ["B6", "E7", "G#6", "B7", "E6"];
        for (int i = 0; i < cluster.Length; i++)
        {
            synth.Play(Glint(0.3 + i * 0.035, Pitch.Hz(cluster[i]), 0.4, 0.45));
        }
        return synth
            .Play(Shimmer(0.1, 0.75, 0.2))
            .Reverb(size: 0.6, decay: 0.8, damping: 0.3, wet: 0.35)
            .Master();
    }
}
