namespace Pairloom.Engine;

/// <summary>A backend's input: polled once at the start of every frame.</summary>
public interface IInputSource
{
    InputFrame Poll();
}
