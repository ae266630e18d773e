namespace Pairloom.Engine.UI;

/// <summary>
/// Forwards pointer events of its object to callbacks added at run time. It answers only the kinds of
/// event it has callbacks for, so a trigger with a press callback does not stop a drag from reaching the
/// scroll view above it.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    ISelectHandler, IDeselectHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private readonly UiEvent<PointerEventData>?[] _entries = new UiEvent<PointerEventData>?[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>Calls <paramref name="callback"/> whenever this object gets an event of <paramref name="type"/>.</summary>
    public void Add(EventTriggerType type, Action<PointerEventData> callback) =>
        (_entries[(int)type] ??= new UiEvent<PointerEventData>()).AddListener(callback);

    /// <summary>Removes a callback added with <see cref="Add"/>.</summary>
    public void Remove(EventTriggerType type, Action<PointerEventData> callback) => _entries[(int)type]?.RemoveListener(callback);

    /// <summary>True when a callback is registered for the kind of event a handler interface stands for.</summary>
    internal bool Handles(Type handler) => TypeOf(handler) is { } type && _entries[(int)type] is { ListenerCount: > 0 };

    public void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public void OnSelect(PointerEventData eventData) => Fire(EventTriggerType.Select, eventData);
    public void OnDeselect(PointerEventData eventData) => Fire(EventTriggerType.Deselect, eventData);
    public void OnInitializePotentialDrag(PointerEventData eventData) => Fire(EventTriggerType.InitializePotentialDrag, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);
    public void OnScroll(PointerEventData eventData) => Fire(EventTriggerType.Scroll, eventData);

    private void Fire(EventTriggerType type, PointerEventData eventData) => _entries[(int)type]?.Invoke(eventData);

    private static EventTriggerType? TypeOf(Type handler)
    {
        if (handler == typeof(IPointerEnterHandler)) return EventTriggerType.PointerEnter;
        if (handler == typeof(IPointerExitHandler)) return EventTriggerType.PointerExit;
        if (handler == typeof(IPointerDownHandler)) return EventTriggerType.PointerDown;
        if (handler == typeof(IPointerUpHandler)) return EventTriggerType.PointerUp;
        if (handler == typeof(IPointerClickHandler)) return EventTriggerType.PointerClick;
        if (handler == typeof(ISelectHandler)) return EventTriggerType.Select;
        if (handler == typeof(IDeselectHandler)) return EventTriggerType.Deselect;
        if (handler == typeof(IInitializePotentialDragHandler)) return EventTriggerType.InitializePotentialDrag;
        if (handler == typeof(IBeginDragHandler)) return EventTriggerType.BeginDrag;
        if (handler == typeof(IDragHandler)) return EventTriggerType.Drag;
        if (handler == typeof(IEndDragHandler)) return EventTriggerType.EndDrag;
        if (handler == typeof(IScrollHandler)) return EventTriggerType.Scroll;
        return null;
    }
}
