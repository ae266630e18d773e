/*
 * Lays out one page of sample widgets on a canvas, mostly by hand-placed offsets from panel
 * corners. Build makes the background and a 1080 by 1920 content area, then hands each of three
 * panels to the method that fills it; GalleryGameButtons adds the last row of the buttons panel.
 * Nothing here is updated by hand afterwards: the motion set up in this class comes from endless
 * tweens, which run on unscaled time and so keep going while game time is stopped. Live 3D
 * pictures reach the UI through cameras that draw into render textures.
 */
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Scenes;
using Pairloom.Shell;
using static Pairloom.App.Gallery.GalleryWidgets;
using static Pairloom.Scenes.Tones;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.App.Gallery;

/// <summary>
/// A sample screen of every UI widget in the game's style: the logo, panels, buttons at rest, pressed and
/// disabled, texts at each size of the type scale, a progress bar and a radial timer, a scroll list, the
/// icon set, a shine sweeping a button and a fading group holding a camera's live 3D picture.
/// </summary>
public static class GalleryScene
{
    private static readonly string[] Icons =
    [
        "chest_level_closed", "chest_level_open", "chest_star_closed", "chest_star_open", "close", "coin",
        "coin_small", "freeze", "hand", "hint", "home", "leaderboard", "lock", "mail", "pause", "play", "rate",
        "restart", "settings", "shop", "sound_off", "sound_on", "spinner", "star", "star_small",
        "vibration_off", "vibration_on", "video",
    ];

    private static readonly string[] Names =
    [
        "Maple", "Juniper", "Pebble", "Clover", "Biscuit", "Saffron", "Nimbus", "Tansy", "Quill", "Marigold",
        "Bramble", "Sorrel", "Tumble", "Wren", "Poppy", "Hazel", "Figaro", "Lumen", "Dewdrop", "Zephyr",
    ];

    /// <summary>Builds the gallery's canvas into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        AudioSystem.Init();
        var canvas = Canvas.Create("Gallery");
        var background = Fill("Background", canvas.Transform);
        var sky = Shape(background, Color.White);
        sky.Gradient = new VerticalGradient(Palette.SkyTop, Palette.SkyBottom);
        sky.RaycastTarget = false;

