using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.PopupFrame;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The two new-pack popups: the progress popup's bar growing out of the card and filling to full, and the
/// new pack's popup with its objects turning on a small stage of their own, far from the board, filmed by
/// their own camera into a picture on the card.
/// </summary>
public static class NewPackPopupLayout
{
    private const int COLUMNS = 4;
    private const int ROWS = 2;
    private const float SLOT_PITCH = 1.3f;
    private static readonly Vector2 PreviewSize = new(780f, 420f);
    private static readonly Vector3 Stage = new(-3000f, 0f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static StateNewPackProgress BuildProgress()
    {
        var progress = PopupFrame.Build<StateNewPackProgress>("NewPackProgress", "NEW PACK", new Vector2(900f, 640f), Tones.Special, out var parts);
        var card = parts.Card;
        var gift = Icon("chest_star_open", card, Top, Vector2.Zero, 220f);
        gift.RectTransform.Pivot = Centre;
        gift.RectTransform.AnchoredPosition = new Vector2(0f, -210f);
        CardText("NEW OBJECTS UNLOCKED!", card, new Vector2(0f, -370f), new Vector2(820f, 70f), 52f);

        // Stretched across the card; only its height grows, and the bar inside shows as it does.
        var holder = Rect("ProgressParent", card, new Vector2(0.5f, 1f), new Vector2(0f, -440f), new Vector2(0f, 10f));
        holder.AnchorMin = new Vector2(0f, 1f);
        holder.AnchorMax = new Vector2(1f, 1f);
        holder.GameObject.AddComponent<RectMask>();
        progress.ProgressParent = holder;
        var group = Fill("Bar", holder);
        progress.ProgressCvg = group.GameObject.AddComponent<CanvasGroup>();
        progress.ProgressImage = ProgressBar(group, Top, new Vector2(0f, -30f), new Vector2(700f, 90f), Tones.Special);
        progress.ProgressText = Label("%0", progress.ProgressImage.Transform.Parent!, Centre, Vector2.Zero, new Vector2(700f, 90f), 56f, Color.White,
            outline: 6f);
        progress.ProgressText.RectTransform.Pivot = Centre;
        progress.ProgressText.Wrap = false;
        return progress;
    }

    public static StateNewPack BuildPack()
    {
        var pack = PopupFrame.Build<StateNewPack>("NewPack", "NEW PACK!", new Vector2(900f, 900f), Tones.Special, out var parts);
        var card = parts.Card;
        CardText("These objects join your levels", card, new Vector2(0f, -140f), new Vector2(820f, 60f), 44f, bold: false);

        var frame = Centred("Preview", card, Top, new Vector2(0f, -420f), PreviewSize + new Vector2(2f * CHIP_OUTLINE, 2f * CHIP_OUTLINE));
        Shape(frame, Tones.Card.Shade, 40f, CHIP_OUTLINE).RaycastTarget = false;
        var picture = Fill("Picture", frame, CHIP_OUTLINE).GameObject.AddComponent<RawImage>();
        picture.CornerRadius = 34f;
        picture.RaycastTarget = false;

        var camera = PreviewCamera();
        picture.Texture = camera.TargetTexture;
        pack.CameraPreview = camera.GameObject;
        pack.NewObjectsParent = Slots();

        var ok = CardButton("ButtonOK", card, Bottom, new Vector2(0f, 130f), new Vector2(500f, 150f), Tones.Primary, "OK", null);
        ok.OnClick.AddListener(pack.OnOKClicked);
        return pack;
    }

    /// <summary>Eight slots in two rows on the stage floor, as the objects lie on the board.</summary>
    private static GameObject[] Slots()
    {
        var slots = new GameObject[COLUMNS * ROWS];
        for (int i = 0; i < slots.Length; i++)
        {
            int column = i % COLUMNS;
            int row = i / COLUMNS;
            var slot = new GameObject("Preview slot " + i);
            slot.Transform.Position = Stage + new Vector3((column - (COLUMNS - 1) * 0.5f) * SLOT_PITCH, 0f, ((ROWS - 1) * 0.5f - row) * SLOT_PITCH);
            slots[i] = slot;
        }
        return slots;
    }

    /// <summary>A camera above and in front of the stage, looking down on it at a slant.</summary>
    private static Camera PreviewCamera()
    {
        var go = new GameObject("Preview camera");
        go.Transform.Position = Stage + new Vector3(0f, 3.9f, -3.35f);
        go.Transform.EulerAngles = new Vector3(48f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.BackgroundColor = Tones.Card.Shade;
        camera.TargetTexture = new RenderTexture((int)(PreviewSize.X * 1.5f), (int)(PreviewSize.Y * 1.5f));
        return camera;
    }
}
