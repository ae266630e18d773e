namespace Pairloom.Engine;

/// <summary>
/// Runs the real game with no window: a fixed clock (1/60 s a frame unless told otherwise), scripted
/// input, a renderer that draws nothing and an audio device that records what was played.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly string? _scratchFolder;

    /// <summary>A host for tests: its data lives in a fresh temporary folder removed on dispose, and it logs
    /// to its history only.</summary>
    public HeadlessHost() : this(ScratchOptions(out var folder), new ScriptedInput()) => _scratchFolder = folder;

    public HeadlessHost(HostOptions options) : this(options, new ScriptedInput()) { }

    private HeadlessHost(HostOptions options, ScriptedInput input)
        : base(options, input, new NullRenderer(), new HeadlessPlatform(options.Width, options.Height), new RecordingUrlOpener())
    {
        Pointer = input;
        Audio.Use(AudioDevice);
    }

    /// <summary>The URLs the game asked to open.</summary>
    public RecordingUrlOpener Urls => (RecordingUrlOpener)Application.UrlOpener;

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

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (_scratchFolder == null) return;
        try { Directory.Delete(_scratchFolder, recursive: true); }
        catch (IOException) { } // a log file still open elsewhere: the temp folder is cleaned by the system
    }

    private static HostOptions ScratchOptions(out string folder)
    {
        folder = Path.Combine(Path.GetTempPath(), "pairloom-" + Guid.NewGuid().ToString("N")[..12]);
        return new HostOptions { DataDir = folder, Seed = 1, LogToConsole = false };
    }

    public override int Run()
    {
        while (!QuitRequested) Step();
        SendQuitPause();
        return 0;
    }
}
