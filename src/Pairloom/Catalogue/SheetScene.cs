using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.App.Catalogue;

/// <summary>
/// One folder's contact sheet as a scene: every kind on a card of its own, seen from above at a slant so its
/// shape reads, lit as in the game, with its name under it and the folder's name at the top.
/// </summary>
/// <remarks>
/// The camera's view is narrow and every kind stands at the same distance in front of it, on the line through
/// its picture's centre, so the sheet looks orthographic and each kind lands exactly in its cell.
/// </remarks>
public static class SheetScene
{
    public const int BUILD_INDEX = 200;

    /// <summary>Degrees below the horizon the camera looks (the game's pile camera looks straight down, at 90).</summary>
    public const float CAMERA_PITCH = 58f;

    /// <summary>
    /// Degrees the camera is turned about the vertical: it looks back along −z at the kinds' fronts (their +z faces),
    /// from a little to one side so boxes show three faces.
    /// </summary>
    public const float CAMERA_YAW = 210f;

    private const float FIELD_OF_VIEW = 14f;

    /// <summary>How far in front of the camera the kinds stand; the cards stand further back.</summary>
    private const float KIND_DEPTH = 60f;
    private const float CARD_DEPTH = 80f;

    /// <summary>The share of its picture's width or height a kind fills.</summary>
    private const float FILL = 0.86f;

    private const float LABEL_FONT_PIXELS = 17f;
    private const float LABEL_MIN_FONT_PIXELS = 10f;
    private const float TITLE_FONT_PIXELS = 32f;

    private static readonly Color Background = Color.FromHex("#B8C6D9");
    private static readonly Color CardColor = Color.FromHex("#E6ECF3");
    private static readonly Color Ink = Color.FromHex("#2B3550");

    public static void Register(TemplateFolder folder, SheetLayout layout) =>
        SceneManager.Register(BUILD_INDEX, "Catalogue " + folder.Name, _ => Build(folder, layout));

    private static void Build(TemplateFolder folder, SheetLayout layout)
    {
        var camera = AddCamera();
        AddLight(camera);
        var canvas = Canvas.Create("Labels");
        AddText(canvas, "Title", $"{folder.Name}  ·  {folder.Kinds.Count} kinds", layout.Title, TITLE_FONT_PIXELS, Font.Bold,
            HorizontalAlignment.Left);
        for (int i = 0; i < folder.Kinds.Count; i++)
        {
            AddCard(camera, layout.Card(i));
            AddKind(camera, folder.Kinds[i], layout.Picture(i));
            var label = AddText(canvas, "Label", folder.Kinds[i].Name, layout.Label(i), LABEL_FONT_PIXELS, Font.SemiBold,
                HorizontalAlignment.Center);
            label.BestFit = true;
            label.MinFontSize = LABEL_MIN_FONT_PIXELS / canvas.ScaleFactor;
        }
    }

    private static Camera AddCamera()
    {
        var go = new GameObject("Sheet Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = FIELD_OF_VIEW;
        // Everything stands between the two depths: a tight range keeps the depth buffer as fine as the game's.
        camera.NearClipPlane = KIND_DEPTH / 2f;
        camera.FarClipPlane = CARD_DEPTH * 1.25f;
        camera.BackgroundColor = Background;
        go.Transform.EulerAngles = new Vector3(CAMERA_PITCH, CAMERA_YAW, 0f);
        return camera;
    }

    /// <summary>A sun over the viewer's shoulder, so the faces towards the camera are lit and the far sides shaded.</summary>
    private static void AddLight(Camera camera)
    {
        var view = camera.Transform;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Forward = Vector3.Normalize(view.Forward - 0.8f * view.Up + 0.35f * view.Right);
    }

    /// <summary>A flat card facing the camera behind the kind, as large on the screen as <paramref name="area"/>.</summary>
    private static void AddCard(Camera camera, Rect area)
    {
        var card = new GameObject("Card").AddComponent<SpriteRenderer>();
        card.Shape = SpriteShape.Square;
        card.Color = CardColor;
        float perPixel = WorldPerPixel(camera, CARD_DEPTH);
        card.Size = area.Size * perPixel;
        card.Transform.Position = camera.ScreenToWorldPoint(new Vector3(area.Center, CARD_DEPTH));
        card.Transform.Rotation = camera.Transform.Rotation;
    }

    /// <summary>The kind, scaled so what the camera sees of it fills <paramref name="area"/>, its middle on the area's centre.</summary>
    private static void AddKind(Camera camera, ObjectTemplate kind, Rect area)
    {
        var toView = Quaternion.Inverse(camera.Transform.Rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in kind.Parts)
        {
            var matrix = part.LocalMatrix;
            foreach (var p in part.Mesh.Build().Positions)
            {
                var seen = Vector3.Transform(Vector3.Transform(p, matrix), toView);
                min = Vector3.Min(min, seen);
                max = Vector3.Max(max, seen);
            }
        }

        var extent = Vector3.Max(max - min, new Vector3(1e-4f)) / WorldPerPixel(camera, KIND_DEPTH);
        float scale = FILL * MathF.Min(area.Width / extent.X, area.Height / extent.Y);
        var middle = Vector3.Transform((min + max) * 0.5f, camera.Transform.Rotation);

        var go = kind.Instantiate();
        go.Transform.LocalScale = new Vector3(scale);
        go.Transform.Position = camera.ScreenToWorldPoint(new Vector3(area.Center, KIND_DEPTH)) - middle * scale;
        // The sheet has no floor to lay shadows on.
        foreach (var renderer in go.GetComponentsInChildren<MeshRenderer>()) renderer.CastShadow = false;
    }

    private static Text AddText(Canvas canvas, string name, string value, Rect area, float pixels, Font font, HorizontalAlignment alignment)
    {
        float scale = canvas.ScaleFactor;
        var rect = (RectTransform)GameObject.Create<RectTransform>(name, canvas.Transform).Transform;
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

    /// <summary>World units per screen pixel on a plane <paramref name="depth"/> in front of the camera.</summary>
    private static float WorldPerPixel(Camera camera, float depth) =>
        2f * depth * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad) / camera.PixelHeight;
}
