/*
 * Defines the `catalogue` command and carries it out. Run first refuses option combinations that
 * do not fit together, then hands --order to CatalogueOrder, which needs none of the folder
 * loading below. Otherwise it loads the template folders on a freshly reset engine, narrows them
 * to the names asked for, and writes them as JSON or draws them as sheets. Usage mistakes and
 * failures to find or create something give different exit codes.
 */
using System.CommandLine;
using Pairloom.App.Catalogue;
using Pairloom.Engine;

namespace Pairloom.App.CommandLine;

/// <summary>
/// <c>pairloom catalogue</c>: the object kinds of every resource folder, as contact sheets drawn by the game's
/// renderer (<c>--sheet DIR</c>) or as their names in load order (<c>--json</c>); with <c>--order</c>, the catalogue's
/// lists as the game builds them for a player's stored progress.
/// </summary>
public static class CatalogueCommand
{
    public static Command Build()
    {
        var sheet = new Option<string?>("--sheet") { Description = "Draw one contact sheet per folder into DIR/<Folder>.png (needs an X display).", HelpName = "DIR" };
        var json = new Option<bool>("--json") { Description = "Print one JSON object: each folder's name and its kinds' names in load order." };
        var folders = new Option<string?>("--folders") { Description = "Only these folders, comma-separated (default: every folder that holds object templates).", HelpName = "A,B" };
        var assets = new Option<string?>("--assets") { Description = "The folder that holds Resources/ and Fonts/ (default: the assets next to the program).", HelpName = "DIR" };
        var topDown = new Option<bool>(ContactSheets.TOP_DOWN_OPTION) { Description = "With --sheet: each kind dropped and settled, seen straight from above at play size, into DIR/<Folder>-top.png." };
        // Hidden from the help; it selects the drawing path that opens a window in this process.
        var inProcess = new Option<bool>(ContactSheets.IN_PROCESS_OPTION) { Description = "Draw the sheets in this process's own window.", Hidden = true };
        var order = new Option<bool>("--order") { Description = "With --json: the catalogue's lists as the game builds them at start-up for the player's stored progress (templates, tempTemplates, butterflyTemplates, specialPacks). Runs the first start's pack migration, as the game would." };
        var dataDir = new Option<string?>("--data-dir") { Description = "With --order: the player's data folder (default: the XDG data folder 'Pairloom').", HelpName = "DIR" };

        var command = new Command("catalogue", "Show the object kinds of every resource folder: contact sheets or their names.");
        foreach (var option in new Option[] { sheet, topDown, json, folders, assets, inProcess, order, dataDir })
            command.Options.Add(option);
        command.SetAction(parse => Run(parse.GetValue(sheet), parse.GetValue(json), parse.GetValue(folders), parse.GetValue(assets),
            parse.GetValue(inProcess), parse.GetValue(order), parse.GetValue(dataDir), parse.GetValue(topDown), parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error));
        return command;
    }

    private static int Run(string? sheet, bool json, string? folderList, string? assets, bool inProcess, bool order, string? dataDir,
        bool topDown, TextWriter output, TextWriter error)
    {
        // Blank entries are dropped and names trimmed: "Pack00, ,Pack01" gives two names, and ","
        // gives an empty array, which is refused below. Without --folders the result is null,
        // meaning every folder.
        string[]? wanted = folderList?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // The first condition that holds supplies the message, so the order matters. Comparing
        // (sheet != null) with json catches both options together as well as neither: true equals
        // true, false equals false. The empty --data-dir test stands before the existence tests so
        // that it gets its own message instead of a missing folder named ''.
        string? problem =
            order && (!json || sheet != null) ? "--order prints JSON: give it with --json and without --sheet."
            : (sheet != null) == json ? "Give either --sheet DIR or --json."
            : topDown && sheet == null ? $"{ContactSheets.TOP_DOWN_OPTION} draws sheets: give it with --sheet DIR."
            : sheet is { Length: 0 } ? "--sheet needs a folder to write the sheets into."
            : wanted is { Length: 0 } ? "--folders needs at least one folder name, as in --folders Pack00,Pack01."
            : order && folderList != null ? "--order shows the whole catalogue; leave out --folders."
            : !order && dataDir != null ? "--data-dir only applies to --order."
            : dataDir is { Length: 0 } ? "--data-dir needs a folder."
            : dataDir != null && File.Exists(dataDir) ? $"--data-dir: '{dataDir}' is a file, not a folder."
            : dataDir != null && !Directory.Exists(dataDir) ? $"The data folder '{dataDir}' does not exist."
            : null;
        if (problem != null)
        {
            error.WriteLine(problem);
            return ExitCodes.USAGE;
        }

        // Null means that no root was given, and the engine's own assets folder stays in use.
        string? root = assets == null ? null : Path.GetFullPath(assets);
        if (order) return CatalogueOrder.Print(root, dataDir, output, error);
        var all = LoadFolders(root, error);
        if (all.Count == 0)
        {
            // The message takes the path from Resources.AssetsRoot, since root is null when the
            // default folder was searched.
            error.WriteLine($"No object templates under '{Path.Combine(Resources.AssetsRoot, "Resources")}': the assets folder is missing or holds no template folders.");
            return ExitCodes.FAILURE;
        }

        var chosen = all;
        if (wanted != null)
        {
            // Names match ordinally, so "pack00" does not find "Pack00". Folders that held no
            // templates were dropped while loading and count as unknown here.
            var byName = all.ToDictionary(f => f.Name, StringComparer.Ordinal);
            var unknown = wanted.Where(name => !byName.ContainsKey(name)).ToList();
            if (unknown.Count > 0)
            {
                error.WriteLine($"No folder of object templates named {string.Join(", ", unknown.Select(n => $"'{n}'"))}. There are: {string.Join(", ", all.Select(f => f.Name))}.");
                return ExitCodes.USAGE;
            }
            // The order typed by the user is kept and repeats are dropped: B,A,B gives B, then A.
            chosen = wanted.Distinct(StringComparer.Ordinal).Select(name => byName[name]).ToList();
        }

        if (json)
        {
            CatalogueJson.Write(chosen, output);
            return ExitCodes.OK;
        }
        try
        {
            // An existing folder is accepted as it is. The call comes before any drawing, so a
            // path that cannot be created is reported before that work starts.
            Directory.CreateDirectory(sheet!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The sheet folder '{sheet}' cannot be made: {e.Message}");
            return ExitCodes.FAILURE;
        }
        return inProcess
            ? SheetWindow.DrawAll(chosen, sheet!, root, topDown, output, error)
            : ContactSheets.Render(chosen, sheet!, root, topDown, output, error);
    }

    /// <summary>Every template folder under a fresh engine; files the loader rejects are reported as warnings.</summary>
    private static IReadOnlyList<TemplateFolder> LoadFolders(string? root, TextWriter error)
    {
        // Kept as a named function so that the same handler can be removed after loading.
        void Report(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning) error.WriteLine("warning: " + entry.Message);
        }

        // The reset comes first, so that the chosen root and the log handler apply to the fresh
        // engine.
        EngineRuntime.Reset();
        if (root != null) Resources.AssetsRoot = root;
        Debug.MessageLogged += Report;
        try
        {
            // LoadAll ends in ToList, so every template is read before the finally block removes
            // the handler. A lazy sequence would load later, and its warnings would be missed.
            return TemplateFolder.LoadAll();
        }
        finally
        {
            // Runs even when loading throws; a handler left attached would keep writing to this
            // error writer.
            Debug.MessageLogged -= Report;
        }
    }
}
