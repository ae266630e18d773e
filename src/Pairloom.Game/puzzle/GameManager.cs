using System.Numerics;
using System.Text.Json.Nodes;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Tolvane;
using Tolvane.Ads;

namespace Pairloom.Puzzle;

/// <summary>
/// The one controller of the puzzle: it starts a level (or restores the saved one), pours its objects out of
/// the pouring chain, runs the per-frame input loop and the per-step drag, drives the level clock, matches
/// pairs in the two slots and reacts to time up, continue, pause, going home and clearing the level.
/// The phases live in the partial files beside this one.
/// </summary>
public sealed partial class GameManager : SingletonMono<GameManager>
{
    /// <summary>Height above the floor at which a held object is carried.</summary>
    public const float DRAGABLE_HEIGHT = 3.5f;

    public const string MATCH_TWEEN_ID = "Match";

    /// <summary>Phones only; the rest scale of the objects depends on it (nothing changes it).</summary>
    public static bool isPhone = true;

    /// <summary>The pause button is refused while set: from a recognised pair to its animation's first checkpoint.</summary>
    public static bool disablePause;

    /// <summary>The current level has been set up; matches award nothing while it is false.</summary>
    public static bool isStart;

    // Rectangles of the in-game screen placed over points of the board when first started.
    public RectTransform? Hint;
    public RectTransform? Freeze;
    public RectTransform? Combo;
    public RectTransform? StarStartPos;
    public Transform? HintWorld;
    public Transform? FreezeWorld;
    public Transform? ComboWorld;
    public Transform? StarStartPosWorld;
    public RectTransform? StateGameRectTransform;

    public Camera CameraMain = null!;
    public Transform TopBoundary = null!;
    public Transform BotBoundary = null!;
    public Transform RightBoundary = null!;
    public Transform LeftBoundary = null!;

    /// <summary>The slot base in front of the player; the slots sit on it.</summary>
    public Transform Cylinder = null!;

    /// <summary>The rail in front of the slots that keeps the pile out; a held object passes through it.</summary>
    public Collider CapsuleCollider = null!;

    public StarGate? StarGate;

    /// <summary>The burst played on every match.</summary>
    public ParticleSystem? ParticleSystem;

    public ClockController? ClockController;

    /// <summary>The segments of the pouring chain, the fixed end first.</summary>
    public Rigidbody[] Piles = [];

    public GameObject PileParent = null!;

    /// <summary>The free end of the chain: objects are shot out of it, and it is pushed about while pouring.</summary>
    public Rigidbody PileHead = null!;

    private bool _mouseState;
    private GameObject? target;
    private Vector3 screenSpace;
    private Vector3 screenBounds;
    private bool isComplete;
    private bool isSpawning;
    private List<DragableObject> dragableObjects = new();
    private JsonObject currentGameData = new();
    private Vector3 OriginalPilePos;
    // Over the middle of the floor the camera sees, which sits lower when room is left for the banner.
    private Vector3 ToPilePos = new(0f, 11f, 4f - Pairloom.Scenes.BoardLayout.BANNER_ROOM);
    public int currentLevel;
    private float leftOffset = -2f;
    private float rightOffset = -2f;
    private float topOffset = 0.5f;
    private DragableObject? currentDragableObject;
    private DragableObject? dragableObjectSlot01;
    private DragableObject? dragableObjectSlot01Old;
    private DragableObject? dragableObjectSlot02;
    private int layerMask;
    private bool disableTouch = true;
    private float intersTimeCounter;
    private bool isStarted;
    private int pairCount;
    private int videoReviveCount;
    private Vector2 mouseDownPosition;
    private float mouseDownTime;
    private int _butterflyType = -1;

    static GameManager() => EngineRuntime.Resetting += () =>
    {
        disablePause = false;
        isStart = false;
    };

