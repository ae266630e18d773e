/*
 * Defines the `bench` command, which measures a level with LevelBenchmark and, with --window,
 * measures it again through WindowBenchmark. Both results go to BenchReport, which forms one text
 * or JSON report; the window figures stay null when no window was asked for.
 */
using System.CommandLine;
using Pairloom.App.Benchmarks;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom bench`: the frame cost of a real level, beside a bare Jitter2 world; with --window, in the window too.</summary>
public static class BenchCommand
{
    /// <summary>
    /// Serves as both the upper limit of --pairs and the number quoted in its help, so the two
    /// cannot drift apart.
    /// </summary>
    public const int MAX_PAIRS = 750;

    public static Command Build()
    {
        var pairs = WholeNumberOption.Create("--pairs", $"Pairs in the level (default 90, the largest a player meets; up to {MAX_PAIRS}).", 1, MAX_PAIRS, 90);
        var frames = WholeNumberOption.Create("--frames", "Frames measured in the asleep and holding phases, and in the window (default 600).", 10, 100_000,
            600);
        var threads = WholeNumberOption.CreateOptional("--physics-threads", "Threads sharing each physics step, in the game and the bare world alike (default: the game's own).",
            1, 64);
        var json = new Option<bool>("--json") { Description = "Print the figures as one JSON object." };
        var window = new Option<bool>("--window") { Description = "Also play the level in the real window and add its frame rate." };
        var size = new Option<string?>("--size") { Description = "Window size for --window, WxH (default 540x960)." };
        var command = new Command("bench", "Frame cost of a real level: pour, settling, asleep, holding, taps; beside bare Jitter2.") { pairs, frames, threads, json, window, size };
        command.SetAction(parse =>
        {
            // Writing through the invocation's configuration lets a caller redirect the report, as
            // AppMain.Run allows.
            var output = parse.InvocationConfiguration.Output;
            var windowSize = new ScreenSize(540, 960);
            // The size is checked before any measuring, so a mistyped one fails at once. TryParse
            // overwrites the 540 by 960 default when --size is given.
            if (parse.GetValue(size) is { } text && !ScreenSize.TryParse(text, out windowSize, out string error))
            {
                parse.InvocationConfiguration.Error.WriteLine(error);
                return ExitCodes.USAGE;
            }
            var report = LevelBenchmark.Run(parse.GetValue(pairs), parse.GetValue(frames), parse.GetValue(threads));
            WindowBenchmark.Figures? figures = null;
            if (parse.GetValue(window))
            {
                figures = WindowBenchmark.Run(parse.GetValue(pairs), parse.GetValue(frames), windowSize.Width, windowSize.Height);
                // Without window figures the command fails before printing, so the level figures
                // already measured are not reported either.
                if (figures == null) return ExitCodes.FAILURE;
            }
            output.WriteLine(parse.GetValue(json) ? BenchReport.ToJson(report, figures) : BenchReport.ToText(report, figures));
            return ExitCodes.OK;
        });
        return command;
    }
}
