namespace Pairloom.Engine;

/// <summary>
/// A sound loaded from a WAV file. Its length comes from the file itself, so it is known even when no
/// sound can be heard. The clip loads into whichever device is current when it first plays.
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

    /// <summary>The WAV file's full path.</summary>
    public string Path { get; }

    /// <summary>Loads a WAV file (a path relative to the assets folder, or absolute); null, with a logged error, when it cannot be read.</summary>
    public static AudioClip? Load(string path)
    {
        var full = UI.AssetPath.Resolve(path);
        try { return FromFile(full); }
        catch (InvalidDataException e)
        {
            Debug.LogError($"Audio clip '{path}' cannot be loaded from {full}: {e.Message}.");
            return null;
        }
    }

    /// <summary>The resource loader's way in: a WAV file's full path; throws with the reason when it cannot be read.</summary>
    internal static AudioClip FromFile(string file)
    {
        if (!WavHeader.TryReadLength(file, out var length, out var error)) throw new InvalidDataException(error);
        var clip = new AudioClip(file, System.IO.Path.GetFileNameWithoutExtension(file), length);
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
