namespace Pairloom.Engine;

/// <summary>A set of root objects built by a scene builder. Only a live scene runs its components.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index the scene was registered under; -1 for the engine's own scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>False while the scene is being loaded in the background and waiting for activation.</summary>
    public bool IsLive { get; internal set; }

    public bool IsUnloaded { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => _roots;
    internal List<GameObject> RootList => _roots;

    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
