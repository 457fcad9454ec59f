using Skidline.Game.Pursuit.Car;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The pursuit car's frames allocate nothing while it blinks, counts its clock and carries out a power.</summary>
[Collection(ByteCountingCollection.Name)]
public sealed class PursuitSteadyFrameTests
{
    // Jitter's own island and contact objects when the car first touches something new: a few
    // hundred bytes, seen up to about 700.
    private const long JitterBumps = 1024;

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
        var first = AllocatedOver(game, 2f);
        var second = AllocatedOver(game, 2f);

        // A one-off (Jitter growing a pool that the worlds of tests running beside this one also
        // draw on, about 8 KB) falls into one of the two windows; a per-frame allocation shows in both.
        Assert.InRange(Math.Min(first, second), 0, JitterBumps);
        Assert.True(game.Car.TotalSurvivedTime > survived, "the run went on");
    }

    private static long AllocatedOver(PursuitFixture game, float seconds)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StepRealSeconds(seconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
