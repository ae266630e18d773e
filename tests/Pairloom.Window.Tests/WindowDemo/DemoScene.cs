/*
 * Builds the render demo's scene in code. Program registers Build as scene 0, and once the host
 * has booted it, reads Preview to show the second camera's picture and projects the four marker
 * points to screen positions for the window tests. Solid objects go through Part, which leaves
 * placing them to its caller. The floor size, the marker points and the preview layer are shared
 * by several steps, so changing one moves walls, pile and cameras together.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using Pairloom.Engine.UI;

namespace Pairloom.WindowDemo;

/// <summary>
/// A walled floor seen from above with a pile of lit objects on it, two flat markers at known points, a few
/// sprites, a repeating particle burst and a second camera that films one object into a texture.
/// </summary>
internal static class DemoScene
{
    /// <summary>The red marker's centre: right of centre and towards the bottom of the screen.</summary>
    public static readonly Vector3 RedMarker = new(3.5f, 0.02f, -6.5f);

    /// <summary>The blue marker's centre: left of centre and towards the top of the screen.</summary>
    public static readonly Vector3 BlueMarker = new(-3.5f, 0.02f, 6.5f);

    /// <summary>A see-through green marker's centre (half alpha): right of centre, towards the top.</summary>
    public static readonly Vector3 GlassMarker = new(3.5f, 0.02f, 6.5f);

    /// <summary>An opaque marker of the glass's green: left of centre, towards the bottom.</summary>
    public static readonly Vector3 GreenMarker = new(-3.5f, 0.02f, -6.5f);

    /// <summary>
    /// Shared by the glass and the opaque green marker, so the two differ in alpha and position but
    /// not in hue.
    /// </summary>
    private static readonly Color Green = Color.FromHex("#20C040");

    /// <summary>
    /// A layer number, used as a bit: 1 &lt;&lt; 8 is the preview camera's whole mask, and the main
    /// camera's mask is its complement.
    /// </summary>
    public const int PREVIEW_LAYER = 8;
    public const float FLOOR_HALF_WIDTH = 6f;
    public const float FLOOR_HALF_DEPTH = 10f;

    /// <summary>
    /// AddPile draws an index below this array's length, so adding or removing a colour recolours
    /// the pile.
    /// </summary>
    private static readonly Color[] Palette =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFB347"), Color.FromHex("#FFE066"), Color.FromHex("#7BD389"),
        Color.FromHex("#4ECDC4"), Color.FromHex("#5DA9E9"), Color.FromHex("#A78BFA"), Color.FromHex("#F78FB3"),
        Color.FromHex("#FF8C42"), Color.FromHex("#9BE15D"), Color.FromHex("#38B6FF"), Color.FromHex("#C77DFF"),
    ];

    /// <summary>
    /// Null until Build has reached AddPreview, which is why Program looks at it only after Boot.
    /// </summary>
    public static RenderTexture? Preview { get; private set; }

    public static void Build(DemoOptions options)
    {
        // Matches the floor's upper face: a box 0.4 high centred at -0.2 ends at 0.
        RenderSettings.ShadowFloorHeight = 0f;
        AddCamera(options.Pitch);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Forward = new Vector3(0.55f, -1f, -0.5f);

        AddFloorAndWalls();
        AddMarker(RedMarker, Color.FromHex("#E8202A"));
        AddMarker(BlueMarker, Color.FromHex("#1F4FE0"));
        AddMarker(GlassMarker, Green.WithAlpha(0.5f));
        AddMarker(GreenMarker, Green);
        AddPile(options.Objects);
        AddSprites();
        AddPreview();
        new GameObject("Input echo").AddComponent<InputEcho>();
        if (options.TextFont != null) AddCaption(options.TextFont);
    }

    /// <summary>The top of the caption's panel, in screen pixels from the top, and its height.</summary>
    public const int CAPTION_TOP = 40, CAPTION_HEIGHT = 200;

    /// <summary>White outlined text with a hard shadow on an opaque panel: what the HUD's labels are made of.</summary>
    private static void AddCaption(string fontPath)
    {
        var canvas = Canvas.Create("Caption");
        var panel = (RectTransform)GameObject.Create<RectTransform>("Panel", canvas.Transform).Transform;
        // Anchored across the whole top edge, so a width of 0 in SizeDelta adds nothing to the
        // parent's width, and the negative offset moves the panel down.
        panel.AnchorMin = new Vector2(0f, 1f);
        panel.AnchorMax = new Vector2(1f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        // The factor 1920 / 960 turns screen pixels into canvas units: 40 pixels become 80 units
        // here, and the height of 200 becomes 400. The text test scans rows 42 to 237, so moving
        // the panel means changing its constants too.
        panel.AnchoredPosition = new Vector2(0f, -CAPTION_TOP * 1920f / 960f);
        panel.SizeDelta = new Vector2(0f, CAPTION_HEIGHT * 1920f / 960f);
        // The test counts near-white pixels as text and dark ones as outline. This colour is (91,
        // 143, 217), which falls in neither group, whereas the outline's (58, 44, 90) counts as
        // ink.
        panel.GameObject.AddComponent<Image>().Color = Color.FromHex("#5B8FD9");
        var rt = (RectTransform)GameObject.Create<RectTransform>("Caption text", panel).Transform;
        rt.StretchToParent(0f, 0f, 0f, 0f);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = "LEVEL 12\n59:07";
        text.Font = Font.Load(fontPath);
        text.FontSize = 150f;
        text.Color = Color.White;
        text.OutlineWidth = 9f;
        text.OutlineColor = Color.FromHex("#3A2C5A");
        var shadow = rt.GameObject.AddComponent<Shadow>();
        shadow.Offset = new Vector2(0f, -12f);
        shadow.Color = new Color(0.1f, 0.05f, 0.2f, 0.6f);
        shadow.Blur = 0f;
    }

    private static void AddCamera(float pitch)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#9ED8F0");
        // All layers but the preview's, so the preview subject is not drawn in the main picture.
        camera.CullingMask = ~(1 << PREVIEW_LAYER);
        // Far enough to see the whole floor, looking at its centre; below 90° the camera leans back towards -Z.
        go.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
        // Forward follows from the rotation, so the angles must be set first. Backing off along it
        // keeps the origin in the middle of the view: pitch 90 gives (0, 21, 0), pitch 45 about
        // (0, 14.8, -14.8).
        go.Transform.Position = -go.Transform.Forward * 21f;
    }

    private static void AddFloorAndWalls()
    {
        var floor = Part("Floor", BoxMesh.Create(new Vector3(FLOOR_HALF_WIDTH * 2f, 0.4f, FLOOR_HALF_DEPTH * 2f), 0.1f), Color.FromHex("#F4E9D8"));
        floor.Transform.Position = new Vector3(0f, -0.2f, 0f);
        floor.GetComponent<MeshRenderer>()!.CastShadow = false;

        var wallColor = Color.FromHex("#F6A99A");
        // The extra 0.5 is one wall thickness, which closes the corners: an end wall 12.5 long
        // reaches x = ±6.25, the outer faces of the side walls centred at ±6.
        var side = BoxMesh.Create(new Vector3(0.5f, 1.0f, FLOOR_HALF_DEPTH * 2f + 0.5f), 0.2f);
        var end = BoxMesh.Create(new Vector3(FLOOR_HALF_WIDTH * 2f + 0.5f, 1.0f, 0.5f), 0.2f);
        foreach (var (mesh, position) in new[]
        {
            (side, new Vector3(-FLOOR_HALF_WIDTH, 0.5f, 0f)), (side, new Vector3(FLOOR_HALF_WIDTH, 0.5f, 0f)),
            (end, new Vector3(0f, 0.5f, -FLOOR_HALF_DEPTH)), (end, new Vector3(0f, 0.5f, FLOOR_HALF_DEPTH)),
        })
        {
            var wall = Part("Wall", mesh, wallColor);
            wall.Transform.Position = position;
            wall.GetComponent<MeshRenderer>()!.CastShadow = false;
        }
    }

    private static void AddMarker(Vector3 centre, Color color)
    {
        // Thin, so what the camera sees is the top face at the marked point, not a side.
        var marker = Part("Marker", CylinderMesh.Create(0.45f, 0.04f, 32), color);
        marker.Transform.Position = centre;
        marker.GetComponent<MeshRenderer>()!.CastShadow = false;
    }

    private static void AddPile(int count)
    {
        // About two hundred triangles each, like the objects of a level.
        var kinds = new (MeshData Mesh, float HalfHeight)[]
        {
            (SphereMesh.Create(0.42f, 14, 8), 0.42f),
            (BoxMesh.Create(new Vector3(0.75f, 0.75f, 0.75f), 0.12f, 3), 0.375f),
            (CylinderMesh.Create(0.35f, 0.8f, 48), 0.4f),
            (ConeMesh.Create(0.42f, 0.85f, 96), 0.425f),
            (TorusMesh.Create(0.36f, 0.14f, 18, 6), 0.14f),
            (CapsuleMesh.Create(0.25f, 0.9f, 12, 4), 0.45f),
        };
        // The fixed seed gives the same pile on each run for the same count. All draws come from
        // this one sequence, so an added or removed draw changes the objects after it.
        var random = new Random(7);
        for (int i = 0; i < count; i++)
        {
            var (mesh, halfHeight) = kinds[i % kinds.Length];
            Vector3 at;
            do
            {
                // NextSingle lies in [0, 1), so x falls in [-5, 5) and z in [-9, 9), one unit
                // inside the wall centres. A draw of 0.75 for x gives 0.5 * 5 = 2.5.
                at = new Vector3(
                    (random.NextSingle() * 2f - 1f) * (FLOOR_HALF_WIDTH - 1f),
                    0f,
                    (random.NextSingle() * 2f - 1f) * (FLOOR_HALF_DEPTH - 1f));
            }
            while (NearMarker(at));
            // Most rest on the floor; every fifth floats higher, to show shadows fading with height.
            float lift = i % 5 == 4 ? 1f + random.NextSingle() * 2.5f : 0f;
            var part = Part($"Object {i}", mesh, Palette[random.Next(Palette.Length)]);
            part.Transform.EulerAngles = new Vector3(random.NextSingle() * 40f - 20f, random.NextSingle() * 360f, random.NextSingle() * 40f - 20f);
            // The half height lifts the mesh's centre so that, untilted, it stands on the floor.
            // Object 4 is a torus and the first to float: 0.14 plus a lift of 1 to 3.5 puts its
            // centre between 1.14 and 3.64.
            part.Transform.Position = at + new Vector3(0f, halfHeight + lift, 0f);
        }
    }

    private static bool NearMarker(Vector3 at)
    {
        // Candidates have Y = 0, so the marker's height is dropped to measure along the floor
        // only. The limit of 1.4 leaves 0.95 beyond a marker's 0.45 radius for the object's own
        // size. The four circles cover about 25 of the 180 square units on offer, so AddPile
        // seldom has to draw again.
        foreach (var marker in new[] { RedMarker, BlueMarker, GlassMarker, GreenMarker })
            if (Vector3.Distance(at, marker with { Y = 0f }) < 1.4f) return true;
        return false;
    }

    private static void AddSprites()
    {
        var ring = new GameObject("Drop target").AddComponent<SpriteRenderer>();
        ring.Shape = SpriteShape.Circle;
        ring.Size = new Vector2(2.2f, 2.2f);
        ring.Color = Color.White.WithAlpha(0.55f);
        // Just above the floor's face at 0, so the two surfaces do not compete for the same depth.
        ring.Transform.Position = new Vector3(0f, 0.03f, -8.3f);
        ring.Transform.EulerAngles = new Vector3(90f, 0f, 0f);

        for (int i = 0; i < 3; i++)
        {
            var star = new GameObject($"Star {i}").AddComponent<SpriteRenderer>();
            star.Shape = SpriteShape.Star;
            star.Billboard = true;
            star.Size = new Vector2(0.9f, 0.9f);
            star.Color = Color.FromHex("#FFD23F");
            star.Transform.Position = new Vector3(-2.5f + i * 2.5f, 4f, 2f);
        }

        var coin = new GameObject("Coin").AddComponent<SpriteRenderer>();
        coin.TexturePath = "UI/coin@2x.png";
        coin.Billboard = true;
        coin.Size = new Vector2(1.4f, 1.4f);
        coin.Transform.Position = new Vector3(-3.2f, 3f, -2.5f);

        var burst = new GameObject("Sparkles");
        burst.Transform.Position = new Vector3(0f, 1f, -3f);
        var ps = burst.AddComponent<ParticleSystem>();
        ps.Shape = SpriteShape.Star;
        ps.Count = 24;
        ps.Lifetime = new FloatRange(0.9f, 1.4f);
        ps.StartSpeed = new FloatRange(3f, 6f);
        ps.StartSize = new FloatRange(0.35f, 0.6f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.SizeOverLife = [0.6f, 1f, 0f];
        ps.ColorOverLife = [Color.FromHex("#FFF3A0"), Color.FromHex("#FF9F1C"), Color.FromHex("#FF5D8F").WithAlpha(0f)];
        ps.GravityModifier = 0.5f;
        ps.Drag = 1.2f;
        ps.ConeAngle = 40f;
        ps.PlayOnStart = true;
        // Shorter than the shortest lifetime of 0.9 seconds, so Play is called again before the
        // last burst's particles have run out.
        burst.AddComponent<BurstRepeater>().Every = 0.8f;
    }

    private static void AddPreview()
    {
        Preview = new RenderTexture(256, 256);
        var subject = Part("Preview subject", TorusMesh.Create(0.8f, 0.3f, 24, 12), Color.FromHex("#C77DFF"));
        subject.Layer = PREVIEW_LAYER;
        // A hundred units off to the side, away from the pile and walls. The preview camera below
        // uses the same x and has to move with it.
        subject.Transform.Position = new Vector3(100f, 0.9f, 0f);
        subject.AddComponent<Spinner>();

        var go = new GameObject("Preview Camera");
        var camera = go.AddComponent<Camera>();
        camera.TargetTexture = Preview;
        camera.CullingMask = 1 << PREVIEW_LAYER;
        camera.BackgroundColor = Color.FromHex("#D8F5E3");
        camera.FieldOfView = 35f;
        go.Transform.Position = new Vector3(100f, 3.2f, -4f);
        // Needs the position set first, since the direction is worked out from it.
        go.Transform.LookAt(new Vector3(100f, 0.5f, 0f));
    }

    private static GameObject Part(string name, MeshData mesh, Color color)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        return go;
    }
}
