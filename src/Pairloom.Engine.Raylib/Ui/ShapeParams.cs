using System.Numerics;

namespace Pairloom.Engine.Raylib.Ui;

/// <summary>The uniforms of one <see cref="UiShader"/> draw; see the shader for what each means.</summary>
internal record struct ShapeParams(
    Vector2 QuadSize,
    Vector4 Shape,
    Vector2 ShapeCenter,
    Vector4 Outline,
    float OutlineWidth,
    Vector4 Top,
    Vector4 Bottom,
    Vector4 Clip,
    Vector4 Radial,
    Vector4 Shine,
    Vector2 ShineDirection,
    Vector4 ShineColor,
    Vector4 TextureRect,
    Vector2 Texture)
{
    /// <summary>A flat white box filling its quad: the starting point every draw changes.</summary>
    public static ShapeParams Box(Vector2 quadSize) => new(
        quadSize, new Vector4(quadSize * 0.5f, 0f, 1f), Vector2.Zero, Vector4.Zero, 0f, Vector4.One, Vector4.One,
        new Vector4(0f, 0f, 1f, 1f), Vector4.Zero, Vector4.Zero, Vector2.UnitX, Vector4.Zero, new Vector4(0f, 0f, 1f, 1f), Vector2.Zero);
}
