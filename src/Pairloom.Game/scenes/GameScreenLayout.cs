/*
 * Builds the in-game screen's UI tree in code and stores the parts that change during play in
 * fields of a StateGame, which also receives the button clicks. Build creates the screen with
 * TopBand as its backdrop, then runs one helper per HUD group, each taking the game and its
 * moveable panel. The helpers share nothing but those StateGame fields, so their order matters:
 * Boosters must run before TimeProgress, which hands the freeze button to the clock. MainScene
 * later passes the boosters, combo area, star start and clock on to the level controller.
 */
using System.Globalization;
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Puzzle;
using Pairloom.Screens;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The in-game screen's layout: the HUD over the play area. Across the top, on a band of sky, the star
/// counter, the clock and the level label, and the pause button; at the bottom, beside the slots, the two
/// boosters, and under the slots the combo bar. The band is the screen's only backdrop, so the 3D board
/// shows through everywhere else. The boosters, the combo bar and the match stars' start are placed over
/// points of the board by the level controller when it starts.
/// </summary>
public static class GameScreenLayout
{
    /// <summary>
    /// Height of the band without its rim. The rim hangs a further 10 units below it, so the drawn
    /// edge lies at 260 plus the rim's shadow.
    /// </summary>
    public const float TOP_BAND_HEIGHT = 250f;

    private const float BOOSTER_FACE = 170f;
    private const float BADGE_SIZE = 72f;
    private const float TIMER_WIDTH = 330f;
    private const float TIMER_HEIGHT = 112f;
    private const float PAUSE_FACE = 112f;
    private const float COMBO_WIDTH = 440f;
    private const float COMBO_HEIGHT = 48f;
    private const float COMBO_BADGE = 92f;

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from the top edge are
    /// negative and offsets from the right edge are too when they lead inwards.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Builds the screen; its level clock sits on the clock's bar (<see cref="StateGame.TransformTimeProgress"/>).</summary>
    public static StateGame Build()
    {
        var game = ScreenBuilder.Build<StateGame>("Game", ScreenBuilder.FULL_SCREEN_ORDER, TopBand);
        var panel = game.moveablePanel;
        game.Star = UiTemplates.Star;

        // Later groups are added after earlier ones under the same panel, so reordering these
        // calls can also change what is drawn over what.
        Boosters(game, panel);
        ComboArea(game, panel);
        // A 10 by 10 marker with no graphic: only its position counts. It begins at the centre and
        // is moved over the board later.
        game.RectStart = Rect("RectStart", panel, Centre, Vector2.Zero, new Vector2(10f, 10f));
        StarCounter(game, panel);
        TimeProgress(game, panel);
        LevelLabel(game, panel);
        PauseGroup(game, panel);
        return game;
    }

    /// <summary>The level clock of a built screen.</summary>
    public static ClockController Clock(StateGame game) => game.TransformTimeProgress.GameObject.GetComponent<ClockController>()!;

