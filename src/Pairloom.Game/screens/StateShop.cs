using System.Globalization;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Shell;
using Tolvane.Ads;

namespace Pairloom.Screens;

/// <summary>
/// The popup "Shop": the player's coins, a free gift every 6 hours, and coins for rewarded videos up to ten a
/// calendar day (an allowance the time-up popup's coin videos share). The banner is hidden while it is open.
/// </summary>
public sealed class StateShop : GameState
{
    public const string FREE_COIN_KEY = "FreeCoin";
    public const string VIDEO_COIN_KEY = StateTimeUp.VIDEO_COIN_KEY;
    public const string VIDEO_COIN_COUNT = StateTimeUp.VIDEO_COIN_COUNT;
    public const int FREE_COIN_HOURS = 6;
    public const string GET_TEXT = "GET";

    public Text FreeCoinTimeText = null!;
    public Text VideoCoinCount = null!;
    public Text VideoTimeText = null!;
    public GameObject VideoImage = null!;
    public Text CoinValue = null!;
    public RectTransform Coin = null!;
    public Shine CoinShiny = null!;
    public Button VideoReward = null!;
    public Button FreeReward = null!;
    public ScrollRect Scroll = null!;
    public ITemplate CoinTemplate = null!;

    // What the texts show now, so a frame that changes nothing formats nothing.
    private int _shownGiftWait = -1;
    private int _shownVideoWait = -1;
    private int _shownVideosLeft = -1;

    public override void OnEnter(bool isAnim)
    {
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        AdsManager.I.HideBanner();
        base.OnEnter(isAnim);
        background.Color = background.Color.WithAlpha(1f);
        CoinValue.Value = GameData.GetGem().ToString(CultureInfo.InvariantCulture);
        ResetVideoAllowanceOnNewDay();
        UpdateVideoCoinCount();
        Scroll.VerticalNormalizedPosition = 1f;
    }

    public override void OnExit(bool isAnim)
    {
        var states = StateManager.I;
        // Over the time-up popup the banner stays hidden: that popup hides it too.
        if (states.StateTimeUp == null || !states.StateTimeUp.Canvas.Enabled) AdsManager.I.ShowBanner();
        _canvasGroup?.FadeTo(0f, durationOut);
        states.StateTimeUp?.UpdateVideoCoinCount();
        base.OnExit(isAnim);
        states.StateGame?.UpdateBoosterUI();
    }

    protected override void Update()
    {
        if (!_canvas.Enabled) return;
        VideoReward.Interactable = AdsManager.I.IsRewardAvailable();
        UpdateFreeGift();
        // The allowance renews at midnight while the shop stays open, as it does on opening.
        ResetVideoAllowanceOnNewDay();
        UpdateVideoCoinCount();
        UpdateVideoAllowance();
    }

    public void OnFreeClicked()
    {
        GameData.IncreaseGem(GameData.FREE_COIN);
        DoAnimIncreaseGem(GameData.FREE_COIN);
        TimeFromEventHelper.OnEventExecute(FREE_COIN_KEY);
    }

    /// <summary>Ten coins for a video watched to its end; a video closed early or not shown changes nothing.</summary>
    public void OnVideoClicked() => AdsManager.I.ShowRewardVideo(rewarded =>
    {
        if (!rewarded) return;
        GameData.IncreaseGem(GameData.VIDEO_COIN);
        DoAnimIncreaseGem(GameData.VIDEO_COIN);
        TimeFromEventHelper.OnEventExecute(VIDEO_COIN_KEY);
        PlayerPrefs.SetInt(VIDEO_COIN_COUNT, Math.Clamp(PlayerPrefs.GetInt(VIDEO_COIN_COUNT, 0), 0, GameData.VIDEO_COIN_PER_DAY) + 1);
        UpdateVideoCoinCount();
    }, "FreeCoinShop");

    public void UpdateVideoCoinCount()
    {
        int left = StateTimeUp.VideoCoinsLeft();
        if (left == _shownVideosLeft && VideoCoinCount.Value.Length > 0) return;
        _shownVideosLeft = left;
        VideoCoinCount.Value = left.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The coin fountain into this popup's counter (the coins are already added); the coin shines once it has counted.</summary>
    public void DoAnimIncreaseGem(int volume) =>
        StartRoutine(CoinFountain.C_IncreaseGem(volume, (RectTransform)Transform, CoinTemplate, Coin, CoinValue, StateManager.I.Shield,
            CoinShiny.Play));

    private void UpdateFreeGift()
    {
        bool ready = TimeFromEventHelper.MeetConditionToExecuteNextEvent(FREE_COIN_KEY, FREE_COIN_HOURS);
        FreeReward.Interactable = ready;
        if (ready)
        {
            _shownGiftWait = -1;
            FreeCoinTimeText.Value = GET_TEXT;
            return;
        }
        ShowClock(FreeCoinTimeText, TimeSpan.FromHours(FREE_COIN_HOURS) - TimeFromEventHelper.TimeFromEvent(FREE_COIN_KEY), ref _shownGiftWait);
    }

    private void UpdateVideoAllowance()
    {
        bool left = StateTimeUp.VideoCoinsLeft() > 0;
        VideoCoinCount.Transform.Parent!.GameObject.SetActive(left);
        VideoTimeText.GameObject.SetActive(!left);
        VideoImage.SetActive(left);
        if (left) return;
        VideoReward.Interactable = false;
        ShowClock(VideoTimeText, TimeFromEventHelper.TimeToNewDay(VIDEO_COIN_KEY), ref _shownVideoWait);
    }

    /// <summary>A new calendar day since the last coin video (or none ever) gives the day's allowance back.</summary>
    private static void ResetVideoAllowanceOnNewDay()
    {
        if (TimeFromEventHelper.MeetConditionToExecuteNextEvent(VIDEO_COIN_KEY)) PlayerPrefs.DeleteKey(VIDEO_COIN_COUNT);
    }

    /// <summary>Shows <paramref name="wait"/> as hh:mm:ss, formatting only when its whole second changes.</summary>
    private static void ShowClock(Text text, TimeSpan wait, ref int shownSeconds)
    {
        if (wait < TimeSpan.Zero) wait = TimeSpan.Zero;
        int seconds = (int)wait.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        text.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }
}
