namespace Pairloom.Engine.UI;

/// <summary>The events an <see cref="EventTrigger"/> can forward.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Select,
    Deselect,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
