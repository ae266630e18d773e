using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Runs the game in a real, resizable window at 60 frames a second on real time: the mouse is the pointer,
/// Escape is the game's back key, closing the window quits, and leaving the window pauses the app.
/// </summary>
public sealed class WindowHost : GameHost
{
    private const int TARGET_FPS = 60;
    private int _targetFrameRate = TARGET_FPS;
    private readonly IAudioDevice _audio;

    /// <summary>Opens the window (<see cref="HostOptions.Width"/> × <see cref="HostOptions.Height"/>, titled <see cref="HostOptions.Title"/>).</summary>
    public WindowHost(HostOptions options) : this(options, OpenWindow(options), new RaylibInput()) { }

    /// <summary>A window whose pointer and keys come from <paramref name="input"/> (a bot playing where people watch).</summary>
    public WindowHost(HostOptions options, IInputSource input) : this(options, OpenWindow(options), input) { }

    private WindowHost(HostOptions options, RaylibRenderer renderer, IInputSource input)
        : base(options, input, renderer, new WindowPlatform())
    {
        RaylibRenderer = renderer;
        renderer.AddPass(new Ui.UiRenderPass(renderer));
        _audio = RaylibAudioDevice.Create();
        Audio.Use(_audio);
    }

    /// <summary>The window's renderer, for adding the UI's render passes and reading camera textures.</summary>
    public RaylibRenderer RaylibRenderer { get; }

    /// <summary>The frame rate the loop waits for (60 by default); 0 runs as fast as it can, for measuring.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = Math.Max(value, 0);
            RL.SetTargetFPS(_targetFrameRate);
        }
    }

    public override int Run()
    {
        double last = Platform.Now;
        float frameSeconds = 1f / TARGET_FPS;
        while (!QuitRequested)
        {
            bool capture = Options.ScreenshotPath != null && FramesRun + 1 == Options.ScreenshotFrame;
            if (capture) RaylibRenderer.CaptureNextFrame(Options.ScreenshotPath!);
            RunFrame(frameSeconds);
            if (capture) RequestQuit();

            double now = Platform.Now;
            frameSeconds = (float)(now - last);
            last = now;
            RaylibRenderer.FrameTimes.AddFrame(frameSeconds * 1000.0, RaylibRenderer.LastMeshMs, RaylibRenderer.LastUiMs);
        }
        SendQuitPause();
        return 0;
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (!disposing) return;
        _audio.Dispose();
        if (RL.IsWindowReady()) RL.CloseWindow();
        RaylibLog.Unroute();
    }

    private static RaylibRenderer OpenWindow(HostOptions options)
    {
        if (DisplayCheck.Problem() is string problem)
            throw new NoDisplayException($"{problem} {DisplayCheck.HOW_TO_RUN}");
        RaylibLog.Route();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(options.Width, 64), Math.Max(options.Height, 64), options.Title);
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display? DISPLAY is not set or not reachable).");
        RL.SetWindowMinSize(180, 320);
        // Escape is the game's back key, never raylib's quit key.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(TARGET_FPS);
        return new RaylibRenderer(options.ShowFps);
    }
}
