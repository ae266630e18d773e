using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using Pairloom.Shell;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The home screen's layout: the coins, the shop and the settings at the top right; the logo; the two chest
/// cards; the next level's number over the big green play button; the leaderboard tab at the left edge.
/// </summary>
public static class HomeScreenLayout
{
    private const float PLAY_WIDTH = 560f;
    private const float PLAY_HEIGHT = 190f;
    private const float ICON_BUTTON = 112f;
    private const float CARD_WIDTH = 470f;
    private const float CARD_HEIGHT = 540f;
    private const float CARD_GAP = 40f;
    private const float CHEST_SIZE = 250f;
    private const float BAR_WIDTH = 370f;
    private const float BAR_HEIGHT = 60f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static StateHome Build()
    {
        var home = ScreenBuilder.Build<StateHome>("Home", ScreenBuilder.FULL_SCREEN_ORDER);
        var panel = home.moveablePanel;
        home.CoinTemplate = UiTemplates.Coin;

        Ui.Icon(Ui.Rect("Logo", panel, TopCentre, new Vector2(0, -400), new Vector2(820, 308)), "logo");
        TopRightGroup(home, panel);
        LevelChestCard(home, panel);
        StarChestCard(home, panel);
        Play(home, panel);
        Leaderboard(home, panel);
        ShopTab(home, panel);
        return home;
    }

    /// <summary>The coin counter with its shop button, and the settings button.</summary>
    private static void TopRightGroup(StateHome home, RectTransform panel)
    {
        var group = Rect("TRButton", panel, TopRight, new Vector2(-36f, -36f), new Vector2(560f, ICON_BUTTON + LIP));
        home.TRButton = group.GameObject;

        var settings = Button("ButtonSetting", group, TopRight, Vector2.Zero, new Vector2(ICON_BUTTON, ICON_BUTTON), Tones.Secondary, null, "settings",
            ICON_BUTTON_RADIUS);
        settings.OnClick.AddListener(home.OnSettingClicked);
        home.ImageSetting = settings.GameObject.AddComponent<CanvasGroup>();

        const float COUNTER_WIDTH = 330f;
        var coins = Counter(group, TopRight, new Vector2(-ICON_BUTTON - 40f, -12f), COUNTER_WIDTH, "coin", "0", rightInset: 80f);
        home.CoinQuanlity = coins.Value;
        home.Coin = coins.Icon.RectTransform;
        var shop = Button("ButtonShop", coins.Pill, new Vector2(1f, 0.5f), new Vector2(18f, -8f), new Vector2(76f, 76f), Tones.Primary, "+", null, 26f,
            64f);
        shop.OnClick.AddListener(home.OnShopClicked);
    }

    private static void LevelChestCard(StateHome home, RectTransform panel)
    {
        var card = ChestCard("LevelChest", panel, -1f, "LEVEL CHEST", "chest_level_closed", "EVERY 5 LEVELS", Tones.Star, Tones.Primary,
            out var chest, out var bar, out var count, out var incomplete, out var complete);
        home.ButtonLevelChest = card;
        home.LevelChestImage = chest;
        home.ImageProgressLevel = bar;
        home.TextLevelChestProgress = count;
        home.LevelChestIncompletePart = incomplete;
        home.LevelChestCompletePart = complete;
        card.OnClick.AddListener(home.OnLevelChestClicked);
    }

    private static void StarChestCard(StateHome home, RectTransform panel)
    {
        var card = ChestCard("StarChest", panel, 1f, "STAR CHEST", "chest_star_closed", "COLLECT STARS", Tones.Star, Tones.Star,
            out var chest, out var bar, out var count, out var incomplete, out var complete);
        home.ButtonStarChest = card;
        home.StarChestImage = chest;
        home.ImageProgressStar = bar;
        home.TextStarChestProgress = count;
        home.StarChestInconpletePart = incomplete;
        home.StarChestCompletePart = complete;
        card.OnClick.AddListener(home.OnStarChestClicked);
    }

