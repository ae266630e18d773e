using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// A flat picture in the 3D scene: a texture file or a built-in shape, tinted by <see cref="Color"/>, drawn
/// alpha-blended after the opaque meshes. It lies in the transform's local XY plane, or faces the camera
/// when <see cref="Billboard"/> is set.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private static readonly List<SpriteRenderer> EnabledSprites = new();

    /// <summary>Width and height in world units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Multiplies the picture; alpha below 1 makes it see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Turn to face the camera instead of following the transform's rotation.</summary>
    public bool Billboard { get; set; }

    /// <summary>The shape drawn when <see cref="TexturePath"/> is not set (or cannot be loaded).</summary>
    public SpriteShape Shape { get; set; } = SpriteShape.Square;

    /// <summary>A PNG under the assets folder (relative to it), or an absolute path; null for <see cref="Shape"/>.</summary>
    public string? TexturePath { get; set; }

    // A List, not an interface, so the renderer walks it every frame without allocating an enumerator; read only.
    internal static List<SpriteRenderer> AllEnabled => EnabledSprites;

    protected internal override void OnEnable() => EnabledSprites.Add(this);

    protected internal override void OnDisable() => EnabledSprites.Remove(this);
}
