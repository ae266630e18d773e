using System.Collections;
using System.Globalization;
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Services.Haptics;
using Pairloom.Shell;
using Tolvane.Ads;
using Tolvane.Analytics;

namespace Pairloom.Screens;

/// <summary>
/// The popup "StarMultiple" after a won level from the third on: the level's stars and a marker sweeping
/// over a scale of multipliers. A plain claim takes the stars as they are; a claim with a video multiplies
/// them by the value under the marker at the press. The stars go to the star chest; then the clear popup,
/// or the new-pack progress when a pack has just been earned.
/// </summary>
public sealed class StateStarMultiple : GameState
{
    public const string INDICATOR_ID = "Indicator";
    public const string OPEN_SOUND = "Sound -008";
    public const string COUNT_SOUND = "Sound -009";
    public const string STAR_VIDEO_3_COUNT = "starVideo3Count";

    private const float SWEEP_SECONDS = 1f;
    private const int FLYING_STARS = 10;
    private const float STAR_SIZE = 90f;
    private const float STAR_START_Y = -200f;
    private const float STAR_BURST_SECONDS = 0.3f;
    private const float STAR_STAGGER = 0.02f;
    private const float STAR_FLIGHT_SECONDS = 0.5f;
    private const float STAR_LAND_SECONDS = 0.2f;
    private const float COUNT_SECONDS = 0.3f;

    /// <summary>The right edge of each band of the scale, as a fraction of its width, and the band's multiplier.</summary>
    public static readonly (float UpTo, int Multiplier)[] Bands =
    [
        (0.12116317f, 2), (0.24717286f, 3), (0.40387723f, 4), (0.5961228f, 5), (0.7528271f, 4), (0.8788368f, 3), (float.PositiveInfinity, 2),
    ];

    private static readonly int[] CountedStarVideo3 = [2, 3, 4, 5, 9];

    public Button ButtonMultiple = null!;
    public Text TextMultiple = null!;
    public Text TextStarQuanlity = null!;
    public RectTransform Indicator = null!;

    /// <summary>The scale's x extent; only its y is used.</summary>
    public Vector2 Limit = new(-310f, 310f);

    /// <summary>The x positions between which the marker sweeps.</summary>
    public Vector2 MoveLimit = new(-267f, 267f);

    public ITemplate StarTemplate = null!;

    /// <summary>Where the flying stars land (the star counter's icon).</summary>
    public RectTransform StarTargetl = null!;

    /// <summary>The multiplier of the last video claim, or 1 after a plain claim; 0 until one is made in this opening.</summary>
    public int ClaimedMultiplier { get; private set; }

    public override void OnEnter(bool isAnim)
    {
        Tweens.Kill(INDICATOR_ID);
        ClaimedMultiplier = 0;
        Indicator.AnchoredPosition = new Vector2(MoveLimit.X, Indicator.AnchoredPosition.Y);
        Indicator.AnchorPosX(MoveLimit.Y, SWEEP_SECONDS).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(INDICATOR_ID);
        AudioSystem.playEffect(OPEN_SOUND, 1f);
        TextStarQuanlity.Value = Stars().ToString(CultureInfo.InvariantCulture);
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        Tweens.Kill(INDICATOR_ID); // the sweep has no one to show it to
    }

    protected override void Update()
    {
        if (_canvas == null || !_canvas.Enabled) return;
        ButtonMultiple.Interactable = AdsManager.I.IsRewardAvailable();
        TextMultiple.Value = ClaimText(MultipleIndex());
    }

    public static string ClaimText(int multiplier) => "CLAIM x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>The multiplier under the marker.</summary>
    public int MultipleIndex() => MultiplierAt((Indicator.AnchoredPosition.X + Limit.Y) / (2f * Limit.Y));

    /// <summary>The multiplier of the band holding <paramref name="fraction"/> of the scale's width.</summary>
    public static int MultiplierAt(float fraction)
    {
        foreach (var (upTo, multiplier) in Bands)
            if (fraction <= upTo) return multiplier;
        return Bands[^1].Multiplier; // not a number
    }

    public void OnClaimClicked()
    {
        ClaimedMultiplier = 1;
        GameData.IncreaseStarChestProgress(Stars());
        GameData.IncreaseStarMultipleCount(1);
        StateManager.I.ExitPopUp();
        DecideWhereToGo();
    }

