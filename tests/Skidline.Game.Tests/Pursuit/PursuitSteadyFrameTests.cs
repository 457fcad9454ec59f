using Skidline.Game.Pursuit.Car;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The pursuit car's frames allocate nothing while it blinks, counts its clock and carries out a power.</summary>
[Collection(ByteCountingCollection.Name)]
public sealed class PursuitSteadyFrameTests
{
    // Jitter's own island and contact objects when the car first touches something new.
    private const long JitterBumps = 4 * 1024;

    [Theory]
    [InlineData(Power.SlowMotion)]
    [InlineData(Power.Boost)]
    [InlineData(Power.Shield)]
    [InlineData(Power.Mines)]
    public void FramesDuringAPowerAllocateNothing(Power power)
    {
        using var game = new PursuitFixture();
        game.Car.MyCar.GasInput = 1f;
        // Past the first crossing, whose place trigger is the car's first touch of a trigger (Jitter's contact pool grows once).
        game.StepSeconds(3f);
        game.Car.Damage();
        game.Car.Powers.ShowPower(power);
        game.Step(2);

        var survived = game.Car.TotalSurvivedTime;
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StepRealSeconds(4f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(allocated, 0, JitterBumps);
        Assert.True(game.Car.TotalSurvivedTime > survived, "the run went on");
    }
}
