using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Shell;

namespace Pairloom.Scenes;

/// <summary>The banner that says progress is not being saved: a warning-red card near the top of every screen.</summary>
public static class SaveNoticeLayout
{
    /// <summary>Above the screens and popups, below the input shield; it takes no touches.</summary>
    public const int NOTICE_ORDER = 90;

    public const string TITLE = "Progress is not being saved";
    public const string DETAIL = "The game cannot write to its data folder. It keeps trying.";

    public static SaveProblemNotice Build()
    {
        var canvas = Canvas.Create("SaveProblemNotice", NOTICE_ORDER);
        var notice = canvas.GameObject.AddComponent<SaveProblemNotice>();
        // Just below the top bar of every screen, over the board's far edge rather than the slots or the buttons.
        var banner = Widgets.Rect("Banner", canvas.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(980f, 190f));
        var card = Widgets.Shape(banner, Color.White, UiStyle.PANEL_RADIUS, UiStyle.PANEL_OUTLINE);
        card.Gradient = new VerticalGradient(Tones.Warning.Light, Tones.Warning.Face);
        card.RaycastTarget = false;
        Widgets.HardShadow(banner, UiStyle.PANEL_SHADOW);
        Widgets.Label(TITLE, banner, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(920f, 70f), 54f,
            Palette.TextLight, outline: 6f);
        Widgets.Label(DETAIL, banner, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(920f, 56f), 34f,
            Palette.TextLight, bold: false);
        foreach (var graphic in banner.GameObject.GetComponentsInChildren<Graphic>())
            graphic.RaycastTarget = false;
        notice.Banner = banner.GameObject;
        banner.GameObject.SetActive(PlayerPrefs.NotSavingReason != null);
        return notice;
    }
}
