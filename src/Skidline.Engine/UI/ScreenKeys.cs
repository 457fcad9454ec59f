namespace Skidline.Engine.UI;

/// <summary>
/// What the back and confirm actions press while this screen (the object it sits on) is the top-most
/// one shown: every menu screen, prompt and HUD panel declares its own, so a new screen gets the keys
/// by declaring it. A button covered by another screen is never pressed.
/// </summary>
public sealed class ScreenKeys : Component
{
    /// <summary>Goes back one screen or closes the window (Escape, the pad's B).</summary>
    public Button? Back { get; init; }

    /// <summary>The screen's main button (Enter); a screen whose main button moves sets it again.</summary>
    public Button? Confirm { get; set; }

    public Button? ButtonFor(InputAction action) => action switch
    {
        InputAction.Back => Back,
        InputAction.Confirm => Confirm,
        _ => null,
    };

    /// <summary>Declares the keys of the screen rooted at <paramref name="screen"/>.</summary>
    public static ScreenKeys Declare(GameObject screen, Button? back, Button? confirm) =>
        screen.AddComponent(new ScreenKeys { Back = back, Confirm = confirm });

    protected internal override void OnCreate() => KeyInput.Of(Runtime).Add(this);

    protected internal override void OnDestroy() => KeyInput.Of(Runtime).Remove(this);
}
