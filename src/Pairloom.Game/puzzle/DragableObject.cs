using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Progress;
using Pairloom.Services.Haptics;

namespace Pairloom.Puzzle;

/// <summary>
/// One pickable object of a level's pile. It owns its rigid body and hull, remembers its rest scale and
/// rotation, carries its pair identity and performs its own motions: poured, picked up, let go, flown into a
/// slot, bounced off a wrong slot. The level controller decides when; the pair logic is the controller's.
/// The component is added to a pooled instance on its first use and stays on it across reuse.
/// </summary>
public sealed class DragableObject : Component
{
    public const string TARGET_TAG = "Target";
    public const string WALL_TAG = "Wall";

    private const float FLYING_SECONDS = 3f;
    private const float WRONG_CONTACT_SECONDS = 0.4f;

    private Rigidbody rig = null!;
    private MeshCollider meshCollider = null!;
    private int index;
    public bool isFlying;
    public bool isDroping;
    public bool canUseForHint;
    private Vector3 originScale;
    private Vector3 originRot;
    private Vector3 visualCentre;
    private bool isButterfly;
    private int fromSpecificPackIndex = -1;

    // Made once per object: an object is picked up and let go many times a level.
    private Action? _becomeSolid;
    private Action? _stopFlying;
    private Action BecomeSolid => _becomeSolid ??= () => meshCollider.IsTrigger = false;
    private Action StopFlying => _stopFlying ??= () => isFlying = false;

    public Vector3 OriginScale => originScale;
    public int Index => index;
    public bool IsFlying => isFlying;
    public bool IsButterfly { get => isButterfly; set => isButterfly = value; }
    public int FromSpecificPackIndex { get => fromSpecificPackIndex; set => fromSpecificPackIndex = value; }
    public Rigidbody Rig { get => rig; set => rig = value; }
    public MeshCollider MeshCollider { get => meshCollider; set => meshCollider = value; }

    /// <summary>Fixes the rest pose from the fresh instance; runs once per instance.</summary>
    public void OnFirstSpawn(int specificPackIndex, bool butterfly)
    {
        // A screen with a cut-out leaves less room, so the objects stay a little smaller there.
        bool cutOut = Screen.Height != (int)Screen.SafeArea.Height;
        originScale = cutOut && GameManager.isPhone
            ? Transform.LocalScale * 1.1f
            : Transform.LocalScale * 1.1f * 1.1f;
        originRot = Transform.LocalEulerAngles;
        visualCentre = DrawnCentre();
        isButterfly = butterfly;
        fromSpecificPackIndex = specificPackIndex;
    }

