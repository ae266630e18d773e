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
        var parts = PopupFrame.Build<StatePause>("Pause", "PAUSED", new Vector2(CARD_WIDTH, CARD_HEIGHT), Tones.Secondary, closeButton: true);
        var pause = parts.Screen;
        var card = parts.Card;
        pause.ImageBack = parts.Dim;
        parts.Close!.OnClick.AddListener(pause.OnCloseClicked);

        Button("ButtonResume", card, TopCentre, new Vector2(0f, -150f), new Vector2(620f, 150f), Tones.Primary, "RESUME", "play")
            .OnClick.AddListener(pause.OnCloseClicked);
        Button("ButtonRestart", card, TopCentre, new Vector2(-165f, -370f), new Vector2(300f, 130f), Tones.Attention, "RETRY", "restart", fontSize: 52f)
            .OnClick.AddListener(pause.OnRestartClicked);
        Button("ButtonHome", card, TopCentre, new Vector2(165f, -370f), new Vector2(300f, 130f), Tones.Secondary, "HOME", "home", fontSize: 52f)
            .OnClick.AddListener(pause.OnHomeClicked);

        var row = Rect("Options", card, TopCentre, new Vector2(0f, -580f), new Vector2(CARD_WIDTH - 80f, 300f));
        Shape(row, Palette.PanelInset, 36f).RaycastTarget = false;
        float step = (CARD_WIDTH - 80f) / 4f;
        float x0 = -step * 1.5f;
        pause.Sound = Square(row, x0, "ButtonSound", Tones.Secondary, "sound_on", "SOUND", pause.OnSoundClicked);
        pause.Vibrate = Square(row, x0 + step, "ButtonVibrate", Tones.Secondary, "vibration_on", "VIBRATE", pause.OnVibrateClicked);
        Square(row, x0 + 2f * step, "ButtonRating", Tones.Warning, "rate", "RATE", pause.OnRatingClicked);
        Square(row, x0 + 3f * step, "ButtonLeaderboard", Tones.Special, "leaderboard", "RANKS", pause.OnLeaderboardClicked);

        pause.SoundOn = Sprite.Load("UI/sound_on");
        pause.SoundOff = Sprite.Load("UI/sound_off");
        pause.VibrateOn = Sprite.Load("UI/vibration_on");
        pause.VibrateOff = Sprite.Load("UI/vibration_off");
        return pause;
    }

    /// <summary>A square button in the options row with its caption under it; returns its glyph.</summary>
    internal static Image Square(RectTransform row, float x, string name, Tones tones, string sprite, string caption, Action onClick)
    {
        var glyph = PopupFrame.SwitchButton(name, row, TopCentre, new Vector2(x, -28f), SQUARE, tones, sprite, onClick);
        var text = Label(caption, row, TopCentre, new Vector2(x, -SQUARE - 60f), new Vector2(190f, 56f), 36f, Palette.Ink, bold: true);
        text.Wrap = false;
        text.BestFit = true;
        return glyph;
    }
}
