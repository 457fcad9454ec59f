namespace Skidline.Engine.UI;

/// <summary>
/// Keyboard and gamepad state for the frame, turned into presses of on-screen buttons so keys and
/// touches run the same handlers. A key or pad button goes through <see cref="InputBindings"/> to an
/// action: back and confirm press the buttons of the top-most screen's <see cref="ScreenKeys"/>, the
/// others the button bound to the action last. A few keys (the guide's Space, a HUD's own toggles)
/// are bound to a button directly. A button is pressed only while shown, interactable and not covered.
/// </summary>
public sealed class KeyInput : IRuntimeSystem
{
    private const int KeyPointerBase = 1000;
    private const int ActionPointerBase = 2000;
    private static readonly int KeyCount = Enum.GetValues<InputKey>().Length;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly bool[] padDown = new bool[PadCount];
    private readonly bool[] padPressed = new bool[PadCount];
    private readonly bool[] actionDown = new bool[ActionCount];
    private readonly List<(InputKey Key, Button Button)> keyButtons = new();
    private readonly List<(InputAction Action, Button Button)> actionButtons = new();
    private readonly List<ScreenKeys> screens = new();
    private readonly UiSystem ui;

    private KeyInput(UiSystem ui, InputBindings bindings)
    {
        this.ui = ui;
        Bindings = bindings;
    }

    public static KeyInput Of(Runtime runtime) =>
        runtime.GetOrAddSystem(static rt => new KeyInput(UiSystem.Of(rt), InputBindings.Of(rt)));

    public InputBindings Bindings { get; }

    /// <summary>While true keys and pad buttons press nothing: the controls page is waiting for one to bind.</summary>
    public bool IsCapturing { get; private set; }

