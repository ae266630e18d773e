using Pairloom.Engine;
using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>The full screen "Game": the in-level HUD; the back key here is the pause button.</summary>
public sealed class StateGame : GameState
{
    public GameObject? TRButton;

    public override void OnKeyBack() => OnPauseClicked();

    /// <summary>Opens the pause popup (the level controller adds its refusals while pouring or matching).</summary>
    public void OnPauseClicked() => StateManager.I.LoadPopup("Pause");

    public void ShowTopRightFunctionButton() => TRButton?.SetActive(true);
    public void HideTopRightFunctionButton() => TRButton?.SetActive(false);
}
