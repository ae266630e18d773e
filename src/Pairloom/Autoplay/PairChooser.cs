using System.Numerics;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;

namespace Pairloom.App.Autoplay;

/// <summary>
/// Picks the next object the way a patient player would: with an object waiting in slot 1, its partner (or,
/// when something lies over the partner, that thing, which bounces off and uncovers it); otherwise an object
/// on top whose partner is also on top, else any object on top.
/// </summary>
public static class PairChooser
{
    // Reused between calls: the bot looks for a pair every move and should leave nothing behind for the collector.
    private static readonly List<DragableObject> OnTop = new();

    public static DragableObject? Next(GameManager game)
    {
        var objects = game.DragableObjects;
        if (objects.Count == 0) return null;
        var waiting = game.DragableObjectSlot01;
        if (waiting != null)
        {
            var partner = PartnerOf(objects, waiting);
            if (partner != null) return TopmostAt(game, partner) ?? partner;
        }
        OnTop.Clear();
        foreach (var o in objects)
            if (o != waiting && TopmostAt(game, o) == o) OnTop.Add(o);
        DragableObject? choice = null;
        foreach (var o in OnTop)
        {
            if (PartnerOf(OnTop, o) == null) continue;
            choice = o;
            break;
        }
        choice ??= OnTop.Count > 0 ? OnTop[0] : FirstOtherThan(objects, waiting);
        OnTop.Clear();
        return choice;
    }

    private static DragableObject? PartnerOf(List<DragableObject> among, DragableObject o)
    {
        foreach (var p in among)
            if (p != o && p.Index == o.Index) return p;
        return null;
    }

    private static DragableObject? FirstOtherThan(List<DragableObject> objects, DragableObject? waiting)
    {
        foreach (var o in objects)
            if (o != waiting) return o;
        return null;
    }

    public static Vector2 ScreenOf(GameManager game, Vector3 world)
    {
        var p = game.CameraMain.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static readonly int DragableLayer = LayerMask.GetMask(GameData.DRAGABLE_LAYER_INDEX);

    /// <summary>The object a press at <paramref name="drag"/>'s screen point would pick.</summary>
    private static DragableObject? TopmostAt(GameManager game, DragableObject drag)
    {
        var ray = game.CameraMain.ScreenPointToRay(new Vector3(ScreenOf(game, drag.Transform.Position), 0f));
        return Physics.Raycast(ray, out var hit, 20f, DragableLayer)
            ? hit.Collider.GameObject.GetComponent<DragableObject>()
            : null;
    }
}
