using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

/// <summary>Starts every test with an empty tween manager and drives it with a fixed clock.</summary>
public abstract class TweenTest : IDisposable
{
    protected TweenTest() => Tweens.Reset();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) => Tweens.Reset();

    /// <summary>Runs whole frames of <paramref name="dt"/> (game and real time alike) for <paramref name="seconds"/>.</summary>
    protected static void Run(float seconds, float dt = 0.25f)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) Tweens.Update(dt, dt);
    }
}
