namespace Pairloom.Engine;

/// <summary>A sound backend: loads clips, plays voices. Clip and voice handles are positive; -1 means none.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for the null device: nothing is heard, but the game goes on.</summary>
    bool IsReady { get; }

    int LoadClip(string path, out float lengthSeconds);
    int Play(int clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Called once per frame (streams and finished voices).</summary>
    void Update();
}
