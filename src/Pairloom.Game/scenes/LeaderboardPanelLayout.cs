/*
 * Builds the leaderboard as a canvas of its own, separate from the game's screens, and returns it
 * hidden. Build puts a LeaderboardPanel component on the canvas, lays out the card and hands the
 * component the three texts it fills and the close button. The remaining labels are fixed.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>The leaderboard panel: a dimmed backdrop, a card with the title, the best score and the player's line, and a close button.</summary>
public static class LeaderboardPanelLayout
{
    /// <summary>Above the screens, their popups and the input shield: it stands for a screen of the platform.</summary>
    public const int ORDER = ScreenBuilder.SHIELD_ORDER + 10;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static LeaderboardPanel Build()
    {
        var canvas = Canvas.Create("Leaderboard", ORDER);
        var panel = canvas.GameObject.AddComponent<LeaderboardPanel>();
        panel.Canvas = canvas;

        var dim = Fill("Dim", canvas.Transform);
        // Takes raycasts across the whole canvas, so presses beside the card do not reach the
        // screens below.
        Shape(dim, Palette.Ink.WithAlpha(0.6f)).RaycastTarget = true;

        var card = Panel("Card", canvas.Transform, Centre, Vector2.Zero, new Vector2(900f, 1040f));
        Label("LEADERBOARD", card, Top, new Vector2(0f, -150f), new Vector2(820f, 110f), 80f, Color.White, outline: 8f);
        // Raised by 110, half its size of 220, so that it straddles the card's top edge.
        Icon("leaderboard", card, Top, new Vector2(0f, 110f), 220f);

        // The rows are stacked by hand from the card's top: this one spans 300 to 600, and the
        // next starts at 640. A change in height here means moving the next row too.
        var row = Rect("Best", card, Top, new Vector2(0f, -300f), new Vector2(780f, 300f));
        Shape(row, Tones.Card.Shade, PANEL_RADIUS * 0.75f, CHIP_OUTLINE);
        Label("LEVELS CLEARED", row, Top, new Vector2(0f, -30f), new Vector2(720f, 70f), 52f, Palette.Ink);
        // Left empty, like the player's two texts below, for the panel to fill.
        panel.TextBest = Label("", row, Top, new Vector2(0f, -110f), new Vector2(720f, 150f), 120f, Palette.Gold, outline: 8f);

        var you = Rect("You", card, Top, new Vector2(0f, -640f), new Vector2(780f, 150f));
        Shape(you, Tones.Card.Light, PANEL_RADIUS * 0.5f, CHIP_OUTLINE);
        Label("YOU", you, new Vector2(0f, 1f), new Vector2(36f, -18f), new Vector2(200f, 66f), 52f, Palette.Purple, align: HorizontalAlignment.Left);
        panel.TextPlayer = Label("", you, new Vector2(0f, 0f), new Vector2(36f, 18f), new Vector2(480f, 50f), 34f, Palette.Ink,
            bold: false, align: HorizontalAlignment.Left);
        panel.TextOwn = Label("", you, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(240f, 100f), 80f, Palette.Ink,
            align: HorizontalAlignment.Right);

        panel.ButtonClose = Button("Close", card, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(420f, 140f), Tones.Secondary,
            "CLOSE", "close");
        panel.ButtonClose.OnClick.AddListener(panel.OnCloseClicked);

        // Hidden last, once everything is wired; whoever opens the panel must enable the canvas.
        canvas.Enabled = false;
        return panel;
    }
}
