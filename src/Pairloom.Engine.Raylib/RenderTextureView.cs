using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>Shows what a camera drew into a <see cref="RenderTexture"/>, upright, in a rectangle of the screen.</summary>
public sealed class RenderTextureView : IRenderPass
{
    private readonly RaylibRenderer _renderer;
    private readonly RenderTexture _texture;

    /// <param name="screenRect">Where to show it, in screen pixels from the bottom-left.</param>
    public RenderTextureView(RaylibRenderer renderer, RenderTexture texture, Rect screenRect, int order = 0)
    {
        _renderer = renderer;
        _texture = texture;
        ScreenRect = screenRect;
        Order = order;
    }

    public int Order { get; }
    public Rect ScreenRect { get; set; }

    public void Draw()
    {
        var texture = _renderer.GetTexture(_texture);
        var r = ScreenRect;
        // The texture is stored bottom row first: a negative source height turns it upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var target = new Rectangle(r.X, Screen.Height - r.YMax, r.Width, r.Height);
        RL.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose() { }
}