    /// <summary>Readies the physics for a new use with pair index <paramref name="i"/> and leaves the object inactive and frozen.</summary>
    public void InitStep1(int i)
    {
        // A pooled instance can come back while an animation from its last use is still running.
        Transform.Kill();
        canUseForHint = true;
        index = i;
        Transform.LocalScale = originScale;

        rig = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        meshCollider = GetComponent<MeshCollider>() ?? AddHullFromMeshes();

        rig.Mass = 1f;
        rig.Constraints = RigidbodyConstraints.FreezeAll;
        rig.Velocity = Vector3.Zero;
        rig.AngularVelocity = Vector3.Zero;
        rig.Drag = 1f;
        rig.AngularDrag = 1f;
        rig.UseGravity = true;
        meshCollider.Enabled = true;
        meshCollider.IsTrigger = false;

        GameObject.Layer = GameData.DRAGABLE_LAYER_INDEX;
        GameObject.Tag = GameData.DRAGABLE_TAG;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Activates the object at <paramref name="pos"/>. With a pile head it is shot out of it, growing from a
    /// third of its size. <paramref name="rot"/> and <paramref name="isTutorial"/> change nothing.
    /// </summary>
    public void InitStep2(Vector3 pos, Vector3 rot, Transform? pileHead, bool isTutorial)
    {
        GameObject.SetActive(true);
        rig.Constraints = RigidbodyConstraints.None;
        Transform.Position = pos;
        if (pileHead == null) return;
        rig.Velocity = -10f * Vector3.Normalize(pileHead.Up) + 8f * new Vector3(0f, 0f, -1f);
        Transform.LocalScale = originScale * 0.3f;
        Transform.ScaleTo(originScale, 0.3f);
    }

    /// <summary>Picked up: passes through the pile while it settles back to its rest size.</summary>
    public void OnDrag()
    {
        isFlying = false;
        isDroping = false;
        canUseForHint = true; // in the player's hand it is nobody's hint any more
        meshCollider.IsTrigger = true;
        rig.Constraints = RigidbodyConstraints.FreezeRotation;
        // The controller forces this body's velocity every step: sweep it so it cannot be pushed through a wall.
        rig.ContinuousCollision = true;
        Transform.Kill();
        Transform.ScaleTo(originScale, 0.2f).OnComplete(BecomeSolid);
    }

    /// <summary>
    /// Let go. It may land in a slot by contact for the next 3 s, unless it is the object just taken out of
    /// slot 1 (<paramref name="isObjectSlot1"/>).
    /// </summary>
    public void EndDrag(bool isObjectSlot1)
    {
        if (!isObjectSlot1) isFlying = true;
        meshCollider.IsTrigger = true;
        Tweens.DelayedCall(FLYING_SECONDS, StopFlying);
        rig.ContinuousCollision = false;
        rig.UseGravity = true;
        rig.Constraints = RigidbodyConstraints.None;
        rig.AddTorque(Vector3.UnitY * 20f);
        Transform.Kill();
        Transform.ScaleTo(originScale, 0.2f).OnComplete(BecomeSolid);
    }

    /// <summary>The held object's spin: 2 degrees about the world up axis each frame.</summary>
    public void _Update() => Transform.Rotate(new Vector3(0f, 2f, 0f), worldSpace: true);

    /// <summary>Not the partner of <paramref name="target"/> (in slot 1): hop onto it, make it wobble, get pushed back into the pile.</summary>
    public void OnWrong(DragableObject target)
    {
        rig.UseGravity = true;
        rig.Velocity = Vector3.Zero;
        isDroping = true;
        canUseForHint = true; // back to the pile: a later hint may choose it again
        Transform.Kill();
        meshCollider.IsTrigger = true;
        Tweens.DelayedCall(WRONG_CONTACT_SECONDS, () =>
        {
            meshCollider.IsTrigger = false;
            isDroping = false;
        });
        Transform.ScaleTo(originScale, 0.2f);
        Transform.MoveY(target.Transform.Position.Y + 1f, 0.3f).SetFlashEase(Ease.InFlash).OnComplete(() =>
        {
            AudioSystem.playEffect("icon_drop_1", 1f);
            VibrateManager.I.Haptic(HapticType.LightImpact);
            target.Transform.PunchScale(Vector3.One * target.originScale.Y * 0.3f, 1f, 5, 1f)
                .OnComplete(() => target.Transform.LocalScale = target.originScale);
            rig.Velocity = Vector3.Zero;
            rig.AddForce(new Vector3(0f, 0f, 1f) * 500f + Vector3.UnitY * 100f);
            rig.Constraints = RigidbodyConstraints.None;
        });
    }

    /// <summary>Lifted out of the pile before a hint flies it into a slot; it is no longer a hint partner.</summary>
    public void PrepareDropToTarget()
    {
        isDroping = true;
        canUseForHint = false;
        rig.Constraints = RigidbodyConstraints.FreezeRotation;
        meshCollider.IsTrigger = true;
        rig.UseGravity = false;
        rig.Velocity = Vector3.Zero;
        Transform.MoveY(4f, 0.3f);
    }

    /// <summary>Flies into the slot at <paramref name="targetPos"/> and stays there, weightless and passing through everything.</summary>
    public void OnDropToTarget(Vector3 targetPos, bool vibrate)
    {
        isDroping = true;
        rig.Constraints = RigidbodyConstraints.FreezeRotation;
        meshCollider.IsTrigger = true;
        rig.UseGravity = false;
        rig.Velocity = Vector3.Zero;
        Transform.Kill();
        Transform.ScaleTo(originScale, 0.2f);
        var rest = Quat.Euler(originRot);
        Transform.RotateQuaternionTo(rest, 0.3f);
        // The body's origin is its centre of mass, not the middle of what is drawn: put the drawing over the slot.
        var offset = Vector3.Transform(visualCentre * originScale, rest);
        Transform.MoveTo(targetPos - new Vector3(offset.X, 0f, offset.Z), 0.2f).OnComplete(() =>
        {
            // NOTE: the physics step after gravity was turned off still adds one step of it; without this the
            // object would sink slowly out of its slot.
            rig.Velocity = Vector3.Zero;
            if (vibrate)
            {
                AudioSystem.playEffect("Touch", 0.7f);
                VibrateManager.I.Haptic(HapticType.LightImpact);
            }
            isDroping = false;
        });
    }

    /// <summary>The middle of the drawn parts' bounds, in this object's own unscaled, unturned frame.</summary>
    private Vector3 DrawnCentre()
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh) continue;
            var toObject = renderer.Transform.LocalToWorldMatrix * toLocal;
            foreach (var v in mesh.Positions)
            {
                var p = Vector3.Transform(v, toObject);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X <= max.X ? (min + max) / 2f : Vector3.Zero;
    }

    /// <summary>Below this height an object has gone through the floor.</summary>
    private const float FALLEN_BELOW = -10f;

    /// <summary>Outside the play area's limits, or fallen through the floor.</summary>
    public bool IsOut()
    {
        if (!GameObject.ActiveInHierarchy) return false;
        var gm = GameManager.I;
        var p = Transform.Position;
        return p.X > gm.RightLimit() || p.X < gm.LeftLimit() || p.Z > gm.TopLimit() || p.Z < gm.BotLimit() || p.Y < FALLEN_BELOW;
    }

    /// <summary>Gone through the floor: it falls for ever and nothing in the play area can reach it.</summary>
    public bool HasFallen => GameObject.ActiveInHierarchy && Transform.Position.Y < FALLEN_BELOW;

    /// <summary>Back into the play area at a random place, 4 units above the floor.</summary>
    public void Relocate()
    {
        rig.Velocity = Vector3.Zero;
        Transform.Position = GameManager.I.GetRandomPosInBound(100);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!isFlying || isDroping) return;
        if (collision.GameObject.CompareTag(TARGET_TAG))
        {
            isFlying = false;
            GameManager.I.DropToTarget(this, true);
        }
        else if (collision.GameObject.CompareTag(WALL_TAG))
        {
            isFlying = false;
            rig.Velocity = Vector3.Zero;
        }
    }

    /// <summary>A template without a hull gets one around its drawn meshes.</summary>
    private MeshCollider AddHullFromMeshes()
    {
        var points = new List<Vector3>();
        var toLocal = Transform.WorldToLocalMatrix;
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh == null) continue;
            var toRoot = renderer.Transform.LocalToWorldMatrix * toLocal;
            foreach (var p in renderer.Mesh.Positions) points.Add(Vector3.Transform(p, toRoot));
        }
        var collider = GameObject.AddComponent<MeshCollider>();
        collider.SetPoints(points.ToArray());
        return collider;
    }
}
