/*
 * Measures one update of the shared static tween manager under a constant load. Setup clears the
 * manager, adds endless tweens that write into this object's fields, and warms them up; cleanup
 * clears it again.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pairloom.Engine.Tweening;

namespace Pairloom.Bench.Tweening;

/// <summary>One frame of the tween manager with 200 running tweens and a looping sequence.</summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmark
{
    private const int FLOATS = 100;
    private const int VECTORS = 100;
    private const float FRAME = 1f / 60f;

    private readonly float[] _floats = new float[FLOATS];
    private readonly Vector3[] _vectors = new Vector3[VECTORS];
    private Vector3 _sequenced;
    private int _calls;

    [GlobalSetup]
    public void Setup()
    {
        Tweens.Reset();
        for (int i = 0; i < FLOATS; i++)
        {
            // Each closure needs its own copy: a for loop shares one i, which would be 100, past
            // the array's end, by the time the getters and setters run.
            int k = i;
            Tweens.To(() => _floats[k], v => _floats[k] = v, 1f + k, 0.5f + k * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
        }
        for (int i = 0; i < VECTORS; i++)
        {
            int k = i;
            Tweens.To(() => _vectors[k], v => _vectors[k] = v, new Vector3(k, 1f, -k), 0.8f).SetLoops(-1).SetEase(Ease.InOutSine);
        }
        Tweens.Sequence()
            .Append(Tweens.To(() => _sequenced, v => _sequenced = v, Vector3.One, 0.3f))
            .Join(Tweens.Punch(() => _sequenced, v => _sequenced = v, Vector3.UnitY, 0.3f))
            .AppendCallback(() => _calls++)
            .AppendInterval(0.2f)
            .SetLoops(-1, LoopType.Yoyo);
        // 120 frames make two seconds, longer than the slowest tween (0.5 + 99 * 0.01 = 1.49 s)
        // and the 0.5 s sequence, so all have passed a loop end before measuring.
        for (int i = 0; i < 120; i++) Tweens.Update(FRAME, FRAME);
    }

    [GlobalCleanup]
    public void Cleanup() => Tweens.Reset();

    [Benchmark(Description = "Tweens.Update: 200 tweens + sequence")]
    public void Update() => Tweens.Update(FRAME, FRAME);
}
