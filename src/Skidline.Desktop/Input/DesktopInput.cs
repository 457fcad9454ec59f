using System.Numerics;

using Raylib_cs;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.Input;

/// <summary>
/// Feeds the window's input into the engine once per frame: the mouse and touches become
/// pointers on the canvases, keys and gamepad buttons become the game's keys (which press
/// bound on-screen buttons). F11 and F12 are the program's own: full screen, and a screenshot.
/// </summary>
public sealed class DesktopInput
{
    private const int TouchPointerBase = 10;
    private const int MaxTouches = 10;

    private static readonly (KeyboardKey Key, InputKey As)[] KeyMap =
    {
        (KeyboardKey.Up, InputKey.Up), (KeyboardKey.Down, InputKey.Down), (KeyboardKey.Left, InputKey.Left),
        (KeyboardKey.Right, InputKey.Right), (KeyboardKey.W, InputKey.W), (KeyboardKey.A, InputKey.A),
        (KeyboardKey.S, InputKey.S), (KeyboardKey.D, InputKey.D), (KeyboardKey.Space, InputKey.Space),
        (KeyboardKey.LeftShift, InputKey.LeftShift), (KeyboardKey.RightShift, InputKey.RightShift),
        (KeyboardKey.Escape, InputKey.Escape), (KeyboardKey.Enter, InputKey.Enter), (KeyboardKey.C, InputKey.C),
        (KeyboardKey.P, InputKey.P), (KeyboardKey.M, InputKey.M), (KeyboardKey.R, InputKey.R), (KeyboardKey.F11, InputKey.F11),
    };

    private readonly bool[] padKeys = new bool[Enum.GetValues<InputKey>().Length];
    private readonly int[] touchIds = new int[MaxTouches];
    private readonly Vector2[] touchPositions = new Vector2[MaxTouches];
    private int touchCount;
    private Vector2 lastMouse;

    /// <summary>True in the frame F11 went down.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>True in the frame F12 went down.</summary>
    public bool ScreenshotRequested { get; private set; }

    public void Poll(Runtime runtime)
    {
        var height = GetScreenHeight();
        RenderWorld.Of(runtime).Screen.Resize(GetScreenWidth(), height);
        var keys = KeyInput.Of(runtime);
        ReadGamepad();
        foreach (var (key, to) in KeyMap)
            keys.SetKey(to, IsKeyDown(key) || padKeys[(int)to]);
        FullscreenToggled = IsKeyPressed(KeyboardKey.F11);
        ScreenshotRequested = IsKeyPressed(KeyboardKey.F12);

        var ui = UiSystem.Of(runtime);
        if (GetTouchPointCount() > 0 || touchCount > 0)
            PollTouches(ui, height);
        else
            PollMouse(ui, height);
    }

    private static Vector2 ToEngine(Vector2 p, int height) => new(p.X, height - p.Y);

    private void PollMouse(UiSystem ui, int height)
    {
        var p = ToEngine(GetMousePosition(), height);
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

    // Touches keep their ids from frame to frame: new ids press, moved ones drag, missing ones lift.
    private void PollTouches(UiSystem ui, int height)
    {
        var count = Math.Min(GetTouchPointCount(), MaxTouches);
        for (var i = touchCount - 1; i >= 0; i--)
        {
            var still = false;
            for (var j = 0; j < count; j++)
                still |= GetTouchPointId(j) == touchIds[i];
            if (still)
                continue;
            ui.PointerUp(TouchPointerBase + touchIds[i], touchPositions[i]);
            touchCount--;
            touchIds[i] = touchIds[touchCount];
            touchPositions[i] = touchPositions[touchCount];
        }
        for (var j = 0; j < count; j++)
        {
            var id = GetTouchPointId(j);
            var p = ToEngine(GetTouchPosition(j), height);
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

    // A pad drives the same keys: stick or d-pad steers, triggers are gas and brake, A boosts, B is back, Y changes camera.
    private void ReadGamepad()
    {
        Array.Clear(padKeys);
        if (!IsGamepadAvailable(0))
            return;
        var x = GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        padKeys[(int)InputKey.Left] = x < -0.4f || IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft);
        padKeys[(int)InputKey.Right] = x > 0.4f || IsGamepadButtonDown(0, GamepadButton.LeftFaceRight);
        padKeys[(int)InputKey.Up] = GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0f || IsGamepadButtonDown(0, GamepadButton.LeftFaceUp);
        padKeys[(int)InputKey.Down] = GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > 0f || IsGamepadButtonDown(0, GamepadButton.LeftFaceDown);
        padKeys[(int)InputKey.Space] = IsGamepadButtonDown(0, GamepadButton.RightFaceDown);
        padKeys[(int)InputKey.Escape] = IsGamepadButtonDown(0, GamepadButton.RightFaceRight) || IsGamepadButtonDown(0, GamepadButton.MiddleRight);
        padKeys[(int)InputKey.C] = IsGamepadButtonDown(0, GamepadButton.RightFaceUp);
        padKeys[(int)InputKey.Enter] = IsGamepadButtonDown(0, GamepadButton.RightFaceLeft);
    }
}
