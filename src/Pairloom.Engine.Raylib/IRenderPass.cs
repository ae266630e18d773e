namespace Pairloom.Engine.Raylib;

/// <summary>
/// A layer the window renderer draws each frame after the 3D scene, in the order of
/// <see cref="Order"/> (the UI canvases draw here).
/// </summary>
public interface IRenderPass : IDisposable
{
    int Order { get; }

    /// <summary>Draws with raylib; called between BeginDrawing and EndDrawing, outside any 3D mode.</summary>
    void Draw();
}