    /// <summary>
    /// A chest card: its title, the chest (with a glow behind it when ready), the progress bar with its count,
    /// and at the bottom either a caption (not ready) or an "OPEN!" chip (ready). The whole card is the button.
    /// </summary>
    private static Button ChestCard(string name, RectTransform panel, float side, string title, string chestIcon, string caption, Tones glowTones,
        Tones barTones, out RectTransform chest, out Image bar, out Text count, out GameObject incomplete, out GameObject complete)
    {
        float x = side * (CARD_WIDTH + CARD_GAP) * 0.5f;
        var card = Panel(name, panel, TopCentre, new Vector2(x, -640f), new Vector2(CARD_WIDTH, CARD_HEIGHT));
        Label(title, card, TopCentre, new Vector2(0f, -26f), new Vector2(CARD_WIDTH - 40f, 64f), 50f, Palette.Ink).Wrap = false;

        chest = Icon(chestIcon, card, TopCentre, new Vector2(0f, -106f), CHEST_SIZE).RectTransform;
        chest.Pivot = Centre;
        chest.AnchoredPosition = new Vector2(0f, -106f - CHEST_SIZE * 0.5f);

        bar = ProgressBar(card, BottomCentre, new Vector2(0f, 118f), new Vector2(BAR_WIDTH, BAR_HEIGHT), barTones);
        count = Label("0/0", bar.RectTransform.ParentRect!, Centre, new Vector2(0f, 2f), new Vector2(BAR_WIDTH, BAR_HEIGHT), 42f, Color.White, outline: 5f);
        count.Wrap = false;

        var notReady = Label(caption, card, BottomCentre, new Vector2(0f, 34f), new Vector2(CARD_WIDTH - 40f, 56f), 36f, Palette.Ink.WithAlpha(0.65f),
            bold: false);
        incomplete = notReady.GameObject;

        // The ready look lies under the chest: a glow behind it and the "OPEN!" chip at the bottom.
        var ready = Fill("Ready", card);
        ready.SetSiblingIndex(chest.GetSiblingIndex());
        var glow = Rect("Glow", ready, TopCentre, new Vector2(0f, -86f), new Vector2(CHEST_SIZE + 40f, CHEST_SIZE + 40f));
        var glowImage = Shape(glow, glowTones.Light.WithAlpha(0.8f));
        glowImage.Shape = ImageShape.Circle;
        glowImage.RaycastTarget = false;
        var chipRect = Rect("Open", ready, BottomCentre, new Vector2(0f, 28f), new Vector2(220f, 66f));
        var chip = Shape(chipRect, Color.White, 33f, CHIP_OUTLINE);
        chip.Gradient = new VerticalGradient(Tones.Primary.Light, Tones.Primary.Face);
        chip.RaycastTarget = false;
        HardShadow(chipRect, 6f);
        Label("OPEN!", chipRect, Centre, new Vector2(0f, 2f), new Vector2(220f, 66f), 44f, Color.White, outline: 5f).Wrap = false;
        complete = ready.GameObject;

        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card.GameObject.GetComponent<Image>();
        button.PressedVisual = card;
        button.PressedScale = 0.96f;
        button.Colors = ColorBlock.Default with { Pressed = PressedTint, Disabled = Color.White };
        // The card clicks when it opens and gives the decline sound while the chest is not ready.
        card.GameObject.AddComponent<GButton>().isShadowLike = false;
        return button;
    }

    /// <summary>The next level's number over the big green play button.</summary>
    private static void Play(StateHome home, RectTransform panel)
    {
        home.TextLevel = Label("LEVEL 1", panel, BottomCentre, new Vector2(0f, 400f), new Vector2(700f, 110f), 96f, Color.White, outline: 8f);
        home.TextLevel.Wrap = false;
        home.GbuttonPlay = PlayButton(panel);
        home.GbuttonPlay.GameObject.GetComponent<Button>()!.OnClick.AddListener(home.OnPlayClicked);
    }

    /// <summary>The big green play button: a face with a gloss strip standing on its darker lip.</summary>
    private static GbuttonPlay PlayButton(RectTransform panel)
    {
        var root = Rect("ButtonPlay", panel, BottomCentre, new Vector2(0f, 150f), new Vector2(PLAY_WIDTH, PLAY_HEIGHT + LIP));
        var face = Face(root, new Vector2(PLAY_WIDTH, PLAY_HEIGHT), Tones.Primary);
        Icon("play", face, new Vector2(0f, 0.5f), new Vector2(46f, 4f), 104f);
        var label = Label("PLAY", face, Centre, new Vector2(50f, 4f), new Vector2(PLAY_WIDTH - 160f, PLAY_HEIGHT), 104f, Color.White, outline: 8f);
        label.Wrap = false;

        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face.GameObject.GetComponent<Image>();
        button.PressedVisual = face;
        button.PressedOffset = new Vector2(0f, -LIP);
        button.Colors = ColorBlock.Default with { Pressed = PressedTint };
        return root.GameObject.AddComponent<GbuttonPlay>();
    }

    /// <summary>The shop tab, just inside the right edge across from the leaderboard's.</summary>
    // The side tabs keep this far inside the window's edges, so neither is cut off on any window shape.
    private const float SIDE_TAB_INSET = 24f;

    private static void ShopTab(StateHome home, RectTransform panel)
    {
        var button = Button("ButtonShopTab", panel, new Vector2(1f, 0.5f), new Vector2(-SIDE_TAB_INSET, -330f), new Vector2(170f, 150f), Tones.Attention,
            null, "shop", ICON_BUTTON_RADIUS);
        ((RectTransform)button.Transform).Pivot = new Vector2(1f, 0.5f);
        ((RectTransform)button.Transform.Find("Face")!.Find("shop")!).AnchoredPosition = new Vector2(0f, 4f);
        button.OnClick.AddListener(home.OnShopClicked);
    }

    /// <summary>The leaderboard tab, just inside the middle of the left edge.</summary>
    private static void Leaderboard(StateHome home, RectTransform panel)
    {
        var tab = Rect("Leaderboard", panel, new Vector2(0f, 0.5f), new Vector2(SIDE_TAB_INSET, -330f), new Vector2(170f, 150f + LIP));
        tab.Pivot = new Vector2(0f, 0.5f);
        home.TransformLeaderboard = tab;
        var button = Button("ButtonLeaderboard", tab, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(170f, 150f), Tones.Special, null,
            "leaderboard", ICON_BUTTON_RADIUS);
        var icon = button.Transform.Find("Face")!.Find("leaderboard")!;
        ((RectTransform)icon).AnchoredPosition = new Vector2(0f, 4f);
        button.OnClick.AddListener(home.OnLeaderboardClicked);
    }
}
