/*
 * Builds the settings popup on the shared frame, then fills the card from the top down: two switch
 * rows, then a row of three link squares. SwitchRow returns the glyph image of its button, which
 * is stored on the StateSetting beside the on and off sprites so that the picture can follow the
 * setting. The state must exist before the rows are made, since their handlers are its methods.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The settings popup: a row for each switch (its name on the left, the switch on the right), then mail,
/// rating and the leaderboard side by side.
/// </summary>
public static class SettingPopupLayout
{
    private const float CARD_WIDTH = 860f;
    private const float CARD_HEIGHT = 880f;
    private const float ROW_WIDTH = 760f;
    private const float ROW_HEIGHT = 170f;
    private const float SWITCH = 130f;
    private const float LINK = 150f;

    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static StateSetting Build()
    {
        var setting = PopupFrame.Build<StateSetting>("Setting", "SETTINGS", new Vector2(CARD_WIDTH, CARD_HEIGHT), Tones.Secondary, out var parts);
        var card = parts.Card;
        // This is the dimming image behind the card, made by PopupFrame.
        setting.ImageSetting = setting.background;
        PopupControls.Close(card, setting.OnCloseClicked);

        setting.Sound = SwitchRow(card, -140f, "sound_on", "SOUND", setting.OnSoundClicked);
        // One row height and a gap of 30 below the first row: -140 - 170 - 30 = -340. A change to
        // ROW_HEIGHT moves this row but not the links, whose -540 is fixed.
        setting.Vibrate = SwitchRow(card, -140f - ROW_HEIGHT - 30f, "vibration_on", "VIBRATION", setting.OnVibrateClicked);

        var row = Rect("Links", card, TopCentre, new Vector2(0f, -540f), new Vector2(ROW_WIDTH, 300f));
        // Three columns of about 253, centred on -253, 0 and 253, so the middle square sits on the
        // card's centre line.
        float step = ROW_WIDTH / 3f;
        PopupControls.Square(row, -step, LINK, "ButtonMail", Tones.Attention, "mail", "MAIL US", setting.OnMailUsClicked);
        PopupControls.Square(row, 0f, LINK, "ButtonRating", Tones.Warning, "rate", "RATE", setting.OnRatingClicked);
        PopupControls.Square(row, step, LINK, "ButtonLeaderboard", Tones.Special, "leaderboard", "RANKS", setting.OnLeaderboardClicked);

        // Both switches are built with their "on" picture; these pairs hold what is needed to show
        // either state.
        setting.SoundOn = Sprite.Load("UI/sound_on");
        setting.SoundOff = Sprite.Load("UI/sound_off");
        setting.VibrateOn = Sprite.Load("UI/vibration_on");
        setting.VibrateOff = Sprite.Load("UI/vibration_off");
        return setting;
    }

    /// <summary>
    /// Makes one inset row with its caption and switch, and returns the switch's glyph rather than
    /// its button. The caption also goes into the object names, as in "Row SOUND" and
    /// "ButtonSOUND", so rewording it renames them.
    /// </summary>
    private static Image SwitchRow(RectTransform card, float y, string sprite, string caption, Action onClick)
    {
        var row = Rect("Row " + caption, card, TopCentre, new Vector2(0f, y), new Vector2(ROW_WIDTH, ROW_HEIGHT));
        Shape(row, Palette.PanelInset, 36f).RaycastTarget = false;
        // The width keeps the caption clear of the switch: 760 - 130 - 100 = 530.
        var text = Label(caption, row, Left, new Vector2(40f, 0f), new Vector2(ROW_WIDTH - SWITCH - 100f, ROW_HEIGHT), 60f, Palette.Ink,
            align: HorizontalAlignment.Left);
        text.Wrap = false;
        // The sprite name is also the name GlyphButton uses to find the glyph under the button's
        // face.
        return PopupControls.GlyphButton("Button" + caption, row, Right, new Vector2(-30f, LIP * 0.5f), SWITCH, Tones.Secondary, sprite, onClick);
    }
}
