namespace Pairloom.Engine.UI;

// The pointer events a component can answer. The event system hands each event to the nearest object,
// from the one under the pointer up through its parents, that has an active component answering it.

/// <summary>The pointer went down on this object (or a child that does not answer).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The pointer that went down on this object was released (anywhere).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>The pointer moved onto this object or one of its children.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

/// <summary>The pointer left this object and its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>The pointer went down and came up on this object without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>A press made this object the selected one.</summary>
public interface ISelectHandler { void OnSelect(PointerEventData eventData); }

/// <summary>Another press took the selection away from this object.</summary>
public interface IDeselectHandler { void OnDeselect(PointerEventData eventData); }

/// <summary>A press landed where this object may be dragged (sent before any drag starts).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

/// <summary>The held pointer moved far enough to start dragging this object.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>The pointer dragging this object moved.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

/// <summary>The pointer dragging this object was released.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>The mouse wheel turned over this object.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData eventData); }
