namespace Pairloom.Engine;

/// <summary>
/// A sound backend: loads clips, plays voices. Clip and voice handles are positive and never reused within
/// a run; -1 means none. A paused voice is not playing until resumed.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for the null device: nothing is heard, but the game goes on.</summary>
    bool IsReady { get; }

    /// <summary>Loads a WAV file; -1 when it cannot (or nothing is ever heard).</summary>
    int LoadClip(string path);

    int Play(int clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Called once per frame (loops, finished voices).</summary>
    void Update();
}
