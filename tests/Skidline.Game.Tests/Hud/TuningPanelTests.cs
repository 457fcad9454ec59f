using System.Numerics;
using Skidline.Engine.UI;
using Skidline.Game.Data;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Hud;

public class TuningPanelTests
{
    private static HudFixture WithUpgrades(float drift, float friction, int speed, float wheel) => new(beforeLoad: rt =>
        GameContext.Of(rt).Config.selectedCar = new So_CarData
        {
            isUnlocked = true,
            speed_Upgrade = { speed },
            drift_Upgrade = { drift },
            friction_Upgrade = { friction },
            wheel_Upgrade = { wheel },
        });

    private static float MaxSpeed(HudFixture f) => GameContext.Of(f.Runtime).Content.TuningPanel.maxSpeed.max;

    [Fact]
    public void TheCarIsSetFromItsUpgradesTruncatedAndClampedByTheSliders()
    {
        using var f = WithUpgrades(drift: 1.239f, friction: -0.456f, speed: 999, wheel: 60.7f);
        var config = f.Hud.carConfigure;
        var wheel = f.Car.FrontLeftWheelCollider;
        Assert.Equal(wheel.startMin + 1.23f, wheel.min_slip, 5);
        Assert.Equal(wheel.startmax + 1.23f, wheel.max_slip, 5);
        Assert.Equal(wheel.forward_startMin - 0.45f, wheel.minForwardStiffness, 5);
        Assert.Equal(0.1f - 0.45f, wheel.forward_frontwheel_Min, 5);
        Assert.Equal(MaxSpeed(f), f.Car.maxspeed);
        Assert.Equal(60f, f.Car.biasedWheelTorque);
        Assert.Equal(WheelType.BIASED, f.Car._wheelTypeChoise);
        Assert.Equal(50000f, f.Car.antiRollVertical);
        Assert.Equal(("1.23", "-0.45", "340", "60.7"),
            (config.txt_Drift.Value, config.txt_Accellaration.Value, config.txt_MaxSpeed.Value, config.txt_WheelMode.Value));
    }

    [Fact]
    public void PanelSlidersActOnlyWhenMovedAndTruncateToWholeNumbers()
    {
        using var f = WithUpgrades(0.1f, 0.1f, 200, 50);
        var config = f.Hud.carConfigure;
        var torque = f.Car.engineTorque;
        Assert.Equal("", config.txt_maxEngine.Value);

        f.Hud.Onclick_Puase(true);
        f.Tap(f.Host.Get("RaceHud/PauseScreen/Menu/Tuning").GetComponent<Button>()!);
        Assert.True(f.Hud.panel_ConfigCAr.ActiveInHierarchy);
        Assert.False(f.Hud.panel_PausePop.ActiveSelf);
        Assert.Equal(torque, f.Car.engineTorque);
        Assert.Equal(((int)torque).ToString(), config.txt_maxEngine.Value);

        config.slider_maxEngine.Value = 1234.9f;
        Assert.Equal((1234f, "1234"), (f.Car.engineTorque, config.txt_maxEngine.Value));

        // A press at the right end of the speed slider's track sets its maximum.
        var track = config.slider_MaxSpeed.GetComponent<RectTransform>()!;
        var end = track.ScreenCenter + new Vector2(track.Size.X * track.ScreenScale / 2f - 1f, 0);
        f.Ui.PointerDown(1, end);
        f.Ui.PointerUp(1, end);
        Assert.InRange(f.Car.maxspeed, MaxSpeed(f) - 1f, MaxSpeed(f));

        f.Tap(f.Host.Get("RaceHud/PauseScreen/Tuning/Back").GetComponent<Button>()!);
        Assert.True(f.Hud.panel_PausePop.ActiveInHierarchy);
    }

    [Fact]
    public void EveryAiCarGetsTheSameSettingsWhateverThePlayersUpgrades()
    {
        using var f = WithUpgrades(0.3f, 0.3f, 250, 80);
        var soft = VehicleAssembly.Build(f.Runtime, new VehicleTuning { MinSlip = 0.4f, MaxSpeed = 120, BiasedWheelTorque = 10 }, "AiA");
        var stiff = VehicleAssembly.Build(f.Runtime, new VehicleTuning(), "AiB");
        foreach (var ai in new[] { soft, stiff })
        {
            f.Hud.Set_Ai_Car_Property(ai);
            Assert.Equal((660f, 70f, WheelType.BIASED, 50000f), (ai.maxspeed, ai.biasedWheelTorque, ai._wheelTypeChoise, ai.antiRollFrontHorizontal));
            foreach (var wheel in ai.allWheelColliders)
            {
                Assert.Equal(wheel.startMin + 1.5f, wheel.min_slip, 5);
                Assert.Equal(wheel.forward_startMax + 1.5f, wheel.maxForwardStiffness, 5);
            }
        }
    }
}
