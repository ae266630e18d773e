/*
 * Defines the `autoplay` command and plays levels with a bot. The parse action validates the
 * shared options and the policy, then Run opens a host with a scripted pointer, boots through the
 * loading scene, waits for the remote configuration and attaches an AutoplayBot. The bot hands
 * each finished attempt to a callback, which prints it and adds it to a list. After the host's
 * loop ends, that list and the policy decide the exit code.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Pairloom.App.Autoplay;
using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom autoplay`: a bot plays levels from the player's stored progress, in the window or headless.</summary>
public static partial class AutoplayCommand
{
    public static Command Build()
    {
        var run = new RunOptions();
        // The three numbers are the lowest value, the highest value and the default.
        var levels = WholeNumberOption.Create("--levels", "How many level attempts to play (default 1).", 1, 1000, 1);
        var json = new Option<bool>("--json") { Description = "Print one JSON object per level attempt." };
        var policy = new Option<string?>("--policy") { Description = AutoplayPolicy.HELP };
        var quitAfter = QuitAfterMatchesOption();
        var awayEvery = AwayEveryOption();
        var butterflyShot = ButterflyShotOption();
        var handShot = HandShotOption();
        var command = new Command("autoplay",
            "A bot plays levels as a player would: it finds pairs and drags or taps them onto the slots, and answers the popups of each level's end.")
        {
            levels, json, policy, quitAfter, awayEvery, butterflyShot, handShot,
        };
        run.AddTo(command);
        command.SetAction(parse =>
        {
            Pairloom.Services.Cloud.CloudRemoteConfig.SourcePath = parse.GetValue(run.RemoteConfig);
            run.ApplyServices(parse);
            if (run.CheckFiles(parse) is string error)
            {
                Console.Error.WriteLine(error);
                return ExitCodes.USAGE;
            }
            // Parse returns null for a policy it cannot read and puts the reason in policyError,
            // so a bad policy ends here with a usage error before a window opens.
            var chosen = AutoplayPolicy.Parse(parse.GetValue(policy), out var policyError);
            if (chosen == null)
            {
                Console.Error.WriteLine(policyError);
                return ExitCodes.USAGE;
            }
            return Run(run.ToHostOptions(parse), parse.GetValue(run.Headless), parse.GetValue(levels), parse.GetValue(json), parse.GetValue(quitAfter),
                parse.GetValue(awayEvery), parse.GetValue(butterflyShot), parse.GetValue(handShot),
                () => run.ApplyAdNetwork(parse), chosen);
        });
        return command;
    }

    /// <summary>
    /// Plays <paramref name="levels"/> attempts; exit 0 when each was cleared (or left as asked), or failed
    /// because the policy declined to continue or idled; 1 when one failed otherwise or got stuck.
    /// </summary>
    public static int Run(HostOptions options, bool headless, int levels, bool json, int? quitAfterMatches = null, int? awayEvery = null,
        string? butterflyShot = null, string? handShot = null, Action? configureServices = null, AutoplayPolicy? policy = null)
    {
        policy ??= AutoplayPolicy.Default;
        // The ?? picks whichever path is given, so the test holds when either picture or both are
        // asked for.
        if (headless && (butterflyShot ?? handShot) != null)
        {
            Console.Error.WriteLine("--screenshot-butterfly and --screenshot-hand need a window: leave out --headless.");
            return ExitCodes.USAGE;
        }
        var input = new ScriptedInput();
        // The frame limit is removed so that it cannot cut an attempt short; the bot's work
        // decides when the loop ends.
        using var host = HostFactory.Create(options with { Frames = null }, headless, input);
        if (host == null) return ExitCodes.USAGE;
        // The bot must press the pointer its host reads: a headless host brings its own, while any
        // other host reads the ScriptedInput passed to its creation.
        var pointer = host is HeadlessHost headlessHost ? headlessHost.Pointer : input;
        configureServices?.Invoke();
        AppCommands.SeedGame(options);
        return CrashGuard.Run(() =>
        {
            // Boots as far as the main scene, with a limit of 30 seconds; the bot is created after
            // this because it plays in that scene.
            if (!LoadingBoot.BootToMainScene(host, TimeSpan.FromSeconds(30)))
            {
                Console.Error.WriteLine("The main scene did not load.");
                return ExitCodes.FAILURE;
            }
            CrashGuard.Start();
            // The bot starts once the start-up fetch has ended, so the tuning it plays with never changes half-way.
            Pairloom.Config.RemoteConfigMgr.RunUntilFetched(host, TimeSpan.FromSeconds(10));
            var results = new List<LevelResult>();
            // Everything the bot needs, the callback included, is set before host.Run starts the
            // frames.
            var bot = new GameObject("Autoplay").AddComponent<AutoplayBot>();
            bot.Pointer = pointer;
            bot.Levels = levels;
            bot.Policy = policy;
            bot.QuitAfterMatches = quitAfterMatches;
            bot.AwayEvery = awayEvery;
            bot.ButterflyShotPath = butterflyShot;
            bot.HandShotPath = handShot;
            // Capturing a frame needs the window's renderer; with another renderer Capture is left
            // unset.
            if (host.Renderer is Pairloom.Engine.Raylib.RaylibRenderer window) bot.Capture = window.CaptureNextFrame;
            // Printing inside the callback shows each attempt as it ends, so the output of earlier
            // attempts survives a run that stops early.
            bot.LevelDone = result =>
            {
                results.Add(result);
                Console.WriteLine(json ? ToJson(result) : Describe(result));
            };
            host.Run();
            // A screenshot ends the run early by design; what was played must still have been cleared.
            bool complete = results.Count == levels || options.ScreenshotPath != null || (butterflyShot ?? handShot) != null || results.Any(r => r.Quit);
            // A failed level is an expected outcome when the policy refuses to continue at time up
            // or idles on purpose. An attempt that neither cleared, quit nor failed still makes
            // the run fail.
            bool failsAllowed = policy.TimeUp == "no" || policy.IdleSeconds > 0f;
            return complete && results.All(r => r.Cleared || r.Quit || (r.Failed && failsAllowed)) ? ExitCodes.OK : ExitCodes.FAILURE;
        });
    }

    /// <summary>
    /// The keys are what scripts reading --json depend on, so renaming one breaks them. The
    /// serializer's default layout is unindented, which keeps each attempt on one line.
    /// </summary>
    private static string ToJson(LevelResult r) => JsonSerializer.Serialize(new Dictionary<string, object?>
    {
        ["level"] = r.Level,
        ["pairs"] = r.Pairs,
        ["cleared"] = r.Cleared,
        ["seconds"] = Math.Round(r.Seconds, 2),
        ["stars"] = r.Stars,
        ["timeUp"] = r.TimeUp,
        ["failed"] = r.Failed,
        ["continues"] = r.Continues,
        ["multiplier"] = r.Multiplier,
        ["popups"] = r.Popups,
        ["coins"] = r.Coins,
        ["starChest"] = r.StarChest,
        ["pack"] = r.Pack,
        ["restored"] = r.Restored,
        ["butterflies"] = r.Butterflies,
        ["quit"] = r.Quit,
        ["saved"] = r.Saved,
        ["interstitials"] = r.Interstitials,
        ["videos"] = r.Videos,
    });

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine: 12.34 seconds
    /// prints as "12.3 s". The outcome is the first that holds of cleared, failed, time up and
    /// quit, so an attempt that both ran out of time and failed reads "failed".
    /// </summary>
    private static string Describe(LevelResult r) => string.Create(CultureInfo.InvariantCulture,
        $"level {r.Level}: {r.Pairs} pairs{(r.Restored ? " (restored)" : "")}, "
        + $"{(r.Cleared ? "cleared" : r.Failed ? "failed" : r.TimeUp ? "time up" : r.Quit ? (r.Saved ? "left, saved" : "left, not saved") : "not cleared")} "
        + $"in {r.Seconds:F1} s, {r.Stars} stars, {r.Butterflies} butterflies, {r.Interstitials} interstitials, {r.Videos} videos"
        + $"{(r.Continues.Count > 0 ? ", continued by " + string.Join(" and ", r.Continues) : "")}{(r.Multiplier is int m ? $", x{m}" : "")}; "
        + $"{r.Coins} coins, star chest {r.StarChest}, {r.Pack} packs; popups: {string.Join(" ", r.Popups)}");
}
