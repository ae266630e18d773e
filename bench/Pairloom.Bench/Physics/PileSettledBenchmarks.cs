using BenchmarkDotNet.Attributes;

namespace Pairloom.Bench.Physics;

/// <summary>One physics step of a pour that has come to rest, in our layer and in a bare Jitter2 world.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PileSettledBenchmarks
{
    private const int SETTLE_BUDGET = 3000;
    private IPile _pile = null!;

    [Params(180, 600, 1500)]
    public int Bodies { get; set; }

    [GlobalSetup(Target = nameof(Bare))]
    public void SettleBare() => Settle(new BarePile(new PileLayout(Bodies)));

    [GlobalSetup(Target = nameof(Engine))]
    public void SettleEngine() => Settle(new EnginePile(new PileLayout(Bodies)));

    [GlobalCleanup]
    public void Clear() => _pile.Dispose();

    [Benchmark(Baseline = true)]
    public void Bare() => _pile.Step();

    [Benchmark]
    public void Engine() => _pile.Step();

    private void Settle(IPile pile)
    {
        _pile = pile;
        int steps = pile.Settle(SETTLE_BUDGET);
        Console.WriteLine($"// {pile.GetType().Name} with {Bodies} bodies: {pile.Awake} awake after {steps} steps");
    }
}
