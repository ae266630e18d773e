/*
 * Turns raylib's current mouse and keyboard state into one InputFrame per Poll call, holding no
 * state of its own. The pointer is the mouse with its left button, and keys go through KeyMap into
 * two bit masks, held and pressed.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>The mouse as the one pointer, and the keys the game reads, from raylib's polled state.</summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Poll looks at these keys only, so a key the game is to read needs an entry here. Keypad
    /// Enter is a separate key in raylib and does not count as Return.
    /// </summary>
    private static readonly (KeyCode Key, KeyboardKey Native)[] KeyMap =
    [
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Tab, KeyboardKey.Tab),
        (KeyCode.LeftArrow, KeyboardKey.Left),
        (KeyCode.RightArrow, KeyboardKey.Right),
        (KeyCode.UpArrow, KeyboardKey.Up),
        (KeyCode.DownArrow, KeyboardKey.Down),
        (KeyCode.F1, KeyboardKey.F1),
        (KeyCode.F2, KeyboardKey.F2),
        (KeyCode.F3, KeyboardKey.F3),
        (KeyCode.F12, KeyboardKey.F12),
        (KeyCode.P, KeyboardKey.P),
        (KeyCode.R, KeyboardKey.R),
    ];

    public InputFrame Poll()
    {
        var mouse = RL.GetMousePosition();
        // Flipping y: in a window 720 high, a mouse at 700 from the top becomes 20 from the
        // bottom.
        var frame = new InputFrame
        {
            // raylib counts from the top-left; the engine from the bottom-left.
            PointerPosition = new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y),
            PointerHeld = RL.IsMouseButtonDown(MouseButton.Left),
            PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left),
            Wheel = RL.GetMouseWheelMove(),
        };
        foreach (var (key, native) in KeyMap)
        {
            // Held lasts as long as the key is down, pressed only for the frame in which it went
            // down.
            if (RL.IsKeyDown(native)) frame.KeysHeld |= InputFrame.Bit(key);
            if (RL.IsKeyPressed(native)) frame.KeysPressed |= InputFrame.Bit(key);
        }
        return frame;
    }
}
