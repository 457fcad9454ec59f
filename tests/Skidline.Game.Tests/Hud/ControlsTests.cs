/*
 * Presses the race HUD's touch buttons and keys and checks the steering, gas, brake and boost
 * values that reach the car in each of the three control layouts. In the automatic layout the game
 * holds the gas and the two arrows together act as the brake; the manual layouts have their own
 * pedals. Boost runs on a reserve in the car's Booster, and sets the gas while it lasts. The
 * finger numbers let a test hold several buttons and lift them one at a time.
 */
using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Tests.Hud;

public class ControlsTests
{
    [Fact]
    public void AutomaticLayoutBrakesWithBothArrowsAndSteersAgainWhenOneIsReleased()
    {
        using var f = new HudFixture(ControlType.Auto);
        Assert.True(f.Host.Get("RaceHud/Controls/Auto").ActiveSelf);
        Assert.False(f.Host.Get("RaceHud/Controls/ManualRight").ActiveSelf);
        f.Hud.OnClickGas(true); // the countdown holds the gas in this layout
        var (left, right) = (f.Control("Auto/Left"), f.Control("Auto/Right"));

        f.Press("LEFT", finger: 1);
        // The tuples read steering, gas, brake: left is -1, and the gas held by the game stays at
        // 1.
        Assert.Equal((-1f, 1f, 0f), (f.Car.SteerInput, f.Car.GasInput, f.Car.BrakeInput));

        f.Press("RIGHT", finger: 2);
        // With both arrows down the steering cancels to 0, and the brake takes over from the gas.
        Assert.Equal((0f, 0f, 1f), (f.Car.SteerInput, f.Car.GasInput, f.Car.BrakeInput));

        // The right arrow is still held by finger 2, so lifting the left one must end the braking,
        // bring back the gas and steer right without a new press.
        f.Release("LEFT", finger: 1);
        Assert.Equal((1f, 1f, 0f), (f.Car.SteerInput, f.Car.GasInput, f.Car.BrakeInput));
        Assert.Equal(RaceHudStyle.Pressed, right.Color);
        Assert.Equal(RaceHudStyle.Released, left.Color);

        f.Release("RIGHT", finger: 2);
        Assert.Equal((0f, 1f, 0f), (f.Car.SteerInput, f.Car.GasInput, f.Car.BrakeInput));
    }

    [Theory]
    [InlineData(ControlType.ManualLeft)]
    [InlineData(ControlType.ManualRight)]
    public void ManualLayoutsDriveWithTheirOwnButtonsAndTheKeysPressTheShownOnes(ControlType layout)
    {
        using var f = new HudFixture(layout);
        var (shown, hidden) = layout == ControlType.ManualLeft ? ("ManualLeft", "ManualRight") : ("ManualRight", "ManualLeft");
        Assert.True(f.Host.Get("RaceHud/Controls/" + shown).ActiveSelf);
        Assert.False(f.Host.Get("RaceHud/Controls/" + hidden).ActiveSelf);
        Assert.False(f.Host.Get("RaceHud/Controls/Auto").ActiveSelf);
        var gas = f.Control(shown + "/Gas");

        f.Press("GAS");
        // The key works through the on-screen button, so the button of the visible layout has to
        // change colour as well as the car steering.
        f.Keys.SetKey(InputKey.Left, true);
        Assert.Equal((1f, -1f), (f.Car.GasInput, f.Car.SteerInput));
        Assert.Equal(RaceHudStyle.Pressed, f.Control(shown + "/Left").Color);
        Assert.Equal(RaceHudStyle.Pressed, gas.Color);
        f.Keys.SetKey(InputKey.Left, false);
        f.Release("GAS");
        f.Keys.SetKey(InputKey.S, true);
        Assert.Equal((0f, 0f, 1f), (f.Car.GasInput, f.Car.SteerInput, f.Car.BrakeInput));
        f.Keys.SetKey(InputKey.S, false);
        Assert.Equal(0f, f.Car.BrakeInput);
        Assert.Equal(RaceHudStyle.Released, f.Control(shown + "/Left").Color);
    }

