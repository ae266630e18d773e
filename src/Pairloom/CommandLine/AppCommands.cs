using System.CommandLine;
using Pairloom.App.Demo;
using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.App.CommandLine;

/// <summary>The command line: running the game, and the operator commands.</summary>
public static class AppCommands
{
    public static RootCommand Build()
    {
        var run = new RunOptions();
        var root = new RootCommand("Pairloom: pour a pile of objects, match every pair before the clock runs out.");
        run.AddTo(root);
        root.Subcommands.Add(PrefsCommand.Build());
        root.Subcommands.Add(LevelsCommand.Create());
        root.Subcommands.Add(DemoCommand.Build());
        root.Subcommands.Add(GalleryCommand.Build());
        root.Subcommands.Add(AutoplayCommand.Build());
        root.Subcommands.Add(BenchCommand.Build());
        root.Subcommands.Add(CatalogueCommand.Build());
        root.Subcommands.Add(EventsCommand.Build());
        root.Subcommands.Add(LeaderboardCommand.Build());
        root.Subcommands.Add(CrashesCommand.Build());
        root.Subcommands.Add(AdvertsCommand.Build());
        root.Subcommands.Add(PopupCommand.Build());
        root.Subcommands.Add(ScreensCommand.Build());
        root.SetAction(parse =>
        {
            if (run.CheckFiles(parse) is string error)
            {
                Console.Error.WriteLine(error);
                return ExitCodes.USAGE;
            }
            Pairloom.Services.Cloud.CloudRemoteConfig.SourcePath = parse.GetValue(run.RemoteConfig);
            run.ApplyServices(parse);
            // The game boots through its loading scene, which brings in the main scene.
            return RunScene(run.ToHostOptions(parse), parse.GetValue(run.Headless), LoadingScene.Register, LoadingScene.BUILD_INDEX,
                () => run.ApplyAdNetwork(parse));
        });
        return root;
    }

    /// <summary>With --seed, the game's own generators (the pile shuffle) replay too, not only the engine's.</summary>
    public static void SeedGame(HostOptions options)
    {
        if (options.Seed is int seed) Pairloom.Shell.ExtensionMethods.SeedShuffle(seed);
    }

    /// <summary>Opens the chosen host, registers the scenes, boots one of them and runs it to the end.</summary>
    /// <param name="configureServices">Sets up the services' stand-ins once the host has reset the engine.</param>
    public static int RunScene(HostOptions options, bool headless, Action registerScenes, int scene, Action? configureServices = null)
    {
        if (headless && options.ScreenshotPath != null)
        {
            Console.Error.WriteLine("--screenshot needs a window: leave out --headless.");
            return ExitCodes.USAGE;
        }
        using var host = HostFactory.Create(options, headless);
        if (host == null) return ExitCodes.USAGE;
        configureServices?.Invoke();
        SeedGame(options);
        registerScenes();
        return CrashGuard.Run(() =>
        {
            host.Boot(scene);
            CrashGuard.Start();
            return host.Run();
        });
    }
}