    /// <summary>
    /// Passed to ScreenBuilder as the backdrop builder; the returned image is the band, not its
    /// rim.
    /// </summary>
    private static Image TopBand(RectTransform root)
    {
        // The anchors are then stretched between the two top corners, so the width of 0 means no
        // difference from the parent's width and the band spans any window shape. The offset of
        // -250 / 2 = -125 places the band's middle half its height below the top edge.
        var band = Ui.Rect("Background", root, new Vector2(0.5f, 1f), new Vector2(0, -TOP_BAND_HEIGHT / 2), new Vector2(0, TOP_BAND_HEIGHT));
        band.AnchorMin = new Vector2(0f, 1f);
        band.AnchorMax = new Vector2(1f, 1f);
        var image = Ui.Image(band, Color.White);
        image.Gradient = new VerticalGradient(Palette.SkyTop, Palette.BlueLight);
        // Stretched along the band's bottom edge in the same way. With its pivot at its own top,
        // the rim hangs below the band instead of covering its last 10 units.
        var rim = Ui.Rect("Rim", band, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 10f));
        rim.AnchorMin = Vector2.Zero;
        rim.AnchorMax = new Vector2(1f, 0f);
        rim.Pivot = new Vector2(0.5f, 1f);
        Ui.Image(rim, Palette.Ink);
        HardShadow(rim, 10f);
        return image;
    }

    /// <summary>The hint and the freeze, each a press button with a locked and an unlocked look and a stock badge.</summary>
    private static void Boosters(StateGame game, RectTransform panel)
    {
        // The shared area exists so that one canvas group covers both boosters. Both are created
        // at its centre, one upon the other, and stay there until the level controller places
        // them.
        var area = Fill("Boosters", panel);
        game.BoosterCanvasGroup = area.GameObject.AddComponent<CanvasGroup>();

        // The last argument only feeds the "LV." text on the locked look: a constant of 3 would
        // read "LV.5". A change to the unlock rule must keep that sum in step.
        var (hint, hintLooks, hintStock) = Booster("ButtonHint", area, "hint", Tones.Special, StateGame.HINT_UNLOCK_AFTER + 2);
        game.ButtonHint = hint;
        game.Hints = hintLooks;
        game.HintQuanlity = hintStock;
        hint.OnClick.AddListener(game.OnHintClicked);

        var (freeze, freezeLooks, freezeStock) = Booster("ButtonFreeze", area, "freeze", Tones.Secondary, StateGame.FREEZE_UNLOCK_AFTER + 2);
        game.ButtonFreeze = freeze;
        game.Freeze = freezeLooks;
        game.FreezeQuanlity = freezeStock;
        freeze.OnClick.AddListener(game.OnFreezeTimeClicked);
    }

    /// <summary>
    /// Builds both looks on top of each other and hides neither; the caller gets them as an array
    /// with locked at index 0 and unlocked at index 1, an order StateGame's users depend on.
    /// </summary>
    private static (Button Button, GameObject[] Looks, Text Stock) Booster(string name, RectTransform area, string icon, Tones tones, int unlockLevel)
    {
        var faceSize = new Vector2(BOOSTER_FACE, BOOSTER_FACE);
        // Taller than the face by LIP, which leaves room for the lip the face stands on.
        var root = Rect(name, area, Centre, Vector2.Zero, faceSize + new Vector2(0f, LIP));

        var locked = Fill("Locked", root);
        var lockedFace = Face(locked, faceSize, Tones.Disabled, PANEL_RADIUS);
        Icon("lock", lockedFace, Centre, new Vector2(0f, 22f), 92f);
        var level = Label("LV." + unlockLevel.ToString(CultureInfo.InvariantCulture), lockedFace, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(BOOSTER_FACE, 50f), 40f,
            Color.White, outline: 6f);
        level.Wrap = false;

        var unlocked = Fill("Unlocked", root);
        var face = Face(unlocked, faceSize, tones, PANEL_RADIUS);
        Icon(icon, face, Centre, new Vector2(0f, 6f), 124f);

        // Parented to the root rather than to a look, so switching looks leaves the badge alone.
        // The offset of 72 * 0.3 = 21.6 units pushes it out past the top-right corner.
        var badge = Rect("Badge", root, TopRight, new Vector2(BADGE_SIZE * 0.3f, BADGE_SIZE * 0.3f), new Vector2(BADGE_SIZE, BADGE_SIZE));
        var disc = Shape(badge, Color.White, outline: CHIP_OUTLINE);
        disc.Shape = ImageShape.Circle;
        disc.Gradient = new VerticalGradient(Tones.Warning.Light, Tones.Warning.Face);
        disc.RaycastTarget = false;
        HardShadow(badge, 6f);
        var stock = Label("0", badge, Centre, new Vector2(0f, 2f), new Vector2(BADGE_SIZE, BADGE_SIZE), 44f, Color.White, outline: 5f);
        stock.Wrap = false;

        // The press effect gets the unlocked face only, so the locked look is not the part tied to
        // it.
        return (Pressable(root, face), [locked.GameObject, unlocked.GameObject], stock);
    }

    /// <summary>The combo bar: an "X" badge at the left end of a draining bar.</summary>
    private static void ComboArea(StateGame game, RectTransform panel)
    {
        var area = Rect("Combo", panel, Centre, Vector2.Zero, new Vector2(COMBO_WIDTH, COMBO_BADGE));
        game.ComboCanvasGroup = area.GameObject.AddComponent<CanvasGroup>();
        // The bar lies over the play area, so it must let presses through to what is beneath.
        game.ComboCanvasGroup.BlocksRaycasts = false;

        var root = Fill("ComboBar", area);
        var bar = root.GameObject.AddComponent<ComboBar>();
        // 440 - 92 * 0.5 = 394 wide against the right edge, which leaves 46 units free on the
        // left. The badge, added later and so drawn on top, covers the track's blunt start.
        var track = Rect("Track", root, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(COMBO_WIDTH - COMBO_BADGE * 0.5f, COMBO_HEIGHT));
        var trackImage = Shape(track, Color.White, COMBO_HEIGHT * 0.5f, CHIP_OUTLINE);
        trackImage.Gradient = new VerticalGradient(Tones.Dusk.Light, Tones.Dusk.Face);
        HardShadow(track, 6f);
        // Inset by the outline's width, with the radius reduced by the same amount so that its
        // rounded ends run parallel to the track's.
        var fill = Shape(Fill("Fill", track, CHIP_OUTLINE), Color.White, COMBO_HEIGHT * 0.5f - CHIP_OUTLINE);
        fill.Gradient = new VerticalGradient(Tones.Attention.Light, Tones.Attention.Face);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty; the ComboBar component holds this image as the bar to drain.
        fill.FillAmount = 0f;
        bar.ComboBackground = fill;

        var badge = Rect("Badge", root, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(COMBO_BADGE, COMBO_BADGE));
        var disc = Shape(badge, Color.White, outline: CHIP_OUTLINE);
        disc.Shape = ImageShape.Circle;
        disc.Gradient = new VerticalGradient(Tones.Warning.Light, Tones.Warning.Face);
        HardShadow(badge, 6f);
        var text = Label("X1", badge, Centre, new Vector2(0f, 2f), new Vector2(COMBO_BADGE, COMBO_BADGE), 44f, Color.White, outline: 5f);
        text.Wrap = false;
        text.BestFit = true;
        bar.ComboText = text;
        game.ComboBar = bar;
    }

    /// <summary>The level's stars: a pill whose star icon is where the flying stars land.</summary>
    private static void StarCounter(StateGame game, RectTransform panel)
    {
        var stars = Counter(panel, TopLeft, new Vector2(86f, -58f), 250f, "star", "0");
        game.RectTo = stars.Icon.RectTransform;
        game.StarQuanlity = stars.Value;
    }

    /// <summary>The clock's bar: the time in a pill that frosts over while frozen; stars for time left start from it.</summary>
    private static void TimeProgress(StateGame game, RectTransform panel)
    {
        var bar = Rect("TimeProgress", panel, TopCentre, new Vector2(0f, -34f), new Vector2(TIMER_WIDTH, TIMER_HEIGHT));
        var back = Shape(bar, Color.White, TIMER_HEIGHT * 0.5f, CHIP_OUTLINE + 1f);
        back.Gradient = new VerticalGradient(Tones.Dusk.Light, Tones.Dusk.Face);
        back.RaycastTarget = false;
        HardShadow(bar, 10f);

        // Both overlays start fully transparent and are handed to the clock. They are added before
        // the time label, so the digits stay readable over either, and frost covers warning if
        // both show.
        var warning = Shape(Fill("WarningOverlay", bar), Color.White.WithAlpha(0f), TIMER_HEIGHT * 0.5f, CHIP_OUTLINE + 1f);
        warning.Gradient = new VerticalGradient(Tones.Warning.Light, Tones.Warning.Face);
        warning.RaycastTarget = false;

        var frost = Shape(Fill("FreezeOverlay", bar), Color.White.WithAlpha(0f), TIMER_HEIGHT * 0.5f, CHIP_OUTLINE + 1f);
        frost.Gradient = new VerticalGradient(Tones.Ice.Light, Tones.Ice.Shade);
        frost.RaycastTarget = false;

        var time = Label("00:00", bar, Centre, new Vector2(0f, 3f), new Vector2(TIMER_WIDTH, TIMER_HEIGHT), 72f, Color.White, outline: 7f);
        time.Wrap = false;

        // Must sit on the bar's own object, because Clock looks it up through
        // TransformTimeProgress.
        var clock = bar.GameObject.AddComponent<ClockController>();
        clock.TimeText = time;
        clock.FreezeImage = frost;
        clock.WarningImage = warning;
        // Already set by Boosters; it would still be unassigned if this group were built first.
        clock.Freeze = game.ButtonFreeze;
        game.TransformTimeProgress = bar;
        game.RectStart01 = Rect("RectStart01", bar, Centre, Vector2.Zero, new Vector2(10f, 10f));
    }

    private static void LevelLabel(StateGame game, RectTransform panel)
    {
        // The clock's pill ends 34 + 112 = 146 units down, so this box starts 20 below it and ends
        // at 166 + 70 = 236, inside the 250 of the band.
        var box = Rect("TextLevel", panel, TopCentre, new Vector2(0f, -166f), new Vector2(520f, 70f));
        game.TextLevel = Label("LEVEL 1", box, Centre, Vector2.Zero, new Vector2(520f, 70f), 56f, Color.White, outline: 6f);
        game.TextLevel.Wrap = false;
        game.TransformTextLevel = box;
    }

    /// <summary>The top-right group: the pause button, faded as a whole.</summary>
    private static void PauseGroup(StateGame game, RectTransform panel)
    {
        var group = Rect("TRButton", panel, TopRight, new Vector2(-40f, -36f), new Vector2(PAUSE_FACE, PAUSE_FACE + LIP));
        game.TRButton = group.GameObject;
        var pause = Button("ButtonPause", group, Centre, Vector2.Zero, new Vector2(PAUSE_FACE, PAUSE_FACE), Tones.Secondary, null, "pause",
            ICON_BUTTON_RADIUS);
        // Lies on the button's object, so face, lip and icon fade together, while TRButton refers
        // to the group around it.
        game.ImagePause = pause.GameObject.AddComponent<CanvasGroup>();
        pause.OnClick.AddListener(game.OnPauseClicked);
    }
}
