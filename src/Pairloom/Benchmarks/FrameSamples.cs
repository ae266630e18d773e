using System.Diagnostics;

namespace Pairloom.App.Benchmarks;

/// <summary>
/// Milliseconds of a run of frames (or steps) and the managed bytes they allocated, in room reserved up
/// front so that measuring adds nothing to the heap; summarised as median and 95th percentile.
/// </summary>
public sealed class FrameSamples(int capacity)
{
    private readonly double[] _milliseconds = new double[capacity];
    private long _bytes;

    public int Count { get; private set; }

    public bool IsFull => Count == _milliseconds.Length;

    /// <summary>Runs <paramref name="frame"/> and keeps its time and bytes (dropped once full); returns its milliseconds.</summary>
    public double Measure(Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        frame();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Add(ms, bytes);
        return ms;
    }

    public void Add(double milliseconds, long bytes = 0)
    {
        if (IsFull) return;
        _milliseconds[Count++] = milliseconds;
        _bytes += bytes;
    }

    public double Median => Percentile(0.5);
    public double P95 => Percentile(0.95);
    public double BytesPerFrame => Count == 0 ? 0 : (double)_bytes / Count;

    private double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = _milliseconds[..Count];
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
