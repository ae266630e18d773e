using System.Collections;
using Pairloom.Engine;

namespace Tolvane;

/// <summary>
/// Moves work from other threads onto the main thread: <see cref="Enqueue(Action)"/> and
/// <see cref="Enqueue(IEnumerator)"/> may be called from any thread; every frame the queue is drained in order,
/// each action run and each routine started here.
/// </summary>
public sealed class MainThreadDispatcher : SingletonMono<MainThreadDispatcher>
{
    // Actions and routines share one queue so they run in the order they were sent. An action runs as it is
    // taken: news from a worker (an advert loaded) then costs the frame no routine of its own.
    private readonly Queue<(Action? Action, IEnumerator? Routine)> _executionQueue = new();

    public void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue((null, routine));
    }

    public void Enqueue(Action action)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue((action, null));
    }

    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0)
            {
                var (action, routine) = _executionQueue.Dequeue();
                if (routine != null) StartRoutine(routine);
                else Run(action!);
            }
        }
    }

    private void Run(Action action)
    {
        // As a routine's body would be: a failing action is reported and the ones after it still run.
        try { action(); }
        catch (Exception e) { CaughtExceptions.Report(e, $"Routine on '{GameObject.Name}' ({GetType().Name})"); }
    }
}
