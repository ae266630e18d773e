/*
 * Defines the `adverts` command and runs it. The parse action checks the run options, then Run
 * opens a host, boots the main scene and adds an AdvertPreview object carrying the chosen kind.
 * Once the host's loop ends, the preview's Shown decides the exit code, so the preview has to be
 * added after the boot and before host.Run.
 */
using System.CommandLine;
using Pairloom.App.Adverts;
using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom adverts --show KIND`: one kind of advert on screen over the game, to look at (and close) in the window.</summary>
public static class AdvertsCommand
{
    public static Command Build()
    {
        var run = new RunOptions();
        var show = new Option<AdvertKind>("--show")
        {
            Description = "interstitial (over the home screen), video (a rewarded video over the home screen) or banner (over a level).",
            DefaultValueFactory = _ => AdvertKind.Interstitial,
        };
        var command = new Command("adverts", "Shows one kind of advert from the local ad network over the game, as a player meets it.") { show };
        run.AddTo(command);
        command.SetAction(parse =>
        {
            Pairloom.Services.Cloud.CloudRemoteConfig.SourcePath = parse.GetValue(run.RemoteConfig);
            if (run.CheckFiles(parse) is string error)
            {
                Console.Error.WriteLine(error);
                return ExitCodes.USAGE;
            }
            // The ad network setup travels as a callback because Run has to create the host before
            // the setup can take effect.
            return Run(run.ToHostOptions(parse), parse.GetValue(run.Headless), parse.GetValue(show), () => run.ApplyAdNetwork(parse));
        });
        return command;
    }

    public static int Run(HostOptions options, bool headless, AdvertKind kind, Action? configureServices = null)
    {
        if (headless && options.ScreenshotPath != null)
        {
            Console.Error.WriteLine("--screenshot needs a window: leave out --headless.");
            return ExitCodes.USAGE;
        }
        using var host = HostFactory.Create(options, headless);
        if (host == null) return ExitCodes.USAGE;
        configureServices?.Invoke();
        AppCommands.SeedGame(options);
        MainScene.Register();
        host.Boot(MainScene.BUILD_INDEX);
        var preview = new GameObject("AdvertPreview").AddComponent<AdvertPreview>();
        preview.Kind = kind;
        // Headless, the preview is told to quit once the advert has shown; in a window this stays
        // false, leaving the advert up to be looked at.
        preview.QuitWhenShown = headless;
        host.Run();
        // Shown has three states: true gives OK, false means no advert was found, and null means
        // the loop ended before either was known.
        if (preview.Shown == true) return ExitCodes.OK;
        Console.Error.WriteLine(preview.Shown == false
            ? $"The ad network found no {kind.ToString().ToLowerInvariant()} (see --ads, --offline)."
            : $"The run ended before the {kind.ToString().ToLowerInvariant()} was shown.");
        return ExitCodes.FAILURE;
    }
}
