namespace Pairloom.Engine.UI;

/// <summary>A list of callbacks taking one argument. A failing callback is logged and the others still run.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = [];
    private bool _changed;

    /// <summary>How many callbacks are registered.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a callback, called after those added before it.</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>Removes the first registration of a callback.</summary>
    public void RemoveListener(Action<T> listener) => _changed |= _listeners.Remove(listener);

    /// <summary>Removes every callback.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Calls the listeners in the order they were added; one added or removed meanwhile waits for the next call.</summary>
    public void Invoke(T argument)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        foreach (var listener in _snapshot)
        {
            try { listener(argument); }
            catch (Exception e) { CaughtExceptions.Report(e, "A UI event listener"); }
        }
    }
}
