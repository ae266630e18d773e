/*
 * Builds the shop popup's object tree and hands the live pieces to a StateShop, whose methods
 * answer the buttons. Build makes the frame first, then the coin counter, then the scrolling list,
 * and passes each row to the method that adds its button, since each of these hangs on a rect made
 * before it. Nothing built is kept in this class: what has to change while the popup is open is
 * reached through the fields set on the StateShop.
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
/// The coin shop: the coin stock under the ribbon, then a list of offers in a scrolling well: the free gift
/// (its button says "GET" or counts down) and coins for a video (its badge counts the videos left today, or
/// the time to midnight shows when none are).
/// </summary>
public static class ShopPopupLayout
{
    private const float CARD_WIDTH = 900f;
    private const float CARD_HEIGHT = 1040f;
    private const float LIST_WIDTH = 800f;
    private const float LIST_HEIGHT = 640f;
    private const float ROW_HEIGHT = 300f;
    private const float OFFER_BUTTON_WIDTH = 300f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static StateShop Build()
    {
        var shop = PopupFrame.Build<StateShop>("Shop", "SHOP", new Vector2(CARD_WIDTH, CARD_HEIGHT), Tones.Attention, out var parts);
        var card = parts.Card;
        shop.CoinTemplate = UiTemplates.Coin;
        PopupControls.Close(card, () => Shell.StateManager.I.ExitPopUp());

        var coins = Counter(card, Top, new Vector2(0f, -120f), 360f, "coin", "0");
        ((RectTransform)coins.Pill).Pivot = new Vector2(0.5f, 1f);
        shop.CoinValue = coins.Value;
        shop.Coin = coins.Icon.RectTransform;
        shop.CoinShiny = coins.Icon.GameObject.AddComponent<Shine>();

        var content = List(shop, card);
        FreeOffer(shop, Row(content, 0, "FREE GIFT", "Every 6 hours"));
        VideoOffer(shop, Row(content, 1, "VIDEO COINS", "Up to 10 a day"));
        return shop;
    }

    /// <summary>The scrolling well the offers sit in; returns the list's content.</summary>
    private static RectTransform List(StateShop shop, RectTransform card)
    {
        // The position is that of the viewport's middle, hence the half height: -300 - 320 = -620.
        // The well then runs from 300 to 940 below the card's top and leaves 100 of the 1040 free.
        var viewport = Centred("Viewport", card, Top, new Vector2(0f, -300f - LIST_HEIGHT * 0.5f), new Vector2(LIST_WIDTH, LIST_HEIGHT));
        var well = Shape(viewport, Palette.PanelInset, 40f);
        // The ScrollRect sits on this same object, so the well has to take touches for a drag that
        // begins between the rows to scroll.
        well.RaycastTarget = true;
        viewport.GameObject.AddComponent<RectMask>();
        // Sized for two rows: 2 × 300 + 60 = 660, which is 20 more than the viewport shows. A
        // third offer needs a larger factor here.
        var content = Rect("Offers", viewport, Top, Vector2.Zero, new Vector2(0f, 2f * ROW_HEIGHT + 60f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        shop.Scroll = viewport.GameObject.AddComponent<ScrollRect>();
        shop.Scroll.Content = content;
        shop.Scroll.Viewport = viewport;
        return content;
    }

    /// <summary>One offer: a white card with its coins, its name and line, and room at the right for its button.</summary>
    private static RectTransform Row(RectTransform content, int index, string title, string line)
    {
        var row = Rect("Offer " + title, content, Top, new Vector2(0f, -30f - index * ROW_HEIGHT), new Vector2(0f, ROW_HEIGHT - 30f));
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = new Vector2(1f, 1f);
        // Between stretched anchors the width is an inset, not a size: -40 makes the row 760 wide
        // in the 800 list.
        row.SizeDelta = new Vector2(-40f, ROW_HEIGHT - 30f);
        var image = Shape(row, Color.White, 36f, CHIP_OUTLINE);
        image.Gradient = new VerticalGradient(Tones.Card.Light, Tones.Card.Face);
        HardShadow(row, 8f);

        var pile = Icon("coin", row, Left, new Vector2(24f, 10f), 150f);
        pile.RectTransform.Pivot = Left;
        var amount = Label("10", row, Left, new Vector2(60f, -80f), new Vector2(100f, 70f), 56f, Color.White, outline: 6f);
        amount.Wrap = false;
        // The text begins 190 in, and the button takes 300 plus a margin of 24, which leaves 760 -
        // 190 - 324 = 246. The labels are 230 wide to fit that, on one line, with BestFit for
        // longer wording.
        var name = Label(title, row, Left, new Vector2(190f, 40f), new Vector2(230f, 70f), 52f, Palette.Ink, align: HorizontalAlignment.Left);
        name.Wrap = false;
        name.BestFit = true;
        var caption = Label(line, row, Left, new Vector2(190f, -30f), new Vector2(230f, 56f), 36f, Palette.Ink.WithAlpha(0.65f), bold: false,
            align: HorizontalAlignment.Left);
        caption.Wrap = false;
        caption.BestFit = true;
        return row;
    }

    /// <summary>
    /// The button's own caption doubles as the countdown: the shop gets that one Text, so writing
    /// the time replaces "GET" and the other way round.
    /// </summary>
    private static void FreeOffer(StateShop shop, RectTransform row)
    {
        shop.FreeReward = Button("ButtonFree", row, Right, new Vector2(-24f, 8f), new Vector2(OFFER_BUTTON_WIDTH, 130f), Tones.Primary, "GET", null,
            fontSize: 56f);
        shop.FreeReward.OnClick.AddListener(shop.OnFreeClicked);
        GreyWhenDisabled(shop.FreeReward, Tones.Primary);
        // Takes the first Text under the child named "Face". The name must match what the button
        // builder creates, because a missing child throws here.
        shop.FreeCoinTimeText = shop.FreeReward.Transform.Find("Face")!.GameObject.GetComponentInChildren<Text>()!;
    }

    /// <summary>
    /// The button gets no caption or icon of its own, because the video icon and the countdown lie
    /// on the same spot of the face and the shop needs a handle on each to show one at a time.
    /// </summary>
    private static void VideoOffer(StateShop shop, RectTransform row)
    {
        shop.VideoReward = Button("ButtonVideo", row, Right, new Vector2(-24f, 8f), new Vector2(OFFER_BUTTON_WIDTH, 130f), Tones.Secondary, null, null);
        shop.VideoReward.OnClick.AddListener(shop.OnVideoClicked);
        GreyWhenDisabled(shop.VideoReward, Tones.Secondary);
        var face = (RectTransform)shop.VideoReward.Transform.Find("Face")!;

        var video = Icon("video", face, Centre, new Vector2(0f, 4f), 110f);
        video.RectTransform.Pivot = Centre;
        shop.VideoImage = video.GameObject;

        var time = Label("00:00:00", face, Centre, new Vector2(0f, 4f), new Vector2(OFFER_BUTTON_WIDTH - 30f, 100f), 52f, Color.White, outline: 6f);
        time.RectTransform.Pivot = Centre;
        time.Wrap = false;
        time.BestFit = true;
        shop.VideoTimeText = time;

        // The badge of videos left today rides on the button's top right corner.
        var badge = Rect("Badge", shop.VideoReward.Transform, new Vector2(1f, 1f), new Vector2(-10f, 10f), new Vector2(84f, 84f));
        badge.Pivot = Centre;
        var dot = Shape(badge, Color.White, 42f, CHIP_OUTLINE);
        dot.Gradient = new VerticalGradient(Tones.Warning.Light, Tones.Warning.Face);
        // The badge overlaps the button, so it must let touches through to it.
        dot.RaycastTarget = false;
        var count = Label("10", badge, Centre, new Vector2(0f, 2f), new Vector2(84f, 84f), 44f, Color.White, outline: 5f);
        count.RectTransform.Pivot = Centre;
        count.Wrap = false;
        shop.VideoCoinCount = count;
    }

    /// <summary>An offer that cannot be taken yet reads as such: its face greys over.</summary>
    private static void GreyWhenDisabled(Button button, Tones tones)
    {
        var look = button.GameObject.AddComponent<Shell.DisabledLook>();
        look.Button = button;
        look.Face = button.Transform.Find("Face")!.GameObject.GetComponent<Image>()!;
        look.Lip = button.Transform.Find("Lip")!.GameObject.GetComponent<Image>()!;
        // The band is optional and becomes null when the button has none, while a missing face or
        // lip throws.
        look.Band = button.Transform.Find("Face/Band")?.GameObject.GetComponent<Image>();
        look.Enabled = new VerticalGradient(tones.Light, tones.Face);
        look.Disabled = new VerticalGradient(Tones.Disabled.Light, Tones.Disabled.Face);
        look.EnabledLip = tones.Shade;
        look.DisabledLip = Tones.Disabled.Shade;
    }
}
