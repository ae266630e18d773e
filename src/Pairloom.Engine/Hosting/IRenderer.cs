namespace Pairloom.Engine;

/// <summary>Draws the live scenes as they stand at the end of a frame.</summary>
public interface IRenderer : IDisposable
{
    void Render();
}
