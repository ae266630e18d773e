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
    public Option<string?> OpenUrls { get; } = new("--open-urls") { Description = "'log': write each address the game would open (store page, feedback e-mail) to the log and open nothing." };
    public Option<string?> Services { get; } = new("--services")
    {
        Description = "Steer the online service stand-ins, KEY=VALUE,...: " + Pairloom.Services.ServiceSteering.HELP + ".",
    };

    public Option<string?> Ads { get; } = new("--ads")
    {
        Description = "Steer the local ad network, KEY=VALUE,...: " + Pairloom.Services.Ads.AdNetworkSettings.HELP + ".",
    };
    public Option<bool> Offline { get; } = new("--offline") { Description = "Run as if the device had no network (no adverts load, the offline notices show)." };

    public RunOptions()
    {
        Ads.Validators.Add(r =>
        {
            if (!Pairloom.Services.Ads.AdNetworkSettings.TryParse(r.GetValueOrDefault<string?>(), out _, out var error)) r.AddError(error);
        });
        Size.Validators.Add(r =>
        {
            if (!ScreenSize.TryParse(r.GetValueOrDefault<string?>(), out _, out var error)) r.AddError(error);
        });
        Services.Validators.Add(r =>
        {
            if (Pairloom.Services.ServiceSteering.Parse(r.GetValueOrDefault<string?>(), out var error) == null) r.AddError(error);
        });
        OpenUrls.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is string mode && mode != "log") r.AddError($"--open-urls takes only 'log', not '{mode}'.");
        });
    }

    public void AddTo(Command command)
    {
        foreach (var o in new Option[] { Headless, Frames, Size, DataDir, Seed, Screenshot, AtFrame, RemoteConfig, Services, Ads, Offline, OpenUrls })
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
            LogUrls = parse.GetValue(OpenUrls) == "log",
            Offline = parse.GetValue(Offline),
        };
    }

    /// <summary>Makes <c>--services</c> the steering of this run (every service at its default without it).</summary>
    public void ApplyServices(ParseResult parse) =>
        Pairloom.Services.ServiceSteering.Current = Pairloom.Services.ServiceSteering.Parse(parse.GetValue(Services), out _) ?? new();

    /// <summary>Sets up the local ad network for the run; call once the host exists (it resets them).</summary>
    public void ApplyAdNetwork(ParseResult parse)
    {
        Pairloom.Services.Ads.AdNetworkSettings.TryParse(parse.GetValue(Ads), out var ads, out _);
        Pairloom.Services.Ads.LocalAdNetwork.Settings = ads;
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