    public bool IsSpawning => isSpawning;
    public List<DragableObject> DragableObjects => dragableObjects;
    public int CurrentLevel => currentLevel;
    public bool IsStarted { get => isStarted; set => isStarted = value; }
    public int PairCount => pairCount;
    public int VideoReviveCount => videoReviveCount;
    public DragableObject? DragableObjectSlot01 => dragableObjectSlot01;
    public DragableObject? DragableObjectSlot02 => dragableObjectSlot02;
    public DragableObject? CurrentDragableObject => currentDragableObject;
    public bool IsComplete => isComplete;

    /// <summary>Input is ignored and the clock stands still while set.</summary>
    public bool DisableTouch => disableTouch || _hintsLifting > 0;

    /// <summary>Seconds of running clock since the last interstitial.</summary>
    public float IntersTimeCounter => intersTimeCounter;

    /// <summary>The object the last press found (null when the press found none).</summary>
    public GameObject? Target => target;

    public float TopLimit() => screenBounds.Z - topOffset;
    public float BotLimit() => -7f;
    public float RightLimit() => screenBounds.X - rightOffset;
    public float LeftLimit() => leftOffset - screenBounds.X;

    /// <summary>Slot 1, 0.6 to the left of the slot base's middle, 0.9 up and 0.6 forward.</summary>
    public Vector3 Slot1Position => Cylinder.Position + new Vector3(-0.6f, 0.9f, 0.6f);

    /// <summary>Slot 2, 0.6 to the right of the slot base's middle, 0.9 up and 0.6 forward.</summary>
    public Vector3 Slot2Position => Cylinder.Position + new Vector3(0.6f, 0.9f, 0.6f);

    /// <summary>A random point of the play area; its height grows with <paramref name="index"/> (4 at 100).</summary>
    public Vector3 GetRandomPosInBound(int index) =>
        new(Rng.Range(-5f, 5f), 2f + index * 0.02f, Rng.Range(1f, TopLimit()) - 3f);

    protected override void Awake()
    {
        AudioSystem.Init();
        AdsManager.I.RegisterSaveData();
        SaveGameManager.I.Load(true, true);
        layerMask = LayerMask.GetMask(GameData.DRAGABLE_LAYER_INDEX);
        OriginalPilePos = Piles[0].Transform.Position;
        PileParent.SetActive(false);
        NewPackController.UpdateNewPackForOldUser();
    }

    protected override void Start()
    {
        PlaceOverWorld(Hint, HintWorld);
        PlaceOverWorld(Freeze, FreezeWorld);
        PlaceOverWorld(StarStartPos, StarStartPosWorld);
        if (Combo != null && ComboWorld != null && StateGameRectTransform != null)
            Combo.AnchoredPosition = Combo.AnchoredPosition with { Y = WorldToCanvasPosition(ComboWorld.Position).Y };
        StarGate?.OpenGate(0f, 0.2f);
        dragableObjects = new List<DragableObject>();
        screenBounds = CameraMain.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, CameraMain.Transform.Position.Y));
        UpdateBoundsObject();
    }

    private void UpdateBoundsObject()
    {
        TopBoundary.Position = new Vector3(0f, 0f, TopLimit());
        BotBoundary.Position = new Vector3(0f, 0f, -7f);
        LeftBoundary.Position = new Vector3(LeftLimit(), 0f, 0f);
        RightBoundary.Position = new Vector3(RightLimit(), 0f, 0f);
        Cylinder.Position = new Vector3(0f, 0f, -5.18f);
    }

    private void PlaceOverWorld(RectTransform? rect, Transform? world)
    {
        if (rect != null && world != null && StateGameRectTransform != null) rect.AnchoredPosition = WorldToCanvasPosition(world.Position);
    }

    /// <summary>The anchored position over <paramref name="world"/> in the in-game screen's root rectangle.</summary>
    private Vector2 WorldToCanvasPosition(Vector3 world)
    {
        var v = CameraMain.WorldToViewportPoint(world);
        var root = StateGameRectTransform!;
        var size = root.Rect.Size;
        return new Vector2(v.X * size.X - size.X * root.Pivot.X, v.Y * size.Y - size.Y * root.Pivot.Y);
    }
}
