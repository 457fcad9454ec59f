/*
 * Drives a race HUD through the engine's key and pad input and checks what reaches the car and the
 * pause screen. Bindings changed in beforeLoad are in place when the scene is built, so key labels
 * and input both follow them.
 */
using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Hud;

public class HudKeysTests
{
    [Fact]
    public void RunsDriveByTheBoundKeysAndPadAndTheButtonsSayWhichKeys()
    {
        using var f = new HudFixture(ControlType.ManualRight, beforeLoad: rt =>
        {
            var bindings = InputBindings.Of(rt);
            bindings.SetKey(InputAction.Gas, 0, InputKey.G);
            bindings.SetKey(InputAction.Back, 0, InputKey.Tab);
        });
        Assert.Equal("G / W", f.TextAt("RaceHud/Controls/ManualRight/Gas/Key"));
        Assert.Equal("TAB", f.TextAt("RaceHud/TopButtons/Pause/Key"));

        // Up gives no gas with G in slot 0; the label above shows W as the other key.
        f.Keys.SetKey(InputKey.Up, true);
        Assert.Equal(0f, f.Car.GasInput);
        f.Keys.SetKey(InputKey.Up, false);
        f.Keys.SetKey(InputKey.G, true);
        Assert.Equal(1f, f.Car.GasInput);
        f.Keys.SetKey(InputKey.G, false);
        Assert.Equal(0f, f.Car.GasInput);
        f.Keys.SetPad(PadButton.LeftTrigger, true);
        Assert.Equal(1f, f.Car.BrakeInput);
        f.Keys.SetPad(PadButton.LeftTrigger, false);

        // Tab holds slot 0 of Back, so Escape leaves the pause screen closed.
        f.Keys.Tap(InputKey.Escape);
        Assert.False(f.Host.Get("RaceHud/PauseScreen").ActiveSelf);
        f.Keys.Tap(InputKey.Tab);
        Assert.True(f.Host.Get("RaceHud/PauseScreen").ActiveSelf);
    }

    [Fact]
    public void DrivingKeysPressNothingUnderThePauseScreen()
    {
        using var f = new HudFixture(ControlType.ManualRight);
        f.Keys.Tap(InputKey.P);
        Assert.True(f.Host.Get("RaceHud/PauseScreen").ActiveSelf);
        // W is a gas key, but the open pause screen must keep it from the car.
        f.Keys.SetKey(InputKey.W, true);
        Assert.Equal(0f, f.Car.GasInput);
        f.Keys.SetKey(InputKey.W, false);
        f.Keys.Tap(InputKey.Enter);
        Assert.False(f.Host.Get("RaceHud/PauseScreen").ActiveSelf);
    }
}
