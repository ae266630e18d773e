using System.CommandLine;
using Pairloom.App.Screens;
using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.App.CommandLine;

/// <summary>
/// `pairloom popup NAME`: the game with one of its popups opened by name, for a look or a screenshot. The
/// chest popup opens over the home screen; every other one over a level of the stored progress once its
/// pile has poured, with the level's star count set to --stars. The time-up popup comes the real way: the
/// clock runs out; the new-pack progress popup is held once its bar is full instead of handing over.
/// </summary>
public static class PopupCommand
{
    public static Command Build()
    {
        var run = new RunOptions();
        var name = new Argument<string>("name") { Description = "The popup: Clear, TimeUp, Fail, StarMultiple, OpenChest, NewPackProgress or NewPack." };
        var stars = WholeNumberOption.Create("--stars", "The level's stars when the popup opens (default 12).", 0, 100_000, 12);
        var starChest = new Option<bool>("--star-chest") { Description = "The chest popup shows the star chest (default: the level chest)." };
        var command = new Command("popup", "The game with one of its popups opened, in the window (with --screenshot, a picture of it).")
        {
            name, stars, starChest,
        };
        run.AddTo(command);
        command.SetAction(parse =>
        {
            string popup = parse.GetValue(name)!;
            if (!PopupStaging.Names.Contains(popup))
            {
                Console.Error.WriteLine($"popup: '{popup}' is not one of {string.Join(", ", PopupStaging.Names)}.");
                return ExitCodes.USAGE;
            }
            if (run.CheckFiles(parse) is string error)
            {
                Console.Error.WriteLine(error);
                return ExitCodes.USAGE;
            }
            Pairloom.Services.Cloud.CloudRemoteConfig.SourcePath = parse.GetValue(run.RemoteConfig);
            int starCount = Math.Max(parse.GetValue(stars), 0);
            bool star = parse.GetValue(starChest);
            return AppCommands.RunScene(run.ToHostOptions(parse), parse.GetValue(run.Headless), () =>
            {
                MainScene.Register();
                SceneManager.SceneLoaded += _ => new GameObject("Popup stage").AddComponent<PopupStage>().Configure(popup, starCount, star);
            }, MainScene.BUILD_INDEX);
        });
        return command;
    }

    /// <summary>Opens the popup once the scene is ready.</summary>
    private sealed class PopupStage : Component
    {
        private string _popup = "";
        private int _stars;
        private bool _starChest;

        public PopupStage Configure(string popup, int stars, bool starChest)
        {
            (_popup, _stars, _starChest) = (popup, stars, starChest);
            return this;
        }

        protected override void Start() => StartRoutine(PopupStaging.Open(_popup, _stars, _starChest));
    }
}
