namespace Skidline.Engine.UI;

/// <summary>What a player asks for, whichever key or gamepad button stands for it (see <see cref="InputBindings"/>).</summary>
public enum InputAction
{
    Gas,
    Brake,
    Left,
    Right,
    Boost,
    Back,
    Camera,
    Confirm,
}
