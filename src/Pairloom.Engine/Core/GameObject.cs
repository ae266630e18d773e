namespace Pairloom.Engine;

/// <summary>
/// A node of a scene: a name, a tag, a layer, an activation flag and a list of components, the first of
/// which is always its <see cref="Engine.Transform"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private int _layer;

    /// <summary>Creates an active object at the root of the scene being built or the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, new Transform(), null) { }

    /// <summary>Creates an active object under <paramref name="parent"/> with an identity local pose.</summary>
    public GameObject(string name, Transform? parent) : this(name, new Transform(), parent) { }

    private GameObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Transform = transform;
        transform.GameObject = this;
        _components.Add(transform);
        transform.MarkAwake();
        Scene = SceneManager.SceneForNewObjects;
        Scene.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>Creates an object whose transform is of a derived kind (a UI rectangle, for instance).</summary>
    public static GameObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new() =>
        new(name, new TTransform(), parent);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and rendering layer, 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            _layer = value;
        }
    }

    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);
    public bool IsDestroyed { get; private set; }
    internal bool IsPendingDestroy { get; set; }

    /// <summary>True until the object is destroyed; made once, so every tween linked to the object shares it.</summary>
    internal Func<bool> IsAlive => _isAlive ??= () => !IsDestroyed;
    private Func<bool>? _isAlive;
    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (IsDestroyed || ActiveSelf == value) return;
        bool was = ActiveInHierarchy;
        ActiveSelf = value;
        OnHierarchyActivationChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsPendingDestroy) return;
        obj.IsPendingDestroy = true;
        PlayerLoop.QueueDestroy(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform)
        {
            Debug.LogError("A transform cannot be destroyed on its own; destroy its game object.");
            return;
        }
        PlayerLoop.QueueDestroy(component);
    }

    /// <summary>Destroys now, calling OnDisable and OnDestroy before returning.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>The first object with this name in the loaded scenes (active objects only).</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in SceneManager.LiveScenes)
            foreach (var root in scene.RootList)
            {
                var found = FindIn(root, name);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static T? FindFirstObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.LiveScenes)
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SceneManager.LiveScenes)
            foreach (var root in scene.RootList)
                root.GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Keeps a root object alive across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        root.MoveToScene(SceneManager.PersistentScene);
    }

    public override string ToString() => Name;

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent == null && Scene != scene)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }
        SetSceneRecursive(scene);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList) child.GameObject.SetSceneRecursive(scene);
    }

    private Component Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        c.GameObject = this;
        _components.Add(c);
        if (ActiveInHierarchy && Scene.IsLive) c.Activate();
        return c;
    }

    internal void RemoveComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.Deactivate(stopRoutines: true);
        c.DestroyNow();
        _components.Remove(c);
    }

    /// <summary>Runs Awake/OnEnable or OnDisable down the hierarchy after a change that may flip activation.</summary>
    internal void OnHierarchyActivationChanged(bool wasActiveInHierarchy)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActiveInHierarchy || !Scene.IsLive) return;
        if (now) ActivateTree();
        else DeactivateTree();
    }

    /// <summary>Wakes and enables every component of the active part of this subtree.</summary>
    internal void ActivateTree()
    {
        if (!ActiveSelf || IsDestroyed) return;
        // Index loops: a callback may add components or children while we walk.
        for (int i = 0; i < _components.Count; i++)
        {
            if (!ActiveInHierarchy) return;
            _components[i].Activate();
        }
        for (int i = 0; i < Transform.ChildList.Count; i++)
            Transform.ChildList[i].GameObject.ActivateTree();
    }

    private void DeactivateTree()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].Deactivate(stopRoutines: true);
        for (int i = 0; i < Transform.ChildList.Count; i++)
        {
            var child = Transform.ChildList[i].GameObject;
            if (child.ActiveSelf) child.DeactivateTree();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children first, so a parent's OnDestroy can still see a consistent world above it.
        for (int i = Transform.ChildList.Count - 1; i >= 0; i--)
            Transform.ChildList[i].GameObject.DestroyNow();
        if (ActiveInHierarchy && Scene.IsLive) DeactivateTree();
        for (int i = _components.Count - 1; i >= 0; i--) _components[i].DestroyNow();
        Transform.DetachFromCurrentParent();
        IsDestroyed = true;
    }

    private static GameObject? FindIn(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindIn(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }
}
