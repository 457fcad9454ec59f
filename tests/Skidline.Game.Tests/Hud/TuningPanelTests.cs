/*
 * Follows tuning values from car upgrades or slider moves to the car's physics and the panel's
 * labels. WithUpgrades writes upgrades into a copy of the content and selects the car that has
 * them, and the fixture then applies them through Hud.SetCarProperty. Values are clamped by the
 * sliders and truncated on the way. AI cars take a separate path, SetAiCarProperty, which must
 * ignore the player's upgrades.
 */
using System.Globalization;
using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Game.Data.Hud;
using Skidline.Game.Data;
using Skidline.Game.Tests.Content;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Hud;

public class TuningPanelTests
{
    // Not the first car, so the upgrades can only come from the selected one.
    private const int SelectedCar = 2;

    // The upgrades are the selected car's second levels, so the car is set from the player's progress on it.
    private static HudFixture WithUpgrades(float drift, float friction, int speed, float wheel)
    {
        // The fixture loads the content before this copy is disposed on return, so the edited
        // files are needed no longer.
        using var copy = new ContentCopy();
        var car = $"cars[{SelectedCar}].";
        // Invariant formatting keeps a decimal point in the JSON whatever the machine's culture.
        copy.Edit("cars.json", car + "speed_Upgrade[1]", speed.ToString(CultureInfo.InvariantCulture));
        copy.Edit("cars.json", car + "drift_Upgrade[1]", drift.ToString(CultureInfo.InvariantCulture));
        copy.Edit("cars.json", car + "friction_Upgrade[1]", friction.ToString(CultureInfo.InvariantCulture));
        copy.Edit("cars.json", car + "wheel_Upgrade[1]", wheel.ToString(CultureInfo.InvariantCulture));
        return new HudFixture(content: copy.Load(), beforeLoad: rt =>
        {
            var context = GameContext.Of(rt);
            // The car must be selected first, because the next line looks up progress by the
            // selected index.
            context.Config.SetSelectedCar(SelectedCar);
            var progress = context.CarProgress[context.Config.SelectedCarIndex];
            progress.IsUnlocked = true;
            (progress.SpeedLevel, progress.DriftLevel, progress.FrictionLevel, progress.WheelLevel) = (1, 1, 1, 1);
        });
    }

    /// <summary>
    /// Read from the content so that the tests follow the slider's limit if it is changed.
    /// </summary>
    private static float MaxSpeed(HudFixture f) => GameContext.Of(f.Runtime).Content.TuningPanel.MaxSpeed.Max;

    [Fact]
    public void TheCarIsSetFromItsUpgradesTruncatedAndClampedByTheSliders()
    {
        // Each value tests one rule: 1.239 and -0.456 lose their third decimal, 999 is over the
        // speed slider's maximum, and 60.7 has a fraction to drop.
        using var f = WithUpgrades(drift: 1.239f, friction: -0.456f, speed: 999, wheel: 60.7f);
        var config = f.At<CarConfigure>("RaceHud/PauseScreen/Tuning");
        var wheel = f.Car.FrontLeftWheelCollider;
        // The upgrade is an offset on the wheel's own starting value, not a replacement for it.
        Assert.Equal(wheel.StartMin + 1.23f, wheel.MinSlip, 5);
        Assert.Equal(wheel.StartMax + 1.23f, wheel.MaxSlip, 5);
        Assert.Equal(wheel.ForwardStartMin - 0.45f, wheel.MinForwardStiffness, 5);
        // The sum is -0.35: a negative result is kept and not raised to zero.
        Assert.Equal(0.1f - 0.45f, wheel.ForwardFrontWheelMin, 5);
        Assert.Equal(MaxSpeed(f), f.Car.MaxSpeed);
        // The car gets the whole number 60, while the label checked below keeps 60.7.
        Assert.Equal(60f, f.Car.BiasedWheelTorque);
        Assert.Equal(WheelType.BIASED, f.Car.WheelTypeChoice);
        Assert.Equal(50000f, f.Car.AntiRollVertical);
        Assert.Equal(("1.23", "-0.45", "340", "60.7"),
            (config.Sliders.Drift.Text.Value, config.Sliders.Acceleration.Text.Value, config.Sliders.MaxSpeed.Text.Value, config.Sliders.WheelMode.Text.Value));
    }

