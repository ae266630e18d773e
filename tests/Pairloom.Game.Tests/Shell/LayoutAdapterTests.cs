/*
 * Puts SafeAreaPanel and UIShifter on one canvas, runs a frame without setting up any notch and
 * checks where the panel and the bar end up.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Scenes;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

public class LayoutAdapterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Without_a_notch_the_safe_panel_keeps_its_anchors_and_the_top_bar_drops_a_little()
    {
        var canvas = Canvas.Create("ui");
        var panel = Ui.Stretch("safe", canvas.RectTransform);
        // An uneven minimum makes it visible if the component overwrites the anchors.
        panel.AnchorMin = new Vector2(0.05f, 0.1f);
        canvas.GameObject.AddComponent<SafeAreaPanel>().m_panel = panel;
        var bar = Ui.Rect("bar", canvas.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(400f, 100f));
        canvas.GameObject.AddComponent<UIShifter>().uiNeedShift = [bar];
        _host.Step();

        Assert.Equal((new Vector2(0.05f, 0.1f), Vector2.One), (panel.AnchorMin, panel.AnchorMax));
        // The test never sets this field, so the component must have found its canvas itself.
        Assert.Same(canvas, canvas.GetComponent<SafeAreaPanel>()!.canvas);
        // The bar goes from -60 to -80, which is 20 units down.
        Assert.Equal(new Vector2(0f, -80f), bar.AnchoredPosition);
    }
}
