/*
 * Builds the pause popup on the shared popup frame and wires its buttons to the StatePause that
 * the frame creates, which is why the frame comes first. Positions are offsets from the card's top
 * centre, and the option squares are laid out inside a row of their own. The popup is returned
 * with its canvas still disabled.
 */
using System.Numerics;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The pause popup: resume across the top, restart and home below it, then a row of round-cornered squares
/// for the sound and vibration switches, rating and the leaderboard, each with its caption.
/// </summary>
public static class PausePopupLayout
{
    private const float CARD_WIDTH = 860f;
    private const float CARD_HEIGHT = 960f;
    private const float SQUARE = 150f;

    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static StatePause Build()
    {
        var pause = PopupFrame.Build<StatePause>("Pause", "PAUSED", new Vector2(CARD_WIDTH, CARD_HEIGHT), Tones.Secondary, out var parts);
        var card = parts.Card;
        // The background is the ink image that PopupFrame puts under its dimming group, not the
        // white card.
        pause.ImageBack = pause.background;
        // The corner button and RESUME share one handler, so both leave the popup in the same way.
        PopupControls.Close(card, pause.OnCloseClicked);

        Button("ButtonResume", card, TopCentre, new Vector2(0f, -150f), new Vector2(620f, 150f), Tones.Primary, "RESUME", "play")
            .OnClick.AddListener(pause.OnCloseClicked);
        // Offsets of -165 and 165 with a width of 300 leave a gap of 30 between RETRY and HOME.
        Button("ButtonRestart", card, TopCentre, new Vector2(-165f, -370f), new Vector2(300f, 130f), Tones.Attention, "RETRY", "restart", fontSize: 52f)
            .OnClick.AddListener(pause.OnRestartClicked);
        Button("ButtonHome", card, TopCentre, new Vector2(165f, -370f), new Vector2(300f, 130f), Tones.Secondary, "HOME", "home", fontSize: 52f)
            .OnClick.AddListener(pause.OnHomeClicked);

        var row = Rect("Options", card, TopCentre, new Vector2(0f, -580f), new Vector2(CARD_WIDTH - 80f, 300f));
        Shape(row, Palette.PanelInset, 36f).RaycastTarget = false;
        // Four equal columns: 780 / 4 = 195, so the centres are -292.5, -97.5, 97.5 and 292.5,
        // with 45 between squares of 150.
        float step = (CARD_WIDTH - 80f) / 4f;
        float x0 = -step * 1.5f;
        // The two switches keep the returned glyph so that its picture can be swapped; the rating
        // and leaderboard glyphs stay as they are, so theirs are dropped.
        pause.Sound = PopupControls.Square(row, x0, SQUARE, "ButtonSound", Tones.Secondary, "sound_on", "SOUND", pause.OnSoundClicked);
        pause.Vibrate = PopupControls.Square(row, x0 + step, SQUARE, "ButtonVibrate", Tones.Secondary, "vibration_on", "VIBRATE", pause.OnVibrateClicked);
        PopupControls.Square(row, x0 + 2f * step, SQUARE, "ButtonRating", Tones.Warning, "rate", "RATE", pause.OnRatingClicked);
        PopupControls.Square(row, x0 + 3f * step, SQUARE, "ButtonLeaderboard", Tones.Special, "leaderboard", "RANKS", pause.OnLeaderboardClicked);

        pause.SoundOn = Sprite.Load("UI/sound_on");
        pause.SoundOff = Sprite.Load("UI/sound_off");
        pause.VibrateOn = Sprite.Load("UI/vibration_on");
        pause.VibrateOff = Sprite.Load("UI/vibration_off");
        return pause;
    }
}
