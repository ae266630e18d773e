using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Puzzle;
using Pairloom.Shell;
using Pairloom.Telemetry;
using Tolvane.Ads;
using Tolvane.Analytics;

namespace Pairloom.Screens;

/// <summary>
/// The popup "Pause", over a level whose input, clock and combo bar the pause button has already stopped
/// (and whose progress it has saved): resume, restart or leave for home, the sound and vibration switches,
/// the rating link and the leaderboard. The back key here goes home.
/// </summary>
public sealed class StatePause : GameState
{
    private const float BACK_FADE_SECONDS = 0.3f;
    private const string LOADING_TEXT = "LOADING...";

    public Image ImageBack = null!;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Sprite? VibrateOn;
    public Sprite? VibrateOff;
    public Image Sound = null!;
    public Image Vibrate = null!;

    public override void OnEnter(bool isAnim)
    {
        UpdateFunctionButton();
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        ImageBack.Color = ImageBack.Color.WithAlpha(0f);
        ImageBack.Kill();
        ImageBack.FadeTo(1f, BACK_FADE_SECONDS);
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        ImageBack.Kill();
        ImageBack.FadeTo(0f, BACK_FADE_SECONDS);
        base.OnExit(isAnim);
        _canvasGroup?.FadeTo(0f, durationOut);
    }

    public override void OnKeyBack() => OnHomeClicked();

    /// <summary>Resume: after an advert the advert's own resume restarts the combo bar a little later; without one it runs again at once.</summary>
    public void OnCloseClicked()
    {
        var states = StateManager.I;
        if (states.CanShowInterGeneral())
        {
            AdsManager.I.ShowInterstitial(_ =>
            {
                StateManager.I.ExitPopUp();
                GameManager.I.OnResume();
            }, "PauseClose", true, LOADING_TEXT);
            return;
        }
        states.ExitPopUp();
        GameManager.I.OnResume();
        ComboBar.ResumeCombo();
    }

    /// <summary>The same level again from its beginning; its saved progress goes.</summary>
    public void OnRestartClicked()
    {
        if (StateManager.I.CanShowInterGeneral())
        {
            AdsManager.I.ShowInterstitial(_ => Restart(), "PauseRestart", true, LOADING_TEXT);
            return;
        }
        Restart();
    }

    /// <summary>Home, keeping the level saved when the pause began, so play restores it.</summary>
    public void OnHomeClicked()
    {
        if (StateManager.I.CanShowInterGeneral())
        {
            AdsManager.I.ShowInterstitial(_ => GoHome(), "PauseHome", true, LOADING_TEXT);
            return;
        }
        GoHome();
    }

    public void OnSoundClicked()
    {
        SwitchLooks.FlipSound();
        UpdateFunctionButton();
    }

    public void OnVibrateClicked()
    {
        SwitchLooks.FlipVibrate();
        UpdateFunctionButton();
    }

    public void UpdateFunctionButton() => SwitchLooks.Show(Sound, SoundOn, SoundOff, Vibrate, VibrateOn, VibrateOff);

    public void OnRatingClicked() => RatingCotroller.Rate();

    /// <summary>Coming back from the leaderboard is not a return from the background.</summary>
    public void OnLeaderboardClicked()
    {
        GameEventLog.sessionFlag = false;
        GameServicesMgr.ShowLeaderboardsUI();
    }

    private static void Restart()
    {
        GameManager.I.StartNewLevel();
        StateManager.I.ExitPopUp();
    }

    private void GoHome()
    {
        StateManager.I.ExitPopUp();
        StartRoutine(C_HomeNextFrame());
    }

    private static System.Collections.IEnumerator C_HomeNextFrame()
    {
        yield return null;
        StateManager.I.LoadState("Home");
        GameManager.I.OnGameToHome();
    }
}
