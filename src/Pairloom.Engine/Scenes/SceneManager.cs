namespace Pairloom.Engine;

/// <summary>
/// Registered scenes by build index, the active scene, and background loading with held activation.
/// Loads are carried out at the start of a frame, never in the middle of one.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string Name, Action<Scene> Build)> Registered = new();
    private static readonly List<Scene> Live = new();
    private static readonly List<SceneLoadOperation> Pending = new();
    private static Scene? _underConstruction;

    static SceneManager() => Reset();

    /// <summary>The scene that new root objects go into.</summary>
    public static Scene ActiveScene { get; private set; } = null!;

    /// <summary>Holds the objects marked to survive scene changes.</summary>
    public static Scene PersistentScene { get; private set; } = null!;

    public static event Action<Scene>? SceneLoaded;

    internal static Scene SceneForNewObjects => _underConstruction ?? ActiveScene;
    internal static IReadOnlyList<Scene> LiveScenes => Live;

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build) => Registered[buildIndex] = (name, build);

    public static bool IsRegistered(int buildIndex) => Registered.ContainsKey(buildIndex);

    /// <summary>Replaces the active scene with a fresh build of the given scene at the start of the next frame.</summary>
    public static SceneLoadOperation LoadScene(int buildIndex) => LoadSceneAsync(buildIndex);

    public static SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var op = new SceneLoadOperation(buildIndex);
        if (!Registered.ContainsKey(buildIndex))
        {
            Debug.LogError($"Scene {buildIndex} is not registered.");
            op.IsDone = true;
            return op;
        }
        Pending.Add(op);
        return op;
    }

    /// <summary>Builds and activates a scene at once (hosts use it for the first scene).</summary>
    public static Scene LoadSceneNow(int buildIndex)
    {
        var op = new SceneLoadOperation(buildIndex);
        Build(op);
        Activate(op);
        return op.Built!;
    }

    /// <summary>Advances pending loads; called by the frame loop before any component runs.</summary>
    internal static void ProcessLoads()
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            var op = Pending[i];
            if (op.Built == null)
            {
                Build(op);
                continue; // activation waits at least one frame, as a background load would
            }
            if (!op.AllowSceneActivation) continue;
            Pending.RemoveAt(i--);
            Activate(op);
        }
    }

    private static void Build(SceneLoadOperation op)
    {
        var (name, build) = Registered[op.BuildIndex];
        var scene = new Scene(name, op.BuildIndex);
        var previous = _underConstruction;
        _underConstruction = scene;
        try { build(scene); }
        catch (Exception e) { CaughtExceptions.Report(e, $"Building scene '{name}'"); }
        finally { _underConstruction = previous; }
        op.Built = scene;
        op.Progress = 0.9f;
    }

    private static void Activate(SceneLoadOperation op)
    {
        var scene = op.Built!;
        var old = ActiveScene;
        Unload(old);
        Live.Add(scene);
        ActiveScene = scene;
        scene.IsLive = true;
        foreach (var root in scene.RootList.ToArray())
            if (!root.IsDestroyed) root.ActivateTree();
        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene);
    }

    private static void Unload(Scene scene)
    {
        Live.Remove(scene);
        foreach (var root in scene.RootList.ToArray()) root.DestroyNow();
        scene.RootList.Clear();
        scene.IsLive = false;
        scene.IsUnloaded = true;
    }

    /// <summary>Drops every scene and registration: a clean engine for a new host.</summary>
    internal static void Reset()
    {
        foreach (var s in Live.ToArray())
            foreach (var root in s.RootList.ToArray()) root.DestroyNow();
        Live.Clear();
        Pending.Clear();
        Registered.Clear();
        SceneLoaded = null;
        _underConstruction = null;
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLive = true };
        ActiveScene = new Scene("Untitled", -1) { IsLive = true };
        Live.Add(PersistentScene);
        Live.Add(ActiveScene);
    }
}
