using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Race.Hud;

/// <summary>The touch controls: which layout is shown and what each button writes into the car's inputs.</summary>
public sealed class HudControls
{
    private readonly HudCar car;
    private readonly ControlLayout auto, manualLeft, manualRight, shown;
    private readonly bool isAutoMode;
    private bool isLeftTurn, isRightTurn;

    public HudControls(HudCar car, GameObject board, ControlType layout, ControlLayout auto, ControlLayout manualLeft, ControlLayout manualRight)
    {
        this.car = car;
        Board = board;
        (this.auto, this.manualLeft, this.manualRight) = (auto, manualLeft, manualRight);
        isAutoMode = layout == ControlType.Auto;
        shown = layout switch
        {
            ControlType.Auto => auto,
            ControlType.ManualLeft => manualLeft,
            _ => manualRight,
        };
    }

    /// <summary>The control board, hidden during the countdown and on the results.</summary>
    public GameObject Board { get; }

    /// <summary>The boost button of the layout shown; null on a board without boost.</summary>
    public Image? BoostButton => shown.Boost;

    /// <summary>Whether the player holds the gas (or the game holds it for them).</summary>
    public bool IsGassing { get; private set; }

    /// <summary>Which way the steering asks the airborne aid to roll the car: -1, 0 or 1.</summary>
    public int RotateDirection { get; private set; }

    public void ShowLayout()
    {
        auto.Group.SetActive(shown == auto);
        manualLeft.Group.SetActive(shown == manualLeft);
        manualRight.Group.SetActive(shown == manualRight);
    }

    /// <summary>Press (true) or release (false) of the gas.</summary>
    public void OnClickGas(bool pressed)
    {
        IsGassing = pressed;
        if (car.Vehicle != null)
            car.Vehicle.GasInput = pressed ? 1f : 0f;
        Tint(shown.Gas, pressed);
    }

    public void OnClickBrake(bool pressed)
    {
        if (car.Vehicle != null)
            car.Vehicle.BrakeInput = pressed ? 1f : 0f;
        Tint(shown.Brake, pressed);
        car.Tracker?.ShowBrakeLight(pressed);
    }

    public void OnClickLeft(bool pressed)
    {
        if (isAutoMode)
            AutoSteer(pressed, ref isLeftTurn, isRightTurn, -1, shown.Left);
        else
            ManualSteer(pressed, ref isLeftTurn, -1, shown.Left);
    }

    public void OnClickRight(bool pressed)
    {
        if (isAutoMode)
            AutoSteer(pressed, ref isRightTurn, isLeftTurn, 1, shown.Right);
        else
            ManualSteer(pressed, ref isRightTurn, 1, shown.Right);
    }

    private void ManualSteer(bool pressed, ref bool held, int direction, Image button)
    {
        held = pressed;
        SetSteer(pressed ? direction : 0f);
        RotateDirection = pressed ? -direction : 0;
        Tint(button, pressed);
    }

    // In the automatic layout both steering buttons together brake; letting one go steers to the other.
    private void AutoSteer(bool pressed, ref bool held, bool otherHeld, int direction, Image button)
    {
        if (pressed)
        {
            if (otherHeld)
            {
                SetSteer(0f);
                RotateDirection = 0;
                OnClickBrake(true);
                OnClickGas(false);
            }
            else
            {
                SetSteer(direction);
                Tint(button, true);
                RotateDirection = -direction;
            }
            held = true;
            return;
        }
        SetSteer(0f);
        Tint(button, false);
        held = false;
        RotateDirection = 0;
        // The other button is still held: it steers again (called directly, a method group would allocate).
        if (otherHeld && direction < 0)
            OnClickRight(true);
        else if (otherHeld)
            OnClickLeft(true);
        OnClickBrake(false);
        OnClickGas(true);
    }

    private void SetSteer(float value)
    {
        if (car.Vehicle != null)
            car.Vehicle.SteerInput = value;
    }

    private static void Tint(Image? button, bool pressed)
    {
        if (button != null)
            button.Color = pressed ? RaceHudStyle.Pressed : RaceHudStyle.Released;
    }
}
