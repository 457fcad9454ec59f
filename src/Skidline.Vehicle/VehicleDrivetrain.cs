/*
 * Works out one car's engine speed, gear, wheel torques and steer angle from the inputs and tuning
 * held by its VehicleController. The controller calls EngineStep and then SteerStep in each fixed
 * step, after it has refreshed Speed, let the AI driver act and run the boost reserve, because the
 * torque depends on all three. Within EngineStep, UpdateGear comes before the torque, which needs
 * the current rpm and ratio. Results go straight onto the wheel colliders, replacing the last
 * step's, so the assists run afterwards. EngineRpm is also read by the engine sound.
 */
namespace Skidline.Vehicle;

/// <summary>A car's engine and gearbox, the drive and brake torque at each wheel, and the steering lock.</summary>
internal sealed class VehicleDrivetrain
{
    private const float ShiftUpShare = 0.92f;
    private const float ShiftDownShare = 0.7f;
    private const float FrontBrakeShare = 0.6f;
    private const float ReverseTorqueShare = 0.6f;
    private const float SteerRate = 4f;

    private readonly VehicleController car;
    /// <summary>
    /// Ratios from lowest gear to highest; UpdateGear takes the last as top gear, so the array must
    /// not be empty.
    /// </summary>
    private float[] gearRatios = { 1.0f, 0.72f, 0.53f, 0.41f, 0.33f, 0.28f };
    /// <summary>
    /// Index into gearRatios, kept between steps so shifts move from the gear last used.
    /// </summary>
    private int currentGear;

    public VehicleDrivetrain(VehicleController car) => this.car = car;

    public float EngineRpm { get; private set; }

    /// <summary>The front wheels' steer angle this step, degrees.</summary>
    public float SteerAngleNow { get; private set; }

    /// <summary>
    /// Copies the array, so later changes to the caller's one do not reach the gearbox. The current
    /// gear is not reset here; UpdateGear clamps it on the next step.
    /// </summary>
    public void TakeGearRatios(float[] ratios) => gearRatios = (float[])ratios.Clone();

    /// <summary>The gear's drive torque at the wheels, shared out by the drive type, plus brakes.</summary>
    public void EngineStep()
    {
        // Without control the pedals are ignored: gas 0, brake 1, which holds the car.
        var gas = car.CanControl ? Math.Clamp(car.GasInput, 0, 1) : 0;
        var brake = car.CanControl ? Math.Clamp(car.BrakeInput, 0, 1) : 1;
        var forward = car.ForwardSpeed;
        // Needs brake without gas at under 1 m/s forward, a range that includes rolling backwards,
        // so holding the brake slows the car to a crawl and then backs it up.
        var reversing = car.CanControl && brake > 0 && gas <= 0 && forward < 1f;

        UpdateGear();
        var drive = 0f;
        if (reversing)
        {
            // Reverse ignores the gear ratio and the torque curve: 1900 at full pedal gives -1140.
            drive = -ReverseTorqueShare * car.EngineTorque * brake;
            brake = 0;
        }
        else if (gas > 0 && car.Speed < car.MaxSpeed && EngineRpm < car.MaxEngineRPM)
        {
            // Position in the rev range, 0 to 1; the floor of 1 guards against equal rpm limits.
            var u = Math.Clamp((EngineRpm - car.MinEngineRPM) / MathF.Max(car.MaxEngineRPM - car.MinEngineRPM, 1), 0, 1);
            var shape = (0.7f + 0.6f * u - 0.5f * u * u) / 0.88f;
            // BoostInput multiplies the torque, so 2.5 gives two and a half times the drive and 0,
            // a wrecked car, gives none.
            drive = car.EngineTorque * shape * gearRatios[currentGear] * gas * MathF.Max(car.BoostInput, 0);
        }
        // Past a quarter of MaxSpeed backwards the torque stops but the pedal still does not
        // brake, so the car coasts.
        if (reversing && forward < -car.MaxSpeed / 3.6f * 0.25f)
            drive = 0;

        var rear = RearShare();
        SetDrive(car.FrontLeftWheelCollider, drive * (1 - rear) / 2);
        SetDrive(car.FrontRightWheelCollider, drive * (1 - rear) / 2);
        SetDrive(car.RearLeftWheelCollider, drive * rear / 2);
        SetDrive(car.RearRightWheelCollider, drive * rear / 2);
        var braking = car.BrakeTorque * brake;
        // The front axle takes 60%: from 3200, each front wheel gets 960 and each rear wheel 640.
        car.FrontLeftWheelCollider.WheelCollider.BrakeTorque = braking * FrontBrakeShare / 2;
        car.FrontRightWheelCollider.WheelCollider.BrakeTorque = braking * FrontBrakeShare / 2;
        car.RearLeftWheelCollider.WheelCollider.BrakeTorque = braking * (1 - FrontBrakeShare) / 2;
        car.RearRightWheelCollider.WheelCollider.BrakeTorque = braking * (1 - FrontBrakeShare) / 2;
    }

