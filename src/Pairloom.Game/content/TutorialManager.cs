using System.Numerics;
using Pairloom.Audio;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Screens;
using Pairloom.Shell;
using Tolvane;

namespace Pairloom.Content;

/// <summary>
/// Teaches the game. On the very first level it lays out a few pairs at fixed places instead of a pile,
/// shows an instruction line and a hand that demonstrates the move, praises the first match and then asks
/// for the whole board. On the levels where the hint and the freeze unlock it dims the screen around that
/// booster's button, points a hand at it and holds the level until the player presses it, once for good.
/// </summary>
public sealed class TutorialManager : SingletonMono<TutorialManager>
{
    public const string TAP_INSTRUCTION = "Tap two identical objects to match!";
    public const string CORRECT_SOUND = "Correct";
    public const string PRAISE_SOUND = "create_bonus";

    /// <summary>Stored level counters of the booster lessons (the levels shown as 5 and 10).</summary>
    public const int HINT_TUTORIAL_LEVEL = 4;
    public const int FREEZE_TUTORIAL_LEVEL = 9;

    private const float HAND_DELAY = 1f;
    private const float FADE_SECONDS = 0.3f;
    private const float HAND_SLIDE_SECONDS = 2f;
    private const float HAND_FADE_SECONDS = 0.4f;
    private const float OVERLAY_FADE_SECONDS = 0.2f;
    private const float BOOSTER_HAND_SECONDS = 0.4f;
    private static readonly Vector2 HintHandOffset = new(60f, 0f);
    private static readonly Vector2 FreezeHandOffset = new(120f, 0f);

    /// <summary>Where the first level's objects lie, in placement order: pair i on places 2i and 2i + 1.</summary>
    public static readonly Vector3[] Layout =
    [
        new(-2f, 0.5f, 0f), new(2f, 0.5f, -2f), new(-2f, 0.5f, 2f), new(2f, 0.5f, 0f),
        new(-2f, 0.5f, -2f), new(-2f, 0.5f, 4f), new(2f, 0.5f, 2f), new(2f, 0.5f, 4f),
    ];

    /// <summary>The first level's kinds, at most 4 (one pair each).</summary>
    public ITemplate[] TutorialObjects = [];

    /// <summary>True while the first-level tutorial runs.</summary>
    public bool IsStartTutorial;

    public string TutInstructionContent1 = "Drag two identical objects to match!";
    public string TutInstructionContent2 = "Match all objects to win the level!";

    /// <summary>The instruction line, faded as a whole; its parent is the instruction panel.</summary>
    public CanvasGroup? TutInstruction;
    public Text? TextTutInstruction;

    /// <summary>The praise after the first match, faded and scaled as a whole.</summary>
    public CanvasGroup? Compliment;

    public RectTransform? HandTransform;
    public Image? HandImage;
    public Camera? CameraMain;

    /// <summary>The dimming overlay of the booster lessons, a sibling of the two booster buttons.</summary>
    public CanvasGroup? BoosterTutCanvasgroup;
    public RectTransform? TutHandHint;
    public RectTransform? TutHandFreeze;
    public GameObject? TutHintInstruction;
    public GameObject? TutFreezeInstruction;

    private int _tutorialIndex = 1;
    private bool _isTutorialBooster;
    private Sequence? _tutSequence;
    private Sequence? _sequenceHand;
    private Tween? _handDelay;
    private StateGame? _stateGame;
    private Button? _buttonHint;
    private Button? _buttonFreeze;

    /// <summary>The booster button a lesson is pointing at now; none outside the booster lessons.</summary>
    public Button? HighlightedButton { get; private set; }

    /// <summary>Tap mode teaches tapping: only when tapping objects is on and the lesson is asked to teach it.</summary>
    public static bool IsTapMode => RemoteConfigMgr.tutorialTap && RemoteConfigMgr.enableTapObject;

    public int GetTutorialIndex() => _tutorialIndex;

    public void SetTutorialIndex(int index) => _tutorialIndex = index;

    /// <summary>True while a booster lesson holds the game.</summary>
    public bool IsTutorialBooster() => _isTutorialBooster;

    public void SetTutorialBooster(bool showing) => _isTutorialBooster = showing;

    public void OnTutorialBooster() => _isTutorialBooster = true;

    protected override void Start()
    {
        _stateGame = StateManager.I.StateGame;
        _buttonHint = _stateGame?.ButtonHint;
        _buttonFreeze = _stateGame?.ButtonFreeze;
        CameraMain ??= GameManager.I.CameraMain;
        ResetTut();
        Hide(BoosterTutCanvasgroup?.GameObject, TutHandHint?.GameObject, TutHandFreeze?.GameObject, TutHintInstruction, TutFreezeInstruction);
    }

