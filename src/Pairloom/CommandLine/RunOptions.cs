using System.CommandLine;
using System.CommandLine.Parsing;
using Pairloom.Engine;

namespace Pairloom.App.CommandLine;

/// <summary>The options every way of running the game shares, and how they become host options.</summary>
public sealed class RunOptions
{
    public Option<bool> Headless { get; } = new("--headless") { Description = "Run without a window (fixed 1/60 s clock, no drawing, no sound)." };
    /// <summary>The most frames a run can be told to last: about 19 days at 60 frames a second.</summary>
    public const int MAX_FRAMES = 100_000_000;

    public Option<int?> Frames { get; } = WholeNumberOption.CreateOptional("--frames", "Quit after this many frames.", 1, MAX_FRAMES);
    public Option<string?> Size { get; } = new("--size") { Description = "Window size in pixels, WxH (default 540x960)." };
    public Option<string?> DataDir { get; } = new("--data-dir") { Description = "Folder for the player's data and logs (default: the XDG data folder 'Pairloom')." };
    public Option<int?> Seed { get; } = WholeNumberOption.CreateOptional("--seed", "Seed for every random draw, for a reproducible run.", int.MinValue, int.MaxValue);
    public Option<string?> Screenshot { get; } = new("--screenshot") { Description = "Save a PNG of the window to this path, then quit." };
    public Option<int> AtFrame { get; } = WholeNumberOption.Create("--at-frame", "The frame at which --screenshot is taken.", 1, MAX_FRAMES, 60);
    public Option<string?> RemoteConfig { get; } = new("--remote-config") { Description = "A JSON file of remote configuration values to use instead of the data folder's." };

    public RunOptions()
    {
        Size.Validators.Add(r =>
        {
            if (!ScreenSize.TryParse(r.GetValueOrDefault<string?>(), out _, out var error)) r.AddError(error);
        });
    }

    public void AddTo(Command command)
    {
        foreach (var o in new Option[] { Headless, Frames, Size, DataDir, Seed, Screenshot, AtFrame, RemoteConfig })
            command.Options.Add(o);
    }

    public HostOptions ToHostOptions(ParseResult parse)
    {
        var size = new ScreenSize(540, 960);
        if (parse.GetValue(Size) is string text) ScreenSize.TryParse(text, out size, out _);
        return new HostOptions
        {
            Width = size.Width,
            Height = size.Height,
            DataDir = parse.GetValue(DataDir),
            Seed = parse.GetValue(Seed),
            Frames = parse.GetValue(Frames),
            ScreenshotPath = parse.GetValue(Screenshot),
            ScreenshotFrame = parse.GetValue(AtFrame),
        };
    }

    /// <summary>Checks what can only be checked on disk; returns an error message or null.</summary>
    public string? CheckFiles(ParseResult parse)
    {
        if (parse.GetValue(RemoteConfig) is string path && !File.Exists(path))
            return $"The remote configuration file '{path}' does not exist.";
        return CheckDataFolder(parse.GetValue(DataDir));
    }

    /// <summary>
    /// The data folder given (or the default one) must be usable as it is: another folder in its place
    /// would show the player someone else's progress. Returns an error message or null.
    /// </summary>
    public static string? CheckDataFolder(string? dataDir, bool mustWrite = true)
    {
        if (dataDir is { Length: 0 })
            return "--data-dir needs a folder.";
        if (dataDir is not null)
            return DataFolder.Prepare(dataDir, mustWrite) is string problem ? $"--data-dir: {problem}." : null;
        string folder = Application.DefaultDataPath();
        return DataFolder.Prepare(folder, mustWrite) is string defaultProblem
            ? $"The data folder: {defaultProblem}; give a usable one with --data-dir."
            : null;
    }
}
