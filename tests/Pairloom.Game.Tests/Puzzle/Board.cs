using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Game.Tests.Shell;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>
/// The real main scene on the headless host, with the steps a player takes on it: press play, wait for the
/// pile, drag, throw or tap at points of the screen, and the screen points of places on the board.
/// </summary>
internal sealed class Board : IDisposable
{
    private const int DRAG_FRAMES = 12;
    private const int HOLD_FRAMES = 24;

    private readonly Dictionary<string, RecordingPopup> _popups = new();

    public Board(int levelCounter = 0, params string[] popups) : this(levelCounter, waitForFetch: true, popups) { }

    /// <param name="waitForFetch">Run frames until the remote fetch has ended (their number follows the workers'
    /// real time); a test that compares two runs frame for frame takes exactly one frame instead.</param>
    public Board(int levelCounter, bool waitForFetch, params string[] popups) : this(levelCounter, null, waitForFetch, popups) { }

    /// <param name="beforeBoot">Stored values a test puts in place before the scene is built.</param>
    public Board(int levelCounter, Action? beforeBoot, bool waitForFetch = true, params string[] popups)
        : this(levelCounter, beforeBoot, waitForFetch, scenePopups: false, popups) { }

    private Board(int levelCounter, Action? beforeBoot, bool waitForFetch, bool scenePopups, string[] popups)
    {
        Host = new HeadlessHost();
        GameData.ForceUpdateLevel(levelCounter);
        beforeBoot?.Invoke();
        MainScene.Register();
        Host.Boot(MainScene.BUILD_INDEX);
        if (!scenePopups)
        {
            // The level-end popups are always there, so a cleared level stays cleared until a test moves on.
            foreach (var name in popups.Union(LevelEndPopups)) _popups[name] = ScreenBuilder.Build<RecordingPopup>(name, ScreenBuilder.POPUP_ORDER);
            // The scene's own popups stay (the ad break among them) unless a test records one of the same name.
            StateManager.I.popups = [.. StateManager.I.popups.Where(p => !_popups.ContainsKey(p.GameObject.Name)), .. _popups.Values];
        }
        // The fetch coming back half-way through a test would put its tuning values back to the defaults.
        if (!waitForFetch) Host.Step();
        else Assert.True(Pairloom.Config.RemoteConfigMgr.RunUntilFetched(Host, TimeSpan.FromSeconds(10)), "the remote configuration fetch did not finish");
    }

    /// <summary>The main scene with its own popups: the level's end, time up, fail and the chests as the player meets them.</summary>
    public static Board WithScenePopups(int levelCounter = 0, Action? beforeBoot = null) => new(levelCounter, beforeBoot, waitForFetch: true, scenePopups: true, []);

    /// <summary>The scene's popup of that type.</summary>
    public static T ScenePopup<T>() where T : GameState => StateManager.I.popups.OfType<T>().Single();

    /// <summary>The open popup on top, once its canvas shows.</summary>
    public static GameState? TopPopup
    {
        get
        {
            var popups = StateManager.I.ShowingPopups;
            return popups.Count > 0 && popups[^1].Canvas.Enabled ? popups[^1] : null;
        }
    }

    /// <summary>Presses the middle of <paramref name="button"/> with the pointer.</summary>
    public void Press(Component button) => Tap(((RectTransform)button.Transform).ScreenRect.Center);

    /// <summary>Opens <paramref name="name"/> as the game does and lets it finish coming in.</summary>
    public void OpenPopup(string name)
    {
        StateManager.I.LoadPopup(name);
        Host.RunSeconds(0.6f);
    }

    private static readonly string[] LevelEndPopups = ["Clear", "StarMultiple", "NewPackProgress"];

    public HeadlessHost Host { get; }

    /// <summary>The level clock of the in-game screen.</summary>
    public ClockController Clock => Game.ClockController!;

    public static GameManager Game => GameManager.I;

    public static Camera Camera => Game.CameraMain;

    public static IReadOnlyList<DragableObject> Objects => Game.DragableObjects;

    public RecordingPopup Popup(string name) => _popups[name];

    public void Dispose() => Host.Dispose();

    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 ScreenOf(DragableObject drag) => ScreenOf(drag.Transform.Position);

    /// <summary>Where a pointer drops a held object: over the tray in front of the slots.</summary>
    public static Vector2 OverTheSlots => ScreenOf(new Vector3(0f, GameManager.DRAGABLE_HEIGHT, -4.6f));

    /// <summary>Taps the home screen's play button and waits until the level's pile has poured and settled.</summary>
    public void PressPlay()
    {
        TapPlay();
        WaitForPile();
    }

    public void TapPlay() => Tap(((RectTransform)StateManager.I.StateHome!.GbuttonPlay!.Transform).ScreenRect.Center);

    public void WaitForPile()
    {
        Assert.True(Host.RunUntil(() => Game.IsStarted && !Game.IsSpawning && Objects.Count > 0, 60 * 60), "the level never finished pouring");
        Host.RunSeconds(1.5f);
    }

    /// <summary>Lets a released object land, then steps until nothing is being animated and no match is under way.</summary>
    public void Settle()
    {
        Host.RunSeconds(0.5f);
        Host.RunUntil(() => !GameManager.disablePause && Objects.All(o => !o.isDroping), 600);
        Host.RunSeconds(0.5f);
    }

    /// <summary>Presses at <paramref name="from"/>, moves the pointer to <paramref name="to"/> over a few frames, holds it there, lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int holdFrames = HOLD_FRAMES)
    {
        Host.Pointer.PointerDown(from.X, from.Y);
        Host.Step();
        for (int i = 1; i <= DRAG_FRAMES; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)DRAG_FRAMES);
            Host.Pointer.PointerMove(p.X, p.Y);
            Host.Step();
        }
        Host.RunFrames(holdFrames);
        Host.Pointer.PointerUp(to.X, to.Y);
        Host.Step();
    }

    /// <summary>Picks what lies at <paramref name="at"/>, carries it over the tray and lets it fall into the slots.</summary>
    public void DragToSlots(Vector2 at) => Drag(at, OverTheSlots);

    public void DragToSlots(DragableObject drag) => DragToSlots(ScreenOf(drag));

    /// <summary>A press and a release one frame later, without moving.</summary>
    public void Tap(Vector2 at) => Host.Tap(at.X, at.Y);

    /// <summary>The object a press at <paramref name="drag"/>'s screen point picks: itself, or what lies over it there.</summary>
    public static DragableObject? TopmostAt(DragableObject drag)
    {
        var ray = Camera.ScreenPointToRay(new Vector3(ScreenOf(drag), 0f));
        return Physics.Raycast(ray, out var hit, 20f, LayerMask.GetMask(GameData.DRAGABLE_LAYER_INDEX))
            ? hit.Collider.GameObject.GetComponent<DragableObject>()
            : null;
    }

    public static bool IsOnTop(DragableObject drag) => TopmostAt(drag) == drag;
}
