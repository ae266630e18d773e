/*
 * Reports the sign-in state and the best score of each local leaderboard, as text or as one JSON
 * object. `Run` resolves the data folder, and its callback to `ServicesDatabaseReader.TryRead`
 * fills two locals, `signedIn` and `boards`. They are printed only after the read has succeeded,
 * so a failure never leaves half a report on standard output.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom leaderboard`: the local leaderboards of the game services and whether the player is signed in.</summary>
public static class LeaderboardCommand
{
    public static Command Build()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "The player's data folder (default: the XDG data folder 'Pairloom')." };
        var json = new Option<bool>("--json") { Description = "One JSON object: {\"signedIn\": bool, \"leaderboards\": [{\"id\", \"best\"}]}." };
        var command = new Command("leaderboard", "The local leaderboards: each one's best score.") { dataDir, json };
        command.SetAction(parse => Run(parse.GetValue(dataDir), parse.GetValue(json), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string? dataDir, bool json, TextWriter output, TextWriter errors)
    {
        if (ServicesDatabaseReader.ResolveFolder(dataDir, errors) is not string folder) return ExitCodes.USAGE;
        bool signedIn = false;
        var boards = new List<(string Id, long Best)>();
        bool read = ServicesDatabaseReader.TryRead(folder, connection =>
        {
            // Without a connection the starting values stand: not signed in, and no boards.
            if (connection == null) return;
            using (var profile = connection.CreateCommand())
            {
                profile.CommandText = "SELECT value FROM profile WHERE key = 'signedIn'";
                // Only the stored text `1` counts as signed in. A missing row gives null, and a
                // value of another type becomes null through `as`, so both read as false.
                signedIn = profile.ExecuteScalar() as string == "1";
            }
            using var scores = connection.CreateCommand();
            scores.CommandText = "SELECT id, best FROM leaderboards ORDER BY id";
            using var reader = scores.ExecuteReader();
            while (reader.Read()) boards.Add((reader.GetString(0), reader.GetInt64(1)));
        }, errors);
        if (!read) return ExitCodes.FAILURE;

        if (json)
        {
            // With no boards the array stays empty, giving `"leaderboards":[]` rather than a
            // missing key.
            var list = new JsonArray();
            foreach (var (id, best) in boards) list.Add(new JsonObject { ["id"] = id, ["best"] = best });
            output.WriteLine(new JsonObject { ["signedIn"] = signedIn, ["leaderboards"] = list }.ToJsonString());
            return ExitCodes.OK;
        }
        // The text form prints the sign-in state even when there are no scores.
        output.WriteLine(signedIn ? "Signed in." : "Not signed in.");
        if (boards.Count == 0) output.WriteLine("No scores yet.");
        foreach (var (id, best) in boards) output.WriteLine($"{id}  best {best.ToString(CultureInfo.InvariantCulture)}");
        return ExitCodes.OK;
    }
}
