using Pairloom.App.CommandLine;
using Pairloom.Engine;
using Pairloom.Engine.Raylib;

namespace Pairloom.App.Catalogue;

/// <summary>
/// Draws contact sheets in this process: a window of the sheet's size per folder, the picture read back from
/// its third frame and saved as <c>&lt;Folder&gt;.png</c>.
/// </summary>
public static class SheetWindow
{
    // The first frame lays the UI out and loads the fonts; a couple more leave nothing half done.
    private const int CAPTURE_FRAME = 3;

    /// <summary>Draws each folder's sheet into <paramref name="folder"/>, printing each path written; the exit code.</summary>
    /// <param name="assetsRoot">The folder that holds <c>Resources/</c> and the fonts; null for the default.</param>
    public static int DrawAll(IReadOnlyList<TemplateFolder> folders, string folder, string? assetsRoot, bool topDown, TextWriter output, TextWriter error)
    {
        // The window host keeps preferences and logs in a data folder; the player's own is left alone.
        var data = Directory.CreateTempSubdirectory("pairloom-catalogue-");
        void Report(LogEntry entry)
        {
            if (entry.Level < LogLevel.Warning) return;
            lock (error) error.WriteLine("warning: " + entry.Message);
        }

        Debug.MessageLogged += Report;
        try
        {
            int failed = 0;
            foreach (var templates in folders)
            {
                string path = ContactSheets.SheetPath(folder, templates.Name, topDown);
                var result = Draw(templates, path, data.FullName, assetsRoot, topDown, error);
                if (result == Result.NoWindow) return ExitCodes.USAGE;
                if (result == Result.Failed)
                {
                    failed++;
                    continue;
                }
                output.WriteLine(path);
            }
            return failed == 0 ? ExitCodes.OK : ExitCodes.FAILURE;
        }
        finally
        {
            Debug.MessageLogged -= Report;
            TryDelete(data);
        }
    }

    private enum Result { Written, Failed, NoWindow }

    private static Result Draw(TemplateFolder templates, string path, string data, string? assetsRoot, bool topDown, TextWriter error)
    {
        int kinds = templates.Kinds.Count;
        var (width, height) = topDown
            ? (TopDownLayout.For(kinds).Width, TopDownLayout.For(kinds).Height)
            : (SheetLayout.For(kinds).Width, SheetLayout.For(kinds).Height);
        try
        {
            // A stale picture from an earlier run must not pass for this one.
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{templates.Name}: {path} cannot be replaced: {e.Message}");
            return Result.Failed;
        }

        var options = new HostOptions
        {
            Width = width,
            Height = height,
            Title = "Pairloom catalogue: " + templates.Name,
            DataDir = data,
            Seed = 0,
            ScreenshotPath = path,
            ScreenshotFrame = topDown ? TopDownSheetScene.SETTLE_FRAMES : CAPTURE_FRAME,
            LogToConsole = false,
            LogLevel = LogLevel.Warning,
        };

        WindowHost host;
        try
        {
            host = new WindowHost(options);
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"{e.Message} Contact sheets are drawn in a real window: run under an X display (Xvfb will do).");
            return Result.NoWindow;
        }

        using (host)
        {
            // A new host starts the engine afresh, the assets folder included.
            if (assetsRoot != null) Resources.AssetsRoot = assetsRoot;
            if (Screen.Width != width || Screen.Height != height)
            {
                error.WriteLine($"{templates.Name}: the window came out {Screen.Width}x{Screen.Height}, not the {width}x{height} the sheet needs.");
                return Result.Failed;
            }
            if (topDown) TopDownSheetScene.Register(templates, TopDownLayout.For(kinds));
            else SheetScene.Register(templates, SheetLayout.For(kinds));
            host.Boot(topDown ? TopDownSheetScene.BUILD_INDEX : SheetScene.BUILD_INDEX);
            host.Run();
        }

        if (File.Exists(path)) return Result.Written;
        error.WriteLine($"{templates.Name}: no sheet was written to {path}.");
        return Result.Failed;
    }

    private static void TryDelete(DirectoryInfo folder)
    {
        try
        {
            folder.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind harms nothing.
        }
    }
}
