namespace Pairloom.Engine;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum KeyCode
{
    None = 0,
    Escape,
    Space,
    Return,
    Backspace,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    F1,
    F2,
    F3,
    F12,
    P,
    R,
}
