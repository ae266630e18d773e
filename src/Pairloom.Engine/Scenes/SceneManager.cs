namespace Pairloom.Engine;

/// <summary>
/// Registered scenes by build index, the active scene, and background loading with held activation.
/// Loads are carried out at the start of a frame, never in the middle of one.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string Name, Func<Scene, IEnumerable<float>> Build)> Registered = new();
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
    // The list itself, not an interface: a foreach over it then walks without a boxed enumerator.
    internal static List<Scene> LiveScenes => Live;

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build) => Registered[buildIndex] = (name, scene => InOneStep(build, scene));

    /// <summary>
    /// Registers a scene built in steps: a background load runs one step a frame (each yields the share of the
    /// work done so far, 0 to 1, which the load reports as its progress up to 0.9), so a loading screen goes on
    /// drawing and its bar follows the work; an immediate load runs every step at once.
    /// </summary>
    public static void Register(int buildIndex, string name, Func<Scene, IEnumerable<float>> steps) => Registered[buildIndex] = (name, steps);

    private static IEnumerable<float> InOneStep(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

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
        while (!BuildStep(op)) { }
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
                BuildStep(op);
                continue; // activation waits at least one frame, as a background load would
            }
            if (!op.AllowSceneActivation) continue;
            Pending.RemoveAt(i--);
            Activate(op);
        }
    }

    /// <summary>Runs the next step of the scene's build; true once it is built and held (progress 0.9).</summary>
    private static bool BuildStep(SceneLoadOperation op)
    {
        var (name, build) = Registered[op.BuildIndex];
        op.Building ??= new Scene(name, op.BuildIndex);
        var previous = _underConstruction;
        _underConstruction = op.Building;
        bool more = false;
        try
        {
            op.Steps ??= build(op.Building).GetEnumerator();
            more = op.Steps.MoveNext();
            if (more) op.Progress = Math.Clamp(op.Steps.Current, 0f, 1f) * 0.9f;
        }
        catch (Exception e) { CaughtExceptions.Report(e, $"Building scene '{name}'"); }
        finally { _underConstruction = previous; }
        if (more) return false;
        op.Steps?.Dispose();
        op.Built = op.Building;
        op.Progress = 0.9f;
        return true;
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
