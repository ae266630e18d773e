namespace Pairloom.Engine;

/// <summary>Draws nothing: the headless host never reaches a graphics API.</summary>
public sealed class NullRenderer : IRenderer
{
    public int FramesRendered { get; private set; }
    public void Render() => FramesRendered++;
    public void Dispose() { }
}
