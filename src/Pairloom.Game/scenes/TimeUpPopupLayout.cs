/*
 * Builds the time-up popup with both of its layouts at once, and hands the root of each to a
 * StateTimeUp, which can then switch between them without building anything. Build fills the main
 * part first, with the coin counter and the two layouts, then adds the strip of stars and the "No
 * Thanks" button to the card itself, outside the main part. The two layouts share one list, in
 * which each puts the price text of its coin button, so that the state can update both prices
 * together.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.PopupFrame;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The time-up popup: the coins at the top of the card and the offer of one more minute, then either the
/// free layout (a "DAILY FREE" video continue over the coin continue) or the coin layout (the coin continue
/// over the coin video with its daily count); the stars at stake slide out under the card, and "No Thanks"
/// waits below it.
/// </summary>
public static class TimeUpPopupLayout
{
    private const float CARD_WIDTH = 900f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static StateTimeUp Build()
    {
        var timeUp = PopupFrame.Build<StateTimeUp>("TimeUp", "TIME'S UP!", new Vector2(CARD_WIDTH, 820f), Tones.Warning, out var parts, 80f);
        var card = parts.Card;
        timeUp.BackgroundRectTransform = card;
        // Two card sizes with the position for each; nothing here applies them. The free layout
        // reaches lower, with its last button placed at -700 against -620 in the coin layout, so
        // it needs the 860 height where 750 is enough for the other.
        timeUp.TimeUpPartSizedeltaFull = new Vector2(CARD_WIDTH, 860f);
        timeUp.FullPos = new Vector2(0f, 100f);
        timeUp.TimeUpPartSizedeltaNotFull = new Vector2(CARD_WIDTH, 750f);
        timeUp.NotFullPos = new Vector2(0f, 80f);
        timeUp.CoinTemplate = UiTemplates.Coin;

        var main = Fill("TimeUpPart", card);
        timeUp.TimeUpPart = main.GameObject;
        var coins = Counter(main, Top, new Vector2(0f, -120f), 320f, "coin", "0");
        coins.Pill.Pivot = new Vector2(0.5f, 1f);
        // This replaces the -120 given above: with the pivot at the top, the pill's top edge lies
        // 110 below the card's.
        coins.Pill.AnchoredPosition = new Vector2(0f, -110f);
        timeUp.CoinValue = coins.Value;
        timeUp.Coin = coins.Icon.RectTransform;
        CardText("+60 SECONDS TO FINISH THE LEVEL", main, new Vector2(0f, -270f), new Vector2(820f, 70f), 44f, bold: false);

        // The order of the two calls fixes the indices: 0 is the price in the free layout, 1 the
        // price in the coin layout.
        var prices = new List<Text>();
        FreePart(timeUp, main, prices);
        CoinPart(timeUp, main, prices);
        timeUp.TextCoinToContinues = [.. prices];
        SadStars(timeUp, card);

        // Low enough to clear the star strip, which starts 8 above the card's bottom edge and, at
        // its full 150, ends 142 below it.
        var noThanks = TextButton("ButtonNoThanks", card, Bottom, new Vector2(0f, -260f), new Vector2(420f, 100f), "No Thanks");
        noThanks.OnClick.AddListener(timeUp.OnNoThanksClicked);
        // The group lets the state fade the button as a whole, text included.
        timeUp.NoThanksCanvasgroup = noThanks.GameObject.AddComponent<CanvasGroup>();
        return timeUp;
    }

    /// <summary>The free continue by video, with its label, over a smaller continue for coins.</summary>
    private static void FreePart(StateTimeUp timeUp, RectTransform main, List<Text> prices)
    {
        var part = Fill("FreePart", main);
        timeUp.FreePart = part.GameObject;

        var label = Centred("DailyFreeLabel", part, Top, new Vector2(0f, -360f), new Vector2(300f, 64f));
        var chip = Shape(label, Color.White, 32f, CHIP_OUTLINE);
        chip.Gradient = new VerticalGradient(Tones.Star.Light, Tones.Star.Face);
        Label("DAILY FREE", label, Centre, new Vector2(0f, 2f), new Vector2(300f, 64f), 40f, Palette.Ink).RectTransform.Pivot = Centre;
        timeUp.DailyFreeLabel = label.GameObject;

        timeUp.VideoContinue = CardButton("ButtonVideoContinue", part, Top, new Vector2(0f, -500f), new Vector2(640f, 150f), Tones.Primary, "FREE", "video");
        timeUp.VideoContinue.OnClick.AddListener(timeUp.OnVideoRewardClicked);
        FadeWhileDisabled(timeUp.VideoContinue);
        prices.Add(CoinButton(timeUp, part, new Vector2(0f, -700f), new Vector2(520f, 120f), 56f));
    }

    /// <summary>The continue for coins over the coin video, whose badge counts today's videos left.</summary>
    private static void CoinPart(StateTimeUp timeUp, RectTransform main, List<Text> prices)
    {
        var part = Fill("CoinPart", main);
        timeUp.CoinPart = part.GameObject;
        prices.Add(CoinButton(timeUp, part, new Vector2(0f, -420f), new Vector2(640f, 150f), 72f));

        // The parent is the main part and not CoinPart, so hiding CoinPart does not hide this
        // button; it has to be switched through VideoReward.
        var video = Button("ButtonVideoCoins", main, Top, Vector2.Zero, new Vector2(520f, 120f), Tones.Secondary, null, null);
        var rt = (RectTransform)video.Transform;
        rt.Pivot = Centre;
        rt.AnchoredPosition = new Vector2(0f, -620f);
        video.OnClick.AddListener(timeUp.OnVideoClicked);
        FadeWhileDisabled(video);
        timeUp.VideoReward = video;
        var face = (RectTransform)rt.Find("Face")!;

        // ActivePart and InactivePart both fill the face and have the video icon in the same
        // place, so just one should be shown at a time: the "+10" or the countdown.
        var active = Fill("ActivePart", face);
        Icon("video", active, new Vector2(0f, 0.5f), new Vector2(30f, 4f), 80f);
        Icon("coin", active, new Vector2(0.5f, 0.5f), new Vector2(-20f, 4f), 76f).RectTransform.Pivot = Centre;
        var gain = Label("+10", active, new Vector2(0.5f, 0.5f), new Vector2(90f, 4f), new Vector2(160f, 100f), 56f, Color.White, outline: 6f);
        gain.RectTransform.Pivot = Centre;
        timeUp.ActivePart = active.GameObject;

        var used = Fill("InactivePart", face);
        Icon("video", used, new Vector2(0f, 0.5f), new Vector2(30f, 4f), 80f);
        timeUp.VideoTimeText = Label("00:00:00", used, new Vector2(0.5f, 0.5f), new Vector2(40f, 4f), new Vector2(360f, 100f), 52f, Color.White,
            outline: 6f);
        timeUp.VideoTimeText.RectTransform.Pivot = Centre;
        timeUp.InactivePart = used.GameObject;

        // A child of the button and not of either part, so the badge stays when the parts are
        // switched. Its radius of 38 is half of 76, which makes it round.
        var badge = Rect("Badge", rt, new Vector2(1f, 1f), new Vector2(24f, 24f), new Vector2(76f, 76f));
        var badgeImage = Shape(badge, Color.White, 38f, CHIP_OUTLINE);
        badgeImage.Gradient = new VerticalGradient(Tones.Warning.Light, Tones.Warning.Face);
        badgeImage.RaycastTarget = false;
        timeUp.VideoCoinCount = Label("10", badge, Centre, new Vector2(0f, 2f), new Vector2(76f, 76f), 42f, Color.White, outline: 5f);
        timeUp.VideoCoinCount.RectTransform.Pivot = Centre;
    }

    /// <summary>A green continue button showing the coin icon and the price; returns the price text.</summary>
    private static Text CoinButton(StateTimeUp timeUp, RectTransform parent, Vector2 position, Vector2 faceSize, float fontSize)
    {
        // Called once for each layout, with the same name and click handler, so the state answers
        // both buttons in one method and needs only their price texts.
        var button = CardButton("ButtonCoinContinue", parent, Top, position, faceSize, Tones.Primary, "100", "coin", fontSize);
        button.OnClick.AddListener(timeUp.OnCoinClicked);
        return button.Transform.Find("Face")!.GameObject.GetComponentInChildren<Text>()!;
    }

    /// <summary>The strip that slides out under the card with the stars about to be lost; collapsed until then.</summary>
    private static void SadStars(StateTimeUp timeUp, RectTransform card)
    {
        var strip = Rect("SadStar", card, Bottom, new Vector2(0f, 8f), new Vector2(700f, 0f));
        // With the pivot at the top edge, a growing height pushes the strip downwards from the
        // card. At height 0 the mask hides everything in it.
        strip.Pivot = new Vector2(0.5f, 1f);
        // First among the card's children, so the others draw over it and the strip seems to come
        // from behind them.
        strip.SetSiblingIndex(0);
        strip.GameObject.AddComponent<RectMask>();
        timeUp.SadStarparent = strip;
        // The height to open to. It must equal the height of the "Back" panel below, or the mask
        // would cut the panel or leave a gap.
        timeUp.SadStarParentHeight = 150f;
        var back = Rect("Back", strip, Top, Vector2.Zero, new Vector2(700f, 150f));
        var image = Shape(back, Color.White, 36f, PANEL_OUTLINE);
        image.Gradient = new VerticalGradient(Tones.Warning.Light, Tones.Warning.Face);
        // Across the 700 panel the text takes 40 to 430, the star 462 to 558 and the number 560 to
        // 680, so a wider text or number needs the others moved.
        var line = Label("YOU WILL LOSE", back, new Vector2(0f, 0.5f), new Vector2(40f, -6f), new Vector2(390f, 100f), 48f, Color.White, outline: 6f,
            align: HorizontalAlignment.Left);
        line.Wrap = false;
        line.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var star = Icon("star", back, new Vector2(1f, 0.5f), new Vector2(-190f, -6f), 96f);
        star.RectTransform.Pivot = Centre;
        timeUp.SadStarQuantity = Label("0", back, new Vector2(1f, 0.5f), new Vector2(-80f, -6f), new Vector2(120f, 100f), 60f, Color.White, outline: 6f);
        timeUp.SadStarQuantity.RectTransform.Pivot = Centre;
    }
}
