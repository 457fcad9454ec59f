/*
 * Tests the player's car in a running pursuit: losing health, the protection that follows a hit,
 * respawning, pickups and the final wreck. Each test gets a new PursuitFixture, so health, score
 * and clock start afresh. A hit goes through Damage, which lowers health, updates the HUD and
 * starts protection; further hits are refused until protection ends. The hit that takes the last
 * point ends the run, and after that damage, score, health and respawn must have no effect. Wreck
 * and Pickup set up those situations.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The pursuit car on the downtown map: health, protection with its blink, the wreck and what stops after it.</summary>
public sealed class PlayerCarTests : IDisposable
{
    private readonly PursuitFixture game = new();

    public void Dispose() => game.Dispose();

    private Player_Car_Manager Car => game.Car;

    [Fact]
    public void TheChaseCarStartsWithFullHealthOnTheCarLayerAndTheCameraFollowsIt()
    {
        Assert.Equal(game.Run.Tuning.MaxDamage, Car.CurrentDamage);
        Assert.Equal((Car.CurrentDamage, Car.MaxDamage), game.Hud.Damage);
        Assert.Equal(PursuitTags.CarLayer, Car.GameObject.Layer);
        Assert.Equal(Car.Transform, game.Run.Camera.PlayerCar);
        Assert.True(Car.MyCar.IsPlayer);
        Assert.Equal(PursuitTags.Player, Car.GameObject.Tag);
    }

    /// <summary>
    /// Each of the last two rows takes away one condition, showing that neither night nor high
    /// graphics is enough alone.
    /// </summary>
    [Theory]
    [InlineData(GraphicsType.High, true, true)]
    [InlineData(GraphicsType.Mid, true, false)]
    [InlineData(GraphicsType.High, false, false)]
    public void TheChaseCarsHeadlightsAreOnOnlyAtNightOnHighGraphics(GraphicsType graphics, bool night, bool on)
    {
        // Graphics and night are given when the fixture is built, so this test makes its own
        // instead of using the shared one.
        using var lit = new PursuitFixture(graphics: graphics, night: night);
        Assert.Equal(on, lit.Car.Parts!.HeadLights.ActiveSelf);
    }

    [Fact]
    public void AHitProtectsTheCarWhichBlinksItsRenderersButKeepsItsBodyCollider()
    {
        // Damage returns true only when it really costs health; the protected and shielded cases
        // below get false.
        Assert.True(Car.Damage());
        Assert.Equal(game.Run.Tuning.MaxDamage - 1, Car.CurrentDamage);
        Assert.Equal((Car.CurrentDamage, Car.MaxDamage), game.Hud.Damage);
        Assert.Equal(PursuitTags.ProtectedLayer, Car.GameObject.Layer);
        // The wheel colliders sit on their own objects, so moving the car alone to the protected
        // layer would leave the wheels open to hits.
        Assert.All(Car.MyCar.AllWheelColliders, w => Assert.Equal(PursuitTags.ProtectedLayer, w.WheelCollider.GameObject.Layer));
        var renderers = Car.Protection.Renderers;
        Assert.Contains(renderers, r => r.GameObject == Car.MyCar.Chassis!.Transform.Find("Body/Shell")!.GameObject);

        // One blink step hides the renderers and the next shows them again.
        game.StepSeconds(CarProtection.BlinkStep);
        Assert.All(renderers, r => Assert.False(r.Enabled));
        var body = Car.MyCar.Chassis!.GetComponent<BoxCollider>()!;
        // Only the renderers may blink: hiding the chassis object would take its collider along,
        // and the car would lose its body in the physics.
        Assert.True(body.IsActiveAndEnabled);
        game.StepSeconds(CarProtection.BlinkStep);
        Assert.All(renderers, r => Assert.True(r.Enabled));

        // Two blink steps have already passed, so a full MaxHurtDelay more surely runs beyond the
        // end; the renderers must be left on, whichever phase the blink stopped in.
        game.StepSeconds(game.Run.Tuning.MaxHurtDelay);
        Assert.False(Car.Protection.IsProtected);
        Assert.Equal(PursuitTags.CarLayer, Car.GameObject.Layer);
        Assert.All(renderers, r => Assert.True(r.Enabled));
    }

    [Fact]
    public void ProtectionThatRunsOutExactlyAtZeroEnds()
    {
        var protection = Car.Protection;
        protection.Protect(1f);
        // Four steps of 0.25 s add up to exactly 1 s in floating point, so the time left lands on
        // 0 without going below it, and protection must end there too.
        for (var k = 0; k < 4; k++)
            protection.Step(0.25f);
        Assert.Equal(0f, protection.HurtTime);
        Assert.False(protection.IsProtected);
        Assert.Equal(PursuitTags.CarLayer, Car.GameObject.Layer);
        Assert.All(protection.Renderers, r => Assert.True(r.Enabled));
    }

    [Fact]
    public void ACopRamCostsOneHealthAndLeavesTheCarAtTheSpeedItHadBeforeTheCopsArea()
    {
        game.Park();
        var cop = game.Runtime.CreateObject("Cop");
        cop.Tag = PursuitTags.AiCar;
        // The cop starts 5 m to the left of the car, raised 0.8 m, and slides right into its side
        // at 15 m/s.
        cop.Transform.Position = Car.Transform.Position + new Vector3(0f, 0.8f, 0f) - Car.Transform.Right * 5f;
        cop.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.4f, 4.5f);
        var body = cop.AddComponent<Rigidbody>();
        body.Mass = 1500f;
        body.Velocity = Car.Transform.Right * 15f;
        var health = Car.CurrentDamage;
        game.RunUntil(() => Car.CurrentDamage < health, 1f, "the ram");
        Assert.Equal(health - 1, Car.CurrentDamage);
        // 1500 kg at 15 m/s would shove a standing car; a speed under 1 m/s shows that it was
        // given back the speed it had before.
        Assert.True(Car.MyCar.Rigid.Velocity.Length() < 1f, "the ram did not shove the car");
        Assert.True(Car.Protection.IsProtected);
        // The cop may still be touching the car for this second, but protection keeps it from
        // costing another point.
        game.StepSeconds(1f);
        Assert.Equal(health - 1, Car.CurrentDamage);
    }

    [Theory]
    [InlineData("protected")]
    [InlineData("shield")]
    public void ARamCostsNoHealthWhileProtectedOrShielded(string state)
    {
        if (state == "protected")
            Car.Protection.Protect(3f);
        else
            game.Powers.ShowPower(Power.Shield);
        var health = Car.CurrentDamage;
        // Called directly instead of through a ram, so only the protection or the shield can be
        // the reason for the refusal.
        Assert.False(Car.Damage());
        Assert.Equal(health, Car.CurrentDamage);
    }

    [Fact]
    public void TheLastHealthPointWrecksTheCarOnceWithTheWholeSecondsSurvived()
    {
        game.StepSeconds(2.5f);
        var survived = Car.TotalSurvivedTime;
        // Only a lower bound, because the survived time is counted in whole seconds: 2.5 s gives
        // at least 2.
        Assert.True(survived >= 2);
        Assert.Equal(survived, game.Hud.SurviveTime);
        // Holds the gas down before the wreck, so the zero checked later shows that the wreck let
        // go of it.
        Car.MyCar.GasInput = 1f;
        Wreck();

        Assert.True(Car.IsGameOver);
        // One entry, with the seconds survived up to the wreck: the run is reported once.
        Assert.Equal([survived], game.Results.GameOvers);
        Assert.Equal((0, Car.MaxDamage), game.Hud.Damage);
        Assert.Equal(0f, Car.MyCar.GasInput);
        Assert.Equal(0f, Car.MyCar.BoostInput);
        Assert.True(Car.Effects!.Explosion.IsAlive);

        // Nothing reaches a wreck any more, and the clock has stopped.
        Car.Protection.Step(10f);
        // The last hit could have left protection running; it was stepped out just above, so this
        // refusal comes from the wreck itself.
        Assert.False(Car.Damage());
        var score = Car.Score;
        // Points normally go to both the score and the power meter, so both are checked.
        Car.AddScore(500);
        Assert.Equal(score, Car.Score);
        Assert.Equal(0, game.Run.Powers!.PowerScore);
        Assert.False(Car.AddDeveloperHealth(15));
        Assert.Equal(0, Car.CurrentDamage);
        game.StepSeconds(2f);
        Assert.Equal(survived, Car.TotalSurvivedTime);
        Assert.Single(game.Results.GameOvers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACarOnItsRoofIsPutBackOnASpawnPlaceButAWreckIsLeftWhereItLies(bool wrecked)
    {
        // The place lies 30 m away, far enough to tell a respawn from a car that merely settled or
        // slid.
        var place = game.Runtime.CreateObject("Place").Transform;
        place.Position = Car.Transform.Position + new Vector3(30f, 0f, 0f);
        game.Cops.Places.Add(place);
        if (wrecked)
            Wreck();
        Car.Transform.Position += new Vector3(0f, 1f, 0f);
        // Half a turn about Z puts the car on its roof; it was lifted a metre first so that it
        // does not start inside the ground.
        Car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var at = Car.Transform.Position;
        // The cooldown from the start of the run has to pass before a respawn is allowed, and the
        // extra second leaves time for it to happen.
        game.StepSeconds(PursuitRespawn.Cooldown + 1f);
        // Covers both cases in one check: a wreck must still be within 5 m of where it lay, a live
        // car must not.
        Assert.Equal(wrecked, Vector3.Distance(at, Car.Transform.Position) < 5f);
        Assert.Equal(wrecked ? null : place, Car.Respawn.ResetPoint);
        // A respawned car comes back protected, so a cop waiting at the place cannot hit it at
        // once.
        if (!wrecked)
            Assert.Equal(PursuitTags.ProtectedLayer, Car.GameObject.Layer);
    }

    [Fact]
    public void ADangerZonePutsTheCarBackASecondAfterTheStartCooldown()
    {
        var place = game.Runtime.CreateObject("Place").Transform;
        place.Position = Car.Transform.Position + new Vector3(30f, 0f, 0f);
        game.Cops.Places.Add(place);
        game.Park();
        // The zone is laid over the car itself, so contact begins without any driving.
        Pickup(PursuitTags.DanzerZone);
        game.Step(3);
        Assert.True(Car.Respawn.CanReset);
        // The limit is the start cooldown plus the one second of delay, with half a second to
        // spare.
        game.RunUntil(() => Car.Respawn.ResetPoint != null, PursuitRespawn.Cooldown + 1.5f, "the respawn");
        Assert.True(Car.Respawn.RespawnCooldown > 0f);
        // The car is put 2 m above the place. An exact match works because RunUntil stops at the
        // respawn, before the car has fallen.
        Assert.Equal(place.Position + new Vector3(0, 2, 0), Car.Transform.Position);
    }

    [Fact]
    public void TheDeveloperHealthRaisesTheMaximumAndHealthPickupsPayOnce()
    {
        // The bonus raises current and maximum health together, so a full car stays full.
        Assert.True(Car.AddDeveloperHealth(15));
        var max = game.Run.Tuning.MaxDamage + 15;
        Assert.Equal((max, max), game.Hud.Damage);

        var pickup = Pickup(PursuitTags.Health);
        game.Step(3);
        // Even at full health the pickup pays: it lifts the maximum by one along with the current
        // value.
        Assert.Equal(max + 1, Car.CurrentDamage);
        Assert.Equal(max + 1, Car.MaxDamage);
        // Switching the trigger off and on makes the car enter it again; the second entry must not
        // pay.
        pickup.SetActive(false);
        game.Step();
        pickup.SetActive(true);
        game.Step(3);
        Assert.Equal(max + 1, Car.CurrentDamage);
    }

    [Fact]
    public void ACoinIsFiftyPointsForTheScoreAndTheMeterButNothingAfterTheWreck()
    {
        Pickup(PursuitTags.Coin);
        game.Step(3);
        Assert.Equal(Player_Car_Manager.CoinPoints, Car.Score);
        Assert.Equal(Player_Car_Manager.CoinPoints, game.Run.Powers!.PowerScore);

        Wreck();
        Pickup(PursuitTags.Coin);
        // A health pickup on a wreck must not bring it back from 0.
        Pickup(PursuitTags.Health);
        game.Step(3);
        Assert.Equal(Player_Car_Manager.CoinPoints, Car.Score);
        Assert.Equal(0, Car.CurrentDamage);
    }

    /// <summary>
    /// A roll rate of 1.5 still allows a push, while 2 and 3 refuse it. The -2 row shows that the
    /// limit ignores the sign: a push against the roll is refused as well. Direction 0 gives no
    /// torque.
    /// </summary>
    [Theory]
    // Facing +X, the car's own roll axis is X: a spin about world Z is no roll and must not block the push.
    [InlineData(0f, 0f, 3f, 1, true)]
    [InlineData(1.5f, 0f, 0f, -1, true)]
    [InlineData(3f, 0f, 0f, 1, false)]
    [InlineData(-2f, 0f, 0f, 1, false)]
    [InlineData(0f, 0f, 0f, 0, false)]
    public void AirControlRollsAboutTheCarsForwardAxisUnlessItAlreadyRollsFast(float spinX, float spinY, float spinZ, int direction, bool pushes)
    {
        var torque = Player_Car_Manager.AirControlTorque(Vector3.UnitX, new Vector3(spinX, spinY, spinZ), direction, 500f);
        // The torque lies along the car's forward axis, so direction -1 with a strength of 500
        // gives (-500, 0, 0).
        Assert.Equal(pushes ? Vector3.UnitX * (500f * direction) : Vector3.Zero, torque);
    }

    /// <summary>
    /// Hits the car until the run ends. Each hit starts protection, so 10 s of it are stepped away
    /// before the next one; without that the later hits would be refused and the loop would not
    /// end.
    /// </summary>
    private void Wreck()
    {
        while (!Car.IsGameOver)
        {
            Car.Protection.Step(10f);
            Car.Damage();
        }
    }

    /// <summary>
    /// Makes a trigger with the given tag, centred on the car and 6 by 6 by 8 m in size, so they
    /// overlap from the next physics step. The tag alone decides whether it acts as a coin, health
    /// or a danger zone.
    /// </summary>
    private GameObject Pickup(string tag)
    {
        var go = game.Runtime.CreateObject(tag);
        go.Tag = tag;
        go.Transform.Position = Car.Transform.Position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(6, 6, 8);
        box.IsTrigger = true;
        return go;
    }
}
