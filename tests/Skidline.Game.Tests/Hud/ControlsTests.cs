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
        Assert.True(f.Hud.go_Automode.ActiveSelf);
        Assert.False(f.Hud.go_Manual_Right.ActiveSelf);
        f.Hud.OnClick_Gas(true); // the countdown holds the gas in this layout

        f.Press(f.Hud.img_AutoMode_Left, finger: 1);
        Assert.Equal((-1f, 1f, 0f), (f.Car.steerInput, f.Car.gasInput, f.Car.brakeInput));
        Assert.Equal(1, f.Hud.rotateDirection);

        f.Press(f.Hud.img_AutoMode_Right, finger: 2);
        Assert.Equal((0f, 0f, 1f), (f.Car.steerInput, f.Car.gasInput, f.Car.brakeInput));
        Assert.Equal(0, f.Hud.rotateDirection);

        f.Release(f.Hud.img_AutoMode_Left, finger: 1);
        Assert.Equal((1f, 1f, 0f), (f.Car.steerInput, f.Car.gasInput, f.Car.brakeInput));
        Assert.Equal(-1, f.Hud.rotateDirection);
        Assert.Equal(f.Hud.selectedColor, f.Hud.img_AutoMode_Right.Color);
        Assert.Equal(f.Hud.normalColor, f.Hud.img_AutoMode_Left.Color);

        f.Release(f.Hud.img_AutoMode_Right, finger: 2);
        Assert.Equal((0f, 1f, 0f), (f.Car.steerInput, f.Car.gasInput, f.Car.brakeInput));
    }

    [Theory]
    [InlineData(ControlType.Manual_Left)]
    [InlineData(ControlType.Manual_Right)]
    public void ManualLayoutsDriveWithTheirOwnButtonsAndTheKeysPressTheShownOnes(ControlType layout)
    {
        using var f = new HudFixture(layout);
        var hud = f.Hud;
        var left = layout == ControlType.Manual_Left;
        Assert.Same(left ? hud.img_ManualLeft_Gas : hud.img_ManualRight_Gas, hud.btn_Gas);
        Assert.Same(left ? hud.img_ManualLeft_Left : hud.img_ManualRight_Left, hud.btn_Left);
        Assert.False(hud.isAutomode);

        f.Press(hud.btn_Gas);
        f.Keys.SetKey(InputKey.Left, true);
        Assert.Equal((1f, -1f), (f.Car.gasInput, f.Car.steerInput));
        Assert.Equal(hud.selectedColor, hud.btn_Left.Color);
        f.Keys.SetKey(InputKey.Left, false);
        f.Release(hud.btn_Gas);
        f.Keys.SetKey(InputKey.S, true);
        Assert.Equal((0f, 0f, 1f), (f.Car.gasInput, f.Car.steerInput, f.Car.brakeInput));
        f.Keys.SetKey(InputKey.S, false);
        Assert.Equal(0f, f.Car.brakeInput);
    }

    [Fact]
    public void BoostNeedsHalfASecondOfReserveAndReleasesItselfWhenEmpty()
    {
        using var f = new HudFixture(ControlType.Manual_Right, sound: true);
        f.Car.booster = 0.4f;
        f.Press(f.Hud.btn_boost);
        Assert.False(f.Hud.isBoosting);
        Assert.Equal(1f, f.Car.boostInput);
        f.Release(f.Hud.btn_boost);

        f.Car.booster = 0.5f;
        f.Press(f.Hud.btn_boost);
        Assert.True(f.Hud.isBoosting);
        Assert.Equal((1f, 2.5f), (f.Car.gasInput, f.Car.boostInput));
        f.Host.Step(2);
        Assert.True(f.Hud.boostEffect!.ActiveSelf);
        Assert.Equal(1, f.Heard.CountSounding("nitro"));
        f.Host.RunUntil(() => !f.Hud.isBoosting, 120, "the boost to run out");
        Assert.True(f.Car.booster <= 0f);
        Assert.Equal((0f, 1f), (f.Car.gasInput, f.Car.boostInput));
        f.Release(f.Hud.btn_boost);
        f.Host.Step(30);
        Assert.Equal(1, f.Heard.CountStarts("nitro_end"));
        Assert.Equal(0, f.Heard.CountSounding("nitro"));
        Assert.False(f.Hud.boostEffect.ActiveSelf);
    }

    [Theory]
    [InlineData(ControlType.Auto)]
    [InlineData(ControlType.Manual_Left)]
    public void ReleasingBoostKeepsTheGasThatIsStillHeld(ControlType layout)
    {
        using var f = new HudFixture(layout);
        if (layout == ControlType.Auto)
            f.Hud.OnClick_Gas(true);
        else
            f.Press(f.Hud.btn_Gas, finger: 1);
        f.Car.booster = 3f;
        f.Press(f.Hud.btn_boost, finger: 2);
        f.Host.Step(5);
        f.Release(f.Hud.btn_boost, finger: 2);
        Assert.Equal((1f, 1f), (f.Car.gasInput, f.Car.boostInput));
        Assert.False(f.Hud.isBoosting);
    }

    [Fact]
    public void ReleasingBoostWithoutGasHeldLetsTheGasGo()
    {
        using var f = new HudFixture(ControlType.Manual_Right);
        f.Car.booster = 3f;
        f.Press(f.Hud.btn_boost);
        f.Host.Step(5);
        f.Release(f.Hud.btn_boost);
        Assert.Equal((0f, 1f), (f.Car.gasInput, f.Car.boostInput));
    }
}
