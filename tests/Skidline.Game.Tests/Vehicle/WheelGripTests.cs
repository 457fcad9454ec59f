/*
 * Checks the grip numbers of the wheels at three levels: the limits set by the strength calls, the
 * friction values that one physics step derives from sideways speed, and the effect of the curves
 * on a car's acceleration. Wheels keep their authored values as a base, so a strength call
 * replaces the previous one, and a test can set a strength without undoing the zero that AddCar
 * applies.
 */
using System.Numerics;

using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class WheelGripTests
{
    [Fact]
    public void Grip_calls_are_relative_to_the_authored_values_and_do_not_accumulate()
    {
        using var track = new VehicleTrack();
        var car = track.AddCar(new VehicleTuning { MinSlip = 0.5f, MaxSlip = 0.8f, MinForwardStiffness = 0.7f, MaxForwardStiffness = 1.1f });
        var wheel = car.RearLeftWheelCollider;

        wheel.ChangeDriftStrength(0.4f);
        // The repeated call must change nothing: 0.5 + 0.4 stays 0.9, where adding up would give
        // 1.3.
        wheel.ChangeDriftStrength(0.4f);
        wheel.ChangeForwardStrength(0.3f);
        wheel.ChangeForwardStrength(0.3f);
        Assert.Equal((0.9f, 1.2f), (wheel.MinSlip, wheel.MaxSlip));
        Assert.Equal(1.0f, wheel.MinForwardStiffness, 5);
        Assert.Equal(1.4f, wheel.MaxForwardStiffness, 5);

        // A strength of zero brings back the authored values exactly.
        wheel.ChangeDriftStrength(0);
        wheel.ChangeForwardStrength(0);
        Assert.Equal((0.5f, 0.8f, 0.7f, 1.1f), (wheel.MinSlip, wheel.MaxSlip, wheel.MinForwardStiffness, wheel.MaxForwardStiffness));
    }

    [Fact]
    public void Front_and_rear_wheels_get_different_forward_floors()
    {
        using var track = new VehicleTrack();
        var car = track.AddCar();
        foreach (var w in car.AllWheelColliders)
            w.ChangeForwardStrength(1.5f);

        // The strength is added to a base floor: 0.1 + 1.5 in front and 0.75 + 1.5 at the rear.
        Assert.Equal(1.6f, car.FrontLeftWheelCollider.ForwardFrontWheelMin, 5);
        Assert.Equal(2.25f, car.RearRightWheelCollider.ForwardRearWheelMin, 5);
        Assert.True(car.FrontRightWheelCollider.IsFrontWheel);
        Assert.False(car.RearLeftWheelCollider.IsFrontWheel);
    }

    /// <summary>
    /// At 2 m/s s is 4/15 = 0.2667. The peak is 1 - s = 0.7333 and the tail 0.75 - s/2 = 0.6167;
    /// the front wheel keeps both, while the rear floor lifts them to 0.75. At 5 m/s s is 1.667, so
    /// all values end on their lower bounds.
    /// </summary>
    [Theory]
    // lateral speed m/s → s = v²/15; front floor 0.1, rear floor 0.75, forward bounds 0.75–1, sideways band 0.6–0.75
    [InlineData(0f, 1f, 0.75f, 1f, 0.75f, 0.75f, 0.75f)]
    [InlineData(2f, 0.7333f, 0.6167f, 0.75f, 0.75f, 0.7333f, 0.6167f)]
    [InlineData(5f, 0.1f, 0.1f, 0.75f, 0.75f, 0.6f, 0.6f)]
    public void The_drift_step_lowers_grip_with_sideways_speed_within_the_bands(
        float lateral, float frontExtremum, float frontAsymptote, float rearExtremum, float rearAsymptote, float sideExtremum, float sideAsymptote)
    {
        using var track = new VehicleTrack();
        // With no ground or gravity, nothing slows the car sideways before the step reads its
        // speed.
        var car = track.FloatingCar(new Vector3(lateral, 0, 10));
        foreach (var w in car.AllWheelColliders)
            w.ChangeForwardStrength(0);

        track.Host.Step();

        var front = car.FrontLeftWheelCollider.WheelCollider;
        var rear = car.RearRightWheelCollider.WheelCollider;
        Assert.Equal(frontExtremum, front.ForwardFriction.ExtremumValue, 3);
        Assert.Equal(frontAsymptote, front.ForwardFriction.AsymptoteValue, 3);
        Assert.Equal(rearExtremum, rear.ForwardFriction.ExtremumValue, 3);
        Assert.Equal(rearAsymptote, rear.ForwardFriction.AsymptoteValue, 3);
        Assert.Equal(sideExtremum, rear.SidewaysFriction.ExtremumValue, 3);
        Assert.Equal(sideAsymptote, front.SidewaysFriction.AsymptoteValue, 3);
    }

    [Fact]
    public void The_tyre_curves_shape_the_force_the_ground_gives()
    {
        using var track = new VehicleTrack();
        track.AddGround(4000f);
        // The ground reaches from -2000 to 2000, so both cars have a long run towards +Z, and 40 m
        // between them keeps them from touching.
        var grippy = track.AddCar(position: new Vector3(-20, 0, -1900), name: "Grippy");
        var slippery = track.AddCar(new VehicleTuning { ForwardFriction = new FrictionCurveData(0.2f, 0.15f, 0.8f, 0.1f, 1f) },
            new Vector3(20, 0, -1900), name: "Slippery");
        track.Settings.BehaviorType = VehicleBehavior.Racing;
        grippy.GasInput = slippery.GasInput = 1;

        track.Seconds(3);

        Assert.True(grippy.Speed > slippery.Speed * 1.5f, $"{grippy.Speed} vs {slippery.Speed}");
    }
}
