/*
 * Checks that loading the sound folder gives clips under their file names, ordered by name, and
 * that one of them reaches the recording device when played.
 */
namespace Pairloom.Engine.Tests.Audio;

public class AudioClipResourceTests
{
    [Fact]
    public void The_sound_folder_loads_as_clips_named_after_their_files_in_name_order()
    {
        using var host = new HeadlessHost();
        var clips = Resources.LoadAll<AudioClip>("Sounds");

        Assert.Contains(clips, c => c.Name == "Coin Fountain");
        Assert.Contains(clips, c => c.Name == "Button2");
        // Ordinal order compares character codes, so "Button2" precedes "Coin Fountain" whatever
        // the machine's culture.
        Assert.Equal(clips.Select(c => c.Name).Order(StringComparer.Ordinal), clips.Select(c => c.Name));
        Assert.All(clips, c => Assert.InRange(c.Length, 0.01f, 10f));

        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        source.PlayOneShot(clips.First(c => c.Name == "Button2"));
        Assert.Equal("Button2", Assert.Single(host.AudioDevice.Plays).ClipName);
    }
}
