using System.Globalization;
using Pairloom.Audio;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;
using Tolvane.Ads;

namespace Pairloom.Screens;

/// <summary>
/// The popup "Fail" after the player gave up at time up: the lost level's number, and the same level again
/// or home. The stored level has not moved, so both start that level afresh.
/// </summary>
public sealed class StateFail : GameState
{
    public const string LOSE_SOUND = "Lose Orchestral";
    private const float LOSE_VOLUME = 0.7f;

    public Text TextLevel = null!;

    public override void OnEnter(bool isAnim)
    {
        AudioSystem.playEffect(LOSE_SOUND, LOSE_VOLUME);
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        TextLevel.Value = "LEVEL " + ((long)GameData.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture);
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        _canvasGroup?.FadeTo(0f, durationOut);
    }

    public void OnRestartClicked()
    {
        if (StateManager.I.CanShowInterGeneral())
        {
            AdsManager.I.ShowInterstitial(_ => Restart(), "LoseRestart", true, "LOADING...");
            return;
        }
        Restart();
    }

    public void OnHomeClicked()
    {
        if (StateManager.I.CanShowInterGeneral())
        {
            AdsManager.I.ShowInterstitial(_ => StateClear.GoHome(), "LoseHome", true, "LOADING...");
            return;
        }
        StateClear.GoHome();
    }

    private static void Restart()
    {
        GameManager.I.StartNewLevel();
        StateManager.I.ExitPopUp();
    }
}
