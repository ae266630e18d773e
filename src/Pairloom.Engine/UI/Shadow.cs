using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// A drop shadow under the graphic on the same object: a soft copy of an image's shape (a sprite's
/// silhouette, unblurred), or an offset copy of a text. Disable it to hide the shadow (a pressed button).
/// </summary>
public sealed class Shadow : Component
{
    /// <summary>The shadow's colour; its alpha is multiplied by the graphic's groups.</summary>
    public Color Color { get; set; } = new(0f, 0f, 0f, 0.3f);

    /// <summary>How far the shadow falls, in reference pixels (y up: negative is down).</summary>
    public Vector2 Offset { get; set; } = new(0f, -10f);

    /// <summary>Width of the soft edge, in reference pixels (shapes only).</summary>
    public float Blur { get; set; } = 16f;

    protected internal override void OnEnable()
    {
        var rt = UiObjects.Rect(this);
        if (rt.Shadow == null) rt.Shadow = this;
        else if (rt.Shadow != this) Debug.LogError($"'{Name}' has two shadows; the second is ignored.");
    }

    protected internal override void OnDisable()
    {
        if (Transform is RectTransform rt && rt.Shadow == this) rt.Shadow = null;
    }
}
