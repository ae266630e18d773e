using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Scenes;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.App.Gallery;

/// <summary>The gallery's own widget: the round timer the game has no use for yet.</summary>
internal static class GalleryWidgets
{
    /// <summary>A round timer: a circular well with a clockwise radial fill from the top.</summary>
    public static Image RadialTimer(Transform parent, Vector2 anchor, Vector2 position, float size, Tones tones)
    {
        var well = Rect("Timer", parent, anchor, position, new Vector2(size, size));
        var back = Shape(well, Tones.Card.Shade, outline: CHIP_OUTLINE);
        back.Shape = ImageShape.Circle;
        HardShadow(well, 8f);
        var dial = Fill("Dial", well, 16f);
        var fill = Shape(dial, Color.White);
        fill.Shape = ImageShape.Circle;
        fill.Gradient = new VerticalGradient(tones.Light, tones.Face);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        return fill;
    }
}
