using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// Places UI over points of the screen: the anchored position that puts a rectangle's pivot on a screen
/// point, and back. Screen points are pixels with the origin at the bottom-left.
/// </summary>
public static class CanvasConversions
{
    /// <summary>The anchored position that puts <paramref name="rect"/>'s pivot on <paramref name="screenPoint"/>.</summary>
    public static Vector2 ScreenToAnchoredPosition(this RectTransform rect, Vector2 screenPoint)
    {
        var parent = rect.ParentRect;
        if (parent == null) return screenPoint;
        if (!parent.ScreenToLocalPoint(screenPoint, out var local)) return rect.AnchoredPosition;
        var p = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y);
        return rect.AnchoredPosition + (local - p);
    }

    /// <summary>The screen point <paramref name="rect"/>'s pivot would be on at <paramref name="anchoredPosition"/>.</summary>
    public static Vector2 AnchoredToScreenPosition(this RectTransform rect, Vector2 anchoredPosition)
    {
        var local = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y) + (anchoredPosition - rect.AnchoredPosition);
        var parent = rect.ParentRect;
        return parent == null ? local : parent.LocalToScreenPoint(local);
    }
}
