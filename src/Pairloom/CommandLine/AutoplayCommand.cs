using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Pairloom.App.Autoplay;
using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom autoplay`: a bot plays levels from the player's stored progress, in the window or headless.</summary>
public static class AutoplayCommand
{
    public static Command Build()
    {
        var run = new RunOptions();
        var levels = new Option<int>("--levels") { Description = "How many levels to play (default 1).", DefaultValueFactory = _ => 1 };
        levels.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() is < 1 or > 1000) r.AddError("--levels must be 1 to 1000.");
        });
        var json = new Option<bool>("--json") { Description = "Print one JSON object per level." };
        var command = new Command("autoplay", "A bot plays levels as a player would: it finds pairs and drags or taps them onto the slots.") { levels, json };
        run.AddTo(command);
        command.SetAction(parse =>
        {
            Pairloom.Services.Cloud.CloudRemoteConfig.SourcePath = parse.GetValue(run.RemoteConfig);
            if (run.CheckFiles(parse) is string error)
            {
                Console.Error.WriteLine(error);
                return ExitCodes.USAGE;
            }
            return Run(run.ToHostOptions(parse), parse.GetValue(run.Headless), parse.GetValue(levels), parse.GetValue(json), () => run.ApplyToServices(parse));
        });
        return command;
    }

    public static int Run(HostOptions options, bool headless, int levels, bool json, Action? configureServices = null)
    {
        var input = new ScriptedInput();
        using var host = HostFactory.Create(options with { Frames = null }, headless, input);
        if (host == null) return ExitCodes.FAILURE;
        var pointer = host is HeadlessHost headlessHost ? headlessHost.Pointer : input;
        configureServices?.Invoke();
        AppCommands.SeedGame(options);
        MainScene.Register();
        host.Boot(MainScene.BUILD_INDEX);
        // The bot starts once the start-up fetch has ended, so the tuning it plays with never changes half-way.
        Pairloom.Config.RemoteConfigMgr.RunUntilFetched(host, TimeSpan.FromSeconds(10));
        var results = new List<LevelResult>();
        var bot = new GameObject("Autoplay").AddComponent<AutoplayBot>();
        bot.Pointer = pointer;
        bot.Levels = levels;
        bot.LevelDone = result =>
        {
            results.Add(result);
            Console.WriteLine(json ? ToJson(result) : Describe(result));
        };
        host.Run();
        // A screenshot ends the run early by design; what was played must still have been cleared.
        bool complete = results.Count == levels || options.ScreenshotPath != null;
        return complete && results.All(r => r.Cleared) ? ExitCodes.OK : ExitCodes.FAILURE;
    }

    private static string ToJson(LevelResult r) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["level"] = r.Level,
        ["pairs"] = r.Pairs,
        ["cleared"] = r.Cleared,
        ["seconds"] = Math.Round(r.Seconds, 2),
        ["stars"] = r.Stars,
        ["timeUp"] = r.TimeUp,
        ["interstitials"] = r.Interstitials,
        ["videos"] = r.Videos,
    });

    private static string Describe(LevelResult r) => string.Create(CultureInfo.InvariantCulture,
        $"level {r.Level}: {r.Pairs} pairs, {(r.Cleared ? "cleared" : r.TimeUp ? "time up" : "not cleared")} in {r.Seconds:F1} s, {r.Stars} stars, {r.Interstitials} interstitials, {r.Videos} videos");
}
