namespace Pairloom.Engine;

/// <summary>A screen of fixed size whose focus and close button a test controls.</summary>
public sealed class HeadlessPlatform(int width, int height) : IPlatform
{
    public int ScreenWidth { get; set; } = width;
    public int ScreenHeight { get; set; } = height;
    public float Dpi { get; set; } = 96f;
    public bool IsFocused { get; set; } = true;
    public bool CloseRequested { get; set; }
    public double Now { get; set; }
}
