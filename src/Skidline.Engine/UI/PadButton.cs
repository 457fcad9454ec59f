namespace Skidline.Engine.UI;

/// <summary>Gamepad buttons, named by where they sit (South is A on most pads); the stick's four ways count as buttons.</summary>
/// <remarks>The values are kept in the preference store: add new ones at the end.</remarks>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    StickLeft,
    StickRight,
    StickUp,
    StickDown,
    Select,
    Start,
}
