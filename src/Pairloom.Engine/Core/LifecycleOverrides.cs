/*
 * Reflects once over a component type to see which callbacks it replaces, then serves the cached
 * flags. PlayerLoop.Register and Unregister both read them to pick the lists a component joins and
 * leaves.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pairloom.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the loop only calls real work.</summary>
internal sealed class LifecycleOverrides
{
    private static readonly ConcurrentDictionary<Type, LifecycleOverrides> Cache = new();

    public bool Start { get; private init; }
    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool ApplicationPause { get; private init; }

    public static LifecycleOverrides For(Type type) => Cache.GetOrAdd(type, t => new LifecycleOverrides
    {
        Start = Overrides(t, nameof(Component.Start)),
        Update = Overrides(t, nameof(Component.Update)),
        FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
        LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        ApplicationPause = Overrides(t, nameof(Component.OnApplicationPause), typeof(bool)),
    });

    private static bool Overrides(Type t, string name, params Type[] args)
    {
        // The lookup needs the exact parameter types, hence typeof(bool) for the pause callback. A
        // method still declared by Component means no override; one inherited from an intermediate
        // base class counts.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
