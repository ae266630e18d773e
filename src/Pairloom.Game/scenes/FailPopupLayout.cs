/*
 * Builds the fail popup in code and returns the StateFail behind it. PopupFrame supplies the state
 * and its card first, since the labels, clock and buttons are all parented to that card and the
 * buttons call the state's handlers.
 */
using System.Numerics;
using Pairloom.Screens;
using static Pairloom.Scenes.PopupFrame;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>The fail popup: the lost level on a red ribbon, the stopped clock's word, and home beside the big restart button.</summary>
public static class FailPopupLayout
{
    /// <summary>
    /// Anchors are fractions of the card with y upwards, so offsets from Top are negative and
    /// offsets from Bottom positive.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static StateFail Build()
    {
        var fail = PopupFrame.Build<StateFail>("Fail", "LEVEL 1", new Vector2(900f, 760f), Tones.Warning, out var parts);
        var card = parts.Card;
        fail.TextLevel = parts.Title;

        CardText("LEVEL FAILED", card, new Vector2(0f, -170f), new Vector2(800f, 110f), 88f, Palette.Red, outline: 0f).Wrap = false;
        var clock = Centred("Clock", card, Top, new Vector2(0f, -340f), new Vector2(300f, 110f));
        // 55 is half the clock's height of 110, which rounds the ends fully.
        var pill = Shape(clock, Engine.Color.White, 55f, UiStyle.CHIP_OUTLINE);
        pill.Gradient = new Engine.UI.VerticalGradient(Tones.Dusk.Light, Tones.Dusk.Face);
        // The text is fixed: the label is not handed to the state, unlike the title.
        Label("00:00", clock, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(300f, 110f), 64f, Engine.Color.White, outline: 6f)
            .RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        CardText("Try it again, you nearly had it!", card, new Vector2(0f, -460f), new Vector2(800f, 60f), 44f, bold: false);

        // Both buttons share anchor, height and y offset, so they form one row; home has no
        // caption, only its icon.
        var home = CardButton("ButtonHome", card, Bottom, new Vector2(-290f, 130f), new Vector2(170f, 150f), Tones.Secondary, null, "home");
        home.OnClick.AddListener(fail.OnHomeClicked);
        var restart = CardButton("ButtonRestart", card, Bottom, new Vector2(100f, 130f), new Vector2(500f, 150f), Tones.Primary, "RETRY", "restart");
        restart.OnClick.AddListener(fail.OnRestartClicked);
        return fail;
    }
}
