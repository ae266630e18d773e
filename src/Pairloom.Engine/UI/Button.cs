using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// A clickable control: a click on it (press and release on it) calls <see cref="OnClick"/> while it is
/// interactable, and its target graphic is tinted by state. Optionally the pressed visual sinks and
/// shrinks while held (<see cref="PressedOffset"/>, <see cref="PressedScale"/>).
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private Graphic? _targetGraphic;
    private bool _hovered;
    private bool _held;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _fade = 1f;
    private RectTransform? _pressedRect;
    private Vector3 _restScale;
    private Vector2 _restPosition;
    private bool _interactable = true;
    private ColorBlock _colors = ColorBlock.Default;
    // Settled on its state's tint, and no input of that state changed since: most frames have nothing to do.
    private bool _atRest;
    private int _restGroupsVersion;
    private int _restHierarchyVersion;

    /// <summary>False: no clicks, and the disabled tint.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            _atRest = false;
        }
    }

    /// <summary>The graphic the state tints go to; the graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>The tints per state and the fade between them.</summary>
    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            _atRest = false;
        }
    }

    /// <summary>Called on each click of an interactable button.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>What moves while the button is held: this object's rectangle unless set.</summary>
    public RectTransform? PressedVisual { get; set; }

    /// <summary>Scale of <see cref="PressedVisual"/> while held, relative to its rest (1: unchanged).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Shift of <see cref="PressedVisual"/> while held, in reference pixels.</summary>
    public Vector2 PressedOffset { get; set; }

    /// <summary>The state shown now.</summary>
    public ButtonState State =>
        !IsInteractable() ? ButtonState.Disabled
        : _held && _hovered ? ButtonState.Pressed
        : _hovered ? ButtonState.Highlighted
        : ButtonState.Normal;

    /// <summary>True when the button and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => Interactable && (Transform is not RectTransform rt || CanvasGroup.AllowsInteraction(rt));

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        _atRest = false;
        if (IsInteractable()) ApplyPressedVisual();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _held = false;
        _atRest = false;
        RestorePressedVisual();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        _atRest = false;
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        _atRest = false;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected internal override void OnEnable()
    {
        _fade = 1f;
        _atRest = false;
        _tintTo = _tintFrom = TintFor(State);
        if (TargetGraphic != null) TargetGraphic.Tint = _tintTo;
    }

    protected internal override void OnDisable()
    {
        _held = _hovered = false;
        _atRest = false;
        RestorePressedVisual();
        if (TargetGraphic != null) TargetGraphic.Tint = Color.White;
    }

    protected internal override void Update()
    {
        // Besides the fields above, only a canvas group or a parent above can change the state: the walk up
        // the tree that reads the groups is done again only when some group or parent changed somewhere.
        if (_atRest && _restGroupsVersion == CanvasGroup.InteractionVersion && _restHierarchyVersion == Transform.HierarchyVersion) return;
        var target = TintFor(State);
        if (target != _tintTo)
        {
            _tintFrom = TargetGraphic?.Tint ?? target;
            _tintTo = target;
            _fade = 0f;
        }
        if (_fade >= 1f)
        {
            _atRest = true;
            _restGroupsVersion = CanvasGroup.InteractionVersion;
            _restHierarchyVersion = Transform.HierarchyVersion;
            return;
        }
        var c = Colors;
        _fade = c.FadeDuration > 0f ? MathF.Min(1f, _fade + Time.UnscaledDeltaTime / c.FadeDuration) : 1f;
        if (TargetGraphic != null) TargetGraphic.Tint = Color.Lerp(_tintFrom, _tintTo, _fade);
    }

    private Color TintFor(ButtonState state) => state switch
    {
        ButtonState.Disabled => Colors.Disabled,
        ButtonState.Pressed => Colors.Pressed,
        ButtonState.Highlighted => Colors.Highlighted,
        _ => Colors.Normal,
    };

    private void ApplyPressedVisual()
    {
        if (_pressedRect != null || (PressedScale == 1f && PressedOffset == Vector2.Zero)) return;
        _pressedRect = PressedVisual ?? Transform as RectTransform;
        if (_pressedRect == null) return;
        _restScale = _pressedRect.LocalScale;
        _restPosition = _pressedRect.AnchoredPosition;
        _pressedRect.LocalScale = _restScale * new Vector3(PressedScale, PressedScale, 1f);
        _pressedRect.AnchoredPosition = _restPosition + PressedOffset;
    }

    private void RestorePressedVisual()
    {
        if (_pressedRect == null) return;
        _pressedRect.LocalScale = _restScale;
        _pressedRect.AnchoredPosition = _restPosition;
        _pressedRect = null;
    }
}
