using System.Collections;
using Pairloom.Engine;

namespace Tolvane;

/// <summary>
/// Moves work from other threads onto the main thread: <see cref="Enqueue(IEnumerator)"/> may be called
/// from any thread; every frame the queue is drained in order and each item started as a routine here.
/// </summary>
public sealed class MainThreadDispatcher : SingletonMono<MainThreadDispatcher>
{
    private readonly Queue<Action> _executionQueue = new();

    public void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(() => StartRoutine(routine));
    }

    public void Enqueue(Action action) => Enqueue(Wrap(action));

    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0)
                _executionQueue.Dequeue().Invoke();
        }
    }

    private static IEnumerator Wrap(Action action)
    {
        action();
        yield return null;
    }
}
