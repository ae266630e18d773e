namespace Pairloom.Engine;

/// <summary>
/// The headless host's sound device: hears nothing, but records every voice started (clip name, volume,
/// loop, frame) for tests to read, and plays each voice for its clip's length on the engine's real-time
/// clock, so sources finish, pause and resume as they would with sound.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>Plays kept; older ones are forgotten, so a long headless session keeps flat memory.</summary>
    public const int MAX_RECORDED = 10_000;

    private readonly List<(string Name, float Length)> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<PlayRecord> _plays = new();
    private readonly List<int> _finished = new();
    private int _nextVoice = 1;

    /// <summary>One voice started on the device.</summary>
    public readonly record struct PlayRecord(int Voice, string ClipName, float Volume, bool Loop, int Frame);

    private sealed class Voice(int clip, bool loop, float volume)
    {
        public int Clip = clip;
        public bool Loop = loop;
        public float Volume = volume;
        public float Elapsed;
        public bool Paused;
    }

    public bool IsReady => true;

    /// <summary>The voices started since the device was made (or last cleared), the latest <see cref="MAX_RECORDED"/> at most, oldest first.</summary>
    public IReadOnlyList<PlayRecord> Plays => _plays;

    /// <summary>Voices that have not finished or been stopped, paused ones included.</summary>
    public int LiveVoices => _voices.Count;

    public int LoadClip(string path)
    {
        if (!WavHeader.TryReadLength(path, out var length, out var error))
        {
            Debug.LogError($"Cannot load sound {path}: {error}.");
            return -1;
        }
        _clips.Add((Path.GetFileNameWithoutExtension(path), length));
        return _clips.Count;
    }

    public int Play(int clip, float volume, bool loop)
    {
        if (clip < 1 || clip > _clips.Count) return -1;
        int id = _nextVoice++;
        _voices[id] = new Voice(clip, loop, volume);
        if (_plays.Count == MAX_RECORDED) _plays.RemoveRange(0, MAX_RECORDED / 2);
        _plays.Add(new PlayRecord(id, _clips[clip - 1].Name, volume, loop, Time.FrameCount));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused;

    /// <summary>True when the voice is live but held.</summary>
    public bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.Paused;

    /// <summary>The volume a live voice plays at; null when it is gone.</summary>
    public float? VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : null;

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    /// <summary>Forgets the recorded plays (live voices go on).</summary>
    public void ClearRecords() => _plays.Clear();

    public void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || v.Loop) continue;
            v.Elapsed += dt;
            if (v.Elapsed >= _clips[v.Clip - 1].Length) _finished.Add(id);
        }
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();
    }

    public void Dispose() { }
}
