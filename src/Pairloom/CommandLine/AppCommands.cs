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
        root.SetAction(parse =>
        {
            if (run.CheckFiles(parse) is string error)
            {
                Console.Error.WriteLine(error);
                return ExitCodes.USAGE;
            }
            Pairloom.Services.Cloud.CloudRemoteConfig.SourcePath = parse.GetValue(run.RemoteConfig);
            return RunGame(run.ToHostOptions(parse), parse.GetValue(run.Headless));
        });
        return root;
    }

    private static int RunGame(HostOptions options, bool headless)
    {
        return RunScene(options, headless, LoadingScene.Register, LoadingScene.BUILD_INDEX);
    }

    /// <summary>With --seed, the game's own generators (the pile shuffle) replay too, not only the engine's.</summary>
    public static void SeedGame(HostOptions options)
    {
        if (options.Seed is int seed) Pairloom.Shell.ExtensionMethods.SeedShuffle(seed);
    }

    /// <summary>Opens the chosen host, registers the scenes, boots one of them and runs it to the end.</summary>
    public static int RunScene(HostOptions options, bool headless, Action registerScenes, int scene)
    {
        if (headless && options.ScreenshotPath != null)
        {
            Console.Error.WriteLine("--screenshot needs a window: leave out --headless.");
            return ExitCodes.USAGE;
        }
        using var host = HostFactory.Create(options, headless);
        if (host == null) return ExitCodes.USAGE;
        SeedGame(options);
        registerScenes();
        host.Boot(scene);
        return host.Run();
    }
}
