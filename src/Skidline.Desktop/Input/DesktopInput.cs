/*
 * Turns raylib's polled state into calls on the engine's screen, key input and UI. Poll drives it
 * all once a frame, just before the host's tick: screen size first, then keys and pad, then either
 * touches or the mouse, not both. Touches are tracked in two parallel arrays whose first
 * touchCount slots are live. A left click too quick for raylib's per-frame state is recovered from
 * raw X events, read on a connection that lasts until Dispose.
 */
using System.Numerics;

using Raylib_cs;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.Input;

/// <summary>
/// Feeds the window's input into the engine once per frame: the mouse and touches become
/// pointers on the canvases, keys and gamepad buttons go to the key input, whose bindings press
/// on-screen buttons. F11 and F12 are the program's own: full screen, and a screenshot.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    /// <summary>
    /// Added to raylib's touch id to make the pointer id, so touch 3 is pointer 13 in its press,
    /// its moves and its lift alike.
    /// </summary>
    private const int TouchPointerBase = 10;
    private const int MaxTouches = 10;
    /// <summary>
    /// How far the stick must lean, on an axis from -1 to 1, before it counts as a direction;
    /// exactly 0.4 does not.
    /// </summary>
    private const float StickThreshold = 0.4f;

    // Every key the game knows, in the order of its values, so the table is indexed by them.
    private static readonly (KeyboardKey Key, InputKey As)[] KeyMap =
    {
        (KeyboardKey.Up, InputKey.Up), (KeyboardKey.Down, InputKey.Down), (KeyboardKey.Left, InputKey.Left), (KeyboardKey.Right, InputKey.Right),
        (KeyboardKey.W, InputKey.W), (KeyboardKey.A, InputKey.A), (KeyboardKey.S, InputKey.S), (KeyboardKey.D, InputKey.D),
        (KeyboardKey.Space, InputKey.Space), (KeyboardKey.LeftShift, InputKey.LeftShift), (KeyboardKey.RightShift, InputKey.RightShift), (KeyboardKey.Escape, InputKey.Escape),
        (KeyboardKey.Enter, InputKey.Enter), (KeyboardKey.C, InputKey.C), (KeyboardKey.P, InputKey.P), (KeyboardKey.M, InputKey.M),
        (KeyboardKey.R, InputKey.R), (KeyboardKey.F11, InputKey.F11), (KeyboardKey.B, InputKey.B), (KeyboardKey.E, InputKey.E),
        (KeyboardKey.F, InputKey.F), (KeyboardKey.G, InputKey.G), (KeyboardKey.H, InputKey.H), (KeyboardKey.I, InputKey.I),
        (KeyboardKey.J, InputKey.J), (KeyboardKey.K, InputKey.K), (KeyboardKey.L, InputKey.L), (KeyboardKey.N, InputKey.N),
        (KeyboardKey.O, InputKey.O), (KeyboardKey.Q, InputKey.Q), (KeyboardKey.T, InputKey.T), (KeyboardKey.U, InputKey.U),
        (KeyboardKey.V, InputKey.V), (KeyboardKey.X, InputKey.X), (KeyboardKey.Y, InputKey.Y), (KeyboardKey.Z, InputKey.Z),
        (KeyboardKey.Zero, InputKey.Zero), (KeyboardKey.One, InputKey.One), (KeyboardKey.Two, InputKey.Two), (KeyboardKey.Three, InputKey.Three),
        (KeyboardKey.Four, InputKey.Four), (KeyboardKey.Five, InputKey.Five), (KeyboardKey.Six, InputKey.Six), (KeyboardKey.Seven, InputKey.Seven),
        (KeyboardKey.Eight, InputKey.Eight), (KeyboardKey.Nine, InputKey.Nine), (KeyboardKey.Tab, InputKey.Tab), (KeyboardKey.Backspace, InputKey.Backspace),
        (KeyboardKey.LeftControl, InputKey.LeftControl), (KeyboardKey.RightControl, InputKey.RightControl), (KeyboardKey.LeftAlt, InputKey.LeftAlt), (KeyboardKey.RightAlt, InputKey.RightAlt),
        (KeyboardKey.Insert, InputKey.Insert), (KeyboardKey.Delete, InputKey.Delete), (KeyboardKey.Home, InputKey.Home), (KeyboardKey.End, InputKey.End),
        (KeyboardKey.PageUp, InputKey.PageUp), (KeyboardKey.PageDown, InputKey.PageDown), (KeyboardKey.F1, InputKey.F1), (KeyboardKey.F2, InputKey.F2),
        (KeyboardKey.F3, InputKey.F3), (KeyboardKey.F4, InputKey.F4), (KeyboardKey.F5, InputKey.F5), (KeyboardKey.F6, InputKey.F6),
        (KeyboardKey.F7, InputKey.F7), (KeyboardKey.F8, InputKey.F8), (KeyboardKey.F9, InputKey.F9), (KeyboardKey.F10, InputKey.F10),
        (KeyboardKey.F12, InputKey.F12), (KeyboardKey.KpEnter, InputKey.KeypadEnter), (KeyboardKey.Comma, InputKey.Comma), (KeyboardKey.Period, InputKey.Period),
        (KeyboardKey.Slash, InputKey.Slash), (KeyboardKey.Semicolon, InputKey.Semicolon), (KeyboardKey.Minus, InputKey.Minus), (KeyboardKey.Equal, InputKey.Equal),
    };

    /// <summary>
    /// Both halves of each pair are read in the loop, so the order here is free. Triggers and the
    /// stick are axes, and ReadGamepad turns those into buttons itself.
    /// </summary>
    private static readonly (GamepadButton Button, PadButton As)[] PadMap =
    {
        (GamepadButton.RightFaceDown, PadButton.South), (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West), (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.MiddleLeft, PadButton.Select), (GamepadButton.MiddleRight, PadButton.Start),
    };

    /// <summary>
    /// Slots from touchCount on hold stale data and must not be read; slot i of both arrays belongs
    /// to the same touch.
    /// </summary>
    private readonly int[] touchIds = new int[MaxTouches];
    private readonly Vector2[] touchPositions = new Vector2[MaxTouches];
    private int touchCount;
    /// <summary>
    /// In engine coordinates, from the last frame that polled the mouse; a held button sends a move
    /// only when the position differs from it.
    /// </summary>
    private Vector2 lastMouse;
    private readonly QuickClicks quickClicks = new();
    /// <summary>
    /// Null off 64-bit Linux or when the X connection cannot be set up; no missed taps are looked
    /// for then.
    /// </summary>
    private readonly XRawButtons? rawButtons = XRawButtons.TryOpen();

    /// <summary>True in the frame F11 went down.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>True in the frame F12 went down.</summary>
    public bool ScreenshotRequested { get; private set; }

    public void Poll(Runtime runtime)
    {
        var height = GetScreenHeight();
        // Set before any pointer is sent, and from the same height that flips the positions below,
        // so a resize and a click in one frame agree.
        RenderWorld.Of(runtime).Screen.Resize(GetScreenWidth(), height);
        var keys = KeyInput.Of(runtime);
        foreach (var (key, to) in KeyMap)
            keys.SetKey(to, IsKeyDown(key));
        ReadGamepad(keys);
        // Kept in properties because the host reads the screenshot flag after EndDrawing, when
        // raylib has already moved on to the next frame's input.
        FullscreenToggled = IsKeyPressed(KeyboardKey.F11);
        ScreenshotRequested = IsKeyPressed(KeyboardKey.F12);

        var ui = UiSystem.Of(runtime);
        // Asked every frame, even when touches win below, so that old raw events do not pile up
        // and count as a tap later.
        var missedTap = TapMissedByTheWindow();
        // The second test keeps the touch path for one more frame after the last finger leaves, as
        // PollTouches still has to send its lift.
        if (GetTouchPointCount() > 0 || touchCount > 0)
            PollTouches(ui, height);
        else
            PollMouse(ui, height, missedTap);
    }

    /// <summary>
    /// Raylib measures y down from the top, the engine up from the bottom: in a window 720 high, y
    /// 20 becomes 700.
    /// </summary>
    private static Vector2 ToEngine(Vector2 p, int height) => new(p.X, height - p.Y);

    private void PollMouse(UiSystem ui, int height, bool missedTap)
    {
        var p = ToEngine(GetMousePosition(), height);
        if (missedTap)
        {
            // The whole click is replayed at the cursor's present position, since the raw events
            // are only counted and carry no place.
            ui.PointerDown(UiSystem.PrimaryPointer, p);
            ui.PointerUp(UiSystem.PrimaryPointer, p);
        }
        // Press is handled before release, so a frame in which raylib reports both still sends
        // them in the right order.
        if (IsMouseButtonPressed(MouseButton.Left))
            ui.PointerDown(UiSystem.PrimaryPointer, p);
        else if (IsMouseButtonDown(MouseButton.Left) && p != lastMouse)
            ui.PointerMove(UiSystem.PrimaryPointer, p);
        if (IsMouseButtonReleased(MouseButton.Left))
            ui.PointerUp(UiSystem.PrimaryPointer, p);
        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
            ui.Scroll(p, wheel);
        lastMouse = p;
    }

    // A press and release between two frames leave the window's button state untouched; the raw events still show them.
    private bool TapMissedByTheWindow()
    {
        if (rawButtons == null)
            return false;
        rawButtons.Drain(quickClicks);
        // Any trace of the button means PollMouse will handle the click itself; replaying it as
        // well would click twice.
        var saw = IsMouseButtonPressed(MouseButton.Left) || IsMouseButtonDown(MouseButton.Left) || IsMouseButtonReleased(MouseButton.Left);
        // TakeMissed stands first so that its counts restart even when the window is in the
        // background. The raw events cover the whole display, hence the checks that the window has
        // focus and holds the cursor.
        return quickClicks.TakeMissed(saw) && IsWindowFocused() && IsCursorOnScreen();
    }

    public void Dispose() => rawButtons?.Dispose();

    // Touches keep their ids from frame to frame: new ids press, moved ones drag, missing ones lift.
    private void PollTouches(UiSystem ui, int height)
    {
        var count = Math.Min(GetTouchPointCount(), MaxTouches);
        // Lifts go first, freeing slots for this frame's new touches. Walking down from the end
        // makes the removal below work: the slot moved into i has already been checked.
        for (var i = touchCount - 1; i >= 0; i--)
        {
            var still = false;
            for (var j = 0; j < count; j++)
                still |= GetTouchPointId(j) == touchIds[i];
            if (still)
                continue;
            // The finger is gone from raylib's list, so the lift is sent at its last known
            // position.
            ui.PointerUp(TouchPointerBase + touchIds[i], touchPositions[i]);
            touchCount--;
            // The last live slot fills the gap: with ids 3, 5, 7 and 5 lifted, slot 1 takes 7 and
            // touchCount becomes 2.
            touchIds[i] = touchIds[touchCount];
            touchPositions[i] = touchPositions[touchCount];
        }
        for (var j = 0; j < count; j++)
        {
            var id = GetTouchPointId(j);
            var p = ToEngine(GetTouchPosition(j), height);
            // Only the live slots are searched; a stale id further on would make a new touch look
            // known.
            var known = Array.IndexOf(touchIds, id, 0, touchCount);
            if (known < 0 && touchCount < MaxTouches)
            {
                touchIds[touchCount] = id;
                touchPositions[touchCount++] = p;
                ui.PointerDown(TouchPointerBase + id, p);
            }
            else if (known >= 0 && touchPositions[known] != p)
            {
                touchPositions[known] = p;
                ui.PointerMove(TouchPointerBase + id, p);
            }
        }
    }

    // The pad's buttons, its triggers and the left stick's four ways; the bindings say what each does.
    private static void ReadGamepad(KeyInput keys)
    {
        // Without a pad every button and axis below is still written, as released, so unplugging
        // one in mid-press leaves nothing held.
        var pad = IsGamepadAvailable(0);
        foreach (var (button, to) in PadMap)
            keys.SetPad(to, pad && IsGamepadButtonDown(0, button));
        var x = pad ? GetGamepadAxisMovement(0, GamepadAxis.LeftX) : 0f;
        var y = pad ? GetGamepadAxisMovement(0, GamepadAxis.LeftY) : 0f;
        // Each way is tested on its own, so a diagonal such as x -0.5, y -0.6 presses left and up
        // together. Raylib's stick y is negative upwards.
        keys.SetPad(PadButton.StickLeft, x < -StickThreshold);
        keys.SetPad(PadButton.StickRight, x > StickThreshold);
        keys.SetPad(PadButton.StickUp, y < -StickThreshold);
        keys.SetPad(PadButton.StickDown, y > StickThreshold);
        // A released trigger reads -1 on most pads.
        keys.SetPad(PadButton.LeftTrigger, pad && GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > 0f);
        keys.SetPad(PadButton.RightTrigger, pad && GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0f);
    }
}
