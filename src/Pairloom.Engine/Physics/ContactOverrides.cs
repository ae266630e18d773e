/*
 * Answers come from reflection on the first request for a type and from the cache afterwards,
 * since contact delivery asks again for each enabled component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pairloom.Engine;

/// <summary>Which contact callbacks a component type overrides, so contacts skip components that never listen.</summary>
internal readonly record struct ContactOverrides(bool Enter, bool Exit)
{
    private static readonly ConcurrentDictionary<Type, ContactOverrides> Cache = new();

    public static ContactOverrides For(Type type) => Cache.GetOrAdd(type, static t => new ContactOverrides(
        Overrides(t, nameof(Component.OnContactEnter)),
        Overrides(t, nameof(Component.OnContactExit))));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [typeof(Collision)], null);
        // The lookup finds the most derived version, so an override inherited from an intermediate
        // class counts too.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
