using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// A sprite, or without one a shape drawn by the renderer: a rectangle with optional rounded corners, or a
/// circle, with an optional outline and vertical gradient. Sizes are reference pixels. A filled image shows
/// only part of itself (a progress bar, a radial timer).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;

    /// <summary>The picture; null draws the shape in <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Rectangle (with <see cref="CornerRadius"/>) or circle; masks a sprite too.</summary>
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Rounds the rectangle's corners (and masks a sprite's corners), in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Width of an outline drawn inside the edge, in reference pixels; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The outline's colour (the graphic's alpha applies to it too).</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A top-to-bottom colour ramp multiplied with <see cref="Graphic.Color"/>; null for a flat colour.</summary>
    public VerticalGradient? Gradient { get; set; }

    /// <summary>Keeps the sprite's width-to-height ratio inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Simple, or filled: only <see cref="FillAmount"/> of it shows.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image reveals itself.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The visible fraction of a filled image, 0–1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Mathf.Clamp01(value) : 0f;
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the meaning of each value.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = Math.Clamp(value, 0, 3);
    }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The local rectangle the image is drawn in: its rectangle, or the aspect-kept part of it.</summary>
    public Rect DrawRect
    {
        get
        {
            var rt = RectTransform;
            var r = rt.Rect;
            if (!PreserveAspect || Sprite == null || r.Width <= 0f || r.Height <= 0f) return r;
            float aspect = (float)Sprite.Width / Sprite.Height;
            var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
            var pivot = rt.Pivot;
            return new Rect(r.X + (r.Width - size.X) * pivot.X, r.Y + (r.Height - size.Y) * pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The visible part of <see cref="DrawRect"/> for a horizontal or vertical fill; all of it otherwise.</summary>
    public Rect FillRect
    {
        get
        {
            var r = DrawRect;
            if (Type != ImageType.Filled) return r;
            float a = _fillAmount;
            return FillMethod switch
            {
                FillMethod.Horizontal when _fillOrigin == 1 => new Rect(r.XMax - r.Width * a, r.Y, r.Width * a, r.Height),
                FillMethod.Horizontal => new Rect(r.X, r.Y, r.Width * a, r.Height),
                FillMethod.Vertical when _fillOrigin == 1 => new Rect(r.X, r.YMax - r.Height * a, r.Width, r.Height * a),
                FillMethod.Vertical => new Rect(r.X, r.Y, r.Width, r.Height * a),
                _ => r,
            };
        }
    }

    /// <summary>True when the image shows a radial fill that hides part of it.</summary>
    public bool IsRadialFill => Type == ImageType.Filled && FillMethod == FillMethod.Radial360 && _fillAmount < 1f;

    /// <summary>The direction a radial fill starts from, in radians counter-clockwise from the right (y up).</summary>
    public float RadialStartAngle => _fillOrigin switch
    {
        0 => -MathF.PI / 2f,
        1 => 0f,
        2 => MathF.PI / 2f,
        _ => MathF.PI,
    };

    /// <summary>True when a local point (reference pixels around the pivot) lies in the shown part of a radial fill.</summary>
    internal bool RadialCovers(Vector2 local)
    {
        if (!IsRadialFill) return true;
        var d = local - DrawRect.Center;
        float angle = MathF.Atan2(d.Y, d.X);
        float swept = FillClockwise ? RadialStartAngle - angle : angle - RadialStartAngle;
        swept -= MathF.Floor(swept / MathF.Tau) * MathF.Tau;
        return swept <= _fillAmount * MathF.Tau;
    }

    /// <summary>The pointer hits only what is shown: the filled part, inside the circle for a round image.</summary>
    internal override bool Raycast(Vector2 screen)
    {
        if (!RectTransform.ScreenToLocalPoint(screen, out var p) || !FillRect.Contains(p)) return false;
        if (Shape == ImageShape.Circle)
        {
            var r = DrawRect;
            float radius = MathF.Min(r.Width, r.Height) * 0.5f;
            if (Vector2.DistanceSquared(p, r.Center) > radius * radius) return false;
        }
        return RadialCovers(p);
    }

    /// <summary>Sizes the rectangle to the sprite's native size (read from the PNG header).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.NativeSize;
    }
}
