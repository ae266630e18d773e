/*
 * Changes and prints the player's stored values through `PlayerPrefs`, with a `HeadlessHost`
 * opened on the chosen data folder. `Run` first checks every assignment, then the folder, then
 * whether a running game holds it, and only then opens the host. Writes come before reads, so
 * `--get` and `--json` in the same call show the new values. `StringKeys` decides whether an
 * assignment is stored as text or as an integer.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.App.CommandLine;

/// <summary>
/// `pairloom prefs`: reads or writes the player's stored values, for operators and tests. Values are
/// integers, except the keys that hold text (the saved level and the event times).
/// </summary>
public static class PrefsCommand
{
    /// <summary>The keys whose values are text; every other key holds an integer.</summary>
    public static readonly IReadOnlySet<string> StringKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "gameData", "FreeCoin", "VideoCoin", "dailyFree", "RateShow",
    };

    public static Command Build()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "The player's data folder (default: the XDG data folder 'Pairloom')." };
        var get = new Option<string?>("--get") { Description = "Print one value: the stored one, or the game's default for a key never stored." };
        var set = new Option<string[]>("--set") { Description = "Store KEY=VALUE (repeatable). The game must not be running.", AllowMultipleArgumentsPerToken = true };
        var json = new Option<bool>("--json") { Description = "Print every key and value as one JSON object." };
        var command = new Command("prefs", "Read or write the player's stored values.") { dataDir, get, set, json };
        command.SetAction(parse => Run(parse.GetValue(dataDir), parse.GetValue(get), parse.GetValue(set) ?? [], parse.GetValue(json),
            Console.Out, Console.Error));
        return command;
    }

    /// <summary>
    /// Usage errors cover malformed assignments and an unusable folder; a folder in use gives the
    /// failure code. `--get` and `--json` may be combined, and then both print.
    /// </summary>
    public static int Run(string? dataDir, string? getKey, string[] assignments, bool json, TextWriter output, TextWriter errors)
    {
        // Assignments are collected first and stored later, so one bad entry means that none is
        // written.
        var parsed = new List<(string Key, string Value)>();
        foreach (var a in assignments)
        {
            int eq = a.IndexOf('=');
            // Catches both a missing `=` (-1) and an empty key (0). The split is at the first `=`,
            // so `gameData=a=b` gives the key `gameData` and the value `a=b`.
            if (eq <= 0)
            {
                errors.WriteLine($"--set takes KEY=VALUE, not '{a}'.");
                return ExitCodes.USAGE;
            }
            var key = a[..eq];
            var value = a[(eq + 1)..];
            // Only an optional leading sign and digits pass: `-5` is accepted, while `1,000`, an
            // empty value and `2147483648`, which overflows, are rejected. Text keys take any
            // value, even an empty one.
            if (!StringKeys.Contains(key) && !int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            {
                errors.WriteLine($"'{key}' holds a whole number (a 32-bit integer); '{value}' is not one.");
                return ExitCodes.USAGE;
            }
            parsed.Add((key, value));
        }

        if (RunOptions.CheckDataFolder(dataDir, mustWrite: parsed.Count > 0) is string folderProblem)
        {
            errors.WriteLine(folderProblem);
            return ExitCodes.USAGE;
        }
        var options = new HostOptions { DataDir = dataDir, LogToConsole = false, LogLevel = LogLevel.Warning };
        // The lock matters only for writing, so plain reads skip this test.
        if (parsed.Count > 0 && DataFolderLock.IsHeld(ResolveFolder(dataDir)))
        {
            errors.WriteLine("Pairloom is running with this data folder; close the game before changing its values.");
            return ExitCodes.FAILURE;
        }

        // The host carries the data folder in its options, so it has to exist before the
        // `PlayerPrefs` calls below and stay open until they are done.
        using var host = new HeadlessHost(options);
        foreach (var (key, value) in parsed)
        {
            // The parse cannot fail here, as the value passed the stricter test above. Assignments
            // are applied in order, so the last one for a repeated key wins.
            if (StringKeys.Contains(key)) PlayerPrefs.SetString(key, value);
            else PlayerPrefs.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        }

        if (getKey != null)
        {
            if (PlayerPrefs.HasKey(getKey))
                output.WriteLine(ValueText(getKey));
            else if (StoredDefaults.Values.TryGetValue(getKey, out var fallback))
                output.WriteLine(Convert.ToString(fallback, CultureInfo.InvariantCulture));
            else
            {
                // An integer read of a key the game never uses answers 0; say so, a typo is likelier.
                errors.WriteLine($"'{getKey}' is not stored and is not a key the game uses; an integer read of it gives 0.");
                // The notice goes to the error writer and the 0 to the output, so a script still
                // reads a number and gets the OK code.
                output.WriteLine("0");
            }
        }
        if (json) output.WriteLine(AllAsJson().ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        return ExitCodes.OK;
    }

    /// <summary>
    /// Needed for the lock test, which runs before the host exists; a null or empty option means
    /// the default folder.
    /// </summary>
    private static string ResolveFolder(string? dataDir) =>
        string.IsNullOrEmpty(dataDir) ? Application.PersistentDataPath : dataDir;

    /// <summary>
    /// The invariant culture keeps the printed text the same on every machine.
    /// </summary>
    private static string ValueText(string key) =>
        Convert.ToString(PlayerPrefs.GetValue(key), CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Covers stored keys only; the game's defaults for keys never stored are left out. Ordinal
    /// sorting keeps the order independent of the culture.
    /// </summary>
    private static JsonObject AllAsJson()
    {
        var result = new JsonObject();
        foreach (var key in PlayerPrefs.Keys().OrderBy(k => k, StringComparer.Ordinal))
        {
            // Integers become JSON numbers and text becomes JSON strings, so text made of digits
            // stays in quotes.
            result[key] = PlayerPrefs.GetValue(key) switch
            {
                int number => JsonValue.Create(number),
                var text => JsonValue.Create(text as string),
            };
        }
        return result;
    }
}
