using System.Numerics;

using Skidline.Engine;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>A power, from its draw or start to its end, allocates nothing once its pools have been used.</summary>
[Collection(ByteCountingCollection.Name)]
public sealed class PowerFrameAllocationTests
{
    // Jitter's own island and contact objects when a body first touches something new: a few
    // hundred bytes each.
    private const long JitterBumps = 1024;

    // The first use also meets Jitter's first contacts of the bodies it brings into play, but makes nothing of its own.
    private const long FirstUseBound = 4096;

    // Every mine of the pool lands a few times first, so most of its first contacts are behind it.
    private const int WarmUps = 6;

    // Enough draws in one window that a few hundred bytes each would show.
    private const int DrawsPerWindow = 8;

    private const int MostFrames = 3000;

    [Theory]
    [InlineData(Power.Shield)]
    [InlineData(Power.Boost)]
    [InlineData(Power.SlowMotion)]
    [InlineData(Power.Mines)]
    [InlineData(Power.Drones)]
    public void APowerFromStartToEndAllocatesNothing(Power power)
    {
        using var game = Start(out var cop);
        var hits = 0;
        var (firstUse, first, second) = Measure(() =>
        {
            if (power == Power.Drones)
            {
                cop.Transform.Position = game.Car.Transform.Position + new Vector3(25f, 0f, 0f);
                cop.SetActive(true);
            }
            hits = game.Cops.Hits.Count;
        }, () =>
        {
            game.Powers.ShowPower(power);
            if (power == Power.Drones)
            {
                // Long enough that a shot allocating would show: one a second.
                game.StepSeconds(20f);
                cop.SetActive(false);
            }
        }, game);

        AssertBounds(firstUse, first, second);
        if (power == Power.Drones)
            Assert.InRange(game.Cops.Hits.Count - hits, 10, 40);
    }

    [Fact]
    public void DrawsFromAFullMeterAllocateNothing()
    {
        using var game = Start(out _);
        var spawner = game.Run.Powers!;
        var drawn = new HashSet<Power>();
        var (firstUse, first, second) = Measure(() => { }, () =>
        {
            for (var k = 0; k < DrawsPerWindow; k++)
            {
                game.Car.AddScore(game.Run.Tuning.CanSpawnPowerAt);
                while (spawner.QuestionMark.ActiveSelf || spawner.PowerName[spawner.PowerIndex].ActiveSelf)
                    game.Step();
                drawn.Add(spawner.NewPower);
            }
        }, game, warmUps: 1);

        AssertBounds(firstUse, first, second);
        Assert.Equal((2 + 1 + 1) * DrawsPerWindow, spawner.PowersDrawn);
        Assert.True(drawn.Count > 1, "the draws gave more than one power");
    }

    private static PursuitFixture Start(out GameObject cop)
    {
        var game = new PursuitFixture();
        cop = game.Runtime.CreateObject("Cop");
        cop.SetActive(false);
        game.Cops.InRange.Add(cop.Transform);
        game.Cops.Hits.Capacity = 1024;
        game.Car.MyCar.GasInput = 1f;
        game.StepSeconds(3f);
        game.Car.Damage();
        return game;
    }

    /// <summary>The bytes of the first use, then (after warm-ups) of two more, each stepped until it and all it set off are over.</summary>
    private static (long FirstUse, long First, long Second) Measure(Action setUp, Action start, PursuitFixture game, int warmUps = WarmUps)
    {
        var drone = game.Run.Powers!.Drones[0];
        long RunThrough()
        {
            setUp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            start();
            var frames = 0;
            while ((game.Car.CurrentPower != Power.None || drone.GameObject.ActiveSelf) && frames++ < MostFrames)
                game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(frames < MostFrames, $"a power still on after {MostFrames} frames");
            Assert.Equal(1f, game.Time.TimeScale);
            return bytes;
        }
        var firstUse = RunThrough();
        for (var k = 0; k < warmUps; k++)
            RunThrough();
        return (firstUse, RunThrough(), RunThrough());
    }

    private static void AssertBounds(long firstUse, long first, long second)
    {
        // A one-off (Jitter growing a pool that the worlds of tests running beside this one also
        // draw on) falls into one of the two windows; an allocation of the power's own shows in both.
        Assert.InRange(Math.Min(first, second), 0, JitterBumps);
        Assert.InRange(firstUse, 0, FirstUseBound);
    }
}
