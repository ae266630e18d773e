using System.Globalization;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>
/// The full screen "Game": the in-level HUD over the board; the back key here is the pause button.
/// </summary>
/// <remarks>
/// Stars are counted the moment a match or the clock awards them; the stars that fly into the counter are
/// not built yet.
/// </remarks>
public sealed partial class StateGame : GameState
{
    public GameObject? TRButton;
    public ComboBar? ComboBar;
    public Text? StarQuanlity;

    /// <summary>Stars earned in the current level so far.</summary>
    public int StarCount;

    public override void OnKeyBack() => OnPauseClicked();

    /// <summary>Pauses and saves the level; refused while the pile pours or a match animation runs.</summary>
    public void OnPauseClicked()
    {
        var game = GameManager.I;
        if (game.IsSpawning || GameManager.disablePause) return;
        ComboBar.PauseComboBar();
        StateManager.I.LoadPopup("Pause");
        game.OnPause();
        game.CheckAndSaveGame();
    }

    public void ShowTopRightFunctionButton() => TRButton?.SetActive(true);
    public void HideTopRightFunctionButton() => TRButton?.SetActive(false);

    /// <summary>A level starts or is restored: no stars yet, the lesson's pictures hidden, the combo bar only where it plays.</summary>
    public void OnStartNewLevel()
    {
        TutorialManager.I.ResetTut();
        StarCount = 0;
        UpdateStarQuanlityText();
        if (ComboBar == null) return;
        bool combo = GameManager.I.CurrentLevel >= 2 && RemoteConfigMgr.EnableCombo;
        ComboBar.GameObject.SetActive(combo);
        if (combo) ComboBar.ResetCombo();
    }

    public void UpdateStarQuanlityText()
    {
        if (StarQuanlity != null) StarQuanlity.Value = StarCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A match is worth max(combo index, 2) − 1 stars; nothing once the level is torn down.</summary>
    public void OnMatch()
    {
        if (!GameManager.isStart) return;
        int combo = ComboBar?.ComboIndex ?? 1;
        StarCount += Math.Max(combo, 2) - 1;
        UpdateStarQuanlityText();
    }
}
