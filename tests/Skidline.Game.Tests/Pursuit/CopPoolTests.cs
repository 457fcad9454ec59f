/*
 * Follows cops through the spawner's pool: hidden at the start, placed up to the cap, wrecked,
 * cleared and returned to the pool. The first test lets the spawner tick by itself on each map;
 * the others disable it and call SpawnEnemy, so the number of cops is known. A wreck keeps its
 * slot and its spawn place until it is cleared about two seconds later, and the tests sample the
 * state on both sides of that moment.
 */
using System.Numerics;

using Skidline.Game.Pursuit.Cops;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The pool on each pursuit map: its size, the cap on cops in play, one spawn per tick, and the way back after a wreck.</summary>
public class CopPoolTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void ThePoolHoldsTwoMoreThanTheCapAndFillsToTheCapOnePerTick(int buildIndex)
    {
        using var f = new PoliceFixture(buildIndex);
        var cap = f.Data.Police!.MaxEnemy;
        Assert.Equal(cap + 2, f.Pool().Count);
        Assert.Equal(cap + 2, f.Spawner.PoolSize);
        Assert.All(f.Pool(), c => Assert.False(c.GameObject.ActiveSelf));

        var counts = new List<int>();
        // Runs three ticks past the cap, so the counts go 1, 2 and so on up to the cap and must
        // then stay level.
        for (var tick = 0; tick < cap + 3; tick++)
        {
            f.Host.StepSeconds(0.5f);
            counts.Add(f.Spawner.CurrentActive);
        }
        for (var k = 0; k < counts.Count; k++)
            Assert.Equal(Math.Min(k + 1, cap), counts[k]);
        Assert.Equal(cap, f.Pool().Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void AWreckCountsUntilItIsClearedThenPaysOnceAndFreesItsSlot()
    {
        using var f = new PoliceFixture();
        f.Spawner.Enabled = false;
        f.Spawner.SpawnEnemy();
        var cop = f.Spawner.CurrentEnemy[0];
        // The two calls after this one hit a cop that is already a wreck; they must neither pay
        // again nor restart its clearing.
        cop.DestroyCar();
        cop.DronDamage();
        cop.DestroyCar();
        // Time since the wreck: at 0.05 s the tag is unchanged, at 0.15 s it has switched but
        // nothing is paid, and at 2.05 s the cop is cleared and paid for.
        f.Host.StepSeconds(0.05f);
        Assert.Equal("AiCar", cop.GameObject.Tag);
        f.Host.StepSeconds(0.1f);
        Assert.Equal("Ai_Destroyed", cop.GameObject.Tag);
        Assert.Equal(1, f.Spawner.CurrentActive);
        Assert.Equal(0, f.Score);

        f.Host.StepSeconds(1.9f);
        Assert.False(cop.GameObject.ActiveSelf);
        // The live tag is back before the cop is used again; otherwise it would return from the
        // pool marked as a wreck.
        Assert.Equal("AiCar", cop.GameObject.Tag);
        Assert.Equal(0, f.Spawner.CurrentActive);
        Assert.Equal(25, f.Score);
        Assert.DoesNotContain(cop, f.Spawner.CurrentEnemy);
        Assert.Equal(f.Data.Police!.MaxEnemy + 2, f.Spawner.PoolSize);
    }

    [Fact]
    public void TwoCopsPlacedInOneFrameTakeTwoPlaces()
    {
        using var f = new PoliceFixture();
        f.Spawner.Enabled = false;
        // No frame runs between the two calls, so physics cannot yet have reported the first cop
        // inside its place; the second call must still avoid it.
        f.Spawner.SpawnEnemy();
        f.Spawner.SpawnEnemy();
        var a = f.Spawner.CurrentEnemy[0].Transform.Position;
        var b = f.Spawner.CurrentEnemy[1].Transform.Position;
        Assert.True(Vector3.Distance(a, b) > 5f, $"both at {a}");
        foreach (var at in new[] { a, b })
            Assert.True(Vector3.Distance(at, f.Player.Transform.Position) > f.Data.Police!.SpawnDistance);
    }

    [Fact]
    public void APlaceWhereACopWasWreckedIsFreeOnceTheWreckIsCleared()
    {
        using var f = new PoliceFixture();
        f.Spawner.Enabled = false;
        f.Spawner.SpawnEnemy();
        var cop = f.Spawner.CurrentEnemy[0];
        // The place is found by position: the one within 0.1 m of where the cop was just put.
        var place = f.Spawner.AllSpawnablePoints.First(p => Vector3.Distance(p.Position, cop.Transform.Position) < 0.1f);
        // Held where it stands, so the wreck is still inside the trigger when it leaves the game.
        cop.Rb.IsKinematic = true;
        f.Host.StepSeconds(0.5f);
        Assert.False(place.CanSpawn);
        cop.DestroyCar();
        f.Host.StepSeconds(1f);
        Assert.False(place.CanSpawn);
        // 2.2 s after the wreck the cop has been hidden without rolling out of the trigger, and
        // the place must come free all the same.
        f.Host.StepSeconds(1.2f);
        Assert.False(cop.GameObject.ActiveSelf);
        Assert.True(place.CanSpawn);
    }

    [Fact]
    public void HidingTheCopsHidesTheWholePoolAndSilencesTheSiren()
    {
        using var f = new PoliceFixture();
        f.Spawner.Enabled = false;
        f.Spawner.SpawnEnemy();
        var cop = f.Spawner.CurrentEnemy[0];
        cop.Transform.Position = f.Player.Transform.Position + new Vector3(0, 0, 20);
        f.Spawner.PlaySiren();
        Assert.True(f.Spawner.SourceSiren.IsPlaying);
        f.Spawner.HideCops();
        // ActiveInHierarchy is also false when a parent is hidden, so this holds whether the cop
        // or the whole pool is switched off.
        Assert.False(cop.GameObject.ActiveInHierarchy);
        Assert.False(f.Spawner.SourceSiren.IsPlaying);
    }
}
