using System.Globalization;
using System.Numerics;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;
using Tolvane.Analytics;
using Tolvane.CloudService;

namespace Pairloom.Screens;

/// <summary>
/// The full screen "Home": the next level and the play button, the player's coins, and the two chests: the
/// level chest, due every five levels, and the star chest, full at 1000 stars. A due or full chest pulses
/// and opens. From here the player also reaches the shop, the settings and the leaderboard; the back key
/// quits the app.
/// </summary>
public sealed class StateHome : GameState
{
    /// <summary>The play view appears before the level asks for its pile.</summary>
    public const float PLAY_DELAY = 0.5f;

    public const float CHEST_PULSE_SCALE = 1.07f;
    public const float CHEST_PULSE_SECONDS = 0.5f;

    private const float SETTING_FADE_SECONDS = 0.3f;
    private const float LEADERBOARD_SLIDE_SECONDS = 0.3f;
    private const float ENTRY_SCALE = 0.9f;
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    /// <summary>The settings button's picture, faded as a whole (it is drawn from a lip, a face and a glyph).</summary>
    public CanvasGroup ImageSetting = null!;

    /// <summary>The leaderboard button's container, anchored at the middle of the left edge.</summary>
    public RectTransform TransformLeaderboard = null!;

    public GbuttonPlay? GbuttonPlay;
    public Text TextLevel = null!;
    public GameObject? TRButton;
    public Text CoinQuanlity = null!;
    public Text TextLevelChestProgress = null!;
    public Text TextStarChestProgress = null!;
    public Image ImageProgressLevel = null!;
    public Image ImageProgressStar = null!;
    public Button ButtonLevelChest = null!;
    public Button ButtonStarChest = null!;
    public GameObject LevelChestIncompletePart = null!;
    public GameObject LevelChestCompletePart = null!;
    public GameObject StarChestInconpletePart = null!;
    public GameObject StarChestCompletePart = null!;
    public Sequence? SequenceLevelChest;
    public Sequence? SequenceStarChest;
    public RectTransform LevelChestImage = null!;
    public RectTransform StarChestImage = null!;

    /// <summary>Where the coins of the coin fountain fly to.</summary>
    public RectTransform Coin = null!;

    public ITemplate CoinTemplate = null!;

    public override void OnEnter(bool isAnim)
    {
        ApplyRemoteLevelOverride();
        ObjectLoader.I.WarmForLevel(GameManager.I.CurrentLevel + 1);
        GameManager.I.IsStarted = false;
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        TextLevel.Value = "LEVEL " + (GameData.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture);
        if (GbuttonPlay != null) GbuttonPlay.IsClicked = false;

        ImageSetting.Alpha = 0f;
        ImageSetting.Kill();
        ImageSetting.FadeTo(1f, SETTING_FADE_SECONDS);
        if (isAnim)
        {
            TransformLeaderboard.Show(eDirection.Left, LeftMiddle, LeftMiddle, null, null, Ease.OutCirc, LEADERBOARD_SLIDE_SECONDS, 0f);
            moveablePanel.Kill();
            moveablePanel.LocalScale = new Vector3(ENTRY_SCALE);
            moveablePanel.ScaleTo(1f, durationIn);
        }
        else
        {
            moveablePanel.AnchorMin = _anchorMin;
            moveablePanel.AnchorMax = _anchorMax;
        }
        UpdateCoinQuanlity();
        UpdateProgressChest();
    }

    public override void OnExit(bool isAnim)
    {
        ImageSetting.Kill();
        ImageSetting.FadeTo(0f, SETTING_FADE_SECONDS);
        TransformLeaderboard.Hide(eDirection.Left, LeftMiddle, LeftMiddle, null, Ease.InCirc, null, 0f, LEADERBOARD_SLIDE_SECONDS);
        _canvasGroup?.FadeTo(0f, durationOut);
    }

    public override void OnKeyBack() => Application.Quit();

    /// <summary>Play: the board goes to its play position, the in-game screen comes in, and the level starts half a second later.</summary>
    public void OnPlayClicked()
    {
        var states = StateManager.I;
        if (states.IsBusy || states.CurrentState != this) return; // a second tap while the screens switch
        var game = GameManager.I;
        states.EnableShield();
        game.StarGate?.OnHomeToGame(0.3f);
        game.ClockController?._Reset();
        Tweens.DelayedCall(PLAY_DELAY, game.OnPlayClicked);
        states.LoadState("Game");
    }

    public void OnShopClicked() => StateManager.I.LoadPopup("Shop");

    public void OnSettingClicked() => StateManager.I.LoadPopup("Setting");

