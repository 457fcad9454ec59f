/*
 * Provokes slides and checks what the car makes of them: the drifting flag, the recovery, the skid
 * marks and the velocity each wheel sees. Slides come from steering with the drift tuning, or from
 * wheelspin on ice with rear drive and TCS off. The slip of single wheels is read through
 * GetGroundHit and compared with IsDrifting after a step. Where a check depends on a slide having
 * happened, the slide itself is counted or flagged and asserted too, so that a car which merely
 * grips cannot pass.
 */
using System.Numerics;

using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class DriftTests
{
    [Fact]
    public void Steering_at_80_kmh_with_the_drift_tuning_holds_a_drift_and_the_car_recovers_when_straightened()
    {
        using var track = new VehicleTrack();
        track.AddGround(4000f);
        track.AddSkidmarks();
        var car = track.AddCar(VehicleTrack.DriftTuning());
        car.GasInput = 1;
        track.SecondsUntil(() => car.Speed >= 80f, 20f);
        car.SteerInput = 1;

        int drifting = 0, steps = 200;
        var widest = 0f;
        for (var i = 0; i < steps; i++)
        {
            track.Host.Step();
            // The first 50 steps are left out while the slide builds up. Of the other 150, more
            // than 105 must be drifting.
            if (i >= 50 && car.IsDrifting)
                drifting++;
            widest = MathF.Max(widest, MathF.Abs(VehicleTrack.BodySlip(car)));
        }
        car.SteerInput = 0;
        // Recovered means both pointing where it travels and no longer turning; a small slip alone
        // could be the moment a swinging car passes through straight.
        var recovery = track.SecondsUntil(() => MathF.Abs(VehicleTrack.BodySlip(car)) < 3f && MathF.Abs(car.Rigid.AngularVelocity.Y) < 0.1f, 8f);

        Assert.True(drifting > 0.7f * (steps - 50), $"drifting {drifting} of {steps - 50} steps");
        // The lower bound proves a real slide, the upper one that the car did not spin round.
        Assert.InRange(widest, 10f, 60f);
        Assert.InRange(recovery, 0f, 6f);
        Assert.True(car.Transform.Up.Y > 0.95f);
        Assert.True(car.Speed > 50f);
    }

    [Fact]
    public void A_rear_wheel_slide_always_registers_as_drifting()
    {
        using var track = new VehicleTrack();
        track.AddGround(2000f, track.Settings.Ice);
        track.AddSkidmarks();
        var car = track.AddCar(new VehicleTuning { DriveType = WheelType.RWD, Tcs = false });
        car.GasInput = 1;

        var spinning = 0;
        for (var i = 0; i < 50; i++)
        {
            // The wheels judge the contact of the previous physics step.
            car.RearLeftWheelCollider.WheelCollider.GetGroundHit(out var rear);
            car.FrontRightWheelCollider.WheelCollider.GetGroundHit(out var front);
            track.Host.Step();
            // Steps count where the rear wheels spin and the front ones hardly slip forwards or
            // sideways, so the drifting flag can be put down to the rear axle.
            if (rear.ForwardSlip > 0.5f && MathF.Abs(front.ForwardSlip) < 0.5f && MathF.Abs(front.SidewaysSlip) < 0.25f)
            {
                spinning++;
                Assert.True(car.IsDrifting, $"rear wheelspin at step {i} did not register");
            }
        }
        // Without this the loop would pass on a car whose wheels never spun.
        Assert.True(spinning > 10, $"only {spinning} steps of rear wheelspin");
    }

    [Fact]
    public void AI_driven_cars_leave_no_skid_marks_and_never_set_drifting()
    {
        using var track = new VehicleTrack();
        track.AddGround(2000f, track.Settings.Ice);
        var marks = track.AddSkidmarks();
        var player = track.AddCar(new VehicleTuning { DriveType = WheelType.RWD, Tcs = false }, new Vector3(-10, 0, 0), name: "Player");
        var ai = track.AddCar(new VehicleTuning { DriveType = WheelType.RWD, Tcs = false }, new Vector3(10, 0, 0), name: "Ai");
        var driver = ai.GameObject.AddComponent(new AiDriver { Car = ai });
        // The driver stays attached, which is what makes this an AI car, but is switched off so
        // that the gas set by the loop is not overwritten.
        driver.SetDriving(false);
        track.Host.Step();
        player.GasInput = 1;
        var aiSpun = false;
        for (var i = 0; i < 50; i++)
        {
            ai.GasInput = 1;
            track.Host.Step();
            ai.RearLeftWheelCollider.WheelCollider.GetGroundHit(out var hit);
            aiSpun |= hit.ForwardSlip > 0.5f;
            Assert.False(ai.IsDrifting);
            Assert.Equal(0f, ai.RearLeftWheelCollider.SkidVolume);
        }

        // The AI car's wheels must have slipped as hard as a slide needs; otherwise the missing
        // marks would prove nothing.
        Assert.True(aiSpun);
        Assert.False(ai.RearLeftWheelCollider.IsPlayer);
        Assert.True(player.RearLeftWheelCollider.IsPlayer);
        var written = marks.CurrentMesh!.Count;
        Assert.True(written > 0);
        // The player starts at x = -10 and the AI car at x = 10, so the sign of a mark's X tells
        // whose side it lies on.
        for (var i = 0; i < written; i++)
            Assert.True(marks.CurrentMesh.PointAt(i).X < 0, "a mark was written on the AI car's side");
    }

    [Fact]
    public void Wheels_read_the_cars_velocity_in_their_own_axes_shared_only_by_wheels_hung_alike()
    {
        using var track = new VehicleTrack();
        track.AddGround(2000f);
        var car = track.AddCar(VehicleTrack.DriftTuning(), heading: 30f);
        // The velocity does not run along the car's heading of 30 degrees, so it has a sideways as
        // well as a forward part in the car's axes.
        car.Rigid.Velocity = new Vector3(6, 0, 14);
        var front = car.FrontLeftWheelCollider.Transform;
        var rear = car.RearRightWheelCollider.Transform;
        // One wheel hung a quarter turn round: it must not take the others' answer.
        rear.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var alike = car.VelocityInFrameOf(front);
        var turned = car.VelocityInFrameOf(rear);
        // The order of calls matters: this wheel hangs like the first but is asked after the
        // turned one, so an answer kept from the previous call would be wrong here.
        var again = car.VelocityInFrameOf(car.FrontRightWheelCollider.Transform);

        Assert.Equal(front.InverseTransformDirection(car.Rigid.Velocity), alike);
        Assert.Equal(rear.InverseTransformDirection(car.Rigid.Velocity), turned);
        Assert.Equal(car.FrontRightWheelCollider.Transform.InverseTransformDirection(car.Rigid.Velocity), again);
        // A quarter turn swaps the sideways and forward parts, which shows that the two frames
        // really differ.
        Assert.NotEqual(alike.X, turned.X, 1);
    }
}
