/*
 * Pours the pile demo by handing `AppCommands.RunScene` the shared `RunOptions`, a callback that
 * registers the scene, and its build index.
 */
using System.CommandLine;
using Pairloom.App.Demo;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom demo`: the engine's pile demo, in the window or headless.</summary>
public static class DemoCommand
{
    public static Command Build()
    {
        var run = new RunOptions();
        var objects = WholeNumberOption.Create("--objects", "How many objects to pour (default 180).", 1, 1500, 180);
        var command = new Command("demo", "The engine demo: a pile of catalogue objects poured onto a walled floor.") { objects };
        run.AddTo(command);
        command.SetAction(parse =>
        {
            // The files are checked before the scene is run, so a problem with one ends in the
            // usage code with its reason on standard error.
            if (run.CheckFiles(parse) is string error)
            {
                Console.Error.WriteLine(error);
                return ExitCodes.USAGE;
            }
            // `PileDemoScene.Register` needs the count, so the callback captures it.
            int count = parse.GetValue(objects);
            return AppCommands.RunScene(run.ToHostOptions(parse), parse.GetValue(run.Headless),
                () => PileDemoScene.Register(count), PileDemoScene.BUILD_INDEX);
        });
        return command;
    }
}
