using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// Input a test writes ahead of time. Each frame takes queued moves freely but at most one press and one
/// release, in order, so "down, up" queued together spans two frames like a real click.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Event> _events = new();
    private Vector2 _position;
    private bool _held;
    private ulong _keysHeld;
    private ulong _keysToRelease;

    private enum Kind { Move, Down, Up, Key, Wheel }

    private readonly record struct Event(Kind Kind, Vector2 Position, KeyCode Key, float Wheel);

    public int Pending => _events.Count;

    public void PointerDown(float x, float y) => _events.Enqueue(new Event(Kind.Down, new Vector2(x, y), KeyCode.None, 0));
    public void PointerMove(float x, float y) => _events.Enqueue(new Event(Kind.Move, new Vector2(x, y), KeyCode.None, 0));
    public void PointerUp(float x, float y) => _events.Enqueue(new Event(Kind.Up, new Vector2(x, y), KeyCode.None, 0));
    public void Scroll(float delta) => _events.Enqueue(new Event(Kind.Wheel, _position, KeyCode.None, delta));

    /// <summary>A key that goes down in one frame and up in the next.</summary>
    public void PressKey(KeyCode key) => _events.Enqueue(new Event(Kind.Key, _position, key, 0));

    public InputFrame Poll()
    {
        var frame = new InputFrame();
        _keysHeld &= ~_keysToRelease;
        _keysToRelease = 0;
        bool pressed = false, released = false, keyed = false;
        while (_events.Count > 0)
        {
            var e = _events.Peek();
            if ((e.Kind == Kind.Down && (pressed || released)) || (e.Kind == Kind.Up && released) || (e.Kind == Kind.Key && keyed))
                break;
            _events.Dequeue();
            switch (e.Kind)
            {
                case Kind.Move: _position = e.Position; break;
                case Kind.Down: _position = e.Position; _held = pressed = true; break;
                case Kind.Up: _position = e.Position; _held = false; released = true; break;
                case Kind.Wheel: frame.Wheel += e.Wheel; break;
                case Kind.Key:
                    var bit = InputFrame.Bit(e.Key);
                    frame.KeysPressed |= bit;
                    _keysHeld |= bit;
                    _keysToRelease |= bit;
                    keyed = true;
                    break;
            }
        }
        frame.PointerPosition = _position;
        frame.PointerHeld = _held;
        frame.PointerPressed = pressed;
        frame.PointerReleased = released;
        frame.KeysHeld = _keysHeld;
        return frame;
    }
}
