using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Race.Hud;

// The touch controls: which layout is shown and what each button writes into the car's inputs.
public sealed partial class Racing_UIManager
{
    /// <summary>Press (true) or release (false) of the gas.</summary>
    public void OnClickGas(bool _isActive)
    {
        IsGassing = _isActive;
        if (MyCar != null)
            MyCar.GasInput = _isActive ? 1f : 0f;
        Tint(GasButton, _isActive);
    }

    public void OnClickBrake(bool _isActive)
    {
        IsBraking = _isActive;
        if (MyCar != null)
            MyCar.BrakeInput = _isActive ? 1f : 0f;
        Tint(BrakeButton, _isActive);
        RacingController?.ShowBrakeLight(_isActive);
    }

    public void OnClickLeft(bool _isActive)
    {
        if (IsAutoMode)
            AutoSteer(_isActive, ref IsLeftTurn, IsRightTurn, -1, LeftButton);
        else
            ManualSteer(_isActive, ref IsLeftTurn, -1, LeftButton);
    }

    public void OnClickRight(bool _isActive)
    {
        if (IsAutoMode)
            AutoSteer(_isActive, ref IsRightTurn, IsLeftTurn, 1, RightButton);
        else
            ManualSteer(_isActive, ref IsRightTurn, 1, RightButton);
    }

    /// <summary>Boost: a press needs half a second of reserve; a release hands the gas back to the pedals.</summary>
    public void OnClickBoost(bool _isActive)
    {
        if (MyCar == null)
            return;
        if (_isActive)
        {
            if (MyCar.Booster < 0.5f)
                return;
            MyCar.GasInput = 1f;
            MyCar.BoostInput = 2.5f;
            IsBoosting = true;
            return;
        }
        // Letting go of boost must not let go of the gas that the game (automatic layout, time
        // trial start) or a held gas button still asks for.
        MyCar.GasInput = IsGassing ? 1f : 0f;
        MyCar.BoostInput = 1f;
        IsBoosting = false;
    }

    private void ManualSteer(bool pressed, ref bool held, int direction, Image button)
    {
        held = pressed;
        if (MyCar != null)
            MyCar.SteerInput = pressed ? direction : 0f;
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
        if (MyCar != null)
            MyCar.SteerInput = value;
    }

    private void Tint(Image button, bool pressed) => button.Color = pressed ? SelectedColor : NormalColor;

    private void SetControlLayout(ControlType layout)
    {
        GasButton = ManualLeftGasImage;
        BrakeButton = ManualLeftBrakeImage;
        AutoMode.SetActive(layout == ControlType.Auto);
        ManualLeft.SetActive(layout == ControlType.ManualLeft);
        ManualRight.SetActive(layout == ControlType.ManualRight);
        switch (layout)
        {
            case ControlType.Auto:
                (LeftButton, RightButton, BoostButton) = (AutoModeLeftImage, AutoModeRightImage, AutoModeBoostImage);
                IsAutoMode = true;
                break;
            case ControlType.ManualLeft:
                (LeftButton, RightButton, BoostButton) = (ManualLeftLeftImage, ManualLeftRightImage, ManualLeftBoostImage);
                break;
            default:
                (GasButton, BrakeButton) = (ManualRightGasImage, ManualRightBrakeImage);
                (LeftButton, RightButton, BoostButton) = (ManualRightLeftImage, ManualRightRightImage, ManualRightBoostImage);
                break;
        }
    }
}
