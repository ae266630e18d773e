using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>The ad-break popup: a card saying an advert is coming, with the bar that counts down to it.</summary>
public static class AdbreakLayout
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static StateAdbreak Build()
    {
        var popup = ScreenBuilder.Build<StateAdbreak>(StateAdbreak.NAME, ScreenBuilder.POPUP_ORDER, DimBackdrop);
        var card = Panel("Card", popup.moveablePanel, Centre, Vector2.Zero, new Vector2(820f, 520f));
        Label("AD BREAK", card, TopCentre, new Vector2(0f, -60f), new Vector2(700f, 130f), 96f, Palette.Ink);
        Label("A short advert is coming up.", card, Centre, new Vector2(0f, 20f), new Vector2(700f, 90f), 52f, Palette.Ink, bold: false);
        popup.Fill = ProgressBar(card, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(620f, 64f), Tones.Attention);
        // Hidden from the start, not only once the state machine has taken it in.
        popup.GameObject.GetComponent<Canvas>()!.Enabled = false;
        return popup;
    }

    private static Image DimBackdrop(RectTransform root)
    {
        var image = Ui.Image(Ui.Stretch("Background", root), Palette.Ink.WithAlpha(0.6f), raycast: true);
        return image;
    }
}
