using System.Numerics;

using Skidline.Engine;
using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The power meter and its draw, and the drones it launches.</summary>
public sealed class PowerSpawnerTests : IDisposable
{
    private readonly PursuitFixture game = new();

    public void Dispose() => game.Dispose();

    private PowerSpawner Spawner => game.Run.Powers!;

    [Fact]
    public void AFullMeterFloatsTheQuestionMarkForFourSecondsThenShowsThePowersLabelForTwo()
    {
        game.Car.AddScore(900);
        Assert.Equal(0, Spawner.PowersDrawn);
        game.Car.AddScore(150);
        Assert.Equal(1, Spawner.PowersDrawn);
        // The total of 1050 has set off one draw, and the meter restarts at 0 instead of keeping
        // any excess.
        Assert.Equal(0, Spawner.PowerScore);
        game.Step();
        Assert.True(Spawner.QuestionMark.ActiveSelf);
        Assert.Equal(game.Car.Transform.Position + new Vector3(0, 3, 0), Spawner.QuestionMark.Transform.Position);

        game.StepSeconds(PowerSpawner.QuestionMarkSeconds);
        Assert.False(Spawner.QuestionMark.ActiveSelf);
        Assert.True(Spawner.PowerName[Spawner.PowerIndex].ActiveSelf);
        Assert.Equal(PowerSpawner.LabelPowers[Spawner.PowerIndex], Spawner.NewPower);
        // The label waits in game time, which a slow-motion power stretches.
        game.StepSeconds(PowerSpawner.LabelSeconds + 8f);
        Assert.All(Spawner.PowerName, label => Assert.False(label.ActiveSelf));
    }

    [Fact]
    public void OverlappingDrawsEachHideTheirOwnLabel()
    {
        for (var draw = 0; draw < 6; draw++)
        {
            // Draws start a second apart while each question mark floats for four, so several are
            // pending at once.
            game.Car.AddScore(game.Run.Tuning.CanSpawnPowerAt);
            game.StepSeconds(1f);
        }
        Assert.Equal(6, Spawner.PowersDrawn);
        game.StepSeconds(PowerSpawner.QuestionMarkSeconds + PowerSpawner.LabelSeconds + 12f);
        Assert.All(Spawner.PowerName, label => Assert.False(label.ActiveSelf));
    }

    [Fact]
    public void ADroneFliesToItsCopShootsOnceASecondAndFliesHomeWhenTheCopIsGone()
    {
        var cop = game.Runtime.CreateObject("Cop");
        cop.Transform.Position = game.Car.Transform.Position + new Vector3(25f, 0f, 0f);
        game.Cops.InRange.Add(cop.Transform);
        game.Park();
        game.Car.Powers.ShowPower(Power.Drones);
        // Drones do not occupy the current power, so their end has to be read from the drone
        // object itself.
        Assert.Equal(Power.None, game.Car.CurrentPower);
        var drone = Spawner.Drones[0];
        Assert.True(drone.GameObject.ActiveSelf);
        Assert.False(Spawner.Drones[1].GameObject.ActiveSelf);

        game.StepSeconds(1.5f);
        Assert.True(Vector3.Distance(drone.Transform.Position, cop.Transform.Position) < drone.ShootigRange);
        game.StepSeconds(4f);
        Assert.InRange(game.Cops.Hits.Count, 3, 5);
        Assert.All(game.Cops.Hits, hit => Assert.Same(cop.Transform, hit));

        cop.SetActive(false);
        // Counted before any further frame, so a single shot at the inactive cop, which is still
        // listed in range, would break the equality below.
        var hits = game.Cops.Hits.Count;
        game.StepSeconds(15f);
        Assert.False(drone.GameObject.ActiveSelf);
        Assert.Equal(hits, game.Cops.Hits.Count);
    }

    [Fact]
    public void NoCopInRangeLaunchesNoDrone()
    {
        game.Car.Powers.ShowPower(Power.Drones);
        Assert.All(Spawner.Drones, d => Assert.False(d.GameObject.ActiveSelf));
        Assert.Equal(PowerSpawner.DronePoolSize, Spawner.Drones.Count);
    }
}
