/*
 * Plays a timed bar animation that starts in OnEnter and needs no input. The bar is drawn one
 * level behind the stored progress, then a delayed tween carries it to the current value through
 * ShowProgress, which sets fill and text together. The pack data changes before that tween starts,
 * so the animation only replays values already read.
 */
using System.Numerics;
using Pairloom.Content;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>
/// The popup "NewPackProgress" when a cleared level completes the way to the next object pack: it unlocks
/// the pack at once (closing the app now keeps it), fills the bar to full, and hands over to "NewPack".
/// </summary>
public sealed class StateNewPackProgress : GameState
{
    private const float BAR_HEIGHT = 150f;
    private const float GROW_SECONDS = 0.3f;
    private const float FILL_DELAY = 1f;
    private const float FILL_SECONDS = 1f;
    /// <summary>
    /// Counted from entry, so it must stay above FILL_DELAY + FILL_SECONDS: 1 + 1 = 2 s leaves the
    /// finished bar on view for 0.2 s.
    /// </summary>
    private const float HAND_OVER = 2.2f;

    public RectTransform ProgressParent = null!;
    public CanvasGroup ProgressCvg = null!;
    public Image ProgressImage = null!;
    public Text ProgressText = null!;

    protected override void Start() => ProgressParent.SizeDelta = new Vector2(0f, 10f);

    public override void OnEnter(bool isAnim)
    {
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        base.OnEnter(isAnim);
        ShowProgress(Fraction(NewPackController.GetLevelProgressUnlockPack() - 1, NewPackController.LevelsToUnlockNewPack()));

        Tweens.KillTarget(ProgressParent);
        ProgressParent.SizeDelta = Vector2.Zero;
        ProgressCvg.Alpha = 0f;
        ProgressParent.SizeDeltaTo(new Vector2(0f, BAR_HEIGHT), GROW_SECONDS);
        // The delay equals the growth time, so the fade begins once the bar has its full height.
        ProgressCvg.FadeTo(1f, GROW_SECONDS).SetDelay(GROW_SECONDS);

        // Both values are read before UnlockPack, which resets the progress; the tween below would
        // otherwise start from the wrong place. With 5 of 5 levels it runs from 0.8 to 1.
        int progress = NewPackController.GetLevelProgressUnlockPack();
        int need = NewPackController.LevelsToUnlockNewPack();
        if (Fraction(progress, need) >= 1f && NewPackController.HasPackToUnlock()) UnlockPack();
        Tweens.VirtualFloat(Fraction(progress - 1, need), Fraction(progress, need), FILL_SECONDS, ShowProgress).SetDelay(FILL_DELAY).SetTarget(ProgressParent);
        // Shares its target with the fill tween, so KillTarget on the next entry cancels both if
        // they are still pending.
        Tweens.DelayedCall(HAND_OVER, () =>
        {
            StateManager.I.ExitPopUp();
            StateManager.I.LoadPopup("NewPack");
        }).SetTarget(ProgressParent);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        _canvasGroup?.FadeTo(0f, durationOut);
    }

    /// <summary>The next pack becomes the catalogue's new pack.</summary>
    private static void UnlockPack()
    {
        NewPackController.ResetLevelProgressUnlockPack();
        NewPackController.IncreaseTotalPackUnlocked();
        NewPackController.OnPackUnlock(GameManager.I.currentLevel);
        // Read after the increase, so it counts the new pack; the count is one-based, making pack
        // 1 index 0 of packNames.
        int unlocked = NewPackController.GetTotalPackUnlocked();
        if (unlocked >= 1 && unlocked <= NewPackController.packNames.Count)
            ObjectLoader.I.UpDateTempTemplates(NewPackController.packNames[unlocked - 1]);
    }

    /// <summary>Levels over levels needed, kept within the bar.</summary>
    private static float Fraction(int levels, int need) => need <= 0 ? 1f : Math.Clamp(levels / (float)need, 0f, 1f);

    private void ShowProgress(float value)
    {
        ProgressImage.FillAmount = value;
        ProgressText.Value = StateClear.Percent(value);
    }
}