    /// <summary>Share of drive torque on the rear axle.</summary>
    private float RearShare() => car.WheelTypeChoice switch
    {
        WheelType.FWD => 0f,
        WheelType.RWD => 1f,
        WheelType.AWD => 0.5f,
        _ => Math.Clamp(car.BiasedWheelTorque / 100f, 0, 1),
    };

    private static void SetDrive(VehicleWheel wheel, float torque) => wheel.WheelCollider.MotorTorque = torque;

    /// <summary>Engine speed from the driven wheels; the gearbox shifts near the limiter.</summary>
    private void UpdateGear()
    {
        var top = gearRatios[^1];
        var radius = car.RearLeftWheelCollider.WheelCollider.Radius;
        // Calibrates rpm to the tuning: 200 km/h is 55.6 m/s, which on a 0.35 m wheel is 158.7
        // rad/s, and with a top ratio of 0.28 the factor is about 157.5, giving 7000 rpm.
        var factor = car.MaxEngineRPM / MathF.Max(top * (car.MaxSpeed / 3.6f) / radius, 1e-3f);
        var spin = DrivenWheelSpin();
        currentGear = Math.Clamp(currentGear, 0, gearRatios.Length - 1);
        // Never below MinEngineRPM, so a standing car idles.
        EngineRpm = MathF.Max(car.MinEngineRPM, spin * gearRatios[currentGear] * factor);
        // The down test uses the lower gear's rpm, not the present one. Going from ratio 1.0 to
        // 0.72 at 6440 drops to about 4640, and the shift back waits until about 3530.
        if (EngineRpm > ShiftUpShare * car.MaxEngineRPM && currentGear < gearRatios.Length - 1)
            currentGear++;
        else if (currentGear > 0 && spin * gearRatios[currentGear - 1] * factor < ShiftDownShare * car.MaxEngineRPM)
            currentGear--;
        // Refreshes the rpm for the gear just chosen, since the limiter check and the sound both
        // read it.
        EngineRpm = MathF.Max(car.MinEngineRPM, spin * gearRatios[currentGear] * factor);
    }

    private float DrivenWheelSpin()
    {
        var rear = RearShare();
        var front = (car.FrontLeftWheelCollider.WheelCollider.AngularVelocity + car.FrontRightWheelCollider.WheelCollider.AngularVelocity) / 2;
        var back = (car.RearLeftWheelCollider.WheelCollider.AngularVelocity + car.RearRightWheelCollider.WheelCollider.AngularVelocity) / 2;
        // Follows the axle with the larger share, the rear on a tie.
        var spin = rear >= 0.5f ? back : front;
        // Unsigned, so reversing also raises the rpm.
        return MathF.Abs(spin);
    }

    /// <summary>Digital or analog steer slews towards a lock that narrows with speed.</summary>
    public void SteerStep(float dt)
    {
        // Losing control sets the target to 0, and the wheels swing back to centre at the normal
        // rate.
        var input = car.CanControl ? Math.Clamp(car.SteerInput, -1, 1) : 0;
        var lockAngle = car.SteerAngle / (1 + MathF.Abs(car.ForwardSpeed) / 12f);
        var target = input * lockAngle;
        // 4 rad/s is about 229° per second, so full lock from centre takes several steps.
        var step = SteerRate * Engine.Rotations.Rad2Deg * dt;
        SteerAngleNow += Math.Clamp(target - SteerAngleNow, -step, step);
        car.FrontLeftWheelCollider.WheelCollider.SteerAngle = SteerAngleNow;
        car.FrontRightWheelCollider.WheelCollider.SteerAngle = SteerAngleNow;
    }
}
