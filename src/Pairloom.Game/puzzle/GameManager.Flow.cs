using System.Collections;
using System.Globalization;
using Pairloom.Audio;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Progress;
using Pairloom.Shell;
using Pairloom.Telemetry;
using Tolvane.Ads;
using Tolvane.Analytics;

namespace Pairloom.Puzzle;

public sealed partial class GameManager
{
    private const float CONTINUE_SECONDS = 60f;
    private const float AFTER_STARS_DELAY = 0.5f;

    /// <summary>The clock ran out (it has already cleared the save and opened the time-up popup).</summary>
    public void OnTimeUp()
    {
        AudioSystem.playEffect("ClockEnd", 1f);
        ComboBar.PauseComboBar();
        TrackingManager.I.TrackEvent("TimeUp", "Level", currentLevel.ToString(CultureInfo.InvariantCulture));
        disableTouch = true;
    }

    /// <summary>Time up with no time-up popup in the scene: on to the fail popup, or, without that too, the level again.</summary>
    public void OnTimeUpWithoutPopup()
    {
        if (StateManager.I.LoadPopup("Fail")) return;
        Debug.LogWarning("No time-up or fail popup in this scene: the level starts again.");
        StartNewLevel();
    }

    /// <summary>A continue bought after time up: one more minute, whatever the level's time.</summary>
    public void OnContinue()
    {
        disableTouch = false;
        ClockController?.Init(CONTINUE_SECONDS, CONTINUE_SECONDS);
        ComboBar.ResumeComboBarWithDelay();
    }

    /// <summary>Input and clock stop.</summary>
    public void OnPause() => disableTouch = true;

    /// <summary>Input and clock run again.</summary>
    public void OnResume() => disableTouch = false;

    /// <summary>Leaving the level for the home screen: the gate slides home and the board empties.</summary>
    public void OnGameToHome()
    {
        StarGate?.OnGameToHome();
        OnGobackHome();
    }

    /// <summary>Every object of the list back to the pool, in list order; the slots are left as they are.</summary>
    public void OnGobackHome()
    {
        foreach (var drag in dragableObjects) GPoolManager.I.Despawn(drag.GameObject);
        dragableObjects.Clear();
    }

    /// <summary>The last pair is matched: input stops, the progress moves on, analytics and the leaderboard hear of it.</summary>
    public void OnClear()
    {
        disableTouch = true;
        int objectCount = LevelManager.GetObjectCountByLevel(currentLevel + 1);
        if (currentLevel <= 20 || currentLevel is 30 or 40 or 50)
            TrackingManager.I.TrackEvent("CompleteLeve" + currentLevel.ToString(CultureInfo.InvariantCulture));
        float remaining = ClockController?.RemainTime ?? 0f;
        TrackingManager.I.TrackEvent("Level" + objectCount.ToString(CultureInfo.InvariantCulture) + "ObjectsComplete",
            "Duration", remaining.ToString(CultureInfo.InvariantCulture));
        GameData.IncreaseLevel();
        GameData.IncreaseStartIndex(objectCount / 2);
        TrackingManager.I.TrackEvent("Clear");
        GameServicesMgr.PostTotalLevel(GameData.GetCurrentLevel() + 1);
    }

    /// <summary>After the clock's star award: half a second later, the next screen of the level's end.</summary>
    public void AfterClockAddStar() => Tweens.DelayedCall(AFTER_STARS_DELAY, () => StartRoutine(C_OpenLevelEndScreen()));

    // The last match's star can still be in the air (a flight takes a second): the chest and the popups count
    // every star of the level, so they wait for it to land. A flight that never ends holds nothing up for long.
    private const float STARS_LANDING_TIMEOUT = 3f;

    private IEnumerator C_OpenLevelEndScreen()
    {
        float waited = 0f;
        while (Hud != null && Hud.StarsOnTheWay > 0 && waited < STARS_LANDING_TIMEOUT)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        OpenLevelEndScreen();
    }

    private void OpenLevelEndScreen()
    {
        if (currentLevel >= 2)
        {
            StateManager.I.LoadPopup("StarMultiple");
            return;
        }
        GameData.IncreaseStarChestProgress(Hud?.StarCount ?? 0);
        Screens.StateStarMultiple.DecideWhereToGo();
    }

    /// <summary>The in-play interstitial's own timer has passed the remote threshold.</summary>
    public bool CanShowIntersGame() => intersTimeCounter > RemoteConfigMgr.timeBetween2IntersGameplay;

    /// <summary>Restarts both interstitial timers: this one and the screens' general one.</summary>
    public void ResetInterTimeCounter()
    {
        intersTimeCounter = 0f;
        StateManager.I.ResetInterGeneralTimerCounter();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (isStarted) CheckAndSaveGame();
            return;
        }
        if (GameEventLog.sessionFlag)
        {
            GameData.IncreaseSession();
            AdsManager.I.ShowInterstitial(_ => { }, "SplashAd", true, "LOADING...");
        }
        else
        {
            GameEventLog.sessionFlag = true;
        }
    }

    /// <summary>Debug: clears the level at once.</summary>
    public void CheatNextLevel()
    {
        OnClear();
        AfterClockAddStar();
    }

    /// <summary>Debug: the clock runs out on its next tick.</summary>
    public void CheatTimeUp()
    {
        if (ClockController != null) ClockController.RemainTime = 0f;
    }
}
