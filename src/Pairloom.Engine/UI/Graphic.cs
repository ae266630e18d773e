using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// Something a canvas draws in its rectangle: an image, a texture or a text. It can be the target the
/// pointer hits (<see cref="RaycastTarget"/>). One graphic per object.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The colour the graphic is drawn with; its alpha is the graphic's own opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so whatever handles events above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier on <see cref="Color"/> set by a button's colour states; white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The rectangle the graphic fills.</summary>
    public RectTransform RectTransform => UiObjects.Rect(this);

    /// <summary>The canvas that draws it.</summary>
    public Canvas? Canvas => RectTransform.Canvas;

    /// <summary>What a renderer keeps for this graphic between frames (a glyph layout, a texture).</summary>
    internal object? RenderState { get; set; }

    /// <summary>True when the screen point hits this graphic.</summary>
    internal virtual bool Raycast(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    protected internal override void OnEnable()
    {
        var rt = UiObjects.Rect(this);
        if (rt.Graphic == null) rt.Graphic = this;
        else if (rt.Graphic != this) Debug.LogError($"'{Name}' has two graphics; {GetType().Name} is ignored.");
    }

    protected internal override void OnDisable()
    {
        if (Transform is RectTransform rt && rt.Graphic == this) rt.Graphic = null;
    }
}
