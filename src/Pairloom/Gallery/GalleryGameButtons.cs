using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Scenes;
using Pairloom.Shell;
using static Pairloom.App.Gallery.GalleryWidgets;
using static Pairloom.Scenes.Tones;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.App.Gallery;

/// <summary>
/// The game's own switches and its play button: the sound and vibration toggles, live, and the play button
/// of the home screen, which is a sprite in the 3D scene, filmed by a small camera at rest and held.
/// </summary>
internal static class GalleryGameButtons
{
    // The stage's sprites stand far from the origin on a layer of their own, so only its camera sees them.
    private const int STAGE_LAYER = 8;
    private static readonly Vector3 StageCentre = new(500f, 0f, 0f);

    private const float CAMERA_DISTANCE = 6f;
    private const float CAMERA_FIELD_OF_VIEW = 30f;
    private static readonly Vector2 StageSize = new(360f, 134f);
    private const float DISC_GAP = 2.25f;
    private const float DISC_SIZE = 2.9f;
    private const float LIP_DROP = 0.3f;
    private const float GLYPH_SIZE = 1.6f;
    private const float OUTLINE = 0.17f;

    /// <summary>Builds the row with its top-left corner at <paramref name="at"/> in the panel.</summary>
    public static void Build(RectTransform panel, Vector2 at)
    {
        Toggle<ButtonSound>("Sound", panel, at, Attention, "sound_on", "sound_off");
        Toggle<ButtonVibrate>("Vibrate", panel, at + new Vector2(140f, 0f), Special, "vibration_on", "vibration_off");
        PlayStage(panel, at + new Vector2(290f, 0f));
        var caption = Label("Play button in 3D: at rest and held", panel, new Vector2(0f, 1f), at + new Vector2(676f, -6f),
            new Vector2(258f, 124f), 34f, Palette.Ink, bold: false, align: HorizontalAlignment.Left);
        caption.VerticalAlignment = VerticalAlignment.Middle;
    }

    /// <summary>An icon button that flips one of the player's switches and shows it.</summary>
    private static void Toggle<T>(string name, RectTransform panel, Vector2 at, Tones tones, string on, string off) where T : ToggleButton, new()
    {
        var button = Button(name, panel, new Vector2(0f, 1f), at, new Vector2(112f, 112f), tones, null, on, ICON_BUTTON_RADIUS);
        var toggle = button.GameObject.AddComponent<T>();
        toggle.status = button.GetComponent<GButton>()!.graphic!.Find(on)!.GameObject.GetComponent<Image>();
        toggle.onSprite = Sprite.Load("UI/" + on);
        toggle.offSprite = Sprite.Load("UI/" + off);
        button.OnClick.AddListener(toggle.OnClicked);
        toggle.UpdateStatus();
    }

    /// <summary>A framed view of the 3D stage: the live play button on the left, a held one on the right.</summary>
    private static void PlayStage(RectTransform panel, Vector2 at)
    {
        var frame = Rect("Play stage", panel, new Vector2(0f, 1f), at, StageSize);
        var well = Shape(frame, Color.FromHex("#F4F0FB"), ICON_BUTTON_RADIUS, CHIP_OUTLINE);
        well.OutlineColor = Card.Shade;
        var view = Fill("View", frame, CHIP_OUTLINE);
        var raw = view.GameObject.AddComponent<RawImage>();
        raw.CornerRadius = ICON_BUTTON_RADIUS - CHIP_OUTLINE;
        raw.RaycastTarget = false;
        var viewSize = StageSize - new Vector2(2f * CHIP_OUTLINE);
        raw.Texture = StageCamera(viewSize);

        var held = Primary.Face * PressedTint;
        // The camera looks along +z, so world +x is on the picture's right.
        var live = Disc("Live play", StageCentre - new Vector3(DISC_GAP, 0f, 0f), Primary.Face);
        Disc("Held play", StageCentre + new Vector3(DISC_GAP, 0f, 0f), held);

        var hit = Rect("Play button", view, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(viewSize.X * 0.5f, viewSize.Y));
        var target = Shape(hit, Color.Clear);
        var button = hit.GameObject.AddComponent<Button>();
        button.TargetGraphic = target;
        var play = hit.GameObject.AddComponent<GbuttonPlay>();
        (play.graphic, play.ActiveColor, play.DisactiveColor) = (live, Primary.Face, held);
    }

    /// <summary>A camera filming the stage into a texture twice the view's size, for crisp edges.</summary>
    private static RenderTexture StageCamera(Vector2 viewSize)
    {
        var texture = new RenderTexture((int)(viewSize.X * 2f), (int)(viewSize.Y * 2f));
        var go = new GameObject("Play stage camera");
        var camera = go.AddComponent<Camera>();
        camera.TargetTexture = texture;
        camera.CullingMask = 1 << STAGE_LAYER;
        camera.BackgroundColor = Color.FromHex("#F4F0FB");
        camera.FieldOfView = CAMERA_FIELD_OF_VIEW;
        go.Transform.Position = StageCentre - new Vector3(0f, 0f, CAMERA_DISTANCE);
        go.Transform.LookAt(StageCentre);
        return texture;
    }

    /// <summary>
    /// A round play button: a face of <paramref name="face"/> on its lip, both outlined in ink, with the white
    /// play glyph. Returns the face, which is what the button colours.
    /// </summary>
    private static Transform Disc(string name, Vector3 at, Color face)
    {
        var lipAt = at + new Vector3(0f, -LIP_DROP, 0f);
        StageSprite(name + " lip outline", lipAt + new Vector3(0f, 0f, 0.3f), DISC_SIZE + 2f * OUTLINE, SpriteShape.Circle).Color = Palette.Ink;
        StageSprite(name + " lip", lipAt + new Vector3(0f, 0f, 0.2f), DISC_SIZE, SpriteShape.Circle).Color = Primary.Shade;
        StageSprite(name + " outline", at + new Vector3(0f, 0f, 0.1f), DISC_SIZE + 2f * OUTLINE, SpriteShape.Circle).Color = Palette.Ink;
        var disc = StageSprite(name, at, DISC_SIZE, SpriteShape.Circle);
        disc.Color = face;
        var glyph = StageSprite(name + " glyph", at + new Vector3(0f, 0f, -0.1f), GLYPH_SIZE, SpriteShape.Square);
        glyph.TexturePath = "UI/play@2x.png";
        return disc.Transform;
    }

    private static SpriteRenderer StageSprite(string name, Vector3 at, float size, SpriteShape shape)
    {
        var go = new GameObject(name) { Layer = STAGE_LAYER };
        go.Transform.Position = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(size, size);
        sprite.Shape = shape;
        sprite.Billboard = true;
        return sprite;
    }
}
