/*
 * Forwards each property read straight to raylib and caches nothing; Dpi scales a base of 96, so a
 * horizontal scale of 1.5 gives 144.
 */
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>The raylib window as the host sees it.</summary>
internal sealed class WindowPlatform : IPlatform
{
    public int ScreenWidth => RL.GetScreenWidth();
    public int ScreenHeight => RL.GetScreenHeight();
    public float Dpi => 96f * RL.GetWindowScaleDPI().X;
    public bool IsFocused => RL.IsWindowFocused();
    public bool CloseRequested => RL.WindowShouldClose();
    public double Now => RL.GetTime();
}
