using System.Globalization;

namespace Pairloom.Tools.SoundGen;

/// <summary>Equal-tempered pitches by note name, A4 = 440 Hz.</summary>
public static class Pitch
{
    private const double A4_HZ = 440;
    private const int A4_MIDI = 69;

    /// <summary>The frequency of a note written like "C5", "F#4" or "Bb3".</summary>
    public static double Hz(string note)
    {
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new ArgumentException($"Not a note name: {note}", nameof(note)),
        };
        int rest = 1;
        if (note.Length > 1 && (note[1] == '#' || note[1] == 'b'))
        {
            semitone += note[1] == '#' ? 1 : -1;
            rest = 2;
        }
        int octave = int.Parse(note.AsSpan(rest), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        int midi = (octave + 1) * 12 + semitone;
        return A4_HZ * Math.Pow(2, (midi - A4_MIDI) / 12.0);
    }

    /// <summary>The frequency ratio of an interval in cents (hundredths of a semitone).</summary>
    public static double Cents(double cents) => Math.Pow(2, cents / 1200);
}
