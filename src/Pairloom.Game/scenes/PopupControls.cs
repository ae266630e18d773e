using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>Controls some popups add to their card: the round close button, and square glyph buttons with captions.</summary>
public static class PopupControls
{
    private const float CLOSE_SIZE = 120f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>The red round close button standing over the card's top right corner.</summary>
    public static Button Close(RectTransform card, Action onClick)
    {
        var button = Button("ButtonClose", card, new Vector2(1f, 1f), new Vector2(CLOSE_SIZE * 0.3f, CLOSE_SIZE * 0.35f),
            new Vector2(CLOSE_SIZE, CLOSE_SIZE), Tones.Warning, null, "close", CLOSE_SIZE * 0.5f);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A square button with a white glyph whose picture the screen may swap (a switch); returns the glyph image.</summary>
    public static Image GlyphButton(string name, RectTransform parent, Vector2 anchor, Vector2 position, float size, Tones tones, string sprite,
        Action onClick)
    {
        var button = Button(name, parent, anchor, position, new Vector2(size, size), tones, null, sprite, ICON_BUTTON_RADIUS);
        button.OnClick.AddListener(onClick);
        var glyph = button.Transform.Find("Face")!.Find(sprite)!.GameObject.GetComponent<Image>()!;
        glyph.RectTransform.AnchorMin = glyph.RectTransform.AnchorMax = glyph.RectTransform.Pivot = Centre;
        glyph.RectTransform.AnchoredPosition = new Vector2(0f, 4f);
        return glyph;
    }

    /// <summary>A square glyph button in a row of them, its caption under it; returns its glyph.</summary>
    public static Image Square(RectTransform row, float x, float size, string name, Tones tones, string sprite, string caption, Action onClick)
    {
        var glyph = GlyphButton(name, row, TopCentre, new Vector2(x, -28f), size, tones, sprite, onClick);
        var text = Label(caption, row, TopCentre, new Vector2(x, -size - 60f), new Vector2(190f, 56f), 36f, Palette.Ink);
        text.Wrap = false;
        text.BestFit = true;
        return glyph;
    }
}
