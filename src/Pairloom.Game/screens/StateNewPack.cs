using System.Numerics;
using Pairloom.Audio;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>
/// The popup "NewPack": the newest pack's objects turning slowly in a small 3D preview that their own
/// camera films into the popup. OK leads to the clear popup.
/// </summary>
public sealed class StateNewPack : GameState
{
    public const string OPEN_SOUND = "Achievement 2";
    private const float TURN_DEGREES_PER_SECOND = 50f;
    private const float SLOT_SCALE = 0.9f;

    /// <summary>The preview slots, one object each.</summary>
    public GameObject[] NewObjectsParent = [];

    /// <summary>The camera that films the slots; active only while the popup shows.</summary>
    public GameObject CameraPreview = null!;

    /// <summary>Euler angles of every slot, in degrees.</summary>
    public Vector3 angle;

    public readonly List<ObjectTemplate> PreviewObjects = new();
    public List<GameObject> ShowingObjects = new();

    protected override void Start() => CameraPreview.SetActive(false);

    public override void OnEnter(bool isAnim)
    {
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        CameraPreview.SetActive(true);
        PreviewObjects.Clear();
        int unlocked = NewPackController.GetTotalPackUnlocked();
        if (unlocked >= 1 && unlocked <= NewPackController.packNames.Count)
            PreviewObjects.AddRange(Resources.LoadAll<ObjectTemplate>(NewPackController.packNames[unlocked - 1]));
        foreach (var slot in NewObjectsParent) slot.Transform.LocalScale = Vector3.One;

        if (PreviewObjects.Count == ObjectLoader.NEW_PACK_SIZE)
        {
            for (int j = 0; j < NewObjectsParent.Length && j < PreviewObjects.Count; j++) ShowObject(j);
        }
        foreach (var slot in NewObjectsParent) slot.Transform.LocalScale = new Vector3(SLOT_SCALE);
        AudioSystem.playEffect(OPEN_SOUND, 1f);
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        CameraPreview.SetActive(false);
        _canvasGroup?.FadeTo(0f, durationOut);
        foreach (var slot in NewObjectsParent) slot.Transform.LocalScale = Vector3.One;
        foreach (var shown in ShowingObjects) GPoolManager.I.Despawn(shown);
        ShowingObjects.Clear();
    }

    protected override void Update()
    {
        if (_canvas == null || !_canvas.Enabled) return;
        angle += new Vector3(0f, 1f, 0f) * Time.DeltaTime * TURN_DEGREES_PER_SECOND;
        angle.Y %= 360f;
        var turn = Quat.Euler(angle);
        foreach (var slot in NewObjectsParent) slot.Transform.LocalRotation = turn;
    }

    public void OnOKClicked()
    {
        StateClear.ShouldShowNewPackPart = false;
        StateManager.I.ExitPopUp();
        StateManager.I.LoadPopup("Clear");
    }

    /// <summary>An object of the pack from the pool, standing still in slot <paramref name="j"/>.</summary>
    private void ShowObject(int j)
    {
        var shown = GPoolManager.I.Spawn(PreviewObjects[j]);
        if (shown == null) return;
        var drag = shown.GetComponent<DragableObject>();
        if (drag == null)
        {
            drag = shown.AddComponent<DragableObject>();
            drag.OnFirstSpawn(-1, false);
        }
        // A pooled object may carry the physics of its last level; in the preview it only turns.
        var body = shown.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Constraints = RigidbodyConstraints.FreezeAll;
        }
        var collider = shown.GetComponent<MeshCollider>();
        if (collider != null) collider.Enabled = false;
        shown.Transform.SetParent(NewObjectsParent[j].Transform, worldPositionStays: false);
        shown.Transform.LocalPosition = Vector3.Zero;
        shown.Transform.LocalRotation = Quaternion.Identity;
        ShowingObjects.Add(shown);
    }
}
