using System.Collections.Concurrent;
using Pairloom.Engine;

namespace Pairloom.Services.Ads;

/// <summary>
/// The one worker thread on which the network raises its callbacks, in the order they were posted, as an ad
/// SDK does off the game's main thread.
/// </summary>
internal sealed class CallbackThread : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _thread;

    public CallbackThread()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "ad-network-callbacks" };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    public void Post(Action callback)
    {
        try { _queue.Add(callback); }
        catch (InvalidOperationException) { } // shut down: callbacks of a finished run go nowhere
    }

    private void Run()
    {
        foreach (var callback in _queue.GetConsumingEnumerable())
        {
            try { callback(); }
            catch (Exception e) { Debug.LogError($"Ad network callback failed: {e}"); }
        }
    }

    public void Dispose() => _queue.CompleteAdding();
}
