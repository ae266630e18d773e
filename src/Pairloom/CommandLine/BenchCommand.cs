using System.CommandLine;
using Pairloom.App.Benchmarks;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom bench`: the headless frame cost of a real level, beside a bare Jitter2 world.</summary>
public static class BenchCommand
{
    public static Command Build()
    {
        var pairs = new Option<int>("--pairs") { Description = "Pairs in the level (default 90, the largest).", DefaultValueFactory = _ => 90 };
        pairs.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() is < 1 or > 300) r.AddError("--pairs must be 1 to 300.");
        });
        var frames = new Option<int>("--frames") { Description = "Frames measured per phase (default 600).", DefaultValueFactory = _ => 600 };
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() is < 10 or > 100000) r.AddError("--frames must be 10 to 100000.");
        });
        var json = new Option<bool>("--json") { Description = "Print the figures as JSON." };
        var command = new Command("bench", "Headless frame cost of a real level: pouring, settled, while the bot drags; and bare Jitter2.") { pairs, frames, json };
        command.SetAction(parse =>
        {
            var report = LevelBenchmark.Run(parse.GetValue(pairs), parse.GetValue(frames));
            Console.WriteLine(parse.GetValue(json) ? LevelBenchmark.ToJson(report) : LevelBenchmark.ToText(report));
            return ExitCodes.OK;
        });
        return command;
    }
}
