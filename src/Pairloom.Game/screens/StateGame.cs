using System.Collections;
using System.Globalization;
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>
/// The full screen "Game": the HUD over the board. It shows the level, the clock's bar, the pause button,
/// the hint and freeze boosters with their stocks, the combo bar and the level's stars; every star earned
/// flies along a curve into the star counter and only counts once it lands. The back key here is the pause
/// button.
/// </summary>
public sealed class StateGame : GameState
{
    public const string STAR_SOUND = "Put";
    public const string TIME_STAR_SOUND = "Counter_one_shot";

    /// <summary>Levels cleared before the hint unlocks (it does from the fifth level on).</summary>
    public const int HINT_UNLOCK_AFTER = 3;

    /// <summary>Levels cleared before the freeze unlocks (it does from the tenth level on).</summary>
    public const int FREEZE_UNLOCK_AFTER = 8;

    private const float SLIDE_SECONDS = 1f;
    private const float FADE_IN_SECONDS = 0.3f;
    private const float FADE_IN_DELAY = 0.5f;
    private const float FADE_OUT_SECONDS = 0.1f;
    private const float PAUSE_FADE_SECONDS = 0.3f;
    private const float MATCH_STAR_SECONDS = 1f;
    private const float TIME_STAR_SECONDS = 0.5f;
    private const float STAR_START_SCALE = 2f;
    private const float STAR_SCALE_SECONDS = 1f;
    private const float STAR_STAGGER = 0.5f;
    private const float LANDING_PUNCH = 0.1f;
    private const float LANDING_PUNCH_SECONDS = 0.1f;

    // Where each kind of star's curve bends, in reference pixels from its start: a match star swings out
    // down and to the left of the slots, a time star dips under the clock.
    private static readonly Vector2 MatchStarBend = new(-300f, -300f);
    private static readonly Vector2 TimeStarBend = new(0f, -200f);

    public ComboBar? ComboBar;

    /// <summary>Booster stocks; each sits on a badge (the text's parent) shown only with a stock.</summary>
    public Text HintQuanlity = null!;
    public Text FreezeQuanlity = null!;

    public Text StarQuanlity = null!;
    public Button ButtonHint = null!;
    public Button ButtonFreeze = null!;

    /// <summary>The hint's looks: [0] locked, [1] unlocked.</summary>
    public GameObject[] Hints = [];

    /// <summary>The freeze's looks: [0] locked, [1] unlocked.</summary>
    public GameObject[] Freeze = [];

    /// <summary>The booster area, faded in and out as a whole.</summary>
    public CanvasGroup BoosterCanvasGroup = null!;

    public CanvasGroup ComboCanvasGroup = null!;
    public Text TextLevel = null!;

    /// <summary>The pause button's picture, faded as a whole (it is drawn from a lip, a face and a glyph).</summary>
    public CanvasGroup ImagePause = null!;

    public RectTransform TransformTextLevel = null!;
    public RectTransform TransformTimeProgress = null!;

    /// <summary>Where the stars of a match start.</summary>
    public RectTransform RectStart = null!;

    /// <summary>Where the stars for time left start.</summary>
    public RectTransform RectStart01 = null!;

    /// <summary>The star counter's icon, where every star lands.</summary>
    public RectTransform RectTo = null!;

    /// <summary>The flying star.</summary>
    public ITemplate Star = null!;

    public Vector2 TransformTextLevelAnchorMin;
    public Vector2 TransformTextLevelAnchorMax;
    public Vector2 TransformTimeProgressAnchorMin;
    public Vector2 TransformTimeProgressAnchorMax;

    public GameObject? TRButton;

    /// <summary>Stars that have landed in the counter in the current level.</summary>
    public int StarCount;

    /// <summary>Stars earned in this level that have not landed yet (still waiting to leave, or in flight).</summary>
    public int StarsOnTheWay { get; private set; }

    protected override void Start()
    {
        TransformTextLevelAnchorMin = TransformTextLevel.AnchorMin;
        TransformTextLevelAnchorMax = TransformTextLevel.AnchorMax;
        TransformTimeProgressAnchorMin = TransformTimeProgress.AnchorMin;
        TransformTimeProgressAnchorMax = TransformTimeProgress.AnchorMax;
        BoosterCanvasGroup.Alpha = 0f;
        BoosterCanvasGroup.BlocksRaycasts = false;
    }

