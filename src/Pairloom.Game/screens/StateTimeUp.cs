using System.Collections;
using System.Globalization;
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;
using Tolvane.Ads;
using Tolvane.Analytics;

namespace Pairloom.Screens;

/// <summary>
/// The popup "TimeUp" when a level's clock runs out: continue with a fresh minute, free by a video a few
/// times a day when the tuning allows it, or for coins; in the coin layout coins can also be earned by a
/// video right here. "No Thanks" first shows the stars about to be lost, then leads to the fail popup.
/// </summary>
public sealed class StateTimeUp : GameState
{
    public const string FREE_CONTINUE = "dailyFree";
    public const string FREE_CONTINUE_COUNT = "dailyFreeCount";
    public const string VIDEO_COIN_KEY = "VideoCoin";
    public const string VIDEO_COIN_COUNT = "VideoCoinCount";
    public const string TIME_UP_COUNT = "TimeUpCount";
    public const string CONTINUE_COUNT = "ContinueCount";
    public const string CONTINUE_SOUND = "Update Cut";
    public const string WARNING_SOUND = "GameOver";

    private const float NO_THANKS_DELAY = 2f;
    private const float NO_THANKS_FADE = 0.3f;
    private const float NO_THANKS_LOCK = 0.3f;
    private const float SAD_STAR_SECONDS = 0.3f;
    private const float COUNT_DOWN_SECONDS = 0.3f;
    private const float BEFORE_CONTINUE = 0.1f;

    private static readonly int[] CountedTimeUps = [5, 7, 9, 10, 12, 15, 17, 18, 20, 22, 25];
    private static readonly int[] CountedContinues = [2, 4, 6, 8, 10];

    public Text SadStarQuantity = null!;
    public float SadStarParentHeight = 140f;
    public RectTransform SadStarparent = null!;
    public Vector2 TimeUpPartSizedeltaFull;
    public Vector2 TimeUpPartSizedeltaNotFull;
    public Vector2 FullPos;
    public Vector2 NotFullPos;
    public RectTransform BackgroundRectTransform = null!;
    public Button VideoContinue = null!;
    public GameObject FreePart = null!;
    public GameObject CoinPart = null!;
    public CanvasGroup NoThanksCanvasgroup = null!;
    public Text CoinValue = null!;
    public Text[] TextCoinToContinues = [];
    public GameObject TimeUpPart = null!;
    public GameObject DailyFreeLabel = null!;

    /// <summary>Coin videos left today; sits on a badge (its parent).</summary>
    public Text VideoCoinCount = null!;

    public Button VideoReward = null!;
    public Text VideoTimeText = null!;
    public GameObject ActivePart = null!;
    public GameObject InactivePart = null!;

    /// <summary>Where the coins of the coin fountain fly to.</summary>
    public RectTransform Coin = null!;

    public ITemplate CoinTemplate = null!;

    /// <summary>The free layout (a video continue) is showing.</summary>
    public bool IsFreeLayout { get; private set; }

