using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Race.Hud;

// The touch controls: which layout is shown and what each button writes into the car's inputs.
public sealed partial class Racing_UIManager
{
    /// <summary>Press (true) or release (false) of the gas.</summary>
    public void OnClick_Gas(bool _isActive)
    {
        isgasing = _isActive;
        if (myCar != null)
            myCar.gasInput = _isActive ? 1f : 0f;
        Tint(btn_Gas, _isActive);
    }

    public void OnClick_Brake(bool _isActive)
    {
        isbraking = _isActive;
        if (myCar != null)
            myCar.brakeInput = _isActive ? 1f : 0f;
        Tint(btn_Brake, _isActive);
        racing_Controller?.Show_BreaksLight(_isActive);
    }

    public void OnClick_Left(bool _isActive)
    {
        if (isAutomode)
            AutoSteer(_isActive, ref isLeftTurn, isrightTurn, -1, btn_Left);
        else
            ManualSteer(_isActive, ref isLeftTurn, -1, btn_Left);
    }

    public void OnClick_Right(bool _isActive)
    {
        if (isAutomode)
            AutoSteer(_isActive, ref isrightTurn, isLeftTurn, 1, btn_Right);
        else
            ManualSteer(_isActive, ref isrightTurn, 1, btn_Right);
    }

    /// <summary>Boost: a press needs half a second of reserve; a release hands the gas back to the pedals.</summary>
    public void OnClick_Boost(bool _isActive)
    {
        if (myCar == null)
            return;
        if (_isActive)
        {
            if (myCar.booster < 0.5f)
                return;
            myCar.gasInput = 1f;
            myCar.boostInput = 2.5f;
            isBoosting = true;
            return;
        }
        // Letting go of boost must not let go of the gas that the game (automatic layout, time
        // trial start) or a held gas button still asks for.
        myCar.gasInput = isgasing ? 1f : 0f;
        myCar.boostInput = 1f;
        isBoosting = false;
    }

    private void ManualSteer(bool pressed, ref bool held, int direction, Image button)
    {
        held = pressed;
        if (myCar != null)
            myCar.steerInput = pressed ? direction : 0f;
        rotateDirection = pressed ? -direction : 0;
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
                rotateDirection = 0;
                OnClick_Brake(true);
                OnClick_Gas(false);
            }
            else
            {
                SetSteer(direction);
                Tint(button, true);
                rotateDirection = -direction;
            }
            held = true;
            return;
        }
        SetSteer(0f);
        Tint(button, false);
        held = false;
        rotateDirection = 0;
        // The other button is still held: it steers again (called directly, a method group would allocate).
        if (otherHeld && direction < 0)
            OnClick_Right(true);
        else if (otherHeld)
            OnClick_Left(true);
        OnClick_Brake(false);
        OnClick_Gas(true);
    }

    private void SetSteer(float value)
    {
        if (myCar != null)
            myCar.steerInput = value;
    }

    private void Tint(Image button, bool pressed) => button.Color = pressed ? selectedColor : normalColor;

    private void Set_ControlLayout(ControlType layout)
    {
        btn_Gas = img_ManualLeft_Gas;
        btn_Brake = img_ManualLeft_Brake;
        go_Automode.SetActive(layout == ControlType.Auto);
        go_Manual_Left.SetActive(layout == ControlType.Manual_Left);
        go_Manual_Right.SetActive(layout == ControlType.Manual_Right);
        switch (layout)
        {
            case ControlType.Auto:
                (btn_Left, btn_Right, btn_boost) = (img_AutoMode_Left, img_AutoMode_Right, img_AutoMode_Boost);
                isAutomode = true;
                break;
            case ControlType.Manual_Left:
                (btn_Left, btn_Right, btn_boost) = (img_ManualLeft_Left, img_ManualLeft_Right, img_ManualLeft_Boost);
                break;
            default:
                (btn_Gas, btn_Brake) = (img_ManualRight_Gas, img_ManualRight_Brake);
                (btn_Left, btn_Right, btn_boost) = (img_ManualRight_Left, img_ManualRight_Right, img_ManualRight_Boost);
                break;
        }
    }
}