    /// <summary>The marker stops at the press; a watched video multiplies the stars, anything else lets it sweep on.</summary>
    public void OnMultipleClaimClicked()
    {
        Tweens.Pause(INDICATOR_ID);
        AdsManager.I.ShowRewardVideo(rewarded =>
        {
            if (!rewarded)
            {
                Tweens.Play(INDICATOR_ID);
                return;
            }
            StateManager.I.EnableShield();
            int multiplier = MultipleIndex();
            ClaimedMultiplier = multiplier;
            GameData.IncreaseStarChestProgress((int)Math.Min((long)multiplier * Stars(), int.MaxValue));
            GameData.ResetStarMultipleCount();
            TrackVideoClaim(multiplier);
            StartRoutine(AfterMultiple(multiplier));
        }, "StarMultiple");
    }

    /// <summary>Ten stars burst out and fly into the counter, which then counts up to the multiplied stars.</summary>
    public IEnumerator AfterMultiple(int temp)
    {
        StateManager.I.EnableShield();
        yield return Wait.Realtime(0.01f);
        for (int i = 0; i < FLYING_STARS; i++) FlyStar(i);
        yield return Wait.Realtime(0.7f);

        AudioSystem.playEffect(COUNT_SOUND, 1f);
        int stars = Stars();
        long total = (long)temp * stars;
        float start = Time.UnscaledTime;
        for (float t = 0f; t < COUNT_SECONDS; t = Time.UnscaledTime - start)
        {
            TextStarQuanlity.Value = ((long)(stars + (total - stars) * (double)(t / COUNT_SECONDS))).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        TextStarQuanlity.Value = total.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Realtime(0.6f);
        StateManager.I.ExitPopUp();
        DecideWhereToGo();
    }

    /// <summary>After the stars: the pack progress moves on, and the pack's popups come when it is earned, else the clear popup.</summary>
    public static void DecideWhereToGo()
    {
        var states = StateManager.I;
        if (!NewPackController.HasPackToUnlock())
        {
            states.LoadPopup("Clear");
            return;
        }
        NewPackController.IncreaseLevelProgressUnlockPack();
        states.LoadPopup(NewPackController.GetLevelProgressUnlockPack() < NewPackController.LevelsToUnlockNewPack() ? "Clear" : "NewPackProgress");
    }

    private static int Stars() => Math.Max(StateManager.I.StateGame?.StarCount ?? 0, 0);

    private static void TrackVideoClaim(int multiplier)
    {
        if (multiplier is 3 or 4 or 5) TrackingManager.I.TrackEvent("ua_claim_star_video_" + multiplier.ToString(CultureInfo.InvariantCulture));
        if (multiplier != 3) return;
        int count = Math.Max(PlayerPrefs.GetInt(STAR_VIDEO_3_COUNT, 0), 0);
        PlayerPrefs.SetInt(STAR_VIDEO_3_COUNT, count == int.MaxValue ? count : count + 1);
        if (Array.IndexOf(CountedStarVideo3, count) >= 0) TrackingManager.I.TrackEvent("StarVideo3_" + (count + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>One star: out of the popup's middle to a random point, then into the star counter.</summary>
    private void FlyStar(int i)
    {
        var star = GPoolManager.I.Spawn(StarTemplate);
        if (star?.Transform is not RectTransform rect)
        {
            if (star != null) GPoolManager.I.Despawn(star);
            return;
        }
        star.SetActive(true);
        rect.Kill();
        var pooledSize = rect.SizeDelta; // the HUD's stars come from the same pool

        rect.SetParent(Transform, worldPositionStays: false);
        rect.LocalScale = Vector3.One;
        rect.SizeDelta = new Vector2(STAR_SIZE, STAR_SIZE);
        rect.AnchoredPosition = new Vector2(0f, STAR_START_Y);
        var burst = new Vector2(Rng.Range(-150, 150), Rng.Range(-150, 150));
        rect.AnchorPosTo(rect.AnchoredPosition + burst, STAR_BURST_SECONDS).SetUpdate(unscaled: false);
        rect.MoveTo(StarTargetl.Position, STAR_FLIGHT_SECONDS).SetDelay(STAR_BURST_SECONDS + STAR_STAGGER * i).SetEase(Ease.InBack)
            .SetUpdate(unscaled: false).OnComplete(() =>
            {
                VibrateManager.I.Haptic(HapticType.LightImpact);
                rect.SizeDeltaTo(StarTargetl.SizeDelta, STAR_LAND_SECONDS).SetUpdate(unscaled: false)
                    .OnComplete(() =>
                    {
                        rect.SizeDelta = pooledSize;
                        GPoolManager.I.Despawn(star);
                    });
            });
    }
}
