/*
 * Drives single cars on flat ground through their public inputs and checks the outcome against
 * ranges of time, distance and height, since the physics is simulated and not computed by formula.
 * Each test builds its own VehicleTrack and adds the ground first. Inputs stay as set until they
 * are changed, so gas has to be released by hand before braking or before a car is expected to
 * stand still. SecondsUntil gives the time a condition took, and Seconds or Host.Step let the
 * simulation run on.
 */
using System.Numerics;

using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class DrivingTests
{
    [Fact]
    public void Full_gas_reaches_100_kmh_in_a_plausible_time_and_never_passes_maxspeed()
    {
        using var track = new VehicleTrack();
        track.AddGround(8000f);
        // The car starts far back on the long ground, as the run at full gas covers several
        // kilometres along z.
        var car = track.AddCar(new VehicleTuning { MaxSpeed = 150f }, new Vector3(0, 0, -3900));
        track.Seconds(1);
        car.GasInput = 1;

        var toHundred = track.SecondsUntil(() => car.Speed >= 100f, 20f);
        var fastest = 0f;
        for (var i = 0; i < 2500; i++)
        {
            track.Host.Step();
            fastest = MathF.Max(fastest, car.Speed);
        }

        Assert.InRange(toHundred, 5f, 12f);
        // The top speed must come close to MaxSpeed without passing it, so a car that is limited
        // too early fails as well.
        Assert.InRange(fastest, 140f, 150f);
        Assert.True(MathF.Abs(car.Transform.Position.X) < 1f, $"drifted sideways to {car.Transform.Position.X}");
    }

    [Fact]
    public void Braking_from_100_kmh_stops_the_car_in_a_few_seconds()
    {
        using var track = new VehicleTrack();
        track.AddGround(4000f);
        var car = track.AddCar(position: new Vector3(0, 0, -1900));
        car.GasInput = 1;
        track.SecondsUntil(() => car.Speed >= 100f, 20f);
        car.GasInput = 0;
        car.BrakeInput = 1;
        var start = car.Transform.Position;

        var stopTime = track.SecondsUntil(() => car.Speed < 1f, 10f);
        var distance = Vector3.Distance(start, car.Transform.Position);
        // The brake is let go and the car watched for two more seconds: it must stay at rest
        // without the pedal.
        car.BrakeInput = 0;
        track.Seconds(2);

        Assert.InRange(stopTime, 2f, 6f);
        // For scale, 100 km/h is 27.8 m/s, and slowing evenly to rest in 4 s would take about 56
        // m.
        Assert.InRange(distance, 30f, 90f);
        Assert.True(car.Speed < 1f);
    }

    [Fact]
    public void A_car_held_without_control_stays_put()
    {
        using var track = new VehicleTrack();
        track.AddGround();
        var car = track.AddCar();
        car.CanControl = false;
        // Full gas is applied on purpose, since CanControl set to false has to keep it from moving
        // the car.
        car.GasInput = 1;

        track.Seconds(5);

        Assert.True(car.Speed < 0.1f);
        Assert.True(car.Transform.Position.Length() < 0.05f);
    }

    [Fact]
    public void A_respawned_car_stands_still_2_m_above_the_point_facing_its_way()
    {
        using var track = new VehicleTrack();
        track.AddGround();
        var car = track.AddCar();
        car.GasInput = 1;
        track.Seconds(3);
        var point = track.Runtime.CreateObject("Point").Transform;
        point.Position = new Vector3(30, 0, -40);
        point.EulerAngles = new Vector3(0, 90, 0);

        car.RespawnCar(point);

        // Read straight after the call, before any step, so the position is exact and gravity has
        // not yet pulled the car down from its 2 m.
        Assert.Equal(new Vector3(30, 2, -40), car.Transform.Position);
        Assert.Equal(Vector3.Zero, car.Rigid.Velocity);
        Assert.Equal(Vector3.Zero, car.Rigid.AngularVelocity);
        // The gas is still at 1 from the first drive; left there, the car would pull away from the
        // point after landing.
        car.GasInput = 0;
        track.Seconds(2);
        Assert.InRange(car.Transform.Position.Y, -0.05f, 0.1f);
        Assert.True(Vector3.Distance(new Vector3(30, 0, -40), car.Transform.Position with { Y = 0 }) < 0.5f);
        // A turn of 90 degrees about Y makes +X the forward direction.
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void A_car_on_its_wheels_still_hits_walls_and_a_car_on_its_roof_lies_on_the_ground()
    {
        using var track = new VehicleTrack();
        track.AddGround();
        var wall = track.Runtime.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 1, 40);
        wall.AddComponent<Skidline.Engine.Physics.BoxCollider>().Size = new Vector3(20, 2, 1);
        var car = track.AddCar();
        var upsideDown = track.AddCar(position: new Vector3(20, 1.5f, 0), name: "Flipped");
        upsideDown.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        car.GasInput = 1;

        track.Seconds(8);

        // The wall is 1 m deep and centred at z = 40, so its near face is at 39.5; the car's
        // position has to stop around or before it, after having got at least to 35.
        Assert.InRange(car.Transform.Position.Z, 35f, 39.6f);
        Assert.True(upsideDown.Transform.Up.Y < -0.9f);
        // The height shows that the body itself carries the flipped car: it neither sinks into the
        // ground nor stays up at its starting height of 1.5 m.
        Assert.InRange(upsideDown.Chassis!.Transform.Position.Y, 0.1f, 0.7f);
    }

    [Theory]
    [InlineData(WheelType.FWD, 0f, 1f)]
    [InlineData(WheelType.RWD, 1f, 0f)]
    [InlineData(WheelType.AWD, 0.5f, 0.5f)]
    [InlineData(WheelType.BIASED, 0.7f, 0.3f)]
    public void The_drive_type_shares_the_engine_torque_between_the_axles(WheelType drive, float rear, float front)
    {
        using var track = new VehicleTrack();
        track.AddGround();
        var car = track.AddCar();
        car.WheelTypeChoice = drive;
        // This is the rear axle's share in percent and matters to the BIASED case: 70 gives 0.7 at
        // the rear and 0.3 at the front.
        car.BiasedWheelTorque = 70;
        // TCS is off so that the shares come from the drive type alone.
        car.TCS = false;
        car.GasInput = 1;

        track.Host.Step();

        var total = car.AllWheelColliders.Sum(w => w.WheelCollider.MotorTorque);
        Assert.True(total > 0);
        // Dividing by the sum over the wheels makes the check independent of how much torque the
        // engine gives in this first step.
        Assert.Equal(rear, (car.RearLeftWheelCollider.WheelCollider.MotorTorque + car.RearRightWheelCollider.WheelCollider.MotorTorque) / total, 3);
        Assert.Equal(front, (car.FrontLeftWheelCollider.WheelCollider.MotorTorque + car.FrontRightWheelCollider.WheelCollider.MotorTorque) / total, 3);
    }

    [Fact]
    public void A_pooled_car_hidden_and_shown_again_stands_on_its_wheels_and_drives()
    {
        using var track = new VehicleTrack();
        track.AddGround();
        var car = track.AddCar();
        track.Seconds(1);
        car.GameObject.SetActive(false);
        car.Transform.Position = new Vector3(50, 0, 50);
        track.Seconds(1);
        // The ray starts 5 m up and is 4.8 m long, so it ends 0.2 m above the ground: it would hit
        // the body of a car standing there but cannot reach the ground itself.
        Assert.False(track.Physics.Raycast(new Vector3(50, 5, 50), -Vector3.UnitY, out var hidden, 4.8f));

        car.GameObject.SetActive(true);
        car.GasInput = 1;
        track.Seconds(4);

        Assert.True(car.Speed > 40f);
        Assert.InRange(car.Transform.Position.Y, -0.05f, 0.1f);
        // The car was moved while hidden, so four grounded wheels show that the contacts were
        // found again at the new place.
        Assert.Equal(4, car.Rigid.GroundedWheelCount);
        Assert.Null(hidden.Collider);
    }
}
