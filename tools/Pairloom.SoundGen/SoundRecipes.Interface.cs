using static Pairloom.Tools.SoundGen.Instruments;

namespace Pairloom.Tools.SoundGen;

// Buttons and the tutorial's cues: short, light, never tiring when heard a hundred times.
public static partial class SoundRecipes
{
    private static short[] Button2() => new Synth(0.14, 0xB0771)
        .Play(new Tone
        {
            Frequency = 1320,
            EndFrequency = 880,
            Glide = 0.03,
            Length = 0.062,
            Envelope = Envelope.Pluck(0.002, 0.06),
            Gain = 0.8,
        })
        .Play(Thump(0, 330, 0.05, 0.3))
        .Play(Tick(0, 3800, 0.008, 0.35))
        .Reverb(size: 0.15, decay: 0.5, damping: 0.5, wet: 0.12)
        .Master();

    // Two soft low buzzes falling a minor third, the second sagging flat: "uh-uh".
    private static short[] UiDecline()
    {
        var buzz = new Tone
        {
            Wave = Waveform.Square,
            Envelope = new Envelope(0.004, 0.05, 0.55, 0.04),
            Cutoff = 500,
            CutoffOctaves = 1.6,
            Gain = 0.6,
        };
        return new Synth(0.32, 0xDEC11E)
            .Play(buzz with { Start = 0, Length = 0.07, Frequency = Pitch.Hz("G4") })
            .Play(buzz with { Start = 0, Length = 0.07, Frequency = Pitch.Hz("G3"), Wave = Waveform.Sine, Cutoff = 0, Gain = 0.4 })
            .Play(buzz with { Start = 0.11, Length = 0.1, Frequency = Pitch.Hz("E4"), EndFrequency = Pitch.Hz("D#4") })
            .Play(buzz with { Start = 0.11, Length = 0.1, Frequency = Pitch.Hz("E3"), EndFrequency = Pitch.Hz("D#3"), Wave = Waveform.Sine, Cutoff = 0, Gain = 0.4 })
            .Reverb(size: 0.2, decay: 0.5, damping: 0.6, wet: 0.1)
            .Master();
    }

    // A rising fourth of two chimes with a soft pluck an octave below for body.
    private static short[] Correct() => new Synth(0.85, 0xC0EEC7)
        .Play(Chime(0, Pitch.Hz("G5"), 0.4, 0.7))
        .Play(Pluck(0, Pitch.Hz("G4"), 0.2, 0.25))
        .Play(Chime(0.085, Pitch.Hz("C6"), 0.55, 0.8))
        .Play(Pluck(0.085, Pitch.Hz("C5"), 0.25, 0.25))
        .Reverb(size: 0.4, decay: 0.75, damping: 0.4, wet: 0.3)
        .Master();

    // Praise: a quick sparkling run up the pentatonic over a warm string chord.
    private static short[] CreateBonus()
    {
        var synth = new Synth(1.2, 0xB0B05);
        string[] run = ["C6", "D6", "E6", "G6", "A6", "C7", "E7"];
        for (int i = 0; i < run.Length; i++)
        {
            synth.Play(Glint(i * 0.04, Pitch.Hz(run[i]), 0.3, 0.55));
        }
        return synth
            .Play(Chord(Strings, 0.02, 0.45, 0.5, "C5", "E5", "G5"))
            .Play(Shimmer(0, 0.8, 0.12))
            .Reverb(size: 0.6, decay: 0.8, damping: 0.35, wet: 0.3)
            .Master();
    }
}
