using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Sound through raylib: each clip is loaded once as a sound, and overlapping voices of one clip play on
/// aliases of it (sharing its samples), made as needed and reused once they fall silent. raylib sounds do
/// not loop by themselves: a looping voice is restarted when it ends (at frame granularity).
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private sealed class Clip(Sound sound)
    {
        public readonly Sound Sound = sound;
        public readonly List<Sound> Aliases = new();
        public readonly List<int> Owners = new() { 0 }; // voice playing on the sound (index 0) or alias i + 1; 0 when free
    }

    private sealed class Voice(Clip clip, int slot, bool loop)
    {
        public readonly Clip Clip = clip;
        public readonly int Slot = slot;
        public readonly bool Loop = loop;
        public bool Paused;
        public Sound Sound => Slot == 0 ? Clip.Sound : Clip.Aliases[Slot - 1];
    }

    private readonly List<Clip> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextVoice = 1;
    private bool _disposed;

    private RaylibAudioDevice() { }

    public bool IsReady => !_disposed;

    /// <summary>
    /// Opens the sound device; on a machine without one (raylib reports it not ready) logs one line and
    /// returns the null device, so the game runs silent instead of touching invalid sounds.
    /// </summary>
    public static IAudioDevice Create()
    {
        RaylibLog.QuietSoundLibraryDuring(RL.InitAudioDevice);
        if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Debug.Log("No sound device is available: the game runs without sound.");
        return NullAudioDevice.Instance;
    }

    public int LoadClip(string path)
    {
        if (_disposed || !File.Exists(path)) return -1;
        var sound = RL.LoadSound(path);
        if (!RL.IsSoundValid(sound))
        {
            Debug.LogError($"Sound {path} could not be loaded.");
            return -1;
        }
        _clips.Add(new Clip(sound));
        return _clips.Count;
    }

    public int Play(int clip, float volume, bool loop)
    {
        if (_disposed || clip < 1 || clip > _clips.Count) return -1;
        var c = _clips[clip - 1];
        int slot = c.Owners.IndexOf(0);
        if (slot < 0)
        {
            c.Aliases.Add(RL.LoadSoundAlias(c.Sound));
            c.Owners.Add(0);
            slot = c.Owners.Count - 1;
        }
        int id = _nextVoice++;
        c.Owners[slot] = id;
        var voice = new Voice(c, slot, loop);
        _voices[id] = voice;
        RL.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(voice.Sound);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        RL.StopSound(v.Sound);
        Release(voice, v);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        RL.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        RL.ResumeSound(v.Sound);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || RL.IsSoundPlaying(v.Sound));

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) RL.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || RL.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) RL.PlaySound(v.Sound);
            else _ended.Add(id);
        }
        foreach (var id in _ended) Release(id, _voices[id]);
        _ended.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var c in _clips)
        {
            foreach (var alias in c.Aliases) RL.UnloadSoundAlias(alias);
            RL.UnloadSound(c.Sound);
        }
        _clips.Clear();
        _voices.Clear();
        RL.CloseAudioDevice();
    }

    private void Release(int id, Voice v)
    {
        v.Clip.Owners[v.Slot] = 0;
        _voices.Remove(id);
    }
}
