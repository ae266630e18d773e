using BenchmarkDotNet.Attributes;
using Pairloom.Engine;
using Pairloom.Services.Records;
using Tolvane.Analytics;
using Tolvane.CloudService;

namespace Pairloom.Bench.Analytics;

/// <summary>
/// What one analytics event costs the main thread with the real backends: the fan-out, the typed parameters
/// and the hand-over to the analytics.db writer (the disk itself is the writer thread's).
/// </summary>
[MemoryDiagnoser]
public class TrackEventBenchmark
{
    private HeadlessHost _host = null!;
    private TrackingManager _tracking = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _tracking = TrackingManager.I;
        SpinWait.SpinUntil(() => CloudServices.HasInstance, TimeSpan.FromSeconds(10));
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    // A burst far below the writer's queue capacity, so no call ever waits for room.
    private const int BURST = 1000;

    [Benchmark(OperationsPerInvoke = BURST)]
    public void PlainEvent()
    {
        for (int i = 0; i < BURST; i++) _tracking.TrackEvent("Clear");
    }

    [Benchmark(OperationsPerInvoke = BURST)]
    public void EventWithParameters()
    {
        for (int i = 0; i < BURST; i++) _tracking.TrackEvent("Level30ObjectsComplete", "Duration", "42.5");
    }

    // The writer catches up between bursts, so the figures are the main thread's alone.
    [IterationCleanup]
    public void Drain() => ServicesStore.Default.Flush(TimeSpan.FromSeconds(30));
}
