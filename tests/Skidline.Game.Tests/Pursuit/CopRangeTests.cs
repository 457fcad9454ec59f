/*
 * Places a cop at chosen distances from the player and checks what the range rules do to it.
 * Beyond MaxRange it is moved to a free spawn place near the player, or left alone when there is
 * none. Close in, its top speed drops and it is braked, and both depend on the distance found in
 * each step.
 */
using System.Numerics;

using Skidline.Game.Pursuit.Cops;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>A cop that has fallen behind is moved back near the player, but only to a place that brings it within range; and its handling close to the player.</summary>
public class CopRangeTests
{
    [Fact]
    public void AFallenBehindCopIsMovedToAFreePlaceWithinRangeAndBlocksIt()
    {
        using var f = new PoliceFixture(playerAt: new Vector3(212, 0.5f, 106));
        // 212 m off on both axes, so about 300 m from the player and twice the range of 150.
        var cop = f.HeldCop(new Vector3(0, 0, 318));
        Assert.Equal(150, cop.MaxRange);
        f.Host.StepSeconds(1.05f);
        var d = Vector3.Distance(cop.Transform.Position, f.Player.Transform.Position);
        // The upper bound is 151 because distances are compared in whole metres: 150.9 still
        // counts as 150.
        Assert.InRange(d, 100.001f, 151f);
        var place = f.Spawner.AllSpawnablePoints.First(p => Vector3.Distance(p.Position, cop.Transform.Position) < 0.1f);
        Assert.False(place.CanSpawn);
    }

    [Fact]
    public void WithNoFreePlaceWithinRangeTheCopIsLeftWhereItIs()
    {
        using var f = new PoliceFixture(playerAt: new Vector3(212, 0.5f, 106));
        var cop = f.HeldCop(new Vector3(0, 0, 318));
        var player = f.Player.Transform.Position;
        // Occupies the places in range with the same whole-metre rule, leaving free only those too
        // far away to help.
        foreach (var p in f.Spawner.AllSpawnablePoints)
            if ((int)Vector3.Distance(p.Position, player) <= cop.MaxRange)
                p.Take(f.Player);
        for (var k = 0; k < 3; k++)
        {
            f.Host.StepSeconds(1f);
            Assert.Equal(new Vector3(0, 0, 318), cop.Transform.Position);
        }
    }

    [Fact]
    public void ACloseFastCopSwitchesToFollowHandlingAndIsBrakedUntil70()
    {
        using var f = new PoliceFixture(playerAt: new Vector3(212, 0.5f, 106));
        // The cop starts 34 m from the player, then goes to 14 m and out to 54 m; only the middle
        // distance brings the limit of 100.
        var cop = f.PlacedCop(new Vector3(212, 0.3f, 140), headingDegrees: 180);
        cop.MyAI.SetDriving(false);
        f.Host.Step();
        Assert.Equal(150, (int)cop.MyCar.MaxSpeed);

        cop.Transform.Position = new Vector3(212, 0.3f, 120);
        // 25 m/s is 90 km/h, above the 70 at which braking ends.
        cop.Rb.Velocity = new Vector3(0, 0, -25);
        f.Host.Step();
        Assert.Equal(100, (int)cop.MyCar.MaxSpeed);
        var before = cop.Rb.Velocity.Length();
        f.Host.Step(3);
        // 100 m/s² for three 0.02 s frames takes 6 m/s off.
        Assert.True(cop.Rb.Velocity.Length() < before - 4f, $"{before} -> {cop.Rb.Velocity.Length()}");

        cop.Transform.Position = new Vector3(212, 0.3f, 160);
        f.Host.Step();
        Assert.Equal(150, (int)cop.MyCar.MaxSpeed);
    }
}
