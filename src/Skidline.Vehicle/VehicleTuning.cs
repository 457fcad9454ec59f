namespace Skidline.Vehicle;

/// <summary>
/// Everything that makes one car drive the way it does, as plain data: the game fills it from the
/// car's JSON record and <see cref="VehicleAssembly"/> builds the car from it. The defaults are a
/// mid-range rear-biased road car.
/// </summary>
public sealed class VehicleTuning
{
    public float Mass { get; set; } = 1200f;

    /// <summary>Collision box of the body: width, height, length in metres.</summary>
    public float BodyWidth { get; set; } = 1.8f;
    public float BodyHeight { get; set; } = 0.55f;
    public float BodyLength { get; set; } = 4.2f;

    /// <summary>Height of the body box's bottom above the car's origin (the ground at rest).</summary>
    public float BodyClearance { get; set; } = 0.3f;

    /// <summary>Centre of mass height above the origin, and forward offset.</summary>
    public float CenterOfMassHeight { get; set; } = 0.5f;
    public float CenterOfMassForward { get; set; }

    public float WheelBase { get; set; } = 2.6f;
    public float TrackWidth { get; set; } = 1.56f;
    public float WheelRadius { get; set; } = 0.34f;
    public float WheelMass { get; set; } = 20f;
    public float SuspensionDistance { get; set; } = 0.25f;
    public float SuspensionSpring { get; set; } = 35000f;
    public float SuspensionDamper { get; set; } = 4000f;

    public float EngineTorque { get; set; } = 2400f;
    public float BrakeTorque { get; set; } = 3200f;
    public float MinEngineRpm { get; set; } = 1000f;
    public float MaxEngineRpm { get; set; } = 7000f;

    /// <summary>Top speed in km/h.</summary>
    public float MaxSpeed { get; set; } = 200f;
    public float[] GearRatios { get; set; } = { 1.0f, 0.72f, 0.53f, 0.41f, 0.33f, 0.28f };
    public WheelType DriveType { get; set; } = WheelType.BIASED;

    /// <summary>Share of drive torque on the rear wheels, percent, for the biased drive.</summary>
    public float BiasedWheelTorque { get; set; } = 70f;

    /// <summary>Steering lock at standstill, degrees; it narrows with speed.</summary>
    public float SteerAngle { get; set; } = 34f;

    /// <summary>Sideways grip band of the drift friction step.</summary>
    public float MinSlip { get; set; } = 0.6f;
    public float MaxSlip { get; set; } = 0.75f;

    /// <summary>Forward grip bounds of the drift friction step.</summary>
    public float MinForwardStiffness { get; set; } = 0.75f;
    public float MaxForwardStiffness { get; set; } = 1f;

    public FrictionCurveData ForwardFriction { get; set; } = new(0.2f, 1f, 0.8f, 0.75f, 1f);
    public FrictionCurveData SidewaysFriction { get; set; } = new(0.15f, 1f, 0.6f, 0.7f, 1f);

    /// <summary>Stiffness multipliers of the front and rear tyres, on top of the curves.</summary>
    public float FrontStiffness { get; set; } = 1f;
    public float RearStiffness { get; set; } = 1f;

    public float AntiRollFrontHorizontal { get; set; } = 50000f;
    public float AntiRollRearHorizontal { get; set; } = 50000f;
    public float AntiRollVertical { get; set; } = 50000f;

    public bool Abs { get; set; } = true;
    public bool Esp { get; set; }
    public bool Tcs { get; set; } = true;
    public bool TractionHelper { get; set; } = true;
    public bool SteeringHelper { get; set; } = true;
    public float TractionHelperStrength { get; set; } = 0.1f;
    public float SteerHelperLinearVelStrength { get; set; } = 0.1f;
    public float SteerHelperAngularVelStrength { get; set; } = 0.1f;

    public bool UseNos { get; set; }
}
