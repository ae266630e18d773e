namespace Pairloom.Engine.UI;

/// <summary>
/// Shows a <see cref="RenderTexture"/> a camera draws into (the 3D preview of a new pack), stretched to the
/// rectangle, optionally with rounded corners.
/// </summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture shown; null draws nothing.</summary>
    public RenderTexture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0–1 texture coordinates from the bottom-left.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Rounds the corners, in reference pixels.</summary>
    public float CornerRadius { get; set; }
}
