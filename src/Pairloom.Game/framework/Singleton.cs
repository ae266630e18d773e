using Pairloom.Engine;

namespace Tolvane;

/// <summary>A plain singleton, created on first use and dropped when the engine is reset.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? _instance;

    static Singleton() => EngineRuntime.Resetting += () => _instance = null;

    public static T I => _instance ??= new T();
    public static T instance => I;
}
