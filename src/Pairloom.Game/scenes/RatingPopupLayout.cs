/*
 * Builds the rating popup on the shared frame and connects its two buttons to the StateRating made
 * there. The heart, stars and text are measured from the card's top and the buttons from its
 * bottom, so a change to CARD_HEIGHT alters the space between the two groups.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Screens;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>The rating popup: a heart over five stars, a line asking for a rating, rate and not now.</summary>
public static class RatingPopupLayout
{
    private const float CARD_WIDTH = 860f;
    private const float CARD_HEIGHT = 900f;

    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static StateRating Build()
    {
        var rating = PopupFrame.Build<StateRating>("Rating", "RATE US", new Vector2(CARD_WIDTH, CARD_HEIGHT), Tones.Warning, out var parts);
        var card = parts.Card;

        Icon("rate", card, TopCentre, new Vector2(0f, -100f), 180f);
        // Centres run -240, -120, 0, 120, 240, leaving 10 between stars of 110. They are plain
        // icons with no handler; a press on RATE does the work.
        for (int i = 0; i < 5; i++)
            Icon("star", card, TopCentre, new Vector2((i - 2) * 120f, -300f), 110f);
        var text = Label("Enjoying Pairloom? A rating helps other players find it!", card, TopCentre, new Vector2(0f, -430f),
            new Vector2(CARD_WIDTH - 120f, 130f), 46f, Palette.Ink, bold: false);
        text.Wrap = true;

        Button("ButtonRate", card, BottomCentre, new Vector2(0f, 175f), new Vector2(560f, 140f), Tones.Primary, "RATE", "rate")
            .OnClick.AddListener(rating.OnRateClicked);
        // This popup adds no corner close button, so NOT NOW is the one that calls the close
        // handler.
        Button("ButtonClose", card, BottomCentre, new Vector2(0f, 40f), new Vector2(400f, 100f), Tones.Secondary, "NOT NOW", null, fontSize: 48f)
            .OnClick.AddListener(rating.OnCloseClicked);
        return rating;
    }
}
