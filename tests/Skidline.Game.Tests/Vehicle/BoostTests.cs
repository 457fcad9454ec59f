/*
 * Checks how the boost reserve fills and empties, and what the boost does to the car's speed.
 * Refill tests use a floating car with a given velocity, so that no driving is needed to hold a
 * speed; the push itself is measured on the ground, with BoostButton calling ApplyBoost in each
 * fixed step. Booster is the reserve, filled up to about 5 and spent at about one unit per second,
 * and BoostInput is the boost factor, which rests at 1.
 */
using System.Numerics;

using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class BoostTests
{
    /// <summary>Holds the boost: presses it every fixed step, as the race HUD does while its button is held.</summary>
    private sealed class BoostButton : Component
    {
        public VehicleController? Car;

        protected override void OnFixedUpdate() => Car?.ApplyBoost();
    }

    /// <summary>
    /// A new track per call keeps the three measurements apart; the reserve is read after one
    /// second without ever being set here, so the result is the refill alone.
    /// </summary>
    private static float ReserveAfterOneSecond(float speed, bool drifting)
    {
        using var track = new VehicleTrack();
        var car = track.FloatingCar(new Vector3(0, 0, speed));
        car.IsDrifting = drifting;
        track.Seconds(1);
        return car.Booster;
    }

    [Fact]
    public void The_reserve_refills_only_above_50_kmh_and_faster_while_drifting()
    {
        var slow = ReserveAfterOneSecond(12f, drifting: false); // 43 km/h
        var fast = ReserveAfterOneSecond(20f, drifting: false); // 72 km/h
        var drifting = ReserveAfterOneSecond(20f, drifting: true);

        Assert.Equal(0f, slow);
        Assert.InRange(fast, 0.1f, 0.3f);
        Assert.True(drifting > 1.5f * fast, $"drifting refilled {drifting}, driving straight {fast}");
    }

    [Fact]
    public void A_full_reserve_refills_no_further()
    {
        using var track = new VehicleTrack();
        var car = track.FloatingCar(new Vector3(0, 0, 20));
        car.Booster = 4.9f;

        track.Seconds(2);

        // At the rate of at least 0.1 per second seen above, two seconds without a cap would reach
        // 5.1 or more. The small margin over 5 leaves room for the last step's refill to
        // overshoot.
        Assert.InRange(car.Booster, 5f, 5.01f);
    }

    [Fact]
    public void Holding_boost_drains_the_reserve_and_an_empty_reserve_ends_the_boost()
    {
        using var track = new VehicleTrack();
        var car = track.FloatingCar(new Vector3(0, 0, 20));
        car.Booster = 0.1f;
        car.BoostInput = 2.5f;

        // A tenth of a second uses up the 0.1 in reserve, yet the boost factor is still 2.5 at
        // that moment. It falls back to 1 in the step after, when the reserve is found empty.
        track.Seconds(0.1f);
        Assert.Equal(0f, car.Booster, 3);
        Assert.Equal(2.5f, car.BoostInput);
        track.Host.Step();
        Assert.Equal(1f, car.BoostInput);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(216f, false)]
    public void A_held_boost_on_the_road_spends_the_reserve_and_speeds_the_car_only_below_200_kmh(float kmh, bool pushes)
    {
        using var track = new VehicleTrack();
        track.AddGround(8000f);
        var boosted = track.AddCar(position: new Vector3(-10, 0, -3500), name: "Boosted");
        var plain = track.AddCar(position: new Vector3(10, 0, -3500), name: "Plain");
        track.Seconds(1);
        // Both cars get the same speed, and the plain one serves as the measure: drag and rolling
        // losses act on both, so the difference in speed is the boost's doing. 216 km/h is 60 m/s,
        // above the 200 km/h limit.
        boosted.Rigid.Velocity = plain.Rigid.Velocity = new Vector3(0, 0, kmh / 3.6f);
        boosted.Booster = plain.Booster = 5;
        track.Runtime.CreateObject("Button").AddComponent<BoostButton>().Car = boosted;

        track.Seconds(0.5f);

        // Half a second held spends half a second of reserve, less the little that the speed refills meanwhile.
        Assert.InRange(boosted.Booster, 4.5f, 4.65f);
        Assert.Equal(5f, plain.Booster, 2);
        var gained = boosted.Speed - plain.Speed;
        if (pushes)
            Assert.True(gained > 3f, $"the boost gained {gained} km/h");
        else
            Assert.InRange(gained, -0.5f, 0.5f);
    }

    [Fact]
    public void A_boost_in_the_air_does_nothing()
    {
        using var track = new VehicleTrack();
        var car = track.FloatingCar(new Vector3(0, 0, 20));
        car.Booster = 3;
        track.Host.Step();
        // Velocity and reserve are taken after the step, and no step follows before the asserts,
        // so neither gravity nor refilling can blur the effect of the single call.
        var before = car.Rigid.Velocity;
        var reserve = car.Booster;

        car.ApplyBoost();

        Assert.False(car.IsOnRoad);
        Assert.Equal(reserve, car.Booster);
        Assert.Equal(before, car.Rigid.Velocity);
    }
}
