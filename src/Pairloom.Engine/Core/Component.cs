using System.Collections;

namespace Pairloom.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The engine calls the lifecycle methods a derived
/// class overrides: Awake once when first active, OnEnable/OnDisable on activation changes, Start before the
/// first Update, then Update, FixedUpdate (each physics step) and LateUpdate every frame while active and
/// enabled, OnDestroy at the end, and OnApplicationPause when the app loses or regains the foreground.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;
    private List<Routine>? _routines;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>Disabled components get no Update calls; their routines keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject == null || !GameObject.ActiveInHierarchy || !GameObject.Scene.IsLive) return;
            if (value) Activate();
            else Deactivate(stopRoutines: false);
        }
    }

    public bool IsActiveAndEnabled => IsEnabledState;
    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartPending { get; set; }
    internal bool IsEnabledState { get; private set; }
    internal LifecycleOverrides Overrides => LifecycleOverrides.For(GetType());

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    protected static void Destroy(GameObject? obj) => GameObject.Destroy(obj);
    protected static void Destroy(Component? component) => GameObject.Destroy(component);

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield, then resumes once per frame after Update.
    /// It stops when it ends, when stopped, or when this object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = new Routine(this, routine);
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Debug.LogError($"Routine on '{GameObject.Name}' was not started: the object is inactive.");
            r.Stop();
            return r;
        }
        (_routines ??= new List<Routine>()).Add(r);
        RoutineScheduler.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines == null || _routines.Count == 0) return;
        var running = _routines.ToArray();
        _routines.Clear();
        foreach (var r in running) r.Stop();
    }

    internal void ForgetRoutine(Routine r) => _routines?.Remove(r);

    internal void MarkAwake() => IsAwake = true;

    /// <summary>Awake if never woken, then OnEnable and registration if enabled.</summary>
    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!IsAwake)
        {
            IsAwake = true;
            Run(Lifecycle.Awake);
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (_enabled && !IsEnabledState)
        {
            IsEnabledState = true;
            Run(Lifecycle.OnEnable);
            if (IsEnabledState) PlayerLoop.Register(this);
        }
    }

    internal void Deactivate(bool stopRoutines)
    {
        if (stopRoutines) StopAllRoutines();
        if (!IsEnabledState) return;
        IsEnabledState = false;
        PlayerLoop.Unregister(this);
        Run(Lifecycle.OnDisable);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Deactivate(stopRoutines: true);
        IsDestroyed = true;
        if (IsAwake) Run(Lifecycle.OnDestroy);
    }

    private enum Lifecycle { Awake, OnEnable, OnDisable, OnDestroy }

    /// <summary>
    /// Runs a lifecycle callback; a fault in game code is logged and never stops the frame. Called directly,
    /// not through a delegate, so that enabling, disabling and destroying objects allocates nothing.
    /// </summary>
    private void Run(Lifecycle step)
    {
        try
        {
            switch (step)
            {
                case Lifecycle.Awake: Awake(); break;
                case Lifecycle.OnEnable: OnEnable(); break;
                case Lifecycle.OnDisable: OnDisable(); break;
                default: OnDestroy(); break;
            }
        }
        catch (Exception e) { CaughtExceptions.Report(e, $"{GetType().Name}.{step} on '{GameObject.Name}'"); }
    }

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
