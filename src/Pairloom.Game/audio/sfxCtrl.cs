using System.Diagnostics.CodeAnalysis;
using Pairloom.Engine;

namespace Pairloom.Audio;

/// <summary>
/// One sound effect in the scene. A one-shot lives twice its clip's length in game time, so a game frozen
/// under an advert keeps it (paused with all audio) until play goes on; a loop lives until its object is
/// destroyed.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "The scenes and the audio design know the component by this name.")]
public class sfxCtrl : Component
{
    public AudioClip? sfx;
    public float totalTime;
    public float curTime;
    public bool isPause;
    public AudioSource? AS;
    public float volume;
    public bool loop;

    protected override void Start()
    {
        if (sfx == null)
        {
            Destroy(GameObject);
            return;
        }
        AS = GameObject.AddComponent<AudioSource>();
        AS.Clip = sfx;
        totalTime = 2f * sfx.Length;
        AS.Volume = volume;
        AS.Loop = loop;
        AS.Play();
    }

    protected override void Update()
    {
        if (isPause || loop) return;
        curTime += Time.DeltaTime;
        if (curTime >= totalTime) Destroy(GameObject);
    }

    // However the effect ends (its time is up, its clip is missing, its caller stops a loop, the scene goes),
    // the sound system forgets it here.
    protected override void OnDestroy() => AudioSystem.RemoveEffect(GameObject);
}
