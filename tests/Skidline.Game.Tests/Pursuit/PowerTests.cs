/*
 * Starts powers directly through ShowPower, skipping the meter and its draw, and checks what each
 * one changes and puts back: the time scale and fixed step, the siren flag, the camera's field of
 * view and the effect objects. Slow motion and mines are timed in real seconds, so those tests
 * step by frame count, which advances even when the clock is slowed or stopped. Each test gets its
 * own fixture, and so starts at normal speed with no power on.
 */
using Skidline.Engine;
using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>Each power's start and end on the pursuit car, with the time scale, the pause and a power drawn over another.</summary>
public sealed class PowerTests : IDisposable
{
    private readonly PursuitFixture game = new();

    public void Dispose() => game.Dispose();

    private CarPowers Powers => game.Powers;
    private GameTime Time => game.Time;

    [Fact]
    public void TheShieldBlocksRamsForFifteenSecondsOfGameTime()
    {
        Powers.ShowPower(Power.Shield);
        Assert.Equal(Power.Shield, game.Car.CurrentPower);
        Assert.True(game.Car.Effects!.Shield.ActiveSelf);
        // Damage returns whether the hit counted: false under the shield, true again once it has
        // run out.
        Assert.False(game.Car.Damage());
        game.StepSeconds(game.Run.Tuning.MaxShieldTime - 0.5f);
        Assert.Equal(Power.Shield, game.Car.CurrentPower);
        game.StepSeconds(1f);
        Assert.Equal(Power.None, game.Car.CurrentPower);
        Assert.False(game.Car.Effects.Shield.ActiveSelf);
        Assert.True(game.Car.Damage());
    }

    [Fact]
    public void TheBoostShowsItsEffectAndFlamesWithoutChangingHowTheCarDrives()
    {
        var car = game.Car.MyCar;
        // Read before the power starts, so the comparison below would catch a boost that altered
        // either value.
        var (speed, torque) = (car.MaxSpeed, car.EngineTorque);
        Powers.ShowPower(Power.Boost);
        game.Step();
        Assert.True(game.Run.BoostEffect.ActiveSelf);
        Assert.All(game.Car.Parts!.Boosters, b => Assert.True(b.Emission.Enabled));
        Assert.Equal((speed, torque), (car.MaxSpeed, car.EngineTorque));
        game.StepSeconds(game.Run.Tuning.MaxNitroTime + 0.1f);
        Assert.Equal(Power.None, game.Car.CurrentPower);
        Assert.False(game.Run.BoostEffect.ActiveSelf);
        Assert.All(game.Car.Parts.Boosters, b => Assert.False(b.Emission.Enabled));
    }

    [Fact]
    public void SlowMotionHoldsForThreeRealSecondsThenClimbsBackWithTheSirenSilentUntilThen()
    {
        Powers.ShowPower(Power.SlowMotion);
        Assert.Equal(0.2f, Time.TimeScale, 4);
        // The fixed step shrinks with the time scale, here to 0.004, so physics keeps the same
        // number of steps per rendered frame.
        Assert.Equal(0.02f * 0.2f, Time.FixedDeltaTime, 5);
        Assert.False(game.Cops.CanPlaySiren);
        Assert.True(game.Run.SlowMotionEffect.ActiveSelf);
        game.StepRealSeconds(2.9f);
        Assert.Equal(0.2f, Time.TimeScale, 4);
        Assert.False(game.Cops.CanPlaySiren);

        game.StepRealSeconds(0.5f);
        // About 3.4 real seconds in, the three-second hold is over and the climb is under way, so
        // the scale lies strictly between 0.2 and 1.
        Assert.InRange(Time.TimeScale, 0.2001f, 0.999f);
        Assert.Equal(0.02f * Time.TimeScale, Time.FixedDeltaTime, 5);
        game.StepRealSeconds(2.2f);
        // Compared without tolerance: the climb has to land on exactly 1, not merely close to it.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
        Assert.Equal(Power.None, game.Car.CurrentPower);
        Assert.True(game.Cops.CanPlaySiren);
        Assert.False(game.Run.SlowMotionEffect.ActiveSelf);
    }

