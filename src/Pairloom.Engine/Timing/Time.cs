namespace Pairloom.Engine;

/// <summary>
/// Frame and physics timing. Game time is scaled by <see cref="TimeScale"/> (0 stops it); unscaled and
/// real time always run. Inside FixedUpdate, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    private const float SMOOTHING = 0.2f;
    private static float _timeScale = 1f;
    private static float _frameDelta;

    static Time() => Reset();

    public static float DeltaTime => InFixedTimeStep ? FixedDeltaTime : _frameDelta;
    public static float UnscaledDeltaTime { get; private set; }
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public static float GameTime { get; private set; }

    /// <summary>Unscaled seconds since the host started, advanced once per frame.</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Real seconds since the host started (the fixed clock's seconds when headless).</summary>
    public static float RealtimeSinceStartup => UnscaledTime;

    public static float FixedDeltaTime { get; set; }
    public static float FixedTime { get; private set; }

    /// <summary>A frame longer than this is counted as this long, so a stall cannot flood the physics.</summary>
    public static float MaximumDeltaTime { get; set; }

    /// <summary>The most fixed steps one frame may run; leftover time is dropped.</summary>
    public static int MaximumFixedSteps { get; set; }

    public static int FrameCount { get; private set; }
    public static bool InFixedTimeStep { get; internal set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 1f;
    }

    internal static float FixedAccumulator { get; set; }

    /// <summary>Starts a frame that lasted <paramref name="realSeconds"/>.</summary>
    internal static void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        UnscaledDeltaTime = MathF.Min(realSeconds, MaximumDeltaTime);
        _frameDelta = UnscaledDeltaTime * _timeScale;
        SmoothDeltaTime = FrameCount == 0 ? _frameDelta : SmoothDeltaTime + (_frameDelta - SmoothDeltaTime) * SMOOTHING;
        UnscaledTime += UnscaledDeltaTime;
        GameTime += _frameDelta;
        FixedAccumulator += _frameDelta;
        FrameCount++;
    }

    /// <summary>Fixed steps run since start-up (a counter for measuring cost per step).</summary>
    public static long FixedStepCount { get; private set; }

    internal static void AdvanceFixed()
    {
        FixedTime += FixedDeltaTime;
        FixedStepCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        _frameDelta = 0f;
        UnscaledDeltaTime = 0f;
        SmoothDeltaTime = 0f;
        GameTime = 0f;
        UnscaledTime = 0f;
        FixedTime = 0f;
        FixedDeltaTime = 0.02f;
        MaximumDeltaTime = 0.1f;
        MaximumFixedSteps = 8;
        FrameCount = 0;
        FixedAccumulator = 0f;
        InFixedTimeStep = false;
    }
}
