namespace Pairloom.Engine.Raylib;

/// <summary>Engine colours (0–1 floats) as raylib's 8-bit colours.</summary>
internal static class ColorBytes
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
