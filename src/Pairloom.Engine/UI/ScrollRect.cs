using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// A scroll view: drag <see cref="Content"/> (a child of <see cref="Viewport"/>) inside the viewport, with
/// inertia after release, an elastic pull back when dragged past an end, and the mouse wheel. Put a
/// <see cref="RectMask"/> on the viewport to clip the content. Runs on real time.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _velocity;

    /// <summary>How the content may go past the viewport's edges.</summary>
    public enum Movement
    {
        /// <summary>Freely.</summary>
        Unrestricted,

        /// <summary>Past the ends with growing resistance, then springs back.</summary>
        Elastic,

        /// <summary>Never.</summary>
        Clamped,
    }

    /// <summary>The rectangle that moves; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens past the ends.</summary>
    public Movement MovementType { get; set; } = Movement.Elastic;

    /// <summary>Seconds the elastic spring takes to pull the content back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 90f;

    /// <summary>The content's speed, reference pixels per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>True while the pointer drags the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Vertical scroll position: 1 at the top of the content, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out var view, out var content)) return 0f;
            float hidden = content.Height - view.Height;
            return hidden <= 0f ? (view.Y > content.Y ? 1f : 0f) : (view.Y - content.Y) / hidden;
        }
        set
        {
            if (Content == null || !TryGetBounds(out var view, out var content)) return;
            float hidden = content.Height - view.Height;
            float target = view.Y - value * hidden;
            var p = Content.AnchoredPosition;
            Content.AnchoredPosition = new Vector2(p.X, p.Y + target - content.Y);
            _velocity.Y = 0f;
        }
    }

    private RectTransform View => Viewport ?? UiObjects.Rect(this);

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, not from where the drag threshold was crossed: the content stays under the finger.
        if (Content == null || !View.ScreenToLocalPoint(eventData.PressPosition, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !View.ScreenToLocalPoint(eventData.Position, out var cursor)) return;
        var position = _contentStart + (cursor - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == Movement.Elastic && TryGetBounds(out var view, out _))
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        // The wheel turned away from the user shows what is above: the content moves down.
        var delta = new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity);
        if (!Vertical && Horizontal) delta = new Vector2(-delta.Y, 0f);
        var position = Content.AnchoredPosition + delta;
        if (MovementType == Movement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
        _scrolling = true;
    }

    protected internal override void OnDisable()
    {
        _dragging = _scrolling = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            position.X = Coast(position.X, offset.X, ref _velocity.X, dt);
            position.Y = Coast(position.Y, offset.Y, ref _velocity.Y, dt);
            if (MovementType == Movement.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var fresh = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
        _scrolling = false;
    }

    /// <summary>One axis after release: spring back when past an end, otherwise glide and slow down.</summary>
    private float Coast(float position, float offset, ref float speed, float dt)
    {
        if (MovementType == Movement.Elastic && offset != 0f)
        {
            float smoothTime = _scrolling ? Elasticity * 3f : Elasticity;
            float result = SmoothDamp(position, position + offset, ref speed, smoothTime, dt);
            if (MathF.Abs(speed) < 1f) speed = 0f;
            return result;
        }
        if (!Inertia)
        {
            speed = 0f;
            return position;
        }
        speed *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(speed) < 1f) speed = 0f;
        return position + speed * dt;
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) Content.AnchoredPosition = position;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == Movement.Unrestricted || !TryGetBounds(out var view, out var content)) return offset;
        var min = content.Min + delta;
        var max = content.Max + delta;
        if (Horizontal)
        {
            float minOffset = view.XMin - min.X, maxOffset = view.XMax - max.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            float minOffset = view.YMin - min.Y, maxOffset = view.YMax - max.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// The view and the content's bounds in the viewport's space. Content smaller than the view counts as
    /// the view's size, grown around the content's pivot, so a short list rests where its pivot puts it.
    /// </summary>
    private bool TryGetBounds(out Rect view, out Rect content)
    {
        var viewport = View;
        view = viewport.Rect;
        content = default;
        if (Content == null) return false;
        var r = Content.Rect;
        var m = Content.LocalToScreenMatrix;
        if (!viewport.ScreenToLocalPoint(Vector2.Transform(r.Min, m), out var a) || !viewport.ScreenToLocalPoint(Vector2.Transform(r.Max, m), out var b))
            return false;
        var min = Vector2.Min(a, b);
        var size = Vector2.Max(a, b) - min;
        var center = min + size * 0.5f;
        var excess = view.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = view.Width;
        }
        if (excess.Y > 0f)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = view.Height;
        }
        content = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
        return true;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0f == output > target)
        {
            output = target;
            speed = 0f;
        }
        return output;
    }
}
