/*
 * Corrects wheel loads, wheel torques and body motion so the car stays drivable at the grip limit.
 * AntiRollStep sets IsOnRoad and shifts load between wheel pairs. AssistStep then trims the
 * torques already on the wheel colliders, so it has to follow EngineStep, which overwrites them,
 * and StabilityStep needs the steerAngleNow that SteerStep leaves. The two helpers act on the
 * rigid body's velocity and yaw instead of the wheels. lastHeading carries the nose direction from
 * one step to the next, and RespawnCar resets it to NaN.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

public sealed partial class VehicleController
{
    private const float AbsBrakeScale = 0.2f;
    private const float TcsDriveScale = 0.3f;
    private const float SlideLimitDegrees = 25f;

    /// <summary>
    /// Nose heading of the previous step in radians; NaN means there is none to compare with.
    /// </summary>
    private float lastHeading = float.NaN;

    /// <summary>Anti-roll bars move load between paired wheels; the front-left wheel tells whether the car is on the road.</summary>
    private void AntiRollStep()
    {
        IsOnRoad = FrontLeftWheelCollider.WheelCollider.GetGroundHit(out var hit) && hit.Collider != null;
        Bar(FrontLeftWheelCollider.WheelCollider, FrontRightWheelCollider.WheelCollider, AntiRollFrontHorizontal);
        Bar(RearLeftWheelCollider.WheelCollider, RearRightWheelCollider.WheelCollider, AntiRollRearHorizontal);
        Bar(FrontLeftWheelCollider.WheelCollider, RearLeftWheelCollider.WheelCollider, AntiRollVertical);
        Bar(FrontRightWheelCollider.WheelCollider, RearRightWheelCollider.WheelCollider, AntiRollVertical);
    }

    private static void Bar(WheelCollider a, WheelCollider b, float stiffness)
    {
        // With either wheel in the air the pair is left alone.
        if (!a.IsGrounded || !b.IsGrounded)
            return;
        // The more compressed wheel gains what the other loses, so the pair's total load is
        // unchanged: stiffness 50000 and a difference of 0.02 move 1000.
        var force = stiffness * (a.Compression - b.Compression);
        a.AddLoad(force);
        b.AddLoad(-force);
    }

    private void AssistStep(float dt)
    {
        foreach (var wheel in AllWheelColliders)
        {
            var wc = wheel.WheelCollider;
            if (!wc.GetGroundHit(out var hit))
                continue;
            // Slip at which the tyre's forward grip peaks; both cuts below are measured against
            // it.
            var peak = wc.ForwardFriction.ExtremumSlip;
            if (ABS && wc.BrakeTorque > 0 && hit.ForwardSlip < -peak)
                wc.BrakeTorque *= AbsBrakeScale;
            // Multiplying by the torque's sign makes wheelspin positive in reverse too. With a
            // peak of 0.4, slip -0.5 under negative torque counts as 0.5, passes 0.48, and the
            // torque drops to 30%.
            if (TCS && wc.MotorTorque != 0 && hit.ForwardSlip * MathF.Sign(wc.MotorTorque) > 1.2f * peak)
                wc.MotorTorque *= TcsDriveScale;
        }
        // Runs after the ABS loop, so the brake torque it adds is not scaled down in the same
        // step.
        if (ESP)
            StabilityStep();
        var heading = MathF.Atan2(Transform.Forward.X, Transform.Forward.Z);
        if (SteeringHelper && Rigid.GroundedWheelCount == AllWheelColliders.Count)
            SteeringHelp(heading, dt);
        // Stored even when the helper is skipped, so the next turn spans one step only.
        lastHeading = heading;
        if (TractionHelper && Rigid.GroundedWheelCount > 0)
            TractionHelp();
    }

    /// <summary>The velocity partly follows the nose as the car turns.</summary>
    private void SteeringHelp(float heading, float dt)
    {
        if (float.IsNaN(lastHeading))
            return;
        var turn = heading - lastHeading;
        // Takes the short way round at ±180°: from 179° to -179° is -358°, which becomes 2°.
        if (turn > MathF.PI) turn -= 2 * MathF.PI;
        if (turn < -MathF.PI) turn += 2 * MathF.PI;
        // Over 10° in a single step is treated as a jump, and the velocity is left alone.
        if (MathF.Abs(turn) > 10 * Rotations.Deg2Rad)
            return;
        var v = Rigid.Velocity;
        // Only the horizontal part turns, by a fraction of the heading change: strength 0.1 and a
        // 2° turn give 0.2°. Vertical speed is put back untouched.
        var turned = Vector3.Transform(new Vector3(v.X, 0, v.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * SteerHelperLinearVelStrength));
        Rigid.Velocity = new Vector3(turned.X, v.Y, turned.Z);
        var w = Rigid.AngularVelocity;
        // With no steering, yaw decays: strength 0.1 and a step of 0.02 s remove 1% per step.
        if (SteerInput == 0)
            Rigid.AngularVelocity = new Vector3(w.X, w.Y * (1 - SteerHelperAngularVelStrength * dt * 5), w.Z);
    }

    /// <summary>Past 25° of body slip, yaw that would widen the slide is cut back, so a drift does not become a spin.</summary>
    private void TractionHelp()
    {
        var v = Rigid.Velocity;
        var along = Vector3.Dot(v, Transform.Forward);
        var across = Vector3.Dot(v, Transform.Right);
        // Squared speed, so the limit is 2 m/s; below it the slip angle means little.
        if (v.LengthSquared() < 4f)
            return;
        var slip = MathF.Atan2(across, MathF.Abs(along)) * Rotations.Rad2Deg;
        // Rises from 0 at 25° of slip to 1 at 50°; 40° gives 0.6.
        var excess = Math.Clamp((MathF.Abs(slip) - SlideLimitDegrees) / SlideLimitDegrees, 0, 1);
        if (excess <= 0)
            return;
        var w = Rigid.AngularVelocity;
        // Positive yaw turns the nose right, which widens a slide to the left (negative slip).
        var widening = MathF.Sign(w.Y) == -MathF.Sign(slip);
        if (!widening)
            return;
        // Strength 0.1 and excess 0.6 cut 12% of the yaw. The clamp at 1 keeps the yaw from
        // changing sign.
        var cut = Math.Clamp(2 * TractionHelperStrength * excess, 0, 1);
        Rigid.AngularVelocity = new Vector3(w.X, w.Y * (1 - cut), w.Z);
    }

    /// <summary>Brakes single wheels when the yaw rate strays from the one the steering asks for.</summary>
    private void StabilityStep()
    {
        var along = ForwardSpeed;
        if (along < 10f)
            return;
        var wheelBase = Vector3.Distance(FrontLeftWheelCollider.Transform.Position, RearLeftWheelCollider.Transform.Position);
        // Yaw rate of a car rolling without slip, speed × tan(steer) / wheelbase. The floor of 0.5
        // keeps the divisor away from zero.
        var wanted = along * MathF.Tan(steerAngleNow * Rotations.Deg2Rad) / MathF.Max(wheelBase, 0.5f);
        // Limits the target to about 1 g of sideways acceleration: at 20 m/s, 0.49 rad/s.
        var cap = 9.81f / along;
        wanted = Math.Clamp(wanted, -cap, cap);
        var yaw = Vector3.Dot(Rigid.AngularVelocity, Transform.Up);
        var error = yaw - wanted;
        if (MathF.Abs(error) < 0.1f)
            return;
        // Grows with the error up to 30% of BrakeTorque: error 0.5 with 3200 gives 480.
        var torque = MathF.Min(MathF.Abs(error), 1f) * BrakeTorque * 0.3f;
        var turningRight = wanted > 0 || (wanted == 0 && yaw > 0);
        var oversteer = MathF.Abs(yaw) > MathF.Abs(wanted);
        // Turning too much brakes the outer front wheel, which pulls the nose back out; turning
        // too little brakes the inner rear wheel, which pulls it in.
        var wheel = oversteer
            ? (turningRight ? FrontLeftWheelCollider : FrontRightWheelCollider)
            : (turningRight ? RearRightWheelCollider : RearLeftWheelCollider);
        wheel.WheelCollider.BrakeTorque += torque;
    }
}
