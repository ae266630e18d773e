/*
 * Checks the static AudioSystem against a headless engine whose device records plays and live
 * voices. A played sound becomes an object under the "sfx" parent and an entry in sfxs at once,
 * but reaches the device only when the host steps, so tests step before reading Plays. A new host
 * and a new Init precede each test, because the clips, parent and effect list are static. The
 * tests cover volumes, loops, the sound setting, unknown names and playing before Init.
 */
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.Audio;

public class AudioSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so Init has an engine in which to make
    /// its parent object.
    /// </summary>
    public AudioSystemTests() => AudioSystem.Init();

    public void Dispose() => _host.Dispose();

    private RecordingAudioDevice Device => _host.AudioDevice;

    /// <summary>
    /// Counts the objects really in the scene, which can be checked apart from AudioSystem's own
    /// sfxs list. It needs Init to have run.
    /// </summary>
    private static int Effects => AudioSystem.sfxGo!.Transform.ChildCount;

    [Fact]
    public void Init_knows_every_clip_the_game_plays_and_makes_the_sfx_parent()
    {
        string[] played =
        [
            "Button2", "ui_decline", "Coin Fountain", "icon_drop_1", "Touch", "Appear_01", "Clock", "activate_bonus",
            "ClockEnd", "Correct", "create_bonus", "Put", "Counter_one_shot", "Win Orchestral", "GameOver",
            "Update Cut", "Lose Orchestral", "Sound -008", "Sound -009", "Decide", "Achievement 2",
        ];
        // Except leaves the names that have no clip, so a failure lists just those; extra clips in
        // the assets are allowed.
        Assert.Empty(played.Except(AudioSystem.allMusic.Keys));
        Assert.All(AudioSystem.allMusic, pair => Assert.Equal(pair.Key, pair.Value.Name));

        var sfx = AudioSystem.sfxGo!;
        Assert.Equal("sfx", sfx.Name);
        Assert.Equal(Vector3.Zero, sfx.Transform.Position);
        Assert.Empty(AudioSystem.sfxs);
    }

    [Theory]
    [InlineData("Button2", 1f)]
    [InlineData("Touch", 0.7f)]
    [InlineData("Appear_01", 0.45f)]
    [InlineData("activate_bonus", 0.8f)]
    [InlineData("Lose Orchestral", 0.7f)]
    [InlineData("Win Orchestral", 1f)]
    public void An_effect_plays_its_clip_once_at_its_volume_under_sfx(string sound, float volume)
    {
        AudioSystem.playEffect(sound, volume);
        var effect = Assert.Single(AudioSystem.sfxs);
        Assert.Same(AudioSystem.sfxGo!.Transform, effect.Transform.Parent);
        Assert.Equal(Vector3.Zero, effect.Transform.Position);

        // The effect object exists already, but the device records its play only during this
        // frame.
        _host.Step();
        var play = Assert.Single(Device.Plays);
        Assert.Equal((sound, volume, false), (play.ClipName, play.Volume, play.Loop));
    }

    [Fact]
    public void A_one_shot_effect_plays_at_full_volume()
    {
        AudioSystem.PlayOneShotEffect("Decide");
        _host.Step();
        var play = Assert.Single(Device.Plays);
        Assert.Equal(("Decide", 1f), (play.ClipName, play.Volume));
    }

    [Fact]
    public void With_sound_off_nothing_is_made_and_nothing_plays()
    {
        GameData.SetIsSound(false);
        AudioSystem.playEffect("Button2", 1f);
        AudioSystem.PlayOneShotEffect("Decide");
        // A caller that keeps the loop in order to destroy it later must expect null while sound
        // is off.
        Assert.Null(AudioSystem.playEffectLoop("icon_drop_1", 1f));
        _host.Step();

        Assert.Equal(0, Effects);
        Assert.Empty(AudioSystem.sfxs);
        Assert.Empty(Device.Plays);
    }

    [Fact]
    public void Switching_sound_off_lets_what_plays_finish()
    {
        AudioSystem.playEffect("Win Orchestral", 1f);
        _host.Step();
        // The setting is read when a sound starts, so turning it off here must leave the object
        // and its voice alone.
        GameData.SetIsSound(false);
        _host.RunSeconds(1f);
        Assert.Equal(1, Effects);
        Assert.Equal(1, Device.LiveVoices);
    }

    [Fact]
    public void A_loop_plays_until_its_object_is_destroyed()
    {
        var loop = AudioSystem.playEffectLoop("icon_drop_1", 1f)!;
        _host.RunSeconds(5f); // many times its 0.27 s clip
        // One recorded play with Loop set means the device repeats the clip, rather than the game
        // starting it again each time.
        Assert.True(Assert.Single(Device.Plays).Loop);
        Assert.False(loop.IsDestroyed);
        Assert.Equal(1, Device.LiveVoices);

        GameObject.Destroy(loop);
        // Destruction is carried out by the frame, which also silences the voice and takes the
        // entry out of sfxs.
        _host.Step();
        Assert.Equal(0, Device.LiveVoices);
        Assert.Empty(AudioSystem.sfxs);
    }

    [Fact]
    public void An_unknown_sound_is_reported_and_its_object_goes_at_once()
    {
        AudioSystem.playEffect("NoSuchSound", 1f);
        // The warning is there before any frame runs; the object made for the sound is gone after
        // the next one.
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains("'NoSuchSound'"));
        _host.Step();
        Assert.Equal(0, Effects);
        Assert.Empty(AudioSystem.sfxs);
        Assert.Empty(Device.Plays);
    }

    [Fact]
    public void Playing_before_init_in_a_new_engine_is_reported_not_thrown()
    {
        // Starting a second host drops what Init set up for the first, so the parent is null again
        // and playing gives null and a logged error.
        using var host = new HeadlessHost();
        Assert.Null(AudioSystem.playEffectLoop("Button2", 1f));
        Assert.Null(AudioSystem.sfxGo);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("AudioSystem.Init"));
    }
}
