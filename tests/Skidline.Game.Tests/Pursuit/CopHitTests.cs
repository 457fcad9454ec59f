/*
 * Drives cops into the things that can hurt them on a PoliceFixture map and checks health, wreck
 * state, score and pool counts. Tests either call the damage methods directly or give a cop a
 * velocity with its driving switched off, then step the host until the contact happens. Where the
 * spawner is disabled, cops come from explicit SpawnEnemy calls, so no others turn up during the
 * test. Pay and clearing come a while after the wreck, so those checks step further first.
 */
using System.Numerics;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The hits a cop takes (drone shots, rams, the other cops), what wrecks it at once, and that a wreck happens once per life.</summary>
public class CopHitTests
{
    /// <summary>
    /// The last row is the edge case: a cop with no points at all still needs one hit to be
    /// wrecked, and does not start as a wreck.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void ACopIsWreckedByTheHitThatTakesItsLastPoint(int maxDamage, int hitsToWreck)
    {
        using var f = new PoliceFixture(tune: t => t with { MaxDamage = maxDamage });
        var cop = f.HeldCop(new Vector3(212, 0, 212));
        // Stops one hit short: with 3 points, two hits leave the cop alive and the third, after
        // the loop, wrecks it. With 1 or 0 the loop does not run.
        for (var k = 1; k < hitsToWreck; k++)
        {
            cop.DronDamage();
            Assert.False(cop.IsWrecked);
        }
        cop.DronDamage();
        Assert.True(cop.IsWrecked);
        Assert.False(cop.MyCar.CanControl);
        Assert.True(cop.Explotion.IsPlaying);
    }

    [Fact]
    public void HitsOnAWreckChangeNothingAndItIsClearedOnce()
    {
        using var f = new PoliceFixture();
        var cop = f.HeldCop(new Vector3(212, 0, 212));
        cop.DestroyCar();
        for (var k = 0; k < 5; k++)
            cop.DronDamage();
        cop.DestroyCar();
        // Long enough for the wreck to be cleared; 25 is the pay for one wreck, so a second
        // payment would show as 50.
        f.Host.StepSeconds(3f);
        Assert.Equal(25, f.Score);
        Assert.Equal(0, f.Spawner.CurrentActive);
        Assert.False(cop.GameObject.ActiveSelf);
    }

