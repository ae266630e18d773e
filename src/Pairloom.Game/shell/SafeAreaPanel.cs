/*
 * Sets the panel's anchors once, at start, to the screen's safe rectangle as fractions of its
 * canvas's pixel size.
 */
using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Shell;

/// <summary>Fits a panel to the screen's safe area, away from a notch or rounded corners.</summary>
public class SafeAreaPanel : Component
{
    public RectTransform? m_panel;
    public Canvas? canvas;

    protected override void Start()
    {
        if (m_panel == null)
        {
            Debug.LogError($"SafeAreaPanel on '{Name}' has no panel to fit.");
            return;
        }
        canvas = m_panel.Canvas;
        if (canvas == null) return;
        var safe = Screen.SafeArea;
        var pixels = canvas.PixelRect;
        // When the sizes match, the panel keeps the anchors it already has.
        if (pixels.Width == safe.Width && pixels.Height == safe.Height) return;
        var size = pixels.Size;
        // On a canvas 2000 pixels high, a safe area from 100 to 1900 gives anchors 0.05 and 0.95.
        m_panel.AnchorMin = safe.Min / size;
        m_panel.AnchorMax = (safe.Min + safe.Size) / size;
    }
}
