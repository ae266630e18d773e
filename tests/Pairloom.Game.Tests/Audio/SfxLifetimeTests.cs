/*
 * Measures how long effect objects live, using a generated clip of exactly 1.2 s so that the
 * expected times can be worked out. The constructor writes a good and a broken file, points
 * Resources at the folder and only then calls Init, which loads what it finds there. An effect is
 * removed after twice its clip's length in game time, so a frozen game keeps it.
 */
using Pairloom.Audio;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Audio;

/// <summary>Effect lifetimes measured on clips of known length, in an assets folder of their own.</summary>
public class SfxLifetimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "pairloom-assets-" + Guid.NewGuid().ToString("N")[..12]);

    public SfxLifetimeTests()
    {
        WriteWav("Tone", seconds: 1.2f);
        File.WriteAllText(Path.Combine(SoundFolder, "Broken.wav"), "not a wave file");
        Resources.AssetsRoot = _assets;
        AudioSystem.Init();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    /// <summary>
    /// Reading this creates the folder if needed and leaves an existing one alone, so either file
    /// may be written first.
    /// </summary>
    private string SoundFolder => Directory.CreateDirectory(Path.Combine(_assets, "Resources", "Sounds")).FullName;

    /// <summary>8-bit mono at 1 kHz: one byte a millisecond.</summary>
    private void WriteWav(string name, float seconds)
    {
        // At 1 kHz, 1.2 s becomes 1200 samples, and as many bytes.
        int samples = (int)MathF.Round(seconds * 1000f);
        using var w = new BinaryWriter(File.Create(Path.Combine(SoundFolder, name + ".wav")));
        // The RIFF size leaves out its own first 8 bytes: a 44-byte header less 8 is 36, so 1200
        // samples give 1236.
        w.Write("RIFF"u8); w.Write(36 + samples); w.Write("WAVE"u8);
        // The casts to short matter: these header fields are two bytes wide, and a plain int would
        // write four and shift the rest.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(1000); w.Write(1000);
        w.Write((short)1); w.Write((short)8);
        w.Write("data"u8); w.Write(samples); w.Write(new byte[samples]);
    }

    [Fact]
    public void A_file_that_is_no_wav_is_skipped_with_an_error_and_the_rest_load()
    {
        Assert.Equal(new[] { "Tone" }, AudioSystem.allMusic.Keys);
        Assert.Equal(1.2f, AudioSystem.allMusic["Tone"].Length, 3);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("Broken.wav"));
    }

    [Fact]
    public void A_one_shot_of_1_2_seconds_is_removed_2_4_seconds_of_game_time_after_it_starts()
    {
        AudioSystem.playEffect("Tone", 1f);
        var effect = AudioSystem.sfxs[0];

        // 2.35 s is just under the 2.4 s limit, and the 0.1 s run below takes it to 2.45 s.
        _host.RunSeconds(2.35f);
        Assert.False(effect.IsDestroyed, "gone before twice the clip's length");
        Assert.Equal(0, _host.AudioDevice.LiveVoices); // the clip itself ended at 1.2 s

        _host.RunSeconds(0.1f);
        Assert.True(effect.IsDestroyed, "still there after twice the clip's length");
        Assert.Empty(AudioSystem.sfxs);
    }

    [Fact]
    public void A_frozen_game_keeps_its_effects_until_time_runs_again()
    {
        AudioSystem.playEffect("Tone", 1f);
        var effect = AudioSystem.sfxs[0];
        _host.RunSeconds(1f);

        Time.TimeScale = 0f;
        // Ten seconds of frames would far outlast the 2.4 s limit if it were counted in real time.
        _host.RunSeconds(10f);
        Assert.False(effect.IsDestroyed);

        Time.TimeScale = 1f;
        // Only running time adds up: 1 s before the freeze and 1.5 s now make 2.5 s, past the
        // limit.
        _host.RunSeconds(1.5f);
        Assert.True(effect.IsDestroyed);
    }
}
