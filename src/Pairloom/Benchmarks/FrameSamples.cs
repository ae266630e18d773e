using System.Diagnostics;

namespace Pairloom.App.Benchmarks;

/// <summary>CPU time and managed bytes of a run of frames (or steps), summarised as median and 95th percentile.</summary>
public sealed class FrameSamples
{
    private readonly List<double> _milliseconds = new();
    private long _bytes;

    public int Count => _milliseconds.Count;

    public void Measure(Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        frame();
        _milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        _bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public double Median => Percentile(0.5);
    public double P95 => Percentile(0.95);
    public double BytesPerFrame => Count == 0 ? 0 : (double)_bytes / Count;

    private double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = _milliseconds.OrderBy(x => x).ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
