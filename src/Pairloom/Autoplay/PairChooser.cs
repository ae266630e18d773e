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
    public static DragableObject? Next(GameManager game)
    {
        var objects = game.DragableObjects;
        if (objects.Count == 0) return null;
        var waiting = game.DragableObjectSlot01;
        if (waiting != null)
        {
            var partner = objects.FirstOrDefault(o => o != waiting && o.Index == waiting.Index);
            if (partner != null) return TopmostAt(game, partner) ?? partner;
        }
        var onTop = objects.Where(o => o != waiting && TopmostAt(game, o) == o).ToList();
        return onTop.FirstOrDefault(o => onTop.Any(p => p != o && p.Index == o.Index))
            ?? onTop.FirstOrDefault()
            ?? objects.FirstOrDefault(o => o != waiting);
    }

    public static Vector2 ScreenOf(GameManager game, Vector3 world)
    {
        var p = game.CameraMain.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The object a press at <paramref name="drag"/>'s screen point would pick.</summary>
    private static DragableObject? TopmostAt(GameManager game, DragableObject drag)
    {
        var ray = game.CameraMain.ScreenPointToRay(new Vector3(ScreenOf(game, drag.Transform.Position), 0f));
        return Physics.Raycast(ray, out var hit, 20f, LayerMask.GetMask(GameData.DRAGABLE_LAYER_INDEX))
            ? hit.Collider.GameObject.GetComponent<DragableObject>()
            : null;
    }
}
