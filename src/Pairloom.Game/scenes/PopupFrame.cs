using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Shell;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// What every popup shares: the game dimmed behind it, a white card in the middle of the screen with a
/// coloured ribbon carrying the title across its top edge, and the card's press buttons.
/// </summary>
public static class PopupFrame
{
    public const float RIBBON_HEIGHT = 150f;
    public const float TITLE_SIZE = 80f;

    /// <summary>How dark the game gets behind a popup (each entry sets the shade itself to 0.98).</summary>
    private const float DIM = 0.55f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The card of a popup and the title on its ribbon.</summary>
    public readonly record struct Parts(RectTransform Card, Text Title);

    /// <summary>A popup named <paramref name="name"/> with a card of <paramref name="cardSize"/> under a ribbon titled <paramref name="title"/>.</summary>
    public static T Build<T>(string name, string title, Vector2 cardSize, Tones ribbon, out Parts parts, float cardY = 0f)
        where T : GameState, new()
    {
        var screen = ScreenBuilder.Build<T>(name, ScreenBuilder.POPUP_ORDER, Dim);
        // Hidden until opened, even in a scene whose state machine is not told of it.
        screen.GameObject.GetComponent<Canvas>()!.Enabled = false;
        var card = Panel("Card", screen.moveablePanel, Centre, new Vector2(0f, cardY), cardSize);
        card.Pivot = Centre;
        card.AnchoredPosition = new Vector2(0f, cardY);
        parts = new Parts(card, Ribbon(card, title, ribbon));
        return screen;
    }

    /// <summary>A wide press button of the card, pivoted on its centre.</summary>
    public static Button CardButton(string name, RectTransform card, Vector2 anchor, Vector2 position, Vector2 faceSize, Tones tones,
        string? label, string? icon, float fontSize = 64f)
    {
        var button = Button(name, card, anchor, position, faceSize, tones, label, icon, BUTTON_RADIUS, fontSize);
        var rt = (RectTransform)button.Transform;
        rt.Pivot = Centre;
        rt.AnchoredPosition = position;
        return button;
    }

    /// <summary>A button that fades while it cannot be pressed (a video button with no video ready).</summary>
    public static Button FadeWhileDisabled(Button button)
    {
        button.GameObject.AddComponent<FadeWhenDisabled>();
        return button;
    }

    /// <summary>A centred label of the card (ink on the white card unless told).</summary>
    public static Text CardText(string value, RectTransform parent, Vector2 position, Vector2 size, float fontSize, Color? color = null,
        bool bold = true, float outline = 0f)
    {
        var text = Label(value, parent, new Vector2(0.5f, 1f), position, size, fontSize, color ?? Palette.Ink, bold, outline);
        var rt = text.RectTransform;
        rt.Pivot = Centre;
        rt.AnchoredPosition = position;
        return text;
    }

    /// <summary>A plain text button (white on the dimmed game): it clicks, and its text darkens while held.</summary>
    public static Button TextButton(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, float fontSize = 56f)
    {
        var root = Rect(name, parent, anchor, position, size);
        root.Pivot = Centre;
        root.AnchoredPosition = position;
        // An invisible pad makes the whole rectangle pressable, not only the letters.
        var pad = Shape(root, Color.Clear);
        pad.RaycastTarget = true;
        var text = Label(label, root, Centre, Vector2.Zero, size, fontSize, Color.White, outline: 6f);
        text.RectTransform.Pivot = Centre;
        text.Wrap = false;
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = text;
        button.PressedVisual = root;
        button.PressedScale = 0.94f;
        button.Colors = ColorBlock.Default with { Pressed = PressedTint };
        root.GameObject.AddComponent<GButton>().isShadowLike = false;
        return button;
    }

    /// <summary>A rectangle of the card pivoted on its centre.</summary>
    public static RectTransform Centred(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent, anchor, position, size);
        rt.Pivot = Centre;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>The ribbon across the card's top edge, half over it, with the title in white.</summary>
    public static Text Ribbon(RectTransform card, string title, Tones tones)
    {
        float width = card.SizeDelta.X + 60f;
        var ribbon = Rect("Ribbon", card, new Vector2(0.5f, 1f), new Vector2(0f, RIBBON_HEIGHT * 0.5f), new Vector2(width, RIBBON_HEIGHT));
        var face = Face(ribbon, new Vector2(width, RIBBON_HEIGHT - LIP), tones, RIBBON_HEIGHT * 0.3f);
        ribbon.Find("Lip")!.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var label = Label(title, face, Centre, new Vector2(0f, 4f), new Vector2(width - 80f, RIBBON_HEIGHT - LIP), TITLE_SIZE, Color.White, outline: 8f);
        label.RectTransform.Pivot = Centre;
        label.Wrap = false;
        label.BestFit = true;
        return label;
    }

    /// <summary>The shade over the game: an ink veil under a group that keeps it see-through.</summary>
    private static Image Dim(RectTransform root)
    {
        var veil = Ui.Stretch("Dim", root);
        veil.GameObject.AddComponent<CanvasGroup>().Alpha = DIM;
        // It catches the presses meant for the game beneath, which a popup holds back.
        return Ui.Image(Ui.Stretch("Background", veil), Palette.Ink, raycast: true);
    }
}
