using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// A UI rectangle placed relative to its parent rectangle by anchors, an anchored position, a size delta
/// and a pivot. Units are canvas reference pixels (y up); the local position, rotation and scale of the
/// underlying <see cref="Transform"/> stay coupled to these values, so <see cref="Transform.Position"/> of a
/// rectangle is its pivot in screen pixels (origin bottom-left). Screen geometry is cached and only
/// recomputed after something in the parent chain changed.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private Vector2 _writtenPosition;
    private bool _writing;

    private bool _screenDirty = true;
    private Matrix4x4 _localToScreen;
    private Matrix4x4 _screenToLocal;
    private bool _invertible;
    private Rect _screenRect;

    /// <summary>The axes of <see cref="SetSizeWithCurrentAnchors"/>.</summary>
    public enum Axis { Horizontal, Vertical }

    /// <summary>The lower-left anchor, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin != value) { _anchorMin = value; Recalculate(); } }
    }

    /// <summary>The upper-right anchor, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax != value) { _anchorMax = value; Recalculate(); } }
    }

    /// <summary>The pivot's offset from the anchor reference point (the anchors' rectangle interpolated by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { if (_anchoredPosition != value) { _anchoredPosition = value; Recalculate(); } }
    }

    /// <summary>The size minus the anchors' span: the size itself when both anchors are together.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) { _sizeDelta = value; Recalculate(); } }
    }

    /// <summary>The point the rectangle is placed, scaled and rotated by, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; Recalculate(); } }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Recalculate();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Recalculate();
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public Rect Rect => _rect;

    /// <summary>The parent rectangle, or null at the root of a UI tree.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The canvas this rectangle is drawn by: the nearest one up the chain.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = this; t != null; t = t.ParentRect)
                if (t.OwnCanvas != null) return t.OwnCanvas;
            return null;
        }
    }

    /// <summary>Local space (reference pixels around the pivot) to screen pixels, cached.</summary>
    public Matrix4x4 LocalToScreenMatrix
    {
        get
        {
            Refresh();
            return _localToScreen;
        }
    }

    /// <summary>The axis-aligned screen-pixel bounds of the rectangle, cached.</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return _screenRect;
        }
    }

    internal Graphic? Graphic { get; set; }
    internal CanvasGroup? Group { get; set; }
    internal RectMask? Mask { get; set; }
    internal Canvas? OwnCanvas { get; set; }
    internal Shadow? Shadow { get; set; }
    internal Shine? Shine { get; set; }

    /// <summary>Sets the size along one axis, keeping the anchors (and so the size delta absorbs the change).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect?._rect.Size ?? Vector2.Zero;
        var d = _sizeDelta;
        if (axis == Axis.Horizontal) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Anchors to the parent's corners with the given insets (reference pixels) on every side.</summary>
    public void StretchToParent(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        OffsetsFromInsets(left, bottom, right, top);
    }

    /// <summary>Fills the four corners (bottom-left, top-left, top-right, bottom-right) in screen pixels.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var m = LocalToScreenMatrix;
        var r = _rect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>A local point (reference pixels around the pivot) in screen pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreenMatrix);

    /// <summary>A screen point in local space; false when the rectangle is scaled to nothing.</summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        Refresh();
        local = _invertible ? Vector2.Transform(screen, _screenToLocal) : default;
        return _invertible;
    }

    /// <summary>True when the screen point falls inside the (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocalPoint(screen, out var local) && _rect.Contains(local);

    protected override void OnChanged()
    {
        base.OnChanged();
        MarkScreenDirty();
        if (_writing) return;
        // Someone moved the transform itself (a position tween, a reparent that kept the world pose):
        // the anchored position follows. A reparent that kept the local values leaves the position as we
        // last wrote it and so keeps the anchored position.
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (local != _writtenPosition) _anchoredPosition = local - AnchorReference();
        Recalculate();
    }

    /// <summary>The anchors' rectangle in the parent's local space, interpolated by the pivot.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect?._rect ?? default;
        return parent.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    private void OffsetsFromInsets(float left, float bottom, float right, float top)
    {
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left + _sizeDelta.X * _pivot.X, bottom + _sizeDelta.Y * _pivot.Y);
        Recalculate();
    }

    /// <summary>Lays this rectangle out in its parent and pushes a changed size down to the children.</summary>
    private void Recalculate()
    {
        var parent = ParentRect?._rect ?? default;
        var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var position = AnchorReference() + _anchoredPosition;

        var current = LocalPosition;
        _writtenPosition = position;
        if (current.X != position.X || current.Y != position.Y)
        {
            _writing = true;
            try { LocalPosition = new Vector3(position, current.Z); }
            finally { _writing = false; }
        }

        if (rect == _rect) return;
        _rect = rect;
        MarkScreenDirty();
        var children = ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.Recalculate();
    }

    private void MarkScreenDirty()
    {
        // A clean rectangle always has clean ancestors, so a dirty one has dirty descendants: stop there.
        if (_screenDirty) return;
        _screenDirty = true;
        var children = ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.MarkScreenDirty();
    }

    private void Refresh()
    {
        if (!_screenDirty) return;
        var parent = ParentRect;
        // The root of a UI tree is placed in screen pixels by its canvas, whatever holds it.
        _localToScreen = parent == null ? LocalMatrix : LocalMatrix * parent.LocalToScreenMatrix;
        _invertible = Matrix4x4.Invert(_localToScreen, out _screenToLocal) && IsFinite(_screenToLocal);
        _screenRect = Bounds(_localToScreen, _rect);
        _screenDirty = false;
    }

    private static Rect Bounds(in Matrix4x4 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    private static bool IsFinite(in Matrix4x4 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M21) && float.IsFinite(m.M22) &&
        float.IsFinite(m.M41) && float.IsFinite(m.M42);
}
