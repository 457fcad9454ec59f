using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Hud;

public class ControlsTests
{
    [Fact]
    public void AutomaticLayoutBrakesWithBothArrowsAndSteersAgainWhenOneIsReleased()
    {
        using var f = new HudFixture(ControlType.Auto);
        Assert.True(f.Hud.AutoMode.ActiveSelf);
        Assert.False(f.Hud.ManualRight.ActiveSelf);
        f.Hud.OnClickGas(true); // the countdown holds the gas in this layout

        f.Press(f.Hud.AutoModeLeftImage, finger: 1);
        Assert.Equal((-1f, 1f, 0f), (f.Car.SteerInput, f.Car.GasInput, f.Car.BrakeInput));
        Assert.Equal(1, f.Hud.RotateDirection);

        f.Press(f.Hud.AutoModeRightImage, finger: 2);
        Assert.Equal((0f, 0f, 1f), (f.Car.SteerInput, f.Car.GasInput, f.Car.BrakeInput));
        Assert.Equal(0, f.Hud.RotateDirection);

        f.Release(f.Hud.AutoModeLeftImage, finger: 1);
        Assert.Equal((1f, 1f, 0f), (f.Car.SteerInput, f.Car.GasInput, f.Car.BrakeInput));
        Assert.Equal(-1, f.Hud.RotateDirection);
        Assert.Equal(f.Hud.SelectedColor, f.Hud.AutoModeRightImage.Color);
        Assert.Equal(f.Hud.NormalColor, f.Hud.AutoModeLeftImage.Color);

        f.Release(f.Hud.AutoModeRightImage, finger: 2);
        Assert.Equal((0f, 1f, 0f), (f.Car.SteerInput, f.Car.GasInput, f.Car.BrakeInput));
    }

    [Theory]
    [InlineData(ControlType.ManualLeft)]
    [InlineData(ControlType.ManualRight)]
    public void ManualLayoutsDriveWithTheirOwnButtonsAndTheKeysPressTheShownOnes(ControlType layout)
    {
        using var f = new HudFixture(layout);
        var hud = f.Hud;
        var left = layout == ControlType.ManualLeft;
        Assert.Same(left ? hud.ManualLeftGasImage : hud.ManualRightGasImage, hud.GasButton);
        Assert.Same(left ? hud.ManualLeftLeftImage : hud.ManualRightLeftImage, hud.LeftButton);
        Assert.False(hud.IsAutoMode);

        f.Press(hud.GasButton);
        f.Keys.SetKey(InputKey.Left, true);
        Assert.Equal((1f, -1f), (f.Car.GasInput, f.Car.SteerInput));
        Assert.Equal(hud.SelectedColor, hud.LeftButton.Color);
        f.Keys.SetKey(InputKey.Left, false);
        f.Release(hud.GasButton);
        f.Keys.SetKey(InputKey.S, true);
        Assert.Equal((0f, 0f, 1f), (f.Car.GasInput, f.Car.SteerInput, f.Car.BrakeInput));
        f.Keys.SetKey(InputKey.S, false);
        Assert.Equal(0f, f.Car.BrakeInput);
    }

    [Fact]
    public void BoostNeedsHalfASecondOfReserveAndReleasesItselfWhenEmpty()
    {
        using var f = new HudFixture(ControlType.ManualRight, sound: true);
        f.Car.Booster = 0.4f;
        f.Press(f.Hud.BoostButton);
        Assert.False(f.Hud.IsBoosting);
        Assert.Equal(1f, f.Car.BoostInput);
        f.Release(f.Hud.BoostButton);

        f.Car.Booster = 0.5f;
        f.Press(f.Hud.BoostButton);
        Assert.True(f.Hud.IsBoosting);
        Assert.Equal((1f, 2.5f), (f.Car.GasInput, f.Car.BoostInput));
        f.Host.Step(2);
        Assert.True(f.Hud.BoostEffect!.ActiveSelf);
        Assert.Equal(1, f.Heard.CountSounding("nitro"));
        f.Host.RunUntil(() => !f.Hud.IsBoosting, 120, "the boost to run out");
        Assert.True(f.Car.Booster <= 0f);
        Assert.Equal((0f, 1f), (f.Car.GasInput, f.Car.BoostInput));
        f.Release(f.Hud.BoostButton);
        f.Host.Step(30);
        Assert.Equal(1, f.Heard.CountStarts("nitro_end"));
        Assert.Equal(0, f.Heard.CountSounding("nitro"));
        Assert.False(f.Hud.BoostEffect.ActiveSelf);
    }

    [Theory]
    [InlineData(ControlType.Auto)]
    [InlineData(ControlType.ManualLeft)]
    public void ReleasingBoostKeepsTheGasThatIsStillHeld(ControlType layout)
    {
        using var f = new HudFixture(layout);
        if (layout == ControlType.Auto)
            f.Hud.OnClickGas(true);
        else
            f.Press(f.Hud.GasButton, finger: 1);
        f.Car.Booster = 3f;
        f.Press(f.Hud.BoostButton, finger: 2);
        f.Host.Step(5);
        f.Release(f.Hud.BoostButton, finger: 2);
        Assert.Equal((1f, 1f), (f.Car.GasInput, f.Car.BoostInput));
        Assert.False(f.Hud.IsBoosting);
    }

    [Fact]
    public void ReleasingBoostWithoutGasHeldLetsTheGasGo()
    {
        using var f = new HudFixture(ControlType.ManualRight);
        f.Car.Booster = 3f;
        f.Press(f.Hud.BoostButton);
        f.Host.Step(5);
        f.Release(f.Hud.BoostButton);
        Assert.Equal((0f, 1f), (f.Car.GasInput, f.Car.BoostInput));
    }
}
