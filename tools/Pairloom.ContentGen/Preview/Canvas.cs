/*
 * Keeps colour and depth in two row-major arrays of the same size, which the drawing code shares.
 * Set and FillRect change colour only; depth is read and written straight through the Depth array
 * by Rasterizer. Painting over an area therefore leaves its old depths in place, and ResetDepth
 * has to be called before new triangles are drawn there.
 */
namespace Pairloom.Tools.ContentGen.Preview;

/// <summary>An RGB picture with a depth buffer, for the preview sheets.</summary>
internal sealed class Canvas
{
    public Canvas(int width, int height, (byte R, byte G, byte B) background)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
        Depth = new float[width * height];
        FillRect(0, 0, width, height, background);
        // Negative infinity lets the first finite depth at a pixel win.
        Array.Fill(Depth, float.NegativeInfinity);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGB bytes.</summary>
    public byte[] Pixels { get; }

    /// <summary>Nearest depth drawn so far per pixel (larger is nearer).</summary>
    public float[] Depth { get; }

    public void Set(int x, int y, (byte R, byte G, byte B) color)
    {
        // A negative coordinate wraps to a huge unsigned value, so one comparison per axis rejects
        // both sides: -1 becomes 4294967295.
        if ((uint)x >= Width || (uint)y >= Height) return;
        var i = (y * Width + x) * 3;
        Pixels[i] = color.R;
        Pixels[i + 1] = color.G;
        Pixels[i + 2] = color.B;
    }

    public void FillRect(int x, int y, int width, int height, (byte R, byte G, byte B) color)
    {
        for (var yy = Math.Max(0, y); yy < Math.Min(Height, y + height); yy++)
        {
            for (var xx = Math.Max(0, x); xx < Math.Min(Width, x + width); xx++) Set(xx, yy, color);
        }
    }

    public void ResetDepth(int x, int y, int width, int height)
    {
        for (var yy = Math.Max(0, y); yy < Math.Min(Height, y + height); yy++)
        {
            for (var xx = Math.Max(0, x); xx < Math.Min(Width, x + width); xx++) Depth[yy * Width + xx] = float.NegativeInfinity;
        }
    }

    public void Save(string path) => PngWriter.Write(path, Width, Height, Pixels);
}