    [Fact]
    public void MinesDeepenBulletTimeForARealSecondAndWidenTheCameraAfterwards()
    {
        Powers.ShowPower(Power.Mines);
        Assert.Equal(CarPowers.MinesStartScale, Time.TimeScale);
        Assert.Equal(CarPowers.MinesFov, game.Run.Camera.MaximumFOV);
        // One mine is thrown from each throw point, so the active count follows the car's own
        // setup.
        Assert.Equal(game.Car.Effects!.MinesThrowPoint.Length, Powers.Mines.All.Count(m => m.GameObject.ActiveSelf));
        game.StepRealSeconds(1f);
        Assert.InRange(Time.TimeScale, CarPowers.MinesDepth, 0.1f);
        game.StepRealSeconds(0.2f);
        // The view is back to normal after about 1.2 real seconds, while the time scale gets three
        // more to return to 1.
        Assert.Equal(CarPowers.NormalFov, game.Run.Camera.MaximumFOV);
        game.StepRealSeconds(3f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Power.None, game.Car.CurrentPower);
    }

    [Theory]
    [InlineData(Power.SlowMotion, Power.Shield)]
    [InlineData(Power.Mines, Power.Boost)]
    [InlineData(Power.Boost, Power.Shield)]
    [InlineData(Power.Shield, Power.SlowMotion)]
    public void ANewPowerEndsTheOneInEffectFirst(Power first, Power second)
    {
        Powers.ShowPower(first);
        // Two frames let the first power take hold, so there is something for the second to undo.
        game.Step(2);
        Powers.ShowPower(second);
        Assert.Equal(second, game.Car.CurrentPower);
        if (second is not (Power.SlowMotion or Power.Mines))
        {
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal(0.02f, Time.FixedDeltaTime);
        }
        Assert.Equal(second == Power.SlowMotion ? false : true, game.Cops.CanPlaySiren);
        // No case has mines as the second power, so the normal view is expected throughout; after
        // mines then boost, it shows that the mines' view was undone.
        Assert.Equal(CarPowers.NormalFov, game.Run.Camera.MaximumFOV);
        Assert.Equal(second == Power.Shield, game.Car.Effects!.Shield.ActiveSelf);
        Assert.Equal(second is Power.SlowMotion or Power.Mines, game.Run.SlowMotionEffect.ActiveSelf);
        game.Step();
        Assert.Equal(second == Power.Boost, game.Run.BoostEffect.ActiveSelf);
    }

    [Theory]
    [InlineData(Power.SlowMotion)]
    [InlineData(Power.Mines)]
    public void APauseHoldsThePowerAndResumingRestoresTheTimeScaleItInterrupted(Power power)
    {
        Powers.ShowPower(power);
        game.StepRealSeconds(0.5f);
        // Taken half a real second in, with the power still running, so resuming has to bring back
        // these values and not simply a scale of 1.
        var (scale, step, left) = (Time.TimeScale, Time.FixedDeltaTime, Powers.CurrentSlowMotionTimer);
        Powers.SetPaused(true);
        game.StepRealSeconds(5f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(power, game.Car.CurrentPower);
        // Five real seconds passed, longer than slow motion's whole hold, yet the timer has not
        // moved.
        Assert.Equal(left, Powers.CurrentSlowMotionTimer);

        Powers.SetPaused(false);
        Assert.Equal((scale, step), (Time.TimeScale, Time.FixedDeltaTime));
        game.StepRealSeconds(6f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AClockStoppedByOthersIsNotStartedAgainBySlowMotion()
    {
        Powers.ShowPower(Power.SlowMotion);
        game.StepRealSeconds(3.5f);
        // Half a second into the climb, when the power is raising the scale itself; a zero set
        // from elsewhere must survive three more seconds of stepping.
        Time.TimeScale = 0f;
        game.StepRealSeconds(3f);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheWreckEndsSlowMotionSoTheResultsRunAtNormalSpeed()
    {
        Powers.ShowPower(Power.SlowMotion);
        while (!game.Car.IsGameOver)
        {
            // No frames run in this loop, so the protection is advanced by hand, ten seconds at a
            // time, to let the next hit count.
            game.Car.Protection.Step(10f);
            game.Car.Damage();
        }
        // Checked without stepping a frame: the wreck itself has to end the power and restore the
        // clock.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Power.None, game.Car.CurrentPower);
        // After the wreck a new power is refused, so mines cannot slow the clock again.
        Powers.ShowPower(Power.Mines);
        Assert.Equal(Power.None, game.Car.CurrentPower);
        Assert.Equal(1f, Time.TimeScale);
    }
}
