using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.PopupFrame;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The clear popup: the level on the ribbon, "COMPLETE!" over three stars, the bar of the next object pack
/// (or word that every pack is out), and home beside the big next button; when a chest waits at home, a
/// line says so in place of next.
/// </summary>
public static class ClearPopupLayout
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static StateClear Build()
    {
        var clear = PopupFrame.Build<StateClear>("Clear", "LEVEL 1", new Vector2(900f, 980f), Tones.Primary, out var parts);
        var card = parts.Card;
        clear.TextLevel = parts.Title;

        CardText("COMPLETE!", card, new Vector2(0f, -170f), new Vector2(800f, 120f), 96f, Palette.StarYellow, outline: 8f).Wrap = false;
        Stars(card);
        PackProgress(clear, card);

        var home = CardButton("ButtonHome", card, Bottom, new Vector2(-290f, 130f), new Vector2(170f, 150f), Tones.Secondary, null, "home");
        home.OnClick.AddListener(clear.OnHomeClicked);
        clear.ButtonNext = CardButton("ButtonNext", card, Bottom, new Vector2(100f, 130f), new Vector2(500f, 150f), Tones.Primary, "NEXT", "play");
        clear.ButtonNext.OnClick.AddListener(clear.OnNextClicked);

        var waiting = Centred("ChestWaiting", card, Bottom, new Vector2(100f, 140f), new Vector2(500f, 150f));
        var chest = Icon("chest_level_closed", waiting, new Vector2(0f, 0.5f), new Vector2(-20f, 0f), 130f);
        chest.RectTransform.Pivot = new Vector2(0f, 0.5f);
        Label("A CHEST IS WAITING AT HOME!", waiting, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(370f, 140f), 40f, Palette.Ink);
        clear.ChestReadyPart = waiting.GameObject;
        return clear;
    }

    /// <summary>Three stars, the middle one raised and bigger.</summary>
    private static void Stars(RectTransform card)
    {
        for (int i = -1; i <= 1; i++)
        {
            float size = i == 0 ? 200f : 150f;
            var star = Icon("star", card, Top, Vector2.Zero, size);
            star.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            star.RectTransform.AnchoredPosition = new Vector2(i * 190f, i == 0 ? -360f : -390f);
        }
    }

    /// <summary>The next pack's bar with its percentage, or the word that no pack is left; both inside the part shown unless opened from the new pack.</summary>
    private static void PackProgress(StateClear clear, RectTransform card)
    {
        var part = Centred("NewPackPart", card, Top, new Vector2(0f, -600f), new Vector2(760f, 200f));
        clear.NewPackPart = part.GameObject;

        var waiting = Fill("HasPackToUnlockPart", part);
        clear.HasPackToUnlockPart = waiting.GameObject;
        CardText("NEW OBJECTS COMING", waiting, new Vector2(0f, -40f), new Vector2(720f, 60f), 44f, bold: false);
        clear.ProgressImage = ProgressBar(waiting, Top, new Vector2(0f, -100f), new Vector2(640f, 80f), Tones.Special);
        ((RectTransform)clear.ProgressImage.Transform.Parent!).Pivot = new Vector2(0.5f, 1f);
        clear.ProgressText = Label("%0", clear.ProgressImage.Transform.Parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 80f), 52f,
            Color.White, outline: 6f);
        clear.ProgressText.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        clear.ProgressText.Wrap = false;

        var none = Fill("NoPackToUnlockPart", part);
        clear.NoPackToUnlockPart = none.GameObject;
        CardText("EVERY PACK IS UNLOCKED!", none, new Vector2(0f, -100f), new Vector2(720f, 80f), 48f);
    }
}
