using System.Numerics;
using Pairloom.Engine;
using Pairloom.Screens;

namespace Pairloom.Scenes;

/// <summary>The home screen's layout.</summary>
public static class HomeScreenLayout
{
    public static StateHome Build()
    {
        var home = ScreenBuilder.Build<StateHome>("Home", ScreenBuilder.FULL_SCREEN_ORDER);
        var panel = home.moveablePanel;
        Ui.Icon(Ui.Rect("Logo", panel, new Vector2(0.5f, 1f), new Vector2(0, -420), new Vector2(900, 338)), "logo");
        return home;
    }
}
