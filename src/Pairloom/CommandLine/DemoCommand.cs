using System.CommandLine;
using Pairloom.App.Demo;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom demo`: the engine's pile demo, in the window or headless.</summary>
public static class DemoCommand
{
    public static Command Build()
    {
        var run = new RunOptions();
        var objects = new Option<int>("--objects") { Description = "How many objects to pour (1 to 1500).", DefaultValueFactory = _ => 180 };
        objects.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() is < 1 or > 1500) r.AddError("--objects must be 1 to 1500.");
        });
        var command = new Command("demo", "The engine demo: a pile of catalogue objects poured onto a walled floor.") { objects };
        run.AddTo(command);
        command.SetAction(parse =>
        {
            int count = parse.GetValue(objects);
            return AppCommands.RunScene(run.ToHostOptions(parse), parse.GetValue(run.Headless),
                () => PileDemoScene.Register(count), PileDemoScene.BUILD_INDEX);
        });
        return command;
    }
}
