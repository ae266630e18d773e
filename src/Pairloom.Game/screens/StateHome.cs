using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>The full screen "Home": the first screen after loading; the back key here quits the app.</summary>
public sealed class StateHome : GameState
{
    /// <summary>The play view appears before the level asks for its pile.</summary>
    private const float PLAY_DELAY = 0.5f;

    public GameObject? TRButton;
    public Text? CoinQuanlity;
    public GbuttonPlay? GbuttonPlay;

    public override void OnKeyBack() => Application.Quit();

    public override void OnEnter(bool isAnim)
    {
        base.OnEnter(isAnim);
        if (GbuttonPlay != null) GbuttonPlay.IsClicked = false;
    }

    /// <summary>Play: the in-game screen comes in, the board slides to its play position, and the level starts half a second later.</summary>
    public void OnPlayClicked()
    {
        StateManager.I.LoadState("Game");
        GameManager.I.StarGate?.OnHomeToGame(0.3f);
        Tweens.DelayedCall(PLAY_DELAY, GameManager.I.OnPlayClicked);
    }

    public void ShowTopRightFunctionButton() => TRButton?.SetActive(true);
    public void HideTopRightFunctionButton() => TRButton?.SetActive(false);

    public void UpdateCoinQuanlity()
    {
        if (CoinQuanlity != null) CoinQuanlity.Value = GameData.GetGem().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
