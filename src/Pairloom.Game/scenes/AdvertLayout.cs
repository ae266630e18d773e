/*
 * Builds three canvases from code: the adverts, the loading overlay and the connectivity strip
 * with its notice. A builder creates its canvas, adds the controlling component to the canvas
 * object, lays out the children and stores the parts that component needs in its fields. The
 * private helpers draw the pieces and hand back the button or object to be stored. No state is
 * kept here, so calling a builder again makes another canvas. Apart from one forwarded click, no
 * button gets a handler here; the returned component is where callers find them.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Tolvane.Ads;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// What advertising puts on screen, in the game's own art: the house adverts (a bright card with the logo and
/// an "AD" badge) for interstitials and rewarded videos, the banner, the loading overlay, and the connectivity
/// strip and notice. The adverts' canvas lies over the input shield, so they take the pointer even while the
/// game below is blocked.
/// </summary>
public static class AdvertLayout
{
    /// <summary>
    /// The three orders rank the canvases: the connectivity strip (90) lies under the loading
    /// overlay (190), which lies under the adverts (200). Changing one value means checking it
    /// against the other two, or an advert could end up behind the overlay.
    /// </summary>
    public const int BANNER_STRIP_ORDER = 90;
    public const int LOADING_ORDER = 190;
    public const int ADVERT_ORDER = 200;

    private const float CARD_WIDTH = 900f;
    private const float CARD_HEIGHT = 1300f;

    /// <summary>
    /// Anchors are fractions of the parent, (0, 0) being its bottom left and (1, 1) its top right,
    /// and the offsets are counted from them. TopRight with (-40, -60), for example, is 40 left of
    /// and 60 below the top right corner.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// The screen component sits on the canvas object and not on a page, so switching the banner,
    /// interstitial or video object off leaves the component itself active.
    /// </summary>
    public static AdvertScreen BuildAdverts()
    {
        var canvas = Canvas.Create("Adverts", ADVERT_ORDER);
        var screen = canvas.GameObject.AddComponent<AdvertScreen>();
        var root = canvas.RectTransform;
        // Must exist before the two HouseCard calls, which read its texture. Both cards share this
        // one showcase, so the same picture serves the interstitial and the video.
        screen.Showcase = canvas.GameObject.AddComponent<AdvertShowcase>();

        var banner = Widgets.Rect("Banner", root, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 120f));
        // Spreading the anchors over the full width turns the size's x into an addition to the
        // parent's width: 0 means exactly as wide as the canvas. The y anchors stay equal, so 120
        // remains the plain height.
        banner.AnchorMin = new Vector2(0f, 0f);
        banner.AnchorMax = new Vector2(1f, 0f);
        screen.Banner = banner;
        screen.BannerButton = BannerArt(banner);

        var interstitial = Stretch("Interstitial", root);
        screen.Interstitial = interstitial.GameObject;
        screen.InterstitialCard = HouseCard(interstitial, screen.Showcase, "Match every pair before the clock runs out!");
        // The countdown chip has the same corner, offset and size as the close button below, so
        // one can take the other's place without a visible shift.
        var countdown = Widgets.Rect("Countdown", interstitial, TopRight, new Vector2(-40f, -60f), new Vector2(120f, 120f));
        Shape(countdown, Tones.Dusk.Face, 60f, CHIP_OUTLINE);
        screen.InterstitialCountdown = Label("5", countdown, Centre, new Vector2(0f, 2f), new Vector2(110f, 110f), 64f, Color.White, outline: 5f);
        screen.InterstitialClose = CloseButton(interstitial);

        var video = Stretch("Video", root);
        screen.Video = video.GameObject;
        screen.VideoCard = HouseCard(video, screen.Showcase, "Watch to the end for your reward.");
        var ringBack = Widgets.Rect("Ring", video, TopLeft, new Vector2(40f, -60f), new Vector2(130f, 130f));
        Shape(ringBack, Tones.Dusk.Face, 65f, CHIP_OUTLINE);
        // The insets and radii belong together: 130 less 14 on both sides is 102, a circle of
        // radius 51; 130 less 34 on both sides is 62, radius 31. The visible ring is therefore 20
        // thick. Change an inset and its radius must follow, or the shape is no longer round.
        var ring = Fill("Fill", ringBack, 14f);
        screen.VideoRing = Shape(ring, Palette.Gold, 51f);
        screen.VideoRing.Type = ImageType.Filled;
        screen.VideoRing.FillMethod = FillMethod.Radial360;
        screen.VideoRing.FillOrigin = 2;
        // Covers the middle of the radial fill, which would otherwise look like a pie, and gives
        // the seconds a plain ground. It has to come after the fill and before the label.
        var hole = Fill("Hole", ringBack, 34f);
        Shape(hole, Tones.Dusk.Face, 31f);
        screen.VideoSeconds = Label("15", ringBack, Centre, new Vector2(0f, 2f), new Vector2(100f, 100f), 48f, Color.White, outline: 4f);
        screen.VideoClose = CloseButton(video);
        // Built last so that the question lies over the card, the ring and the close button.
        BuildConfirm(screen, video);
        return screen;
    }

    /// <summary>The dark page and the bright card of a house advert; the card is the advert's click target.</summary>
    private static Button HouseCard(RectTransform page, AdvertShowcase showcase, string tagline)
    {
        // A full-screen advert hides the game completely.
        var backdrop = Ui.Image(Stretch("Page", page), Color.White, raycast: true);
        backdrop.Gradient = new VerticalGradient(Tones.Dusk.Light, Tones.Dusk.Shade);
        var card = Widgets.Rect("Card", page, Centre, new Vector2(0f, -20f), new Vector2(CARD_WIDTH, CARD_HEIGHT));
        var face = Shape(card, Color.White, PANEL_RADIUS, PANEL_OUTLINE);
        face.Gradient = new VerticalGradient(Palette.SkyTop, Palette.SkyBottom);
        HardShadow(card, PANEL_SHADOW);
        Ui.Icon(Ui.Rect("Logo", card, TopCentre, new Vector2(0f, -230f), new Vector2(760f, 285f)), "logo");
        Showcase(card, showcase);
        Label(tagline, card, Centre, new Vector2(0f, -300f), new Vector2(780f, 170f), 60f, Color.White, outline: 6f);
        var play = Widgets.Button("Play", card, BottomCentre, new Vector2(0f, 80f), new Vector2(560f, 160f), Tones.Primary, "PLAY FREE", null);
        Badge(card);
        var button = card.GameObject.AddComponent<Button>();
        // The press feedback goes to the whole card face, since the button sits on the card
        // itself.
        button.TargetGraphic = face;
        // The advert's own button is part of the advert: pressing it is a click on the advert.
        play.OnClick.AddListener(button.OnClick.Invoke);
        // Callers need to subscribe to this button alone. The listener above invokes its event at
        // the moment of the press, so handlers added after the build also run for PLAY FREE.
        return button;
    }

    /// <summary>The catalogue's objects turning in a framed picture, with a star and a coin on its corners.</summary>
    private static void Showcase(RectTransform card, AdvertShowcase showcase)
    {
        // The height follows from the texture's proportions: one twice as wide as high would give
        // 760 by 380. Multiplying by 760f first keeps the division in floating point even if the
        // two constants are integers.
        var size = new Vector2(760f, 760f * AdvertShowcase.TEXTURE_HEIGHT / AdvertShowcase.TEXTURE_WIDTH);
        var frame = Widgets.Rect("Showcase", card, Centre, new Vector2(0f, 30f), size);
        Shape(frame, Tones.Gold.Shade, 40f, CHIP_OUTLINE);
        // Inset by the outline's width so that the frame stays visible around the picture; the
        // corner radius is accordingly smaller than the frame's 40.
        var picture = Fill("Picture", frame, CHIP_OUTLINE).GameObject.AddComponent<RawImage>();
        picture.Texture = showcase.Texture;
        picture.CornerRadius = 34f;
        // The offsets point outwards from the corners, so star and coin stick out over the frame;
        // they are added after the picture to lie on top of it.
        Icon("star@2x.png", frame, TopLeft, new Vector2(-50f, 50f), 150f);
        Icon("coin@2x.png", frame, new Vector2(1f, 0f), new Vector2(40f, -40f), 130f);
    }

    private static void Badge(RectTransform card)
    {
        var badge = Widgets.Rect("AdBadge", card, TopLeft, new Vector2(36f, -36f), new Vector2(130f, 76f));
        Shape(badge, Palette.Gold, 20f, CHIP_OUTLINE);
        Label("AD", badge, Centre, new Vector2(0f, 2f), new Vector2(120f, 70f), 50f, Palette.Ink);
    }

    private static Button CloseButton(RectTransform page)
    {
        // The parent is the page and not the card, which keeps a press on it from being a click on
        // the advert.
        var close = Widgets.Button("Close", page, TopRight, new Vector2(-40f, -60f), new Vector2(120f, 120f), Tones.Warning, null, "close",
            ICON_BUTTON_RADIUS);
        return close;
    }

    private static void BuildConfirm(AdvertScreen screen, RectTransform video)
    {
        var confirm = Stretch("Confirm", video);
        // Takes the pointer across the whole page, so the advert and its close button cannot be
        // pressed behind the question.
        Ui.Image(confirm, Palette.Ink.WithAlpha(0.7f), raycast: true);
        var card = Panel("Card", confirm, Centre, Vector2.Zero, new Vector2(860f, 620f));
        Label("Close the video?", card, TopCentre, new Vector2(0f, -70f), new Vector2(760f, 120f), 80f, Palette.Ink);
        Label("Closing it now earns no reward.", card, Centre, new Vector2(0f, 40f), new Vector2(760f, 100f), 52f, Palette.Ink, bold: false);
        // The widths differ, so the centres at -190 and 190 leave a gap of 50: this button spans
        // -370 to -10, the other 40 to 340, both inside the card's half width of 430.
        screen.VideoKeepWatching = Widgets.Button("KeepWatching", card, BottomCentre, new Vector2(-190f, 70f), new Vector2(360f, 140f), Tones.Primary,
            "KEEP WATCHING", null, fontSize: 48f);
        screen.VideoConfirmClose = Widgets.Button("CloseVideo", card, BottomCentre, new Vector2(190f, 70f), new Vector2(300f, 140f), Tones.Warning,
            "CLOSE", null, fontSize: 48f);
        screen.VideoConfirm = confirm.GameObject;
    }

    /// <summary>The house banner: the logo on a bright strip, with its "AD" badge.</summary>
    private static Button BannerArt(RectTransform banner)
    {
        var strip = Ui.Image(Stretch("Strip", banner), Color.White, raycast: true);
        strip.Gradient = new VerticalGradient(Tones.Gold.Light, Tones.Gold.Face);
        var logo = Ui.Icon(Ui.Rect("Logo", banner, Centre, Vector2.Zero, new Vector2(300f, 110f)), "logo");
        // Ties the logo's height to the banner: 90% of 120 is 108. The size is set again because
        // its y now adds to that span; the earlier 110 would make the logo 218 high.
        logo.RectTransform.AnchorMin = new Vector2(0.5f, 0.05f);
        logo.RectTransform.AnchorMax = new Vector2(0.5f, 0.95f);
        logo.RectTransform.SizeDelta = new Vector2(300f, 0f);
        var badge = Widgets.Rect("AdBadge", banner, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(90f, 56f));
        Shape(badge, Palette.Ink, 14f);
        Label("AD", badge, Centre, new Vector2(0f, 2f), new Vector2(80f, 50f), 38f, Color.White);
        var button = banner.GameObject.AddComponent<Button>();
        button.TargetGraphic = strip;
        return button;
    }

    private static RectTransform Stretch(string name, Transform parent) => Ui.Stretch(name, parent);

    /// <summary>
    /// The panel, not the canvas, is switched off at the end, so the overlay component stays active
    /// and can show the panel when needed. While shown, the panel takes the pointer from whatever
    /// lies below.
    /// </summary>
    public static AdsLoadingOverlay BuildLoadingOverlay()
    {
        var canvas = Canvas.Create("AdsLoading", LOADING_ORDER);
        var overlay = canvas.GameObject.AddComponent<AdsLoadingOverlay>();
        var panel = Stretch("Panel", canvas.RectTransform);
        Ui.Image(panel, Palette.Ink.WithAlpha(0.85f), raycast: true);
        var spinner = Widgets.Rect("Spinner", panel, Centre, new Vector2(0f, 80f), new Vector2(200f, 200f));
        // The spinner has to turn about its own middle; any other pivot would make it swing round
        // a point.
        spinner.Pivot = Centre;
        Ui.Icon(Ui.Stretch("Image", spinner), "spinner");
        overlay.Spinner = spinner;
        overlay.Label = Label("LOADING...", panel, Centre, new Vector2(0f, -120f), new Vector2(800f, 120f), 72f, Color.White, outline: 6f);
        overlay.Panel = panel.GameObject;
        panel.GameObject.SetActive(false);
        return overlay;
    }

    /// <summary>The strip behind the banner, the game's own offline banners in it, and the no-internet notice.</summary>
    public static NoInternetController BuildConnectivity()
    {
        var canvas = Canvas.Create("NoInternet", BANNER_STRIP_ORDER);
        var controller = canvas.GameObject.AddComponent<NoInternetController>();
        var root = canvas.RectTransform;
        controller._canvasRect = root;

        // Same place and height as the advert banner, whose canvas has the higher order, so a
        // showing banner covers this strip completely.
        var strip = Widgets.Rect("BannerBackground", root, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 120f));
        strip.AnchorMin = new Vector2(0f, 0f);
        strip.AnchorMax = new Vector2(1f, 0f);
        Ui.Image(strip, Tones.Dusk.Shade, raycast: true);
        controller.BannerBackground = strip;

        // A separate parent lets the offline banners be switched off together while the strip
        // behind them stays.
        var parent = Stretch("Banners", strip);
        controller.BannerParent = parent.GameObject;
        controller.Banners =
        [
            OfflineBanner(parent, "Banner1", "No connection? Keep matching!", Tones.Primary),
            OfflineBanner(parent, "Banner2", "Play offline: every pair still counts!", Tones.Secondary),
        ];
        // The banners are inactive themselves as well, so showing one takes two steps: activate
        // this parent and the banner.
        parent.GameObject.SetActive(false);

        var top = Widgets.Rect("Top", root, TopCentre, new Vector2(0f, -270f), new Vector2(900f, 110f));
        Shape(top, Palette.Red, 40f, CHIP_OUTLINE);
        Label("No internet connection", top, Centre, new Vector2(0f, 2f), new Vector2(860f, 100f), 52f, Color.White, outline: 5f);
        // The group treats box and text as one, and with raycasts off the notice never takes a
        // press meant for the game under it.
        controller.Top = top.GameObject.AddComponent<CanvasGroup>();
        controller.Top.BlocksRaycasts = false;
        top.GameObject.SetActive(false);
        return controller;
    }

    private static GameObject OfflineBanner(RectTransform parent, string name, string text, Tones tones)
    {
        var banner = Stretch(name, parent);
        var image = Ui.Image(banner, Color.White);
        image.Gradient = new VerticalGradient(tones.Light, tones.Face);
        var label = Label(text, banner, Centre, Vector2.Zero, new Vector2(1000f, 100f), 48f, Color.White, outline: 5f);
        // As with the banner logo, the label takes its height from the strip: 80% of 120 is 96,
        // with nothing added by the size's y of 0.
        label.RectTransform.AnchorMin = new Vector2(0.5f, 0.1f);
        label.RectTransform.AnchorMax = new Vector2(0.5f, 0.9f);
        label.RectTransform.SizeDelta = new Vector2(1000f, 0f);
        // Best fit together with no wrapping keeps the text on one line, shrinking it where it
        // would not fit instead of breaking it.
        label.BestFit = true;
        label.Wrap = false;
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }
}
