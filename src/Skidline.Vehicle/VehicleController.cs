using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>Drives one car on a rigid body with four wheel colliders.</summary>
/// <remarks>
/// Its drivetrain, assists, boost and engine sound are parts it owns; it keeps the inputs, the tuning and
/// the state the game, the AI and the HUD read. The inputs are taken exactly as the game writes them.
/// </remarks>
public sealed class VehicleController : Component
{
    /// <summary>The pref key of the sound switch.</summary>
    public const string KeySound = "isSoundOn";

    private const float DragCoefficient = 0.42f;

    private readonly VehicleDrivetrain drivetrain;
    private readonly VehicleAssists assists;
    private readonly VehicleBoost boost;
    private readonly VehicleEngineSound engineSound;

    // The last axes asked about in this fixed step, and the velocity in them.
    private Transform? velocityFrame;
    private Vector3 frameVelocity;

    public VehicleController()
    {
        drivetrain = new VehicleDrivetrain(this);
        assists = new VehicleAssists(this, drivetrain);
        boost = new VehicleBoost(this);
        engineSound = new VehicleEngineSound(this, drivetrain);
    }

    public required Rigidbody Rigid { get; init; }
    public required VehicleWheel FrontLeftWheelCollider { get; init; }
    public required VehicleWheel FrontRightWheelCollider { get; init; }
    public required VehicleWheel RearLeftWheelCollider { get; init; }
    public required VehicleWheel RearRightWheelCollider { get; init; }
    public Transform? COM { get; init; }
    public GameObject? Chassis { get; init; }

    /// <summary>The four wheels in the order front left, front right, rear left, rear right, once created.</summary>
    public List<VehicleWheel> AllWheelColliders { get; } = new(4);

    public bool CanControl { get; set; } = true;
    public bool AIController { get; internal set; }

    /// <summary>The AI driver steering this car, if any.</summary>
    internal AiDriver? Driver { get; set; }

    public bool IsPlayer { get; private set; }
    public bool IsSoundOn { get; set; }

    public float GasInput { get; set; }
    public float BrakeInput { get; set; }
    public float SteerInput { get; set; }

    /// <summary>2.5 while boosting, 1 otherwise, 0 when the car is wrecked.</summary>
    public float BoostInput { get; set; } = 1f;

    /// <summary>km/h, |velocity| × 3.6, set every fixed step.</summary>
    public float Speed { get; private set; }
    public bool IsOnRoad { get; private set; } = true;
    public bool IsDrifting { get; internal set; }

    /// <summary>The boost reserve, seconds of boost.</summary>
    public float Booster
    {
        get => boost.Reserve;
        internal set => boost.Reserve = value;
    }

    /// <summary>Forward speed along the car's nose, m/s (negative when reversing).</summary>
    public float ForwardSpeed => Vector3.Dot(Rigid.Velocity, Transform.Forward);

    /// <summary>The sound sources, when the car was built with sounds.</summary>
    public VehicleSounds? Sounds
    {
        get => engineSound.Sources;
        internal set => engineSound.Sources = value;
    }

    /// <summary>Top speed, km/h.</summary>
    public float MaxSpeed { get; set; } = 200f;
    public float EngineTorque { get; set; } = 1900f;
    public float BrakeTorque { get; set; } = 3200f;
    public float MinEngineRPM { get; set; } = 1000f;
    public float MaxEngineRPM { get; set; } = 7000f;

    /// <summary>Steering lock at standstill, degrees.</summary>
    public float SteerAngle { get; private set; } = 34f;

    public WheelType WheelTypeChoice { get; set; } = WheelType.RWD;
    public float BiasedWheelTorque { get; set; } = 70f;
    public float AntiRollFrontHorizontal { get; set; } = 50000f;
    public float AntiRollRearHorizontal { get; set; } = 50000f;
    public float AntiRollVertical { get; set; } = 50000f;
    public bool ABS { get; set; } = true;
    public bool ESP { get; set; }
    public bool TCS { get; set; } = true;
    public bool TractionHelper { get; set; } = true;
    public bool SteeringHelper { get; set; } = true;
    public float TractionHelperStrength { get; set; } = 0.1f;
    public float SteerHelperLinearVelStrength { get; set; } = 0.1f;
    public float SteerHelperAngularVelStrength { get; set; } = 0.1f;