    /// <summary>The leaderboard button; returning from the leaderboard screen should not bring an advert.</summary>
    public void OnLeaderboardClicked()
    {
        Telemetry.GameEventLog.sessionFlag = false;
        GameServicesMgr.ShowLeaderboardsUI();
    }

    /// <summary>The popup opens first, so it knows its chest; the chest's progress starts again at once.</summary>
    public void OnStarChestClicked()
    {
        StateOpenChest.IsStarChest = true;
        StateManager.I.LoadPopup("OpenChest");
        GameData.ResetStarChestProgress();
        UpdateProgressChest();
    }

    public void OnLevelChestClicked()
    {
        StateOpenChest.IsStarChest = false;
        StateManager.I.LoadPopup("OpenChest");
        GameData.OnClaimLevelChest();
        UpdateProgressChest();
    }

    public void UpdateCoinQuanlity() => CoinQuanlity.Value = GameData.GetGem().ToString(CultureInfo.InvariantCulture);

    /// <summary>Both chests' counts and bars; a due or full chest pulses, shows its ready look and opens.</summary>
    public void UpdateProgressChest()
    {
        int level = GameData.GetCurrentLevel();
        int due = GameData.LEVEL_CHEST_REWARD_TIME * GameData.GetLevelChestRewardNext();
        int stars = GameData.GetStarChestProgress();
        // The levels of this chest's five so far, as the bar shows them: a chest left unclaimed stays full.
        int span = GameData.LEVEL_CHEST_REWARD_TIME;
        int reached = Math.Clamp(level - due + span + 1, 0, span);
        TextLevelChestProgress.Value = Progress(reached, span);
        TextStarChestProgress.Value = Progress(stars, GameData.STAR_CHEST_REWARD_TIME);
        ImageProgressLevel.FillAmount = reached / (float)span;
        ImageProgressStar.FillAmount = stars / (float)GameData.STAR_CHEST_REWARD_TIME;

        SequenceStarChest = ShowChest(SequenceStarChest, StarChestImage, ButtonStarChest, StarChestCompletePart, StarChestInconpletePart,
            stars == GameData.STAR_CHEST_REWARD_TIME);
        SequenceLevelChest = ShowChest(SequenceLevelChest, LevelChestImage, ButtonLevelChest, LevelChestCompletePart, LevelChestIncompletePart,
            level + 1 >= due);
    }

    public void ShowTopRightFunctionButton() => TRButton?.SetActive(true);

    public void HideTopRightFunctionButton() => TRButton?.SetActive(false);

    /// <summary>A chest's reward: adds the coins to the stock, and they fly into the coin counter behind the input shield.</summary>
    public void DoAnimIncreaseGem(int volume)
    {
        GameData.IncreaseGem(volume);
        StartRoutine(CoinFountain.C_IncreaseGem(volume, (RectTransform)Transform, CoinTemplate, Coin, CoinQuanlity, StateManager.I.Shield));
    }

    /// <summary>
    /// The remote value "id,level,key" moves the player with that sign-in id to that level once per key:
    /// the saved level goes, the level chest starts again, and the key is marked.
    /// </summary>
    private static void ApplyRemoteLevelOverride()
    {
        var value = RemoteConfigMgr.customData;
        if (string.IsNullOrEmpty(value)) return;
        var parts = value.Split(',');
        if (parts.Length != 3) return;
        // Before sign-in the id is empty, and an empty id in the value would otherwise match every player.
        if (PlayerPrefs.GetInt(parts[2], 0) != 0 || parts[0].Length == 0 || parts[0] != CloudAuth.userID) return;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) return;
        if (level < 0 || level >= GameData.MAX_LEVEL)
        {
            Debug.LogWarning($"The remote level override asks for {LogLine.Cut(parts[1], 20)} levels cleared; " +
                $"the level shown would not be 1 to {GameData.MAX_LEVEL}, so it is not applied.");
            return;
        }
        GameManager.I.ClearSaveGame();
        GameData.ForceUpdateLevel(level);
        GameData.ResetLevelChestProgress();
        PlayerPrefs.SetInt(parts[2], 1);
    }

    private static Sequence? ShowChest(Sequence? pulse, RectTransform image, Button button, GameObject complete, GameObject incomplete, bool ready)
    {
        pulse?.Kill();
        image.LocalScale = Vector3.One;
        button.Interactable = ready;
        complete.SetActive(ready);
        incomplete.SetActive(!ready);
        if (!ready) return null;
        return Tweens.Sequence().Append(image.ScaleTo(CHEST_PULSE_SCALE, CHEST_PULSE_SECONDS)).SetLoops(-1, LoopType.Yoyo);
    }

    private static string Progress(int count, int total) =>
        count.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
}
