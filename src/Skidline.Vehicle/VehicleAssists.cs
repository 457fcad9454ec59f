/*
 * Adjusts the wheel loads, wheel torques and body velocity of a car that others drive. AssistStep
 * scales the brake and motor torques already on the wheel colliders, so the step's torques must be
 * set before it runs. Stability braking comes after that loop, so what it adds is not cut by ABS
 * in the same step. The steering and traction helpers then edit the rigid body's velocities
 * directly, and the steering helper depends on the heading kept from the step before.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>A car's anti-roll bars and driving aids: ABS, traction control, stability, steering and traction helpers.</summary>
internal sealed class VehicleAssists
{
    private const float AbsBrakeScale = 0.2f;
    private const float TcsDriveScale = 0.3f;
    private const float SlideLimitDegrees = 25f;

    private readonly VehicleController car;
    private readonly VehicleDrivetrain drivetrain;
    /// <summary>
    /// Radians; NaN means no earlier heading, since 0 is a real one, and makes SteeringHelp sit out
    /// one step.
    /// </summary>
    private float lastHeading = float.NaN;

    public VehicleAssists(VehicleController car, VehicleDrivetrain drivetrain)
    {
        this.car = car;
        this.drivetrain = drivetrain;
    }

    /// <summary>The steering helper starts afresh, as after a respawn.</summary>
    public void ForgetHeading() => lastHeading = float.NaN;

    /// <summary>Anti-roll bars move load between paired wheels.</summary>
    public void AntiRollStep()
    {
        Bar(car.FrontLeftWheelCollider.WheelCollider, car.FrontRightWheelCollider.WheelCollider, car.AntiRollFrontHorizontal);
        Bar(car.RearLeftWheelCollider.WheelCollider, car.RearRightWheelCollider.WheelCollider, car.AntiRollRearHorizontal);
        Bar(car.FrontLeftWheelCollider.WheelCollider, car.RearLeftWheelCollider.WheelCollider, car.AntiRollVertical);
        Bar(car.FrontRightWheelCollider.WheelCollider, car.RearRightWheelCollider.WheelCollider, car.AntiRollVertical);
    }

    private static void Bar(WheelCollider a, WheelCollider b, float stiffness)
    {
        if (!a.IsGrounded || !b.IsGrounded)
            return;
        // What one wheel gains the other loses, so the total load stays the same: stiffness 5000
        // with compressions 0.10 and 0.06 moves 200 onto a.
        var force = stiffness * (a.Compression - b.Compression);
        a.AddLoad(force);
        b.AddLoad(-force);
    }

    public void AssistStep(float dt)
    {
        foreach (var wheel in car.AllWheelColliders)
        {
            var wc = wheel.WheelCollider;
            if (!wc.GetGroundHit(out var hit))
                continue;
            var peak = wc.ForwardFriction.ExtremumSlip;
            if (car.ABS && wc.BrakeTorque > 0 && hit.ForwardSlip < -peak)
                wc.BrakeTorque *= AbsBrakeScale;
            // The sign makes wheelspin positive in reverse too: with a peak of 0.4, slip -0.5
            // under negative torque counts as 0.5, over the 0.48 limit.
            if (car.TCS && wc.MotorTorque != 0 && hit.ForwardSlip * MathF.Sign(wc.MotorTorque) > 1.2f * peak)
                wc.MotorTorque *= TcsDriveScale;
        }
        if (car.ESP)
            StabilityStep();
        var heading = MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z);
        if (car.SteeringHelper && car.Rigid.GroundedWheelCount == car.AllWheelColliders.Count)
            SteeringHelp(heading, dt);
        // Stored even when the helper is off or a wheel is airborne, so the next turn spans one
        // step only.
        lastHeading = heading;
        if (car.TractionHelper && car.Rigid.GroundedWheelCount > 0)
            TractionHelp();
    }

    /// <summary>The velocity partly follows the nose as the car turns.</summary>
    private void SteeringHelp(float heading, float dt)
    {
        if (float.IsNaN(lastHeading))
            return;
        var turn = heading - lastHeading;
        // Atan2 jumps at ±180°: going from 179° to -179° reads as -358° and is wrapped to 2°.
        if (turn > MathF.PI) turn -= 2 * MathF.PI;
        if (turn < -MathF.PI) turn += 2 * MathF.PI;
        // A larger jump in one step is ignored, so it cannot swing the velocity round.
        if (MathF.Abs(turn) > 10 * Rotations.Deg2Rad)
            return;
        var rigid = car.Rigid;
        var v = rigid.Velocity;
        var turned = Vector3.Transform(new Vector3(v.X, 0, v.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * car.SteerHelperLinearVelStrength));
        rigid.Velocity = new Vector3(turned.X, v.Y, turned.Z);
        var w = rigid.AngularVelocity;
        if (car.SteerInput == 0)
            rigid.AngularVelocity = new Vector3(w.X, w.Y * (1 - car.SteerHelperAngularVelStrength * dt * 5), w.Z);
    }

    /// <summary>Past 25° of body slip, yaw that would widen the slide is cut back, so a drift does not become a spin.</summary>
    private void TractionHelp()
    {
        var v = car.Rigid.Velocity;
        var along = Vector3.Dot(v, car.Transform.Forward);
        var across = Vector3.Dot(v, car.Transform.Right);
        if (v.LengthSquared() < 4f)
            return;
        var slip = MathF.Atan2(across, MathF.Abs(along)) * Rotations.Rad2Deg;
        // Rises from 0 at 25° of slip through 0.5 at 37.5° to 1 at 50°.
        var excess = Math.Clamp((MathF.Abs(slip) - SlideLimitDegrees) / SlideLimitDegrees, 0, 1);
        if (excess <= 0)
            return;
        var w = car.Rigid.AngularVelocity;
        // Positive yaw turns the nose right, which widens a slide to the left (negative slip).
        var widening = MathF.Sign(w.Y) == -MathF.Sign(slip);
        if (!widening)
            return;
        var cut = Math.Clamp(2 * car.TractionHelperStrength * excess, 0, 1);
        car.Rigid.AngularVelocity = new Vector3(w.X, w.Y * (1 - cut), w.Z);
    }

    /// <summary>Brakes single wheels when the yaw rate strays from the one the steering asks for.</summary>
    private void StabilityStep()
    {
        var along = car.ForwardSpeed;
        if (along < 10f)
            return;
        var wheelBase = Vector3.Distance(car.FrontLeftWheelCollider.Transform.Position, car.RearLeftWheelCollider.Transform.Position);
        var wanted = along * MathF.Tan(drivetrain.SteerAngleNow * Rotations.Deg2Rad) / MathF.Max(wheelBase, 0.5f);
        // Limits the wanted yaw rate to about 1 g of sideways acceleration: at 20 m/s that is 0.49
        // rad/s, however far the wheels are turned.
        var cap = 9.81f / along;
        wanted = Math.Clamp(wanted, -cap, cap);
        var yaw = Vector3.Dot(car.Rigid.AngularVelocity, car.Transform.Up);
        var error = yaw - wanted;
        if (MathF.Abs(error) < 0.1f)
            return;
        var torque = MathF.Min(MathF.Abs(error), 1f) * car.BrakeTorque * 0.3f;
        var turningRight = wanted > 0 || (wanted == 0 && yaw > 0);
        var oversteer = MathF.Abs(yaw) > MathF.Abs(wanted);
        // In a right turn, too much yaw brakes the outer front wheel to pull the nose out; too
        // little brakes the inner rear wheel to pull it in.
        var wheel = oversteer
            ? (turningRight ? car.FrontLeftWheelCollider : car.FrontRightWheelCollider)
            : (turningRight ? car.RearRightWheelCollider : car.RearLeftWheelCollider);
        wheel.WheelCollider.BrakeTorque += torque;
    }
}
