using System.Numerics;

using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class BoostTests
{
    /// <summary>Presses the boost every fixed step, as the race HUD does while its button is held.</summary>
    private sealed class BoostButton : Component
    {
        public VehicleController? Car;
        public int Presses;

        protected override void OnFixedUpdate()
        {
            if (Car == null)
                return;
            Car.ApplyBoost();
            Presses++;
        }
    }

    [Theory]
    [InlineData(20f, false, 0.2f)]
    [InlineData(20f, true, 0.35f)]
    [InlineData(12f, false, 0f)]
    public void The_reserve_refills_only_above_50_kmh_and_faster_while_drifting(float speed, bool drifting, float perSecond)
    {
        using var track = new VehicleTrack();
        var car = track.FloatingCar(new Vector3(0, 0, speed));
        car.IsDrifting = drifting;

        track.Seconds(1);

        Assert.Equal(perSecond, car.Booster, 2);
    }

    [Fact]
    public void A_nearly_full_reserve_stops_within_one_step_above_five()
    {
        using var track = new VehicleTrack();
        var car = track.FloatingCar(new Vector3(0, 0, 20));
        car.Booster = 4.999f;

        track.Seconds(1);

        Assert.InRange(car.Booster, 5f, 5f + 0.02f * 0.2f + 1e-4f);
    }

    [Fact]
    public void Holding_boost_drains_the_reserve_and_an_empty_reserve_ends_the_boost()
    {
        using var track = new VehicleTrack();
        var car = track.FloatingCar(new Vector3(0, 0, 20));
        car.Booster = 0.1f;
        car.BoostInput = 2.5f;

        track.Seconds(0.1f);
        Assert.Equal(0f, car.Booster, 3);
        Assert.Equal(2.5f, car.BoostInput);
        track.Host.Step();
        Assert.Equal(1f, car.BoostInput);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(216f, false)]
    public void A_boost_on_the_road_drains_and_pushes_only_below_200_kmh(float kmh, bool pushes)
    {
        using var track = new VehicleTrack();
        track.AddGround(8000f);
        var boosted = track.AddCar(position: new Vector3(-10, 0, -3500), name: "Boosted");
        var plain = track.AddCar(position: new Vector3(10, 0, -3500), name: "Plain");
        track.Seconds(1);
        boosted.Rigid.Velocity = plain.Rigid.Velocity = new Vector3(0, 0, kmh / 3.6f);
        boosted.Booster = 5;
        var button = track.Runtime.CreateObject("Button").AddComponent<BoostButton>();
        button.Car = boosted;

        track.Seconds(0.5f);

        // Every press spends a step; the engine step refills between presses, as the car is fast.
        Assert.Equal(5f - 0.02f * button.Presses + 0.2f * 0.02f * (button.Presses - 1), boosted.Booster, 3);
        var gained = boosted.Speed - plain.Speed;
        if (pushes)
            Assert.InRange(gained, 0.5f * 25 * 250 / 1200f * 3.6f, 1.5f * 25 * 250 / 1200f * 3.6f);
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
        var before = car.Rigid.Velocity;
        var reserve = car.Booster;

        car.ApplyBoost();

        Assert.False(car.IsOnRoad);
        Assert.Equal(reserve, car.Booster);
        Assert.Equal(before, car.Rigid.Velocity);
    }
}