    public override void OnEnter(bool isAnim)
    {
        SadStarparent.SizeDelta = new Vector2(SadStarparent.SizeDelta.X, 0f);
        TimeUpPart.SetActive(true);
        UpdateVideoCoinCount();
        foreach (var price in TextCoinToContinues) price.Value = Price().ToString(CultureInfo.InvariantCulture);
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        base.OnEnter(isAnim);

        FreePart.SetActive(false);
        CoinPart.SetActive(false);
        Tweens.KillTarget(NoThanksCanvasgroup);
        NoThanksCanvasgroup.Alpha = 0f;
        NoThanksCanvasgroup.BlocksRaycasts = false;

        IsFreeLayout = OffersFreeContinue();
        if (IsFreeLayout) ShowTwoOption();
        else ShowOneOption();
        Tweens.DelayedCall(NO_THANKS_DELAY, () =>
        {
            NoThanksCanvasgroup.BlocksRaycasts = true;
            NoThanksCanvasgroup.FadeTo(1f, NO_THANKS_FADE).SetUpdate(unscaled: true).SetTarget(NoThanksCanvasgroup);
        }).SetTarget(NoThanksCanvasgroup);

        UpdateCoinText();
        int timeUps = Count(TIME_UP_COUNT);
        if (Array.IndexOf(CountedTimeUps, timeUps) >= 0) TrackingManager.I.TrackEvent("TimeUp_" + timeUps.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnExit(bool isAnim)
    {
        AdsManager.I.ShowBanner();
        base.OnExit(isAnim);
        _canvasGroup?.FadeTo(0f, durationOut);
    }

    protected override void Update()
    {
        if (_canvas == null || !_canvas.Enabled) return;
        bool video = AdsManager.I.IsRewardAvailable();
        VideoReward.Interactable = video;
        VideoContinue.Interactable = video;
        if (TimeFromEventHelper.MeetConditionToExecuteNextEvent(VIDEO_COIN_KEY) && PlayerPrefs.HasKey(VIDEO_COIN_COUNT))
        {
            PlayerPrefs.DeleteKey(VIDEO_COIN_COUNT);
            UpdateVideoCoinCount(); // the badge would go on showing yesterday's count
        }
        UpdateButtonFreeCoin();
    }

    /// <summary>The continue's price; a remote value below 0 would pay the player, so it counts as free.</summary>
    public static int Price() => Math.Max(RemoteConfigMgr.coinToContinue, 0);

    /// <summary>Coin videos still allowed today, 0 to 10 whatever the store holds.</summary>
    public static int VideoCoinsLeft() =>
        GameData.VIDEO_COIN_PER_DAY - Math.Clamp(PlayerPrefs.GetInt(VIDEO_COIN_COUNT, 0), 0, GameData.VIDEO_COIN_PER_DAY);

    public void UpdateCoinText() => CoinValue.Value = GameData.GetGem().ToString(CultureInfo.InvariantCulture);

    public void UpdateVideoCoinCount() => VideoCoinCount.Value = VideoCoinsLeft().ToString(CultureInfo.InvariantCulture);

    /// <summary>The coin video's look: its count while videos remain today, else the used-up look and the time to midnight.</summary>
    public void UpdateButtonFreeCoin()
    {
        bool left = VideoCoinsLeft() > 0;
        VideoCoinCount.Transform.Parent!.GameObject.SetActive(left);
        VideoTimeText.GameObject.SetActive(!left);
        ActivePart.SetActive(left);
        InactivePart.SetActive(!left);
        if (left) return;
        VideoReward.Interactable = false;
        var wait = TimeFromEventHelper.TimeToNewDay(VIDEO_COIN_KEY);
        if (wait < TimeSpan.Zero) wait = TimeSpan.Zero;
        VideoTimeText.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)wait.TotalHours, wait.Minutes, wait.Seconds);
    }

    public void ShowSadStar() =>
        SadStarparent.SizeDeltaTo(new Vector2(SadStarparent.SizeDelta.X, SadStarParentHeight), SAD_STAR_SECONDS).SetEase(Ease.OutBack).SetUpdate(unscaled: true);

    /// <summary>Continue free by watching a video.</summary>
    public void OnVideoRewardClicked() => AdsManager.I.ShowRewardVideo(rewarded =>
    {
        if (!rewarded) return;
        StateManager.I.ExitPopUp();
        GameManager.I.OnContinue();
        AudioSystem.playEffect(CONTINUE_SOUND, 1f);
        Count(FREE_CONTINUE_COUNT);
        OnContinue();
    }, "MoreTime");

    /// <summary>Continue for coins; short of them, the coin shop opens on top.</summary>
    public void OnCoinClicked()
    {
        int price = Price();
        if (GameData.GetGem() < price)
        {
            OpenShop();
            return;
        }
        GameData.IncreaseGem(-price);
        TrackingManager.I.TrackEvent("CoinContinue");
        StartRoutine(C_IncreaseGemAndContinue(-price));
        OnContinue();
    }

    /// <summary>Ten coins for a video, ten videos a day.</summary>
    public void OnVideoClicked() => AdsManager.I.ShowRewardVideo(rewarded =>
    {
        if (!rewarded) return;
        GameData.IncreaseGem(GameData.VIDEO_COIN);
        DoAnimIncreaseGem(GameData.VIDEO_COIN);
        TimeFromEventHelper.OnEventExecute(VIDEO_COIN_KEY);
        Count(VIDEO_COIN_COUNT);
        UpdateVideoCoinCount();
    }, "FreeCoinShop");

    /// <summary>Ten coins without an advert and outside the daily allowance (no control is bound to it).</summary>
    public void OnVideo()
    {
        GameData.IncreaseGem(GameData.VIDEO_COIN);
        DoAnimIncreaseGem(GameData.VIDEO_COIN);
    }

