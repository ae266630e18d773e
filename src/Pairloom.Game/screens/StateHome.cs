using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>The full screen "Home": the first screen after loading; the back key here quits the app.</summary>
public sealed class StateHome : GameState
{
    public GameObject? TRButton;
    public Text? CoinQuanlity;

    public override void OnKeyBack() => Application.Quit();

    public void ShowTopRightFunctionButton() => TRButton?.SetActive(true);
    public void HideTopRightFunctionButton() => TRButton?.SetActive(false);

    public void UpdateCoinQuanlity()
    {
        if (CoinQuanlity != null) CoinQuanlity.Value = GameData.GetGem().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
