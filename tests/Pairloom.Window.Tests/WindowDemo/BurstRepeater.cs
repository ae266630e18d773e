using Pairloom.Engine;

namespace Pairloom.WindowDemo;

/// <summary>Plays the object's particle system again every few seconds.</summary>
internal sealed class BurstRepeater : Component
{
    private float _wait;

    public float Every { get; set; } = 1f;

    protected override void Update()
    {
        _wait += Time.DeltaTime;
        if (_wait < Every) return;
        _wait = 0f;
        GetComponent<ParticleSystem>()?.Play();
    }
}
