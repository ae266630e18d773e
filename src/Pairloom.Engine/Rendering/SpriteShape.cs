namespace Pairloom.Engine;

/// <summary>The pictures the renderer draws without a texture file.</summary>
public enum SpriteShape
{
    /// <summary>A plain filled square.</summary>
    Square,

    /// <summary>A filled disc with a smooth edge.</summary>
    Circle,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A round glow that fades from the centre outwards.</summary>
    SoftDot,
}
