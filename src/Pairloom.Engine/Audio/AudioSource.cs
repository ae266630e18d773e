namespace Pairloom.Engine;

/// <summary>
/// Plays clips on the current audio device: one main voice (<see cref="Play"/>, looping or not) and any
/// number of overlapping one-shots. Disabling or destroying the source stops it. Sources are tracked so
/// <see cref="AudioListener.Pause"/> can hold them all, since the device has no "pause everything".
/// </summary>
public sealed class AudioSource : Component
{
    private static readonly List<AudioSource> Live = new();
    private readonly List<int> _oneShots = new();
    private float _volume = 1f;
    private int _voice = -1;
    private bool _paused;
    private bool _heldByListener;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0–1; changes the main voice while it plays.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (_voice >= 0) Audio.Device.SetVolume(_voice, _volume);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// True while the main voice plays, and while it is held by <see cref="AudioListener.Pause"/>; false when
    /// stopped, finished, paused by <see cref="Pause"/>, or when no sound can be heard.
    /// </summary>
    public bool IsPlaying => _voice >= 0 && !_paused && (AudioListener.Pause ? _heldByListener : Audio.Device.IsPlaying(_voice));

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the main voice.</summary>
    public void Play()
    {
        StopVoice(ref _voice);
        _paused = false;
        if (Clip == null || !CanPlay()) return;
        _voice = Clip.Play(_volume, Loop);
        _heldByListener = _voice >= 0;
        HoldIfListenerPaused(_voice);
    }

    /// <summary>Plays a clip once over whatever plays already, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay()) return;
        if (!_paused && !AudioListener.Pause) _oneShots.RemoveAll(static v => !Audio.Device.IsPlaying(v));
        int voice = clip.Play(Math.Clamp(_volume * volumeScale, 0f, 1f), loop: false);
        if (voice < 0) return;
        _oneShots.Add(voice);
        HoldIfListenerPaused(voice);
    }

    /// <summary>Stops the main voice and the one-shots.</summary>
    public void Stop()
    {
        StopVoice(ref _voice);
        for (int i = 0; i < _oneShots.Count; i++) Audio.Device.Stop(_oneShots[i]);
        _oneShots.Clear();
        _paused = false;
    }

    /// <summary>Holds every voice of this source where it is.</summary>
    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        if (!AudioListener.Pause) ForEachVoice(static v => Audio.Device.Pause(v));
    }

    /// <summary>Lets a paused source go on (unless the listener still holds everything).</summary>
    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        if (!AudioListener.Pause) ForEachVoice(static v => Audio.Device.Resume(v));
    }

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        Live.Remove(this);
    }

    protected internal override void OnDestroy() => Stop();

    internal static void ApplyListenerPause(bool pause)
    {
        foreach (var source in Live)
        {
            if (source._paused) continue;
            if (pause) source._heldByListener = source._voice >= 0 && Audio.Device.IsPlaying(source._voice);
            if (pause) source.ForEachVoice(static v => Audio.Device.Pause(v));
            else source.ForEachVoice(static v => Audio.Device.Resume(v));
        }
    }

    internal static void ResetAll() => Live.Clear();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Debug.LogWarning($"AudioSource on '{Name}' cannot play: it is inactive or disabled.");
        return false;
    }

    private static void HoldIfListenerPaused(int voice)
    {
        if (voice >= 0 && AudioListener.Pause) Audio.Device.Pause(voice);
    }

    private void ForEachVoice(Action<int> action)
    {
        if (_voice >= 0) action(_voice);
        for (int i = 0; i < _oneShots.Count; i++) action(_oneShots[i]);
    }

    private static void StopVoice(ref int voice)
    {
        if (voice >= 0) Audio.Device.Stop(voice);
        voice = -1;
    }
}
