namespace Pairloom.Engine;

/// <summary>How a host is set up: from the command line, or by a test.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>The player's data folder; null for the platform's default.</summary>
    public string? DataDir { get; init; }

    /// <summary>Seeds the shared random source; null for a time-based seed.</summary>
    public int? Seed { get; init; }

    /// <summary>Stop after this many frames; null to run until quit.</summary>
    public int? Frames { get; init; }

    /// <summary>Capture the screen to this PNG at <see cref="ScreenshotFrame"/>, then quit.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrame { get; init; } = 60;

    /// <summary>Report the network as unreachable for the whole run, whatever the system says.</summary>
    public bool Offline { get; init; }

    public string Title { get; init; } = "Pairloom";

    /// <summary>Write each URL the game would open to the log instead of opening it (<c>--open-urls=log</c>).</summary>
    public bool LogUrls { get; init; }

    /// <summary>Smooth polygon edges with 4× multisampling (costly on a software renderer).</summary>
    public bool Msaa { get; init; }

    /// <summary>Threads that share a physics step (1 steps on the main thread alone); results are the same for any count.</summary>
    public int PhysicsThreads { get; init; } = Physics.DefaultThreadCount;

    /// <summary>Draw the frame rate in a corner of the window, for measuring.</summary>
    public bool ShowFps { get; init; }
    public bool LogToConsole { get; init; } = true;
    public LogLevel LogLevel { get; init; } = LogLevel.Info;
}
