using Pairloom.Engine;

namespace Tolvane;

/// <summary>
/// Base of every scene-level manager, reached through <see cref="I"/>: the cached instance, else the
/// first one in the loaded scenes (inactive ones included, so a hidden screen is found rather than
/// duplicated), else a new object named "[@TypeName]" carrying a fresh one.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
    private static T? _instance;

    static SingletonMono() => EngineRuntime.Resetting += () => _instance = null;

    public static T I
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed && !_instance.GameObject.IsDestroyed) return _instance;
            _instance = GameObject.FindFirstObjectOfType<T>(includeInactive: true);
            if (_instance == null)
            {
                var holder = new GameObject($"[@{typeof(T).Name}]");
                _instance = (T)holder.AddComponent(typeof(T));
            }
            return _instance;
        }
    }

    public static T instance => I;

    /// <summary>True when an instance exists in the loaded scenes (asking never creates one).</summary>
    public static bool Exists =>
        (_instance != null && !_instance.IsDestroyed) || GameObject.FindFirstObjectOfType<T>(includeInactive: true) != null;
}