    protected override void OnCreate()
    {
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
        velocityFrame = null;
        Speed = Rigid.Velocity.Length() * 3.6f;
        var settings = VehicleSettings.Of(Runtime);
        if (Driver != null && Driver.IsActiveAndEnabled)
            Driver.Drive(dt);
        boost.ReserveStep(dt);
        drivetrain.EngineStep();
        drivetrain.SteerStep(dt);
        // The front-left wheel tells whether the car is on the road.
        IsOnRoad = FrontLeftWheelCollider.WheelCollider.GetGroundHit(out var hit) && hit.Collider != null;
        assists.AntiRollStep();
        assists.AssistStep(dt);
        boost.NitrousStep(dt);
        DragStep();
        // Rear wheels last: the drifting flag keeps the last wheel's result, and a rear slide is the drift.
        FrontLeftWheelCollider.FixedStep(settings);
        FrontRightWheelCollider.FixedStep(settings);
        RearLeftWheelCollider.FixedStep(settings);
        RearRightWheelCollider.FixedStep(settings);
    }

    /// <summary>Takes every number of a tuning record.</summary>
    internal void ApplyTuning(VehicleTuning tuning)
    {
        Rigid.Mass = tuning.Mass;
        MaxSpeed = tuning.MaxSpeed;
        EngineTorque = tuning.EngineTorque;
        BrakeTorque = tuning.BrakeTorque;
        MinEngineRPM = tuning.MinEngineRpm;
        MaxEngineRPM = tuning.MaxEngineRpm;
        drivetrain.TakeGearRatios(tuning.GearRatios);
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
        boost.TakeNitrous(tuning.UseNos);
    }

    /// <summary>
    /// The body's velocity in the axes of <paramref name="frame"/>. Wheels hung the same way under
    /// one parent share their axes, so within a fixed step the answer is worked out once for them:
    /// turning the car's rotation back for each of the four was most of their drift step.
    /// </summary>
    internal Vector3 VelocityInFrameOf(Transform frame)
    {
        if (velocityFrame == null || frame.Parent != velocityFrame.Parent || frame.LocalRotation != velocityFrame.LocalRotation)
        {
            velocityFrame = frame;
            frameVelocity = frame.InverseTransformDirection(Rigid.Velocity);
        }
        return frameVelocity;
    }

    /// <summary>Air drag, quadratic in speed.</summary>
    private void DragStep()
    {
        var v = Rigid.Velocity;
        Rigid.AddForce(-DragCoefficient * v.Length() * v);
    }

    /// <summary>Spends the reserve for one step and, below 200 km/h, kicks the car forward. Callers check the reserve.</summary>
    public void ApplyBoost() => boost.Apply(Time.DeltaTime);

    /// <summary>Puts the car 2 m above <paramref name="point"/>, motionless, facing the point's way.</summary>
    public void RespawnCar(Transform point)
    {
        Rigid.Stop();
        Transform.Position = point.Position + new Vector3(0, 2, 0);
        Transform.Rotation = point.Rotation;
        foreach (var wheel in AllWheelColliders)
            wheel.WheelCollider.AngularVelocity = 0;
        assists.ForgetHeading();
    }

    /// <summary>Sets the four wheels' sound switch; the car's own sounds follow <see cref="IsSoundOn"/>.</summary>
    public void SetSoundOnWheels(bool on)
    {
        FrontLeftWheelCollider.IsSoundOn = on;
        FrontRightWheelCollider.IsSoundOn = on;
        RearRightWheelCollider.IsSoundOn = on;
        RearLeftWheelCollider.IsSoundOn = on;
        engineSound.Switch();
    }

    /// <summary>
    /// Every car the player drives is heard (not only the pursuit car, or race cars would be silent);
    /// AI cars stay quiet.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!AIController)
            engineSound.FrameStep(Time.DeltaTime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!AIController)
            engineSound.Crash(collision);
    }
}
