namespace Pairloom.Engine;

/// <summary>
/// Owns the engine for one run: sets up the statics, then turns the crank frame by frame with input from
/// its backend, rendering after each frame. A window host and a headless host differ only in backends.
/// </summary>
public abstract class GameHost : IDisposable
{
    private bool _paused;
    private bool _disposed;
    private readonly DataFolderLock? _dataLock;
    private readonly QuitSignals _quitSignals;
    private volatile bool _quitRequested;

    protected GameHost(HostOptions options, IInputSource input, IRenderer renderer, IPlatform platform, IUrlOpener? urlOpener = null)
    {
        Options = options;
        InputSource = input;
        Renderer = renderer;
        Platform = platform;
        EngineRuntime.Reset();
        Physics.ThreadCount = options.PhysicsThreads;
        DataFolder.MakeNewFilesPrivate();
        Application.Configure(options.DataDir, urlOpener ?? (options.LogUrls ? new LoggingUrlOpener() : null),
            options.Offline ? NetworkReachability.NotReachable : null);
        var data = Application.PersistentDataPath;
        _dataLock = DataFolderLock.TryAcquire(data);
        Debug.Configure(Path.Combine(data, "logs"), options.LogToConsole, options.LogLevel);
        PlayerPrefs.Open(Path.Combine(data, "prefs.db"));
        Rng.InitState(options.Seed ?? Environment.TickCount);
        Screen.Set(platform.ScreenWidth, platform.ScreenHeight, platform.Dpi);
        Application.QuitRequested += RequestQuit;
        _quitSignals = new QuitSignals(RequestQuit);
        Debug.Log($"Pairloom {Application.Version} on {Application.Platform}; data in '{data}'.");
        if (_dataLock == null)
        {
            // A lock that cannot be taken means another game only when the folder itself is writable.
            if (DataFolder.Prepare(data) is string problem) Debug.LogError($"Data folder problem: {problem}.");
            else Debug.LogWarning($"Another Pairloom is using the data folder '{data}'.");
        }
    }

    public HostOptions Options { get; }
    public IInputSource InputSource { get; }
    public IRenderer Renderer { get; }
    public IPlatform Platform { get; }
    /// <summary>True once the run should end (set from any thread: a quit signal arrives off the main one).</summary>
    public bool QuitRequested => _quitRequested;
    public int FramesRun { get; private set; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Builds the given registered scene and makes it active before the first frame.</summary>
    public Scene Boot(int firstScene) => SceneManager.LoadSceneNow(firstScene);

    /// <summary>Runs one frame of <paramref name="seconds"/>: input, the engine loop, then drawing.</summary>
    public void RunFrame(float seconds)
    {
        Screen.Set(Platform.ScreenWidth, Platform.ScreenHeight, Platform.Dpi);
        UpdateFocus();
        Input.BeginFrame(InputSource.Poll());
        PlayerPrefs.RetryIfDue();
        PlayerLoop.RunFrame(seconds);
        Renderer.Render();
        FramesRun++;
        if (Platform.CloseRequested) RequestQuit();
        if (Options.Frames is int limit && FramesRun >= limit) RequestQuit();
    }

    /// <summary>Runs until quit; returns the process exit code.</summary>
    public abstract int Run();

    /// <summary>Tells the game it is going away, as leaving the foreground would.</summary>
    protected void SendQuitPause()
    {
        if (_paused) return;
        _paused = true;
        PlayerLoop.SendApplicationPause(true);
    }

    private void UpdateFocus()
    {
        bool background = !Platform.IsFocused;
        if (background == _paused) return;
        _paused = background;
        PlayerLoop.SendApplicationPause(background);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing) return;
        Application.QuitRequested -= RequestQuit;
        Application.RaiseQuitting();
        _quitSignals.Dispose();
        Renderer.Dispose();
        PlayerPrefs.Close();
        _dataLock?.Dispose();
        Debug.Shutdown();
    }
}