    public bool IsDown(InputKey key) => down[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool WasPressed(InputKey key) => pressed[(int)key];

    public bool WasReleased(InputKey key) => released[(int)key];

    /// <summary>True in the frame the pad button went down.</summary>
    public bool WasPressed(PadButton pad) => padPressed[(int)pad];

    /// <summary>A key that presses this button whatever the bindings say.</summary>
    public void Bind(InputKey key, Button button) => keyButtons.Add((key, button));

    /// <summary>The action presses this button (the last bound that can be pressed wins).</summary>
    public void Bind(InputAction action, Button button) => actionButtons.Add((action, button));

    /// <summary>The five driving actions on the HUD's buttons.</summary>
    public void BindDriving(Button gas, Button brake, Button left, Button right, Button boost)
    {
        Bind(InputAction.Gas, gas);
        Bind(InputAction.Brake, brake);
        Bind(InputAction.Left, left);
        Bind(InputAction.Right, right);
        Bind(InputAction.Boost, boost);
    }

    /// <summary>True when a press of the key would reach a button now; false when none takes it or none is bound.</summary>
    public bool WouldPressButton(InputKey key)
    {
        if (KeyButton(key) != null)
            return true;
        for (var a = 0; a < ActionCount; a++)
            if (Bindings.Stands((InputAction)a, key) && ActionButton((InputAction)a) != null)
                return true;
        return false;
    }

    /// <summary>True when some live button or screen in the scene answers the key, shown or not.</summary>
    public bool IsBound(InputKey key)
    {
        foreach (var (k, b) in keyButtons)
            if (k == key && !b.IsDestroyed)
                return true;
        for (var a = 0; a < ActionCount; a++)
            if (Bindings.Stands((InputAction)a, key) && HasTarget((InputAction)a))
                return true;
        return false;
    }

    public void Unbind(Button button)
    {
        keyButtons.RemoveAll(b => b.Button == button);
        actionButtons.RemoveAll(b => b.Button == button);
    }

    /// <summary>Reports a key going down or up; what it stands for is pressed or released at once.</summary>
    public void SetKey(InputKey key, bool isDown)
    {
        var k = (int)key;
        if (down[k] == isDown)
            return;
        down[k] = isDown;
        (isDown ? pressed : released)[k] = true;
        // A button held from before the wait still lets go.
        if (!isDown)
            ui.ReleaseDirect(KeyPointerBase + k);
        if (IsCapturing)
            return;
        if (isDown && KeyButton(key) is { } button)
            ui.PressDirect(button, KeyPointerBase + k, UiSystem.CenterOf(button));
        UpdateActions();
    }

    /// <summary>Reports a gamepad button going down or up.</summary>
    public void SetPad(PadButton pad, bool isDown)
    {
        var p = (int)pad;
        if (padDown[p] == isDown)
            return;
        padDown[p] = isDown;
        if (isDown)
            padPressed[p] = true;
        if (!IsCapturing)
            UpdateActions();
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(InputKey key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    public void BeginCapture()
    {
        IsCapturing = true;
        for (var a = 0; a < ActionCount; a++)
            SetAction(a, false);
    }

    /// <summary>Ends the wait; keys still held from it press nothing until they are let go and pressed again.</summary>
    public void EndCapture()
    {
        IsCapturing = false;
        for (var a = 0; a < ActionCount; a++)
            actionDown[a] = ActionHeld((InputAction)a);
    }

    internal void Add(ScreenKeys screen) => screens.Add(screen);

    internal void Remove(ScreenKeys screen) => screens.Remove(screen);

    void IRuntimeSystem.EndOfFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(padPressed);
    }

    void IRuntimeSystem.SceneUnloaded()
    {
        keyButtons.RemoveAll(b => b.Button.IsDestroyed);
        actionButtons.RemoveAll(b => b.Button.IsDestroyed);
    }

    private void UpdateActions()
    {
        for (var a = 0; a < ActionCount; a++)
            SetAction(a, ActionHeld((InputAction)a));
    }

    private bool ActionHeld(InputAction action)
    {
        for (var k = 0; k < KeyCount; k++)
            if (down[k] && Bindings.Stands(action, (InputKey)k))
                return true;
        for (var p = 0; p < PadCount; p++)
            if (padDown[p] && Bindings.Stands(action, (PadButton)p))
                return true;
        return false;
    }

    private void SetAction(int a, bool isDown)
    {
        if (actionDown[a] == isDown)
            return;
        actionDown[a] = isDown;
        if (!isDown)
            ui.ReleaseDirect(ActionPointerBase + a);
        else if (ActionButton((InputAction)a) is { } button)
            ui.PressDirect(button, ActionPointerBase + a, UiSystem.CenterOf(button));
    }

    private Button? KeyButton(InputKey key)
    {
        for (var i = keyButtons.Count - 1; i >= 0; i--)
        {
            var (k, b) = keyButtons[i];
            if (k == key && CanPress(b))
                return b;
        }
        return null;
    }

    private Button? ActionButton(InputAction action)
    {
        if (action is InputAction.Back or InputAction.Confirm)
        {
            var canvases = ui.Canvases;
            for (var i = canvases.Count - 1; i >= 0; i--)
                if (TopScreenButton(canvases[i].GameObject, action) is { } onScreen)
                    return onScreen;
        }
        for (var i = actionButtons.Count - 1; i >= 0; i--)
        {
            var (a, b) = actionButtons[i];
            if (a == action && CanPress(b))
                return b;
        }
        return null;
    }

    // Front to back, as the screen is drawn: later siblings and children before their parents.
    private Button? TopScreenButton(GameObject go, InputAction action)
    {
        if (!go.ActiveInHierarchy)
            return null;
        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (TopScreenButton(children[i].GameObject, action) is { } found)
                return found;
        return go.GetComponent<ScreenKeys>() is { IsActiveAndEnabled: true } screen && screen.ButtonFor(action) is { } b && CanPress(b) ? b : null;
    }

    private bool HasTarget(InputAction action)
    {
        foreach (var (a, b) in actionButtons)
            if (a == action && !b.IsDestroyed)
                return true;
        foreach (var screen in screens)
            if (screen.ButtonFor(action) != null)
                return true;
        return false;
    }

    // Shown, interactable and the first thing a tap at its centre would reach.
    private bool CanPress(Button b) =>
        !b.IsDestroyed && b.Interactable && b.IsActiveAndEnabled && (b.Image == null || b.Image.IsActiveAndEnabled)
        && b.GetComponent<RectTransform>() != null && ui.HandlerAt(UiSystem.CenterOf(b)) == (IPointerHandler)b;
}
