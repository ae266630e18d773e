using System.Numerics;
using Jitter2;
using JitterThreads = Jitter2.Parallelization.ThreadPool;

namespace Pairloom.Engine;

/// <summary>
/// The physics of the running host: one Jitter2 world, made on first use and stepped once per fixed step,
/// after every FixedUpdate, with <see cref="Time.FixedDeltaTime"/>. Stepping is deterministic on any number
/// of threads (<see cref="ThreadCount"/>): the same scene and inputs give the same poses, in this process or
/// another.
/// </summary>
public static partial class Physics
{
    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static World? _world;
    private static Vector3 _gravity = DefaultGravity;
    private static int _threadCount = 1;
    private static long _stepsTaken;

    /// <summary>Acceleration applied to every body that uses gravity.</summary>
    public static Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world != null) _world.Gravity = value;
        }
    }

    /// <summary>
    /// What a host uses unless told otherwise: half the processors, at most four. A pile of a few hundred bodies
    /// gains little from more, and the rest of the machine (a software renderer among it) needs cores too.
    /// </summary>
    public static int DefaultThreadCount => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>
    /// Threads that share a step, the stepping thread included; 1 (the default of a bare world) steps on the
    /// main thread alone. The world solves in its deterministic mode, so the poses do not depend on the count.
    /// Collision filters and contact registration then run on workers, so game code never runs inside a step
    /// either way.
    /// </summary>
    public static int ThreadCount
    {
        get => _threadCount;
        set
        {
            _threadCount = Math.Clamp(value, 1, Environment.ProcessorCount);
            // The pool is shared by every world of the process: remake its workers only for a new count.
            if (_threadCount > 1 && JitterThreads.Instance.ThreadCount != _threadCount) JitterThreads.Instance.ChangeThreadCount(_threadCount);
        }
    }

    /// <summary>The number of the coming step (counted from 1 since the host started).</summary>
    internal static long NextStep => _stepsTaken + 1;

    internal static ContactTracker Contacts { get; } = new();

    private static TriggerContacts Triggers { get; } = new();

    /// <summary>The world, made (and hooked to the fixed step) on first use.</summary>
    internal static World World => _world ?? CreateWorld();

    /// <summary>The world if one was made; bodies of an older, disposed world compare unequal.</summary>
    internal static World? CurrentWorld => _world;

    /// <summary>Disposes the world and forgets every body, filter and setting.</summary>
    internal static void Reset()
    {
        if (_world != null)
        {
            PlayerLoop.FixedStep -= OnFixedStep;
            _world.Dispose();
            _world = null;
        }
        Contacts.Clear();
        Triggers.Clear();
        ForgetBodies();
        ResetCollisionRules();
        _gravity = DefaultGravity;
        _threadCount = 1;
    }

    /// <summary>Runs one step of <paramref name="dt"/> seconds: transforms to bodies, the solver, bodies to transforms, contact callbacks.</summary>
    internal static void Simulate(float dt)
    {
        if (_world == null || !(dt > 0f)) return;
        SyncBeforeStep(_world, dt);
        // In a world where every island sleeps the step would only walk the candidate pairs to find none with an
        // awake body: a settled pile costs nothing. Whatever wakes a body (a move, a velocity, a force, a new body,
        // a removed contact) puts its island in the active set first, and the step runs again.
        if (_world.Islands.ActiveCount > 0) _world.Step(dt, multiThread: _threadCount > 1);
        _stepsTaken++;
        Triggers.AfterStep(Contacts);
        SyncAfterStep(_world, dt);
        Contacts.AfterStep();
    }

    /// <summary>A collider's shape leaves the world: every contact and overlap it was in ends.</summary>
    internal static void ColliderLeft(Collider collider)
    {
        Contacts.ColliderRemoved(collider);
        Triggers.Forget(collider);
    }

    private static World CreateWorld()
    {
        var world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = _gravity,
        };
        var filter = new CollisionFilter(Triggers, world);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;
        world.IslandDeactivated += OnIslandSleeps;
        _world = world;
        PlayerLoop.FixedStep += OnFixedStep;
        return world;
    }

    private static void OnFixedStep() => Simulate(Time.FixedDeltaTime);
}
