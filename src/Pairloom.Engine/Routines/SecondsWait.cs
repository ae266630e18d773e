namespace Pairloom.Engine;

/// <summary>
/// A wait on game seconds that one routine keeps and sets again before each yield
/// (<c>yield return wait.For(2f)</c>), so a routine that polls for as long as the game runs allocates nothing.
/// Like <see cref="Wait.Seconds"/>, it does not advance while the time scale is 0.
/// </summary>
public sealed class SecondsWait : IWaitInstruction
{
    private float _end;

    /// <summary>Waits <paramref name="seconds"/> from now; returns itself to be yielded.</summary>
    public SecondsWait For(float seconds)
    {
        _end = Time.GameTime + seconds;
        return this;
    }

    public bool KeepWaiting => Time.GameTime < _end;
}
