namespace Pairloom.Engine;

/// <summary>What a routine can wait for besides the next frame (<c>yield return null</c>).</summary>
public static class Wait
{
    /// <summary>Game seconds: does not advance while the time scale is 0.</summary>
    public static IWaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, unscaled: false);

    /// <summary>Real seconds: runs under any time scale.</summary>
    public static IWaitInstruction Realtime(float seconds) => new WaitSeconds(seconds, unscaled: true);

    /// <summary>Resumes after <paramref name="frames"/> more frames.</summary>
    public static IWaitInstruction Frames(int frames) => new WaitFrames(frames);

    public static IWaitInstruction Until(Func<bool> condition) => new WaitUntil(condition, expected: true);
    public static IWaitInstruction While(Func<bool> condition) => new WaitUntil(condition, expected: false);

    private sealed class WaitSeconds(float seconds, bool unscaled) : IWaitInstruction
    {
        private readonly float _end = (unscaled ? Time.UnscaledTime : Time.GameTime) + seconds;
        public bool KeepWaiting => (unscaled ? Time.UnscaledTime : Time.GameTime) < _end;
    }

    private sealed class WaitFrames(int frames) : IWaitInstruction
    {
        private readonly int _resumeFrame = Time.FrameCount + Math.Max(frames, 1);
        public bool KeepWaiting => Time.FrameCount < _resumeFrame;
    }

    private sealed class WaitUntil(Func<bool> condition, bool expected) : IWaitInstruction
    {
        public bool KeepWaiting => condition() != expected;
    }
}
