/*
 * Turns the gas, brake and steering inputs into motor torque, brake torque and steer angle on the
 * wheel colliders, and adds air drag. EngineStep settles the boost reserve first, lets UpdateGear
 * derive engineRpm and the gear from wheel spin, and then splits the torque between the axles by
 * RearShare. It assigns the wheel torques outright, so anything that adjusts them, such as
 * AssistStep, must come later in the step. engineRpm, currentGear and steerAngleNow persist
 * between steps.
 */
using System.Numerics;

namespace Skidline.Vehicle;

public sealed partial class VehicleController
{
    private const float ShiftUpShare = 0.92f;
    private const float ShiftDownShare = 0.7f;
    private const float FrontBrakeShare = 0.6f;
    private const float ReverseTorqueShare = 0.6f;
    /// <summary>
    /// Radians per second; SteerStep converts it to degrees.
    /// </summary>
    private const float SteerRate = 4f;
    private const float DragCoefficient = 0.42f;

    private float steerAngleNow;

    /// <summary>Forward speed along the car's nose, m/s (negative when reversing).</summary>
    public float ForwardSpeed => Vector3.Dot(Rigid.Velocity, Transform.Forward);

    /// <summary>The gear's drive torque at the wheels, shared out by the drive type, plus brakes.</summary>
    private void EngineStep(float dt)
    {
        // Below 2.5 the reserve refills, otherwise it drains. Once empty, BoostInput falls to 1
        // before the torque is worked out, so this step already drives without boost.
        if (BoostInput < 2.5f)
            IncreaseBoost(dt);
        else if (Booster > 0)
            Booster -= dt;
        else
            BoostInput = 1f;

        var gas = CanControl ? Math.Clamp(GasInput, 0, 1) : 0;
        // A car without control gets full brakes and no gas.
        var brake = CanControl ? Math.Clamp(BrakeInput, 0, 1) : 1;
        var forward = ForwardSpeed;
        // The brake pedal doubles as reverse: above 1 m/s forward it brakes, below that, with no
        // gas, it drives backwards.
        var reversing = CanControl && brake > 0 && gas <= 0 && forward < 1f;

        UpdateGear();
        var drive = 0f;
        if (reversing)
        {
            drive = -ReverseTorqueShare * EngineTorque * brake;
            // Cleared so the brakes do not fight the reverse torque.
            brake = 0;
        }
        else if (gas > 0 && Speed < MaxSpeed && engineRpm < MaxEngineRPM)
        {
            var u = Math.Clamp((engineRpm - MinEngineRPM) / MathF.Max(MaxEngineRPM - MinEngineRPM, 1), 0, 1);
            // Torque curve scaled to peak at 1: about 0.80 at minimum rpm, 1 at u = 0.6, 0.91 at
            // maximum rpm.
            var shape = (0.7f + 0.6f * u - 0.5f * u * u) / 0.88f;
            drive = EngineTorque * shape * gearRatios[currentGear] * gas * MathF.Max(BoostInput, 0);
        }
        // Reverse is limited to a quarter of MaxSpeed; 200 km/h allows about 13.9 m/s backwards.
        if (reversing && forward < -MaxSpeed / 3.6f * 0.25f)
            drive = 0;

        // Each axle's share is halved between its two wheels; a bias of 70 puts 35% on each rear
        // wheel and 15% on each front one.
        var rear = RearShare();
        SetDrive(FrontLeftWheelCollider, drive * (1 - rear) / 2);
        SetDrive(FrontRightWheelCollider, drive * (1 - rear) / 2);
        SetDrive(RearLeftWheelCollider, drive * rear / 2);
        SetDrive(RearRightWheelCollider, drive * rear / 2);
        var braking = BrakeTorque * brake;
        FrontLeftWheelCollider.WheelCollider.BrakeTorque = braking * FrontBrakeShare / 2;
        FrontRightWheelCollider.WheelCollider.BrakeTorque = braking * FrontBrakeShare / 2;
        RearLeftWheelCollider.WheelCollider.BrakeTorque = braking * (1 - FrontBrakeShare) / 2;
        RearRightWheelCollider.WheelCollider.BrakeTorque = braking * (1 - FrontBrakeShare) / 2;
    }

