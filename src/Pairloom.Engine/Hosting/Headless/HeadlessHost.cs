namespace Pairloom.Engine;

/// <summary>
/// Runs the real game with no window: a fixed clock (1/60 s a frame unless told otherwise), scripted
/// input, a renderer that draws nothing and an audio device that records what was played.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(HostOptions? options = null)
        : this(options ?? new HostOptions(), new ScriptedInput()) { }

    private HeadlessHost(HostOptions options, ScriptedInput input)
        : base(options, input, new NullRenderer(), new HeadlessPlatform(options.Width, options.Height))
    {
        Pointer = input;
        Audio.Use(AudioDevice);
    }

    public ScriptedInput Pointer { get; }

    /// <summary>The silent device that records every sound played.</summary>
    public RecordingAudioDevice AudioDevice { get; } = new();
    public HeadlessPlatform Window => (HeadlessPlatform)Platform;
    public float FrameSeconds { get; set; } = 1f / 60f;

    public void Step() => RunFrame(FrameSeconds);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) Step();
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (QuitRequested) return condition();
            Step();
        }
        return condition();
    }

    /// <summary>A click: pointer down in one frame and up in the next, at one point.</summary>
    public void Tap(float x, float y)
    {
        Pointer.PointerDown(x, y);
        Step();
        Pointer.PointerUp(x, y);
        Step();
    }

    /// <summary>Sends the app to the background (true) or brings it back (false) at the next frame.</summary>
    public void SetBackground(bool background)
    {
        Window.IsFocused = !background;
        Step();
    }

    public override int Run()
    {
        while (!QuitRequested) Step();
        SendQuitPause();
        return 0;
    }
}