        // The content keeps the reference width; a wider window shows more sky at the sides.
        var content = Rect("Content", canvas.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, 1920f));

        Title(content);
        // Offsets run down from the content's top, and each panel has to end before the next
        // begins: 290 + 574 = 864 against 882, 882 + 590 = 1472 against 1492, and 1492 + 406 =
        // 1898 within 1920.
        Buttons(Panel("Buttons", content, new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(1010f, 574f)));
        TextsAndFills(Panel("Texts and fills", content, new Vector2(0.5f, 1f), new Vector2(0f, -882f), new Vector2(1010f, 590f)));
        ListAndIcons(Panel("List and icons", content, new Vector2(0.5f, 1f), new Vector2(0f, -1492f), new Vector2(1010f, 406f)));
    }

    private static void Title(RectTransform content)
    {
        var logo = Icon("logo", content, new Vector2(0.5f, 1f), new Vector2(0f, -30f), 600f);
        logo.RectTransform.SizeDelta = new Vector2(600f, 225f);
        // Drifts between -30, where the logo was placed, and -40, taking 1.4 seconds each way.
        var bob = logo.RectTransform.AnchorPosY(-40f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        bob.SetUpdate(unscaled: true);
        Label("UI gallery", content, new Vector2(0.5f, 1f), new Vector2(0f, -208f), new Vector2(800f, 66f), 56f, Color.White, outline: 6f);
    }

    private static void Buttons(RectTransform panel)
    {
        Heading(panel, "Buttons");
        Button("Play", panel, new Vector2(0f, 1f), new Vector2(40f, -100f), new Vector2(300f, 140f), Primary, "Play", "play");

        var pressed = Button("Pressed", panel, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(300f, 140f), Secondary, "Home", "home");
        ShowPressed(pressed);

        var locked = Button("Locked", panel, new Vector2(1f, 1f), new Vector2(-40f, -100f), new Vector2(300f, 140f), Disabled, "Locked", "lock");
        // The Disabled tones only paint the button; this is what stops it taking presses.
        locked.Interactable = false;

        // Holds the next button's corner; a pitch of 140 leaves 28 between buttons 112 wide, and
        // the fourth ends at 460 + 112 = 572, clear of the counter.
        var row = new Vector2(40f, -262f);
        (Tones Tones, string Icon)[] icons = [(Secondary, "settings"), (Attention, "restart"), (Special, "pause"), (Warning, "close")];
        foreach (var (tones, icon) in icons)
        {
            Button(icon, panel, new Vector2(0f, 1f), row, new Vector2(112f, 112f), tones, null, icon, ICON_BUTTON_RADIUS);
            row.X += 140f;
        }
        Counter(panel, new Vector2(1f, 1f), new Vector2(-56f, -276f), 300f, "coin", "1,250");
        GalleryGameButtons.Build(panel, new Vector2(40f, -424f));
    }

    private static void TextsAndFills(RectTransform panel)
    {
        Heading(panel, "Type and fills");
        (string Text, float Size, bool Bold)[] scale =
        [
            ("Title 96", 96f, true), ("Popup 80", 80f, true), ("Button 64", 64f, true), ("Counter 56", 56f, true),
            ("Body text at 44 wraps inside its box.", 44f, false), ("Caption and small print, 34", 34f, false),
        ];
        float y = -86f;
        foreach (var (value, size, bold) in scale)
        {
            // The body sample at 44 is long enough to wrap, so it gets two lines of height;
            // another entry at that size would get them too.
            float height = size * LINE_SPACING * (size == 44f ? 2f : 1f);
            var text = Label(value, panel, new Vector2(0f, 1f), new Vector2(44f, y), new Vector2(520f, height), size, Palette.Ink, bold,
                align: HorizontalAlignment.Left);
            text.VerticalAlignment = VerticalAlignment.Top;
            y -= height - 4f;
        }

        var column = new Vector2(-44f, -100f);
        Label("Level 12", panel, new Vector2(1f, 1f), column, new Vector2(380f, 60f), 44f, Palette.Ink, align: HorizontalAlignment.Left);
        var percent = Label("0%", panel, new Vector2(1f, 1f), column, new Vector2(380f, 60f), 44f, Palette.Ink, align: HorizontalAlignment.Right);
        var bar = ProgressBar(panel, new Vector2(1f, 1f), column + new Vector2(0f, -64f), new Vector2(380f, 56f), Primary);
        bar.FillAmount = 0f;
        // One setter writes both the bar and its text, so the number follows the fill.
        Tweens.To(() => bar.FillAmount, v => { bar.FillAmount = v; percent.Value = PercentText(v); }, 1f, 2.6f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);

        var timer = RadialTimer(panel, new Vector2(1f, 1f), new Vector2(-234f, -236f), 180f, Gold);
        timer.FillAmount = 0.7f;
        // Drains from the 0.7 set above to empty in 6 seconds, at an even rate.
        timer.FillTo(0f, 6f).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(unscaled: true);
        Icon("star", timer.Transform.Parent!, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), 88f);

        // A canvas group fading in and out, holding a camera's live picture of a turning 3D object.
        var toast = Rect("Toast", panel, new Vector2(1f, 1f), new Vector2(-44f, -232f), new Vector2(150f, 190f));
        // Its alpha covers the frame, picture and label together, so one tween fades them all.
        var group = toast.GameObject.AddComponent<CanvasGroup>();
        var frame = Rect("Preview", toast, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(140f, 140f));
        Shape(frame, Card.Shade, 28f, CHIP_OUTLINE);
        var preview = Fill("Picture", frame, CHIP_OUTLINE).GameObject.AddComponent<RawImage>();
        preview.Texture = PreviewCamera();
        preview.CornerRadius = 22f;
        Label("Fading", toast, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(160f, 50f), 34f, Palette.Ink, bold: false);
        group.FadeTo(0.15f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);

        var claim = Button("Claim", panel, new Vector2(1f, 1f), new Vector2(-44f, -446f), new Vector2(380f, 100f), Attention, "Free", "video",
            fontSize: 56f);
        // Relies on the button having a child named Face; the shine is attached there, not to the
        // button's root.
        var shine = claim.Transform.Find("Face")!.GameObject.AddComponent<Shine>();
        // One round lasts 2.4 seconds: 0.5 of waiting, the start of the shine, then 1.9 before the
        // round repeats.
        Tweens.Sequence().AppendInterval(0.5f).AppendCallback(shine.Play).AppendInterval(1.9f).SetLoops(-1).SetUpdate(unscaled: true);
    }

    /// <summary>A camera far off to the side, drawing a turning ring into a texture for the UI to show.</summary>
    private static RenderTexture PreviewCamera()
    {
        // Distance is what keeps the ring out of other views, since no layer or culling mask is
        // set here; the game buttons' stage sits apart as well, at x = 500.
        var stage = new Vector3(100f, 0f, 0f);
        var ring = new GameObject("Preview ring");
        ring.Transform.Position = stage;
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = TorusMesh.Create(1f, 0.42f, 40, 20);
        renderer.Color = Attention.Face;
        renderer.CastShadow = false;
        float turn = 0f;
        // Both lambdas capture turn, which holds the tween's current value. A full 360 degrees per
        // pass ends on the starting pose, so the repeat shows no jump.
        Tweens.To(() => turn, a => { turn = a; ring.Transform.LocalEulerAngles = new Vector3(60f, a, 20f); }, 360f, 4f)
            .SetEase(Ease.Linear).SetLoops(-1).SetUpdate(unscaled: true);

        var cameraObject = new GameObject("Preview camera");
        cameraObject.Transform.Position = stage + new Vector3(0f, 0f, -4.2f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#CFEFFF");
        camera.TargetTexture = new RenderTexture(256, 256);
        return camera.TargetTexture;
    }

    private static void ListAndIcons(RectTransform panel)
    {
        Heading(panel, "Scroll list and icons");
        var viewport = Rect("Viewport", panel, new Vector2(0f, 1f), new Vector2(36f, -96f), new Vector2(500f, 292f));
        var well = Shape(viewport, Card.Shade, 32f, CHIP_OUTLINE);
        well.Color = Color.FromHex("#F4F0FB");
        // Clips the rows to the viewport: 20 of them make a list 2100 high behind a window of 292.
        viewport.GameObject.AddComponent<RectMask>();
        // Height is 104 a row plus 20: the last of 20 rows ends at 12 + 19 * 104 + 92 = 2080,
        // leaving 20 below it. Width comes from the stretched anchors set next.
        var contentRect = Rect("Rows", viewport, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 20f + Names.Length * 104f));
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        for (int i = 0; i < Names.Length; i++) Row(contentRect, i);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = contentRect;

        const int COLUMNS = 7;
        const float PITCH = 62f;
        // Rounds up, so a part-filled row still counts: 28 icons give 34 / 7 = 4 rows, and a 29th
        // would give 5.
        int rows = (Icons.Length + COLUMNS - 1) / COLUMNS;
        var grid = Rect("Icons", panel, new Vector2(1f, 1f), new Vector2(-38f, -106f), new Vector2(COLUMNS * PITCH, rows * PITCH));
        for (int i = 0; i < Icons.Length; i++)
        {
            // Cell centre measured from the grid's top-left corner; the next line shifts it to
            // suit the centre anchor. Icon 9 is in column 2, row 1: (155, -93) becomes (-62, 31).
            var at = new Vector2((i % COLUMNS + 0.5f) * PITCH, -(i / COLUMNS + 0.5f) * PITCH);
            Icon(Icons[i], grid, new Vector2(0.5f, 0.5f), at + new Vector2(-COLUMNS * PITCH * 0.5f, rows * PITCH * 0.5f), 56f);
        }
    }

    private static void Row(RectTransform content, int i)
    {
        var row = Rect("Row " + i, content, new Vector2(0.5f, 1f), new Vector2(0f, -12f - i * 104f), new Vector2(0f, 92f));
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = new Vector2(1f, 1f);
        // With the anchors now stretched, X is relative to the list's width: 28 units narrower.
        row.SizeDelta = new Vector2(-28f, 92f);
        var image = Shape(row, i % 2 == 0 ? Color.White : Card.Face, 24f, 5f);
        image.OutlineColor = Card.Shade;
        row.GameObject.AddComponent<Button>().Colors = ColorBlock.Default with { Pressed = Color.FromHex("#E6E0F2") };
        Label((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row, new Vector2(0f, 0.5f), new Vector2(16f, 2f),
            new Vector2(64f, 80f), 44f, Palette.Ink);
        Label(Names[i], row, new Vector2(0f, 0.5f), new Vector2(92f, 2f), new Vector2(260f, 80f), 44f, Palette.Ink, bold: false,
            align: HorizontalAlignment.Left);
        Icon("star_small", row, new Vector2(1f, 0.5f), new Vector2(-128f, 2f), 60f);
        // Sample scores fall by 37 a row, from 980 to 277 over the 20 names; a 28th row would be
        // the first to go negative.
        Label((980 - i * 37).ToString(System.Globalization.CultureInfo.InvariantCulture), row, new Vector2(1f, 0.5f),
            new Vector2(-20f, 2f), new Vector2(110f, 80f), 44f, Palette.Ink, align: HorizontalAlignment.Right);
    }

    private static void Heading(RectTransform panel, string title) =>
        Label(title, panel, new Vector2(0f, 1f), new Vector2(44f, -24f), new Vector2(800f, 64f), 56f, Palette.Ink, align: HorizontalAlignment.Left);

    /// <summary>What a held button looks like, kept still: its face sunk onto the lip and darkened.</summary>
    private static void ShowPressed(Button button)
    {
        var press = button.GetComponent<GButton>()!;
        press.canPlaySoundInActive = false;
        var face = press.graphic!;
        face.AnchoredPosition = new Vector2(0f, -press.yOffset);
        // Multiplying keeps the differences between the images' colours, but it isn't repeatable:
        // a second call would tint the face again.
        foreach (var image in face.GameObject.GetComponentsInChildren<Image>()) image.Color *= PressedTint;
        // Turned off so that a real press can't disturb the pose; the white Disabled colour then
        // keeps the disabled state from tinting it further.
        button.Interactable = false;
        button.Colors = button.Colors with { Disabled = Color.White };
    }

    /// <summary>
    /// Built once so that the bar's tween, which asks for a text at each step, doesn't create a new
    /// string each time.
    /// </summary>
    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(static p => p + "%").ToArray();

    /// <summary>
    /// Rounds to the nearest whole percent, 0.374 giving 37%; the clamp keeps the index within the
    /// 101 texts if a fill strays outside 0 to 1.
    /// </summary>
    private static string PercentText(float fill) => Percents[Math.Clamp((int)MathF.Round(fill * 100f), 0, 100)];
}
