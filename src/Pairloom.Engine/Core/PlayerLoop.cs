namespace Pairloom.Engine;

/// <summary>
/// One frame of the engine, in order: pending scene loads, Start of new components, fixed steps
/// (FixedUpdate then the physics step), pre-update systems (UI events), Update, routines, tweens,
/// LateUpdate, then end-of-frame destruction. Hosts call <see cref="RunFrame"/> and then render.
/// </summary>
public static class PlayerLoop
{
    private static readonly List<Component> PendingStart = new();
    private static readonly List<Component> Updaters = new();
    private static readonly List<Component> FixedUpdaters = new();
    private static readonly List<Component> LateUpdaters = new();
    private static readonly List<Component> PauseListeners = new();
    private static readonly List<object> DestroyQueue = new();
    private static Component[] _buffer = new Component[256];

    /// <summary>Runs once per fixed step after every FixedUpdate (the physics world steps here).</summary>
    public static event Action? FixedStep;

    /// <summary>Runs once per frame before Update (input-driven systems such as the UI event system).</summary>
    public static event Action? PreUpdate;

    /// <summary>Runs once per frame after routines and tweens, before LateUpdate.</summary>
    public static event Action? PostRoutines;

    /// <summary>Runs once per frame at its very end (systems that must see the frame's final state).</summary>
    public static event Action? EndOfFrame;

    public static void RunFrame(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        SceneManager.ProcessLoads();
        RunPendingStarts();
        RunFixedSteps();
        RunPendingStarts();
        PreUpdate?.Invoke();
        Call(Updaters, Phase.Update);
        RoutineScheduler.Tick();
        Tweening.Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        PostRoutines?.Invoke();
        Call(LateUpdaters, Phase.LateUpdate);
        EndOfFrame?.Invoke();
        FlushDestroyQueue();
    }

    /// <summary>Tells every active component that the app went to the background or came back.</summary>
    public static void SendApplicationPause(bool paused)
    {
        // Rare, and may happen while a frame is being run: a copy of its own, not the shared buffer.
        foreach (var c in PauseListeners.ToArray())
        {
            if (!c.IsEnabledState) continue;
            try { c.OnApplicationPause(paused); }
            catch (Exception e) { CaughtExceptions.Report(e, $"{c.GetType().Name}.OnApplicationPause"); }
        }
    }

    internal static void Register(Component c)
    {
        var o = c.Overrides;
        if (!c.IsStarted && !c.IsStartPending)
        {
            if (o.Start)
            {
                c.IsStartPending = true;
                PendingStart.Add(c);
            }
            else c.IsStarted = true;
        }
        if (o.Update) Updaters.Add(c);
        if (o.FixedUpdate) FixedUpdaters.Add(c);
        if (o.LateUpdate) LateUpdaters.Add(c);
        if (o.ApplicationPause) PauseListeners.Add(c);
    }

    internal static void Unregister(Component c)
    {
        var o = c.Overrides;
        if (o.Update) Updaters.Remove(c);
        if (o.FixedUpdate) FixedUpdaters.Remove(c);
        if (o.LateUpdate) LateUpdaters.Remove(c);
        if (o.ApplicationPause) PauseListeners.Remove(c);
    }

    internal static void QueueDestroy(object target) => DestroyQueue.Add(target);

    internal static void Reset()
    {
        PendingStart.Clear();
        Updaters.Clear();
        FixedUpdaters.Clear();
        LateUpdaters.Clear();
        PauseListeners.Clear();
        DestroyQueue.Clear();
        FixedStep = null;
        PreUpdate = null;
        PostRoutines = null;
        EndOfFrame = null;
    }

    private static void RunFixedSteps()
    {
        int steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0f)
        {
            if (steps == Time.MaximumFixedSteps)
            {
                Time.FixedAccumulator = 0f; // too far behind: drop the rest rather than spiral
                break;
            }
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            Time.AdvanceFixed();
            Time.InFixedTimeStep = true;
            try
            {
                Call(FixedUpdaters, Phase.FixedUpdate);
                FixedStep?.Invoke();
            }
            finally { Time.InFixedTimeStep = false; }
            steps++;
        }
    }

    private static void RunPendingStarts()
    {
        // Start may enable further components; they start in the same pass.
        for (int i = 0; i < PendingStart.Count; i++)
        {
            var c = PendingStart[i];
            if (!c.IsEnabledState || c.IsDestroyed) continue; // stays pending until enabled again
            PendingStart.RemoveAt(i--);
            c.IsStartPending = false;
            c.IsStarted = true;
            try { c.Start(); }
            catch (Exception e) { CaughtExceptions.Report(e, $"{c.GetType().Name}.Start on '{c.Name}'"); }
        }
        PendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    private enum Phase { Update, FixedUpdate, LateUpdate }

    private static void Call(List<Component> list, Phase phase)
    {
        int n = Snapshot(list);
        for (int i = 0; i < n; i++)
        {
            var c = _buffer[i];
            // Skip what was disabled earlier in this pass, and what has not had its Start yet.
            if (!c.IsEnabledState || !c.IsStarted) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Update: c.Update(); break;
                    case Phase.FixedUpdate: c.FixedUpdate(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e) { CaughtExceptions.Report(e, $"{c.GetType().Name}.{phase} on '{c.Name}'"); }
        }
        Array.Clear(_buffer, 0, n);
    }

    private static int Snapshot(List<Component> list)
    {
        int n = list.Count;
        if (_buffer.Length < n) _buffer = new Component[Math.Max(n, _buffer.Length * 2)];
        list.CopyTo(_buffer);
        return n;
    }

    private static void FlushDestroyQueue()
    {
        for (int i = 0; i < DestroyQueue.Count; i++)
        {
            switch (DestroyQueue[i])
            {
                case GameObject go: go.DestroyNow(); break;
                case Component c when !c.IsDestroyed: c.GameObject.RemoveComponentNow(c); break;
            }
        }
        DestroyQueue.Clear();
    }
}
