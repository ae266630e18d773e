using System.CommandLine;
using Pairloom.App.Benchmarks;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom bench`: the headless frame cost of a real level, beside a bare Jitter2 world.</summary>
public static class BenchCommand
{
    public static Command Build()
    {
        var pairs = WholeNumberOption.Create("--pairs", "Pairs in the level (default 90, the largest built-in).", 1, Pairloom.Content.LevelManager.MAX_REMOTE_PAIRS, 90);
        var frames = WholeNumberOption.Create("--frames", "Frames measured per phase (default 600).", 10, 100_000, 600);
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
