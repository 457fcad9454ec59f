namespace Skidline.Engine.UI;

/// <summary>Keys the game reads or binds. Gamepad buttons arrive as the keys they stand for.</summary>
public enum InputKey
{
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Space,
    LeftShift,
    RightShift,
    Escape,
    Enter,
    C,
    P,
    M,
    R,
    F11,
}
