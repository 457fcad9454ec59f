
namespace Skidline.Engine.UI;

/// <summary>
/// Keyboard state for the frame, and bindings that make a key press an on-screen button, so
/// keys and touches run the same handlers. When several buttons are bound to a key, the one
/// bound last that is visible and interactable takes it.
/// </summary>
public sealed class KeyInput : IRuntimeSystem
{
    private const int KeyPointerBase = 1000;
    private static readonly int KeyCount = Enum.GetValues<InputKey>().Length;
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly List<(InputKey Key, Button Button)> bindings = new();
    private readonly UiSystem ui;

    private KeyInput(UiSystem ui)
    {
        this.ui = ui;
    }

    public static KeyInput Of(Runtime runtime) => runtime.GetOrAddSystem(static rt => new KeyInput(UiSystem.Of(rt)));

    public bool IsDown(InputKey key) => down[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool WasPressed(InputKey key) => pressed[(int)key];

    public bool WasReleased(InputKey key) => released[(int)key];

    public void Bind(InputKey key, Button button) => bindings.Add((key, button));

    /// <summary>The usual driving keys: arrows or WASD steer, gas and brake; Space or either Shift boosts.</summary>
    public void BindDriving(Button gas, Button brake, Button left, Button right, Button boost)
    {
        Bind(InputKey.Up, gas);
        Bind(InputKey.W, gas);
        Bind(InputKey.Down, brake);
        Bind(InputKey.S, brake);
        Bind(InputKey.Left, left);
        Bind(InputKey.A, left);
        Bind(InputKey.Right, right);
        Bind(InputKey.D, right);
        Bind(InputKey.Space, boost);
        Bind(InputKey.LeftShift, boost);
        Bind(InputKey.RightShift, boost);
    }

    /// <summary>True when a press of the key would reach a button now; false when none takes it or none is bound.</summary>
    public bool WouldPressButton(InputKey key) => BoundButton(key) != null;

    /// <summary>True when some live button is bound to the key, shown or not.</summary>
    public bool IsBound(InputKey key)
    {
        foreach (var (k, b) in bindings)
            if (k == key && !b.IsDestroyed)
                return true;
        return false;
    }

    public void Unbind(Button button) => bindings.RemoveAll(b => b.Button == button);

    /// <summary>Reports a key going down or up; a bound button is pressed or released at once.</summary>
    public void SetKey(InputKey key, bool isDown)
    {
        var k = (int)key;
        if (down[k] == isDown)
            return;
        down[k] = isDown;
        if (isDown)
        {
            pressed[k] = true;
            var button = BoundButton(key);
            if (button != null)
                ui.PressDirect(button, KeyPointerBase + k, UiSystem.CenterOf(button));
        }
        else
        {
            released[k] = true;
            ui.ReleaseDirect(KeyPointerBase + k);
        }
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(InputKey key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    void IRuntimeSystem.EndOfFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    void IRuntimeSystem.SceneUnloaded() => bindings.RemoveAll(b => b.Button.IsDestroyed);

    private Button? BoundButton(InputKey key)
    {
        for (var i = bindings.Count - 1; i >= 0; i--)
        {
            var (k, b) = bindings[i];
            if (k == key && !b.IsDestroyed && b.Interactable && b.IsActiveAndEnabled && IsShown(b))
                return b;
        }
        return null;
    }

    // A button counts as shown when its image (if any) is enabled and it sits on an active canvas.
    private bool IsShown(Button b)
    {
        if (b.Image is { } img && !img.IsActiveAndEnabled)
            return false;
        var canvas = b.GetComponentInParent<Canvas>();
        return canvas != null && canvas.IsActiveAndEnabled && ui.Canvases.Contains(canvas);
    }

}
