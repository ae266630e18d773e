namespace Pairloom.Engine;

/// <summary>
/// Something a routine can yield to be resumed later: the routine stays suspended while
/// <see cref="KeepWaiting"/> is true. The scheduler asks once per frame, after Update.
/// </summary>
public interface IWaitInstruction
{
    bool KeepWaiting { get; }
}
