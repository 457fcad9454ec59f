using System.Numerics;

using Skidline.Engine;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>A power, from its start to its end, allocates nothing once its pools have been used.</summary>
[Collection(ByteCountingCollection.Name)]
public sealed class PowerFrameAllocationTests
{
    // Jitter's own island and contact objects when a body first touches something new: a few
    // hundred bytes each.
    private const long JitterBumps = 1024;

    // Every mine of the pool lands a few times first, so most of its first contacts are behind it.
    private const int WarmUps = 6;

    // The first use also meets Jitter's first contacts of the bodies it brings into play, but makes nothing of its own.
    private const long FirstUseBound = 4096;

    private const int MostFrames = 3000;

    [Theory]
    [InlineData(Power.Shield)]
    [InlineData(Power.Boost)]
    [InlineData(Power.SlowMotion)]
    [InlineData(Power.Mines)]
    [InlineData(Power.Drones)]
    public void APowerFromStartToEndAllocatesNothing(Power power)
    {
        using var game = new PursuitFixture();
        var cop = game.Runtime.CreateObject("Cop");
        game.Cops.InRange.Add(cop.Transform);
        game.Cops.Hits.Capacity = 1024;
        game.Car.MyCar.GasInput = 1f;
        game.StepSeconds(3f);
        game.Car.Damage();
        var firstUse = RunThrough(game, power, cop);
        for (var k = 0; k < WarmUps; k++)
            RunThrough(game, power, cop);

        var hits = game.Cops.Hits.Count;
        var first = RunThrough(game, power, cop);
        var second = RunThrough(game, power, cop);

        // A one-off (Jitter growing a pool that the worlds of tests running beside this one also
        // draw on) falls into one of the two windows; an allocation of the power's own shows in both.
        Assert.InRange(Math.Min(first, second), 0, JitterBumps);
        Assert.InRange(firstUse, 0, FirstUseBound);
        Assert.Equal(Power.None, game.Car.CurrentPower);
        Assert.Equal(1f, game.Time.TimeScale);
        if (power == Power.Drones)
            Assert.InRange(game.Cops.Hits.Count - hits, 20, 80);
    }

    /// <summary>Starts the power and steps until it and all it set off are over; the bytes those frames allocated.</summary>
    private static long RunThrough(PursuitFixture game, Power power, GameObject cop)
    {
        var drone = game.Run.Powers!.Drones[0];
        if (power == Power.Drones)
        {
            cop.Transform.Position = game.Car.Transform.Position + new Vector3(25f, 0f, 0f);
            cop.SetActive(true);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Powers.ShowPower(power);
        if (power == Power.Drones)
        {
            // Long enough that a shot allocating would show: one a second.
            game.StepSeconds(20f);
            cop.SetActive(false);
        }
        var frames = 0;
        while ((game.Car.CurrentPower != Power.None || drone.GameObject.ActiveSelf) && frames++ < MostFrames)
            game.Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(frames < MostFrames, $"{power} still on after {MostFrames} frames");
        return bytes;
    }
}
