using System.Numerics;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The lessons' pictures on the in-game screen: the instruction card under the top band, the praise badge
/// in the middle, and the demonstrating hand over the board; among the booster buttons, the dimming overlay
/// with the booster lessons' hands and cards above it (a raised button is drawn above the overlay too).
/// </summary>
public static class TutorialLayout
{
    private const float HAND_SIZE = 190f;
    private const float CARD_WIDTH = 940f;
    private const float CARD_HEIGHT = 150f;

    // The hand's fingertip in its picture (the point that presses), as a pivot.
    private static readonly Vector2 Fingertip = new(114f / 256f, 1f - 24f / 256f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(StateGame game, TutorialManager tutorial)
    {
        var panel = game.moveablePanel;
        // The boosters lie above the rest of the HUD, so that the overlay among them dims all of it.
        game.BoosterCanvasGroup.Transform.SetAsLastSibling();

        var instructionPanel = Rect("TutInstructionPanel", panel, new Vector2(0.5f, 1f), new Vector2(0f, -GameScreenLayout.TOP_BAND_HEIGHT - 40f),
            new Vector2(CARD_WIDTH, CARD_HEIGHT));
        var instruction = Card("TutInstruction", instructionPanel, Vector2.Zero, new Vector2(CARD_WIDTH, CARD_HEIGHT), "", out var text);
        tutorial.TutInstruction = instruction;
        tutorial.TextTutInstruction = text;

        var praise = Rect("Compliment", panel, Centre, new Vector2(0f, 260f), new Vector2(560f, 200f));
        var badge = Shape(praise, Color.White, 100f, PANEL_OUTLINE);
        badge.Gradient = new VerticalGradient(Tones.Star.Light, Tones.Star.Face);
        HardShadow(praise, PANEL_SHADOW);
        var great = Label("Great!", praise, Centre, new Vector2(0f, 6f), new Vector2(520f, 180f), 110f, Color.White, outline: 9f);
        great.Wrap = false;
        tutorial.Compliment = praise.GameObject.AddComponent<CanvasGroup>();
        tutorial.Compliment.BlocksRaycasts = false;

        var hand = Hand("TutHand", panel);
        tutorial.HandTransform = hand.RectTransform;
        tutorial.HandImage = hand;

        var boosters = (RectTransform)game.BoosterCanvasGroup.Transform;
        var overlay = Fill("BoosterTutOverlay", boosters);
        Ui.Image(overlay, Palette.Ink.WithAlpha(0.72f), raycast: true);
        tutorial.BoosterTutCanvasgroup = overlay.GameObject.AddComponent<CanvasGroup>();
        tutorial.TutHandHint = Hand("TutHandHint", boosters).RectTransform;
        tutorial.TutHandFreeze = Hand("TutHandFreeze", boosters).RectTransform;
        tutorial.TutHintInstruction = Card("TutHintInstruction", boosters, new Vector2(0f, -120f), new Vector2(CARD_WIDTH, 230f),
            "Stuck? Tap the hint and a pair flies into the slots!", out _).GameObject;
        tutorial.TutFreezeInstruction = Card("TutFreezeInstruction", boosters, new Vector2(0f, -120f), new Vector2(CARD_WIDTH, 230f),
            "Tap the freeze to stop the clock for 10 seconds!", out _).GameObject;
    }

    private static CanvasGroup Card(string name, RectTransform parent, Vector2 position, Vector2 size, string value, out Text text)
    {
        var card = Panel(name, parent, Centre, position, size);
        text = Label(value, card, Centre, new Vector2(0f, 4f), size - new Vector2(60f, 30f), 58f, Palette.Ink);
        text.BestFit = true;
        var group = card.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        return group;
    }

    private static Image Hand(string name, RectTransform parent)
    {
        var rect = Rect(name, parent, Centre, Vector2.Zero, new Vector2(HAND_SIZE, HAND_SIZE));
        rect.Pivot = Fingertip;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load("UI/hand");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