    [Fact]
    public void TwoCopsThatCollideEachTakeAHit()
    {
        using var f = new PoliceFixture();
        f.Spawner.Enabled = false;
        f.Spawner.SpawnEnemy();
        f.Spawner.SpawnEnemy();
        var (a, b) = (f.Spawner.CurrentEnemy[0], f.Spawner.CurrentEnemy[1]);
        // The cops start 24 m apart and face each other along X, closing at 16 m/s. A quarter turn
        // about Y points the car's forward axis, +Z, along +X or -X to match its velocity.
        foreach (var (cop, x, heading) in new[] { (a, 150f, 1f), (b, 174f, -1f) })
        {
            cop.MyAI.SetDriving(false);
            cop.Transform.Position = new Vector3(x, 0.3f, 212);
            cop.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 2);
            cop.Rb.Velocity = new Vector3(heading * 8, 0, 0);
        }
        // Waits for both to lose health, since the two hits need not land in the same frame; 2
        // left out of 3 then means one hit each.
        f.Host.RunUntil(() => a.CurrentDamage < 3 && b.CurrentDamage < 3, 200, "the two cops meet");
        Assert.Equal(2, a.CurrentDamage);
        Assert.Equal(2, b.CurrentDamage);
    }

    [Fact]
    public void ASpikeBallWrecksACopAtFullHealthAndIsGone()
    {
        using var f = new PoliceFixture();
        var ball = f.Runtime.Find("Street hazards")!.Transform.Find("Spike ball")!.GameObject;
        f.Spawner.Enabled = false;
        f.Spawner.SpawnEnemy();
        var cop = f.Spawner.CurrentEnemy[0];
        cop.MyAI.SetDriving(false);
        // Starts 12 m short of the ball on the Z axis and rolls straight at it, with no steering
        // to turn it aside.
        cop.Transform.Position = ball.Transform.Position + new Vector3(0, -0.4f, -12);
        cop.Transform.Rotation = Quaternion.Identity;
        cop.Rb.Velocity = new Vector3(0, 0, 10);
        f.Host.RunUntil(() => cop.IsWrecked, 200, "the cop reaches the spike ball");
        Assert.False(ball.ActiveSelf);
        // The tag changes a moment after the wreck, not in the same step, so time must pass before
        // it is read.
        f.Host.StepSeconds(0.2f);
        Assert.Equal("Ai_Destroyed", cop.GameObject.Tag);
    }

    [Fact]
    public void ADangerZoneWrecksACopOnce()
    {
        using var f = new PoliceFixture(playerAt: new Vector3(212, 0.5f, 106));
        var zone = f.Runtime.CreateObject("DanzerZone");
        zone.Tag = "DanzerZone";
        // The zone is 6 m wide, so its near edge is at x = 156, 16 m ahead of the cop's centre at
        // x = 140.
        zone.Transform.Position = new Vector3(159, 0.5f, 212);
        var box = zone.AddComponent<Skidline.Engine.Physics.BoxCollider>();
        box.Size = new Vector3(6, 1.5f, 14);
        box.IsTrigger = true;
        var cop = f.PlacedCop(new Vector3(140, 0.3f, 212), headingDegrees: 90);
        cop.MyAI.SetDriving(false);
        cop.Rb.Velocity = new Vector3(10, 0, 0);
        f.Host.RunUntil(() => cop.IsWrecked, 200, "the cop rolls into the zone");
        // Gives a repeated wreck or a second payment time to show before the totals are read.
        f.Host.StepSeconds(3f);
        Assert.Equal(1, f.Spawner.CopsWrecked);
        Assert.Equal(25, f.Score);
    }

    [Fact]
    public void ACopIsLightWhileThePlayerIsInsideItsArea()
    {
        using var f = new PoliceFixture(playerAt: new Vector3(212, 0.5f, 106));
        var cop = f.PlacedCop(new Vector3(212, 0.3f, 159));
        cop.MyAI.SetDriving(false);
        f.Host.Step(10);
        var player = f.Player.Transform;
        // Taken while the player is still far off; compared at the end to show that the cop was
        // not light from the start.
        var heavy = cop.Rb.Mass;
        player.Position = cop.Transform.Position + new Vector3(0, 0.5f, 2.5f);
        // The mass follows the player's presence only once the host has stepped, so a few frames
        // run after each move.
        f.Host.Step(3);
        Assert.Equal(150f, cop.Rb.Mass);
        player.Position = cop.Transform.Position + new Vector3(0, 0.5f, 30f);
        f.Host.Step(3);
        Assert.Equal(1350f, cop.Rb.Mass);
        Assert.NotEqual(150f, heavy);
    }

    [Fact]
    public void ACrateACopHitsCrashesAndIsGoneThreeSecondsLater()
    {
        using var f = new PoliceFixture();
        var crate = f.Runtime.Find("Street hazards")!.Transform.Find("Crate")!.GameObject;
        f.Spawner.Enabled = false;
        f.Spawner.SpawnEnemy();
        var cop = f.Spawner.CurrentEnemy[0];
        cop.MyAI.SetDriving(false);
        cop.Transform.Position = crate.Transform.Position + new Vector3(0, -0.6f, -10);
        cop.Transform.Rotation = Quaternion.Identity;
        cop.Rb.Velocity = new Vector3(0, 0, 10);
        var prop = crate.GetComponent<Skidline.Game.Pursuit.Cops.BreakableProp>()!;
        f.Host.RunUntil(() => prop.IsBroken, 200, "the cop hits the crate");
        Assert.False(cop.IsWrecked);
        // Brackets the three seconds counted from the break: the crate is still there at 2.8 s and
        // gone by 3.1 s.
        f.Host.StepSeconds(2.8f);
        Assert.True(crate.ActiveSelf);
        f.Host.StepSeconds(0.3f);
        Assert.False(crate.ActiveSelf);
    }
}
