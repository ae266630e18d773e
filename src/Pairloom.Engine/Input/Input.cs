/*
 * Holds one static snapshot of pointer and keys, which game code queries during a frame.
 * BeginFrame replaces the snapshot, and the getters compute their answers from it, so answers stay
 * the same until the next call. Enabled masks buttons, keys and touches at query time only:
 * snapshots keep arriving, and pointer position and wheel still read through.
 */
using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// The frame's input: one pointer (mouse or single touch, button 0) and the keys. Screen pixels, origin at
/// the bottom-left.
/// </summary>
public static class Input
{
    private static InputFrame _frame;
    private static ulong _keysReleased;

    public static Vector3 MousePosition => new(_frame.PointerPosition, 0f);
    public static Vector2 PointerPosition => _frame.PointerPosition;
    public static float MouseScrollDelta => _frame.Wheel;

    /// <summary>Set false to make every query answer "nothing pressed" (the host does this while unfocused).</summary>
    public static bool Enabled { get; set; } = true;

    public static bool GetMouseButton(int button) => Enabled && button == 0 && _frame.PointerHeld;
    public static bool GetMouseButtonDown(int button) => Enabled && button == 0 && _frame.PointerPressed;
    public static bool GetMouseButtonUp(int button) => Enabled && button == 0 && _frame.PointerReleased;

    public static bool GetKey(KeyCode key) => Enabled && (_frame.KeysHeld & InputFrame.Bit(key)) != 0;
    public static bool GetKeyDown(KeyCode key) => Enabled && (_frame.KeysPressed & InputFrame.Bit(key)) != 0;
    public static bool GetKeyUp(KeyCode key) => Enabled && (_keysReleased & InputFrame.Bit(key)) != 0;

    /// <summary>The pointer as touches: 0 or 1.</summary>
    public static int TouchCount => Enabled && (_frame.PointerHeld || _frame.PointerPressed || _frame.PointerReleased) ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        // A press is tested first, so a click that starts and ends within one frame reports Began.
        var phase = _frame.PointerPressed ? TouchPhase.Began
            : _frame.PointerReleased ? TouchPhase.Ended
            : TouchPhase.Moved;
        return new Touch(0, _frame.PointerPosition, phase);
    }

    internal static InputFrame Current => _frame;

    internal static void BeginFrame(InputFrame frame)
    {
        // Key releases are derived by comparing two frames, so this must run before _frame is
        // overwritten. With Escape and Space held (bits 2 + 4 = 6), then only Escape (2), 6 & ~2
        // leaves 4: Space was released.
        _keysReleased = _frame.KeysHeld & ~frame.KeysHeld;
        _frame = frame;
    }

    internal static void Reset()
    {
        _frame = default;
        _keysReleased = 0;
        Enabled = true;
    }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
