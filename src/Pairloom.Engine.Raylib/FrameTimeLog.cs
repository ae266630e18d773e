namespace Pairloom.Engine.Raylib;

/// <summary>
/// The window's own frame-time measurement: for every frame while <see cref="Recording"/>, the time from the
/// previous frame's end, and the milliseconds of the mesh pass and of the UI passes. Room is reserved up front,
/// so recording allocates nothing. With <see cref="FinishPasses"/> each pass waits for the GPU to finish its
/// work, so a software renderer's rasterising is counted in the pass that caused it.
/// </summary>
public sealed class FrameTimeLog(int capacity = 36000)
{
    private readonly double[] _frameMs = new double[capacity];
    private double _meshMs;
    private double _uiMs;

    public bool Recording { get; set; }

    /// <summary>Wait for the GPU after each pass while recording (pass times then include rasterising).</summary>
    public bool FinishPasses { get; set; }

    public int Count { get; private set; }

    public double MedianFrameMs => Percentile(0.5);
    public double P95FrameMs => Percentile(0.95);
    public double MeanMeshMs => Count == 0 ? 0 : _meshMs / Count;
    public double MeanUiMs => Count == 0 ? 0 : _uiMs / Count;

    internal void AddFrame(double frameMs, double meshMs, double uiMs)
    {
        if (!Recording || Count == _frameMs.Length) return;
        _frameMs[Count++] = frameMs;
        _meshMs += meshMs;
        _uiMs += uiMs;
    }

    /// <summary>Blocks until GL has done everything asked of it, when finishing passes is on.</summary>
    internal void FinishGpuWork()
    {
        if (!Recording || !FinishPasses) return;
        GlSubmit.Finish();
    }

    private double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = _frameMs[..Count];
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
