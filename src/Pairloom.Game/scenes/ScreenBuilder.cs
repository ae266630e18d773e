using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Shell;

namespace Pairloom.Scenes;

/// <summary>The frame every screen shares: a canvas on an object named after the screen, a backdrop and a content panel.</summary>
public static class ScreenBuilder
{
    public const int FULL_SCREEN_ORDER = 0;
    public const int POPUP_ORDER = 10;
    public const int SHIELD_ORDER = 100;

    /// <summary>A screen whose backdrop is <paramref name="background"/>, or the sky gradient over the whole screen.</summary>
    public static T Build<T>(string name, int sortingOrder, Func<RectTransform, Image>? background = null) where T : GameState, new()
    {
        var canvas = Canvas.Create(name, sortingOrder);
        var root = canvas.RectTransform;
        var screen = canvas.GameObject.AddComponent<T>();
        screen.background = background?.Invoke(root) ?? Ui.Backdrop(root);
        screen.moveablePanel = Ui.Stretch("Panel", root);
        screen._canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        return screen;
    }
}