    /// <summary>Lays out the first level: two upright objects of each tutorial kind at the fixed places; the hand and the instruction a second later.</summary>
    public void SpawnTutorial()
    {
        var board = GameManager.I.DragableObjects;
        int place = 0;
        for (int kind = 0; kind < TutorialObjects.Length && place + 1 < Layout.Length; kind++)
        {
            for (int copy = 0; copy < 2; copy++)
            {
                var instance = GPoolManager.I.Spawn(TutorialObjects[kind]);
                if (instance == null) continue;
                var drag = instance.GetComponent<DragableObject>();
                if (drag == null)
                {
                    drag = instance.AddComponent<DragableObject>();
                    drag.OnFirstSpawn(-1, false);
                }
                drag.InitStep1(kind);
                // A pooled instance keeps the tumble of its last pile; the lesson shows every object upright.
                drag.Transform.Rotation = Quaternion.Identity;
                drag.InitStep2(Layout[place++], Vector3.Zero, null, true);
                board.Add(drag);
            }
        }
        IsStartTutorial = true;
        _tutorialIndex = 1;
        _handDelay?.Kill();
        _handDelay = Tweens.DelayedCall(HAND_DELAY, () =>
        {
            if (!IsStartTutorial) return;
            PlayAnimHand();
            ShowTutAnimation1();
        });
    }

    /// <summary>The first instruction fades in (the tap wording in tap mode).</summary>
    public void ShowTutAnimation1()
    {
        if (TutInstruction == null || TextTutInstruction == null) return;
        TutInstruction.Transform.Parent?.GameObject.SetActive(true);
        TutInstruction.Kill();
        TutInstruction.Alpha = 0f;
        if (IsTapMode) TutInstructionContent1 = TAP_INSTRUCTION;
        TextTutInstruction.Value = TutInstructionContent1;
        TutInstruction.FadeTo(1f, FADE_SECONDS);
        AudioSystem.playEffect(CORRECT_SOUND, 1f);
    }

