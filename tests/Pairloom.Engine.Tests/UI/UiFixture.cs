using System.Numerics;
using Pairloom.Engine.UI;

namespace Pairloom.Engine.Tests.UI;

/// <summary>A headless host on a 540 × 960 screen (canvas scale 0.5) and builders for small UI trees.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(new HostOptions { Width = width, Height = height });
        Canvas = Canvas.Create("Canvas");
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }

    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2? anchoredPosition = null)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchoredPosition ?? Vector2.Zero;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 size, Vector2? anchoredPosition = null) =>
        Rect(name, parent, size, anchoredPosition).GameObject.AddComponent<Image>();

    /// <summary>Screen pixels of a canvas point given from the canvas centre (scale 0.5, centre at 270, 480).</summary>
    public static Vector2 Screen(float x, float y) => new(270f + x * 0.5f, 480f + y * 0.5f);

    public void Tap(Vector2 screen) => Host.Tap(screen.X, screen.Y);

    public void Dispose() => Host.Dispose();
}
