using static Pairloom.Tools.SoundGen.Instruments;

namespace Pairloom.Tools.SoundGen;

// Coins, stars, chests and packs: sparkle, and a little more ceremony the bigger the reward.
public static partial class SoundRecipes
{
    // Coins tumbling out: glints scattered over a rising pentatonic, each with a faint metallic clink.
    private static short[] CoinFountain()
    {
        const int COINS = 24;
        const double COIN_GAP = 0.05;
        string[] scale = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7"];
        var synth = new Synth(1.75, 0xC0145);
        var random = synth.Random;
        for (int i = 0; i < COINS; i++)
        {
            double start = Math.Max(0, i * COIN_GAP + random.Range(-0.015, 0.015));
            // Climb through the scale as the fountain goes on, with some scatter either way.
            double climb = (double)i / COINS * (scale.Length - 3);
            int step = Math.Clamp((int)(climb + random.Range(0, 3)), 0, scale.Length - 1);
            double hz = Pitch.Hz(scale[step]);
            double gain = random.Range(0.4, 0.8);
            synth.Play(Glint(start, hz, random.Range(0.12, 0.25), gain));
            synth.Play(Glint(start + 0.004, hz * 2.76, 0.05, gain * 0.3));
        }
        return synth
            .Play(Shimmer(0, 1.4, 0.1))
            .Echo(delay: 0.09, feedback: 0.3, wet: 0.25)
            .Reverb(size: 0.4, decay: 0.7, damping: 0.4, wet: 0.2)
            .Master();
    }

    // A star arriving: a soft landing with a friendly note in it.
    private static short[] Put() => new Synth(0.2, 0x9077)
        .Play(Thump(0, 260, 0.09, 0.8))
        .Play(Puff(0, 700, 0.06, 0.5))
        .Play(Pluck(0, Pitch.Hz("G5"), 0.08, 0.25))
        .Master();

    private static short[] CounterOneShot() => new Synth(0.1, 0xC0117)
        .Play(Blip(0, Pitch.Hz("A6"), 0.03, 0.5))
        .Play(Chime(0, Pitch.Hz("E7"), 0.04, 0.4))
        .Play(Tick(0, 6000, 0.004, 0.2))
        .Master();

    // The multiplier opens: a rush of air under a harp run, landing on a bright chord.
    private static short[] MultiplierOpen()
    {
        string[] run = ["G5", "A5", "B5", "D6", "E6", "G6", "A6", "B6", "D7"];
        const double RUN_STEP = 0.04;
        var synth = new Synth(1.25, 0x5008)
            .Play(Whoosh(0, 0.38, 500, 4000, 0.35));
        for (int i = 0; i < run.Length; i++)
        {
            synth.Play(Pluck(i * RUN_STEP, Pitch.Hz(run[i]), 0.18, 0.4));
        }
        double landing = run.Length * RUN_STEP;
        return synth
            .Play(Chime(landing, Pitch.Hz("G6"), 0.6, 0.45))
            .Play(Chime(landing, Pitch.Hz("B6"), 0.6, 0.4))
            .Play(Chime(landing, Pitch.Hz("D7"), 0.6, 0.35))
            .Play(Shimmer(landing - 0.1, 0.7, 0.12))
            .Reverb(size: 0.6, decay: 0.8, damping: 0.35, wet: 0.3)
            .Master();
    }

    // Counting the multiplied stars: ticks climbing the scale and speeding up into a double ding.
    private static short[] MultiplierCount()
    {
        string[] climb = ["A5", "B5", "C#6", "E6", "F#6", "A6", "B6", "C#7", "E7", "F#7", "A7"];
        var synth = new Synth(1.35, 0x5009);
        double at = 0;
        double gap = 0.11;
        foreach (string note in climb)
        {
            double hz = Pitch.Hz(note);
            synth.Play(Blip(at, hz, 0.03, 0.45)).Play(Glint(at, hz, 0.06, 0.3));
            at += gap;
            gap *= 0.9;
        }
        return synth
            .Play(Chime(at + 0.03, Pitch.Hz("E6"), 0.35, 0.5))
            .Play(Chime(at + 0.03, Pitch.Hz("A6"), 0.35, 0.5))
            .Reverb(size: 0.4, decay: 0.7, damping: 0.4, wet: 0.2)
            .Master();
    }

    // A chest opens: a low thud of the lid, a brass stab and glitter spilling out.
    private static short[] Decide()
    {
        var synth = new Synth(0.95, 0xDEC1DE)
            .Play(Thump(0, 90, 0.25, 0.8))
            .Play(Puff(0, 400, 0.12, 0.5))
            .Play(Chord(Brass, 0.02, 0.14, 0.7, "C5", "E5", "G5"))
            .Play(Brass(0.02, Pitch.Hz("C4"), 0.14, 0.35));
        var random = synth.Random;
        string[] glitter = ["C7", "G6", "E7", "C7", "G7"];
        for (int i = 0; i < glitter.Length; i++)
        {
            synth.Play(Glint(0.08 + i * 0.05 + random.Range(0, 0.02), Pitch.Hz(glitter[i]), 0.25, 0.35));
        }
        return synth
            .Play(Shimmer(0.05, 0.65, 0.15))
            .Reverb(size: 0.6, decay: 0.75, damping: 0.4, wet: 0.3)
            .Master();
    }

    // A new pack: an arpeggio up the major chord that blooms into a sustained, sparkling chord.
    private static short[] Achievement()
    {
        string[] arpeggio = ["C5", "E5", "G5", "C6"];
        const double ARPEGGIO_STEP = 0.1;
        var synth = new Synth(2.2, 0xAC41E2);
        for (int i = 0; i < arpeggio.Length; i++)
        {
            double hz = Pitch.Hz(arpeggio[i]);
            synth.Play(Chime(i * ARPEGGIO_STEP, hz, 0.35, 0.55)).Play(Pluck(i * ARPEGGIO_STEP, hz / 2, 0.2, 0.25));
        }
        double bloom = arpeggio.Length * ARPEGGIO_STEP + 0.02;
        synth
            .Play(Chord(Strings, bloom, 0.9, 0.55, "C4", "G4", "C5", "E5"))
            .Play(Chime(bloom, Pitch.Hz("E6"), 0.9, 0.45))
            .Play(Chime(bloom, Pitch.Hz("G6"), 0.9, 0.35));
        var random = synth.Random;
        string[] sparkle = ["C7", "E7", "G7", "C8"];
        for (int i = 0; i < 8; i++)
        {
            double start = bloom + 0.05 + i * 0.09 + random.Range(0, 0.03);
            synth.Play(Glint(start, Pitch.Hz(sparkle[i % sparkle.Length]), 0.2, 0.25));
        }
        return synth
            .Play(Shimmer(bloom, 1.1, 0.12))
            .Echo(delay: 0.12, feedback: 0.25, wet: 0.2)
            .Reverb(size: 0.7, decay: 0.82, damping: 0.35, wet: 0.3)
            .Master();
    }
}
