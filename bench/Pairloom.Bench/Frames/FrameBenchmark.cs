using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;

namespace Pairloom.Bench.Frames;

/// <summary>
/// One headless frame of a scene of 200 objects, each moved by an endless yoyo tween and counted by a
/// routine that waits a frame at a time, plus an Update: the engine's steady-state frame cost.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(200)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("mover" + i);
            go.Transform.Position = new Vector3(i % 20, 0, i / 20);
            go.Transform.MoveY(2f, 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            go.AddComponent<Ticker>();
        }
        _host.RunFrames(120); // past every first-frame allocation
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    private sealed class Ticker : Component
    {
        public int Frames;
        public float Spin;

        protected internal override void Start() => StartRoutine(Count());

        protected internal override void Update() => Spin += Time.DeltaTime;

        private IEnumerator Count()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }
    }
}
