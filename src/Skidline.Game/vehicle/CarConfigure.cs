using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Vehicle;

namespace Skidline.Game.Vehicle;

/// <summary>
/// Turns the selected car's upgrade levels into vehicle settings through a panel of sliders, and
/// gives AI race cars their fixed settings. The player's car is set by moving the sliders to its
/// upgrade values and applying them, so the panel and the upgrades share one set of handlers.
/// </summary>
public sealed class CarConfigure : Component
{
    public static CarConfigure? instance;
    public VehicleController? myCar;
    public Text txt_maxEngine = null!, txt_maxBrake = null!, txt_MinRpm = null!, txt_MaxRpm = null!;
    public Text txt_Drift = null!, txt_Accellaration = null!, txt_MaxSpeed = null!, txt_WheelMode = null!;
    public Slider slider_maxEngine = null!, slider_maxBrake = null!, slider_MinRpm = null!, slider_MaxRpm = null!;
    public Slider slider_Drift = null!, slider_Accelaration = null!, slider_MaxSpeed = null!, slider_wheelMode = null!;

    private const float AntiRoll = 50000f;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Configures the player's car from the selected car's current upgrades.</summary>
    public void set_Car(VehicleController car)
    {
        var selected = GameContext.Of(Runtime).Config.selectedCar;
        myCar = car;
        car._wheelTypeChoise = WheelType.BIASED;
        car.biasedWheelTorque = selected.Get_Current_Wheel();
        slider_Drift.SetValueWithoutNotify(selected.Get_Current_Drift());
        slider_Accelaration.SetValueWithoutNotify(selected.Get_Current_Friction());
        slider_MaxSpeed.SetValueWithoutNotify(selected.Get_Current_Speed());
        slider_wheelMode.SetValueWithoutNotify(selected.Get_Current_Wheel());
        SetAntiRoll(car);
        onvalue_Change_Drift(slider_Drift.Value);
        OnValueChange_MaxSpeed(slider_MaxSpeed.Value);
        onvalue_Change_Forwrd(slider_Accelaration.Value);
        OnValueChange_WheelMode(slider_wheelMode.Value);
    }

    /// <summary>
    /// Puts the engine, brake and rpm sliders (which only act when moved) at the car's present
    /// values, so the opened panel shows the car as it is.
    /// </summary>
    public void Show_CurrentValues()
    {
        if (myCar == null)
            return;
        ShowWhole(slider_maxEngine, txt_maxEngine, myCar.engineTorque);
        ShowWhole(slider_maxBrake, txt_maxBrake, myCar.brakeTorque);
        ShowWhole(slider_MinRpm, txt_MinRpm, myCar.minEngineRPM);
        ShowWhole(slider_MaxRpm, txt_MaxRpm, myCar.maxEngineRPM);
    }

    /// <summary>The same settings for every AI race car, whatever the player's upgrades.</summary>
    public static void set_AICar(VehicleController car)
    {
        car.biasedWheelTorque = 70f;
        car._wheelTypeChoise = WheelType.BIASED;
        SetAntiRoll(car);
        Set_Drift(car, 1.5f);
        Set_Forward(car, 1.5f);
        car.maxspeed = 660f;
    }

    public void onvalue_Change_Drift(float value) => SetTwoDecimals(value, txt_Drift, Set_Drift);

    public void onvalue_Change_Forwrd(float value) => SetTwoDecimals(value, txt_Accellaration, Set_Forward);

    public void OnValueChange_MaxSpeed(float value)
    {
        if (myCar == null)
            return;
        myCar.maxspeed = value;
        txt_MaxSpeed.Value = TuningValues.Label(value);
    }

    public void OnValueChange_WheelMode(float value)
    {
        if (myCar != null)
            myCar.biasedWheelTorque = TuningValues.Whole(value);
        txt_WheelMode.Value = TuningValues.Label(value);
    }

    public void OnValueChange_MaxEngine(float value) => SetWhole(value, txt_maxEngine, (car, v) => car.engineTorque = v);
    public void OnValueChange_MaxBrake(float value) => SetWhole(value, txt_maxBrake, (car, v) => car.brakeTorque = v);
    public void OnValueChange_MinRpm(float value) => SetWhole(value, txt_MinRpm, (car, v) => car.minEngineRPM = v);
    public void OnValueChange_MaxRpm(float value) => SetWhole(value, txt_MaxRpm, (car, v) => car.maxEngineRPM = v);

    /// <summary>Sideways grip band of all four wheels: their authored values plus <paramref name="x"/>.</summary>
    public static void Set_Drift(VehicleController car, float x)
    {
        foreach (var wheel in car.allWheelColliders)
            wheel.Change_Drift_Streght(x);
    }

    /// <summary>Forward grip bounds of all four wheels: their authored values plus <paramref name="x"/>.</summary>
    public static void Set_Forward(VehicleController car, float x)
    {
        foreach (var wheel in car.allWheelColliders)
            wheel.Change_Forward_Streght(x);
    }

    private void SetTwoDecimals(float value, Text label, Action<VehicleController, float> apply)
    {
        if (myCar == null)
            return;
        var x = TuningValues.TwoDecimals(value);
        apply(myCar, x);
        label.Value = TuningValues.Label(x);
    }

    private void SetWhole(float value, Text label, Action<VehicleController, float> apply)
    {
        var whole = TuningValues.Whole(value);
        if (myCar != null)
            apply(myCar, whole);
        label.Value = whole.ToString();
    }

    private static void ShowWhole(Slider slider, Text label, float value)
    {
        slider.SetValueWithoutNotify(value);
        label.Value = TuningValues.Whole(value).ToString();
    }

    private static void SetAntiRoll(VehicleController car)
    {
        car.antiRollFrontHorizontal = AntiRoll;
        car.antiRollRearHorizontal = AntiRoll;
        car.antiRollVertical = AntiRoll;
    }
}
