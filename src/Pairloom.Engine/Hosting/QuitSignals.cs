using System.Runtime.InteropServices;

namespace Pairloom.Engine;

/// <summary>
/// Ctrl+C (SIGINT) and SIGTERM end the run the way closing the window does: the host stops after the
/// current frame and the game hears it is going away, so a level in progress is saved. A second signal
/// while that is under way ends the process at once, as a user pressing Ctrl+C again expects.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly Action _quit;
    private int _received;

    public QuitSignals(Action quit)
    {
        _quit = quit;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
            return; // not cancelled: the default action ends the process
        context.Cancel = true;
        // Quit first: the log waits for its lock, and a stalled sink must not keep the run going.
        _quit();
        Debug.Log($"Received {context.Signal}: saving and quitting after this frame.");
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
