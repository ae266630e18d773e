namespace Pairloom.Engine;

/// <summary>
/// Exceptions the engine stops at its own boundaries (a component's callback, a routine) so that one faulty
/// part does not end the frame. They are logged; crash reporting listens here to keep a report of each.
/// </summary>
public static class CaughtExceptions
{
    /// <summary>Raised on the thread that caught it, with the exception and where it was thrown.</summary>
    public static event Action<Exception, string>? Raised;

    /// <summary>Logs <paramref name="exception"/> at error level with <paramref name="where"/> and tells the listeners.</summary>
    public static void Report(Exception exception, string where)
    {
        Debug.LogError($"{where} failed: {exception}");
        var handlers = Raised;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<Exception, string>)handler)(exception, where); }
            catch (Exception)
            {
                // A listener that fails must not turn a caught exception into an uncaught one.
            }
        }
    }
}
