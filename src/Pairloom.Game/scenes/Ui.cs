/*
 * Creates the basic pieces of a UI tree: Rect and Stretch make a new child object and place it,
 * while Image, Icon and Text add one graphic to a rect that already exists. Backdrop shows the
 * usual pairing, a rect made first and then painted.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Scenes;

/// <summary>Small builders the scene code uses to lay out UI trees in reference pixels (1080 × 1920).</summary>
public static class Ui
{
    /// <summary>A rectangle anchored at one point of its parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        // With a centred pivot, position is where the middle goes, measured from the anchor with y
        // upwards. Anchor (0.5, 1), position (0, -100) and height 80 give a box from 60 to 140
        // below the parent's top edge.
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // Zero offsets hold the edges on the parent's, so the rect follows when the parent changes
        // size.
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        return rt;
    }

    public static Image Image(RectTransform rt, Color color, float radius = 0f, bool raycast = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        // Off unless asked for, so that decoration does not take touches meant for what lies
        // beneath it.
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Icon(RectTransform rt, string name)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load($"UI/{name}@2x.png");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Text(RectTransform rt, string value, float size, Color color, bool bold = true, float outline = 0f)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Font = bold ? Font.Bold : Font.SemiBold;
        // Without an outline, both outline properties keep the component's own defaults.
        if (outline > 0f)
        {
            text.OutlineWidth = outline;
            text.OutlineColor = Palette.Ink;
        }
        return text;
    }

    /// <summary>The sky gradient backdrop every screen shares.</summary>
    public static Image Backdrop(Transform parent)
    {
        // Add it before its siblings, as later children draw over earlier ones.
        var image = Image(Stretch("Background", parent), Color.White);
        image.Gradient = new VerticalGradient(Palette.SkyTop, Palette.SkyBottom);
        return image;
    }
}
