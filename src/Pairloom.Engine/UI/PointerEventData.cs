using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// The pointer as the event system saw it when it sent an event. One object is reused for every event, so
/// copy what you need to keep. Positions are screen pixels, origin bottom-left.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current (or last) press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Mouse wheel turn this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The pointer button: 0, the only one (mouse or touch).</summary>
    public int Button { get; internal set; }

    /// <summary>The object whose graphic is under the pointer.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the current press.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or that would be if the pointer moved.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>True once the held pointer has moved past the drag threshold.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>True until a drag starts: releasing on the pressed object will click it.</summary>
    public bool EligibleForClick { get; internal set; }

    internal GameObject? PointerClick { get; set; }
}
