namespace Skidline.Engine.UI;

/// <summary>What became of a request to put a key or gamepad button on an action.</summary>
/// <param name="Other">The action the key was taken from (swapped) or is kept by (in use).</param>
public readonly record struct RebindResult(RebindOutcome Outcome, InputAction Other);

/// <summary>How a rebinding ended.</summary>
public enum RebindOutcome
{
    /// <summary>The slot holds the new key.</summary>
    Set,

    /// <summary>The key came from another action, which took the slot's old key in exchange.</summary>
    Swapped,

    /// <summary>Refused: another action uses the key and the slot had none to give back.</summary>
    InUse,

    /// <summary>Refused: the program keeps the key for itself (full screen, screenshot, the pad's Start).</summary>
    Reserved,
}
