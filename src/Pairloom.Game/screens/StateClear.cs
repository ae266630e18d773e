using System.Globalization;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;
using Tolvane.Ads;

namespace Pairloom.Screens;

/// <summary>
/// The popup "Clear" after a won level: the level's number, how far the next object pack has come, and two
/// ways on, the next level or home. A player with a chest ready on the home screen can only go home. On
/// the way it may ask for a rating or show an interstitial; it gives no reward itself.
/// </summary>
public sealed class StateClear : GameState
{
    public const string RATING_KEY = "RateShow";
    public const string WIN_SOUND = "Win Orchestral";

    private const float PROGRESS_DELAY = 0.3f;
    private const float PROGRESS_SECONDS = 1f;
    private const float AFTER_ADVERT_DELAY = 0.1f;

    /// <summary>False only while the popup is being opened from the new-pack popup, which has already shown the pack.</summary>
    public static bool ShouldShowNewPackPart = true;

    /// <summary>Entries since the app started.</summary>
    public int count;

    public Text TextLevel = null!;
    public Button ButtonNext = null!;
    public Image ProgressImage = null!;
    public Text ProgressText = null!;
    public GameObject HasPackToUnlockPart = null!;
    public GameObject NoPackToUnlockPart = null!;
    public GameObject NewPackPart = null!;

    /// <summary>Shown in place of next while a chest waits on the home screen.</summary>
    public GameObject? ChestReadyPart;

    public override void OnEnter(bool isAnim)
    {
        StateManager.I.ExitPopUp(); // the star multiplier or new-pack popup that led here
        count = count == int.MaxValue ? count : count + 1;
        AudioSystem.playEffect(WIN_SOUND, 1f);
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        TextLevel.Value = "LEVEL " + GameData.GetCurrentLevel().ToString(CultureInfo.InvariantCulture);
        base.OnEnter(isAnim);
        NewPackPart.SetActive(ShouldShowNewPackPart);
        bool chestReady = IsChestReady();
        ButtonNext.GameObject.SetActive(!chestReady);
        ChestReadyPart?.SetActive(chestReady);

        if (NewPackController.HasPackToUnlock())
        {
            if (_canvasGroup != null) _canvasGroup.BlocksRaycasts = false;
            AnimatePackProgress();
            HasPackToUnlockPart.SetActive(true);
            NoPackToUnlockPart.SetActive(false);
        }
        else
        {
            HasPackToUnlockPart.SetActive(false);
            NoPackToUnlockPart.SetActive(true);
        }
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        _canvasGroup?.FadeTo(0f, durationOut);
        ShouldShowNewPackPart = true;
    }

    /// <summary>A chest waits on the home screen: the star chest is full or the level chest is due.</summary>
    public static bool IsChestReady() =>
        GameData.GetStarChestProgress() >= GameData.STAR_CHEST_REWARD_TIME
        || (long)GameData.GetCurrentLevel() + 1 >= (long)GameData.GetLevelChestRewardNext() * GameData.LEVEL_CHEST_REWARD_TIME;

    /// <summary>The text of a pack progress fraction: a percent sign, then the rounded percentage (halves to even).</summary>
    public static string Percent(float fraction) =>
        "%" + ((int)Math.Round(fraction * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    public void OnNextClicked()
    {
        int cleared = GameManager.I.currentLevel;
        if ((cleared == 1 || count == 2) && !RatingCotroller.isRated() && TimeFromEventHelper.MeetConditionToExecuteNextEvent(RATING_KEY))
        {
            TimeFromEventHelper.OnEventExecute(RATING_KEY);
            StateManager.I.ExitPopUp();
            OpenRating();
            return;
        }
        if (StateManager.I.CanShowInterGeneral() && cleared != 0)
        {
            AdsManager.I.ShowInterstitial(_ => Tweens.DelayedCall(AFTER_ADVERT_DELAY, NextLevel), "WinNext", true, "LOADING...");
            return;
        }
        NextLevel();
    }

    public void OnHomeClicked()
    {
        int cleared = GameManager.I.currentLevel;
        if (StateManager.I.CanShowInterGeneral() && cleared is not (0 or 1))
        {
            AdsManager.I.ShowInterstitial(_ => GoHome(), "WinHome", true, "LOADING...");
            return;
        }
        GoHome();
    }

    /// <summary>The rating popup starts the next level when it closes; while the scene has none, that happens at once.</summary>
    private static void OpenRating()
    {
        var states = StateManager.I;
        states.LoadPopup("Rating");
        if (states.FindPopupByName("Rating") != null) return;
        Debug.LogWarning("No 'Rating' popup in this scene: the next level starts as if it closed.");
        GameManager.I.StartNewLevel();
        states.ExitPopUpAll();
        ShowNextLevel();
    }

    private static void NextLevel()
    {
        GameManager.I.StartNewLevel();
        StateManager.I.ExitPopUp();
        ShowNextLevel();
    }

    private static void ShowNextLevel()
    {
        var hud = StateManager.I.StateGame;
        hud?.ShowTimeProgress();
        hud?.UpdateLevelText();
    }

    /// <summary>Closes the popup, and in the next frame the home screen comes in and the board empties.</summary>
    public static void GoHome()
    {
        StateManager.I.ExitPopUp();
        Tweens.DelayedCall(0f, () =>
        {
            StateManager.I.LoadState("Home");
            GameManager.I.OnGameToHome();
        });
    }

    /// <summary>The bar shows the level before this one, then fills to this one; the buttons wait for it.</summary>
    private void AnimatePackProgress()
    {
        int progress = NewPackController.GetLevelProgressUnlockPack();
        int need = Math.Max(NewPackController.LevelsToUnlockNewPack(), 1);
        Tweens.KillTarget(ProgressImage);
        if (progress <= 0)
        {
            if (_canvasGroup != null) _canvasGroup.BlocksRaycasts = true;
            ProgressImage.FillAmount = 0f;
            ProgressText.Value = Percent(0f);
            return;
        }
        float from = Math.Min(progress - 1, need) / (float)need;
        float to = Math.Min(progress, need) / (float)need;
        ShowProgress(from);
        Tweens.VirtualFloat(from, to, PROGRESS_SECONDS, ShowProgress).SetDelay(PROGRESS_DELAY).SetTarget(ProgressImage)
            .OnComplete(() => { if (_canvasGroup != null) _canvasGroup.BlocksRaycasts = true; });
    }

    private void ShowProgress(float value)
    {
        ProgressImage.FillAmount = value;
        ProgressText.Value = Percent(value);
    }
}
