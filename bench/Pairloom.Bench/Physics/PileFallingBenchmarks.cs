using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Pairloom.Bench.Physics;

/// <summary>
/// One physics step while a pour lands and piles up (steps 25–75 after the bodies appear), in our layer and
/// in a bare Jitter2 world. Each iteration pours afresh.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class PileFallingBenchmarks
{
    private const int LEAD_IN = 25;
    private const int MEASURED = 50;
    private PileLayout _layout = null!;
    private IPile? _pile;

    [Params(180, 600, 1500)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Layout() => _layout = new PileLayout(Bodies);

    [IterationSetup(Target = nameof(Bare))]
    public void PourBare() => Pour(new BarePile(_layout));

    [IterationSetup(Target = nameof(Engine))]
    public void PourEngine() => Pour(new EnginePile(_layout));

    [IterationCleanup]
    public void Clear()
    {
        _pile?.Dispose();
        _pile = null;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = MEASURED)]
    public void Bare() => Run();

    [Benchmark(OperationsPerInvoke = MEASURED)]
    public void Engine() => Run();

    private void Pour(IPile pile)
    {
        _pile = pile;
        for (int i = 0; i < LEAD_IN; i++) pile.Step();
    }

    private void Run()
    {
        for (int i = 0; i < MEASURED; i++) _pile!.Step();
    }
}