    [Fact]
    public void BoostNeedsHalfASecondOfReserveAndReleasesItselfWhenEmpty()
    {
        using var f = new HudFixture(ControlType.ManualRight, sound: true);
        f.Car.Booster = 0.4f;
        f.Press("BOOST");
        // 1 is the resting value of the boost input, so a reserve of 0.4 leaves the press without
        // effect.
        Assert.Equal(1f, f.Car.BoostInput);
        f.Release("BOOST");

        f.Car.Booster = 0.5f;
        f.Press("BOOST");
        // 0.5 is just enough. The gas goes to 1 although no pedal is pressed, because boosting
        // sets it too.
        Assert.Equal((1f, 2.5f), (f.Car.GasInput, f.Car.BoostInput));
        f.Host.Step(2);
        var streaks = f.Host.Get("BoostEffect");
        Assert.True(streaks.ActiveSelf);
        Assert.Equal(1, f.Heard.CountSounding("nitro"));
        f.Host.RunUntil(() => f.Car.BoostInput == 1f, 120, "the boost to run out");
        Assert.True(f.Car.Booster <= 0f);
        // No pedal was held, so the gas drops back to 0 when the boost ends by itself.
        Assert.Equal(0f, f.Car.GasInput);
        Assert.False(streaks.ActiveSelf);
        // The finger lifts after the boost has already ended. This second release must not play
        // the ending sound again or bring the streaks back.
        f.Release("BOOST");
        f.Host.Step(30);
        Assert.Equal(1, f.Heard.CountStarts("nitro_end"));
        Assert.Equal(0, f.Heard.CountSounding("nitro"));
        Assert.False(streaks.ActiveSelf);
    }

    [Theory]
    [InlineData(ControlType.Auto, true, 1f)]
    [InlineData(ControlType.ManualLeft, true, 1f)]
    [InlineData(ControlType.ManualRight, false, 0f)]
    public void ReleasingBoostLeavesTheGasAsThePedalOrTheGameHoldsIt(ControlType layout, bool gasHeld, float gasAfter)
    {
        using var f = new HudFixture(layout);
        if (layout == ControlType.Auto)
            f.Hud.OnClickGas(true); // the game holds the gas in this layout
        else if (gasHeld)
            f.Press("GAS", finger: 1);
        // A reserve of 3 outlasts the five steps below, so the boost ends through the release and
        // not by running dry.
        f.Car.Booster = 3f;
        f.Press("BOOST", finger: 2);
        f.Host.Step(5);
        Assert.Equal(2.5f, f.Car.BoostInput);
        f.Release("BOOST", finger: 2);
        Assert.Equal((gasAfter, 1f), (f.Car.GasInput, f.Car.BoostInput));
        // Checked again some steps later, so that a per-frame update changing the gas after the
        // release would be caught.
        f.Host.Step(5);
        Assert.Equal((gasAfter, 1f), (f.Car.GasInput, f.Car.BoostInput));
    }

    [Fact]
    public void TheBoostButtonShowsWhetherTheReserveIsWorthPressing()
    {
        using var f = new HudFixture(ControlType.ManualRight);
        var boost = f.Control("ManualRight/Boost");
        var bar = f.At<Image>("RaceHud/Speedometer/BoostBar/Fill");
        // Taken before the reserve is filled, to serve as the reference for the sprite of a boost
        // not worth pressing.
        var empty = boost.Sprite;
        f.Car.Booster = 4f;
        f.Host.Step();
        Assert.NotSame(empty, boost.Sprite);
        // A reserve of 4 fills about 0.8 of the bar, as 4 / 5 does.
        Assert.InRange(bar.FillAmount, 0.79f, 0.81f);
        f.Car.Booster = 0.4f;
        f.Host.Step();
        Assert.Same(empty, boost.Sprite);
    }
}
