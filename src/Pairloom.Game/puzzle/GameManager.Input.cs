using System.Numerics;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Puzzle;

public sealed partial class GameManager
{
    private const float PICK_RAY_LENGTH = 20f;
    private const float PICK_RADIUS = 0.3f;
    private const float DRAG_GAIN = 650f;
    private const float TAP_SECONDS = 0.2f;
    private const float TAP_TRAVEL = 0.02f;

    private readonly List<Collider> _pickScratch = new();

    /// <summary>The frame loop: a press picks an object up, a release lets it go (or drops a tap into a slot), the clock runs.</summary>
    protected override void Update()
    {
        if (DisableTouch || isSpawning || TutorialManager.I.IsTutorialBooster()) return;

        bool released = Input.GetMouseButtonUp(0);
        if (Input.GetMouseButtonDown(0)) OnPress();
        if (released) OnRelease();
        else currentDragableObject?._Update();

        if (currentLevel != 0 && !isSpawning)
        {
            ClockController?._Update(Time.DeltaTime);
            intersTimeCounter += Time.DeltaTime;
        }
    }

    /// <summary>Drives the held object towards the pointer at carrying height, within the play area.</summary>
    protected override void FixedUpdate()
    {
        BringBackFallen();
        if (!_mouseState || currentDragableObject == null) return;
        var pointer = Input.MousePosition;
        var w = CameraMain.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenSpace.Z));
        var targetPoint = new Vector3(
            Math.Clamp(w.X, LeftLimit() + 3f, RightLimit() - 3f),
            DRAGABLE_HEIGHT,
            Math.Clamp(w.Z, -4f, TopLimit() - 3f));
        var v = (targetPoint - currentDragableObject.Transform.Position) * DRAG_GAIN * Time.FixedDeltaTime;
        // Capped from above only: dragging left or towards the player is never limited.
        currentDragableObject.Rig.Velocity = new Vector3(MathF.Min(v.X, 20f), MathF.Min(v.Y, 10f), MathF.Min(v.Z, 20f));
    }

    private void OnPress()
    {
        mouseDownPosition = Input.PointerPosition;
        // A press that a button (or any other part of the screens) took is not also a pick on the board.
        var picked = EventSystem.IsPressOnUI ? null : GetClickedObject();
        target = picked?.GameObject;
        if (picked == null) return;

        mouseDownTime = Time.RealtimeSinceStartup;
        TutorialManager.I.KillTutorialMainSequence();
        TutorialManager.I.SetActiveHand(false);
        _mouseState = true;
        screenSpace = CameraMain.WorldToScreenPoint(picked.Transform.Position + new Vector3(0f, DRAGABLE_HEIGHT, 0f));
        currentDragableObject = picked;
        if (picked == dragableObjectSlot01) dragableObjectSlot01 = null;
        Physics.IgnoreCollision(picked.MeshCollider, CapsuleCollider, true);
        picked.OnDrag();
    }

    private void OnRelease()
    {
        var held = currentDragableObject;
        if (held != null)
        {
            Physics.IgnoreCollision(held.MeshCollider, CapsuleCollider, false);
        }
        _mouseState = false;
        if (held == dragableObjectSlot01Old)
        {
            held?.EndDrag(true);
            dragableObjectSlot01Old = null;
        }
        else
        {
            held?.EndDrag(false);
        }
        TutorialManager.I.KillTutorialMainSequence();
        TutorialManager.I.SetActiveHand(false);

        if (RemoteConfigMgr.enableTapObject && held != null && IsTap()) DropToTarget(held, true);
        // After every touch the lesson shows the next move again (a drop into a slot shows it once more).
        TutorialManager.I.PlayAnimHand();
        currentDragableObject = null;
    }

    /// <summary>Short and still: at most 0.2 s of real time and 2% of the screen height from the press.</summary>
    private bool IsTap() =>
        Time.RealtimeSinceStartup - mouseDownTime <= TAP_SECONDS
        && Vector2.Distance(Input.PointerPosition, mouseDownPosition) <= Screen.Height * TAP_TRAVEL;

    /// <summary>The object under the pointer: by a ray first, else the nearest thing to the pointer's point on the floor.</summary>
    private DragableObject? GetClickedObject()
    {
        var pointer = Input.MousePosition;
        var ray = CameraMain.ScreenPointToRay(pointer);
        if (Physics.Raycast(ray, out var hit, PICK_RAY_LENGTH, layerMask) && hit.Collider.GameObject.CompareTag(Progress.GameData.DRAGABLE_TAG))
            return hit.Collider.GameObject.GetComponent<DragableObject>();

        var floorPoint = CameraMain.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, CameraMain.Transform.Position.Y));
        if (Physics.OverlapSphere(floorPoint, PICK_RADIUS, _pickScratch, layerMask) == 0) return null;
        var found = _pickScratch[0].GameObject.GetComponent<DragableObject>();
        _pickScratch.Clear();
        return found;
    }
}