    public override void OnEnter(bool isAnim)
    {
        BoosterCanvasGroup.Kill();
        BoosterCanvasGroup.FadeTo(1f, FADE_IN_SECONDS).SetDelay(FADE_IN_DELAY).OnComplete(() => BoosterCanvasGroup.BlocksRaycasts = true);
        TextLevel.Value = LevelText();

        ImagePause.Alpha = 0f;
        ImagePause.Kill();
        ImagePause.FadeTo(1f, PAUSE_FADE_SECONDS);

        ComboCanvasGroup.Alpha = 0f;
        ComboCanvasGroup.Kill();
        ComboCanvasGroup.FadeTo(1f, FADE_IN_SECONDS).SetDelay(FADE_IN_DELAY);

        TransformTextLevel.Show(eDirection.Left, TransformTextLevelAnchorMin, TransformTextLevelAnchorMax, null, null, Ease.OutCirc, SLIDE_SECONDS, 0f);
        // The first level has no clock.
        if (GameData.GetCurrentLevel() != 0) ShowTimeProgress();
        else TransformTimeProgress.HideNoAnim(eDirection.Top, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax);
        UpdateBoosterUI();
    }

    public override void OnExit(bool isAnim)
    {
        BoosterCanvasGroup.BlocksRaycasts = false;
        BoosterCanvasGroup.Kill();
        BoosterCanvasGroup.FadeTo(0f, FADE_OUT_SECONDS);
        ImagePause.Kill();
        ImagePause.FadeTo(0f, PAUSE_FADE_SECONDS);
        ComboCanvasGroup.Kill();
        ComboCanvasGroup.FadeTo(0f, FADE_OUT_SECONDS);
        TransformTextLevel.Hide(eDirection.Left, TransformTextLevelAnchorMin, TransformTextLevelAnchorMax, null, Ease.InCirc, null, 0f, durationIn);
        if (GameManager.I.currentLevel != 0)
            TransformTimeProgress.Hide(eDirection.Top, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax, null, Ease.InCirc, null, 0f, durationIn);
    }

    public override void OnKeyBack() => OnPauseClicked();

    /// <summary>
    /// Pauses and saves the level; refused while the pile pours or a match animation runs. Without a pause
    /// popup to resume from, nothing is paused: the level simply goes on.
    /// </summary>
    public void OnPauseClicked()
    {
        var game = GameManager.I;
        if (game.IsSpawning || GameManager.disablePause) return;
        if (StateManager.I.FindPopupByName("Pause") == null)
        {
            StateManager.I.LoadPopup("Pause"); // announced and logged; it changes nothing
            return;
        }
        ComboBar.PauseComboBar();
        StateManager.I.LoadPopup("Pause");
        game.OnPause();
        game.CheckAndSaveGame();
    }

    public void OnHintClicked()
    {
        if (GameData.GetHint() <= 0 || !GameManager.I.CanUseBooster()) return;
        TutorialManager.I.CheckTutorialOnUseBoosterHint();
        GameData.IncreaseHint(-1);
        GameManager.I.OnHint();
        UpdateBoosterUI();
    }

    public void OnFreezeTimeClicked()
    {
        var game = GameManager.I;
        if (GameData.GetFreeze() <= 0 || (game.ClockController?.IsFreeze ?? false) || !game.CanUseBooster()) return;
        TutorialManager.I.CheckTutorialOnUseBoosterFreeze();
        GameData.IncreaseFreeze(-1);
        UpdateBoosterUI();
        game.OnFreeze();
    }

    public void OnHintChange() => UpdateBoosterUI();

    public void OnFreezeChange() => UpdateBoosterUI();

    /// <summary>
    /// Shows each booster locked until its level, then unlocked; it can be pressed, and shows its stock on a
    /// badge, only while the stock lasts.
    /// </summary>
    public void UpdateBoosterUI()
    {
        int cleared = GameData.GetCurrentLevel();
        ShowBooster(Hints, ButtonHint, HintQuanlity, cleared > HINT_UNLOCK_AFTER, GameData.GetHint());
        if (cleared > HINT_UNLOCK_AFTER && GameData.ShouldShowHintBoosterAnim()) GameData.ShowHintBoosterAnim();
        ShowBooster(Freeze, ButtonFreeze, FreezeQuanlity, cleared > FREEZE_UNLOCK_AFTER, GameData.GetFreeze());
        if (cleared > FREEZE_UNLOCK_AFTER && GameData.ShouldShowFreezeBoosterAnim()) GameData.ShowFreezeBoosterAnim();
    }

