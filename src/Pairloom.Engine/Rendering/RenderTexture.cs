namespace Pairloom.Engine;

/// <summary>
/// An off-screen picture a <see cref="Camera"/> can draw into and the UI can show. The engine only holds its
/// size; the window renderer creates the GPU texture on first use and fills in <see cref="NativeId"/>.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>Makes a handle for a texture of the given size in pixels (at least 1 × 1).</summary>
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The renderer's id for the texture; 0 until the renderer has created it (always 0 headless).</summary>
    public uint NativeId { get; internal set; }
}
