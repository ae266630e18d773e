using System.Numerics;
using Pairloom.Engine.UI;
using Pairloom.Screens;

namespace Pairloom.Scenes;

/// <summary>The in-game screen's layout: the HUD over the play area. Its backdrop is only the band behind
/// the top of the HUD, so the 3D board shows through everywhere else.</summary>
public static class GameScreenLayout
{
    public const float TOP_BAND_HEIGHT = 240f;

    public static StateGame Build() => ScreenBuilder.Build<StateGame>("Game", ScreenBuilder.FULL_SCREEN_ORDER, TopBand);

    private static Image TopBand(RectTransform root)
    {
        var band = Ui.Rect("Background", root, new Vector2(0.5f, 1f), new Vector2(0, -TOP_BAND_HEIGHT / 2), new Vector2(0, TOP_BAND_HEIGHT));
        band.AnchorMin = new Vector2(0f, 1f);
        band.AnchorMax = new Vector2(1f, 1f);
        var image = Ui.Image(band, Engine.Color.White);
        image.Gradient = new VerticalGradient(Palette.SkyTop, Palette.Blue);
        return image;
    }
}
