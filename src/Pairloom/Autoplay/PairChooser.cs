using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;

namespace Pairloom.App.Autoplay;

/// <summary>
/// Picks the next move the way a patient player would: with an object waiting in slot 1, its partner, pressed
/// where it shows (or, when something else lies over all of it, that thing, which bounces off and uncovers
/// it; when the waiting object itself hides its partner, or the partner is out of reach, the waiting object
/// goes back to the pile first);
/// otherwise an object on top whose partner is also on top, else any object on top.
/// </summary>
public static class PairChooser
{
    /// <summary>Where to press, and whether the object goes onto the slots or, to uncover what lies under it, back into the pile.</summary>
    public readonly record struct Move(DragableObject Drag, Vector2 At, bool ToSlots);

    // Offsets (world units, on the floor's plane) tried round an object's middle for a point where it shows.
    private static readonly float[] Reaches = [0f, 0.25f, 0.45f];
    private const int DIRECTIONS = 8;

    // Reused between calls: the bot looks for a move every time and should leave nothing behind for the collector.
    private static readonly List<DragableObject> OnTop = new();

    public static DragableObject? Next(GameManager game) => NextMove(game)?.Drag;

    public static Move? NextMove(GameManager game)
    {
        var objects = game.DragableObjects;
        if (objects.Count == 0) return null;
        var waiting = game.DragableObjectSlot01;
        if (waiting != null)
        {
            var partner = PartnerOf(objects, waiting);
            if (partner != null)
            {
                if (ShowingPoint(game, partner) is Vector2 at) return new Move(partner, at, true);
                var cover = TopmostAt(game, ScreenOf(game, partner.Transform.Position));
                if (cover != null && cover != waiting && cover != partner) return new Move(cover, ScreenOf(game, partner.Transform.Position), true);
                // The waiting object itself hides its partner (pressing it would only take it out and put it back),
                // or the partner is out of reach (off the window, under the screens, gone): the waiting object goes
                // back, another pair is matched, and a match brings a stray back.
                return new Move(waiting, ScreenOf(game, waiting.Transform.Position), false);
            }
        }
        OnTop.Clear();
        foreach (var o in objects)
            if (o != waiting && Pressable(game, ScreenOf(game, o.Transform.Position)) == o) OnTop.Add(o);
        DragableObject? pick = null;
        foreach (var o in OnTop)
        {
            if (PartnerOf(OnTop, o) == null) continue;
            pick = o;
            break;
        }
        pick ??= OnTop.Count > 0 ? OnTop[0] : FirstOtherThan(objects, waiting);
        OnTop.Clear();
        if (pick == null) return null;
        return new Move(pick, ShowingPoint(game, pick) ?? ScreenOf(game, pick.Transform.Position), true);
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

    /// <summary>A screen point at which a press picks <paramref name="drag"/> itself, if any part of it shows.</summary>
    private static Vector2? ShowingPoint(GameManager game, DragableObject drag)
    {
        var centre = drag.Transform.Position;
        foreach (float reach in Reaches)
        {
            for (int d = 0; d < (reach == 0f ? 1 : DIRECTIONS); d++)
            {
                float angle = MathF.Tau * d / DIRECTIONS;
                var at = ScreenOf(game, centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * reach);
                if (OnScreen(at) && TopmostAt(game, at) == drag && EventSystem.RaycastAt(at) == null) return at;
            }
        }
        return null;
    }

    /// <summary>A press off the window reaches nothing, though a ray through it may still meet an object.</summary>
    private static bool OnScreen(Vector2 at) => at.X >= 0f && at.Y >= 0f && at.X < Screen.Width && at.Y < Screen.Height;

    /// <summary>The object a press at <paramref name="at"/> would pick, unless a button or other part of the screens takes the press.</summary>
    private static DragableObject? Pressable(GameManager game, Vector2 at) => OnScreen(at) && EventSystem.RaycastAt(at) == null ? TopmostAt(game, at) : null;

    /// <summary>The object a press at screen point <paramref name="at"/> would pick.</summary>
    private static DragableObject? TopmostAt(GameManager game, Vector2 at)
    {
        var ray = game.CameraMain.ScreenPointToRay(new Vector3(at, 0f));
        return Physics.Raycast(ray, out var hit, 20f, DragableLayer)
            ? hit.Collider.GameObject.GetComponent<DragableObject>()
            : null;
    }
}
