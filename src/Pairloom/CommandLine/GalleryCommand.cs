/*
 * Shows the widget gallery by registering `GalleryScene` and running it through
 * `AppCommands.RunScene` with the shared `RunOptions`.
 */
using System.CommandLine;
using Pairloom.App.Gallery;
using Pairloom.Engine;

namespace Pairloom.App.CommandLine;

/// <summary>`pairloom gallery`: a sample screen of every UI widget, in the window.</summary>
public static class GalleryCommand
{
    /// <summary>
    /// Registration and start both use this index, so it must differ from the index of any other
    /// scene registered in the same run.
    /// </summary>
    public const int BUILD_INDEX = 101;

    public static Command Build()
    {
        var run = new RunOptions();
        var command = new Command("gallery", "A sample screen of every UI widget: panels, buttons, texts, fills, a scroll list, icons.");
        run.AddTo(command);
        command.SetAction(parse => AppCommands.RunScene(run.ToHostOptions(parse), parse.GetValue(run.Headless),
            () => SceneManager.Register(BUILD_INDEX, "Gallery", GalleryScene.Build), BUILD_INDEX));
        return command;
    }
}
