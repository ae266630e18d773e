/*
 * Builds a physics demo entirely in code. Register ties a build callback to the scene index, and
 * Build creates the camera, light, arena, ring, pourer and caption as separate objects. Nothing
 * here runs per frame: PilePourer, FrameCounter, QuitOnBack and the ring's tween carry on by
 * themselves. The size constants tie the arena together, so floor, walls, ring and pouring area
 * move with them.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;

namespace Pairloom.App.Demo;

/// <summary>
/// The engine's show-piece: catalogue objects poured onto a walled floor seen from above, lit and
/// shadowed, with a pulsing drop ring, a caption and a frame counter. Escape quits.
/// </summary>
public static class PileDemoScene
{
    public const int BUILD_INDEX = 100;
    public const float HALF_WIDTH = 5.5f;
    public const float HALF_DEPTH = 9.5f;
    public const float WALL_HEIGHT = 1.2f;

    /// <summary>
    /// The lambda keeps the object count given here for whenever the scene is built, so this has to
    /// run before BUILD_INDEX is loaded.
    /// </summary>
    public static void Register(int objects) =>
        SceneManager.Register(BUILD_INDEX, "Pile demo", _ => Build(objects));

    private static void Build(int objects)
    {
        AddCamera();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Forward = new Vector3(0.45f, -1f, -0.55f);
        AddFloorAndWalls();
        AddDropRing();
        var pourer = new GameObject("Pourer").AddComponent<PilePourer>();
        pourer.Count = objects;
        // Inset from the walls, whose inner faces stand at 5.2 and 9.2: objects start with their
        // centres within 4.5 and 8 of the middle.
        pourer.Area = new Vector2(HALF_WIDTH - 1f, HALF_DEPTH - 1.5f);
        AddCaption();
        new GameObject("Quitter").AddComponent<QuitOnBack>();
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#8FD3F4");
        camera.FieldOfView = 60f;
        // A pitch of 90 degrees turns the view straight down at the floor.
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        go.Transform.Position = new Vector3(0f, 19f, -0.4f);
    }

    private static void AddFloorAndWalls()
    {
        // A centre half the 0.4 thickness below zero puts the floor's top at y = 0, where the
        // walls, centred at half their height, also begin.
        var floor = Solid("Floor", new Vector3(HALF_WIDTH * 2f, 0.4f, HALF_DEPTH * 2f), new Vector3(0f, -0.2f, 0f), Color.FromHex("#FFF3E0"), 0.1f);
        floor.GetComponent<MeshRenderer>()!.CastShadow = false;
        var wall = Color.FromHex("#FFB38A");
        // The extra 0.6 is one wall thickness, so walls centred on the floor's edges close the
        // corners: 9.5 + 0.3 = 9.8 is both the end wall's outer face and the side wall's end.
        var side = new Vector3(0.6f, WALL_HEIGHT, HALF_DEPTH * 2f + 0.6f);
        var end = new Vector3(HALF_WIDTH * 2f + 0.6f, WALL_HEIGHT, 0.6f);
        float y = WALL_HEIGHT / 2f;
        Solid("Wall", side, new Vector3(-HALF_WIDTH, y, 0f), wall, 0.25f);
        Solid("Wall", side, new Vector3(HALF_WIDTH, y, 0f), wall, 0.25f);
        Solid("Wall", end, new Vector3(0f, y, -HALF_DEPTH), wall, 0.25f);
        Solid("Wall", end, new Vector3(0f, y, HALF_DEPTH), wall, 0.25f);
    }

    /// <summary>A static box that is drawn and collides.</summary>
    private static GameObject Solid(string name, Vector3 size, Vector3 position, Color color, float rounding)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh.Create(size, rounding);
        renderer.Color = color;
        renderer.CastShadow = false;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    private static void AddDropRing()
    {
        var ring = new GameObject("Drop ring").AddComponent<SpriteRenderer>();
        ring.Shape = SpriteShape.Circle;
        ring.Size = new Vector2(2.4f, 2.4f);
        ring.Color = Color.White.WithAlpha(0.6f);
        // Lifted 0.02 off the floor's top so the two flat surfaces don't compete for the same
        // depth.
        ring.Transform.Position = new Vector3(0f, 0.02f, -HALF_DEPTH + 1.8f);
        ring.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        ring.Transform.ScaleTo(1.15f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    private static void AddCaption()
    {
        var canvas = Canvas.Create("Caption");
        var band = (RectTransform)GameObject.Create<RectTransform>("Band", canvas.Transform).Transform;
        band.AnchorMin = new Vector2(0f, 1f);
        band.AnchorMax = new Vector2(1f, 1f);
        band.Pivot = new Vector2(0.5f, 1f);
        band.SizeDelta = new Vector2(0f, 190f);
        band.AnchoredPosition = Vector2.Zero;
        var back = band.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#3A2A5C").WithAlpha(0.55f);
        back.RaycastTarget = false;

        var title = Label(band, "Title", "Pairloom engine demo", 64f, new Vector2(0f, -60f));
        title.Font = Font.Bold;
        var counter = Label(band, "Counter", "", 40f, new Vector2(0f, -135f));
        // FrameCounter fills the empty label on its first update, then about four times a second.
        counter.GameObject.AddComponent<FrameCounter>().Label = counter;
    }

    private static Text Label(RectTransform parent, string name, string value, float size, Vector2 position)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        // The anchors span the parent's width, so a negative X acts as a margin: the text is 60
        // units narrower than the band.
        rt.SizeDelta = new Vector2(-60f, size * 1.3f);
        rt.AnchoredPosition = position;
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.OutlineWidth = 4f;
        text.OutlineColor = Color.FromHex("#3A2A5C");
        return text;
    }
}
