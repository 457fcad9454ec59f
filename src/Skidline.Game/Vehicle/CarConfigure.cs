using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Vehicle;

/// <summary>
/// Turns the selected car's upgrade levels into vehicle settings through a panel of sliders, and
/// gives AI race cars their fixed settings. The player's car is set by moving the sliders to its
/// upgrade values and applying them, so the panel and the upgrades share one set of handlers.
/// </summary>
public sealed class CarConfigure : Component
{
    public static CarConfigure? Instance;
    public VehicleController? MyCar;
    public Text MaxEngineText = null!, MaxBrakeText = null!, MinRpmText = null!, MaxRpmText = null!;
    public Text DriftText = null!, AccelerationText = null!, MaxSpeedText = null!, WheelModeText = null!;
    public Slider MaxEngineSlider = null!, MaxBrakeSlider = null!, MinRpmSlider = null!, MaxRpmSlider = null!;
    public Slider DriftSlider = null!, AccelerationSlider = null!, MaxSpeedSlider = null!, WheelModeSlider = null!;

    private const float AntiRoll = 50000f;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Configures the player's car from the selected car's current upgrades.</summary>
    public void SetCar(VehicleController car)
    {
        var context = GameContext.Of(Runtime);
        var selected = context.Config.SelectedCar;
        var progress = context.CarProgress[context.Config.SelectedCarIndex];
        MyCar = car;
        car.WheelTypeChoice = WheelType.BIASED;
        car.BiasedWheelTorque = selected.GetCurrentWheel(progress);
        DriftSlider.SetValueWithoutNotify(selected.GetCurrentDrift(progress));
        AccelerationSlider.SetValueWithoutNotify(selected.GetCurrentFriction(progress));
        MaxSpeedSlider.SetValueWithoutNotify(selected.GetCurrentSpeed(progress));
        WheelModeSlider.SetValueWithoutNotify(selected.GetCurrentWheel(progress));
        SetAntiRoll(car);
        OnValueChangeDrift(DriftSlider.Value);
        OnValueChangeMaxSpeed(MaxSpeedSlider.Value);
        OnValueChangeForward(AccelerationSlider.Value);
        OnValueChangeWheelMode(WheelModeSlider.Value);
    }

    /// <summary>
    /// Puts the engine, brake and rpm sliders (which only act when moved) at the car's present
    /// values, so the opened panel shows the car as it is.
    /// </summary>
    public void ShowCurrentValues()
    {
        if (MyCar == null)
            return;
        ShowWhole(MaxEngineSlider, MaxEngineText, MyCar.EngineTorque);
        ShowWhole(MaxBrakeSlider, MaxBrakeText, MyCar.BrakeTorque);
        ShowWhole(MinRpmSlider, MinRpmText, MyCar.MinEngineRPM);
        ShowWhole(MaxRpmSlider, MaxRpmText, MyCar.MaxEngineRPM);
    }

    /// <summary>The same settings for every AI race car, whatever the player's upgrades.</summary>
    public static void SetAICar(VehicleController car)
    {
        car.BiasedWheelTorque = 70f;
        car.WheelTypeChoice = WheelType.BIASED;
        SetAntiRoll(car);
        SetDrift(car, 1.5f);
        SetForward(car, 1.5f);
        car.MaxSpeed = 660f;
    }

    public void OnValueChangeDrift(float value) => SetTwoDecimals(value, DriftText, SetDrift);

    public void OnValueChangeForward(float value) => SetTwoDecimals(value, AccelerationText, SetForward);

    public void OnValueChangeMaxSpeed(float value)
    {
        if (MyCar == null)
            return;
        MyCar.MaxSpeed = value;
        MaxSpeedText.Value = TuningValues.Label(value);
    }

    public void OnValueChangeWheelMode(float value)
    {
        if (MyCar != null)
            MyCar.BiasedWheelTorque = TuningValues.Whole(value);
        WheelModeText.Value = TuningValues.Label(value);
    }

    public void OnValueChangeMaxEngine(float value) => SetWhole(value, MaxEngineText, (car, v) => car.EngineTorque = v);
    public void OnValueChangeMaxBrake(float value) => SetWhole(value, MaxBrakeText, (car, v) => car.BrakeTorque = v);
    public void OnValueChangeMinRpm(float value) => SetWhole(value, MinRpmText, (car, v) => car.MinEngineRPM = v);
    public void OnValueChangeMaxRpm(float value) => SetWhole(value, MaxRpmText, (car, v) => car.MaxEngineRPM = v);

    /// <summary>Sideways grip band of all four wheels: their authored values plus <paramref name="x"/>.</summary>
    public static void SetDrift(VehicleController car, float x)
    {
        foreach (var wheel in car.AllWheelColliders)
            wheel.ChangeDriftStrength(x);
    }

    /// <summary>Forward grip bounds of all four wheels: their authored values plus <paramref name="x"/>.</summary>
    public static void SetForward(VehicleController car, float x)
    {
        foreach (var wheel in car.AllWheelColliders)
            wheel.ChangeForwardStrength(x);
    }

    private void SetTwoDecimals(float value, Text label, Action<VehicleController, float> apply)
    {
        if (MyCar == null)
            return;
        var x = TuningValues.TwoDecimals(value);
        apply(MyCar, x);
        label.Value = TuningValues.Label(x);
    }

    private void SetWhole(float value, Text label, Action<VehicleController, float> apply)
    {
        var whole = TuningValues.Whole(value);
        if (MyCar != null)
            apply(MyCar, whole);
        label.Value = whole.ToString();
    }

    private static void ShowWhole(Slider slider, Text label, float value)
    {
        slider.SetValueWithoutNotify(value);
        label.Value = TuningValues.Whole(value).ToString();
    }

    private static void SetAntiRoll(VehicleController car)
    {
        car.AntiRollFrontHorizontal = AntiRoll;
        car.AntiRollRearHorizontal = AntiRoll;
        car.AntiRollVertical = AntiRoll;
    }
}
