/*
 * Measures each generated clip against limits on its format, length, peak, edges and loudness. The
 * keys of Lengths supply the theory data, so each theory runs once per clip name, and a separate
 * fact checks that the generator wrote exactly those names. The theories read the files of the
 * shared fixture and parse them afresh with WavFile, which asserts the chunk layout itself. Levels
 * are fractions of 32768, the full scale of a 16-bit sample, so 1.0 is 0 dB.
 */
namespace Pairloom.Tools.Tests.Sounds;

/// <summary>Each clip the game plays is a clean, well-formed, audible WAV of a length that suits its moment.</summary>
[Collection(SoundsCollection.NAME)]
public sealed class SoundClipTests(GeneratedSounds sounds)
{
    private static readonly (double Min, double Max) Tap = (0.05, 0.4);
    private static readonly (double Min, double Max) Cue = (0.3, 2.0);
    private static readonly (double Min, double Max) Fanfare = (1.5, 4.5);
    private const double EDGE_SECONDS = 0.005;
    /// <summary>
    /// In sample values 0.01 × 32768 is 327.68, so an edge sample of 327 passes and one of 328
    /// fails.
    /// </summary>
    private const double EDGE_MAX_LEVEL = 0.01;
    /// <summary>
    /// As a fraction this is about 0.032, an RMS sample value near 1036.
    /// </summary>
    private const double MIN_RMS_DB = -30;

    // Every clip name the game plays, with how long its moment allows it to be.
    private static readonly Dictionary<string, (double Min, double Max)> Lengths = new()
    {
        ["Button2"] = Tap,
        ["ui_decline"] = Tap,
        ["icon_drop_1"] = Tap,
        ["Touch"] = Tap,
        ["Clock"] = Tap,
        ["Put"] = Tap,
        ["Counter_one_shot"] = Tap,
        ["Coin Fountain"] = Cue,
        ["Appear_01"] = Cue,
        ["activate_bonus"] = Cue,
        ["ClockEnd"] = Cue,
        ["Correct"] = Cue,
        ["create_bonus"] = Cue,
        ["Update Cut"] = Cue,
        ["Sound -008"] = Cue,
        ["Sound -009"] = Cue,
        ["Decide"] = Cue,
        ["Achievement 2"] = Fanfare,
        ["Win Orchestral"] = Fanfare,
        ["GameOver"] = Fanfare,
        ["Lose Orchestral"] = Fanfare,
    };

    /// <summary>
    /// Must stay public and static for MemberData to find it; a name added to Lengths gets all the
    /// theories through here.
    /// </summary>
    public static TheoryData<string> Clips => new(Lengths.Keys);

    [Fact]
    public void Generator_writes_exactly_the_clips_the_game_plays()
    {
        // Both sides are sorted the same way, so the order of writing does not matter, but a
        // missing, extra or repeated name fails.
        var expected = Lengths.Keys.Order(StringComparer.Ordinal);
        var written = sounds.Clips.Select(c => c.Name).Order(StringComparer.Ordinal);
        Assert.Equal(expected, written);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_16_bit_mono_pcm_at_44100(string name)
    {
        var wav = WavFile.Parse(sounds.Bytes(name));
        Assert.Equal(1, wav.Format);
        Assert.Equal(1, wav.Channels);
        Assert.Equal(44100, wav.SampleRate);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(2, wav.BlockAlign);
        Assert.Equal(44100 * 2, wav.ByteRate);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_length_suits_its_moment(string name)
    {
        var wav = WavFile.Parse(sounds.Bytes(name));
        Assert.InRange(wav.Seconds, Lengths[name].Min, Lengths[name].Max);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_peaks_just_below_full_scale(string name)
    {
        var wav = WavFile.Parse(sounds.Bytes(name));
        // The cast comes before Abs because Math.Abs on the short -32768 would overflow and throw;
        // as a double it gives a peak of exactly 1.0, or 0 dB.
        double peak = wav.Samples.Max(s => Math.Abs((double)s)) / 32768;
        double peakDb = 20 * Math.Log10(peak);
        // The lower bound is a peak of about 0.708, a sample near 23198. A silent clip gives
        // negative infinity and fails.
        Assert.InRange(peakDb, -3, 0);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_starts_and_ends_in_near_silence(string name)
    {
        var samples = WavFile.Parse(sounds.Bytes(name)).Samples;
        // 0.005 s × 44100 is 220.5, rounded up to 221 samples at each end.
        int edge = (int)Math.Ceiling(EDGE_SECONDS * 44100);
        double head = samples.Take(edge).Max(s => Math.Abs((double)s)) / 32768;
        double tail = samples.TakeLast(edge).Max(s => Math.Abs((double)s)) / 32768;
        Assert.True(head < EDGE_MAX_LEVEL, $"{name} starts at level {head:0.000}: it would click");
        Assert.True(tail < EDGE_MAX_LEVEL, $"{name} ends at level {tail:0.000}: it would click");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_clearly_audible(string name)
    {
        var samples = WavFile.Parse(sounds.Bytes(name)).Samples;
        double rms = Math.Sqrt(samples.Average(s => (double)s * s)) / 32768;
        Assert.True(20 * Math.Log10(rms) > MIN_RMS_DB, $"{name} is too quiet overall: RMS {rms:0.0000}");
    }
}
