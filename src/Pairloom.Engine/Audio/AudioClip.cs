namespace Pairloom.Engine;

/// <summary>
/// A sound loaded from a WAV file. Its length comes from the file itself, so it is known even when no
/// sound can be heard. The clip loads into whichever device is current when it first plays.
/// <see cref="Resources"/> loads .wav files as clips.
/// </summary>
public sealed class AudioClip : INamedAsset
{
    private IAudioDevice? _device;
    private int _handle = -1;

    private AudioClip(string path, string name, float length)
    {
        Path = path;
        Name = name;
        Length = length;
    }

    /// <summary>The asset name: the file name without extension.</summary>
    public string Name { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length { get; }

    public string Path { get; }

    /// <summary>Loads a WAV file (a path relative to the assets folder, or absolute); null, with a logged error, when it cannot be read.</summary>
    public static AudioClip? Load(string path)
    {
        var full = UI.AssetPath.Resolve(path);
        if (!WavHeader.TryReadLength(full, out var length, out var error))
        {
            Debug.LogError($"Audio clip '{path}' cannot be loaded from {full}: {error}.");
            return null;
        }
        return Create(full, length);
    }

    /// <summary>The resource loader's way in: the clip of a file, or an exception saying why it is no WAV.</summary>
    internal static AudioClip FromFile(string path) =>
        WavHeader.TryReadLength(path, out var length, out var error) ? Create(path, length) : throw new InvalidDataException(error);

    private static AudioClip Create(string fullPath, float length)
    {
        var clip = new AudioClip(fullPath, System.IO.Path.GetFileNameWithoutExtension(fullPath), length);
        clip.Handle();
        return clip;
    }

    /// <summary>Starts a voice of this clip on the current device; -1 when nothing can be heard.</summary>
    internal int Play(float volume, bool loop)
    {
        int handle = Handle();
        return handle < 0 ? -1 : Audio.Device.Play(handle, volume, loop);
    }

    private int Handle()
    {
        var device = Audio.Device;
        if (_device != device)
        {
            _device = device;
            _handle = device.LoadClip(Path);
        }
        return _handle;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
