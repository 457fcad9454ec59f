using Skidline.Engine;
using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

/// <summary>
/// Drives one car: engine and gearbox, brakes, steering, assists and anti-roll bars on a rigid body
/// with four wheel colliders. The inputs are taken exactly as the game writes them.
/// </summary>
public sealed partial class VehicleController : Component
{
    public bool canControl = true;
    public bool AIController;
    public Transform? COM;
    public Rigidbody rigid = null!;
    public GameObject? chassis;

    /// <summary>km/h, |velocity| × 3.6, set every fixed step.</summary>
    public float speed;

    /// <summary>Top speed, km/h.</summary>
    public float maxspeed = 200f;
    public float engineTorque = 1900f;
    public float brakeTorque = 3200f;
    public float minEngineRPM = 1000f;
    public float maxEngineRPM = 7000f;

    public float gasInput;
    public float brakeInput;
    public float steerInput;

    /// <summary>2.5 while boosting, 1 otherwise, 0 when the car is wrecked.</summary>
    public float boostInput = 1f;

    public WheelType _wheelTypeChoise = WheelType.RWD;
    public float biasedWheelTorque = 70f;
    public float antiRollFrontHorizontal = 50000f;
    public float antiRollRearHorizontal = 50000f;
    public float antiRollVertical = 50000f;
    public bool ABS = true;
    public bool ESP;
    public bool TCS = true;
    public bool tractionHelper = true;
    public bool steeringHelper = true;
    public float tractionHelperStrength = 0.1f;
    public float steerHelperLinearVelStrength = 0.1f;
    public float steerHelperAngularVelStrength = 0.1f;
    public VehicleWheel FrontLeftWheelCollider = null!;
    public VehicleWheel FrontRightWheelCollider = null!;
    public VehicleWheel RearLeftWheelCollider = null!;
    public VehicleWheel RearRightWheelCollider = null!;
    public List<VehicleWheel> allWheelColliders = new(4);

    public bool isOnRoad = true;
    public bool isDrifting;
    public float booster;
    public bool isPlayer;
    public string Key_Sound = "isSoundOn";
    public bool isSoundOn;
    public int boostForce = 250;

    /// <summary>The AI driver steering this car, if any.</summary>
    public AiDriver? Driver { get; internal set; }

    /// <summary>Steering lock at standstill, degrees.</summary>
    public float steerAngle = 34f;
    public float[] gearRatios = { 1.0f, 0.72f, 0.53f, 0.41f, 0.33f, 0.28f };
    public int currentGear;
    public float engineRPM;

    /// <summary>Nitrous: on when <see cref="useNOS"/>; the amount runs 0–100.</summary>
    public bool useNOS;
    public float NoS = 100f;
    public float NoSConsumption = 25f;
    public float NoSRegenerateRate = 10f;

    protected override void OnCreate()
    {
        rigid ??= GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"Car '{Name}' has no rigid body.");
        if (allWheelColliders.Count == 0)
        {
            allWheelColliders.Add(FrontLeftWheelCollider);
            allWheelColliders.Add(FrontRightWheelCollider);
            allWheelColliders.Add(RearLeftWheelCollider);
            allWheelColliders.Add(RearRightWheelCollider);
        }
        isPlayer = GetComponent<IPursuitPlayerCar>() != null;
        isSoundOn = Runtime.Prefs.GetInt(Key_Sound) == 1;
    }

    // The sound sources are created after the controller, so the switch waits for the first frame.
    protected override void OnStart() => Set_Sound_On_WHeels(isSoundOn);

    protected override void OnFixedUpdate()
    {
        var dt = Time.DeltaTime;
        speed = rigid.Velocity.Length() * 3.6f;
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
        rigid.Mass = tuning.Mass;
        maxspeed = tuning.MaxSpeed;
        engineTorque = tuning.EngineTorque;
        brakeTorque = tuning.BrakeTorque;
        minEngineRPM = tuning.MinEngineRpm;
        maxEngineRPM = tuning.MaxEngineRpm;
        gearRatios = (float[])tuning.GearRatios.Clone();
        _wheelTypeChoise = tuning.DriveType;
        biasedWheelTorque = tuning.BiasedWheelTorque;
        steerAngle = tuning.SteerAngle;
        antiRollFrontHorizontal = tuning.AntiRollFrontHorizontal;
        antiRollRearHorizontal = tuning.AntiRollRearHorizontal;
        antiRollVertical = tuning.AntiRollVertical;
        ABS = tuning.Abs;
        ESP = tuning.Esp;
        TCS = tuning.Tcs;
        tractionHelper = tuning.TractionHelper;
        steeringHelper = tuning.SteeringHelper;
        tractionHelperStrength = tuning.TractionHelperStrength;
        steerHelperLinearVelStrength = tuning.SteerHelperLinearVelStrength;
        steerHelperAngularVelStrength = tuning.SteerHelperAngularVelStrength;
        useNOS = tuning.UseNos;
    }
}
