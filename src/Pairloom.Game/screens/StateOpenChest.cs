using System.Globalization;
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Shell;
using Tolvane.Analytics;

namespace Pairloom.Screens;

/// <summary>
/// The popup "OpenChest" from the home screen: the chest shakes, opens and shows a random reward of coins
/// and boosters; claiming adds the boosters and sends the coins flying into the home screen's counter. Both
/// chests give the same kind of reward; only their pictures and their analytics event differ.
/// </summary>
public sealed class StateOpenChest : GameState
{
    public const string OPEN_SOUND = "Decide";
    public const int MIN_COINS = 6;
    public const int MAX_COINS = 19;

    private const float SHAKE_DELAY = 0.5f;
    private const float SHAKE_SECONDS = 0.3f;
    private const float OPEN_DELAY = 0.65f;
    private const float REVEAL_SECONDS = 0.2f;
    private const float REWARD_HEIGHT = 100f;

    /// <summary>The reward block's width by <see cref="caseIndex"/> (1: both boosters; 2, 3: one).</summary>
    public static readonly float[] RewardWidths = [0f, 790f, 570f, 570f];

    /// <summary>The chest being opened: the star chest when true, the level chest when false.</summary>
    public static bool IsStarChest;

    public Image ImageChest = null!;
    public Sprite? LevelChestClose;
    public Sprite? LevelChestOpen;
    public Sprite? StarChestClose;
    public Sprite? StarChestOpen;
    public CanvasGroup CanvasGroupReward = null!;
    public Text TextCoinQuanlity = null!;
    public Text TextHintQuanlity = null!;
    public Text TextFreezeQuanlity = null!;
    public int coinReward;
    public int caseIndex = 1;

    /// <summary>The reward has been claimed in this opening (the claim button is the only way out, and counts once).</summary>
    public bool Claimed { get; private set; }

    public override void OnEnter(bool isAnim)
    {
        base.OnEnter(isAnim);
        Claimed = false;
        bool star = IsStarChest;
        ImageChest.Sprite = star ? StarChestClose : LevelChestClose;
        var reward = (RectTransform)CanvasGroupReward.Transform;
        Tweens.KillTarget(reward);
        reward.LocalScale = Vector3.Zero;
        var chest = ImageChest.RectTransform;
        chest.Kill(complete: true);
        chest.PunchScale(new Vector3(0f, -0.3f, 0f), SHAKE_SECONDS, 10, 1f).SetDelay(SHAKE_DELAY);
        Tweens.DelayedCall(OPEN_DELAY, () =>
        {
            AudioSystem.playEffect(OPEN_SOUND, 1f);
            ImageChest.Sprite = star ? StarChestOpen : LevelChestOpen;
            reward.ScaleTo(1f, REVEAL_SECONDS);
        }).SetTarget(reward);

        coinReward = Rng.Range(MIN_COINS, MAX_COINS + 1);
        TextCoinQuanlity.Value = "+" + coinReward.ToString(CultureInfo.InvariantCulture);
        caseIndex = Rng.Range(1, 4);
        ShowRewardRows();
    }

    /// <summary>The boosters of the reward, then the coins fly home; once per opening.</summary>
    public void OnClaimClick()
    {
        if (Claimed) return;
        Claimed = true;
        var (hints, freezes) = Boosters(caseIndex);
        if (freezes > 0) GameData.IncreaseFreeze(freezes);
        if (hints > 0) GameData.IncreaseHint(hints);
        StateManager.I.ExitPopUp();
        StateManager.I.StateHome?.DoAnimIncreaseGem(coinReward);
        TrackingManager.I.TrackEvent(IsStarChest ? "ClaimStarChest" : "ClaimLevelChest");
    }

    /// <summary>Hints and freezes of each reward case.</summary>
    public static (int Hints, int Freezes) Boosters(int caseIndex) => caseIndex switch
    {
        1 => (1, 1),
        2 => (2, 0),
        3 => (0, 2),
        _ => (0, 0),
    };

    private void ShowRewardRows()
    {
        var (hints, freezes) = Boosters(caseIndex);
        var hintRow = (RectTransform)TextHintQuanlity.Transform.Parent!;
        var freezeRow = (RectTransform)TextFreezeQuanlity.Transform.Parent!;
        hintRow.GameObject.SetActive(hints > 0);
        freezeRow.GameObject.SetActive(freezes > 0);
        if (hints > 0) TextHintQuanlity.Value = "+" + hints.ToString(CultureInfo.InvariantCulture);
        if (freezes > 0) TextFreezeQuanlity.Value = "+" + freezes.ToString(CultureInfo.InvariantCulture);
        // The coins stand at the block's left end and the last booster at its right end; with two boosters
        // the hint takes the middle.
        hintRow.AnchorMin = hintRow.AnchorMax = hintRow.Pivot = freezes > 0 ? new Vector2(0.5f, 0.5f) : new Vector2(1f, 0.5f);
        hintRow.AnchoredPosition = Vector2.Zero;
        ((RectTransform)CanvasGroupReward.Transform).SizeDelta = new Vector2(RewardWidths[Math.Clamp(caseIndex, 1, 3)], REWARD_HEIGHT);
    }
}
