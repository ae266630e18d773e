using Pairloom.Content;
using Pairloom.Engine;

namespace Pairloom.Puzzle;

/// <summary>Returns a particle effect to the object pool once its last particle has died.</summary>
public sealed class ParticleDespawner : Component
{
    /// <summary>The particle system whose end is watched.</summary>
    public ParticleSystem? ps;

    protected override void Update()
    {
        if (ps != null && !ps.IsAlive) GPoolManager.I.Despawn(GameObject);
    }
}
