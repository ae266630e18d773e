namespace Pairloom.Engine;

/// <summary>Moves its object into the scene that survives scene changes as soon as it wakes (a scene's build cannot: its objects wake with the scene).</summary>
public sealed class PersistAcrossScenes : Component
{
    protected internal override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
