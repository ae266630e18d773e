using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Shell;
using static Pairloom.App.Gallery.GalleryStyle;

namespace Pairloom.App.Gallery;

/// <summary>Builders for the style guide's widgets out of the engine's UI parts.</summary>
internal static class GalleryWidgets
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

    public static Image Shape(RectTransform rt, Color color, float radius = 0f, float outline = 0f)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.OutlineWidth = outline;
        image.OutlineColor = Ink;
        return image;
    }

    public static Image Icon(string sprite, Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var image = Rect(sprite, parent, anchor, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load("UI/" + sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A white card: light-to-face gradient, thick ink outline, hard shadow straight down.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent, new Vector2(0.5f, 1f), position, size);
        var image = Shape(rt, Color.White, PANEL_RADIUS, PANEL_OUTLINE);
        image.Gradient = new VerticalGradient(Card.Light, Card.Face);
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
        text.Font = bold ? Engine.UI.Font.Bold : Engine.UI.Font.SemiBold;
        text.Color = color;
        text.LineSpacing = LINE_SPACING;
        text.HorizontalAlignment = align;
        if (outline > 0f)
        {
            text.OutlineWidth = outline;
            text.OutlineColor = Ink;
            HardShadow(text.RectTransform, TEXT_SHADOW);
        }
        return text;
    }

    /// <summary>
    /// A button of the style guide: a face (gradient, gloss strip, bottom band, outline) standing on a lip of
    /// the shade tone 22 below it. The game's press behaviour sinks the face onto the lip (with the click sound
    /// and a haptic tap) and the pressed tint darkens it.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 faceSize, Tones tones,
        string? label, string? icon, float radius = BUTTON_RADIUS, float fontSize = 64f)
    {
        var root = Rect(name, parent, anchor, position, faceSize + new Vector2(0f, LIP));
        Shape(root, tones.Shade, radius, BUTTON_OUTLINE);

        var face = Rect("Face", root, new Vector2(0.5f, 1f), Vector2.Zero, faceSize);
        var faceImage = Shape(face, Color.White, radius, BUTTON_OUTLINE);
        faceImage.Gradient = new VerticalGradient(tones.Light, tones.Face);
        faceImage.RaycastTarget = false;
        AddBand(face, tones.Shade, radius);
        var gloss = Rect("Gloss", face, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(faceSize.X - 2f * 28f, BAND));
        Shape(gloss, Gloss, BAND * 0.5f).RaycastTarget = false;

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

        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        var press = root.GameObject.AddComponent<GButton>();
        press.graphic = face;
        press.yOffset = LIP;
        button.Colors = ColorBlock.Default with { Highlighted = new Color(1.04f, 1.04f, 1.04f), Pressed = PressedTint, Disabled = Color.White };
        return button;
    }

    /// <summary>A pill-shaped counter with an icon at its left end.</summary>
    public static Text Counter(Transform parent, Vector2 anchor, Vector2 position, float width, string icon, string value)
    {
        const float HEIGHT = 88f;
        var pill = Rect("Counter " + icon, parent, anchor, position, new Vector2(width, HEIGHT));
        var image = Shape(pill, Color.White, HEIGHT * 0.5f, CHIP_OUTLINE);
        image.Gradient = new VerticalGradient(Color.FromHex("#5B4A86"), Color.FromHex("#46366E"));
        Icon(icon, pill, new Vector2(0f, 0.5f), new Vector2(-18f, 0f), 112f);
        var text = Label(value, pill, new Vector2(1f, 0.5f), new Vector2(-28f, 2f), new Vector2(width - 120f, HEIGHT), 56f, Color.White,
            outline: 6f, align: HorizontalAlignment.Right);
        text.Wrap = false;
        return text;
    }

    /// <summary>A rounded track with a filled bar in it (horizontal fill from the left).</summary>
    public static Image ProgressBar(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Tones tones)
    {
        var track = Rect("Progress", parent, anchor, position, size);
        Shape(track, Card.Shade, size.Y * 0.5f, CHIP_OUTLINE);
        var bar = Fill("Bar", track, CHIP_OUTLINE);
        var fill = Shape(bar, Color.White, (size.Y - 2f * CHIP_OUTLINE) * 0.5f);
        fill.Gradient = new VerticalGradient(tones.Light, tones.Face);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var gloss = Rect("Gloss", bar, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(size.X - 48f, 10f));
        Shape(gloss, Gloss, 5f).RaycastTarget = false;
        return fill;
    }

    /// <summary>A round timer: a circular well with a clockwise radial fill from the top.</summary>
    public static Image RadialTimer(Transform parent, Vector2 anchor, Vector2 position, float size, Tones tones)
    {
        var well = Rect("Timer", parent, anchor, position, new Vector2(size, size));
        var back = Shape(well, Card.Shade, outline: CHIP_OUTLINE);
        back.Shape = ImageShape.Circle;
        HardShadow(well, 8f);
        var dial = Fill("Dial", well, 16f);
        var fill = Shape(dial, Color.White);
        fill.Shape = ImageShape.Circle;
        fill.Gradient = new VerticalGradient(tones.Light, tones.Face);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        return fill;
    }

    /// <summary>The style's shadow: ink at 30 %, straight down, no blur.</summary>
    public static Shadow HardShadow(RectTransform rt, float drop)
    {
        var shadow = rt.GameObject.AddComponent<Shadow>();
        shadow.Color = InkShadow;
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
