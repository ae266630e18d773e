/*
 * Assembles the chest popup and hands back its state object with the pictures, texts and claim
 * handler already set. PopupFrame.Build has to come first, because it creates the StateOpenChest
 * and the card that the later pieces hang from; it also leaves the canvas disabled, so the popup
 * is returned hidden. Entry builds one reward at a time and returns just the amount text, which is
 * stored on the state.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.PopupFrame;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>The chest popup: the chest in a glow, the reward row (coins, hints, freezes) in a well under it, and the claim button.</summary>
public static class OpenChestPopupLayout
{
    private const float CHEST_SIZE = 420f;
    private const float ENTRY_WIDTH = 220f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static StateOpenChest Build()
    {
        var chest = PopupFrame.Build<StateOpenChest>("OpenChest", "YOUR REWARD", new Vector2(900f, 1000f), Tones.Gold, out var parts);
        var card = parts.Card;
        // Both chest kinds are loaded closed and open, while the image below starts as the closed
        // level chest; showing another means swapping in one of these.
        chest.LevelChestClose = Sprite.Load("UI/chest_level_closed");
        chest.LevelChestOpen = Sprite.Load("UI/chest_level_open");
        chest.StarChestClose = Sprite.Load("UI/chest_star_closed");
        chest.StarChestOpen = Sprite.Load("UI/chest_star_open");

        // Centred at the same -330 as the chest and 480 across, so the circle reaches 30 units
        // past the 420 chest box; move both offsets together.
        var glow = Centred("Glow", card, Top, new Vector2(0f, -330f), new Vector2(CHEST_SIZE + 60f, CHEST_SIZE + 60f));
        var glowImage = Shape(glow, Tones.Star.Light.WithAlpha(0.8f));
        glowImage.Shape = ImageShape.Circle;
        glowImage.RaycastTarget = false;
        chest.ImageChest = Icon("chest_level_closed", card, Top, Vector2.Zero, CHEST_SIZE);
        chest.ImageChest.RectTransform.Pivot = Centre;
        chest.ImageChest.RectTransform.AnchoredPosition = new Vector2(0f, -330f);

        var reward = Centred("Reward", card, Top, new Vector2(0f, -640f), new Vector2(790f, 100f));
        // The negative inset makes the well larger than the row by 14 on each side: 818 by 128
        // behind 790 by 100.
        var well = Fill("Well", reward, -14f);
        Shape(well, Tones.Card.Shade, 50f, CHIP_OUTLINE).RaycastTarget = false;
        // The well and the entries are children of this object, so its alpha fades them as one.
        chest.CanvasGroupReward = reward.GameObject.AddComponent<CanvasGroup>();
        chest.TextCoinQuanlity = Entry(reward, "Coins", "coin", new Vector2(0f, 0.5f));
        chest.TextHintQuanlity = Entry(reward, "Hints", "hint", Centre);
        chest.TextFreezeQuanlity = Entry(reward, "Freezes", "freeze", new Vector2(1f, 0.5f));

        var claim = CardButton("ButtonClaim", card, Bottom, new Vector2(0f, 130f), new Vector2(560f, 150f), Tones.Primary, "CLAIM", null);
        claim.OnClick.AddListener(chest.OnClaimClick);
        return chest;
    }

    /// <summary>One entry of the reward row: its icon and its amount; the entry is the amount text's parent.</summary>
    private static Text Entry(RectTransform reward, string name, string icon, Vector2 anchor)
    {
        var entry = Rect(name, reward, anchor, Vector2.Zero, new Vector2(ENTRY_WIDTH, 100f));
        var image = Icon(icon, entry, new Vector2(0f, 0.5f), new Vector2(0f, 0f), 100f);
        image.RectTransform.Pivot = new Vector2(0f, 0.5f);
        // The icon takes 100 of the entry's 220, which leaves 220 - 104 = 116 for the amount.
        var text = Label("+0", entry, new Vector2(1f, 0.5f), new Vector2(-4f, 2f), new Vector2(ENTRY_WIDTH - 104f, 100f), 60f, Palette.Ink,
            align: HorizontalAlignment.Left);
        text.Wrap = false;
        return text;
    }
}
