using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// Turns the frame's pointer into UI events, once per frame before Update. Each event goes to the top-most
/// raycast target under the pointer and from there up to the nearest object that answers it. A click is a
/// press and a release on the same object with no drag in between. Game code asks
/// <see cref="IsPointerOverUI"/> and <see cref="IsPressOnUI"/> to leave alone the presses the UI took.
/// </summary>
public static class EventSystem
{
    private static readonly PointerEventData Data = new();
    private static readonly List<GameObject> Hovered = new();
    private static readonly List<GameObject> NextHovered = new();
    private static GameObject? _selected;
    private static bool _pressing;
    private static Vector2 _lastPosition;

    /// <summary>How far (screen pixels) a held pointer must move before a drag starts.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>True when a raycast target of the UI is under the pointer this frame.</summary>
    public static bool IsPointerOverUI { get; private set; }

    /// <summary>True from the frame a press lands on the UI through the frame it is released: the UI took it.</summary>
    public static bool IsPressOnUI { get; private set; }

    /// <summary>The object whose graphic is under the pointer, if any.</summary>
    public static GameObject? PointerOver { get; private set; }

    /// <summary>The object the last press selected (one answering select events), if any.</summary>
    public static GameObject? CurrentSelected => _selected;

    /// <summary>The object whose graphic is top-most at a screen point (origin bottom-left), if any.</summary>
    public static GameObject? RaycastAt(Vector2 screen) => UiRaycaster.Raycast(screen)?.GameObject;

    /// <summary>Moves the selection, sending deselect and select events.</summary>
    public static void SetSelected(GameObject? target)
    {
        if (target == _selected) return;
        var old = _selected;
        _selected = target;
        Execute<IDeselectHandler>(old, static (h, d) => h.OnDeselect(d));
        Execute<ISelectHandler>(target, static (h, d) => h.OnSelect(d));
    }

    /// <summary>Forgets all pointer state and hooks the event system into the frame loop of a fresh engine.</summary>
    internal static void Reset()
    {
        Hovered.Clear();
        NextHovered.Clear();
        _selected = null;
        _pressing = false;
        _lastPosition = default;
        IsPointerOverUI = IsPressOnUI = false;
        PointerOver = null;
        ClearPress();
        PlayerLoop.PreUpdate -= Process;
        PlayerLoop.PreUpdate += Process;
    }

    private static void Process()
    {
        Canvas.RefreshAll();
        if (!_pressing) IsPressOnUI = false;

        var position = Input.PointerPosition;
        Data.Position = position;
        Data.Delta = position - _lastPosition;
        Data.Button = 0;
        _lastPosition = position;

        var hit = UiRaycaster.Raycast(position)?.GameObject;
        PointerOver = hit;
        IsPointerOverUI = hit != null;
        Data.PointerCurrentRaycast = hit;
        UpdateHover(hit);

        if (Input.GetMouseButtonDown(0)) Press(hit);
        if (_pressing) Drag();
        if (Input.GetMouseButtonUp(0)) Release(hit, click: true);
        else if (_pressing && !Input.GetMouseButton(0)) Release(hit, click: false); // lost the pointer (focus): no click

        float wheel = Input.MouseScrollDelta;
        if (wheel != 0f)
        {
            Data.ScrollDelta = wheel;
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(hit), static (h, d) => h.OnScroll(d));
            Data.ScrollDelta = 0f;
        }
    }

    private static void Press(GameObject? hit)
    {
        _pressing = true;
        IsPressOnUI = hit != null;
        Data.PressPosition = Data.Position;
        Data.EligibleForClick = true;
        Data.Dragging = false;
        Data.Delta = Vector2.Zero;

        SetSelected(FindHandler<ISelectHandler>(hit));
        Data.PointerPress = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        Data.PointerClick = FindHandler<IPointerClickHandler>(hit);
        Data.PointerDrag = FindHandler<IDragHandler>(hit);
        Execute<IPointerDownHandler>(Data.PointerPress, static (h, d) => h.OnPointerDown(d));
        Execute<IInitializePotentialDragHandler>(Data.PointerDrag, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private static void Drag()
    {
        var drag = Data.PointerDrag;
        if (drag == null) return;
        if (!Data.Dragging)
        {
            if (Vector2.Distance(Data.Position, Data.PressPosition) < DragThreshold) return;
            Data.Dragging = true;
            Execute<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
            // A drag ends the press of anything else: it gets its release now and no click later.
            if (Data.PointerPress != drag)
            {
                Execute<IPointerUpHandler>(Data.PointerPress, static (h, d) => h.OnPointerUp(d));
                Data.PointerPress = null;
            }
            Data.EligibleForClick = false;
        }
        if (Data.Delta != Vector2.Zero) Execute<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
    }

    private static void Release(GameObject? hit, bool click)
    {
        Execute<IPointerUpHandler>(Data.PointerPress, static (h, d) => h.OnPointerUp(d));
        if (click && Data.EligibleForClick && Data.PointerClick != null && FindHandler<IPointerClickHandler>(hit) == Data.PointerClick)
            Execute<IPointerClickHandler>(Data.PointerClick, static (h, d) => h.OnPointerClick(d));
        if (Data.Dragging) Execute<IEndDragHandler>(Data.PointerDrag, static (h, d) => h.OnEndDrag(d));
        _pressing = false;
        ClearPress();
    }

    private static void ClearPress()
    {
        Data.PointerPress = null;
        Data.PointerClick = null;
        Data.PointerDrag = null;
        Data.Dragging = false;
        Data.EligibleForClick = false;
    }

    /// <summary>Exit for the objects the pointer left, then enter for those it reached (deepest first).</summary>
    private static void UpdateHover(GameObject? hit)
    {
        NextHovered.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) NextHovered.Add(t.GameObject);
        for (int i = 0; i < Hovered.Count; i++)
            if (!NextHovered.Contains(Hovered[i])) Execute<IPointerExitHandler>(Hovered[i], static (h, d) => h.OnPointerExit(d));
        for (int i = 0; i < NextHovered.Count; i++)
            if (!Hovered.Contains(NextHovered[i])) Execute<IPointerEnterHandler>(NextHovered[i], static (h, d) => h.OnPointerEnter(d));
        Hovered.Clear();
        Hovered.AddRange(NextHovered);
    }

    /// <summary>The object itself or its nearest ancestor with an active component answering <typeparamref name="T"/>.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (Answers<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool Answers<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (IsLiveHandler<T>(components[i])) return true;
        return false;
    }

    private static bool IsLiveHandler<T>(Component c) where T : class =>
        c is T && c.IsActiveAndEnabled && (c is not EventTrigger trigger || trigger.Handles(typeof(T)));

    /// <summary>Sends an event to every answering component of one object; a failing handler is logged.</summary>
    private static void Execute<T>(GameObject? target, Action<T, PointerEventData> send) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!IsLiveHandler<T>(c)) continue;
            try { send((T)(object)c, Data); }
            catch (Exception e) { CaughtExceptions.Report(e, $"{c.GetType().Name}.{typeof(T).Name} on '{target.Name}'"); }
        }
    }
}
