/*
 * Prints the level table for a range of levels, as text or JSON. The action set in `Create` passes
 * the parsed options to `Run`, which settles the range, rejects bad input with the usage code, and
 * leaves the computing and formatting to `LevelTable`. Warnings raised during the computation go
 * to the error writer, so the output writer carries nothing but the table.
 */
using System.CommandLine;
using Pairloom.Progress;

namespace Pairloom.App.CommandLine;

/// <summary>
/// <c>pairloom levels</c>: the level table the game computes at start-up (pairs, clock time, butterflies,
/// special or egg pack), with a remote configuration file or the built-in defaults.
/// </summary>
public static class LevelsCommand
{
    private const int DEFAULT_FROM = 1;
    private const int DEFAULT_TO = 100;

    public static Command Create()
    {
        // Bounded by the highest level a player can reach, so a huge --to cannot make a table without end.
        var from = WholeNumberOption.CreateOptional("--from", $"First level shown (default {DEFAULT_FROM}).", 1, GameData.MAX_LEVEL);
        // Optional without a preset value, so that `Run` can tell an absent `--to` from a given
        // one and derive its default from `--from`.
        var to = WholeNumberOption.CreateOptional("--to", $"Last level shown (default {DEFAULT_TO}, or --from when that is later).", 1, GameData.MAX_LEVEL);
        var remoteConfig = new Option<string?>("--remote-config") { Description = "A JSON file of remote configuration values, applied as a successful fetch would be." };
        var json = new Option<bool>("--json") { Description = "Print one JSON array of objects with the keys level, pairs, time, butterflies and pack." };

        var command = new Command("levels", "Show the pair count, clock time, butterflies and special pack of each level, as the game computes them at start-up.");
        foreach (var option in new Option[] { from, to, remoteConfig, json })
            command.Options.Add(option);
        // The writers come from the invocation's configuration, so a caller that redirects them
        // there captures the output.
        command.SetAction(parse => Run(parse.GetValue(from), parse.GetValue(to), parse.GetValue(remoteConfig), parse.GetValue(json),
            parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error));
        return command;
    }

    private static int Run(int? fromOption, int? toOption, string? remoteConfig, bool json, TextWriter output, TextWriter error)
    {
        int from = fromOption ?? DEFAULT_FROM;
        // The default end never lies before the start: `--from 150` alone gives 150 to 150, a
        // single row, while `--from 20` gives 20 to 100.
        int to = toOption ?? Math.Max(DEFAULT_TO, from);
        // The first problem found is the one reported. `from > to` can only hold when `--to` was
        // given, as the default is at least `from`.
        string? problem =
            from < 1 ? $"--from must be at least 1, not {from}."
            : to < 1 ? $"--to must be at least 1, not {to}."
            : from > to ? $"--from {from} is after --to {to}."
            : remoteConfig is not null && !File.Exists(remoteConfig) ? $"The remote configuration file '{remoteConfig}' does not exist."
            : null;
        if (problem is not null)
        {
            error.WriteLine(problem);
            return ExitCodes.USAGE;
        }

        var warnings = new List<string>();
        // `Compute` resets the engine's static state, so it must not be called while a game is
        // running in this process.
        var rows = LevelTable.Compute(from, to, remoteConfig, warnings);
        foreach (string warning in warnings)
            error.WriteLine("warning: " + warning);
        if (json)
            LevelTable.WriteJson(rows, output);
        else
            LevelTable.WriteText(rows, output);
        return ExitCodes.OK;
    }
}
