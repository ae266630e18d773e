namespace Pairloom.Engine;

/// <summary>Plays nothing: the device of a machine without sound. Every handle is -1 and every call is safe.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <summary>The one silent device (it holds no state).</summary>
    public static readonly NullAudioDevice Instance = new();

    public bool IsReady => false;
    public int LoadClip(string path) => -1;
    public int Play(int clip, float volume, bool loop) => -1;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Dispose() { }
}
