using static Pairloom.Tools.SoundGen.Instruments;

namespace Pairloom.Tools.SoundGen;

// How a level ends: the win fanfare, the time-up warning and the way back, the sad fail phrase.
public static partial class SoundRecipes
{
    // A fanfare: three pickups, a rise through the tonic chord, a IV-V-I cadence onto a held, swelling top C.
    private static short[] WinOrchestral()
    {
        var synth = new Synth(3.9, 0x3141);
        foreach (double pickup in new[] { 0.0, 0.14, 0.28 })
        {
            synth.Play(Brass(pickup, Pitch.Hz("G4"), 0.1, 0.6)).Play(Horn(pickup, Pitch.Hz("G3"), 0.1, 0.3));
        }

        synth.Play(Timpani(0.42, Pitch.Hz("C2"), 0.6));
        Bar(synth, 0.42, 0.3, "C5", ["E4", "G4"], "C3");
        Bar(synth, 0.78, 0.2, "E5", ["E4", "G4"], "C3");
        Bar(synth, 1.02, 0.2, "G5", ["E4", "G4"], "C3");
        Bar(synth, 1.28, 0.25, "A5", ["F4", "A4", "C5"], "F2");
        Bar(synth, 1.58, 0.25, "B5", ["G4", "B4", "D5"], "G2");

        const double FINAL = 1.9;
        const double HOLD = 1.3;
        synth
            .Play(Brass(FINAL, Pitch.Hz("C6"), HOLD, 0.7) with { VibratoRate = 5.5, VibratoCents = 14 })
            .Play(Chord(Brass, FINAL, HOLD, 0.5, "E4", "G4", "C5", "E5", "G5"))
            .Play(Horn(FINAL, Pitch.Hz("C4"), HOLD, 0.3))
            .Play(Bass(FINAL, Pitch.Hz("C2"), HOLD, 0.35))
            .Play(Chord(Strings, FINAL, HOLD, 0.35, "C4", "E4", "G4", "C5"))
            .Play(Timpani(FINAL, Pitch.Hz("C2"), 0.7))
            .Play(Cymbal(FINAL, 1.6, 0.25));
        return synth
            .Reverb(size: 0.9, decay: 0.82, damping: 0.4, wet: 0.35)
            .Master();
    }

    // One step of the fanfare: the tune on brass over a brass chord, horns an octave down and the bass.
    private static void Bar(Synth synth, double start, double length, string tune, string[] chord, string bass) => synth
        .Play(Brass(start, Pitch.Hz(tune), length, 0.7))
        .Play(Chord(Brass, start, length, 0.45, chord))
        .Play(Horn(start, Pitch.Hz(tune) / 2, length, 0.3))
        .Play(Bass(start, Pitch.Hz(bass), length, 0.35));

    // The last chance: a muted horn sinking by semitones, the last note drooping with a wide wobble.
    private static short[] GameOver()
    {
        var muted = new Tone
        {
            Wave = Waveform.Saw,
            Envelope = new Envelope(0.06, 0.12, 0.6, 0.1),
            Unison = 2,
            DetuneCents = 6,
            CutoffOctaves = 2.4,
            Resonance = 1.4,
            Gain = 0.7,
        };
        var synth = new Synth(2.45, 0x6A3E);
        string[] steps = ["G4", "F#4", "F4"];
        for (int i = 0; i < steps.Length; i++)
        {
            double hz = Pitch.Hz(steps[i]);
            synth
                .Play(muted with { Start = i * 0.38, Length = 0.3, Frequency = hz, Cutoff = hz * 0.8 })
                .Play(Horn(i * 0.38, hz / 2, 0.3, 0.3));
        }
        double last = steps.Length * 0.38;
        double e4 = Pitch.Hz("E4");
        return synth
            .Play(muted with
            {
                Start = last,
                Length = 0.9,
                Frequency = e4,
                EndFrequency = e4 * Pitch.Cents(-60),
                Cutoff = e4 * 0.8,
                VibratoRate = 6,
                VibratoCents = 30,
                Envelope = new Envelope(0.06, 0.2, 0.7, 0.25),
            })
            .Play(Horn(last, e4 / 2, 0.9, 0.3))
            .Reverb(size: 0.5, decay: 0.7, damping: 0.5, wet: 0.2)
            .Master();
    }

    // Play goes on after time up: a rush of air and a rising sweep that land on a bright chord.
    private static short[] UpdateCut()
    {
        const double LANDING = 0.28;
        return new Synth(0.85, 0x0C07)
            .Play(Whoosh(0, 0.32, 400, 6000, 0.5))
            .Play(new Tone
            {
                Frequency = 350,
                EndFrequency = 1050,
                Length = LANDING,
                Envelope = new Envelope(0.02, 0.05, 0.8, 0.05),
                Gain = 0.35,
            })
            .Play(Thump(LANDING, 200, 0.12, 0.5))
            .Play(Chime(LANDING, Pitch.Hz("C6"), 0.4, 0.45))
            .Play(Chime(LANDING, Pitch.Hz("E6"), 0.4, 0.4))
            .Play(Chime(LANDING, Pitch.Hz("G6"), 0.4, 0.35))
            .Reverb(size: 0.4, decay: 0.7, damping: 0.4, wet: 0.25)
            .Master();
    }

    // A sad phrase in A minor: the tune steps down E-D-C-B to A over i-iv-VI-V-i.
    private static short[] LoseOrchestral()
    {
        const double STEP = 0.5;
        const double NOTE = 0.46;
        (string Tune, string[] Chord, string Bass)[] bars =
        [
            ("E5", ["A3", "C4", "E4"], "A2"),
            ("D5", ["A3", "D4", "F4"], "D3"),
            ("C5", ["F3", "A3", "C4"], "F2"),
            ("B4", ["E3", "G#3", "B3"], "E2"),
        ];
        var synth = new Synth(3.6, 0x105E);
        for (int i = 0; i < bars.Length; i++)
        {
            double start = i * STEP;
            synth
                .Play(Horn(start, Pitch.Hz(bars[i].Tune), NOTE, 0.6) with { VibratoRate = 5, VibratoCents = 10 })
                .Play(Chord(Strings, start, NOTE, 0.5, bars[i].Chord))
                .Play(Bass(start, Pitch.Hz(bars[i].Bass), NOTE, 0.3));
        }
        double end = bars.Length * STEP;
        const double HOLD = 0.9;
        return synth
            .Play(Horn(end, Pitch.Hz("A4"), HOLD, 0.6) with { VibratoRate = 5, VibratoCents = 12 })
            .Play(Chord(Strings, end, HOLD, 0.5, "A3", "C4", "E4"))
            .Play(Bass(end, Pitch.Hz("A2"), HOLD, 0.3))
            .Play(Timpani(end, Pitch.Hz("A1"), 0.4))
            .Reverb(size: 0.85, decay: 0.82, damping: 0.45, wet: 0.4)
            .Master();
    }
}
