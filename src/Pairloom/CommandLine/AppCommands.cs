using System.CommandLine;
using Pairloom.App.Demo;
using Pairloom.Engine;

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
        using var host = HostFactory.Create(options, headless);
        DemoScene.Register();
        host.Boot(DemoScene.BUILD_INDEX);
        return host.Run();
    }
}