    [Fact]
    public void PanelSlidersActOnlyWhenMovedAndTruncateToWholeNumbers()
    {
        using var f = WithUpgrades(0.1f, 0.1f, 200, 50);
        var config = f.At<CarConfigure>("RaceHud/PauseScreen/Tuning");
        var torque = f.Car.EngineTorque;
        // The engine label stays empty until the panel is first opened.
        Assert.Equal("", config.Sliders.MaxEngine.Text.Value);

        f.Keys.Tap(InputKey.Escape);
        f.Tap("CAR TUNING");
        Assert.True(f.Host.Get("RaceHud/PauseScreen/Tuning").ActiveInHierarchy);
        Assert.False(f.Host.Get("RaceHud/PauseScreen/Menu").ActiveSelf);
        // Opening the panel fills in the engine slider from the car, which must not write a
        // truncated torque back.
        Assert.Equal(torque, f.Car.EngineTorque);
        Assert.Equal(((int)torque).ToString(), config.Sliders.MaxEngine.Text.Value);

        // Moving the slider does change the car, and both the car and the label get the whole
        // number.
        config.Sliders.MaxEngine.Slider.Value = 1234.9f;
        Assert.Equal((1234f, "1234"), (f.Car.EngineTorque, config.Sliders.MaxEngine.Text.Value));

        // A press at the right end of the speed slider's track sets its maximum.
        var track = config.Sliders.MaxSpeed.Slider.GetComponent<RectTransform>()!;
        // Half the track's width on screen from its centre, less one pixel to stay inside the
        // track.
        var end = track.ScreenCenter + new Vector2(track.Size.X * track.ScreenScale / 2f - 1f, 0);
        f.Ui.PointerDown(1, end);
        f.Ui.PointerUp(1, end);
        // The press lands a pixel short of the end, so up to 1 below the maximum is accepted.
        Assert.InRange(f.Car.MaxSpeed, MaxSpeed(f) - 1f, MaxSpeed(f));

        f.Tap("BACK");
        Assert.True(f.Host.Get("RaceHud/PauseScreen/Menu").ActiveInHierarchy);
        Assert.False(f.Host.Get("RaceHud/PauseScreen/Tuning").ActiveSelf);
    }

    [Fact]
    public void EveryAiCarGetsTheSameSettingsWhateverThePlayersUpgrades()
    {
        using var f = WithUpgrades(0.3f, 0.3f, 250, 80);
        // The two AI cars start from different tunings, so equal results can only come from
        // SetAiCarProperty.
        var soft = VehicleAssembly.Build(f.Runtime, new VehicleTuning { MinSlip = 0.4f, MaxSpeed = 120, BiasedWheelTorque = 10 }, "AiA");
        var stiff = VehicleAssembly.Build(f.Runtime, new VehicleTuning(), "AiB");
        foreach (var ai in new[] { soft, stiff })
        {
            f.Hud.SetAiCarProperty(ai);
            // 660 and 70 match neither the player's upgrades of 250 and 80 nor the soft car's 120
            // and 10.
            Assert.Equal((660f, 70f, WheelType.BIASED, 50000f), (ai.MaxSpeed, ai.BiasedWheelTorque, ai.WheelTypeChoice, ai.AntiRollFrontHorizontal));
            foreach (var wheel in ai.AllWheelColliders)
            {
                // The AI offset of 1.5 is added to each wheel's own start, so wheels may still
                // differ from one another.
                Assert.Equal(wheel.StartMin + 1.5f, wheel.MinSlip, 5);
                Assert.Equal(wheel.ForwardStartMax + 1.5f, wheel.MaxForwardStiffness, 5);
            }
        }
    }
}
