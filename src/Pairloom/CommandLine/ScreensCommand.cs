/*
 * Defines the command that tours the entries of ScreenShots.All() in a real window. Build's action
 * turns the parsed options into host options and settles the data folder; Run then creates the
 * host, boots the main scene, attaches the tour and stays in the host's loop until it ends. With a
 * picture folder the exit code reports whether each shot got its file; without one, a loop that
 * ends counts as success.
 */
using System.CommandLine;
using Pairloom.App.Screens;
using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom screens`: every screen and popup in the real window, as pictures or one by one on a key press.</summary>
public static class ScreensCommand
{
    public static Command Build()
    {
        var run = new RunOptions();
        var folder = new Option<string?>("--screenshots") { Description = "Write one PNG per screen and an index.html showing them all into this folder." };
        var command = new Command("screens", "Opens every screen and popup in turn in the window, in a state that shows its content.") { folder };
        run.AddTo(command);
        command.SetAction(parse =>
        {
            if (parse.GetValue(run.Headless))
            {
                Console.Error.WriteLine("screens needs a window: leave out --headless.");
                return ExitCodes.USAGE;
            }
            var options = run.ToHostOptions(parse);
            // Never the player's own progress: the tour stores levels and counters of its own.
            string? scratch = options.DataDir == null ? Directory.CreateTempSubdirectory("pairloom-screens-").FullName : null;
            try
            {
                // A --frames limit is dropped so it can't end the tour early, and addresses are
                // logged, not opened. Run disposes its host on return, so the scratch folder is
                // deleted only afterwards.
                return Run(options with { DataDir = options.DataDir ?? scratch, Frames = null, LogUrls = true }, parse.GetValue(folder));
            }
            finally
            {
                if (scratch != null) TryDelete(scratch);
            }
        });
        return command;
    }

    private static int Run(HostOptions options, string? folder)
    {
        string? full = folder == null ? null : Path.GetFullPath(folder);
        if (full != null)
        {
            try { Directory.CreateDirectory(full); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"--screenshots: the folder '{folder}' cannot be made: {e.Message}");
                return ExitCodes.USAGE;
            }
        }
        using var host = HostFactory.Create(options, headless: false);
        if (host == null) return ExitCodes.FAILURE;
        AppCommands.SeedGame(options);
        LoadingScene.Register();
        host.Boot(MainScene.BUILD_INDEX);
        var tourObject = new GameObject("ScreensTour");
        // Keeps the tour's object across scene loads, which would otherwise take it down midway.
        GameObject.DontDestroyOnLoad(tourObject);
        var tour = tourObject.AddComponent<ScreensTour>();
        tour.Shots = ScreenShots.All();
        tour.Folder = full;
        host.Run();
        if (full == null) return ExitCodes.OK;
        File.WriteAllText(Path.Combine(full, "index.html"), ScreensIndex.Html(tour.Done));
        // Shots without a file plus shots never reached: with 30 shots, 28 done and one of those
        // without a picture, 1 + 30 - 28 = 3.
        int missing = tour.Done.Count(d => d.File == null) + tour.Shots.Count - tour.Done.Count;
        foreach (var (shot, file) in tour.Done) Console.WriteLine(file == null ? $"{shot.Name}: no picture" : file);
        return tour.Finished && missing == 0 ? ExitCodes.OK : ExitCodes.FAILURE;
    }

    /// <summary>
    /// Leftover files are tolerated: this runs in a finally block, where an exception would replace
    /// the exit code.
    /// </summary>
    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
