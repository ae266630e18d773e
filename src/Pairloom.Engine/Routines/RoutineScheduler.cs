namespace Pairloom.Engine;

/// <summary>Resumes every running routine once per frame, after Update.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = new();
    private static Routine[] _buffer = new Routine[64];

    public static int Count => Running.Count;

    /// <summary>Runs a new routine up to its first yield and keeps it if it has more to do.</summary>
    public static void Start(Routine r)
    {
        r.Step();
        if (!r.IsDone) Running.Add(r);
    }

    public static void Tick()
    {
        int n = Running.Count;
        if (_buffer.Length < n) _buffer = new Routine[Math.Max(n, _buffer.Length * 2)];
        Running.CopyTo(_buffer);
        for (int i = 0; i < n; i++) _buffer[i].Step();
        Array.Clear(_buffer, 0, n);
        Running.RemoveAll(static r => r.IsDone);
    }

    public static void Reset() => Running.Clear();
}