    /// <summary>
    /// Demonstrates the next move while the first pair is not yet made: from the object to take, a press in
    /// place (tap mode) or a slide onto the slot it should go to (drag mode), over and over.
    /// </summary>
    public void PlayAnimHand()
    {
        if (!IsStartTutorial || _tutorialIndex != 1 || HandTransform == null || HandImage == null) return;
        var game = GameManager.I;
        var waiting = game.DragableObjectSlot01;
        var objects = game.DragableObjects;
        DragableObject? from = null;
        if (waiting == null) from = objects.Count > 1 ? objects[1] : objects.FirstOrDefault();
        else from = objects.FirstOrDefault(o => o != waiting && o.Index == waiting.Index);
        if (from == null) return;
        var start = WorldToCanvas(from.Transform.Position);
        var end = WorldToCanvas(waiting == null ? game.Slot1Position : game.Slot2Position);

        _sequenceHand?.Kill();
        HandTransform.Kill();
        HandImage.Kill();
        HandTransform.GameObject.SetActive(true);
        HandImage.Color = HandImage.Color.WithAlpha(1f);
        HandTransform.AnchoredPosition = start;
        HandTransform.LocalScale = Vector3.One;
        var hand = HandTransform;
        var image = HandImage;
        if (IsTapMode)
        {
            _sequenceHand = Tweens.Sequence()
                .Append(hand.ScaleTo(0.9f, 0.4f))
                .Append(hand.ScaleTo(1f, 0.3f))
                .SetLoops(-1, LoopType.Restart);
            return;
        }
        // Each round starts again from the object, fully opaque.
        _sequenceHand = Tweens.Sequence()
            .AppendCallback(() =>
            {
                hand.AnchoredPosition = start;
                image.Color = image.Color.WithAlpha(1f);
            })
            .Append(hand.AnchorPosTo(end, HAND_SLIDE_SECONDS))
            .Append(image.FadeTo(0f, HAND_FADE_SECONDS))
            .SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The player touched the screen: the demonstration stops.</summary>
    public void KillTutorialMainSequence()
    {
        _sequenceHand?.Kill();
        _sequenceHand = null;
    }

    public void SetActiveHand(bool active) => HandTransform?.GameObject.SetActive(active);

    public void SetAlphaHand(float alpha)
    {
        if (HandImage != null) HandImage.Color = HandImage.Color.WithAlpha(alpha);
    }

    /// <summary>After the first match: the instruction makes way for the praise, then comes back asking for the whole board.</summary>
    public void ShowTutAnimation2()
    {
        KillTutorialMainSequence();
        SetActiveHand(false);
        if (Compliment == null || TutInstruction == null || TextTutInstruction == null) return;
        var praise = Compliment.Transform;
        _tutSequence?.Kill();
        Compliment.GameObject.SetActive(true);
        Compliment.Alpha = 0f;
        praise.LocalScale = Vector3.Zero;
        _tutSequence = Tweens.Sequence()
            .Append(TutInstruction.FadeTo(0f, FADE_SECONDS))
            .AppendCallback(() => AudioSystem.playEffect(PRAISE_SOUND, 1f))
            .Append(Compliment.FadeTo(1f, FADE_SECONDS))
            .Join(praise.ScaleTo(1.2f, FADE_SECONDS))
            .Append(praise.ScaleTo(0.9f, 0.2f))
            .Append(praise.ScaleTo(1f, 0.1f))
            .AppendInterval(1f)
            .Append(Compliment.FadeTo(0f, FADE_SECONDS))
            .AppendCallback(() =>
            {
                AudioSystem.playEffect(CORRECT_SOUND, 1f);
                TextTutInstruction.Value = TutInstructionContent2;
            })
            .Append(TutInstruction.FadeTo(1f, FADE_SECONDS));
    }

    /// <summary>The level is cleared: the instruction fades out.</summary>
    public void EndTut()
    {
        if (!IsStartTutorial || TutInstruction == null) return;
        TutInstruction.Kill();
        TutInstruction.FadeTo(0f, FADE_SECONDS);
    }

    /// <summary>A level starts: the lesson's pictures are stopped and hidden.</summary>
    public void ResetTut()
    {
        _handDelay?.Kill();
        _handDelay = null;
        _tutSequence?.Kill();
        _tutSequence = null;
        KillTutorialMainSequence();
        SetActiveHand(false);
        TutInstruction?.Kill();
        Hide(TutInstruction?.Transform.Parent?.GameObject, Compliment?.GameObject);
    }

    /// <summary>After a pile has poured: the booster lesson of its level, until that booster has been pressed in it once.</summary>
    public void CheckAndShowBoosterTut()
    {
        int level = GameData.GetCurrentLevel();
        if (level == FREEZE_TUTORIAL_LEVEL && !GameData.UsedToUseFreeze()) ShowWhenInStock(GameData.GetFreeze(), HighlightFreeze, "freeze");
        else if (level == HINT_TUTORIAL_LEVEL && !GameData.UsedToUseHint()) ShowWhenInStock(GameData.GetHint(), HighLightHint, "hint");
    }

    // A lesson held until a press that an empty stock refuses would leave the player no way on.
    private static void ShowWhenInStock(int stock, Action highlight, string booster)
    {
        if (stock > 0) highlight();
        else Debug.LogWarning($"The {booster} lesson is left out: the player has no {booster} to press.");
    }

    public void HighLightHint() => Highlight(_buttonHint, TutHandHint, TutHintInstruction, HintHandOffset);

    public void HighlightFreeze() => Highlight(_buttonFreeze, TutHandFreeze, TutFreezeInstruction, FreezeHandOffset);

    private void Highlight(Button? button, RectTransform? hand, GameObject? panel, Vector2 offset)
    {
        _isTutorialBooster = true;
        Tweens.DelayedCall(FADE_SECONDS, () => AudioSystem.playEffect(CORRECT_SOUND, 1f)).SetLink(GameObject);
        if (button == null) return;
        HighlightedButton = button;
        var target = (RectTransform)button.Transform;
        target.SetSiblingIndex(2);
        panel?.SetActive(true);
        if (BoosterTutCanvasgroup != null)
        {
            BoosterTutCanvasgroup.Kill();
            BoosterTutCanvasgroup.GameObject.SetActive(true);
            BoosterTutCanvasgroup.Alpha = 0f;
            BoosterTutCanvasgroup.FadeTo(1f, OVERLAY_FADE_SECONDS);
        }
        if (hand == null) return;
        hand.Kill();
        hand.AnchorMin = target.AnchorMin;
        hand.AnchorMax = target.AnchorMax;
        hand.AnchoredPosition = target.AnchoredPosition + offset;
        hand.GameObject.SetActive(true);
        hand.AnchorPosTo(target.AnchoredPosition, BOOSTER_HAND_SECONDS).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The hint was pressed: in its lesson, the lesson is done for good.</summary>
    public void CheckTutorialOnUseBoosterHint()
    {
        if (!_isTutorialBooster) return;
        GameData.SaveUsedToUsedHint();
        EndTutorialBoosterHint();
    }

    /// <summary>The freeze was pressed: in its lesson, the lesson is done for good.</summary>
    public void CheckTutorialOnUseBoosterFreeze()
    {
        if (!_isTutorialBooster) return;
        GameData.SaveUsedToUseFreeze();
        EndTutorialBoosterFreeze();
    }

    public void EndTutorialBoosterHint() => LowLight(_buttonHint, 0, TutHandHint, TutHintInstruction);

    public void EndTutorialBoosterFreeze() => LowLight(_buttonFreeze, 1, TutHandFreeze, TutFreezeInstruction);

    private void LowLight(Button? button, int siblingIndex, RectTransform? hand, GameObject? panel)
    {
        button?.Transform.SetSiblingIndex(siblingIndex);
        BoosterTutCanvasgroup?.Kill();
        hand?.Kill();
        Hide(BoosterTutCanvasgroup?.GameObject, hand?.GameObject, panel);
        _isTutorialBooster = false;
        HighlightedButton = null;
    }

    /// <summary>The in-game canvas's point over <paramref name="world"/>: the viewport point times the canvas size, less size × pivot.</summary>
    private Vector2 WorldToCanvas(Vector3 world)
    {
        var camera = CameraMain ?? GameManager.I.CameraMain;
        if (_stateGame?.Transform is not RectTransform root) return Vector2.Zero;
        var v = camera.WorldToViewportPoint(world);
        var size = root.Rect.Size;
        return new Vector2(v.X * size.X - size.X * root.Pivot.X, v.Y * size.Y - size.Y * root.Pivot.Y);
    }

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }
}
