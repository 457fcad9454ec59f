using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>
/// Drives one car: engine and gearbox, brakes, steering, assists and anti-roll bars on a rigid body
/// with four wheel colliders. The inputs are taken exactly as the game writes them.
/// </summary>
public sealed partial class VehicleController : Component
{
    public bool CanControl = true;
    public bool AIController;
    public Transform? COM;
    public Rigidbody Rigid = null!;
    public GameObject? Chassis;

    /// <summary>km/h, |velocity| × 3.6, set every fixed step.</summary>
    public float Speed;

    /// <summary>Top speed, km/h.</summary>
    public float MaxSpeed = 200f;
    public float EngineTorque = 1900f;
    public float BrakeTorque = 3200f;
    public float MinEngineRPM = 1000f;
    public float MaxEngineRPM = 7000f;

    public float GasInput;
    public float BrakeInput;
    public float SteerInput;

    /// <summary>2.5 while boosting, 1 otherwise, 0 when the car is wrecked.</summary>
    public float BoostInput = 1f;

    public WheelType WheelTypeChoice = WheelType.RWD;
    public float BiasedWheelTorque = 70f;
    public float AntiRollFrontHorizontal = 50000f;
    public float AntiRollRearHorizontal = 50000f;
    public float AntiRollVertical = 50000f;
    public bool ABS = true;
    public bool ESP;
    public bool TCS = true;
    public bool TractionHelper = true;
    public bool SteeringHelper = true;
    public float TractionHelperStrength = 0.1f;
    public float SteerHelperLinearVelStrength = 0.1f;
    public float SteerHelperAngularVelStrength = 0.1f;
    public VehicleWheel FrontLeftWheelCollider = null!;
    public VehicleWheel FrontRightWheelCollider = null!;
    public VehicleWheel RearLeftWheelCollider = null!;
    public VehicleWheel RearRightWheelCollider = null!;
    public List<VehicleWheel> AllWheelColliders = new(4);

    public bool IsOnRoad = true;
    public bool IsDrifting;
    public float Booster;
    public bool IsPlayer;
    public string KeySound = "isSoundOn";
    public bool IsSoundOn;
    public int BoostForce = 250;

    /// <summary>The AI driver steering this car, if any.</summary>
    public AiDriver? Driver { get; internal set; }

    /// <summary>Steering lock at standstill, degrees.</summary>
    public float SteerAngle = 34f;
    public float[] GearRatios = { 1.0f, 0.72f, 0.53f, 0.41f, 0.33f, 0.28f };
    public int CurrentGear;
    public float EngineRPM;

    /// <summary>Nitrous: on when <see cref="UseNOS"/>; the amount runs 0–100.</summary>
    public bool UseNOS;
    public float NoS = 100f;
    public float NoSConsumption = 25f;
    public float NoSRegenerateRate = 10f;

    protected override void OnCreate()
    {
        Rigid ??= GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"Car '{Name}' has no rigid body.");
        if (AllWheelColliders.Count == 0)
        {
            AllWheelColliders.Add(FrontLeftWheelCollider);
            AllWheelColliders.Add(FrontRightWheelCollider);
            AllWheelColliders.Add(RearLeftWheelCollider);
            AllWheelColliders.Add(RearRightWheelCollider);
        }
        IsPlayer = GetComponent<IPursuitPlayerCar>() != null;
        IsSoundOn = Runtime.Prefs.GetInt(KeySound) == 1;
    }

    // The sound sources are created after the controller, so the switch waits for the first frame.
    protected override void OnStart() => SetSoundOnWheels(IsSoundOn);

    protected override void OnFixedUpdate()
    {
        var dt = Time.DeltaTime;
        Speed = Rigid.Velocity.Length() * 3.6f;
        var settings = VehicleSettings.Of(Runtime);
        if (Driver != null && Driver.IsActiveAndEnabled)
            Driver.Drive(dt);
        EngineStep(dt);
        SteerStep(dt);
        AntiRollStep();
        AssistStep(dt);
        NitrousStep(dt);
        DragStep();
        // Rear wheels last: the drifting flag keeps the last wheel's result, and a rear slide is the drift.
        FrontLeftWheelCollider.FixedStep(settings);
        FrontRightWheelCollider.FixedStep(settings);
        RearLeftWheelCollider.FixedStep(settings);
        RearRightWheelCollider.FixedStep(settings);
    }

    /// <summary>Takes every number of a tuning record.</summary>
    public void ApplyTuning(VehicleTuning tuning)
    {
        Rigid.Mass = tuning.Mass;
        MaxSpeed = tuning.MaxSpeed;
        EngineTorque = tuning.EngineTorque;
        BrakeTorque = tuning.BrakeTorque;
        MinEngineRPM = tuning.MinEngineRpm;
        MaxEngineRPM = tuning.MaxEngineRpm;
        GearRatios = (float[])tuning.GearRatios.Clone();
        WheelTypeChoice = tuning.DriveType;
        BiasedWheelTorque = tuning.BiasedWheelTorque;
        SteerAngle = tuning.SteerAngle;
        AntiRollFrontHorizontal = tuning.AntiRollFrontHorizontal;
        AntiRollRearHorizontal = tuning.AntiRollRearHorizontal;
        AntiRollVertical = tuning.AntiRollVertical;
        ABS = tuning.Abs;
        ESP = tuning.Esp;
        TCS = tuning.Tcs;
        TractionHelper = tuning.TractionHelper;
        SteeringHelper = tuning.SteeringHelper;
        TractionHelperStrength = tuning.TractionHelperStrength;
        SteerHelperLinearVelStrength = tuning.SteerHelperLinearVelStrength;
        SteerHelperAngularVelStrength = tuning.SteerHelperAngularVelStrength;
        UseNOS = tuning.UseNos;
    }
}
