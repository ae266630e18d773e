using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using Pairloom.Engine.UI;

namespace Pairloom.App.Catalogue;

/// <summary>
/// One folder's top-down sheet: each kind dropped onto a floor a few times and left to settle, then seen straight
/// from above at the size a level shows it, so a kind that reads only from the side, or lies mirrored or on its
/// edge, shows up before a player meets it.
/// </summary>
/// <remarks>
/// The first copy falls with no turn, as the pour releases objects; the others fall from seeded random turns. The
/// camera's view is narrow so every strip is seen from directly above, not at the slant a wide lens gives the edges.
/// </remarks>
public static class TopDownSheetScene
{
    public const int BUILD_INDEX = 201;

    /// <summary>Frames to run before the picture is taken: enough game time for every copy to come to rest.</summary>
    public const int SETTLE_FRAMES = 240;

    /// <summary>Screen pixels per world unit on the floor of a level in the default 540 × 960 window.</summary>
    public static readonly float PlayPixelsPerUnit = 960f / (2f * 17.5f * MathF.Tan(30f * Mathf.Deg2Rad));

    /// <summary>The scale a pile object rests at in a level on the desktop.</summary>
    public const float PLAY_SCALE = 1.21f;

    private const float FIELD_OF_VIEW = 10f;
    private const float DROP_HEIGHT = 1.1f;
    private const float LABEL_FONT_PIXELS = 16f;
    private const float LABEL_MIN_FONT_PIXELS = 10f;
    private const float TITLE_FONT_PIXELS = 32f;

    private static readonly Color Background = Color.FromHex("#B8C6D9");
    private static readonly Color FloorColor = Color.FromHex("#FFF3E0");
    private static readonly Color Ink = Color.FromHex("#2B3550");

    public static void Register(TemplateFolder folder, TopDownLayout layout) =>
        SceneManager.Register(BUILD_INDEX, "Top-down catalogue " + folder.Name, _ => Build(folder, layout));

    private static void Build(TemplateFolder folder, TopDownLayout layout)
    {
        float height = layout.Height / (PlayPixelsPerUnit * 2f * MathF.Tan(FIELD_OF_VIEW * 0.5f * Mathf.Deg2Rad));
        var camera = AddCamera(height);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Forward = new Vector3(0.35f, -1f, 0.45f);
        sun.Intensity = 1.05f;
        AddFloor(height);

        var canvas = Canvas.Create("Labels");
        AddText(canvas, $"{folder.Name}  ·  {folder.Kinds.Count} kinds from above at play size", layout.Title, TITLE_FONT_PIXELS, Font.Bold,
            HorizontalAlignment.Left);
        for (int i = 0; i < folder.Kinds.Count; i++)
        {
            AddCard(camera, height, layout.Card(i));
            for (int copy = 0; copy < TopDownLayout.COPIES; copy++)
                Drop(folder.Kinds[i], camera.ScreenToWorldPoint(new Vector3(layout.Spot(i, copy), height)), copy == 0 ? Quaternion.Identity : Rng.RotationUniform);
            var label = AddText(canvas, folder.Kinds[i].Name, layout.Label(i), LABEL_FONT_PIXELS, Font.SemiBold, HorizontalAlignment.Center);
            label.BestFit = true;
            label.MinFontSize = LABEL_MIN_FONT_PIXELS / canvas.ScaleFactor;
        }
    }

    private static Camera AddCamera(float height)
    {
        var go = new GameObject("Sheet Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = FIELD_OF_VIEW;
        camera.NearClipPlane = height / 2f;
        camera.FarClipPlane = height * 1.5f;
        camera.BackgroundColor = Background;
        go.Transform.Position = new Vector3(0f, height, 0f);
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        return camera;
    }

    /// <summary>One floor under the whole sheet: the cards are only its painted strips.</summary>
    private static void AddFloor(float height)
    {
        var size = new Vector3(height, 0.4f, height);
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.2f, 0f);
        floor.AddComponent<BoxCollider>().Size = size;
    }

    private static void AddCard(Camera camera, float height, Rect area)
    {
        var card = new GameObject("Card").AddComponent<SpriteRenderer>();
        card.Shape = SpriteShape.Square;
        card.Color = FloorColor;
        card.Size = area.Size / PlayPixelsPerUnit;
        var centre = camera.ScreenToWorldPoint(new Vector3(area.Center, height));
        card.Transform.Position = centre with { Y = 0.001f };
        card.Transform.Rotation = camera.Transform.Rotation;
    }

    private static void Drop(ObjectTemplate kind, Vector3 spot, Quaternion turn)
    {
        var go = kind.Instantiate();
        go.Transform.LocalScale = new Vector3(PLAY_SCALE);
        go.Transform.Position = spot with { Y = DROP_HEIGHT };
        go.Transform.Rotation = turn;
        // Mass and drag as a pile object has them, so a copy rolls as far as it would in a level.
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.Drag = 1f;
        body.AngularDrag = 1f;
    }

    private static Text AddText(Canvas canvas, string value, Rect area, float pixels, Font font, HorizontalAlignment alignment)
    {
        float scale = canvas.ScaleFactor;
        var rect = (RectTransform)GameObject.Create<RectTransform>("Label", canvas.Transform).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = area.Size / scale;
        rect.AnchoredPosition = rect.ScreenToAnchoredPosition(area.Center);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = pixels / scale;
        text.Color = Ink;
        text.Wrap = false;
        text.HorizontalAlignment = alignment;
        return text;
    }
}
