/*
 * Guards the per-frame cost of tweening: once set up, a mixed load of endless tweens and a
 * sequence must allocate no managed memory. Setup creates the closures, a warm-up runs the first
 * frames, and only then is the thread's allocation counter compared across 2000 updates.
 */
using System.Numerics;
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

public class TweenAllocationTests : TweenTest
{
    private readonly float[] _floats = new float[100];
    private readonly Vector3[] _vectors = new Vector3[100];
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _punched, _walker;
    private int _callbacks;

    [Fact]
    public void Running_tweens_and_sequences_allocate_nothing_per_frame()
    {
        for (int i = 0; i < 100; i++)
        {
            // Each closure needs its own copy: they would share the loop variable i, which ends at
            // 100, past the end of both arrays.
            int k = i;
            Tweens.To(() => _floats[k], v => _floats[k] = v, 1f + k, 1f + k * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            Tweens.To(() => _vectors[k], v => _vectors[k] = v, new Vector3(k), 0.7f).SetLoops(-1).OnUpdate(() => _callbacks++);
        }
        Tweens.To(() => _rotation, q => _rotation = q, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f), 1f).SetLoops(-1, LoopType.Incremental);
        Tweens.Punch(() => _punched, v => _punched = v, Vector3.One, 0.5f).SetLoops(-1);
        Tweens.Path(() => _walker, v => _walker = v, [Vector3.UnitX, Vector3.One, Vector3.UnitZ], 2f, PathType.CatmullRom,
            orient: (_, _) => _callbacks++).SetLoops(-1, LoopType.Yoyo);
        Tweens.Sequence()
            .Append(Tweens.To(() => _floats[0], v => _floats[0] = v, 5f, 0.3f))
            .Join(Tweens.To(() => _vectors[0], v => _vectors[0] = v, Vector3.One, 0.2f))
            .AppendCallback(() => _callbacks++)
            .AppendInterval(0.1f)
            .SetLoops(-1, LoopType.Yoyo);

        // One second of warm-up keeps first-frame work out of the measurement.
        for (int i = 0; i < 60; i++) Tweens.Update(1f / 60f, 1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2000; i++) Tweens.Update(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Zero bytes would also result if nothing ran; 100 OnUpdate callbacks per frame pass 2000
        // easily.
        Assert.True(_callbacks > 2000, "the tweens ran");
    }
}