    /// <summary>Slides the clock's bar in from above (the next level after the first, from the clear and rating popups).</summary>
    public void ShowTimeProgress() =>
        TransformTimeProgress.Show(eDirection.Top, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax, null, null, Ease.OutCirc, SLIDE_SECONDS, 0f);

    public void UpdateLevelText()
    {
        TextLevel.Value = LevelText();
        UpdateBoosterUI();
    }

    public void ShowTopRightFunctionButton() => TRButton?.SetActive(true);

    public void HideTopRightFunctionButton() => TRButton?.SetActive(false);

    public void UpdateStarQuanlityText() => StarQuanlity.Value = StarCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A level starts or is restored: no stars yet, the lesson reset, the combo bar only where it plays.</summary>
    public void OnStartNewLevel()
    {
        TutorialManager.I.ResetTut();
        StarCount = 0;
        UpdateStarQuanlityText();
        if (ComboBar == null) return;
        bool combo = GameManager.I.currentLevel >= 2 && RemoteConfigMgr.EnableCombo;
        ComboBar.GameObject.SetActive(combo);
        if (combo) ComboBar.ResetCombo();
    }

    /// <summary>
    /// A match is worth max(combo index, 2) − 1 stars; they leave the slots one after another, faster at a
    /// higher combo, each after the first with a click. Nothing once the level is torn down.
    /// </summary>
    public void OnMatch()
    {
        if (!GameManager.isStart) return;
        int combo = Math.Max(ComboBar?.ComboIndex ?? 1, 1);
        int stars = Math.Max(combo, 2) - 1;
        StarsOnTheWay += stars;
        StartRoutine(C_StarFly(fromMatching: true));
        for (int i = 1; i < stars; i++)
        {
            Tweens.DelayedCall(STAR_STAGGER / combo * i, () =>
            {
                StartRoutine(C_StarFly(fromMatching: true));
                AudioSystem.playEffect(STAR_SOUND, 1f);
            }).SetLink(GameObject);
        }
    }

    /// <summary>One star for time left, flying from the clock.</summary>
    public void AddStarOnClear()
    {
        StarsOnTheWay++;
        StartRoutine(C_StarFly(fromMatching: false));
    }

    /// <summary>The point at <paramref name="t"/> of the quadratic Bézier curve from <paramref name="p0"/> bent towards <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>
    /// One star from its start to the counter, along a curve whose ends are read afresh every frame; the
    /// flight runs on real time, the star's shrinking on game time. It counts when it lands.
    /// </summary>
    private IEnumerator C_StarFly(bool fromMatching)
    {
        float duration = MATCH_STAR_SECONDS;
        var star = GPoolManager.I.Spawn(Star);
        if (star == null)
        {
            StarsOnTheWay--;
            yield break;
        }
        var rect = star.Transform;
        star.SetActive(true);
        rect.Kill();
        rect.SetParent(Transform, worldPositionStays: false);
        rect.LocalScale = new Vector3(STAR_START_SCALE, STAR_START_SCALE, 0f);

        var start = RectStart;
        var bend = MatchStarBend;
        if (!fromMatching)
        {
            AudioSystem.playEffect(TIME_STAR_SOUND, 1f);
            start = RectStart01;
            bend = TimeStarBend;
            duration = TIME_STAR_SECONDS;
        }
        rect.Position = start.Position;
        rect.ScaleTo(duration, STAR_SCALE_SECONDS);

        for (float timer = 0f; timer < duration; timer += Time.UnscaledDeltaTime)
        {
            var p0 = start.Position;
            var p1 = p0 + new Vector3(bend * _canvas.ScaleFactor, 0f);
            rect.Position = CalculateQuadraticBezierPoint(timer / duration, p0, p1, RectTo.Position);
            yield return null;
        }

        StarCount++;
        StarsOnTheWay--;
        rect.Kill();
        GPoolManager.I.Despawn(star);
        RectTo.Kill(complete: true);
        RectTo.PunchScale(new Vector3(0f, LANDING_PUNCH, 0f), LANDING_PUNCH_SECONDS, 10, 1f);
        UpdateStarQuanlityText();
    }

    private static string LevelText() => "LEVEL " + (GameData.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture);

    private static void ShowBooster(GameObject[] looks, Button button, Text stock, bool unlocked, int count)
    {
        looks[0].SetActive(!unlocked);
        looks[1].SetActive(unlocked);
        bool usable = unlocked && count > 0;
        button.Interactable = usable;
        stock.Transform.Parent!.GameObject.SetActive(usable);
        if (usable) stock.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
