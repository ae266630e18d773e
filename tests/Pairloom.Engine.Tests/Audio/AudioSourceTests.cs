/*
 * Drives audio sources on a headless host whose device records plays, so the tests can check
 * playback without hearing it. Most write silent WAV files, load them as clips, play them through
 * a source and then advance time with the host's step and run calls. What a source reports is
 * compared with the device's recorded plays and live voices. The host is declared after the WAV
 * folder and so disposed before it.
 */
namespace Pairloom.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static AudioSource Source(string name = "Sfx") => new GameObject(name).AddComponent<AudioSource>();

    [Fact]
    public void The_headless_device_keeps_only_the_latest_plays()
    {
        using var wav = new WavFile();
        using var host = new HeadlessHost();
        var tick = AudioClip.Load(wav.Write("Tick", 0.01f))!;
        var last = AudioClip.Load(wav.Write("Last", 0.01f))!;
        var source = Source();

        // The loop fills the record to its limit and the next play goes one past it. The device
        // may drop up to half of its entries to make room, but the newest must stay last.
        for (int i = 0; i < RecordingAudioDevice.MAX_RECORDED; i++) source.PlayOneShot(tick);
        source.PlayOneShot(last);

        Assert.InRange(host.AudioDevice.Plays.Count, RecordingAudioDevice.MAX_RECORDED / 2, RecordingAudioDevice.MAX_RECORDED);
        Assert.Equal("Last", host.AudioDevice.Plays[^1].ClipName);
    }

    [Fact]
    public void A_source_plays_its_clip_for_the_clip_length_and_the_device_records_it()
    {
        using var wav = new WavFile();
        using var host = new HeadlessHost();
        var clip = AudioClip.Load(wav.Write("Touch", 1.2f))!;
        Assert.Equal("Touch", clip.Name);
        Assert.Equal(1.2f, clip.Length, 0.001f);

        var source = Source();
        source.Clip = clip;
        source.Volume = 0.7f;
        // One step before playing moves the frame count to 1, the frame the recorded play is
        // expected to carry.
        host.Step();
        source.Play();
        var play = Assert.Single(host.AudioDevice.Plays);
        Assert.Equal(("Touch", 0.7f, false, 1), (play.ClipName, play.Volume, play.Loop, play.Frame));
        Assert.True(source.IsPlaying);

        // At 1.1 s the 1.2 s clip is still running; another 0.2 s makes 1.3 s, past its end.
        host.RunSeconds(1.1f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying, "finished after its length");
    }

    [Fact]
    public void The_listener_pause_holds_every_source_and_sources_started_meanwhile_then_resumes_them()
    {
        using var wav = new WavFile();
        using var host = new HeadlessHost();
        var clip = AudioClip.Load(wav.Write("Clock", 1f))!;
        var looping = Source("Loop");
        looping.Clip = clip;
        looping.Loop = true;
        looping.Play();
        var oneShot = Source("OneShot");
        oneShot.PlayOneShot(clip, 0.5f);
        host.RunSeconds(0.5f);

        AudioListener.Pause = true;
        var late = Source("Late");
        late.Clip = clip;
        late.Play();
        // Five seconds would outlast each 1 s clip, so the voices survive only if the pause stops
        // their clocks.
        host.RunSeconds(5f);
        var device = host.AudioDevice;
        Assert.All(device.Plays, p => Assert.True(device.IsPaused(p.Voice), $"{p.ClipName} voice {p.Voice} is held"));
        Assert.True(looping.IsPlaying && late.IsPlaying, "held sources still count as playing");

        AudioListener.Pause = false;
        Assert.All(device.Plays, p => Assert.True(device.IsPlaying(p.Voice)));
        // The late clip used no time while held, so after 0.6 s it still has 0.4 s to go.
        host.RunSeconds(0.6f);
        Assert.Equal(2, device.LiveVoices); // the one-shot had 0.5 s left; the loop and the late one go on
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void Pause_unpause_stop_and_disabling_act_on_one_source()
    {
        using var wav = new WavFile();
        using var host = new HeadlessHost();
        var source = Source();
        source.Clip = AudioClip.Load(wav.Write("Put", 1f));
        source.Play();
        source.Pause();
        // A source's own pause makes it report not playing, unlike the listener's pause, under
        // which held sources still count as playing.
        Assert.False(source.IsPlaying);
        host.RunSeconds(2f);
        source.UnPause();
        Assert.True(source.IsPlaying, "a paused voice does not run out");

        AudioListener.Pause = true;
        AudioListener.Pause = false;
        Assert.True(source.IsPlaying);

        // Deactivating the object must end the voice on the device, not just hold it, hence the
        // count of zero.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.AudioDevice.LiveVoices);
    }

    [Fact]
    public void Without_a_sound_device_the_game_goes_on_and_plays_nothing()
    {
        using var wav = new WavFile();
        using var host = new HeadlessHost();
        // The full name is needed because plain Audio would resolve to this test namespace.
        // Swapping the device after the host is made leaves the host's recorder unused, which the
        // last assertion relies on.
        Pairloom.Engine.Audio.Use(NullAudioDevice.Instance);
        var clip = AudioClip.Load(wav.Write("Decide", 0.5f))!;
        Assert.Equal(0.5f, clip.Length, 0.001f);
        Assert.Equal(-1, Pairloom.Engine.Audio.Device.LoadClip(clip.Path));
        Assert.Equal(-1, Pairloom.Engine.Audio.Device.Play(1, 1f, false));

        var source = Source();
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);
        AudioListener.Pause = true;
        source.Pause();
        source.UnPause();
        AudioListener.Pause = false;
        source.Stop();
        host.RunFrames(3);
        Assert.False(source.IsPlaying);
        Assert.Empty(host.AudioDevice.Plays);
    }

    [Fact]
    public void A_missing_or_broken_wav_gives_no_clip()
    {
        using var wav = new WavFile();
        using var host = new HeadlessHost();
        // The text starts with the right four letters, so the loader has to look beyond them to
        // refuse it.
        Assert.Null(AudioClip.Load(wav.WriteText("Broken", "RIFF but not really a wave file")));
        Assert.Null(AudioClip.Load("Sounds/NoSuchSound.wav"));
        var source = Source();
        source.PlayOneShot(null);
        source.Play();
        Assert.False(source.IsPlaying);
    }
}
