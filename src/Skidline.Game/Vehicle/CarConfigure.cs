using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Vehicle;

/// <summary>Sets up cars: the player's from its upgrades through the tuning sliders, AI cars with fixed settings.</summary>
/// <remarks>
/// The player's car is set by moving the sliders to its upgrade values and applying them, so the
/// panel and the upgrades share one set of handlers.
/// </remarks>
public sealed class CarConfigure : Component
{
    private const float AntiRoll = 50000f;

    private VehicleController? myCar;

    public CarConfigure(TuningSliders sliders)
    {
        Sliders = sliders;
        sliders.Drift.Slider.OnValueChanged.AddListener(OnValueChangeDrift);
        sliders.Acceleration.Slider.OnValueChanged.AddListener(OnValueChangeForward);
        sliders.MaxSpeed.Slider.OnValueChanged.AddListener(OnValueChangeMaxSpeed);
        sliders.WheelMode.Slider.OnValueChanged.AddListener(OnValueChangeWheelMode);
        sliders.MaxEngine.Slider.OnValueChanged.AddListener(value => SetWhole(value, Sliders.MaxEngine.Text, (car, v) => car.EngineTorque = v));
        sliders.MaxBrake.Slider.OnValueChanged.AddListener(value => SetWhole(value, Sliders.MaxBrake.Text, (car, v) => car.BrakeTorque = v));
        sliders.MinRpm.Slider.OnValueChanged.AddListener(value => SetWhole(value, Sliders.MinRpm.Text, (car, v) => car.MinEngineRPM = v));
        sliders.MaxRpm.Slider.OnValueChanged.AddListener(value => SetWhole(value, Sliders.MaxRpm.Text, (car, v) => car.MaxEngineRPM = v));
    }

    public TuningSliders Sliders { get; }

    /// <summary>Configures the player's car from the selected car's current upgrades.</summary>
    public void SetCar(VehicleController car)
    {
        var context = GameContext.Of(Runtime);
        var selected = context.SelectedCar();
        var progress = context.CarProgress[context.Config.SelectedCarIndex];
        myCar = car;
        car.WheelTypeChoice = WheelType.BIASED;
        car.BiasedWheelTorque = selected.GetCurrentWheel(progress);
        Sliders.Drift.Slider.SetValueWithoutNotify(selected.GetCurrentDrift(progress));
        Sliders.Acceleration.Slider.SetValueWithoutNotify(selected.GetCurrentFriction(progress));
        Sliders.MaxSpeed.Slider.SetValueWithoutNotify(selected.GetCurrentSpeed(progress));
        Sliders.WheelMode.Slider.SetValueWithoutNotify(selected.GetCurrentWheel(progress));
        SetAntiRoll(car);
        OnValueChangeDrift(Sliders.Drift.Slider.Value);
        OnValueChangeMaxSpeed(Sliders.MaxSpeed.Slider.Value);
        OnValueChangeForward(Sliders.Acceleration.Slider.Value);
        OnValueChangeWheelMode(Sliders.WheelMode.Slider.Value);
    }

    /// <summary>
    /// Puts the engine, brake and rpm sliders (which only act when moved) at the car's present
    /// values, so the opened panel shows the car as it is.
    /// </summary>
    public void ShowCurrentValues()
    {
        if (myCar == null)
            return;
        ShowWhole(Sliders.MaxEngine.Slider, Sliders.MaxEngine.Text, myCar.EngineTorque);
        ShowWhole(Sliders.MaxBrake.Slider, Sliders.MaxBrake.Text, myCar.BrakeTorque);
        ShowWhole(Sliders.MinRpm.Slider, Sliders.MinRpm.Text, myCar.MinEngineRPM);
        ShowWhole(Sliders.MaxRpm.Slider, Sliders.MaxRpm.Text, myCar.MaxEngineRPM);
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

    private void OnValueChangeDrift(float value) => SetTwoDecimals(value, Sliders.Drift.Text, SetDrift);

    private void OnValueChangeForward(float value) => SetTwoDecimals(value, Sliders.Acceleration.Text, SetForward);

    private void OnValueChangeMaxSpeed(float value)
    {
        if (myCar == null)
            return;
        myCar.MaxSpeed = value;
        Sliders.MaxSpeed.Text.Value = TuningValues.Label(value);
    }

    private void OnValueChangeWheelMode(float value)
    {
        if (myCar != null)
            myCar.BiasedWheelTorque = TuningValues.Whole(value);
        Sliders.WheelMode.Text.Value = TuningValues.Label(value);
    }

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
        car.AntiRollFrontHorizontal = AntiRoll;
        car.AntiRollRearHorizontal = AntiRoll;
        car.AntiRollVertical = AntiRoll;
    }
}
