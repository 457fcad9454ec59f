using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

/// <summary>
/// One wheel of a car: picks the tyre curves for the ground under it (and, under the drift
/// behaviour, from the car's sideways speed), then leaves skid marks and sets the car's drifting
/// flag when it slides. Its car steps it; rear wheels go last.
/// </summary>
public sealed partial class VehicleWheel : Component
{
    private WheelCollider? collider;

    // The package's own forward grip bounds and skid threshold.
    public float minForwardStiffness = 0.75f;
    public float maxForwardStiffness = 1f;
    public float startSlipValue = 0.25f;

    public float min_slip = 0.6f;
    public float max_slip = 0.75f;
    public float startMin;
    public float startmax;
    public float forward_startMin;
    public float forward_startMax;
    public float forward_frontwheel_Min;
    public float forward_Rearwheel_Min;
    public float forward_startMin_frontwheel = 0.1f;
    public float forward_startMax_RearWheel = 0.75f;
    public List<PhysicsMaterial> allPhysicsMaterials = new(5);
    public PhysicsMaterial? current_PhysicsMterial;
    public PhysicsMaterial? collided_phisycsMaterial;
    public bool isPlayer;
    public string Key_Sound = "isSoundOn";
    public bool isSoundOn;
    public AudioSource? skidSound;

    /// <summary>The engine wheel collider underneath.</summary>
    public WheelCollider wheelCollider => collider ??= GetComponent<WheelCollider>()
        ?? throw new InvalidOperationException($"Wheel '{Name}' has no wheel collider.");

    public VehicleController? Car { get; private set; }

    /// <summary>The tyre curves as authored; the friction step derives the live curves from them.</summary>
    public WheelFrictionCurve BaseForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve BaseSidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Volume the skid sound should play at, 0–1.</summary>
    public float SkidVolume { get; private set; }

    public bool IsFrontWheel => Car != null && (Car.FrontLeftWheelCollider == this || Car.FrontRightWheelCollider == this);

    protected override void OnCreate()
    {
        collider = GetComponent<WheelCollider>();
        Car = GetComponentInParent<VehicleController>();
        startMin = min_slip;
        startmax = max_slip;
        forward_startMin = minForwardStiffness;
        forward_startMax = maxForwardStiffness;
        var ground = VehicleSettings.Of(Runtime).GroundMaterials;
        allPhysicsMaterials.Clear();
        foreach (var entry in SkidSurfaceEntries)
            if (entry < ground.Count)
                allPhysicsMaterials.Add(ground[entry].Material);
        isSoundOn = Runtime.Prefs.GetInt(Key_Sound) == 1;
    }

    protected override void OnStart() => isPlayer = Car != null && !Car.AIController;

    /// <summary>Sideways grip band = the authored band + x; repeated calls do not add up.</summary>
    public void Change_Drift_Streght(float x)
    {
        min_slip = startMin + x;
        max_slip = startmax + x;
    }

    /// <summary>Forward grip bounds = the authored bounds + x; front and rear wheels get different floors.</summary>
    public void Change_Forward_Streght(float x)
    {
        minForwardStiffness = forward_startMin + x;
        maxForwardStiffness = forward_startMax + x;
        forward_frontwheel_Min = forward_startMin_frontwheel + x;
        forward_Rearwheel_Min = forward_startMax_RearWheel + x;
    }

    /// <summary>The car's fixed step for this wheel: friction, then skid marks and skid sound for the player.</summary>
    internal void FixedStep(VehicleSettings settings)
    {
        FrictionStep(settings);
        if (isPlayer)
        {
            SkidStep(settings.Skidmarks);
            SkidVolume = isSoundOn ? SkidIntensity() : 0f;
        }
        else
            SkidVolume = 0f;
        VehicleController.Loop(skidSound, SkidVolume, 1f);
    }

    private static readonly int[] SkidSurfaceEntries = { 0, 1, 2, 4, 5 };

    private static float Clamp(float value, float a, float b) => value < a ? a : value > b ? b : value;

    private Vector3 LocalVelocity() => Transform.InverseTransformDirection(Car!.rigid.Velocity);
}
