using System.Collections;
using System.CommandLine;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Pairloom.Screens;
using Pairloom.Shell;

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
            if (!PopupNames.Contains(popup))
            {
                Console.Error.WriteLine($"popup: '{popup}' is not one of {string.Join(", ", PopupNames)}.");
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

    private static readonly string[] PopupNames = ["Clear", "TimeUp", "Fail", "StarMultiple", "OpenChest", "NewPackProgress", "NewPack"];

    /// <summary>Opens the popup once the scene is ready.</summary>
    private sealed class PopupStage : Component
    {
        private const float HOLD_PROGRESS_AFTER = 2.05f;

        private string _popup = "";
        private int _stars;
        private bool _starChest;

        public PopupStage Configure(string popup, int stars, bool starChest)
        {
            (_popup, _stars, _starChest) = (popup, stars, starChest);
            return this;
        }

        protected override void Start() => StartRoutine(Open());

        private IEnumerator Open()
        {
            yield return Wait.Until(() => StateManager.Exists && StateManager.I.CurrentStateName() == "Home" && !StateManager.I.IsBusy);
            var states = StateManager.I;
            if (_popup == "OpenChest")
            {
                StateOpenChest.IsStarChest = _starChest;
                states.LoadPopup(_popup);
                yield break;
            }
            states.StateHome!.OnPlayClicked();
            yield return Wait.Until(() => GameManager.I.IsStarted && !GameManager.I.IsSpawning && GameManager.I.DragableObjects.Count > 0);
            yield return Wait.Seconds(0.5f);
            var hud = states.StateGame!;
            hud.StarCount = _stars;
            hud.UpdateStarQuanlityText();
            if (_popup == "TimeUp")
            {
                GameManager.I.CheatTimeUp();
                yield break;
            }
            GameManager.I.OnPause(); // the board holds still under the popup
            // The level's end moves the pack progress on before these two open.
            if (_popup is "Clear" or "NewPackProgress" && Progress.NewPackController.HasPackToUnlock())
            {
                do Progress.NewPackController.IncreaseLevelProgressUnlockPack();
                while (_popup == "NewPackProgress"
                    && Progress.NewPackController.GetLevelProgressUnlockPack() < Progress.NewPackController.LevelsToUnlockNewPack());
            }
            states.LoadPopup(_popup);
            if (_popup != "NewPackProgress") yield break;
            // It hands over to the pack's preview by itself: held once its bar is full, so it stays for a look.
            yield return Wait.Realtime(HOLD_PROGRESS_AFTER);
            Tweens.KillTarget(states.popups.OfType<StateNewPackProgress>().Single().ProgressParent);
        }
    }
}
