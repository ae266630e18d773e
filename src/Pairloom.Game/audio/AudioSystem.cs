using System.Numerics;
using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Audio;

/// <summary>
/// Plays the game's sound effects: each one is a short-lived object under "sfx" carrying an
/// <see cref="sfxCtrl"/>, which plays its clip and removes itself. Nothing new plays while the player's
/// "sound" switch is off; what already plays goes on.
/// </summary>
public static class AudioSystem
{
    public const string SOUND_FOLDER = "Sounds/";
    public const string SFX_ROOT_NAME = "sfx";

    private static readonly Dictionary<string, AudioClip> _allMusic = new(StringComparer.Ordinal);
    private static readonly List<GameObject> _sfxs = [];
    private static GameObject? _sfxGo;

    // A new engine has new scenes: the old parent object and its effects are gone with the old ones.
    static AudioSystem() => EngineRuntime.Resetting += Forget;

    /// <summary>Every clip of the sound folder by its asset name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> allMusic => _allMusic;

    /// <summary>The parent of every effect object; null until <see cref="Init"/>.</summary>
    public static GameObject? sfxGo => _sfxGo;

    /// <summary>The effect objects started here that have not finished yet.</summary>
    public static IReadOnlyList<GameObject> sfxs => _sfxs;

    /// <summary>Loads the clips and makes the parent of the effects; the level controller calls it once at creation.</summary>
    public static void Init()
    {
        var assets = Resources.LoadAll<AudioClip>(SOUND_FOLDER);
        _allMusic.Clear();
        foreach (var clip in assets) _allMusic[clip.Name] = clip;
        _sfxGo = new GameObject(SFX_ROOT_NAME);
        _sfxGo.Transform.Position = Vector3.Zero;
        _sfxs.Clear();
    }

    /// <summary>Plays the clip named <paramref name="sound"/> once at <paramref name="volume"/> (0–1), when sound is on.</summary>
    public static void playEffect(string sound, float volume) => StartEffect(sound, volume, loop: false);

    /// <summary>Plays the clip named <paramref name="sound"/> once at full volume, when sound is on.</summary>
    public static void PlayOneShotEffect(string sound)
    {
        if (GameData.GetIsSound()) playEffect(sound, 1f);
    }

    /// <summary>
    /// Plays the clip named <paramref name="sound"/> over and over until the returned object is destroyed;
    /// null when sound is off, so the caller must accept having nothing to stop.
    /// </summary>
    public static GameObject? playEffectLoop(string sound, float volume) => StartEffect(sound, volume, loop: true);

    /// <summary>Silences every effect still sounding (a loop, a long one-shot): the sound switch was just turned off.</summary>
    public static void StopAllEffects()
    {
        foreach (var effect in _sfxs.ToArray())
            if (!effect.IsDestroyed) GameObject.Destroy(effect);
        _sfxs.Clear();
    }

    /// <summary>Forgets an effect object (it is finishing).</summary>
    public static void RemoveEffect(GameObject effect) => _sfxs.Remove(effect);

    private static GameObject? StartEffect(string sound, float volume, bool loop)
    {
        if (!GameData.GetIsSound()) return null;
        if (_sfxGo == null || _sfxGo.IsDestroyed)
        {
            Debug.LogError($"Sound '{sound}' not played: AudioSystem.Init has not run in this scene.");
            return null;
        }
        if (!_allMusic.ContainsKey(sound))
            Debug.LogWarning($"Sound '{sound}' is not in the {SOUND_FOLDER} folder.");

        var effect = new GameObject(sound, _sfxGo.Transform);
        effect.Transform.Position = Vector3.Zero;
        var ctrl = effect.AddComponent<sfxCtrl>();
        ctrl.sfx = _allMusic.GetValueOrDefault(sound);
        ctrl.volume = volume;
        ctrl.loop = loop;
        _sfxs.Add(effect);
        return effect;
    }

    private static void Forget()
    {
        _allMusic.Clear();
        _sfxs.Clear();
        _sfxGo = null;
    }
}
