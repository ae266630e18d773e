using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// The pointer and keys as a backend saw them for one frame. Positions are screen pixels with the origin
/// at the bottom-left. A press and a release can both fall in one frame (a very short click).
/// </summary>
public struct InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public bool PointerPressed;
    public bool PointerReleased;
    public float Wheel;

    /// <summary>Bit per <see cref="KeyCode"/> held this frame.</summary>
    public ulong KeysHeld;

    /// <summary>Bit per <see cref="KeyCode"/> that went down this frame.</summary>
    public ulong KeysPressed;

    public static ulong Bit(KeyCode key) => 1UL << (int)key;
}
