using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// Finds the top-most graphic under a screen point: canvases from the highest sorting order down, and
/// within one the hierarchy in reverse drawing order (last child first, children before their parent).
/// Skips inactive objects, disabled canvases, graphics that are not raycast targets, branches under a
/// canvas group that does not block raycasts, and whatever a mask clips away.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(Vector2 screen)
    {
        var canvases = Canvas.Sorted;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].IsRoot) continue;
            var root = canvases[i].RectTransform;
            var hit = Visit(root, screen, blocks: true, isRoot: true);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic? Visit(RectTransform rt, Vector2 screen, bool blocks, bool isRoot)
    {
        if (!rt.GameObject.ActiveSelf) return null;
        if (!isRoot && rt.OwnCanvas is { IsActiveAndEnabled: false }) return null;
        var group = rt.Group;
        if (group != null) blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (rt.Mask != null && !rt.Mask.ScreenRect.Contains(screen)) return null;

        var children = rt.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not RectTransform child) continue;
            var hit = Visit(child, screen, blocks, isRoot: false);
            if (hit != null) return hit;
        }

        var g = rt.Graphic;
        return g != null && blocks && g.RaycastTarget && g.Raycast(screen) ? g : null;
    }
}
