using System.Collections;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.App.Screens;

/// <summary>
/// Brings a fresh main scene to one of the level-end or chest popups, as a player reaches it: the chest popup
/// over the home screen; every other one over a level of the stored progress once its pile has poured, with
/// the level's star count set. The time-up popup comes the real way: the clock runs out. The new-pack progress
/// popup is held once its bar is full instead of handing over.
/// </summary>
public static class PopupStaging
{
    public static readonly string[] Names = ["Clear", "TimeUp", "Fail", "StarMultiple", "OpenChest", "NewPackProgress", "NewPack"];

    private const float HOLD_PROGRESS_AFTER = 2.05f;

    public static IEnumerator Open(string popup, int stars, bool starChest)
    {
        yield return Wait.Until(() => StateManager.Exists && StateManager.I.CurrentStateName() == "Home" && !StateManager.I.IsBusy);
        var states = StateManager.I;
        if (popup == "OpenChest")
        {
            StateOpenChest.IsStarChest = starChest;
            states.LoadPopup(popup);
            yield break;
        }
        yield return InLevel();
        var hud = states.StateGame!;
        hud.StarCount = stars;
        hud.UpdateStarQuanlityText();
        if (popup == "TimeUp")
        {
            GameManager.I.CheatTimeUp();
            yield break;
        }
        GameManager.I.OnPause(); // the board holds still under the popup
        // The level's end moves the pack progress on before these two open.
        if (popup is "Clear" or "NewPackProgress" && NewPackController.HasPackToUnlock())
        {
            do NewPackController.IncreaseLevelProgressUnlockPack();
            while (popup == "NewPackProgress" && NewPackController.GetLevelProgressUnlockPack() < NewPackController.LevelsToUnlockNewPack());
        }
        states.LoadPopup(popup);
        if (popup != "NewPackProgress") yield break;
        // It hands over to the pack's preview by itself: held once its bar is full, so it stays for a look.
        yield return Wait.Realtime(HOLD_PROGRESS_AFTER);
        Tweens.KillTarget(states.popups.OfType<StateNewPackProgress>().Single().ProgressParent);
    }

    /// <summary>Play pressed on the home screen, then the pile poured.</summary>
    public static IEnumerator InLevel()
    {
        StateManager.I.StateHome!.OnPlayClicked();
        yield return Wait.Until(() => GameManager.I.IsStarted && !GameManager.I.IsSpawning && GameManager.I.DragableObjects.Count > 0);
        yield return Wait.Seconds(0.5f);
    }
}