    /// <summary>The first press warns of the stars at stake; the next (or the first, with none at stake) gives up.</summary>
    public void OnNoThanksClicked()
    {
        int stars = StateManager.I.StateGame?.StarCount ?? 0;
        if (SadStarparent.SizeDelta.Y != 0f || stars <= 0)
        {
            StateManager.I.ExitPopUp();
            StateManager.I.LoadPopup("Fail");
            return;
        }
        AudioSystem.playEffect(WARNING_SOUND, 1f);
        SadStarQuantity.Value = stars.ToString(CultureInfo.InvariantCulture);
        ShowSadStar();
        NoThanksCanvasgroup.BlocksRaycasts = false;
        Tweens.DelayedCall(NO_THANKS_LOCK, () => NoThanksCanvasgroup.BlocksRaycasts = true).SetTarget(NoThanksCanvasgroup);
    }

    /// <summary>The coin fountain on the coin counter; the caller has already added the coins.</summary>
    public void DoAnimIncreaseGem(int volume) => StartRoutine(C_IncreaseGem(volume));

    public IEnumerator C_IncreaseGem(int volume) =>
        CoinFountain.C_IncreaseGem(volume, (RectTransform)Transform, CoinTemplate, Coin, CoinValue, StateManager.I.Shield);

    /// <summary>Analytics of a continue, by coins or by video.</summary>
    public void OnContinue()
    {
        int continues = Count(CONTINUE_COUNT);
        if (Array.IndexOf(CountedContinues, continues) >= 0) TrackingManager.I.TrackEvent("Continue_" + continues.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The paid continue: the counter runs down to the stock behind the shield, then play goes on.</summary>
    public IEnumerator C_IncreaseGemAndContinue(int volume)
    {
        var states = StateManager.I;
        states.EnableShield();
        int stock = GameData.GetGem();
        long from = (long)stock - volume;
        float start = Time.UnscaledTime;
        for (float t = 0f; t < COUNT_DOWN_SECONDS; t = Time.UnscaledTime - start)
        {
            CoinValue.Value = ((long)(from + (stock - from) * (double)(t / COUNT_DOWN_SECONDS))).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        UpdateCoinText();
        states.DisableShield();
        yield return Wait.Seconds(BEFORE_CONTINUE);
        states.ExitPopUp();
        GameManager.I.OnContinue();
        AudioSystem.playEffect(CONTINUE_SOUND, 1f);
    }

    /// <summary>
    /// The free continue is offered while a video is ready, the tuning allows free continues and today's are
    /// not used up; today's count starts again on a new calendar day.
    /// </summary>
    private static bool OffersFreeContinue()
    {
        int limit = RemoteConfigMgr.optionLimitContinueVideo;
        if (!AdsManager.I.IsRewardAvailable() || limit <= 0) return false;
        int used;
        if (TimeFromEventHelper.MeetConditionToExecuteNextEvent(FREE_CONTINUE))
        {
            PlayerPrefs.SetInt(FREE_CONTINUE_COUNT, 0);
            TimeFromEventHelper.OnEventExecute(FREE_CONTINUE);
            used = 0;
        }
        else
        {
            used = PlayerPrefs.GetInt(FREE_CONTINUE_COUNT, 0);
        }
        return used < limit;
    }

    private void ShowTwoOption()
    {
        DailyFreeLabel.SetActive(true);
        FreePart.SetActive(true);
        VideoReward.GameObject.SetActive(false);
        BackgroundRectTransform.SizeDelta = TimeUpPartSizedeltaFull;
        BackgroundRectTransform.AnchoredPosition = FullPos;
    }

    private void ShowOneOption()
    {
        DailyFreeLabel.SetActive(false);
        AdsManager.I.HideBanner();
        CoinPart.SetActive(true);
        VideoReward.GameObject.SetActive(true);
        BackgroundRectTransform.SizeDelta = TimeUpPartSizedeltaNotFull;
        BackgroundRectTransform.AnchoredPosition = NotFullPos;
    }

    private void OpenShop()
    {
        var states = StateManager.I;
        states.LoadPopup("Shop");
        if (states.FindPopupByName("Shop") != null) return;
        Debug.LogWarning("No 'Shop' popup in this scene: the time-up popup stays as if the shop had closed.");
        UpdateCoinText();
        UpdateVideoCoinCount();
        // Opening the shop hid the top-right buttons; a shop that closes at once shows them again.
        states.StateGame?.ShowTopRightFunctionButton();
        states.StateHome?.ShowTopRightFunctionButton();
    }

    /// <summary>Adds one to a lifetime or daily counter and returns the new value; a counter at the integer limit stays there.</summary>
    private static int Count(string key)
    {
        int value = Math.Max(PlayerPrefs.GetInt(key, 0), 0);
        if (value < int.MaxValue) value++;
        PlayerPrefs.SetInt(key, value);
        return value;
    }
}