    /// <summary>Share of drive torque on the rear axle.</summary>
    private float RearShare() => WheelTypeChoice switch
    {
        WheelType.FWD => 0f,
        WheelType.RWD => 1f,
        WheelType.AWD => 0.5f,
        _ => Math.Clamp(BiasedWheelTorque / 100f, 0, 1),
    };

    private static void SetDrive(VehicleWheel wheel, float torque) => wheel.WheelCollider.MotorTorque = torque;

    /// <summary>Engine speed from the driven wheels; the gearbox shifts near the limiter.</summary>
    private void UpdateGear()
    {
        var top = gearRatios[^1];
        var radius = RearLeftWheelCollider.WheelCollider.Radius;
        // Scales wheel spin so that top gear at MaxSpeed gives exactly MaxEngineRPM. The floor
        // prevents division by zero.
        var factor = MaxEngineRPM / MathF.Max(top * (MaxSpeed / 3.6f) / radius, 1e-3f);
        var spin = DrivenWheelSpin();
        // Keeps the index valid if the ratio array has become shorter than the last gear used.
        currentGear = Math.Clamp(currentGear, 0, gearRatios.Length - 1);
        engineRpm = MathF.Max(MinEngineRPM, spin * gearRatios[currentGear] * factor);
        // At most one shift per step. With a 7000 limit it shifts up above 6440, but down only
        // when the lower gear would turn below 4900; the gap stops it hunting between gears.
        if (engineRpm > ShiftUpShare * MaxEngineRPM && currentGear < gearRatios.Length - 1)
            currentGear++;
        else if (currentGear > 0 && spin * gearRatios[currentGear - 1] * factor < ShiftDownShare * MaxEngineRPM)
            currentGear--;
        // Worked out again because the ratio may have changed; the torque that follows uses the
        // new gear.
        engineRpm = MathF.Max(MinEngineRPM, spin * gearRatios[currentGear] * factor);
    }

    private float DrivenWheelSpin()
    {
        var rear = RearShare();
        var front = (FrontLeftWheelCollider.WheelCollider.AngularVelocity + FrontRightWheelCollider.WheelCollider.AngularVelocity) / 2;
        var back = (RearLeftWheelCollider.WheelCollider.AngularVelocity + RearRightWheelCollider.WheelCollider.AngularVelocity) / 2;
        // An even split reads the rear axle.
        var spin = rear >= 0.5f ? back : front;
        return MathF.Abs(spin);
    }

    /// <summary>Digital or analog steer slews towards a lock that narrows with speed.</summary>
    private void SteerStep(float dt)
    {
        var input = CanControl ? Math.Clamp(SteerInput, -1, 1) : 0;
        // The lock halves at 12 m/s: 34° becomes 17°.
        var lockAngle = SteerAngle / (1 + MathF.Abs(ForwardSpeed) / 12f);
        var target = input * lockAngle;
        var step = SteerRate * Engine.Rotations.Rad2Deg * dt;
        // Moves at most one step and stops on the target, so it cannot overshoot. At 0.02 s a step
        // is about 4.6°.
        steerAngleNow += Math.Clamp(target - steerAngleNow, -step, step);
        FrontLeftWheelCollider.WheelCollider.SteerAngle = steerAngleNow;
        FrontRightWheelCollider.WheelCollider.SteerAngle = steerAngleNow;
    }

    /// <summary>Air drag, quadratic in speed.</summary>
    private void DragStep()
    {
        var v = Rigid.Velocity;
        // Opposes the full velocity, vertical part included: 50 m/s gives a force of 1050.
        Rigid.AddForce(-DragCoefficient * v.Length() * v);
    }
}
