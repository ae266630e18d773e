using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Shell;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The frame every popup shares: a dimmed backdrop over whatever lies below (it also catches the touches
/// meant for the board), a white card in the middle whose image is the screen's backdrop, a title ribbon
/// across the card's top edge and, when asked for, a round close button at its top right corner.
/// </summary>
public static class PopupFrame
{
    /// <summary>How dark the dimmed backdrop is when fully shown.</summary>
    public const float DIM_ALPHA = 0.62f;

    private const float RIBBON_HEIGHT = 150f;
    private const float CLOSE_SIZE = 120f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The parts of a popup that its layout fills and its screen animates.</summary>
    public readonly record struct Parts<T>(T Screen, RectTransform Card, Image Dim, Button? Close) where T : GameState;

    /// <summary>
    /// A popup named <paramref name="name"/> with a card of <paramref name="cardSize"/>, its centre
    /// <paramref name="cardOffset"/> from the screen's centre, and a <paramref name="title"/> ribbon.
    /// </summary>
    public static Parts<T> Build<T>(string name, string title, Vector2 cardSize, Tones ribbon, bool closeButton, Vector2 cardOffset = default)
        where T : GameState, new()
    {
        var canvas = Canvas.Create(name, ScreenBuilder.POPUP_ORDER);
        // Hidden until opened: a popup left out of the state machine must never catch touches.
        canvas.Enabled = false;
        var root = canvas.RectTransform;
        var screen = canvas.GameObject.AddComponent<T>();
        screen._canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();

        // The dim's own group holds its darkness, so fading the image between 0 and 1 fades the dim as a whole.
        var dimRect = Fill("Dim", root);
        dimRect.GameObject.AddComponent<CanvasGroup>().Alpha = DIM_ALPHA;
        var dim = Shape(dimRect, Palette.Ink);
        dim.RaycastTarget = true;

        screen.moveablePanel = Ui.Stretch("Panel", root);
        var card = Panel("Card", screen.moveablePanel, Centre, cardOffset, cardSize);
        card.Pivot = Centre;
        card.AnchoredPosition = cardOffset;
        screen.background = card.GameObject.GetComponent<Image>()!;
        screen.background.RaycastTarget = true;

        Ribbon(card, title, ribbon);
        Button? close = null;
        if (closeButton)
            close = Button("ButtonClose", card, TopRight, new Vector2(CLOSE_SIZE * 0.3f, CLOSE_SIZE * 0.35f),
                new Vector2(CLOSE_SIZE, CLOSE_SIZE), Tones.Warning, null, "close", CLOSE_SIZE * 0.5f);
        return new Parts<T>(screen, card, dim, close);
    }

    /// <summary>The title on a coloured band that stands out over the card's top edge.</summary>
    public static RectTransform Ribbon(RectTransform card, string title, Tones tones)
    {
        float width = card.SizeDelta.X * 0.78f;
        var ribbon = Rect("Ribbon", card, TopCentre, new Vector2(0f, RIBBON_HEIGHT * 0.5f), new Vector2(width, RIBBON_HEIGHT));
        var image = Shape(ribbon, Color.White, RIBBON_HEIGHT * 0.3f, BUTTON_OUTLINE);
        image.Gradient = new VerticalGradient(tones.Light, tones.Face);
        image.RaycastTarget = false;
        HardShadow(ribbon, 10f);
        var gloss = Rect("Gloss", ribbon, TopCentre, new Vector2(0f, -12f), new Vector2(width - 56f, BAND));
        Shape(gloss, Gloss, BAND * 0.5f).RaycastTarget = false;
        var text = Label(title, ribbon, Centre, new Vector2(0f, 4f), new Vector2(width - 60f, RIBBON_HEIGHT), 80f, Color.White, outline: 8f);
        text.RectTransform.Pivot = Centre;
        text.RectTransform.AnchoredPosition = new Vector2(0f, 4f);
        text.Wrap = false;
        text.BestFit = true;
        return ribbon;
    }

    /// <summary>A square button with a white glyph whose picture the screen swaps (a switch); returns the glyph image.</summary>
    public static Image SwitchButton(string name, RectTransform parent, Vector2 anchor, Vector2 position, float size, Tones tones, string sprite,
        Action onClick)
    {
        var button = Button(name, parent, anchor, position, new Vector2(size, size), tones, null, sprite, ICON_BUTTON_RADIUS);
        button.OnClick.AddListener(onClick);
        var glyph = button.Transform.Find("Face")!.Find(sprite)!.GameObject.GetComponent<Image>()!;
        glyph.RectTransform.Pivot = Centre;
        glyph.RectTransform.AnchorMin = glyph.RectTransform.AnchorMax = Centre;
        glyph.RectTransform.AnchoredPosition = new Vector2(0f, 4f);
        return glyph;
    }
}
