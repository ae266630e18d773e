using System.Collections;

namespace Pairloom.Engine;

/// <summary>
/// A running routine: a stack of enumerators (a yielded enumerator runs nested) and what it waits on.
/// A routine can itself be yielded: the caller resumes when it has finished.
/// </summary>
public sealed class Routine : IWaitInstruction
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal IWaitInstruction? Waiting { get; private set; }

    bool IWaitInstruction.KeepWaiting => !IsDone;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Waiting = null;
        Owner.ForgetRoutine(this);
    }

    /// <summary>Runs the routine on to its next yield unless what it waits on still holds it.</summary>
    internal void Step()
    {
        if (IsDone) return;
        if (Waiting != null)
        {
            if (Waiting.KeepWaiting) return;
            Waiting = null;
        }
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                CaughtExceptions.Report(e, $"Routine on '{Owner.GameObject.Name}' ({Owner.GetType().Name})");
                Stop();
                return;
            }
            if (IsDone) return; // stopped from inside its own body
            if (!moved)
            {
                _stack.Pop();
                continue; // the caller of a nested routine resumes in the same frame
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IWaitInstruction wait:
                    if (!wait.KeepWaiting) return; // already satisfied: resume next frame
                    Waiting = wait;
                    return;
                default:
                    return; // any other value waits one frame
            }
        }
        if (_stack.Count == 0) Stop();
    }
}
