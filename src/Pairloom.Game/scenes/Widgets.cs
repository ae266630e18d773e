using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Shell;
using static Pairloom.Scenes.UiStyle;

namespace Pairloom.Scenes;

/// <summary>
/// Builders for the style guide's widgets out of the engine's UI parts: panels, press buttons, counters,
/// progress bars and labels. Rectangles made here have their pivot on their anchor, so a position is an
/// offset from that edge or corner of the parent.
/// </summary>
public static class Widgets
{
    /// <summary>A rectangle under <paramref name="parent"/> anchored at <paramref name="anchor"/> (pivot too).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle filling its parent, less the insets.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.StretchToParent(inset, inset, inset, inset);
        return rt;
    }

    /// <summary>A rounded shape with the ink outline.</summary>
    public static Image Shape(RectTransform rt, Color color, float radius = 0f, float outline = 0f)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.OutlineWidth = outline;
        image.OutlineColor = Palette.Ink;
        return image;
    }

    /// <summary>One of the baked icons of assets/UI, <paramref name="size"/> square.</summary>
    public static Image Icon(string sprite, Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var image = Rect(sprite, parent, anchor, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load("UI/" + sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A white card: light-to-face gradient, thick ink outline, hard shadow straight down.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var image = Shape(rt, Color.White, PANEL_RADIUS, PANEL_OUTLINE);
        image.Gradient = new VerticalGradient(Tones.Card.Light, Tones.Card.Face);
        HardShadow(rt, PANEL_SHADOW);
        return rt;
    }

    /// <summary>A label: Bold for titles and numbers, SemiBold for body text; light text gets the ink outline and shadow.</summary>
    public static Text Label(string value, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Color color, bool bold = true, float outline = 0f, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var text = Rect("Text " + value, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Font = bold ? Font.Bold : Font.SemiBold;
        text.Color = color;
        text.LineSpacing = LINE_SPACING;
        text.HorizontalAlignment = align;
        if (outline > 0f)
        {
            text.OutlineWidth = outline;
            text.OutlineColor = Palette.Ink;
            HardShadow(text.RectTransform, TEXT_SHADOW);
        }
        return text;
    }

    /// <summary>
    /// A button of the style guide: a face (gradient, gloss strip, bottom band, outline) standing on a lip of
    /// the shade tone 22 below it, with a white glyph <paramref name="icon"/> and/or a <paramref name="label"/>.
    /// The game's press behaviour sinks the face onto the lip (with the click sound and a haptic tap) and the
    /// pressed tint darkens it.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 faceSize, Tones tones,
        string? label, string? icon, float radius = BUTTON_RADIUS, float fontSize = 64f)
    {
        var root = Rect(name, parent, anchor, position, faceSize + new Vector2(0f, LIP));
        var face = Face(root, faceSize, tones, radius);

        float iconSize = faceSize.Y * 0.6f;
        bool both = label != null && icon != null;
        if (icon != null)
        {
            var at = both ? new Vector2(-faceSize.X * 0.5f + 24f + iconSize * 0.5f, 4f) : new Vector2(0f, 4f);
            Icon(icon, face, new Vector2(0.5f, 0.5f), at, iconSize);
        }
        if (label != null)
        {
            float left = both ? iconSize + 24f : 0f;
            var text = Label(label, face, new Vector2(0.5f, 0.5f), new Vector2(left * 0.5f, 4f), new Vector2(faceSize.X - left - 32f, faceSize.Y),
                fontSize, Color.White, outline: 6f);
            text.Wrap = false;
            text.BestFit = true;
        }
        return Pressable(root, face);
    }

    /// <summary>
    /// The lip and the face of a button on <paramref name="root"/>, whose height is the face's plus the lip;
    /// returns the face, to which the caller adds its glyph or label.
    /// </summary>
    public static RectTransform Face(RectTransform root, Vector2 faceSize, Tones tones, float radius = BUTTON_RADIUS)
    {
        var lip = Fill("Lip", root);
        Shape(lip, tones.Shade, radius, BUTTON_OUTLINE);

        var face = Rect("Face", root, new Vector2(0.5f, 1f), Vector2.Zero, faceSize);
        var faceImage = Shape(face, Color.White, radius, BUTTON_OUTLINE);
        faceImage.Gradient = new VerticalGradient(tones.Light, tones.Face);
        faceImage.RaycastTarget = false;
        AddBand(face, tones.Shade, radius);
        var gloss = Rect("Gloss", face, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(faceSize.X - 2f * 28f, BAND));
        Shape(gloss, Gloss, BAND * 0.5f).RaycastTarget = false;
        return face;
    }

    /// <summary>
    /// Makes <paramref name="root"/> a button whose <paramref name="face"/> sinks and darkens while held; the
    /// lip under the face catches the pointer.
    /// </summary>
    public static Button Pressable(RectTransform root, RectTransform face)
    {
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face.GameObject.GetComponent<Image>();
        var press = root.GameObject.AddComponent<GButton>();
        press.graphic = face;
        press.yOffset = LIP;
        button.Colors = ColorBlock.Default with { Highlighted = new Color(1.04f, 1.04f, 1.04f), Pressed = PressedTint, Disabled = Color.White };
        return button;
    }

    /// <summary>The parts of a counter: its pill, the icon at its left end and its number.</summary>
    public readonly record struct CounterParts(RectTransform Pill, Image Icon, Text Value);

    /// <summary>
    /// A pill-shaped counter with an icon standing out of its left end and its number at the right, kept
    /// <paramref name="rightInset"/> from the end (room for a button there).
    /// </summary>
    public static CounterParts Counter(Transform parent, Vector2 anchor, Vector2 position, float width, string icon, string value,
        float height = 88f, float rightInset = 28f)
    {
        var pill = Rect("Counter " + icon, parent, anchor, position, new Vector2(width, height));
        var image = Shape(pill, Color.White, height * 0.5f, CHIP_OUTLINE);
        image.Gradient = new VerticalGradient(Tones.Dusk.Light, Tones.Dusk.Face);
        HardShadow(pill, 8f);
        float iconSize = height * 1.27f;
        var iconImage = Icon(icon, pill, new Vector2(0f, 0.5f), new Vector2(-iconSize * 0.16f, 0f), iconSize);
        // Pivoted on its centre, so what flies to the icon lands in its middle and a punch swells it in place.
        iconImage.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        iconImage.RectTransform.AnchoredPosition += new Vector2(iconSize * 0.5f, 0f);
        var text = Label(value, pill, new Vector2(1f, 0.5f), new Vector2(-rightInset, 2f), new Vector2(width - iconSize * 0.84f - rightInset - 12f, height),
            56f, Color.White, outline: 6f, align: HorizontalAlignment.Right);
        text.Wrap = false;
        text.BestFit = true;
        return new CounterParts(pill, iconImage, text);
    }

    /// <summary>A rounded track with a filled bar in it (horizontal fill from the left); returns the bar.</summary>
    public static Image ProgressBar(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Tones tones)
    {
        var track = Rect("Progress", parent, anchor, position, size);
        Shape(track, Tones.Card.Shade, size.Y * 0.5f, CHIP_OUTLINE);
        var bar = Fill("Bar", track, CHIP_OUTLINE);
        var fill = Shape(bar, Color.White, (size.Y - 2f * CHIP_OUTLINE) * 0.5f);
        fill.Gradient = new VerticalGradient(tones.Light, tones.Face);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var gloss = Rect("Gloss", bar, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(size.X - 48f, 10f));
        Shape(gloss, Gloss, 5f).RaycastTarget = false;
        return fill;
    }

    /// <summary>The style's shadow: ink at 30 %, straight down, no blur.</summary>
    public static Shadow HardShadow(RectTransform rt, float drop)
    {
        var shadow = rt.GameObject.AddComponent<Shadow>();
        shadow.Color = Palette.Shadow;
        shadow.Offset = new Vector2(0f, -drop);
        shadow.Blur = 0f;
        return shadow;
    }

    /// <summary>The shade tone along the bottom of a face: the same rounded shape, filled from the bottom.</summary>
    private static void AddBand(RectTransform face, Color shade, float radius)
    {
        var band = Fill("Band", face);
        var image = Shape(band, shade, radius, BUTTON_OUTLINE);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = BAND / MathF.Max(face.SizeDelta.Y, 1f);
        image.RaycastTarget = false;
    }
}
